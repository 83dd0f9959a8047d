namespace Quarn.Engine;

/// <summary>Finds and calls the components that hear the pointer.</summary>
public static class UiHandlers
{
    /// <summary>The nearest node, from the given one upward, with a running handler of a kind.</summary>
    public static Node? Nearest<T>(Node? node)
        where T : IPointerHandler
    {
        for (; node != null; node = node.Parent)
        {
            foreach (Component component in node.Components)
            {
                if (component is T && component.IsRunning)
                    return node;
            }
        }

        return null;
    }

    /// <summary>Whether a handler hears the pointer now: it runs, and neither it nor a group above it is greyed out.</summary>
    public static bool IsListening(IPointerHandler handler) =>
        handler is Component { IsRunning: true } component && handler.Interactable && CanvasGroup.IsInteractable(component.Node);

    /// <summary>Fills a list with a node's listening handlers of a kind.</summary>
    internal static void Collect<T>(Node? node, List<T> handlers)
        where T : IPointerHandler
    {
        handlers.Clear();
        foreach (Component component in node == null ? [] : node.Components)
        {
            if (component is T handler && IsListening(handler))
                handlers.Add(handler);
        }
    }

    internal static void Send<T>(List<T> handlers, PointerEvent pointer, Action<T, PointerEvent> report)
        where T : IPointerHandler
    {
        for (int i = 0; i < handlers.Count; i++)
        {
            if (handlers[i] is Component { IsDestroyed: false })
                Guard.Run(static call => call.report(call.handler, call.pointer), (report, handler: handlers[i], pointer));
        }
    }

    internal static bool ShowsHand(Node? target)
    {
        for (Node? node = target; node != null; node = node.Parent)
        {
            foreach (Component component in node.Components)
            {
                if (!component.IsRunning || component is not IPointerHandler handler)
                    continue;
                if (handler.ShowsHand || handler is IClickHandler)
                    return handler.ShowsHand && IsListening(handler);
            }
        }

        return false;
    }
}
