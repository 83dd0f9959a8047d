/// <summary>Lets the roles gather by themselves, for as long as the power is above a threshold.</summary>
public sealed partial class AutoGatherDialog : Dialog
{
    private Toggle _autoGatherToggle = null!;
    private Slider _progressSlider = null!;
    private Label _endNumberText = null!;
    private Label _autoNumberText = null!;
    private Label _descText = null!;
    /// <summary>
    /// The power cap, read once on opening. It turns the threshold into a slider share and back, so
    /// both ways must use the same value.
    /// </summary>
    private int _maxAutoGatherCount;

    /// <summary>
    /// The live save data: the switch and the slider write into it as they move, and there is no
    /// step to confirm or undo.
    /// </summary>
    private static SaveSettingData Settings => SaveManager.Instance._rootSaveData.settingData;

    public override void InitData()
    {
        _maxAutoGatherCount = CurrencyHelper.Instance.GetCurrencyUpperLimitNum(Defs.CurrencyType.GatherPower);
        // The cap may be lower than the saved threshold: 80 under a cap of 60 becomes 60, which
        // keeps the slider's share from passing 1.
        Settings.autoGatherPowerThresholdLevel = Math.Min(Settings.autoGatherPowerThresholdLevel, _maxAutoGatherCount);
    }

    public override void InitView()
    {
        base.InitView();
        _endNumberText.Text = $"{_maxAutoGatherCount}";
        // Quietly, as showing the saved state must not act like a tap, with its sound and its
        // reset of the roles.
        _autoGatherToggle.SetQuietly(Settings.autoGatherSwitch);

        // Quietly: read back from the slider, the threshold could come out one lower.
        _progressSlider.SetQuietly((float)Settings.autoGatherPowerThresholdLevel / _maxAutoGatherCount);
        ShowSettings();
    }

    public override void InitControl()
    {
        base.InitControl();
        // TryAdd leaves an existing entry alone, so reopening the dialog changes nothing. The
        // event after it has the red points counted again with this entry in place.
        Settings.functionHasBeenOpened.TryAdd((int)Defs.FunctionHasBeenOpen.AutoGatherSetting, true);
        Defs.CustomEventType.HeadIconRedPointCountUpdate.Dispatch();
    }

    public override void OnCloseButtonClicked()
    {
        Sfx.ClickButton.Play();
        base.OnCloseButtonClicked();
    }

    public override void ShowDisappearAni()
    {
        // A second call while the dialog is already closing would send the tracking event twice.
        if (IsClosing)
            return;
        base.ShowDisappearAni();
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Collection", new()
        {
            ["Automatic_Collection"] = Settings.autoGatherSwitch ? 0 : 1,
            ["Set_Power_Number"] = Settings.autoGatherPowerThresholdLevel,
        });
    }

    public void OnAutoGatherClicked(bool on)
    {
        Sfx.SettingSwitch.Play();
        Settings.autoGatherSwitch = on;
        if (on)
            RoleHelper.Instance.ResetOwnMapAutoGather();
        else
            RoleHelper.Instance.TurnOffOwnMapAutoGather();
        ShowSettings();
    }

    public void OnProgressValueChange(float value)
    {
        // Rounds down to whole points: with a cap of 60, a share of 0.51 is 30.6 and gives 30.
        Settings.autoGatherPowerThresholdLevel = (int)MathF.Floor(_maxAutoGatherCount * value);
        ShowSettings();
    }

    /// <summary>
    /// Leaves the slider's position alone, so it can run from within the slider's own callback.
    /// Switching off greys the slider but keeps the threshold for the next time.
    /// </summary>
    private void ShowSettings()
    {
        int threshold = Settings.autoGatherPowerThresholdLevel;
        _progressSlider.Interactable = Settings.autoGatherSwitch;
        _progressSlider.Fill!.Grey = !Settings.autoGatherSwitch;
        _autoNumberText.Text = $"{threshold}";
        _descText.Say("LANG_AUTO_GATHER_SETTING_DES", $"<color=#3ea53c>{threshold}</color>");
    }
}
