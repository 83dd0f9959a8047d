using static Defs;

/// <summary>
/// The developer panel: a sheet that slides down over the HUD behind a password, and lets a developer change the save, the
/// account and the state of each feature in place. Its messages are a developer's, not the player's texts.
/// </summary>
public sealed partial class GMToolMainUI : BaseMainUI
{
    public const float ShownY = 0;
    public const float HiddenY = Screen.DesignHeight;
    public const float SlideSeconds = 0.5f;

    private const long NoSlideEnd = -1;

    private RectNode _sheet = null!;
    private RectNode _showButton = null!;
    private RectNode _hideButton = null!;
    private RectNode _inputFieldRoot = null!;
    private TextInput _inputField = null!;
    private RectNode _inputFieldOKButton = null!;

    /// <summary>
    /// Takes every press while the sheet slides: the HUD's buttons come out from under it, and the close button stands over
    /// the diamond counter's, so a second press of a quick double press would open the shop.
    /// </summary>
    private RectNode _slideBlocker = null!;

    // Input comes one change of the button a frame, and one slow frame can step the whole slide: presses queued meanwhile
    // still meet the blocker in the frame after the slide's last step.
    private long _slideEndFrame = NoSlideEnd;

    /// <summary>The password typed last; once it matches, later presses of Show pass at once.</summary>
    public string _curInputPasswords { get; private set; } = "";

    public bool IsShown => _sheet.AnchoredPosition.Y == ShownY;

    public override void Init(JObject? jsonArgs = null)
    {
        InitCurrencyControls();
        _screenLogTurnOnCheckbox.SetQuietly(ConfigManager.Instance._openScreenLogInfos);
        _screenLogTurnOffCheckbox.SetQuietly(!ConfigManager.Instance._openScreenLogInfos);
        InitBubbleControls();
        _inputFieldRoot.Active = false;
        InitStockDropDown();
        OnSelectDailyTaskGroupValueChanged(_dailyTaskGroupDropDown.Index);
    }

    public override void Destroy() { }

    public void OnShowButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (!IsUnlocked)
        {
            // A second press puts the line away again, so that it need not stay over the game.
            _inputFieldRoot.Active = !_inputFieldRoot.Active;
            if (_inputFieldRoot.Active)
                ViewManager.Instance.ShowFloatWords("GM访问未开锁，请输入密码！");
            return;
        }

        _inputFieldRoot.Active = false;
        _showButton.Active = false;
        _hideButton.Active = true;
        Slide(ShownY);
        ViewManager.Instance.ShowFloatWords("GM访问已开锁，正常进入！");
    }

    public void OnGMInputFieldOKButtonClicked()
    {
        Sfx.ClickButton.Play();
        _curInputPasswords = _inputField.Text;
        // The typed password is masked, and leaves the screen once confirmed.
        _inputField.Text = "";
        if (IsUnlocked)
            OnShowButtonClicked();
        else
            ViewManager.Instance.ShowFloatWords("密码错误！想知道密码吗？就不告诉你！");
    }

    public void OnHideButtonClicked()
    {
        Sfx.ClickButton.Play();
        _showButton.Active = true;
        _hideButton.Active = false;
        Slide(HiddenY);
    }

    // An empty configured password opens nothing: a build must set one.
    private bool IsUnlocked => DebugHelper.Instance._GMInputPasswords is { Length: > 0 } password && _curInputPasswords == password;

    private void Slide(float y)
    {
        Tweens.Kill(this);
        _slideBlocker.Active = true;
        _slideEndFrame = NoSlideEnd;
        _sheet.TweenAnchoredY(y, SlideSeconds).WithEase(Ease.InOutBack).WithTarget(this)
            .OnComplete(() => _slideEndFrame = Time.Frame);
    }

    protected override void OnFrame()
    {
        if (_slideEndFrame != NoSlideEnd && Time.Frame > _slideEndFrame)
        {
            _slideBlocker.Active = false;
            _slideEndFrame = NoSlideEnd;
        }
    }

    /// <summary>A developer's floating words, in their own default delays.</summary>
    private static void Say(string words, float preDelay = FloatWords.Default, float delay = FloatWords.Default) =>
        ViewManager.Instance.ShowFloatWords(words, preDelay, delay);
}
