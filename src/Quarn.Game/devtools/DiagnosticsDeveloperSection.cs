/*
 * Adds two lines to the developer panel, one that runs the resource manager's memory clean-up and
 * one that shows or hides the on-screen log text. Building the lines creates the two ticks and
 * fills their fields, so Init, which sets the ticks from the configuration, has to run afterwards.
 */
using static DeveloperControls;

/// <summary>The panel's own lines, about the running game rather than a feature.</summary>
public sealed class DiagnosticsDeveloperSection(GMToolMainUI panel) : DeveloperSection(panel)
{
    private Toggle _screenLogTurnOnCheckbox = null!;
    private Toggle _screenLogTurnOffCheckbox = null!;

    public override DeveloperLines[] Lines => [new(DeveloperTab.Save, DeveloperColumn.Right, 1, DiagnosticLines)];

    private RectNode[] DiagnosticLines() =>
    [
        Line("MemoryLine", "Memory", Button("MemoryButton", "Clean up", OnMemeryGCButtonClicked, WideButton)),
        Line("ScreenLogLine", "Screen log",
            OnOff("ScreenLog", isOn => OnScreenLogSwitchToggleSelected(isOn), null, out _screenLogTurnOnCheckbox,
                out _screenLogTurnOffCheckbox)),
    ];

    public override void Init()
    {
        _screenLogTurnOnCheckbox.SetQuietly(ConfigManager.Instance._openScreenLogInfos);
        _screenLogTurnOffCheckbox.SetQuietly(!ConfigManager.Instance._openScreenLogInfos);
    }

    public void OnMemeryGCButtonClicked() => ResManager.Instance.MemeryGC();

    public void OnScreenLogSwitchToggleSelected(bool isOpen)
    {
        // Until the loading screen is hidden, a change of the tick leaves the log text as it is.
        if (ViewManager.Instance.IsLoadingScreenHidden)
            ConfigManager.Instance._screenLogInfosText.Node.Active = isOpen;
    }
}
