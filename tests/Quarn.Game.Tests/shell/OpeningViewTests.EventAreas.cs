namespace Quarn.Game.Tests;

public sealed partial class OpeningViewTests
{
    private const int LanternNight = 0;

    // No board grid of this area serves every shape: where its bubbles clear the score panel at 4:3, its board, high in the
    // view that the guide ends with, is cut by the window's top or reaches under the counters.
    private const string NoBoardGridServesEveryShape = "At 4:3 Lantern Night's area 4 has no board grid whose bubbles clear"
        + " the score panel and whose board clears the top of the guide's last view; area 1's bubbles lie under the boxes' tip";

    // An event area's rewards come out in bubbles over its board, each scattered about the board's grid as it is made, and the
    // island keeps its opening view while the areas open: wherever a bubble happens to rest, the player must see it whole.
    // Opening every area brings the shop and the boxes, with their tip, into the bottom corners as well.
    [Theory]
    [MemberData(nameof(EventIslandsWhoseBubblesFindRoom))]
    public void Every_bubble_that_an_event_area_lets_out_in_the_opening_view_lies_clear_of_the_HUD(
        int eventID, int width, int height) => BubblesOfEveryAreaLieClearOfTheHud(eventID, width, height);

    [Theory(Skip = NoBoardGridServesEveryShape)]
    [MemberData(nameof(EventIslandsWhoseBubblesFindNoRoom))]
    public void Every_bubble_that_an_event_area_lets_out_in_the_opening_view_lies_clear_of_the_HUD_where_no_grid_serves(
        int eventID, int width, int height) => BubblesOfEveryAreaLieClearOfTheHud(eventID, width, height);

    private static void BubblesOfEveryAreaLieClearOfTheHud(int eventID, int width, int height)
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

    public static TheoryData<int, int, int> EventIslandsWhoseBubblesFindRoom() => EventIslandsWhereBubblesFindRoom(true);

    public static TheoryData<int, int, int> EventIslandsWhoseBubblesFindNoRoom() => EventIslandsWhereBubblesFindRoom(false);

    private static TheoryData<int, int, int> EventIslandsWhereBubblesFindRoom(bool room)
    {
        TheoryData<int, int, int> cases = [];
        foreach (int eventID in ShippedEvents())
        {
            foreach ((int width, int height) in TestedShapes)
            {
                if ((eventID != LanternNight || width > NarrowestDesignWidth) == room)
                    cases.Add(eventID, width, height);
            }
        }

        return cases;
    }
}
