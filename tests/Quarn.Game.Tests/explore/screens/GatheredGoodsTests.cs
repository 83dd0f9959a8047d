/*
 * Follows gathered goods from the bag of a visit to the bubble that pays them out on the own map.
 * Goods are either gathered on a real visit or written into the save by Bag. Back on the own map
 * the gathered dialog sums them, and its button turns them into one bubble and empties the bag.
 * Two tests kill the game right after that press to prove that the payment is neither lost nor
 * repeated.
 */
namespace Quarn.Game.Tests;

public sealed class GatheredGoodsTests : ExploreScreensTest
{
    /// <summary>
    /// Writes straight into the saved goods, without a gather or its doubling. Entries with the
    /// same visit key join one list, which is created on first use; equal items are not merged.
    /// </summary>
    private static void Bag(params (string Visit, int ID, int Count, bool Extra)[] goods)
    {
        foreach ((string visit, int id, int count, bool extra) in goods)
        {
            if (!Trips._gatherGoodsListVer2.TryGetValue(visit, out List<ExploreGatherGoodsInfo>? list))
                Trips._gatherGoodsListVer2[visit] = list = [];
            list.Add(new ExploreGatherGoodsInfo { _goodType = 0, _goodID = id, _getNum = count, _isExtraGood = extra });
        }
    }

    /// <summary>
    /// Rows count from zero over the visible icons; a row beyond the last one throws.
    /// </summary>
    private static Node IconOf(Player player, int row) => player.Find(nameof(ExploreOnlineBagDialog)).Subtree(includeInactive: false)
        .Where(static node => node.Name == "IconImage").ElementAt(row);

    [Fact]
    public void TheBagBecomesOneColourBubbleUnderTheCameraAndIsPaidOnceThoughTheGameIsKilled()
    {
        using Player player = Garden().Start();
        // The dialog adds up equal items across visits and regardless of the extra mark: 2 trees
        // from one visit and 1 extra from the other show as x3, the flowers as x2.
        Bag(("A_1", TestItems.Tree, 2, false), ("Local_2", TestItems.Flower, 2, false), ("Local_2", TestItems.Tree, 1, true));
        player.ComeBack();
        player.WaitFor(nameof(ExploreOnlineGatheredDialog));
        Assert.Equal("x3 x2", string.Join(' ', player.Find(nameof(ExploreOnlineGatheredDialog)).GetAllInDescendants<Label>()
            .Where(static label => label.Node.Name == "NumText" && label.Node.ActiveInTree).Select(static label => label.Text)));

        // Both are read before the press: the bubble is placed at the grid under the camera, and
        // the old count is the index at which the new bubble is appended.
        GridPos centre = MapHelper.Instance.GetPosIndexOfCameraCenterPosition();
        int bubbles = player.SavedMap.curBubblesDatas.Count;
        player.Click("GetButton");
        Assert.False(player.SeesNode(nameof(ExploreOnlineGatheredDialog)));
        Assert.Empty(Trips._gatherGoodsListVer2);
        // The bag held two visits, yet the press leaves the count at 1.
        Assert.Equal(1, Trips._exploreCount);
        SaveGameMapBubbleData bubble = player.SavedMap.curBubblesDatas[bubbles];
        Assert.Equal([TestItems.Tree, TestItems.Tree, TestItems.Tree, TestItems.Flower, TestItems.Flower], bubble.cellIDs);
        Assert.Equal(((int)Defs.BubbleType.Color, centre.X, centre.Y), (bubble.bubbleDataID, bubble.posIndexX, bubble.posIndexY));

        // The game is killed once what the press stored has reached the disk.
        Preferences.Flush();
        player.Kill();
        player.ComeBack();
        player.Wait(2);
        // One bubble more than before the press means that the payment survived the kill and was
        // not made again on return.
        Assert.Equal(bubbles + 1, player.SavedMap.curBubblesDatas.Count);
        Assert.False(player.SeesNode(nameof(ExploreOnlineGatheredDialog)));
        Assert.Equal((0, 1), (Trips._gatherGoodsListVer2.Count, Trips._exploreCount));
    }

    [Fact]
    public void BackHomeAGathersBubbleIsClaimedOnceThoughTheGameIsKilledAndTheNextShortGatherOffersTheExchange()
    {
        using Player player = Garden().Start();
        Visit(player);
        Gather(player);
        // Leaving a visit asks for confirmation first, so the way home takes two taps.
        Tap(player, "BackButton");
        Tap(player, "yesButton", 0.2);
        player.WaitFor(nameof(ExploreOnlineGatheredDialog));
        player.Wait(0.6);
        // The bush gives one rock a gather, and the first visit doubles it.
        Assert.Equal("x2", player.Read("ExploreOnlineGatheredDialog/GoodsScrollView"));

        GridPos centre = MapHelper.Instance.GetPosIndexOfCameraCenterPosition();
        int bubbles = player.SavedMap.curBubblesDatas.Count;
        player.Click("GetButton");
        // Here the kill follows within frames and without an explicit flush, so the press itself
        // has to get the emptied bag and the bubble stored together.
        player.WaitFrames();
        player.Kill();
        player.ComeBack();
        player.Wait(2);
        Assert.False(player.SeesNode(nameof(ExploreOnlineGatheredDialog)));
        Assert.Equal((0, 1), (Trips._gatherGoodsListVer2.Count, Trips._exploreCount));
        SaveGameMapBubbleData bubble = player.SavedMap.curBubblesDatas.Skip(bubbles).Single();
        Assert.Equal([TestItems.Rock, TestItems.Rock], bubble.cellIDs);
        Assert.Equal(((int)Defs.BubbleType.Color, centre.X, centre.Y), (bubble.bubbleDataID, bubble.posIndexX, bubble.posIndexY));

        // The bubble stands on the bush now: another one is gathered.
        Store.SetCurrencyNum(Defs.CurrencyType.GatherPower, 0);
        // The bush costs 1 gathering power and none is left, so the gather is refused and the
        // exchange is offered.
        player.Put(Bush, 7, 7);
        player.Click((7, 7));
        player.Wait(0.6);
        player.Click("GatherButton");
        player.Wait(0.7);
        Assert.True(player.SeesNode(nameof(ExchangePowerDialog)));
    }

    [Fact]
    public void TheBagDialogOnlyShowsAndIgnoresIconsOnceItCloses()
    {
        using Player player = Garden().Start();
        Visit(player);
        Bag(("Local_1", TestItems.Rock, 4, false), ("Local_1", TestItems.Flower, 1, true));
        Tap(player, "BagButton");
        Assert.Equal("x4 x1", player.Read("ExploreOnlineBagDialog/GoodsScrollView"));
        Tap(player, IconOf(player, 0), 0.6);
        Assert.True(player.SeesNode(nameof(ExtraGoodsDialog)));
        Tap(player, "ExtraGoodsDialog/CloseButton", 0.6);

        ExploreOnlineBagDialog bag = ViewManager.Instance.GetDialogByType<ExploreOnlineBagDialog>()!;
        // The icon handler is called directly while the dialog is closing, when a late tap could
        // otherwise open a goods dialog over it.
        bag.OnCloseButtonClicked();
        bag.OnIconImageButtonClicked(TestItems.Rock);
        player.Wait(0.6);
        Assert.False(player.SeesNode(nameof(ExtraGoodsDialog)));
        // Looking at the bag takes nothing out: 4 rocks and 1 flower are still stored.
        Assert.Equal(5, Trips._gatherGoodsListVer2["Local_1"].Sum(static goods => goods._getNum));
    }
}
