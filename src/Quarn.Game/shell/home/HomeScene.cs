/// <summary>The scene in which the game is played, on every kind of map. It starts the features and drives them.</summary>
public sealed partial class HomeScene : Scene
{
    public override void InitControl() => _inTransformOverCallback = OnTransitionOver;

    public override void InitOver() => AccountHelper.Instance.InitUserLogin(SetUp);

    public override void Proc()
    {
        if (!_isInitOver)
            return;
        MapHelper.Instance.Proc();
        BlockHelper.Instance.Proc();
        CellHelper.Instance.Proc();
        RoleHelper.Instance.Proc();
        BubbleHelper.Instance.Proc();
        EntranceHelper.Instance.Proc();
        ElementHelper.Instance.Proc();
        if (ExploreHelper.Instance._isOnStage)
            ExplorePlayingHelper.Instance.Proc();
        UIHelper.Instance.Proc();
        TutorialHelper.Instance.Proc();
        AccountHelper.Instance.Proc();
    }

    public override void DisappearAniOver()
    {
        PurchaseManager.Instance.AreGrantsAllowed = false;
        UIHelper.Instance.Clear();
        ExploreHelper.Instance.LeaveStage();
        RoleHelper.Instance.Clear();
        GestureHelper.Instance.Clear();
        IAPGiftHelper.Instance.Clear();
        ViewManager.Instance.ClearShowAlertQueueView();
    }

    // Each feature relies on those before it. All run on every entry: one that starts once a run guards itself.
    private static void InitFeatures()
    {
        TutorialHelper.Instance.Init();
        GoodsOrderHelper.Instance.Init();
        CurrencyHelper.Instance.Init();
        MapHelper.Instance.Init();
        BlockHelper.Instance.Init();
        CellHelper.Instance.Init();
        RoleHelper.Instance.Init();
        BubbleHelper.Instance.Init();
        EntranceHelper.Instance.Init();
        ElementHelper.Instance.Init();
        DailyTaskHelper.Instance.Init();
        TimeActivityHelper.Instance.Init();
        TimeActivityShopHelper.Instance.Init();
        ExploreOnlineHelper.Instance.Init();
        TaskTimeActivityHelper.Instance.Init();
        GatherPowerHelper.Instance.Init();
        UIHelper.Instance.Init();
        GestureHelper.Instance.Init();
        DebugHelper.Instance.Init();
        GoodsMapHelper.Instance.Init();
        ShopHelper.Instance.Init();
        ActivityHelper.Instance.Init();
        MailHelper.Instance.Init();
        FriendsHelper.Instance.Init();
        NotificationHelper.Instance.Init();
        IAPShopHelper.Instance.Init();
        DotEvtHelper.Instance.Init();
        IAPGiftHelper.Instance.Init();
        HangUpAltarHelper.Instance.Init();
        OperationRewardHelper.Instance.Init();
    }

    // For the features that have work to do once all the others stand.
    private static void FinishFeatures()
    {
        TutorialHelper.Instance.InitOver();
        ExploreOnlineHelper.Instance.InitOver();
        MapHelper.Instance.InitOver();
        RoleHelper.Instance.InitOver();
        UIHelper.Instance.InitOver();
        DailyTaskHelper.Instance.InitOver();
        ShopHelper.Instance.InitOver();
        ElvesHouseEntry.InitOnMap();
    }

    private void SetUp()
    {
        SaveManager.Instance.RefreshTmpCommonDataToSave();
        _initOverCallback?.Invoke(_jsonCommonArgs);
        AccountHelper.Instance.InitUserLoginOver();

        // Every item of the map may put up a hint: the top canvas is ordered once they all stand.
        UIHelper.Instance.HoldTopCanvasOrder();
        try
        {
            InitFeatures();
            if (Funcs.IsGameLaunch())
                SDKManager.Instance.RequestRewardVideoAd(null);
            FinishFeatures();
        }
        finally
        {
            UIHelper.Instance.ReleaseTopCanvasOrder();
        }

        AccountHelper.Instance.InitAllOverOnHomeMap();
        ExploreHelper.Instance.OpenStageStart();
        PurchaseManager.Instance.AreGrantsAllowed = true;
        _isInitOver = true;
    }
}
