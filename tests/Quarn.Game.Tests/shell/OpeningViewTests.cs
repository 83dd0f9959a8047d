using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>What the shipped maps show first, with an event in play and its badge in the HUD.</summary>
public sealed class OpeningViewTests
{
    private const float CameraSettleSeconds = 3;
    private const int MostDialogs = 6;
    private const float CameraSlack = 0.05f;

    private static Rect Window => new(Vector2.Zero, Screen.Size);

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1366, 768)]
    [InlineData(1600, 900)]
    [InlineData(1792, 768)]
    public void Everything_to_press_in_the_islands_opening_view_can_be_pressed(int width, int height)
    {
        using Player player = OnTheSecondDay(width, height);
        Assert.True(UIHelper.Instance.PlaceOf(nameof(TimeActivityMainUI)).ActiveInTree);

        Assert.Empty(Hidden(player));
    }

    // The map saves its camera when a touch ends; the guide's last steps move it by themselves, and a launch opens at the
    // saved camera. Without their view kept, a launch returned to the close view of the last merge, with a gift box under
    // Settings and bubbles under the event's badge and under Build.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1600, 900)]
    [InlineData(1792, 768)]
    public void A_launch_after_the_guide_opens_at_its_view_and_hides_nothing_more(int width, int height)
    {
        using Player player = AfterTheGuide(width, height);
        (Vector2 position, float size) = (Camera.Main.Position, Camera.Main.Size);
        List<string> atTheEnd = Hidden(player, wholeIsland: true);

        player.Quit();
        player.Launch();
        player.WaitForMap();
        CloseDialogs(player);
        player.Wait(CameraSettleSeconds);

        Assert.Equal(size, Camera.Main.Size, 0.01f);
        Assert.True(Vector2.Distance(position, Camera.Main.Position) < CameraSlack, $"{Camera.Main.Position} is not {position}.");
        Assert.Empty(Hidden(player, wholeIsland: true).Except(atTheEnd));
    }

    // The guide's last moves keep their targets, so the starting items stand where that view shows them clear of the HUD.
    // A worker's made good lands beside it, and its hint may stand over the worker, which takes a press on the rest of its
    // drawing: only the HUD counts here.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1366, 768)]
    [InlineData(1600, 900)]
    [InlineData(1792, 768)]
    public void Everything_to_press_in_the_guides_last_view_can_be_pressed(int width, int height)
    {
        using Player player = AfterTheGuide(width, height);
        List<string> hidden = Hidden(player, wholeIsland: true, underHudOnly: true);
        Assert.True(hidden.Count == 0, string.Join("; ", hidden));
    }

    // Each event has its map; the areas' locks stand around the square, and the HUD down the left is tallest at 4:3.
    [Theory]
    [InlineData(0, 1024, 768)]
    [InlineData(0, 1600, 900)]
    [InlineData(0, 1792, 768)]
    [InlineData(1, 1024, 768)]
    [InlineData(1, 1600, 900)]
    [InlineData(1, 1792, 768)]
    public void Every_lock_and_item_in_an_event_maps_opening_view_can_be_pressed(int eventMap, int width, int height)
    {
        using Player player = OnTheSecondDay(width, height);
        player.GoToMap(JsonArgs.Of(("homeMapType", Defs.HomeMapType.Activity), ("mapID", eventMap),
            ("debugTimeActivityID", eventMap)));
        player.WaitForMap();
        CloseDialogs(player);
        player.Wait(CameraSettleSeconds);
        Assert.NotEmpty(Buttons());

        Assert.Empty(Hidden(player));
    }

    private static Player AfterTheGuide(int width, int height)
    {
        var player = new Player(new LaunchOptions
        {
            Online = true, Events = true, Tutorial = true, PixelWidth = width, PixelHeight = height,
        });
        player.Clock.Now = At(Slot0 + Day);
        player.Launch();
        player.WaitForMap();
        player.FollowGuide();
        player.Wait(CameraSettleSeconds);
        return player;
    }

    private static Player OnTheSecondDay(int width, int height)
    {
        var player = new Player(new LaunchOptions { Online = true, Events = true, PixelWidth = width, PixelHeight = height });
        player.Clock.Now = At(Slot0 + (2 * Day)) - TimeSpan.FromMinutes(1);
        player.Launch();
        player.WaitForMap();
        player.Quit();
        player.Clock.Now = At(Slot0 + (2 * Day));
        player.Launch();
        player.WaitForMap();
        CloseDialogs(player);
        player.Wait(CameraSettleSeconds);
        return player;
    }

    private static void CloseDialogs(Player player)
    {
        for (int closed = 0; closed < MostDialogs && ViewManager.Instance._dialogList.FirstOrDefault() is { } dialog; closed++)
        {
            player.Click(dialog.Node.FindDescendant("CloseButton")!);
            player.Wait(1);
        }

        Assert.Empty(ViewManager.Instance._dialogList);
    }

    /// <summary>
    /// What the player would press in vain (of a grown island, whose land runs on past the window, only what has its middle
    /// in the window): items on open land and bubbles whose middle the HUD covers, buttons on the map
    /// (locks, unlock buttons, hints) whose middle takes the press elsewhere, and boards that reach under the HUD. With
    /// <paramref name="underHudOnly"/>, only what the HUD takes the press from.
    /// </summary>
    private static List<string> Hidden(Player player, bool wholeIsland = false, bool underHudOnly = false)
    {
        List<string> hidden = [];
        foreach (Cell cell in CellHelper.Instance._cells)
        {
            if (!cell.IsAlive() || !MapHelper.Instance.IsAttributeExist(cell._curPosIndex, Defs.MapAttri.Unlocked))
                continue;
            Rect ink = cell._rootCollider.WorldInk;
            bool shown = wholeIsland ? Window.Contains(Camera.Main.WorldToScreen(ink.Center)) : OnScreen(ink).Overlaps(Window);
            if (shown && !player.CanReach(Target.World(ink.Center)))
            {
                AddIfCovered(hidden, $"item {cell._data.ID} at {cell._curPosIndex}", Camera.Main.WorldToScreen(ink.Center),
                    underHudOnly);
            }
        }

        foreach (Bubble bubble in BubbleHelper.Instance._bubbles)
        {
            Vector2 middle = bubble.GetCenterPosition();
            Vector2 point = Camera.Main.WorldToScreen(middle);
            if (Window.Contains(point) && !player.CanReach(Target.World(middle)))
                AddIfCovered(hidden, $"a bubble at {point}", point, underHudOnly);
        }

        foreach (RectNode button in Buttons())
        {
            Vector2 middle = button.ScreenRect().Center;
            Node? cover = UiHitTest.At(middle)?.Node;
            if (Window.Contains(middle) && cover?.IsWithin(button) != true
                && (!underHudOnly || (cover != null && IsHud(cover))))
                hidden.Add($"{button.Path} at {middle}, under {cover?.Path}");
        }

        List<Rect> hud = [.. UIHelper.Instance.ShownWidgets.SelectMany(static widget => widget.CoveringParts)
            .Select(static part => part.ScreenRect()).Where(static rect => !rect.IsEmpty && rect.Overlaps(Window))];
        foreach ((int area, UnlockCondition board) in UIHelper.Instance._curUnlockConditions)
        {
            if (BoardClearance.WorldRect(board, Camera.Main) is { } world && OnScreen(world) is var drawn
                && drawn.Overlaps(Window) && hud.Exists(drawn.Overlaps))
                hidden.Add($"area {area}'s board");
        }

        return hidden;
    }

    private static void AddIfCovered(List<string> hidden, string what, Vector2 point, bool underHudOnly)
    {
        Node? cover = UiHitTest.At(point)?.Node;
        if (!underHudOnly)
            hidden.Add(what);
        else if (cover != null && IsHud(cover))
            hidden.Add($"{what}, under {cover.Path}");
    }

    private static bool IsHud(Node node) => UIHelper.Instance.ShownWidgets.Any(widget => node.IsWithin(widget.Node));

    private static List<RectNode> Buttons() => [.. UIHelper.Instance._gridsTopCanvas.Node.Subtree(includeInactive: false)
        .Where(static node => node.Get<Button>() != null).OfType<RectNode>()];

    private static Rect OnScreen(Rect world) =>
        Rect.FromMinMax(Camera.Main.WorldToScreen(world.Min), Camera.Main.WorldToScreen(world.Max));
}
