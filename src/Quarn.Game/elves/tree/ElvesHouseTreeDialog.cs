using TreeState = Defs.ElvesHouseTreeState;

/// <summary>The tree: its prize list, and the view of its state with the actions that the state allows.</summary>
public sealed partial class ElvesHouseTreeDialog : Dialog
{
    private const string ShowActionId = "ElvesTreeShowUIPanelAction";
    private const float AppearOverSeconds = 1.3f;
    private const float HelpPadding = 20;

    private readonly TreeScreen _screen;
    private bool _helpTextInited;

    public ElvesHouseTreeDialog() => _screen = new TreeScreen(this, new TreeScreen.Style(
        CountsVideos: true, SpacedPrices: true, FloatSeconds: 1, VideoWaitsForFloat: true));

    public bool _inClose { get; private set; }

    public bool _inClickButton => _screen.InClickButton;

    public int _totalRVCount => _screen.TotalVideos;

    private static ElvesHouseTreeHelper Tree => ElvesHouseTreeHelper.Instance;

    public override void InitData()
    {
        base.InitData();
        _screen.TotalVideos = SysConfig.TryGet("ELVESHOUSE_TREE_RV_MAXCOUNT", out int most) ? most : 3;
        this.Listen(GDefs.EventType.RewardVideoCacheChanged, _screen.OnVideoCacheChanged);
        this.Listen(Defs.CustomEventType.ElvesTreeStateChange, OnElvesTreeStateChanged);
    }

    public override void InitView()
    {
        base.InitView();
        _nurtureFinishAni.Active = false;
        _helpLayer.Active = false;
        _screen.TopBlock = _topMaskPanel;
        _screen.FinishEffect = _nurtureFinishAni;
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

    public override void ShowAppearAni()
    {
        base.ShowAppearAni();
        _noticeBoxEffect.Active = false;
        _hangingUpEffects.Active = false;
        Tweens.After(AppearOverSeconds, () =>
        {
            EffectsOfState();
            if (Tree._treeState == TreeState.Idle)
                TutorialHelper.Instance.ActivateTutorialByType(Defs.TutorialType.TutorialElvesHouseTreeOpen);
        }).WithTarget(Node);
    }

    public void OnRefreshPrizePoolButtonClicked() => _screen.OnRefresh();

    public void OnStartNurtureButtonClicked()
    {
        TutorialHelper.Instance.FinishElvesHouseTutorialAndSaveData(Defs.TutorialType.TutorialElvesHouseTreeNurture, needNextTutorial: true);
        _screen.OnStart();
    }

    public void OnSpeedupByDiamondButtonClicked() => _screen.OnDiamondSpeedup();

    public void OnSpeedupByVideoButtonClicked() => _screen.OnVideoSpeedup();

    public void OnReceiveAwardButtonClicked() => _screen.OnReceive();

    public void OnHelpButtonClicked()
    {
        Sfx.ClickButton.Play();
        _helpLayer.Active = true;
        if (_helpTextInited)
            return;
        float height = _helpText.PreferredHeight;
        _helpBackground.Size = _helpBackground.Size with { Y = height + HelpPadding * 2 };
        _helpTextInited = height > 0;
    }

    public void OnCloseHelpButtonClicked()
    {
        Sfx.ClickButton.Play();
        _helpLayer.Active = false;
    }

    public void OnCloseDialogButtonClicked()
    {
        Sfx.ClickButton.Play();
        DoCloseDialog();
    }

    public void OnOpenCellInfoButtonClicked(int bubbleIndex)
    {
        int[][] prizes = ElvesHouseTreeHelper._saveData.PrizeInfo ?? [];
        if (bubbleIndex < 0 || bubbleIndex >= prizes.Length || prizes[bubbleIndex] is not [_, _, int id, ..])
            return;
        GFuncs.SLog($"OnOpenCellInfoButtonClicked nType = {bubbleIndex}");
        ViewManager.Instance.ShowDialog<ExtraGoodsDialog>(GoodsArgs.Of(Defs.GoodsType.Cell, id));
    }

    protected override void OnDestroyed()
    {
        Tweens.Kill(ShowActionId);
        Tweens.Kill(TreeScreen.TickId);
        base.OnDestroyed();
    }

    private void OnElvesTreeStateChanged(CEvent? evt)
    {
        _screen.ShowState();
        _hangingUpEffects.Active = false;
        _noticeBoxEffect.Active = false;
        switch (Tree._treeState)
        {
            case TreeState.Countdown:
                _hangingUpEffects.Active = true;
                _nurtureFinishAni.Active = false;
                break;
            case TreeState.Award:
                _screen.ShowAward(evt, () => _noticeBoxEffect.Active = true);
                break;
            case TreeState.Timeout:
                _topMaskPanel.TakesTouches = true;
                DoCloseDialog();
                break;
        }
    }

    private void EffectsOfState()
    {
        _noticeBoxEffect.Active = Tree._treeState == TreeState.Award;
        _hangingUpEffects.Active = Tree._treeState == TreeState.Countdown;
    }

    private void DoCloseDialog()
    {
        if (_inClose)
            return;
        _inClose = true;
        _hangingUpEffects.Active = false;
        ShowDisappearAni();
    }
}
