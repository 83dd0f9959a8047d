/// <summary>How eagerly items merge.</summary>
public sealed class PreferencesDialog : SwitchDialog
{
    /// <summary>
    /// Both fields copy the saved switches when the dialog is made, before Layout reads them for
    /// the rows' first state. A toggle changes its own copy, then both are written back.
    /// </summary>
    private bool _bRepeatComSwitch = Switches.overlapComSwitch;
    private bool _bContinuousComSwitch = Switches.continuousComSwitch;

    public void OnRepeatComToggleClicked(bool isOn)
    {
        PlaySwitchSound();
        _bRepeatComSwitch = isOn;
        // Stores at once, so closing the dialog has nothing left to save or undo.
        OnSaveButtonClicked();
    }

    public void OnContinuousComClicked(bool isOn)
    {
        PlaySwitchSound();
        _bContinuousComSwitch = isOn;
        OnSaveButtonClicked();
    }

    /// <summary>
    /// Writes the pair into the settings, then reports the pair, whichever of them changed.
    /// SwitchCode turns on into 0, so overlap on with continuous off is sent as 0 and 1.
    /// </summary>
    protected override void OnSaveButtonClicked()
    {
        (Switches.overlapComSwitch, Switches.continuousComSwitch) = (_bRepeatComSwitch, _bContinuousComSwitch);
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Preference", new()
        {
            ["Overlap"] = SettingDialog.SwitchCode(_bRepeatComSwitch),
            ["Continuous"] = SettingDialog.SwitchCode(_bContinuousComSwitch),
        });
    }

    [Template("Prefabs/Dialogs/PreferencesDialog")]
    private static Node Create() => new PreferencesDialog().Layout();

    private RectNode Layout() => Layout("LANG_SETTING_PREFERENCES",
        Row("Overlap", "icons/hand", "LANG_SETTING_PREFERENCES_OVERLAP_COMP", _bRepeatComSwitch, OnRepeatComToggleClicked),
        Row("Continuous", "settings/merge", "LANG_SETTING_PREFERENCES_COMTINUOUS_COMP",
            _bContinuousComSwitch, OnContinuousComClicked));
}
