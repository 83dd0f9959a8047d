using System.Collections.Concurrent;
using System.Reflection;

namespace Quarn.Engine;

[Flags]
internal enum FrameHook
{
    None = 0,
    First = 1,
    Frame = 2,
    Late = 4,
}

/// <summary>Calls the per-frame hooks. Only components that override one are listed, so the rest cost nothing.</summary>
internal sealed class FrameHooks
{
    private static readonly ConcurrentDictionary<Type, FrameHook> HooksByType = new();

    private readonly List<Component> _first = [];
    private readonly List<Component> _frame = [];
    private readonly List<Component> _late = [];

    /// <summary>A component enlists each time it is switched on, which kept hints and effects are every few seconds.</summary>
    public void Enlist(Component component)
    {
        // Looked up before it is added, and tested bit by bit, so that an unoptimised build allocates nothing here either.
        Type type = component.GetType();
        if (!HooksByType.TryGetValue(type, out FrameHook hooks))
            hooks = HooksByType.GetOrAdd(type, OverriddenHooks);
        FrameHook missing = hooks & ~component.ListedFor;
        if ((missing & FrameHook.First) != 0)
            _first.Add(component);
        if ((missing & FrameHook.Frame) != 0)
            _frame.Add(component);
        if ((missing & FrameHook.Late) != 0)
            _late.Add(component);
        component.ListedFor |= missing;
    }

    public void RunFirstFrames()
    {
        for (int i = 0; i < _first.Count; i++)
        {
            Component component = _first[i];
            component.ListedFor &= ~FrameHook.First;
            if (component.IsRunning)
                RunFirstFrame(component);
        }

        _first.Clear();
    }

    public void RunFrame() => Run(_frame, FrameHook.Frame, static component => component.OnFrame());

    public void RunLateFrame() => Run(_late, FrameHook.Late, static component => component.OnLateFrame());

    private static void Run(List<Component> listed, FrameHook hook, Action<Component> call)
    {
        // Those enlisted during the pass wait for the next one; those that stopped are dropped on the way.
        int count = listed.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Component component = listed[i];
            if (component.IsRunning)
                RunFirstFrame(component);
            if (!component.IsRunning)
            {
                component.ListedFor &= ~hook;
                continue;
            }

            // A store into the list checks the component's type against the array's; most frames drop nothing.
            if (kept != i)
                listed[kept] = component;
            kept++;
            Guard.Run(call, component);
        }

        listed.RemoveRange(kept, count - kept);
    }

    private static void RunFirstFrame(Component component)
    {
        if (component.HadFirstFrame)
            return;
        component.HadFirstFrame = true;
        Guard.Run(static component => component.OnFirstFrame(), component);
    }

    private static FrameHook OverriddenHooks(Type type)
    {
        return Overridden(nameof(Component.OnFirstFrame), FrameHook.First)
            | Overridden(nameof(Component.OnFrame), FrameHook.Frame)
            | Overridden(nameof(Component.OnLateFrame), FrameHook.Late);

        FrameHook Overridden(string method, FrameHook hook) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType == typeof(Component)
                ? FrameHook.None
                : hook;
    }
}
