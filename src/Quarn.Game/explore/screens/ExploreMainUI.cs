/*
 * Shows the player's explore power against its limit, and moves the explore button from hidden to
 * shown. Init reads the gather cost, applies the open state and subscribes to four events; Destroy
 * removes the same four, so the two must change together. RefreshProgress compares amount, limit
 * and cost to decide whether the countdown and the red point show, and Proc then writes the
 * countdown only while its frame is active. While exploration is closed, block and role work
 * events reach CheckExploreOpenState, which starts the fly-in once the helper reports that the
 * state has changed.
 */
using static Defs;

/// <summary>
/// The own map's way into exploration: a button with the explore power bar, the time to the next point, and a red point
/// while a gather is affordable. It stays hidden until exploration opens, and then flies in from the middle of the screen.
/// </summary>
public sealed partial class ExploreMainUI : BaseMainUI
{
    private const string FloatWordsAction = nameof(CustomTweenType.ExplorePowerFloatWordsAction);
    private const string Origin = "OwnMap";
    private const float AppearSeconds = 0.5f;
    private const float FloatRise = 65;
    private const float FloatRiseSeconds = 0.5f;
    private const float FloatFadeSeconds = 0.1f;

    /// <summary>What the open rule and a lack of gathering power pass to the appearance.</summary>
    private const int GuideNone = 1;
    /// <summary>
    /// ShowExploreAppearAni tests for this value alone; with any other value the button flies in
    /// without starting the tutorial.
    /// </summary>
    private const int GuideEntrance = 2;

    private Button _exploreButton = null!;
    private RectNode _progressBarFrame = null!;
    private Image _progressBar = null!;
    private Label _progressText = null!;
    private RectNode _cdFrame = null!;
    private Label _cdText = null!;
    private RectNode _redPointImage = null!;
    private RectNode _floatWordsText = null!;
    private Label _floatWords = null!;
    private bool _inited;
    /// <summary>
    /// Holds only until Init replaces it with the configured cost.
    /// </summary>
    private int _exploreConsumePower = 3;
    /// <summary>
    /// The seconds last written to _cdText. RefreshProgress puts it back to -1 so that the next
    /// Proc writes the text again even when the second has not changed.
    /// </summary>
    private int _shownSecondsLeft = -1;

    private static ExploreOnlineHelper Explore => ExploreOnlineHelper.Instance;

    private static SaveGameExploreOnlineData Saved => SaveManager.Instance._rootSaveData.gameData.exploreOnlineData;

    private static int Amount => CurrencyHelper.Instance.GetCurrencyNum(CurrencyType.ExplorePower);

    private static int Limit => CurrencyHelper.Instance.GetCurrencyUpperLimitNum(CurrencyType.ExplorePower);

    public override void Init(JObject? jsonArgs = null)
    {
        _exploreConsumePower = SysConfig.Get<int>("EXPLORE_GATHER_CONSUME_POWER");
        bool open = Explore.GetExploreOpenState();
        Node.Active = open;
        _exploreButton.Node.Active = _progressBarFrame.Active = open;
        StartRedPointBounce();
        // This has to come before RefreshProgress, which may switch the red point on again when
        // the amount covers the cost.
        _redPointImage.Active = false;
        if (open)
            RefreshProgress();
        // The listeners are added even while exploration is closed, because the block and work
        // form events are what can open it. Each handler therefore tests the open state itself.
        this.Listen(CustomEventType.CurrencyNumModify, OnExplorePowerNumModified);
        this.Listen(CustomEventType.CurrencyUpperLimitNumModify, OnExplorePowerUpperLimitNumModified);
        this.Listen(CustomEventType.BlockNumModify, OnBlockCountModifiedAction);
        this.Listen(CustomEventType.OrderStateModifyEvent, OnRoleWorkFormModifyAction);
        // Set last, so that CheckExploreOpenState does nothing until the fields and listeners
        // above are in place.
        _inited = true;
    }

    public override void Destroy()
    {
        CustomEventType.CurrencyNumModify.RemoveListener(OnExplorePowerNumModified);
        CustomEventType.CurrencyUpperLimitNumModify.RemoveListener(OnExplorePowerUpperLimitNumModified);
        CustomEventType.BlockNumModify.RemoveListener(OnBlockCountModifiedAction);
        CustomEventType.OrderStateModifyEvent.RemoveListener(OnRoleWorkFormModifyAction);
        // ShowFloatWords starts its sequence under this id, so one still running is stopped here
        // along with the panel.
        Tweens.Kill(FloatWordsAction);
    }

    /// <summary>
    /// The time left is the recovery period in seconds less the helper's countdown seconds: a
    /// period of 60000 ms with 15 seconds counted gives 60 - 15 = 45.
    /// </summary>
    public override void Proc()
    {
        if (!_cdFrame.Active)
            return;

        // The text changes once a second, so it is made only then.
        int left = (int)((Explore._perRecoverMSecond / 1000) - Explore.GetCountdownSecond());
        if (left == _shownSecondsLeft)
            return;
        _shownSecondsLeft = left;
        _cdText.ShowMinutesClock(left);
    }

    public void RefreshProgress()
    {
        int amount = Amount;
        int limit = Limit;
        _progressText.Text = $"{amount}/{limit}";
        // The cast avoids integer division, so 30 of 120 gives 0.25 and not 0. An amount above the
        // limit is held at 1, and a limit of zero or less shows a full bar instead of dividing by
        // it.
        _progressBar.Fill = limit > 0 ? Math.Clamp((float)amount / limit, 0, 1) : 1;
        _redPointImage.Active = amount >= _exploreConsumePower;
        // At or above the limit the countdown goes away, and that also stops Proc from working on
        // its text.
        _cdFrame.Active = amount < limit;
        _shownSecondsLeft = -1;
    }

    public void OnExploreButtonClicked()
    {
        Sfx.ClickButton.Play();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        TutorialHelper.Instance.FinishTutorialAndSaveData(TutorialType.TutorialExploreEntrance, true);
        Saved._enterSecond = -1;
        ViewManager.Instance.ShowDialog<ExploreOnlineEntranceDialog>();
    }

    public void OnExplorePowerAddButtonClicked()
    {
        Sfx.ClickButton.Play();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        Explore.OnGotoAddExplorePower(0, Origin);
    }

    /// <summary>Opens exploration by the open rule, and lets the button fly in if it has just opened.</summary>
    public void CheckExploreOpenState(int guide)
    {
        // The _inited test comes first because the helper's call changes the open state and its
        // true result is what starts the fly-in; before Init that change would pass without the
        // button appearing.
        if (_inited && Explore.ChangeExploreOpenStateByCurrencyNum())
            ShowExploreAppearAni(guide);
    }

    /// <summary>The button flies in from the middle of the screen; with the entrance guide, the tutorial then points at it.</summary>
    public void ShowExploreAppearAni(int guide)
    {
        Node.Active = true;
        _exploreButton.Node.Active = true;
        _progressBarFrame.Active = false;
        _redPointImage.Active = false;
        // The panel may have been inactive until now, so the layout is forced before the button's
        // position is read as the end of the flight.
        Quarn.Engine.Layout.Force((RectNode)Node);

        // A copy flies while the real button keeps its place and supplies the target. Both have
        // the same parent, so the button's local position is valid for the copy.
        Node flying = _exploreButton.Node.Clone(_exploreButton.Node.Parent);
        flying.Active = true;
        // The copy's buttons are disabled so that a press during the flight does not open the
        // dialog.
        flying.GetAllInDescendants<Button>().ForEach(static button => button.Interactable = false);
        _exploreButton.Node.Active = false;
        Vector2 centre = UIHelper.Instance._uiCamera.ScreenToWorld(Screen.Size * 0.5f);
        flying.Position = centre;
        flying.TweenLocalPosition(_exploreButton.Node.LocalPosition, AppearSeconds).OnComplete(() =>
        {
            // The copy goes before the real button is shown, so the two do not stand on top of
            // each other. RefreshProgress then restores the red point and countdown by the current
            // amount.
            flying.DestroyNow();
            _exploreButton.Node.Active = true;
            _progressBarFrame.Active = true;
            RefreshProgress();
            if (guide == GuideEntrance)
                TutorialHelper.Instance.ActivateTutorialByType(TutorialType.TutorialExploreEntrance);
        });
    }

    /// <summary>The own map's gathering is short of power: exploration opens at once, and the tutorial leads there.</summary>
    public void UserLackOfGatherPower()
    {
        if (Explore.GetExploreOpenState())
        {
            ShowExploreTutorial(true);
            return;
        }

        // The saved flag is set directly, without the helper's check on currency counts, and the
        // tutorial waits for the end of the flight because its target is hidden until then.
        Saved._exploreOpen = true;
        ShowExploreAppearAni(GuideEntrance);
    }

    public void ShowExploreTutorial(bool show)
    {
        if (show)
            TutorialHelper.Instance.ActivateTutorialByType(TutorialType.TutorialExploreEntrance);
    }

    /// <summary>
    /// A gain of 5 reads "+5", while 0 and losses get no added plus. A new change takes over from
    /// one still floating: the position and alpha are reset and the old sequence is killed, then
    /// the words rise for 0.5 seconds and fade for 0.1.
    /// </summary>
    public void ShowFloatWords(int change)
    {
        _floatWords.Text = change >= 1 ? $"+{change}" : change.ToText();
        _floatWordsText.AnchoredPosition = _floatWordsText.AnchoredPosition with { Y = 0 };
        _floatWords.Alpha = 1;
        Tweens.Kill(FloatWordsAction);
        Tweens.Sequence()
            .Append(_floatWordsText.TweenAnchoredY(FloatRise, FloatRiseSeconds))
            .Append(_floatWords.TweenAlpha(0, FloatFadeSeconds))
            .WithId(FloatWordsAction).WithTarget(Node);
    }

    /// <summary>The developer panel's action that opens exploration, once it has set the counts.</summary>
    public void Test_OnExploreOpenForButtonClicked()
    {
        Sfx.ClickButton.Play();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
    }

    // A squash, a hop and another squash, then a rest; it runs as long as the panel does.
    private void StartRedPointBounce()
    {
        // The Insert times count in steps: squash from 0 to 0.15 seconds, recovery and hop up
        // together until 0.30, fall until 0.45, second squash until 0.60 and recovery until 0.75.
        // The hops are relative, +10 then -10, so a loop ends at the height where it began and the
        // point does not drift.
        const float step = 0.15f;
        const float squash = 0.7f;
        const float hop = 10;
        const float rest = 1;
        Node point = _redPointImage;
        Tweens.Sequence()
            .Append(point.TweenScale(new Vector2(1, squash), step))
            .Append(point.TweenScale(Vector2.One, step))
            .Insert(step, point.TweenLocalPositionY(hop, step).Relative())
            .Insert(2 * step, point.TweenLocalPositionY(-hop, step).Relative())
            .Wait(rest)
            .Insert(3 * step, point.TweenScale(new Vector2(1, squash), step))
            .Insert(4 * step, point.TweenScale(Vector2.One, step))
            .WithLoops(Tween.Forever).WithTarget(Node);
    }

    /// <summary>
    /// The step is ignored; the explore button is the target whatever tutorial asks.
    /// </summary>
    public override Node? GetTutorialTarget(TutorialType step) => _exploreButton.Node;

    /// <summary>
    /// The currency events carry the type in their arguments. Missing arguments or a missing type
    /// count as not being about explore power.
    /// </summary>
    private static bool IsAboutExplorePower(CEvent evt) =>
        evt._jsonArgs != null && evt._jsonArgs.Enum("currencyType", CurrencyType.None) == CurrencyType.ExplorePower;

    private void OnExplorePowerNumModified(CEvent evt)
    {
        if (!IsAboutExplorePower(evt) || !Explore.GetExploreOpenState())
            return;
        RefreshProgress();
        // The arguments cannot be null here, since IsAboutExplorePower returns false for an event
        // without them.
        ShowFloatWords(evt._jsonArgs!.Int("modifyNum"));
    }

    private void OnExplorePowerUpperLimitNumModified(CEvent evt)
    {
        if (IsAboutExplorePower(evt) && Explore.GetExploreOpenState())
            RefreshProgress();
    }

    private void OnBlockCountModifiedAction(CEvent evt)
    {
        if (!Explore.GetExploreOpenState())
            CheckExploreOpenState(GuideNone);
    }

    // A role's finished work has just been claimed.
    private void OnRoleWorkFormModifyAction(CEvent evt)
    {
        // Without arguments the comparison with true fails, so the event is ignored; the key is
        // tested before its value is read.
        if (!Explore.GetExploreOpenState() && evt._jsonArgs?.ContainsKey("roleWorkForm") == true
            && evt._jsonArgs.Int("roleWorkForm") == (int)RoleWorkForm.Unwork)
            CheckExploreOpenState(GuideNone);
    }
}
