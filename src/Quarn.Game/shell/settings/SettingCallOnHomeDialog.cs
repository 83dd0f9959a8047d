/// <summary>Who may visit the player's map. Only the server reads these switches, from the uploaded save.</summary>
public sealed class SettingCallOnHomeDialog : SwitchDialog
{
    /// <summary>
    /// Both fields start from the saved switches and are ready before Layout runs, so the rows open
    /// in the saved state.
    /// </summary>
    private bool _bFriendCallOnHomeSwitch = Switches.friendCallOnHomeSwitch;
    private bool _bExploreCallOnHomeSwitch = Switches.exploreCallOnHomeSwitch;

    public void OnFriendCallOnToggleClicked(bool isOn)
    {
        PlaySwitchSound();
        _bFriendCallOnHomeSwitch = isOn;
        // The new value must be in its field before this call, which copies the fields into the
        // settings.
        OnSaveButtonClicked();
    }

    public void OnExploreCallOnComClicked(bool isOn)
    {
        PlaySwitchSound();
        _bExploreCallOnHomeSwitch = isOn;
        OnSaveButtonClicked();
    }

    /// <summary>
    /// Writes both switches even though one changed; the other gets the value its field already
    /// holds. Unlike PreferencesDialog, it sends no analytics event.
    /// </summary>
    protected override void OnSaveButtonClicked() =>
        (Switches.friendCallOnHomeSwitch, Switches.exploreCallOnHomeSwitch) = (_bFriendCallOnHomeSwitch, _bExploreCallOnHomeSwitch);

    [Template("Prefabs/Dialogs/SettingCallOnHomeDialog")]
    private static Node Create() => new SettingCallOnHomeDialog().Layout();

    private RectNode Layout() => Layout("LANG_SETTING_PRIVACY_BTN",
        Row("Friends", "icons/worker", "LANG_SETTING_PRIVACY_VISIT", _bFriendCallOnHomeSwitch, OnFriendCallOnToggleClicked),
        Row("Explorers", "icons/explore", "LANG_SETTING_PRIVACY_EXPLORE", _bExploreCallOnHomeSwitch, OnExploreCallOnComClicked));
}
