namespace Quarn.Game.Tests;

// The event island's guide zooms in for its key's drag, where the player's touch saves the camera, and zooms back out by
// itself. A later visit must open at the island's own zoom, or at the one that the player chose since, never at the guide's.
public sealed partial class OpeningViewTests
{
    private const float ZoomSlack = 0.01f;
    private const int WheelStepsOut = -2;

    [Theory]
    [InlineData(0, 1024, 768)]
    [InlineData(1, 1024, 768)]
    [InlineData(0, 1600, 900)]
    [InlineData(1, 1600, 900)]
    public void A_visit_after_the_event_islands_guide_opens_at_its_own_zoom_with_nothing_to_tap_under_the_HUD(
        int eventID, int width, int height)
    {
        using Player player = AfterTheEventGuide(eventID, width, height);
        float opening = GestureHelper.Instance._touchGestures2D._defaultCameraOrthographicSize;
        Assert.Equal(opening, Camera.Main.Size, ZoomSlack);

        LeaveAndComeBack(player);

        Assert.Equal(opening, Camera.Main.Size, ZoomSlack);
        // The first area's bubbles, let out over its board by the key's drag, rest anew about its grid at each visit. At 4:3
        // that grid, on the right of the view, leaves them no room beside the worker counter wherever they may rest, so
        // there only their middles must take the press.
        bool roomForBubbles = Screen.Size.X > NarrowestDesignWidth;
        List<string> hidden = HiddenWhereTheEventGuideEnds(player, eventID, drawnBubbles: roomForBubbles);
        if (roomForBubbles)
            hidden.AddRange(Over([.. Bubbles(anywhereOnTheirGrid: true)]));
        Assert.True(hidden.Count == 0, string.Join("; ", hidden));
    }

    [Fact]
    public void A_visit_after_the_event_islands_guide_opens_at_the_zoom_that_the_player_chose_last()
    {
        using Player player = AfterTheEventGuide(0, 1600, 900);
        player.Wheel(Screen.Size / 2, WheelStepsOut);
        player.Wait(CameraSettleSeconds);
        float chosen = Camera.Main.Size;
        Assert.NotEqual(GestureHelper.Instance._touchGestures2D._defaultCameraOrthographicSize, chosen, ZoomSlack);

        LeaveAndComeBack(player);

        Assert.Equal(chosen, Camera.Main.Size, ZoomSlack);
    }

    /// <summary>Goes home by the island's back button, and returns by the event's button and its start dialog.</summary>
    private static void LeaveAndComeBack(Player player)
    {
        player.Click("TimeActivityMapMainUI/BackButton");
        player.WaitUntil(static () => MapHelper.Instance.IsOwnMap && Player.IsMapTouchable, seconds: 15);
        CloseDialogs(player);
        player.Click("TimeActivityMainUI/TimeActivityButton");
        player.Wait(1);
        player.Click("TimeActivityStartDialog/StartButton");
        player.WaitUntil(static () => MapHelper.Instance.IsEventMap && Player.IsMapTouchable, seconds: 15);
        CloseDialogs(player);
        player.Wait(CameraSettleSeconds);
    }
}
