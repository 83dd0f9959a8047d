/*
 * Shows the tree's state and lets the player act on it, leaving slots, state views and timer to a
 * TreeScreen and the rules to ElvesHouseTreeHelper. InitData subscribes to state changes, InitView
 * draws the present state by calling the same handler without an event, and InitOver starts the
 * timer. ShowAppearAni brings the parts in while the top mask holds back touches. Closing goes
 * through DoCloseDialog, whether the button or the screen asks for it.
 */
using TreeState = Defs.ElvesHouseTreeState;

/// <summary>The tree: its prize list, and the view of its state with the actions that the state allows.</summary>
public sealed partial class ElvesHouseTreeDialog : Dialog, ITreeButtons
{
    /// <summary>
    /// Start points and lengths, in seconds from the opening. The last parts end at 0.8 + 0.5 and
    /// 1.1 + 0.2, both 1.3, which is AppearOverSeconds; if a part is made longer, that must grow
    /// too, or touches get through before it is in place.
    /// </summary>
    private const float DimSeconds = 0.15f;
    private const float TreeAt = 0.3f;
    private const float TreeSeconds = 0.5f;
    private const float PrizesAt = 0.6f;
    private const float PrizesSeconds = 0.5f;
    private const float EffectsAt = 0.8f;
    private const float TimeSeconds = 0.5f;
    private const float ButtonsAt = 1.1f;
    private const float ButtonsSeconds = 0.2f;
    private const float BottomButtonsDrop = 70;
    private const float AppearOverSeconds = 1.3f;
    private const float HelpPadding = 20;

    private readonly TreeScreen _screen;
    private bool _helpTextInited;

    public ElvesHouseTreeDialog() => _screen = new TreeScreen(this, new TreeScreen.Style(
        CountsVideos: true, SpacedPrices: true, FloatSeconds: 1, VideoWaitsForFloat: true))
    {
        BeforeStart = FinishNurtureGuide,
        AfterHelpShown = FitHelp,
    };

    TreeScreen ITreeButtons.Screen => _screen;

    public bool _inClose { get; private set; }

    public bool _inClickButton => _screen.InClickButton;

    public int _totalRVCount => _screen.TotalVideos;

    private static ElvesHouseTreeHelper Tree => ElvesHouseTreeHelper.Instance;

    public override void InitData()
    {
        base.InitData();
        // Without a config entry the limit is 3 videos.
        _screen.TotalVideos = SysConfig.TryGet("ELVESHOUSE_TREE_RV_MAXCOUNT", out int most) ? most : 3;
        _screen.Listen(OnElvesTreeStateChanged);
    }

    public override void InitView()
    {
        base.InitView();
        _nurtureFinishAni.Active = false;
        _helpLayer.Active = false;
        _screen.Attach(_topMaskPanel, _nurtureFinishAni, _helpLayer);
        _screen.RememberActionHome();
        _screen.SetAwardIconInfo(showAni: false);
        OnElvesTreeStateChanged(null);
    }

    public override void InitControl() => base.InitControl();

    public override void InitOver()
    {
        base.InitOver();
        _screen.StartTimer();
        TreeScreen.ReportOpened();
    }

    // The window stands at once and its parts come in one after another. The base's appear-over step is not run: the top
    // mask lets input through when the last part is in.
    public override void ShowAppearAni()
    {
        _topMaskPanel.TakesTouches = true;
        // Hidden whatever the state handler has shown; EffectsOfState turns the right one on at
        // 0.8 s, from the state at that moment.
        _noticeBoxEffect.Active = false;
        _hangingUpEffects.Active = false;
        _treeHead.Alpha = _treeRoot.Alpha = 0;
        CanvasGroup title = _title.Require<CanvasGroup>(), help = _helpButton.Require<CanvasGroup>();
        CanvasGroup time = _screen.TimePanel.Require<CanvasGroup>(), bottom = _bottomButtonObj.Require<CanvasGroup>();
        title.Alpha = help.Alpha = bottom.Alpha = 0;
        // A panel hidden now gets no fade, so its alpha must stay untouched, or it would be
        // invisible when a nurture shows it later.
        bool timeShown = _screen.TimePanel.Active;
        if (timeShown)
            time.Alpha = 0;
        // Read before the row is moved 70 down, because the tween brings it back to this height.
        Vector2 bottomHome = _bottomButtonObj.AnchoredPosition;
        _bottomButtonObj.AnchoredPosition = bottomHome with { Y = bottomHome.Y - BottomButtonsDrop };
        _bottomMaskPanel.Color = Color.Black.WithAlpha(0);

        Sequence appear = Tweens.Sequence()
            .Append(_bottomMaskPanel.TweenAlpha(DimAlpha, DimSeconds).WithEase(Ease.InOutCubic))
            .Insert(TreeAt, _treeHead.TweenAlpha(1, TreeSeconds))
            .Insert(TreeAt, _treeRoot.TweenAlpha(1, TreeSeconds))
            .Insert(TreeAt, title.TweenAlpha(1, TreeSeconds));
        foreach (RectNode slot in _screen.Slots)
        {
            // An inactive slot keeps its scale, since no tween here would grow it back from zero.
            if (!slot.Active)
                continue;
            slot.LocalScale = Vector2.Zero;
            appear.Insert(PrizesAt, slot.TweenScale(1, PrizesSeconds).WithEase(Ease.OutBack));
        }

        appear.CallAt(EffectsAt, EffectsOfState);
        if (timeShown)
            appear.Insert(EffectsAt, time.TweenAlpha(1, TimeSeconds).WithEase(Ease.OutBack));
        // The engine has no flash curve; a quadratic start is the nearest.
        appear.Insert(ButtonsAt, help.TweenAlpha(1, ButtonsSeconds).WithEase(Ease.OutBack))
            .Insert(ButtonsAt, _bottomButtonObj.TweenAnchoredY(bottomHome.Y, ButtonsSeconds).WithEase(Ease.InQuad))
            .Insert(ButtonsAt, bottom.TweenAlpha(1, ButtonsSeconds))
            .CallAt(AppearOverSeconds, () =>
            {
                // A dialog already on its way out keeps its mask, and no tutorial starts over it.
                if (IsClosing)
                    return;
                _topMaskPanel.TakesTouches = false;
                if (Tree._treeState == TreeState.Idle)
                    TutorialHelper.Instance.ActivateTutorialByType(Defs.TutorialType.TutorialElvesHouseTreeOpen);
            })
            .WithTarget(Node);
    }

    private static void FinishNurtureGuide() => TutorialHelper.Instance.FinishElvesHouseTutorialAndSaveData(
        Defs.TutorialType.TutorialElvesHouseTreeNurture, needNextTutorial: true);

    // The help's bubble takes the height of its words once they are laid out.
    private void FitHelp()
    {
        // The text may have no height before it is laid out. A zero leaves the flag unset, so the
        // next call measures again. Words 130 high give a bubble of 170.
        if (_helpTextInited)
            return;
        float height = _helpText.PreferredHeight;
        _helpBackground.Size = _helpBackground.Size with { Y = height + HelpPadding * 2 };
        _helpTextInited = height > 0;
    }

    public void OnCloseDialogButtonClicked()
    {
        Sfx.ClickButton.Play();
        DoCloseDialog();
    }

    /// <summary>
    /// Opens the goods dialog for the prize in that slot, whose id is the row's third entry. A
    /// missing list, an index outside it or a row of fewer than three entries is ignored.
    /// </summary>
    public void OnOpenCellInfoButtonClicked(int bubbleIndex)
    {
        int[][] prizes = ElvesHouseTreeHelper._saveData.PrizeInfo ?? [];
        if (bubbleIndex < 0 || bubbleIndex >= prizes.Length || prizes[bubbleIndex] is not [_, _, int id, ..])
            return;
        GFuncs.SLog($"OnOpenCellInfoButtonClicked nType = {bubbleIndex}");
        ViewManager.Instance.ShowDialog<ExtraGoodsDialog>(GoodsArgs.Of(Defs.GoodsType.Cell, id));
    }

    /// <summary>
    /// Stops the timer that InitOver started, before the base's own teardown.
    /// </summary>
    protected override void OnDestroyed()
    {
        _screen.TakeFloatingVideo();
        TreeScreen.StopTimers();
        base.OnDestroyed();
    }

    /// <summary>
    /// Gets null from InitView and the event on later changes. Both looping effects go off first,
    /// then the new state's comes on: Countdown's here, while the notice box is handed to
    /// FollowState as a callback, together with the way to close, so the screen picks the moment.
    /// </summary>
    private void OnElvesTreeStateChanged(CEvent? evt)
    {
        // Once a nurture has begun, the prizes on show are its own until they are received.
        _prizesHeading.Say(Tree._treeState == TreeState.Idle ? NextPrizesKey : CurrentPrizesKey);
        _hangingUpEffects.Active = false;
        _noticeBoxEffect.Active = false;
        if (Tree._treeState == TreeState.Countdown)
        {
            _hangingUpEffects.Active = true;
            _nurtureFinishAni.Active = false;
        }

        _screen.FollowState(evt, () => _noticeBoxEffect.Active = true, DoCloseDialog);
    }

    private const string NextPrizesKey = "LANG_ELVESTREE_PRIZES";
    private const string CurrentPrizesKey = "LANG_ELVESTREE_PRIZES_NOW";

    /// <summary>
    /// Sets both flags outright from the state, so it does not matter what a change during the
    /// opening left switched on.
    /// </summary>
    private void EffectsOfState()
    {
        _noticeBoxEffect.Active = Tree._treeState == TreeState.Award;
        _hangingUpEffects.Active = Tree._treeState == TreeState.Countdown;
    }

    /// <summary>
    /// The button and FollowState can both ask for a close. _inClose lets the first through and is
    /// not reset, so the disappearing animation starts once.
    /// </summary>
    private void DoCloseDialog()
    {
        if (_inClose)
            return;
        _inClose = true;
        _hangingUpEffects.Active = false;
        ShowDisappearAni();
    }
}
