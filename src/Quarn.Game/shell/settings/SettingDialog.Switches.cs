public sealed partial class SettingDialog
{
    /// <summary>
    /// Layout binds the four toggles, and InitView then gives them the saved state.
    /// </summary>
    private Toggle _musicToggle = null!;
    private Toggle _effectToggle = null!;
    private Toggle _courseToggle = null!;
    private Toggle _lowPowerToggle = null!;

    /// <summary>
    /// GameReset puts a new settings object into the save, so this looks it up on each use instead
    /// of keeping a reference.
    /// </summary>
    private static SaveSettingData Switches => SaveManager.Instance._rootSaveData.settingData;

    /// <summary>How analytics wants a switch: 0 is on.</summary>
    public static int SwitchCode(bool isOn) => isOn ? 0 : 1;

    /// <summary>
    /// The switch goes through MediaManager, and the home music starts or stops at once.
    /// </summary>
    private void OnMusicToggleChanged(bool isOn)
    {
        MediaManager media = MediaManager.Instance;
        media._musicSwitch = isOn;
        if (isOn)
            media.PlayMusic(MediaManager.HomeMusic);
        else
            media.StopMusic();
        OnSwitched();
    }

    private void OnEffectToggleChanged(bool isOn)
    {
        // Set before OnSwitched, which asks for the switch sound.
        MediaManager.Instance._soundSwitch = isOn;
        OnSwitched();
    }

    private void OnCourseToggleChanged(bool isOn)
    {
        Switches.courseSwitch = isOn;
        TutorialHelper.Instance.ChangeTutorialStateBySetting(isOn);
        OnSwitched();
    }

    private void OnLowPowerToggleChanged(bool isOn)
    {
        // Stored before the frame rate is checked again, so that the check can go by the new
        // value.
        Switches.lowPowerSwitch = isOn;
        UIHelper.Instance.CheckTargetFrameRate();
        // Turning the mode on is explained in a notice; turning it off is not.
        if (isOn)
        {
            AlertDialog.Notice(Funcs.GetLang("LANG_SETTING_LOWPOWER_DESC"), null,
                ("yesButtonText", Funcs.GetLang("LANG_SETTING_LOWPOWER_DESC_SURE")));
        }

        OnSwitched();
    }

    /// <summary>
    /// The last step of the four handlers, after the new value is set. It reports all four
    /// switches, not just the changed one: music off with the rest on sends 1, 0, 0, 0.
    /// </summary>
    private void OnSwitched()
    {
        PlaySound(Sfx.SettingSwitch);
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Set_Switch", new()
        {
            ["Music"] = SwitchCode(Switches.musicSwitch),
            ["Sound"] = SwitchCode(Switches.soundSwitch),
            ["Course"] = SwitchCode(Switches.courseSwitch),
            ["Power_Saving"] = SwitchCode(Switches.lowPowerSwitch),
        });
    }
}
