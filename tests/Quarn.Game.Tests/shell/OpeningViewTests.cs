using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>What the shipped island shows first, with an event in play and its badge in the HUD.</summary>
public sealed class OpeningViewTests
{
    private const float CameraSettleSeconds = 3;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1366, 768)]
    [InlineData(1600, 900)]
    [InlineData(1792, 768)]
    public void Every_item_on_open_land_and_every_board_in_the_opening_view_can_be_pressed(int width, int height)
    {
        using var player = new Player(new LaunchOptions { Online = true, Events = true, PixelWidth = width, PixelHeight = height });
        player.Clock.Now = At(Slot0 + (2 * Day)) - TimeSpan.FromMinutes(1);
        player.Launch();
        player.WaitForMap();
        player.Quit();
        player.Clock.Now = At(Slot0 + (2 * Day));
        player.Launch();
        player.WaitForMap();
        while (ViewManager.Instance._dialogList.FirstOrDefault() is { } dialog)
        {
            player.Click(dialog.Node.FindDescendant("CloseButton")!);
            player.Wait(1);
        }

        player.Wait(CameraSettleSeconds);
        Assert.True(UIHelper.Instance.PlaceOf(nameof(TimeActivityMainUI)).ActiveInTree);

        var window = new Rect(Vector2.Zero, Screen.Size);
        List<string> hidden = [];
        foreach (Cell cell in CellHelper.Instance._cells)
        {
            if (!cell.IsAlive() || !MapHelper.Instance.IsAttributeExist(cell._curPosIndex, Defs.MapAttri.Unlocked))
                continue;
            Rect ink = cell._rootCollider.WorldInk;
            if (OnScreen(ink).Overlaps(window) && !player.CanReach(Target.World(ink.Center)))
                hidden.Add($"{cell._data.ID} at {cell._curPosIndex}");
        }

        List<Rect> hud = [.. UIHelper.Instance.ShownWidgets.SelectMany(static widget => widget.CoveringParts)
            .Select(static part => part.ScreenRect()).Where(rect => !rect.IsEmpty && rect.Overlaps(window))];
        foreach ((int area, UnlockCondition board) in UIHelper.Instance._curUnlockConditions)
        {
            if (BoardClearance.WorldRect(board, Camera.Main) is { } world && OnScreen(world) is var drawn
                && drawn.Overlaps(window) && hud.Exists(drawn.Overlaps))
                hidden.Add($"area {area}'s board");
        }

        Assert.Empty(hidden);

        static Rect OnScreen(Rect world) =>
            Rect.FromMinMax(Camera.Main.WorldToScreen(world.Min), Camera.Main.WorldToScreen(world.Max));
    }
}
