/// <summary>Which reminders the player wants.</summary>
public sealed class SettingNoticeDialog : SwitchDialog
{
    protected override void Report() => DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Notice", new()
    {
        ["College_Pwoer"] = SettingDialog.SwitchCode(Switches.collectPowerNotice),
        ["Explore_Power"] = SettingDialog.SwitchCode(Switches.explorePowerNotice),
        ["Onhook_Finish"] = SettingDialog.SwitchCode(Switches.hangUpNotice),
    });

    [Template("Prefabs/Dialogs/SettingNoticeDialog")]
    private static Node Create() => new SettingNoticeDialog().Layout();

    private RectNode Layout() => Layout("LANG_SETTING_NOTICE",
        Row("HangUp", "items/chest", "LANG_SETTING_NOTICE_HANG_UP", Switches.hangUpNotice, on => Switches.hangUpNotice = on),
        Row("Mail", "settings/letter", "LANG_SETTING_NOTICE_MAIL", Switches.mailNotice, on => Switches.mailNotice = on),
        Row("CollectPower", "icons/bolt", "LANG_SETTING_NOTICE_COLLECT_POWER",
            Switches.collectPowerNotice, on => Switches.collectPowerNotice = on),
        Row("ExplorePower", "icons/explore", "LANG_SETTING_NOTICE_EXPLORE_POWER",
            Switches.explorePowerNotice, on => Switches.explorePowerNotice = on),
        Row("Friend", "icons/worker", "LANG_SETTING_NOTICE_FRIEND", Switches.friendNotice, on => Switches.friendNotice = on),
        Row("Activity", "icons/event-token", "LANG_SETTING_NOTICE_ACTIVITY",
            Switches.activityNotice, on => Switches.activityNotice = on));
}
