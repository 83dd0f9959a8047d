/// <summary>Which reminders the player wants.</summary>
public sealed class SettingNoticeDialog : SwitchDialog
{
    /// <summary>
    /// These are positions in both Rows and _noticeSwitch, for the three switches that are
    /// reported; they must follow if the rows are reordered.
    /// </summary>
    private const int HangUp = 0;
    private const int CollectPower = 2;
    private const int ExplorePower = 3;

    private static readonly (string Name, string Icon, string Key)[] Rows =
    [
        ("HangUp", "items/chest", "LANG_SETTING_NOTICE_HANG_UP"),
        ("Mail", "settings/letter", "LANG_SETTING_NOTICE_MAIL"),
        ("CollectPower", "icons/bolt", "LANG_SETTING_NOTICE_COLLECT_POWER"),
        ("ExplorePower", "icons/explore", "LANG_SETTING_NOTICE_EXPLORE_POWER"),
        ("Friend", "icons/worker", "LANG_SETTING_NOTICE_FRIEND"),
        ("Activity", "icons/event-token", "LANG_SETTING_NOTICE_ACTIVITY"),
    ];

    /// <summary>The working copy, in the order of <see cref="Rows"/>.</summary>
    private readonly bool[] _noticeSwitch =
    [
        Switches.hangUpNotice, Switches.mailNotice, Switches.collectPowerNotice,
        Switches.explorePowerNotice, Switches.friendNotice, Switches.activityNotice,
    ];

    /// <summary>
    /// A row's toggle lands here. The change goes into the working copy first, as the save writes
    /// from that copy and not from the toggle.
    /// </summary>
    public void OnToggleChangeClicked(int index, bool isOn)
    {
        // As uint, -1 becomes 4294967295, so one comparison turns away negative indexes as well as
        // those from 6 up.
        if ((uint)index >= (uint)_noticeSwitch.Length)
            return;
        PlaySwitchSound();
        _noticeSwitch[index] = isOn;
        OnSaveButtonClicked();
    }

    /// <summary>
    /// Writes all six values, whichever one changed, and pairs them with the settings by position,
    /// so the order here must match that of Rows.
    /// </summary>
    protected override void OnSaveButtonClicked()
    {
        SaveSettingData record = Switches;
        (record.hangUpNotice, record.mailNotice, record.collectPowerNotice) = (_noticeSwitch[0], _noticeSwitch[1], _noticeSwitch[2]);
        (record.explorePowerNotice, record.friendNotice, record.activityNotice) = (_noticeSwitch[3], _noticeSwitch[4], _noticeSwitch[5]);
        // Sent after a change of any row, even mail, friend or activity, whose values it does not
        // carry.
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Notice", new()
        {
            ["College_Pwoer"] = SettingDialog.SwitchCode(_noticeSwitch[CollectPower]),
            ["Explore_Power"] = SettingDialog.SwitchCode(_noticeSwitch[ExplorePower]),
            ["Onhook_Finish"] = SettingDialog.SwitchCode(_noticeSwitch[HangUp]),
        });
    }

    [Template("Prefabs/Dialogs/SettingNoticeDialog")]
    private static Node Create() => new SettingNoticeDialog().Layout();

    private RectNode Layout()
    {
        var rows = new Node[Rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            // Each lambda needs its own copy: they would otherwise share the one i, which is 6
            // once the loop ends, and the range check would drop every change.
            int index = i;
            (string name, string icon, string key) = Rows[i];
            rows[i] = Row(name, icon, key, _noticeSwitch[i], isOn => OnToggleChangeClicked(index, isOn));
        }

        return Layout("LANG_SETTING_NOTICE", rows);
    }
}
