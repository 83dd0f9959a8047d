using Source = Defs.IAPDataSourcesUiType;

/// <summary>
/// What the activities give for a kept order of a gift bag, the link rewards that the attribution feeds, what a reset of
/// the game drops, what is made again on a save tree from the cloud, and
/// their lines of the developer panel.
/// </summary>
public static class ActivityHooks
{
    public static void Register()
    {
        PurchaseManager.RegisterGrant(Source.GiftBag, static completion =>
        {
            if (completion.Int("tableId", -1) < 0)
                return false;
            ActivityHelper.Instance.BuyActivityGiftBagByID(completion, null);
            return true;
        });
        AttributionCallbacks.RegisterLinkRewards(
            static code => OperationRewardHelper.Instance is var rewards
                && (rewards.IsReceivedAfDeepLinkReward(code) || rewards.IsCanReceivedAfAfDeepLinkReward(code)),
            static code => OperationRewardHelper.Instance.AddReceivedAfDeepLineReward(code));
        HelperResets.Register<ActivityHelper>(ResetHelper.Activity);
        HelperResets.Register<OperationRewardHelper>(ResetHelper.OperationReward);
        SaveManager.RegisterTreeReplaced(static _ => ActivityHelper.Instance.Destroy());
        DeveloperPages.Register(static panel => new ActivityDeveloperSection(panel));
    }
}
