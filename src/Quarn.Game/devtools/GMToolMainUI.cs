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

    /// <summary>What a strict field says when its text is not a whole number or names nothing; nothing changes then.</summary>
    public const string NotANumberWords = "请输入正确的数值";

    public const string NoSuchRowWords = "没有这个ID：";

    public const string NotOnHomeMapWords = "只能在家园场景中使用";

    private const long NoSlideEnd = -1;

    private RectNode _sheet = null!;
    private RectNode _showButton = null!;
    private RectNode _hideButton = null!;

    /// <summary>
    /// While the gate asks for the password, it dims the game under it and takes its presses. Once the password is taken it
    /// goes and the box stays, with the game playable around it.
    /// </summary>
    private RectNode _gateShade = null!;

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

    /// <summary>The features' sections, as registered; their lines stand on the pages by tab, column and place.</summary>
    private DeveloperSection[] _sections = [];

    private DeveloperLines[] _lines = [];

    public bool IsShown => _sheet.AnchoredPosition.Y == ShownY;

    /// <summary>The section of one feature, whose controls and handlers are that feature's part of the panel.</summary>
    public T Section<T>()
        where T : DeveloperSection =>
        _sections.OfType<T>().Single();

    private static readonly PerRun<GMToolMainUI?> LastMade = new();

    /// <summary>
    /// The panel that a HUD has made, while it is alive and shown: the debug helper takes it from here rather than search a
    /// whole map's nodes, which it did at every set-up for a panel that out of develop mode no map's HUD makes.
    /// </summary>
    public static GMToolMainUI? Placed => LastMade.Value is { Node.ActiveInTree: true } panel && panel.IsAlive() ? panel : null;

    protected override void OnCreated() => LastMade.Value = this;

    protected override void OnDestroyed()
    {
        if (LastMade.Value == this)
            LastMade.Value = null;
    }

    public override void Init(JObject? jsonArgs = null)
    {
        ShowGate(false);
        foreach (DeveloperSection section in _sections)
            section.Init();
    }

    public override void Destroy() { }

    public void OnShowButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (!IsUnlocked)
        {
            ShowGate(true);
            ViewManager.Instance.ShowFloatWords("GM访问未开锁，请输入密码！");
            return;
        }

        // The box stays, but the game around it, and any dialog, must be playable again.
        Ask(false);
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

    private void ShowGate(bool shown)
    {
        Ask(shown);
        _inputFieldRoot.Active = shown;
    }

    private void Ask(bool asking)
    {
        _gateShade.Active = asking;
        // Asking, the box is drawn with the panel, over its shade; else on its own canvas, under the dialogs.
        _inputFieldRoot.Require<Canvas>().OverridesSorting = !asking;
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

    /// <summary>
    /// Drops the helpers that outlive a scene, so that the next home entry is like the run's first. A helper that listens to
    /// events must stop in its <c>Destroy</c>. The features register the helpers (<see cref="HelperResets"/>).
    /// </summary>
    public static void SingletonHelperDestroy()
    {
        HelperResets.Run();
        Funcs.ResetHomeSceneInitState();
    }
}
