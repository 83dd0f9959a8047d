using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>The shipped event islands, left to their figures or played a little by pointer.</summary>
public sealed class EventIslandTests
{
    private static readonly (int Column, int Row) FirstKey = (10, 10);
    private static readonly (int Column, int Row) FirstMark = (10, 11);

    // A worker gathers the source on the open land by itself. Left to it for twenty minutes, its tokens must leave the land
    // playable: a few more than at the start, not a carpet.
    private const double WatchSeconds = 20 * 60;
    private const int MostNewTokens = 8;

    [Theory]
    [InlineData(0, 171000000)]
    [InlineData(1, 181000000)]
    public void A_worker_left_alone_does_not_bury_the_island_in_its_sources_tokens(int slot, int token)
    {
        using Player player = EventGame.Start(Slot0 + (slot * SlotSeconds) + (2 * Day));
        player.GoToEventMap(slot);
        ViewManager.Instance.CloseAllDialogs();
        ViewManager.Instance.ClearShowAlertQueueView();
        int atStart = player.CountOf(token);
        Assert.NotEqual(0, atStart);

        player.Wait(WatchSeconds);

        Assert.InRange(player.CountOf(token), atStart, atStart + MostNewTokens);
        Assert.True(BlockHelper.Instance.HasLandToSpare);
    }

    // The first key opens a second source. A player who gathers both to their end, by hand whenever the worker is free, and
    // leaves every token lying, sees no more than a handful of them within two grids of either source at any time.
    private const double MostPlaySeconds = 20 * 60;
    private const double LookEverySeconds = 0.5;
    private const int NearGrids = 2;
    private const int MostTokensNearASource = 6;

    [Theory]
    [InlineData(0, 173000000, 171000000)]
    [InlineData(1, 183000000, 181000000)]
    public void Sources_gathered_to_their_end_leave_only_a_handful_of_tokens_about_each(int slot, int source, int token)
    {
        using Player player = EventGame.Start(Slot0 + (slot * SlotSeconds) + (2 * Day));
        player.GoToEventMap(slot);
        ViewManager.Instance.CloseAllDialogs();
        ViewManager.Instance.ClearShowAlertQueueView();
        player.Drag(FirstKey, FirstMark);
        player.WaitUntil(() => Gatherable(source).Length == 2, 10);
        Cell[] sources = Gatherable(source);
        int[] line = LineOf(token);

        int most = 0;
        for (double played = 0; played < MostPlaySeconds && sources.Any(static cell => cell.CanOwnGather());
             played += LookEverySeconds)
        {
            if (sources.FirstOrDefault(IsReadyByHand) is { } ready)
                GatherByHand(player, ready);
            player.Wait(LookEverySeconds);
            most = Math.Max(most, sources.Max(cell => TokensNear(cell, line)));
        }

        Assert.DoesNotContain(sources, static cell => cell.CanOwnGather());
        Assert.InRange(most, 1, MostTokensNearASource);

        static Cell[] Gatherable(int id) => [.. CellHelper.Instance.GetCellsByID(id)
            .Where(static cell => cell.IsCurStatusState(Defs.CellStatusState.Actived) && cell.CanOwnGather())];
    }

    private static int[] LineOf(int first)
    {
        List<int> line = [];
        for (int id = first; TableManager.Instance.GetArrayData<TableCellData>(id) is { } row; id = row.MergeOutputID)
            line.Add(id);
        return [.. line];
    }

    private static int TokensNear(Cell source, int[] line) => line.Sum(id => CellHelper.Instance.GetCellsByID(id).Count(cell =>
        Math.Max(Math.Abs(cell._curPosIndex.X - source._curPosIndex.X), Math.Abs(cell._curPosIndex.Y - source._curPosIndex.Y))
            <= NearGrids));

    private static bool IsReadyByHand(Cell source) => source.CanOwnGather() && source._curGatherCDTimeInterval == 0
        && source.IsCurActionState(Defs.CellActionState.Idle)
        && CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Worker) >= 1;

    /// <summary>
    /// Taps the top of the source's drawing, above the tokens that stand in front of it, and sends the worker from its tip. A
    /// source hidden behind something is left to the worker.
    /// </summary>
    private static void GatherByHand(Player player, Cell source)
    {
        Rect ink = source._rootCollider.WorldInk;
        Vector2 top = new(ink.Center.X, ink.Max.Y - ink.Size.Y * 0.1f);
        Target press = Target.World(top);
        if (!player.CanReach(press) || CellHelper.Instance.FrontDrawnCellAt(Camera.Main.WorldToScreen(top)) != source)
            return;
        player.Click(press);
        player.Wait(0.5);
        player.Click("GatherButton");
        player.Wait(0.5);
        Assert.True(source.IsCurActionState(Defs.CellActionState.Gathering));
    }

    [Theory]
    [InlineData(0, 1024)]
    [InlineData(0, 1792)]
    [InlineData(1, 1024)]
    [InlineData(1, 1792)]
    public void In_the_guides_step_the_first_key_taken_by_the_top_of_its_drawing_follows_the_hand_onto_its_mark(
        int slot, int width)
    {
        using Player player = AtTheKeyStep(slot, width);
        TutorialTest.KeepPicture(player, $"event{slot}-key-step-{width}");

        // The player presses near the top of the key's drawing and drags the finger to where the hand ends, the middle of the
        // mark's grid. The key follows the finger's grid steps, so it lands on the mark only if every part of its drawing
        // lies on its own grid.
        GridPos keyGrid = Defs.TutorialType.TutorialTimeActivityMoveCell.Grid(0);
        GridPos markGrid = Defs.TutorialType.TutorialTimeActivityMoveCell.Grid(1);
        Rect ink = CellHelper.Instance.GetCellByPosIndex(keyGrid)!._rootCollider.WorldInk;
        Vector2 top = Camera.Main.WorldToScreen(new Vector2(ink.Center.X, ink.Max.Y - ink.Size.Y * 0.1f));
        player.Press(top);
        player.Wait(0.5);
        player.MoveTo(OnScreen(markGrid), 0.8);
        TutorialTest.KeepPicture(player, $"event{slot}-key-carried-{width}");
        player.Release();
        player.Wait(2);

        Assert.Contains(0, Saved.mapData.curUnlockedLockerIDs);
    }

    // The key over the mark rises well above the mark's grid, so a finger that lets go on it has the key a grid or two off the
    // mark. The guide's step takes the drop there all the same, as it does on any item that stands on its end grid. The
    // finger goes round the mark's grid, where the key would step onto it by itself.
    [Theory]
    [InlineData(0, 1024)]
    [InlineData(1, 1792)]
    public void In_the_guides_step_the_first_key_let_go_on_the_key_over_its_mark_opens_it(int slot, int width)
    {
        using Player player = AtTheKeyStep(slot, width);
        GridPos keyGrid = Defs.TutorialType.TutorialTimeActivityMoveCell.Grid(0);
        GridPos markGrid = Defs.TutorialType.TutorialTimeActivityMoveCell.Grid(1);
        Cell key = CellHelper.Instance.GetCellByPosIndex(keyGrid)!;
        Cell mark = CellHelper.Instance.GetKeyUnlockCellByPosIndex(markGrid)!;
        GridPos beside = new(markGrid.X - 1, markGrid.Y + 1);
        Vector2 lift = PointOnlyOn(mark, point => CellHelper.GetFingerPosIndex(point) == beside);

        player.Press(OnScreen(keyGrid));
        player.MoveTo(OnScreen(new GridPos(keyGrid.X - 1, keyGrid.Y)), 0.3);
        player.MoveTo(OnScreen(new GridPos(markGrid.X - 1, markGrid.Y)), 0.3);
        player.MoveTo(lift, 0.3);
        player.WaitFrames();
        Assert.Equal(keyGrid, key._curDragPosIndex);
        player.Release();
        player.Wait(2);

        Assert.Contains(0, Saved.mapData.curUnlockedLockerIDs);
    }

    /// <summary>Plays to the event's guided step that drags the first key onto its mark.</summary>
    private static Player AtTheKeyStep(int slot, int width)
    {
        long during = Slot0 + (slot * SlotSeconds) + (2 * Day);
        var options = new LaunchOptions { Online = true, Events = true, Tutorial = true, PixelWidth = width };
        var player = new Player(new Island().Over(options));
        player.Clock.Now = At(during) - TimeSpan.FromMinutes(1);
        player.Launch();
        player.WaitForMap();
        SaveManager.Instance._forbidenSavesAndHeartSync = false;
        TutorialHelper.Instance.FinishSpecialSystemAllComplete(Defs.TutorialType.TutorialMergeStep1);
        player.Quit();
        player.Clock.Now = At(during);
        player.Launch();
        player.WaitForMap();
        player.GoToEventMap(slot);
        player.FollowGuide(until: static () =>
            TutorialHelper.Instance.GetObjectByType(Defs.TutorialType.TutorialTimeActivityMoveCell) != null);
        player.WaitForGuide();
        player.Wait(1);
        return player;
    }

    /// <summary>
    /// Of the screen points about an item where it alone is hit and that pass a test, the one nearest their middle.
    /// </summary>
    private static Vector2 PointOnlyOn(Cell item, Func<Vector2, bool> fits)
    {
        const float Reach = 240;
        const float Step = 4;
        Vector2 middle = OnScreen(item._curPosIndex);
        List<Vector2> found = [];
        for (float up = -Reach; up <= Reach; up += Step)
        {
            for (float across = -Reach; across <= Reach; across += Step)
            {
                Vector2 point = middle + new Vector2(across, up);
                List<Cell> hit = [.. Picking.AtScreen(point, Camera.Main)
                    .Select(static hit => hit.Node.Parent?.Parent?.Get<Cell>()).OfType<Cell>().Distinct()];
                if (hit is [var only] && only == item && fits(point))
                    found.Add(point);
            }
        }

        Assert.True(found.Count > 0, $"No point of the item at {item._curPosIndex} fits");
        Vector2 centre = found.Aggregate(Vector2.Zero, static (sum, point) => sum + point) / found.Count;
        return found.MinBy(point => Vector2.Distance(point, centre));
    }

    private static Vector2 OnScreen(GridPos grid) => Camera.Main.WorldToScreen(MapHelper.Instance.GetPositionByPosIndex(grid));
}
