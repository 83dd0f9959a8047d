namespace QuarnFramework;

public sealed partial class ViewManager
{
    private FloatWords? _floatWords;
    private WaitingPanel? _waitingPanel;

    /// <summary>How many waits are open. It outlasts scenes, and is not kept from going below zero.</summary>
    public int _waitingPanelRef { get; private set; }

    /// <summary>Shows a toast in place of any other.</summary>
    public void ShowFloatWords(string content, float preDelay = FloatWords.Default, float delay = FloatWords.Default)
    {
        _floatWords = _floatWords.OrNull() ?? Make<FloatWords>(FloatWords.Path, HostCanvas.Node);
        Raise(_floatWords);
        _floatWords.SetString(content, preDelay, delay);
    }

    /// <summary>Blocks the screen behind a spinner until the matching <see cref="SubWaitingRef"/>.</summary>
    public void AddWaitingRef()
    {
        if (!CountWait(1))
            return;
        _waitingPanel = _waitingPanel.OrNull() ?? Make<WaitingPanel>(WaitingPanel.Path, HostCanvas.Node);
        Raise(_waitingPanel);
        _waitingPanel.SetToastText("");
        _waitingPanel.Node.Active = true;
    }

    public void SubWaitingRef()
    {
        if (!CountWait(-1))
            _waitingPanel.OrNull()?.Node.Active = false;
    }

    public void SetWaitingToastText(string text)
    {
        if (_waitingPanelRef > 0)
            _waitingPanel.OrNull()?.SetToastText(text);
    }

    /// <summary>True while a wait is open.</summary>
    private bool CountWait(int change)
    {
        _waitingPanelRef += change;
        GFuncs.SLog($"[VIEW]等待层引用计数：{_waitingPanelRef}");
        return _waitingPanelRef > 0;
    }

    private void RaiseOverlays()
    {
        Raise(_floatWords);
        Raise(_waitingPanel);
    }

    private void Raise(Component? overlay)
    {
        if (!overlay.IsAlive())
            return;
        Canvas host = HostCanvas;
        if (overlay.Node.Parent != host.Node)
            overlay.Node.SetParent(host.Node);
        overlay.Node.MoveToFront();
        overlay.Node.Require<Canvas>().SortingLayer = host.SortingLayer;
    }

    // They would go with the scene's canvas, unless they were made between scenes.
    private void DestroyOverlays()
    {
        _floatWords.OrNull()?.Node.DestroyNow();
        _waitingPanel.OrNull()?.Node.DestroyNow();
    }
}
