/// <summary>How eagerly items merge.</summary>
public sealed class PreferencesDialog : SwitchDialog
{
    protected override void Report() => DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Preference", new()
    {
        ["Overlap"] = SettingDialog.SwitchCode(Switches.overlapComSwitch),
        ["Continuous"] = SettingDialog.SwitchCode(Switches.continuousComSwitch),
    });

    [Template("Prefabs/Dialogs/PreferencesDialog")]
    private static Node Create() => new PreferencesDialog().Layout();

    private RectNode Layout() => Layout("LANG_SETTING_PREFERENCES",
        Row("Overlap", "icons/hand", "LANG_SETTING_PREFERENCES_OVERLAP_COMP",
            Switches.overlapComSwitch, on => Switches.overlapComSwitch = on),
        Row("Continuous", "settings/merge", "LANG_SETTING_PREFERENCES_COMTINUOUS_COMP",
            Switches.continuousComSwitch, on => Switches.continuousComSwitch = on));
}
