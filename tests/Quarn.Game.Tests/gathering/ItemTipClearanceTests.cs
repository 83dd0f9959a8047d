namespace Quarn.Game.Tests;

/// <summary>A tip over an item near the top of the window would put its button under the counters.</summary>
public sealed class ItemTipClearanceTests : GatheringTest
{
    private const int Resting = TestItems.Custom + 1_000;

    // Just below the counters, where the item itself is in sight but a tip above it is not.
    private const float ItemBelowTop = 130;

    // The camera stays where the player left it, so the tip is drawn over the counters and its button takes the press there.
    [Theory]
    [InlineData(1024, "OwnGatherTips", "GatherButton", 5)]
    [InlineData(1024, "OwnBreakTips", "GetButton", 3)]
    [InlineData(1792, "OwnGatherTips", "GatherButton", 5)]
    [InlineData(1792, "OwnBreakTips", "GetButton", 3)]
    public void A_tip_shown_under_the_counters_is_drawn_over_them_and_its_button_takes_the_press(
        int width, string tipName, string buttonName, int grid)
    {
        using Player player = Garden(power: 10).Items(Resting, (3, 3))
            .DefineItem(Resting, "{ BreakCount: 4, BreakOutput: [[0, 10, 100]], BreakCDSettings: [1, 600, 0], ShowBreakUIHint: 1 }")
            .Start(new LaunchOptions { PixelWidth = width, PixelHeight = 768 });
        Tap(player, "OwnBreakHint/Bubble", wait: 2);
        Cell item = player.ItemAt(grid, grid)!;
        Vector2 wanted = new(Screen.Size.X / 2, Screen.Size.Y - ItemBelowTop);
        Camera.Main.Position += (Camera.Main.WorldToScreen(item.Node.ToWorld(Vector2.Zero)) - wanted) / Camera.Main.PixelsPerUnit;
        player.WaitFrames(2);
        Vector2 view = Camera.Main.Position;

        Tap(player, (grid, grid));
        if (!player.SeesNode(tipName))
            Tap(player, (grid, grid));
        Assert.True(player.SeesNode(tipName));
        Assert.Equal(view, Camera.Main.Position);

        // The player pans the tip's button right onto the coin counter, which takes presses of its own.
        var button = (RectNode)player.Find($"{tipName}/{buttonName}");
        Vector2 counter = ((RectNode)player.Find("CoinMainUI")).ScreenRect().Center;
        Camera.Main.Position += (button.ScreenRect().Center - counter) / Camera.Main.PixelsPerUnit;
        player.WaitFrames(2);
        Assert.True(player.SeesNode(tipName));
        Node? hit = UiHitTest.At(counter)?.Node;
        Assert.True(hit?.IsWithin(button) == true, $"A press on the tip's button at {counter} lands on {hit?.Path}.");

        // The press begins the gathering, or asks before taking a rest's output at once.
        Tap(player, counter);
        Assert.True(tipName == "OwnGatherTips"
            ? item.IsCurActionState(Defs.CellActionState.Gathering)
            : player.SeesNode("OKButton"));
    }

    // With the daily tasks down the left and an event's badge and countdown under the counters, the parts of the top band
    // reach far down the window's sides, though not over the bar's own span.
    [Theory]
    [InlineData(1024, false)]
    [InlineData(1792, false)]
    [InlineData(1024, true)]
    public void A_chosen_item_low_in_the_view_is_not_hidden_by_its_detail_bar(int width, bool busyTop)
    {
        Island island = Garden(power: 10).Items(TestItems.Tree + 4, (4, 4));
        using Player player = busyTop ? WithTasksAndEvent(island, width)
            : island.Start(new LaunchOptions { PixelWidth = width, PixelHeight = 768 });
        Cell item = player.ItemAt(4, 4)!;
        Vector2 wanted = new(Screen.Size.X / 2, ItemAboveBottom);
        Camera.Main.Position += (Camera.Main.WorldToScreen(item.Node.ToWorld(Vector2.Zero)) - wanted) / Camera.Main.PixelsPerUnit;
        player.WaitFrames(2);
        var bar = (RectNode)player.Find("DetailMainUI");
        Assert.True(DrawingOf(item).Overlaps(bar.ScreenRect()));
        Vector2 view = Camera.Main.Position;

        Tap(player, Target.World(item.Node.ToWorld(new Vector2(0, item._rootCollider.Size.Y * 0.9f))));
        Assert.True(item.IsCurActionState(Defs.CellActionState.Selected));
        Assert.Equal(view, Camera.Main.Position);
        Rect panel = bar.ScreenRect();
        Assert.False(DrawingOf(item).Overlaps(panel), $"The item at {DrawingOf(item)} stands behind the panel at {panel}.");
        var window = new Rect(Vector2.Zero, Screen.Size);
        Assert.True(window.Contains(panel.Min) && window.Contains(panel.Max), $"The panel at {panel} runs out of the window.");
        Assert.True(panel.Center.Y > Screen.Size.Y / 2, $"The panel at {panel} stands in the middle of the window, not along its top.");
        Assert.DoesNotContain(UIHelper.Instance.ShownWidgets.Where(static widget => widget is not DetailMainUI)
            .SelectMany(static widget => widget.CoveringParts), part => part.ActiveInTree && part.ScreenRect().Overlaps(panel));
    }

    // Zoomed in on a tree whose drawing runs from under the bar's home up into the top band: no edge is clear of it.
    [Fact]
    public void A_chosen_item_that_neither_edge_clears_keeps_the_bar_at_its_home()
    {
        using Player player = Garden(power: 10).Items(TestItems.Tree + 4, (4, 4))
            .Start(new LaunchOptions { PixelWidth = 1024, PixelHeight = 768 });
        Cell item = player.ItemAt(4, 4)!;
        Camera.Main.Size = Camera.DefaultSize / CloseZoom;
        Vector2 wanted = new(Screen.Size.X / 2, ItemAboveBottom);
        Camera.Main.Position += (Camera.Main.WorldToScreen(item.Node.ToWorld(Vector2.Zero)) - wanted) / Camera.Main.PixelsPerUnit;
        player.WaitFrames(2);
        var bar = (RectNode)player.Find("DetailMainUI");
        Rect home = bar.ScreenRect();
        Assert.True(DrawingOf(item).Overlaps(home) && DrawingOf(item).Max.Y > HudClearance.FreeArea(UIHelper.Instance).Max.Y,
            $"The item at {DrawingOf(item)} does not reach from the bar at {home} into the top band.");

        Tap(player, Target.World(item.Node.ToWorld(new Vector2(0, item._rootCollider.Size.Y * 0.5f))));
        Assert.True(item.IsCurActionState(Defs.CellActionState.Selected));
        Assert.Equal(home.Min.Y, bar.ScreenRect().Min.Y);
    }

    [Theory]
    [InlineData(1024)]
    [InlineData(1792)]
    public void A_chosen_item_that_nothing_covers_leaves_the_view_as_it_is(int width)
    {
        using Player player = Garden(power: 10).Items(TestItems.Tree + 4, (4, 4))
            .Start(new LaunchOptions { PixelWidth = width, PixelHeight = 768 });
        Cell item = player.ItemAt(4, 4)!;
        Target top = Target.World(item.Node.ToWorld(new Vector2(0, item._rootCollider.Size.Y * 0.9f)));
        Tap(player, top);
        Rect panel = ((RectNode)player.Find("DetailMainUI")).ScreenRect();
        Vector2 wanted = new(Screen.Size.X / 2, panel.Max.Y + GapOverPanel);
        Camera.Main.Position += (new Vector2(DrawingOf(item).Center.X, DrawingOf(item).Min.Y) - wanted) / Camera.Main.PixelsPerUnit;
        player.WaitFrames(2);
        Assert.False(DrawingOf(item).Overlaps(panel));
        Assert.True(DrawingOf(item).Min.Y < HudClearance.FreeArea(UIHelper.Instance).Min.Y);
        Vector2 before = Camera.Main.Position;

        // Chosen afresh, as after a drop, and not tapped again, which would put it down.
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        Tap(player, top);
        Assert.True(item.IsCurActionState(Defs.CellActionState.Selected));
        Assert.Equal(before, Camera.Main.Position);
    }

    private static Player WithTasksAndEvent(Island island, int width)
    {
        Player player = EventGame.Start(EventGame.Slot0 + (2 * EventGame.Day), island: island, pixelWidth: width);
        SaveManager.Instance._rootSaveData.gameData.dailyTaskData.DailyTaskIsOpen = true;
        player.ComeBack();
        ViewManager.Instance.CloseAllDialogs();
        ViewManager.Instance.ClearShowAlertQueueView();
        player.Wait(1);
        Assert.True(player.SeesNode("DailyTaskMainUI") && player.SeesNode("TimeActivityMainUI"));
        return player;
    }

    // Over the panel, though nearer to it than the room that the HUD keeps around its bands.
    private const float GapOverPanel = 4;

    // Near enough that a tree stands taller than the window's lower three quarters.
    private const float CloseZoom = 4;

    // Low enough that the item's foot is under the detail panel, while its top can still be pressed.
    private const float ItemAboveBottom = 40;

    private static Rect DrawingOf(Cell item)
    {
        Rect world = item._rootCollider.WorldBounds;
        return Rect.FromMinMax(Camera.Main.WorldToScreen(world.Min), Camera.Main.WorldToScreen(world.Max));
    }
}
