/*
 * Plays the exploration tutorial by following the guide, from the first shortage of gathering
 * power to the tutorial's island. Both tests reach free play, set gathering power below the price
 * of one tile and pass that tile to FollowToTheTutorialsIsland, which walks the entrance step, the
 * match and the journey. The island test then continues from there with the bud, the bag and the
 * drag. Progress is read from game singletons that the guide moves on by itself, so a step is
 * awaited before the guide is followed through it.
 */
using static Defs;

namespace Quarn.Game.Tests;

public sealed class ExploreTutorialTests : TutorialTest
{
    private const int Bush = TestItems.Custom;

    // The bud on the tutorial's island that step 45 points at, and what a gather of it gives.
    private static readonly (int Column, int Row) Bud = (10, 10);
    private const int Petals = 801000000;
    /// <summary>
    /// The largest distance accepted between the hole in the guide's mask and the bud's point; the
    /// two need not coincide exactly.
    /// </summary>
    private const float HoleNearness = 60;
    // The press lands a frame or two before the guide's follower looks again.
    private const double MatchSlack = 0.1;
    // The camera's glide back from the last step.
    private const double SettleSeconds = 2;

    private static ExploreOnlineMainUI Hud => UIHelper.Instance._exploreOnlineMainUI;

    /// <summary>
    /// A gather of this bush costs 3, so a player with no gathering power is refused. The match
    /// time of 1 to 2 seconds is the window that FollowToTheTutorialsIsland measures before the
    /// clouds appear.
    /// </summary>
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
        using Player player = Newcomer();
        player.FollowGuide();
        Assert.Equal(TutorialType.TutorialNone, Current);
        player.Wait(SettleSeconds);
        // The tile comes from whatever map the newcomer ends up with, so it is searched for: it
        // must be gatherable, within reach and pass the check for unlocked or active land. First
        // throws if the map has no such tile.
        Cell pot = CellHelper.Instance._cells.First(cell => cell.CanOwnGather() && player.CanReach(cell._curPosIndex)
            && MapHelper.Instance.IsAttributeExist(cell._curPosIndex, MapAttri.Unlocked | MapAttri.Actived));
        // One point below the tile's own price is the narrowest shortage: a tile costing 3 leaves
        // the player with 2.
        CurrencyHelper.Instance.SetCurrencyNum(CurrencyType.GatherPower, pot._data.GatherPower - 1);
        FollowToTheTutorialsIsland(player, (pot._curPosIndex.X, pot._curPosIndex.Y));
    }

    // On the tutorial's island the words come first, then the hand on the bud; a drag there moves nothing.
    [Fact]
    public void OnTheTutorialsIslandTheHandLeadsToTheBudWhoseTwoGathersFillTheBagAndADragMovesNothing()
    {
        using Player player = InFreePlay(Garden());
        CurrencyHelper.Instance.SetCurrencyNum(CurrencyType.GatherPower, 0);
        FollowToTheTutorialsIsland(player, (5, 5));

        player.WaitUntil(static () => Current == TutorialType.TutorialExploreEnterTip, 5);
        player.WaitUntil(() => player.Sees(Funcs.GetLang("LANG_TUTORIAL_EXPLORE_ARRIVE")), 5);
        player.FollowGuide(until: static () => Current == TutorialType.TutorialExploreGather);
        player.WaitForGuide();
        Assert.InRange(Vector2.Distance(player.HoleInMask(), player.PointOf(Bud)), 0, HoleNearness);

        player.FollowGuide();
        Assert.True(IsFinished(TutorialType.TutorialExploreGather));
        Assert.True(player.SeesNode("GatherButton"));

        // One press is counted as two flying goods at once, but their icons start one after the
        // other: one is visible after 0.1 seconds and both after 0.35. The bag is opened only
        // after the count is back to zero.
        player.Click("GatherButton");
        player.WaitUntil(static () => Hud._flyingCount > 0, 4);
        Assert.Equal("45/50", player.Read("ExploreOnlineMainUI/Power/Text"));
        Assert.Equal(2, Hud._flyingCount);
        player.Wait(0.1);
        Assert.Equal(1, FlyingIcons(player));
        player.Wait(0.25);
        Assert.Equal(2, FlyingIcons(player));
        player.WaitUntil(static () => Hud._flyingCount == 0, 5);

        player.Click("BagButton");
        player.Wait(1);
        Assert.Equal("x2", player.Read("ExploreOnlineBagDialog/NumText"));
        player.Click("ExploreOnlineBagDialog/CloseButton");
        player.Wait(0.6);

        // The cell is kept from before the drag, so that the later check proves the same object
        // still stands at (10, 10), not merely a similar one.
        Cell bud = player.ItemAt(Bud.Column, Bud.Row)!;
        player.Drag(Bud, (Bud.Column - 3, Bud.Row - 2));
        player.WaitUntil(static () => Current == TutorialType.TutorialExploreMoveTip, 3);
        player.WaitUntil(() => player.Sees(Funcs.GetLang("LANG_TUTORIAL_EXPLORE_MOVE")), 3);
        Assert.Same(bud, player.ItemAt(Bud.Column, Bud.Row));
        player.FollowGuide();
        // The second gather lowers explore power from 45 to 40 and is the bud's last, so the next
        // tap on it brings up no gather button.
        Gather(player);
        Assert.Equal("40/50", player.Read("ExploreOnlineMainUI/Power/Text"));
        player.WaitUntil(static () => Hud._flyingCount == 0, 5);
        player.Click(Bud);
        player.Wait(0.6);
        Assert.False(player.SeesNode("GatherButton"));
        // Two gathers of two petals give 4. Both Single calls also demand that the bag holds one
        // visit and that its petals are merged into one entry.
        Assert.Equal(4, ExploreOnlineHelper.Instance._saveExploreData._gatherGoodsListVer2.Values.Single()
            .Single(info => info._goodID == Petals)._getNum);
    }

    /// <summary>
    /// Returns while the goods are still flying, so a caller that needs them landed must wait for
    /// the flying count to reach zero.
    /// </summary>
    private static void Gather(Player player)
    {
        player.Click(Bud);
        player.Wait(0.6);
        player.Click("GatherButton");
        player.WaitUntil(static () => Hud._flyingCount > 0, 4);
    }

    /// <summary>
    /// Inactive nodes are left out, so this counts the icons on show, which can lag behind the
    /// HUD's own flying count.
    /// </summary>
    private static int FlyingIcons(Player player) =>
        player.Find("RightRoot").Subtree(includeInactive: false).Count(static node => node.Name == nameof(ExploreElementEffect));

    /// <summary>
    /// Needs free play and less gathering power than the given tile costs, because the refused
    /// gather is what sets off the entrance step. It ends on the explore map with the HUD showing
    /// the island's name.
    /// </summary>
    private static void FollowToTheTutorialsIsland(Player player, (int Column, int Row) gatherable)
    {
        player.Click(gatherable);
        player.Wait(0.6);
        player.Click("GatherButton");
        player.WaitFrames();
        player.MustSee(Funcs.GetLang("LANG_POWER_NOT_ENOUGH"));
        // The refusal is shown first and the entrance step has not begun yet; it is awaited
        // separately below.
        Assert.NotEqual(TutorialType.TutorialExploreEntrance, Current);

        player.WaitUntil(static () => Current == TutorialType.TutorialExploreEntrance, 3);
        player.WaitForGuide();
        player.FollowGuide(until: static () => ViewManager.Instance.GetDialogByType<ExploreOnlineEntranceDialog>() != null);
        Assert.True(IsFinished(TutorialType.TutorialExploreEntrance));

        player.WaitUntil(static () => Current == TutorialType.TutorialExploreMatch, 3);
        player.WaitForGuide();
        player.Wait(1);
        Assert.Empty(DialogPartsUnderWords());
        // The count is taken before the match so that a later rise proves a map was entered after
        // it, whatever the number was to begin with.
        int entries = ExploreOnlineHelper.Instance._initCount;
        // The guide is followed until either a request for map data is pending or the magnifier
        // turns. The null check after it then tells the two apart: a local match must have started
        // without asking the server.
        player.FollowGuide(until: static () => ExploreOnlineHelper.Instance._mapDataCallback != null
            || ViewManager.Instance.GetDialogByType<ExploreOnlineEntranceDialog>()?._magnifierType
            == ExploreMagnifier.EActionType.ActionRotate);
        DateTimeOffset started = player.Clock.Now;
        Assert.Null(ExploreOnlineHelper.Instance._mapDataCallback);
        Assert.False(ViewManager.Instance.GetDialogByType<ExploreOnlineEntranceDialog>()!._startButton.Interactable);
        string[] tips = SysConfig.Get<string[]>("EXPLORE_TIPS_LANGUAGE_ID");
        Assert.Contains(player.Read("ExploreOnlineEntranceDialog/TipsText"), tips.Select(static key => Funcs.GetLang(key)));

        player.WaitUntil(() => player.SeesNode("CloudsInLayer"), 3);
        // Measured from the start of the search, the clouds must come after 0.9 to 2 seconds: the
        // configured 1 to 2, less the slack at the lower end.
        Assert.InRange((player.Clock.Now - started).TotalSeconds, 1 - MatchSlack, 2);
        player.WaitUntil(() => ExploreOnlineHelper.Instance._initCount > entries, 10);
        player.Wait(1);
        Assert.Equal(HomeMapType.Explore, MapHelper.Instance._homeMapType);
        Assert.Equal(Funcs.GetLang("LANG_EXPLORE_MAP1_1"), player.Read("ExploreOnlineMainUI/NameText"));
    }
}
