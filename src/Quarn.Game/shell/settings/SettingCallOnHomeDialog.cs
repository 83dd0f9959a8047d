/// <summary>Who may visit the player's map. Only the server reads these switches, from the uploaded save.</summary>
public sealed class SettingCallOnHomeDialog : SwitchDialog
{
    [Template("Prefabs/Dialogs/SettingCallOnHomeDialog")]
    private static Node Create() => new SettingCallOnHomeDialog().Layout();

    private RectNode Layout() => Layout("LANG_SETTING_PRIVACY_BTN",
        Row("Friends", "icons/worker", "LANG_SETTING_PRIVACY_VISIT",
            Switches.friendCallOnHomeSwitch, on => Switches.friendCallOnHomeSwitch = on),
        Row("Explorers", "icons/explore", "LANG_SETTING_PRIVACY_EXPLORE",
            Switches.exploreCallOnHomeSwitch, on => Switches.exploreCallOnHomeSwitch = on));
}
