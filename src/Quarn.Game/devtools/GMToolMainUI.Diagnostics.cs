// The panel's own lines, about the running game rather than a feature.
public sealed partial class GMToolMainUI
{
    /// <summary>
    /// Null until DiagnosticLines runs and its OnOff call fills both fields.
    /// </summary>
    private Toggle _screenLogTurnOnCheckbox = null!;
    private Toggle _screenLogTurnOffCheckbox = null!;

    [DeveloperLines(DeveloperTab.Save, DeveloperColumn.Right, 1)]
    private RectNode[] DiagnosticLines() =>
    [
        Line("MemoryLine", "Memory", Button("MemoryButton", "Clean up", OnMemeryGCButtonClicked, WideButton)),
        Line("ScreenLogLine", "Screen log",
            OnOff("ScreenLog", isOn => OnScreenLogSwitchToggleSelected(isOn), null, out _screenLogTurnOnCheckbox,
                out _screenLogTurnOffCheckbox)),
    ];

    public void OnMemeryGCButtonClicked() => ResManager.Instance.MemeryGC();

    /// <summary>
    /// Only the "On" tick calls this, passing its own new state. The "Off" tick needs no handler,
    /// as the two share a group and ticking it turns "On" off.
    /// </summary>
    public void OnScreenLogSwitchToggleSelected(bool isOpen)
    {
        if (ViewManager.Instance.IsLoadingScreenHidden)
            ConfigManager.Instance._screenLogInfosText.Node.Active = isOpen;
    }
}
