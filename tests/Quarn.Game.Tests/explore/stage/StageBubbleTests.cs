/*
 * Tests the row of bubble buttons on a stage: a press drops that button's bubble onto the map,
 * uses up one release and leaves the button empty until a refresh. Two separate allowances limit
 * this, the releases by press and the refreshes of the row. The tests enter and begin a stage with
 * chosen limits, then compare the buttons on screen with the counters in Play. New bubbles are
 * found by skipping the number that was there before the press.
 */
namespace Quarn.Game.Tests;

public sealed class StageBubbleTests : StageTest
{
    /// <summary>
    /// Without a limit on the round, the long waits for refreshes cannot end it.
    /// </summary>
    private const string Untimed = "ResultCondition: [2, 0]";

    private static ExploreMapMainUI Hud => UIHelper.Instance._exploreMapMainUI;

    private static Target Button(int index) => $"BubbleItem_{index}/GORoot";

    [Fact]
    public void AButtonDropsItsBubbleThenTheLastRefreshComesOnceAndNoMore()
    {
        using Player player = Stages($"{{ {Untimed}, BubbleClickReleaseMax: 8, BubbleCDRefreshMax: 1 }}").Start(StageMaps());
        Enter(player);
        Begin(player);
        int bubbles = player.Bubbles.Count;
        // The point is taken before the press because the button disappears with its bubble.
        Vector2 under = player.PointOf(Button(2));

        player.Click(Button(2));
        player.Wait(0.1);
        Bubble dropped = Assert.Single(player.Bubbles.Skip(bubbles));
        Assert.Equal([TestItems.Tree], dropped._cellIDs);
        Assert.True(Vector2.Distance(under, player.PointOf(Target.World(dropped.Node.Position))) < 1);
        Assert.Equal("7", player.Read("ReleaseCount/Text"));
        Assert.False(player.SeesNode("BubbleItem_2/GORoot"));

        player.Wait(1.5);
        Assert.Equal("7s", player.Read("RefreshBar/Text"));

        // Pressing the last two buttons empties the row, and the refresh comes at once instead of
        // after the seconds still on the bar. It uses the single refresh allowed, while three
        // presses bring the releases from 8 down to 5.
        player.Click(Button(0));
        player.Click(Button(1));
        player.Wait(0.5);
        Assert.Equal(0, Play._curBubbleCDRefreshCountLeft);
        Assert.Equal(5, Play._curBubbleClickReleaseCountLeft);
        Assert.All(Enumerable.Range(0, 3), index => Assert.True(player.SeesNode($"BubbleItem_{index}/GORoot")));

        // Once no refresh is left, a used button stays used, and pressing it again makes nothing.
        player.Click(Button(1));
        player.Wait(12);
        Assert.False(player.SeesNode("BubbleItem_1/GORoot"));
        Assert.All([0, 2], index => Assert.Equal(Vector2.One, player.Find($"BubbleItem_{index}/GORoot").LocalScale));
        Assert.Equal(0, Play._bubblesList[1][1]);
        int made = player.Bubbles.Count;
        // The handler is called directly because the hidden button cannot be clicked. Nothing is
        // made, and the releases stay at 4: the press before took one, this one takes none.
        Hud.OnBubbleButtonClicked(1);
        Assert.Equal((made, 4), (player.Bubbles.Count, Play._curBubbleClickReleaseCountLeft));
    }

    [Fact]
    public void WithoutUsesEveryButtonIsLockedAndDead()
    {
        using Player player = Stages($"{{ {Untimed}, BubbleClickReleaseMax: 0 }}").Start(StageMaps());
        Enter(player);
        Begin(player);
        int bubbles = player.Bubbles.Count;
        Assert.All(Enumerable.Range(0, 3), index => Assert.True(player.SeesNode($"BubbleItem_{index}/LockImage")));
        Assert.False(player.SeesNode("BubbleItem_3"));

        // The call gets past the lock image, so the handler itself must refuse; the count stays at
        // 0 and does not turn negative.
        Hud.OnBubbleButtonClicked(0);
        player.Wait(0.2);
        Assert.Equal(bubbles, player.Bubbles.Count);
        Assert.Equal(0, Play._curBubbleClickReleaseCountLeft);
    }

    [Fact]
    public void ALaterLongerRoundHasLiveButtons()
    {
        // Rows of no items are left out of a round, so the first round has one button. The pool is then given its other
        // rows' items, and the next round fills three.
        using Player player = Stages($"{{ {Untimed}, BubbleClickReleaseMax: -1 }}", $$"""
            {
                RandomPool: [[{{TestItems.Tree}}, 1, 1], [{{TestItems.Flower}}, 0, 2], [{{TestItems.Flower}}, 0, 3]],
                SafetyPool: [], RefreshCD: 10
            }
            """).Start(StageMaps());
        Enter(player);
        Begin(player);
        Assert.True(player.SeesNode("BubbleItem_0/GORoot"));
        Assert.False(player.SeesNode("BubbleItem_1/GORoot") || player.SeesNode("BubbleItem_2/GORoot"));

        // The loaded table is changed in place, so the next refresh reads the new numbers. Setting
        // the counts of the second and third rows from 0 to 2 gives each of them a bubble of two
        // flowers.
        int[][] pool = ExplorePlayingHelper._bubbleGroupData!.RandomPool;
        (pool[1][1], pool[2][1]) = (2, 2);
        // One second more than the pool's refresh time of 10.
        player.Wait(11);
        Assert.All(Enumerable.Range(0, 3), index => Assert.True(player.SeesNode($"BubbleItem_{index}/GORoot")));
        int bubbles = player.Bubbles.Count;
        player.Click(Button(2));
        player.Wait(0.2);
        Assert.Equal([TestItems.Flower, TestItems.Flower], Assert.Single(player.Bubbles.Skip(bubbles))._cellIDs);
    }
}
