/*
 * Drives the game through a test player to check the paid copy that a merge can offer in a bubble,
 * from the offer to its delivery, expiry or return after a restart. Each test starts its own
 * player on the island from Cloning. The merge test earns its offer through real merges, while the
 * others plant one directly, so that they can start at the moment they care about. Timing carries
 * much of the meaning: a copy arrives some time after payment, and several checks look inside that
 * gap.
 */
using static Quarn.Harness.TestItems;

namespace Quarn.Game.Tests;

public sealed class CloneBubbleTests
{
    private const int Original = Tree + 1;
    private const int Price = 30;
    private const int DiamondOffer = 5;
    private const int VideoOffer = 9;
    private const int OfferSeconds = 600;

    /// <summary>
    /// Each condition holds a merge count, the way of paying (0 for diamonds, 1 for a video) and a
    /// price, so the fifth merge offers a copy for 30 diamonds.
    /// </summary>
    private static Island Cloning() => new Island().Constant("CLONE_CD_TIME", OfferSeconds)
        .Row<TableCellData>(Original, $"{{ CloneConditions: [[{DiamondOffer}, 0, {Price}], [{VideoOffer}, 1, 0]] }}");

    [Fact]
    public void OnlyTheNamedMergeOffersACopyWhichDiamondsBuy()
    {
        using Player player = Cloning().Start();
        // Seeded at 3, the count becomes 4, 5 and 6 over the three merges, and just the middle one
        // matches the offer's 5.
        player.SavedMap.curCellsMergeCounts[Original] = DiamondOffer - 2;
        Merge(player, row: 2);
        Assert.Empty(player.Bubbles);
        Merge(player, row: 5);
        // The merge itself brings up this dialog, without a tap on the bubble.
        player.Click("CloneInfoDialog/CloseButton");
        player.Wait(1);
        Merge(player, row: 8);

        Diamonds = Price + 1;
        Open(player, Assert.Single(player.Bubbles));
        Assert.Equal("30", player.Read("PurchaseButton"));
        player.Click("PurchaseButton");
        player.Wait(0.5);
        // The diamonds go at once (31 - 30 = 1), but the copy comes between 0.5 and 0.7 seconds
        // after the click, so the three merged items are still alone here.
        Assert.Equal((1, 3), (Diamonds, player.CountOf(Original)));
        player.Wait(0.2);
        Assert.Equal(4, player.CountOf(Original));
    }

    [Fact]
    public void TooFewDiamondsChangeNothingAndTheOfferRunsOutUnderItsDialog()
    {
        using Player player = Cloning().Start();
        Diamonds = Price - 1;
        Open(player, player.PutCloneOffer((5, 5), Original, DiamondOffer));
        player.Click("PurchaseButton");
        player.Wait(1);
        Assert.Equal((Price - 1, 0), (Diamonds, player.CountOf(Original)));
        Assert.Equal(Defs.BubbleCloneStatus.CD, player.Bubbles[0]._curCloneStatus);

        player.Skip(TimeSpan.FromSeconds(OfferSeconds));
        player.Wait(1);
        Assert.False(player.SeesNode("CloneInfoDialog"));
        Assert.Empty(player.Bubbles);
        Assert.Empty(player.SavedMap.curBubblesDatas);
    }

    [Fact]
    public void AVideoClosedEarlyCanBeRetriedAndHoldsTheOfferWhileItPlays()
    {
        using Player player = Cloning().Start();
        Bubble bubble = player.PutCloneOffer((5, 5), Original, VideoOffer);
        Open(player, bubble);
        player.Click("VideoButton");
        player.Wait(2);
        player.Click("AdReel/Frame/CloseButton");
        player.Wait(2);
        Assert.Equal(0, player.CountOf(Original));

        // Leaves about two seconds on the offer, less than the video lasts, so the copy arrives
        // just if playing holds the countdown.
        player.Skip(TimeSpan.FromSeconds(bubble.OfferSecondsLeft - 2));
        player.Click("VideoButton");
        player.Wait(AdReel.Seconds + 2);
        Assert.Equal(1, player.CountOf(Original));
    }

    [Fact]
    public void AnOfferSurvivesARestartUnlessItRanOutMeanwhile()
    {
        using Player player = Cloning().Start();
        player.PutCloneOffer((5, 5), Original, DiamondOffer);
        player.ComeBack(TimeSpan.FromSeconds(OfferSeconds / 2));
        // Half of the 600 seconds is gone and a little play time with it, so the clock reads just
        // under five minutes.
        player.MustSee("00:04:");
        player.ComeBack(TimeSpan.FromSeconds(OfferSeconds / 2));
        Assert.Empty(player.Bubbles);
        Assert.Empty(player.SavedMap.curBubblesDatas);
    }

    [Fact]
    public void APaidCopyWithoutRoomOutlastsAKillItsCountdownAndBeingHidden()
    {
        using Player player = Cloning().Only((4, 4), (6, 6)).Crowded(Rock).Start();
        Buy(player);
        player.Kill();
        player.ComeBack(TimeSpan.FromSeconds(OfferSeconds * 2));
        BubbleHelper.Instance.SetAllBubblesVisible(false);
        BubbleHelper.Instance.SetAllBubblesVisible(true);
        player.Wait(2);
        Assert.Equal(Defs.BubbleCloneStatus.Waiting, Assert.Single(player.Bubbles)._curCloneStatus);
        Assert.Equal(0, Diamonds);
    }

    [Fact]
    public void ATapDuringTheShakesGivesOneCopy()
    {
        using Player player = Cloning().Start();
        Bubble bubble = Buy(player);
        player.Wait(0.42);
        // The tap delivers the copy at once. The later wait checks that the end of the shakes
        // doesn't deliver a second one.
        player.Click(Target.Of(bubble));
        Assert.Equal(1, player.CountOf(Original));
        player.Wait(2);
        Assert.Equal(1, player.CountOf(Original));
        Assert.Empty(player.Bubbles);
    }

    /// <summary>
    /// Columns 4 and 5 form a pair and column 7 stands apart, so the drag is what completes the
    /// three.
    /// </summary>
    private static void Merge(Player player, int row)
    {
        foreach (int column in (int[])[4, 5, 7])
            player.Put(Tree, column, row);
        player.Drag((7, row), (5, row));
        player.Wait(3);
    }

    private static void Open(Player player, Bubble bubble)
    {
        player.Click(Target.Of(bubble));
        player.Wait(1);
    }

    /// <summary>
    /// Returns right after the purchase click without waiting, so callers time their steps from the
    /// payment.
    /// </summary>
    private static Bubble Buy(Player player)
    {
        Diamonds = Price;
        Bubble bubble = player.PutCloneOffer((5, 5), Original, DiamondOffer);
        Open(player, bubble);
        player.Click("PurchaseButton");
        return bubble;
    }
}
