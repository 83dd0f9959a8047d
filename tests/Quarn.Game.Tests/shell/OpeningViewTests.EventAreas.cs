namespace Quarn.Game.Tests;

public sealed partial class OpeningViewTests
{
    // An event area's rewards come out in bubbles over its board, each scattered about the board's grid as it is made, and the
    // island keeps its opening view while the areas open: wherever a bubble happens to rest, the player must see it whole.
    // Opening every area brings the shop and the boxes, with their tip, into the bottom corners as well.
    [Theory]
    [MemberData(nameof(EventIslandsAtEveryShape))]
    public void Every_bubble_that_an_event_area_lets_out_in_the_opening_view_lies_clear_of_the_HUD(
        int eventID, int width, int height)
    {
        using Player player = OnTheSecondDay(width, height);
        player.GoToEventMap(eventID);
        CloseDialogs(player);
        player.Wait(CameraSettleSeconds);
        foreach (int area in MapHelper.Instance._lockers.Keys.Where(static area => area != SoMap.NoArea).ToList())
            MapHelper.Instance.UnlockLockerID(area);
        player.Wait(CameraSettleSeconds);
        Assert.NotEmpty(BubbleHelper.Instance._bubbles);

        List<string> over = Over([.. Bubbles(anywhereOnTheirGrid: true)]);
        Assert.True(over.Count == 0, string.Join("; ", over));
    }
}
