using static Defs;

namespace Quarn.Game.Tests;

public sealed class ExploreTutorialTests : TutorialTest
{
    private const int Bush = TestItems.Custom;

    private static Island Garden() => new Island()
        .Constant("EXPLOER_OPEN_ORDER_BLOCK_COUNT", (int[])[99, 0]).Constant("EXPLORE_MATCH_PLAYER_TIME", (int[])[1, 2])
        .DefineItem(Bush, $$"""
            {
                GatherCount: 9, GatherPower: 3, GatheringCD: 1,
                GatherDropedCellNumRange: [1, 1], GatherDropedCellNecessaryPool: [{{TestItems.Rock}}]
            }
            """, "apple-2").Items(Bush, (5, 5));

    // Before the entrance step is done, a match asks nothing of the server; then the tutorial's own island is visited.
    [Fact]
    public void ShortOfGatheringPowerTheGuideLeadsToTheButtonThenToStartAndOnToTheTutorialsIsland()
    {
        using Player player = InFreePlay(Garden());
        CurrencyHelper.Instance.SetCurrencyNum(CurrencyType.GatherPower, 0);
        player.Click((5, 5));
        player.Wait(0.6);
        player.Click("GatherButton");
        player.WaitFrames();
        player.MustSee(Funcs.GetLang("LANG_POWER_NOT_ENOUGH"));
        Assert.NotEqual(TutorialType.TutorialExploreEntrance, Current);

        player.WaitUntil(static () => Current == TutorialType.TutorialExploreEntrance, 3);
        player.WaitForGuide();
        player.FollowGuide(until: static () => ViewManager.Instance.GetDialogByType<ExploreOnlineEntranceDialog>() != null);
        Assert.True(IsFinished(TutorialType.TutorialExploreEntrance));

        player.WaitUntil(static () => Current == TutorialType.TutorialExploreMatch, 3);
        player.WaitForGuide();
        int entries = ExploreOnlineHelper.Instance._initCount;
        player.FollowGuide(until: static () => ExploreOnlineHelper.Instance._mapDataCallback != null
            || ViewManager.Instance.GetDialogByType<ExploreOnlineEntranceDialog>()?._magnifierType
            == ExploreMagnifier.EActionType.ActionRotate);
        Assert.Null(ExploreOnlineHelper.Instance._mapDataCallback);
        Assert.False(ViewManager.Instance.GetDialogByType<ExploreOnlineEntranceDialog>()!._startButton.Interactable);

        player.WaitUntil(() => ExploreOnlineHelper.Instance._initCount > entries, 10);
        player.Wait(1);
        Assert.Equal(HomeMapType.Explore, MapHelper.Instance._homeMapType);
        Assert.Equal(Funcs.GetLang("LANG_EXPLORE_MAP1_1"), player.Read("ExploreOnlineMainUI/NameText"));
    }
}
