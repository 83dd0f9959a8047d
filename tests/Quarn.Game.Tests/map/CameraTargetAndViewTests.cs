namespace Quarn.Game.Tests;

/// <summary>
/// The camera goes where the rules send it and nowhere else, and the views it opens on keep the next area's board clear of
/// the HUD, at whatever shape the window has.
/// </summary>
public sealed class CameraTargetAndViewTests : TutorialTest
{
    private const float CameraSettleSeconds = 3;
    private const float CameraSlack = 0.01f;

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
    public void Free_play_begins_with_the_boards_clear_of_the_hud(int width)
    {
        using Player player = Newcomer(Guided with { PixelWidth = width });
        player.FollowGuide();
        player.Wait(CameraSettleSeconds);
        AssertBoardsClear(mustSeeOne: true);
    }

    // The view is the player's own: a launch returns to it as the last touch saved it, though a board lies under the HUD.
    [Fact]
    public void A_launch_opens_at_the_camera_the_last_touch_left()
    {
        using Player player = Player.StartAtHome(new LaunchOptions { PixelWidth = 1024 });
        player.Wait(CameraSettleSeconds);
        UnlockCondition board = UIHelper.Instance._curUnlockConditions.Values.First();
        Rect drawn = HudClearance.WorldRect(board, Camera.Main)!.Value;
        Rect settings = UIHelper.Instance.Widget<SettingMainUI>().RectNode.ScreenRect();

        // Looks from where the board's right end lies under the Settings button.
        Vector2 under = Camera.Main.ScreenToWorld(settings.Center);
        player.SavedMap.lastCameraInfoX = Camera.Main.Position.X + drawn.Max.X - under.X;
        player.SavedMap.lastCameraInfoY = Camera.Main.Position.Y + drawn.Center.Y - under.Y;
        var left = new Vector2(player.SavedMap.lastCameraInfoX, player.SavedMap.lastCameraInfoY);
        SaveManager.Instance.SaveLocalDatas();
        player.ComeBack();
        player.Wait(CameraSettleSeconds);
        Assert.True(Vector2.Distance(left, Camera.Main.Position) < CameraSlack, $"{Camera.Main.Position} is not {left}.");
    }

    [Theory]
    [InlineData(1024)]
    [InlineData(1792)]
    public void Collecting_a_workers_good_brings_the_camera_to_the_workers_middle(int width)
    {
        const int worker = 707000001;
        using Player player = Player.StartAtHome(new LaunchOptions { PixelWidth = width });
        player.Wait(CameraSettleSeconds);
        Assert.Equal(0, player.CountOf(worker));

        // The worker stands where a camera centred on it sees the board under the HUD, near the Settings button: the camera
        // still goes to the worker's middle, and stops short of nothing.
        GridPos grid = FreeGridHidingTheBoard();
        Cell role = player.Put(worker, grid.X, grid.Y);
        player.WaitFor("GoodsUnlockDialog/CloseButton");
        player.Click("GoodsUnlockDialog/CloseButton");
        int good = TableManager.Instance.GetArrayDatasGroup<TableGoodsData>().Values
            .First(row => row.UnlockRoleID.Contains(worker)).ID;
        int held = player.CountOf(good);
        GoodsOrderHelper.Instance.AddOrderDataToSaveData(good, worker);
        RoleHelper.Instance.RoleStartWork(worker);
        player.Skip(TimeSpan.FromHours(1));
        player.Wait(0.2);
        Assert.Equal(Defs.RoleWorkForm.WorkOver, role._ownRoleWorkForm);

        Camera.Main.Position = MapHelper.Instance.GetPositionByPosIndex(grid);
        player.WaitFrames();
        player.Click(role._ownRoleWorkOverHint!.Node.FindDescendant("Bubble")!);
        player.Wait(CameraSettleSeconds);
        Assert.Equal(held + 1, player.CountOf(good));
        Vector2 middle = role.FootprintCenter;
        Assert.True(Vector2.Distance(middle, Camera.Main.Position) < CameraSlack, $"{Camera.Main.Position} is not {middle}.");
    }

    /// <summary>
    /// Of the free grids from which a centred camera sees the first board under the HUD, the one nearest the view that puts
    /// the board's right end right under the Settings button.
    /// </summary>
    private static GridPos FreeGridHidingTheBoard()
    {
        Camera camera = Camera.Main;
        Rect board = HudClearance.WorldRect(UIHelper.Instance._curUnlockConditions.Values.First(), camera)!.Value;
        Rect settings = UIHelper.Instance.Widget<SettingMainUI>().RectNode.ScreenRect();
        List<Rect> hud = Hud();
        Vector2 under = camera.ScreenToWorld(settings.Center);
        Vector2 worst = camera.Position + new Vector2(board.Max.X - under.X, board.Center.Y - under.Y);

        MapHelper map = MapHelper.Instance;
        const Defs.MapAttri free = Defs.MapAttri.Unoccupy | Defs.MapAttri.Unlocked | Defs.MapAttri.Actived;
        List<GridPos> candidates = [.. Enumerable.Range(0, map._maxGridsNum).Select(map.GetPosIndexByArrIndex)
            .Where(grid => map.IsAttributeExist(grid, free) && !map.IsAttributeExist(grid, Defs.MapAttri.KeyMark)
                && BlockHelper.Instance.IsPosIndexBlockExist(grid) && HidesBoard(map.GetPositionByPosIndex(grid)))];
        Assert.NotEmpty(candidates);
        return candidates.MinBy(grid => Vector2.DistanceSquared(map.GetPositionByPosIndex(grid), worst));

        bool HidesBoard(Vector2 position)
        {
            Vector2 shift = (camera.Position - position) * camera.PixelsPerUnit;
            var seen = Rect.FromMinMax(camera.WorldToScreen(board.Min) + shift, camera.WorldToScreen(board.Max) + shift);
            return hud.Exists(seen.Overlaps);
        }
    }

    private static void AssertBoardsClear(bool mustSeeOne = false)
    {
        var window = new Rect(Vector2.Zero, Screen.Size);
        List<Rect> hud = Hud();
        int seen = 0;
        foreach ((int area, UnlockCondition board) in UIHelper.Instance._curUnlockConditions)
        {
            Rect drawn = HudClearance.WorldRect(board, Camera.Main) is { } world
                ? Rect.FromMinMax(Camera.Main.WorldToScreen(world.Min), Camera.Main.WorldToScreen(world.Max))
                : default;
            if (!drawn.Overlaps(window))
                continue;
            seen++;
            Assert.True(window.Contains(drawn.Min) && window.Contains(drawn.Max), $"Area {area}'s board at {drawn} is cut off.");
            Assert.DoesNotContain(hud, rect => rect.Overlaps(drawn));
        }

        Assert.True(seen > 0 || !mustSeeOne, "No board is in view.");
    }

    private static List<Rect> Hud() => [.. UIHelper.Instance.ShownWidgets.Select(static widget => widget.RectNode.ScreenRect())
        .Where(static rect => !rect.IsEmpty && rect.Overlaps(new Rect(Vector2.Zero, Screen.Size)))];
}
