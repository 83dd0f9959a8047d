/*
 * Checks the bubbles that drift across the map in waves: when they appear, how far they move, what
 * a tap gives and how they end. Windy supplies the wave settings, and the first test lets the game
 * launch a wave while the second plants one bubble and moves it close to the end of its path.
 */
using static Quarn.Harness.TestItems;

namespace Quarn.Game.Tests;

public sealed class FloatingBubbleTests
{
    private static Island Windy(string settings) =>
        new Island().Row<TableBubbleData>((int)Defs.BubbleType.Flotage, $"{{ FlotageSettings: {settings} }}");

    [Fact]
    public void WavesDriftInAndDropTheirGoodsWhereTheyAreTapped()
    {
        using Player player = Windy("[30, 2, 4, 3, 50, 2, 2, 2, 2]")
            .Row<TableLockerData>(SoMap.NoArea, $"{{ FlotageBreakOutputs: [[{Flower}, 2, 100]] }}").Start();
        player.SavedMap.bubbleFlotagesActived = true;
        DateTimeOffset launched = player.Clock.Now;
        player.ComeBack();
        DateTimeOffset touchable = player.Clock.Now;
        player.WaitUntil(() => player.Bubbles.Count > 0, seconds: 31);
        // The wait of 30 seconds starts somewhere inside ComeBack, so its exact start is unknown.
        // The time since ComeBack returned must be at most 30 and the time since before the call
        // at least 30.
        Assert.InRange(30, (player.Clock.Now - touchable).TotalSeconds, (player.Clock.Now - launched).TotalSeconds);
        Bubble first = Assert.Single(player.Bubbles);
        float startX = first.Node.Position.X;
        player.Wait(3.1);
        Assert.Equal(2, player.Bubbles.Count);
        player.Wait(10.9);
        Assert.InRange(player.Bubbles.Count, 2, 4);
        // The two waits make 14 seconds, so 7 units mean a drift of half a unit per second.
        Assert.Equal(7, first.Node.Position.X - startX, 0.01);

        Vector2 tappedAt = first.Node.Position;
        player.Click(Target.Of(first));
        player.Wait(1.5);
        Assert.Equal(2, player.CountOf(Flower));
        Assert.All(
            CellHelper.Instance.GetCellsByID(Flower),
            cell => Assert.InRange(Vector2.Distance(cell.Node.Position, tappedAt), 0, 2.5f));

        player.ComeBack();
        player.Wait(20);
        // A restart drops the bubbles still in the air and begins the wait anew: none at 20
        // seconds, one by about 30.
        Assert.Empty(player.Bubbles);
        player.WaitUntil(() => player.Bubbles.Count > 0, seconds: 10);
    }

    [Fact]
    public void AGiftWithoutRoomDriftsOnUntilItLeavesTheMap()
    {
        using Player player = Windy("[30, 1, 1, 3, 50, 2, 2, 2, 2]").Only((4, 4), (5, 5)).Crowded(Rock).Start();
        Bubble bubble = player.PutBubble(Defs.BubbleType.Flotage, (5, 5));
        player.Click(Target.Of(bubble));
        player.Wait(0.5);
        player.MustSee(Funcs.GetLang("LANG_NO_ENOUGH_SPACE_TO_PLACE"));
        player.Wait(1);
        Assert.Single(player.Bubbles);
        // A drifting bubble stays out of the save even while it is on the map.
        Assert.Empty(player.SavedMap.curBubblesDatas);

        bubble.ShowTutorialHand();
        // Placed just short of the end, so that the drift itself carries it over the edge, with
        // the tutorial hand still on it.
        bubble.Node.Position = new Vector2(Bubble.DriftEndX - 0.1f, 0);
        player.Wait(1.5);
        Assert.Empty(player.Bubbles);
        Assert.Equal(1, BubbleHelper.Instance._tutorialFlotageHandDestroyTimes);
    }
}
