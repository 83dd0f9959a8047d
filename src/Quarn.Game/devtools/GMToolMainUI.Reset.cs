/// <summary>The developer's panel. It is closed, but for the step that a reset of the game needs.</summary>
public sealed partial class GMToolMainUI : BaseMainUI
{
    /// <summary>
    /// Drops the helpers that outlive a scene, so that the next home entry is like the run's first. A helper that listens to
    /// events must stop in its <c>Destroy</c>.
    /// </summary>
    public static void SingletonHelperDestroy()
    {
        AccountHelper.Instance.Destroy();
        ActivityHelper.Instance.Destroy();
        CurrencyHelper.Instance.Destroy();
        DailyTaskHelper.Instance.Destroy();
        DotEvtHelper.Instance.Destroy();
        ExploreHelper.Instance.Destroy();
        ExploreOnlineHelper.Instance.Destroy();
        FacebookHelper.Instance.Destroy();
        GatherPowerHelper.Instance.Destroy();
        GoodsMapHelper.Instance.Destroy();
        GoodsOrderHelper.Instance.Destroy();
        HangUpHelper.Instance.Destroy();
        HangUpAltarHelper.Instance.Destroy();
        IAPGiftHelper.Instance.Destroy();
        IAPShopHelper.Instance.Destroy();
        MailHelper.Instance.Destroy();
        NotificationHelper.Instance.Destroy();
        ShopHelper.Instance.Destroy();
        TaskTimeActivityHelper.Instance.Destroy();
        TimeActivityHelper.Instance.Destroy();
        TimeActivityShopHelper.Instance.Destroy();
        OperationRewardHelper.Instance.Destroy();
        HangUpHelper.Instance.DebugRemoveAllTask();
        Funcs.ResetHomeSceneInitState();
    }
}
