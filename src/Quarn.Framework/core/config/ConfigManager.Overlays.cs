/*
 * Finds the developer overlays that RootManager.Build made, and shows or hides each by its
 * start-up switch. ConfigManager.Init calls InitOverlays once the manager canvas is known, since
 * the search starts there. Afterwards the log methods reach the log overlay through ShownLog.
 */
namespace QuarnFramework;

public sealed partial class ConfigManager
{
    public Node _debugInfosObject { get; private set; } = null!;

    public ShowPerformanceInfos _performanceInfosText { get; private set; } = null!;

    public ShowScreenLogInfos _screenLogInfosText { get; private set; } = null!;

    public CheckUIRaycastTarget _UIRaycastTargetChecking { get; private set; } = null!;

    /// <summary>
    /// Null while the overlay's node is inactive, so text printed then is dropped, not kept for
    /// later.
    /// </summary>
    private ShowScreenLogInfos? ShownLog => _screenLogInfosText.OrNull() is { Node.Active: true } log ? log : null;

    /// <summary>Adds a line to the log overlay, if that is shown.</summary>
    public void PrintToScreen(string content) => ShownLog?.Print(content);

    public void ClearScreenLog() => ShownLog?.Clear();

    private void InitOverlays()
    {
        _debugInfosObject = _managerCanvas.Node.Require("DebugInfosObject");
        _performanceInfosText = Overlay<ShowPerformanceInfos>("PerformanceInfosText", _openPerformanceInfos);
        _screenLogInfosText = Overlay<ShowScreenLogInfos>("ScreenLogInfosText", _openScreenLogInfos);
        _UIRaycastTargetChecking = Overlay<CheckUIRaycastTarget>("UIRaycastTargetChecking", _openRaycastTargetChecking);
        _performanceInfosText._useTargetFrameNum = _useTargetFrameNum;
    }

    private T Overlay<T>(string name, bool isShown)
        where T : Component
    {
        // The component is returned even when its node is hidden, so the caller can still
        // configure it.
        Node node = _debugInfosObject.Require(name);
        node.Active = isShown;
        return node.Require<T>();
    }
}
