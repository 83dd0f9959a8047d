/*
 * Opens islands in windows of several shapes and checks that no board in view is cut off by the
 * window or lies under a shown widget. The tests differ in how they reach the island: new, after
 * the guide, or from a saved camera position. All end in AssertBoardsClear, which reads the
 * running game's camera and UIHelper, so the camera must have settled before it is called.
 */
namespace Quarn.Game.Tests;

/// <summary>The board of the next area must be read, at whatever shape the window has.</summary>
public sealed class BoardClearanceTests : TutorialTest
{
    private const float CameraSettleSeconds = 3;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1366, 768)]
    [InlineData(1600, 900)]
    [InlineData(1792, 768)]
    [InlineData(2560, 1080)]
    public void A_new_island_opens_with_its_board_clear_of_the_hud(int width, int height)
    {
        using Player player = Player.StartAtHome(new LaunchOptions { PixelWidth = width, PixelHeight = height });
        player.Wait(CameraSettleSeconds);
        Assert.NotEmpty(UIHelper.Instance._curUnlockConditions);
        AssertBoardsClear();
    }

    [Theory]
    [InlineData(1024)]
    [InlineData(1792)]
    public void Free_play_and_the_next_launch_show_the_boards_clear_of_the_hud(int width)
    {
        using Player player = Newcomer(Guided with { PixelWidth = width });
        player.FollowGuide();
        player.Wait(CameraSettleSeconds);
        AssertBoardsClear(mustSeeOne: true);

        ComeBack(player);
        player.Wait(CameraSettleSeconds);
        AssertBoardsClear();
    }

    [Fact]
    public void A_board_left_under_the_hud_is_brought_clear_at_the_next_launch()
    {
        using Player player = Player.StartAtHome(new LaunchOptions { PixelWidth = 1024 });
        player.Wait(CameraSettleSeconds);
        UnlockCondition board = UIHelper.Instance._curUnlockConditions.Values.First();
        // Measured in world units, as the camera position saved below is, while the button's
        // rectangle is in screen pixels and has to be converted.
        Rect drawn = BoardClearance.WorldRect(board, Camera.Main)!.Value;
        Rect settings = UIHelper.Instance.Widget<SettingMainUI>().RectNode.ScreenRect();

        // Looks from where the board's right end lies under the Settings button.
        Vector2 under = Camera.Main.ScreenToWorld(settings.Center);
        // Moving the camera one way shifts the picture the other. With the board's right end at 4
        // and the button over 7, the camera moves by -3 and the end appears where 7 was.
        player.SavedMap.lastCameraInfoX = Camera.Main.Position.X + drawn.Max.X - under.X;
        player.SavedMap.lastCameraInfoY = Camera.Main.Position.Y + drawn.Center.Y - under.Y;
        // The position must be in the save before ComeBack, since the next launch starts from it.
        SaveManager.Instance.SaveLocalDatas();
        player.ComeBack();
        player.Wait(CameraSettleSeconds);
        AssertBoardsClear(mustSeeOne: true);
    }

    /// <summary>
    /// Boards wholly out of view are passed over, so with none in view the check would pass without
    /// testing anything. mustSeeOne rules that out where a board has to be seen.
    /// </summary>
    private static void AssertBoardsClear(bool mustSeeOne = false)
    {
        var window = new Rect(Vector2.Zero, Screen.Size);
        // Widgets that are empty or outside the window can hide nothing and are left out.
        List<Rect> hud = [.. UIHelper.Instance.ShownWidgets.Select(static widget => widget.RectNode.ScreenRect())
            .Where(static rect => !rect.IsEmpty && rect.Overlaps(new Rect(Vector2.Zero, Screen.Size)))];
        int seen = 0;
        foreach ((int area, UnlockCondition board) in UIHelper.Instance._curUnlockConditions)
        {
            // A board's world corners are turned into screen pixels so that they can be compared
            // with the widgets and the window.
            Rect drawn = BoardClearance.WorldRect(board, Camera.Main) is { } world
                ? Rect.FromMinMax(Camera.Main.WorldToScreen(world.Min), Camera.Main.WorldToScreen(world.Max))
                : default;
            if (!drawn.Overlaps(window))
                continue;
            seen++;
            // Overlapping the window is enough to count as seen, so a board that shows only in
            // part fails here.
            Assert.True(window.Contains(drawn.Min) && window.Contains(drawn.Max), $"Area {area}'s board at {drawn} is cut off.");
            Assert.DoesNotContain(hud, rect => rect.Overlaps(drawn));
        }

        Assert.True(seen > 0 || !mustSeeOne, "No board is in view.");
    }
}
