/// <summary>
/// What a reset of the game drops of the rewards: the daily tasks, the collection book, the altar and its hang-up tasks,
/// whose copies on the server then go too; and the book, made again on a save tree from the cloud;
/// and the rewards' lines of the developer panel.
/// </summary>
public static class RewardHooks
{
    public static void Register()
    {
        HelperResets.Register<DailyTaskHelper>(ResetHelper.DailyTask);
        HelperResets.Register<GoodsMapHelper>(ResetHelper.GoodsMap);
        HelperResets.Register<HangUpHelper>(ResetHelper.HangUp);
        HelperResets.Register<HangUpAltarHelper>(ResetHelper.HangUpAltar);

        // On the fresh instance, which needs nothing but the save.
        HelperResets.RegisterAfterwards(static () => HangUpHelper.Instance.DebugRemoveAllTask());
        SaveManager.RegisterTreeReplaced(static _ => GoodsMapHelper.Instance.Destroy());
        DeveloperPages.Register(static panel => new BookDeveloperSection(panel));
        DeveloperPages.Register(static panel => new DailyTaskDeveloperSection(panel));
        DeveloperPages.Register(static panel => new HangUpDeveloperSection(panel));
    }
}
