/*
 * Runs the HUD from Init to Destroy, on the nodes that Layout has bound before. Power reaches the
 * screen in two ways: a loop rewrites the counter and countdown every second, and currency events
 * rewrite the counter at once. The guide hand depends on Saved.backCount, which outlives this HUD:
 * below 0 the hand has yet to be shown, 0 means it is showing, and above 0 it stays away. Init
 * counts an entry before it checks the guide, and that order decides whether the hand appears.
 */
using static Defs;
using EActionType = ExploreMagnifier.EActionType;

/// <summary>
/// The HUD of a visit: the visited home's name, explore power and its countdown, the bag, and the buttons for the bag, more
/// power, the next island and the way home. It points at the way home when power first runs out, and flies what is
/// gathered into the bag.
/// </summary>
public sealed partial class ExploreOnlineMainUI : BaseMainUI
{
    /// <summary>
    /// Id of the countdown loop, by which CheckCountdownTime replaces it and Destroy ends it.
    /// </summary>
    public const string _tweenTimeExplore = "ExploreMapMainUI_CountdownTime";
    public const string _tweenBackHandImage = "ExploreMapMainUIBackImage";

    private const string Origin = "ExploreMap";
    private const float RefreshSeconds = 1;
    private const float HandSeconds = 0.7f;
    private const float HandPause = 0.1f;
    /// <summary>
    /// Where the hand's swing starts, relative to the back button: 8 right and 8 below.
    /// </summary>
    private static readonly Vector2 HandOffset = new(8, -8);

    /// <summary>
    /// The null! fields from here on are filled by Layout, not by a constructor.
    /// </summary>
    private RectNode _namePanel = null!;
    private Label _nameText = null!;
    private Label _powerText = null!;
    private Label _countdownText = null!;
    private RectNode _countdownIconImage = null!;
    private RectNode _endlessText = null!;
    private RectNode _endlessImage = null!;
    private RectNode _bagCloseImage = null!;
    private RectNode _bagOpenImage = null!;
    private RectNode _openBagPosImage = null!;
    private RectNode _objectRightRoot = null!;
    private RectNode _objectLeftTopRoot = null!;
    private RectNode _objectLeftBottomRoot = null!;
    private Button _nextButton = null!;
    private Label _nextButtonText = null!;
    private RectNode _centerMaskImage = null!;
    private Button _backButton = null!;
    private RectNode _guideHandImage = null!;
    private ExploreMagnifier _magnifier = null!;
    private Vector2 _defaultScale = Vector2.One;
    private int _aniImageCount;
    /// <summary>
    /// What one gather costs; the 3 holds only until Init reads the configured value.
    /// </summary>
    private int _exploreConsumePower = 3;

    private static ExploreOnlineHelper Explore => ExploreOnlineHelper.Instance;

    private static SaveGameExploreOnlineData Saved => Explore._saveExploreData;

    private static int Amount => CurrencyHelper.Instance.GetCurrencyNum(CurrencyType.ExplorePower);

    public EActionType _magnifierType => _magnifier._magnifierType;

    /// <summary>Icons of the flight into the bag still in the air.</summary>
    public int _flyingCount => _aniImageCount;

    public override void Init(JObject? jsonArgs = null)
    {
        // Must be read before SetBackButtonGuide, which compares the player's power with it.
        _exploreConsumePower = SysConfig.Get<int>("EXPLORE_GATHER_CONSUME_POWER");
        float band = Funcs.GetBandWidth();
        // Only the left groups move in by the band's width; their height is kept.
        foreach (RectNode root in (ReadOnlySpan<RectNode>)[_objectLeftTopRoot, _objectLeftBottomRoot])
            root.AnchoredPosition = root.AnchoredPosition with { X = band };
        // Comes before ShowFindImageAni below sets the magnifier moving.
        _magnifier.KeepRestingPosition();
        // A shipped island whose row names none has no name to show: no panel rather than an empty one.
        _nameText.Text = Explore._exploreHomeName;
        _namePanel.Active = !string.IsNullOrWhiteSpace(_nameText.Text);
        _nextButtonText.Say("LANG_EXPLORE_NEXT_BUTTON");
        _bagCloseImage.Active = true;
        _bagOpenImage.Active = false;
        _defaultScale = _bagCloseImage.LocalScale;
        _guideHandImage.Active = false;
        // Counting comes first. A saved 0 becomes 1 and the guide stays away; a saved -1 is left
        // as it is, so with too little power the hand appears and the count turns 0.
        AddBackCount();
        SetBackButtonGuide();
        CheckCountdownTime();
        DoPowerTextModified();
        AddEventListener();
        ShowFindImageAni(EActionType.ActionScale);
        Explore.AddEnterExploreMapCount();
    }

    public override void Destroy()
    {
        RemoveEventListener();
        Tweens.Kill(_tweenTimeExplore);
        Explore.ClearExploreMapMainData();
    }

    public void OnBagButtonClicked()
    {
        Sfx.ClickButton.Play();
        ViewManager.Instance.ShowDialog<ExploreOnlineBagDialog>();
    }

    public void OnAddExplorePowerButtonClicked()
    {
        Sfx.ClickButton.Play();
        Explore.OnGotoAddExplorePower(0, Origin);
    }

    /// <summary>
    /// A negative count is a mark rather than a number, so it is left untouched.
    /// </summary>
    public void AddBackCount()
    {
        if (Saved.backCount >= 0)
            Saved.backCount++;
    }

    /// <summary>Points at the way home while a gather is out of reach, until the guide has once been dismissed.</summary>
    public void SetBackButtonGuide()
    {
        // With a cost of 3, power 2 and a count of -1 or 0 the hand is needed; at power 3, or from
        // a count of 1, it is not.
        bool needed = Saved.backCount <= 0 && Amount < _exploreConsumePower;
        // Nothing to change. Without this, repeated calls would stack a second swing on the hand
        // or count a dismissal twice.
        if (needed == _guideHandImage.Active)
            return;
        if (needed)
        {
            if (Saved.backCount < 0)
                Saved.backCount = 0;
            // Button and hand have the same parent, so the button's local position serves as the
            // hand's target.
            Vector2 target = _backButton.Node.LocalPosition;
            _guideHandImage.Active = true;
            _guideHandImage.LocalPosition = target + HandOffset;
            // Each pass takes 0.8 seconds, 0.7 of movement and 0.1 of rest, and runs forward and
            // backward in turn until the id is killed.
            Tweens.Sequence().Append(_guideHandImage.TweenLocalPosition(target, HandSeconds).WithEase(Ease.Linear))
                .Wait(HandPause).WithLoops(Tween.Forever, LoopMode.BackAndForth).WithId(_tweenBackHandImage)
                .WithTarget(_guideHandImage);
            return;
        }

        Tweens.Kill(_tweenBackHandImage);
        _guideHandImage.Active = false;
        // Lifts the count from 0 to 1, so the hand does not return when power runs short again.
        AddBackCount();
    }

    public void DoPowerTextModified()
    {
        CurrencyHelper store = CurrencyHelper.Instance;
        _powerText.Text = $"{store.GetCurrencyNum(CurrencyType.ExplorePower)}/{store.GetCurrencyUpperLimitNum(CurrencyType.ExplorePower)}";
        // Checks only a hand already showing: a change of power can dismiss the guide from here,
        // but not start it.
        if (_guideHandImage.Active)
            SetBackButtonGuide();
    }

    public void CheckCountdownTime()
    {
        // Ends an earlier loop first, so that calling this again leaves one loop running.
        Tweens.Kill(_tweenTimeExplore);
        // The refresh stands before the wait, so the texts are not blank for the first second.
        Tweens.Sequence().Call(RefreshCountdown).Wait(RefreshSeconds).WithLoops(Tween.Forever)
            .WithId(_tweenTimeExplore).WithTarget(Node);
    }

    /// <summary>The magnifier as the entrance dialog's; while it circles, the middle of the screen is dimmed.</summary>
    public void ShowFindImageAni(EActionType action)
    {
        // Asking for the action already running neither restarts it nor touches the mask.
        if (action == _magnifier._magnifierType)
            return;
        _centerMaskImage.Active = action == EActionType.ActionRotate;
        _magnifier.SetAction(action);
    }

    public void AddEventListener()
    {
        this.Listen(CustomEventType.CurrencyNumModify, OnPowerNumModified);
        this.Listen(CustomEventType.CurrencyUpperLimitNumModify, OnPowerUpperLimitNumModified);
    }

    /// <summary>
    /// Has to name the same handlers as AddEventListener, or a destroyed HUD would go on being
    /// called.
    /// </summary>
    public void RemoveEventListener()
    {
        CustomEventType.CurrencyNumModify.RemoveListener(OnPowerNumModified);
        CustomEventType.CurrencyUpperLimitNumModify.RemoveListener(OnPowerUpperLimitNumModified);
    }

    public void OnPowerNumModified(CEvent evt) => OnPowerChanged(evt);

    public void OnPowerUpperLimitNumModified(CEvent evt) => OnPowerChanged(evt);

    /// <summary>
    /// Answers with the back button whatever the step.
    /// </summary>
    public override Node? GetTutorialTarget(TutorialType step) => _backButton.Node;

    private void OnPowerChanged(CEvent evt)
    {
        // Both events are raised for other currencies too; those, and events without arguments,
        // are ignored.
        if (evt._jsonArgs != null && evt._jsonArgs.Enum("currencyType", CurrencyType.None) == CurrencyType.ExplorePower)
            DoPowerTextModified();
    }

    private void RefreshCountdown()
    {
        // The endless pair is hidden again on every pass, and the plain counter shown in its
        // place.
        _endlessText.Active = _endlessImage.Active = false;
        _powerText.Node.Active = true;
        _powerText.Text = Explore.GetExplorePowerText();
        _countdownText.Text = Explore._countdownTime;
        // This field is bound to the whole timer, so an empty countdown hides its icon and text
        // together.
        _countdownIconImage.Active = _countdownText.Text.Length > 0;
    }
}
