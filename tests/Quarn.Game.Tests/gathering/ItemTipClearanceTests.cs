namespace Quarn.Game.Tests;

/// <summary>A tip over an item near the top of the window would put its button under the counters.</summary>
public sealed class ItemTipClearanceTests : GatheringTest
{
    private const int Resting = TestItems.Custom + 1_000;

    // Just below the counters, where the item itself is in sight but a tip above it is not.
    private const float ItemBelowTop = 130;

    [Theory]
    [InlineData(1024, "OwnGatherTips", 5)]
    [InlineData(1024, "OwnBreakTips", 3)]
    [InlineData(1792, "OwnGatherTips", 5)]
    [InlineData(1792, "OwnBreakTips", 3)]
    public void A_tip_shown_under_the_counters_is_brought_clear_of_the_hud(int width, string tipName, int grid)
    {
        using Player player = Garden(power: 10).Items(Resting, (3, 3))
            .DefineItem(Resting, "{ BreakCount: 4, BreakOutput: [[0, 10, 100]], BreakCDSettings: [1, 600, 0], ShowBreakUIHint: 1 }")
            .Start(new LaunchOptions { PixelWidth = width, PixelHeight = 768 });
        Tap(player, "OwnBreakHint/Bubble", wait: 2);
        Cell item = player.ItemAt(grid, grid)!;
        Vector2 wanted = new(Screen.Size.X / 2, Screen.Size.Y - ItemBelowTop);
        Camera.Main.Position += (Camera.Main.WorldToScreen(item.Node.ToWorld(Vector2.Zero)) - wanted) / Camera.Main.PixelsPerUnit;
        player.WaitFrames(2);

        Tap(player, (grid, grid));
        if (!player.SeesNode(tipName))
            Tap(player, (grid, grid));
        Assert.True(player.SeesNode(tipName));
        Rect tip = ((RectNode)player.Find(tipName)).ScreenRect();
        Rect free = HudClearance.FreeArea(UIHelper.Instance);
        Assert.True(free.Contains(tip.Min) && free.Contains(tip.Max), $"The tip at {tip} is not inside {free}.");
    }

    [Theory]
    [InlineData(1024)]
    [InlineData(1792)]
    public void A_chosen_item_behind_the_detail_panel_is_brought_clear_of_it(int width)
    {
        using Player player = Garden(power: 10).Items(TestItems.Tree + 4, (4, 4))
            .Start(new LaunchOptions { PixelWidth = width, PixelHeight = 768 });
        Cell item = player.ItemAt(4, 4)!;
        Vector2 wanted = new(Screen.Size.X / 2, ItemAboveBottom);
        Camera.Main.Position += (Camera.Main.WorldToScreen(item.Node.ToWorld(Vector2.Zero)) - wanted) / Camera.Main.PixelsPerUnit;
        player.WaitFrames(2);
        Rect panel = ((RectNode)player.Find("DetailMainUI")).ScreenRect();
        Assert.True(DrawingOf(item).Overlaps(panel));

        Tap(player, Target.World(item.Node.ToWorld(new Vector2(0, item._rootCollider.Size.Y * 0.9f))));
        Assert.True(item.IsCurActionState(Defs.CellActionState.Selected));
        Assert.False(DrawingOf(item).Overlaps(panel), $"The item at {DrawingOf(item)} stands behind the panel at {panel}.");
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

    // Over the panel, though nearer to it than the room that the HUD keeps around its bands.
    private const float GapOverPanel = 4;

    // Low enough that the item's foot is under the detail panel, while its top can still be pressed.
    private const float ItemAboveBottom = 40;

    private static Rect DrawingOf(Cell item)
    {
        Rect world = item._rootCollider.WorldBounds;
        return Rect.FromMinMax(Camera.Main.WorldToScreen(world.Min), Camera.Main.WorldToScreen(world.Max));
    }
}
