using static Defs;
using static Defs.TutorialType;

namespace Quarn.Game.Tests;

/// <summary>The first group of steps, on the shipped island.</summary>
public sealed class FirstMinutesTests : TutorialTest
{
    private const int Sprout = 806000000;
    private const int Sapling = Sprout + 1;
    private const int Hut = 131000001;

    // A newcomer who goes straight by the hand. One who stops to read has time to spare.
    private const double FirstMergeSeconds = 60;
    private const double FreePlaySeconds = 5 * 60;

    private static int Huts => CellHelper.Instance.GetActivedCellNumByID(Hut, mustBeIdleState: false);

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void The_hand_leads_from_a_new_save_to_free_play(int width, int height, int seed)
    {
        using Player player = Newcomer(Guided with { PixelWidth = width, PixelHeight = height, Seed = seed });
        Assert.False(player.Sees(Funcs.GetLang("LANG_WELCOME_BACK")));
        player.FollowGuide(until: static () => IsFinished(TutorialMergeStep1));
        Assert.InRange(Time.Elapsed, 0, FirstMergeSeconds);
        player.FollowGuide();
        Assert.InRange(Time.Elapsed, 0, FreePlaySeconds);

        Assert.Equal(TutorialMergeStep1.Group(), Started.Where(static step => !step.IsWeak()));
        Assert.Equal(1, GoodsOrderHelper.Instance.GetCompleteOrderCount());
        Assert.Equal(2, Huts);
        Assert.False(ViewManager.Instance.IsActiveDialogOrLayer());
        AssertZooms(player);

        // A button that a step pointed at keeps the handlers of its own layout.
        player.Click("OrderMainUI");
        player.Wait(1);
        player.Click("GoodsOrderDialog/CloseButton");
        player.Wait(1);
        GridPos merged = MergeThree(player, Sprout);

        player.Quit();
        ComeBack(player);
        Assert.False(player.IsGuided);
        Assert.Equal((2, Sapling), (Huts, player.IdAt(merged.X, merged.Y)));
        Assert.Contains(1, player.SavedMap.curUnlockedLockerIDs);
    }

    [Fact]
    public void Only_the_shown_drag_does_anything()
    {
        using Player player = Newcomer();
        PlayTo(player, TutorialMergeStep1);
        (GridPos from, GridPos to) = (TutorialMergeStep1.Grid(0), TutorialMergeStep1.Grid(1));
        (int sprouts, Vector2 view, float zoom) = (player.CountOf(Sprout), Camera.Main.Position, Camera.Main.Size);

        Assert.False(player.CanReach("ShopMainUI"));
        player.Click(((RectNode)player.Find("ShopMainUI")).ScreenRect().Center);
        player.Drag(OnScreen(to), OnScreen(from));
        player.Wheel(from, 3);
        player.Drag(from, (from.X, from.Y - 1));
        player.Wait(1);
        Assert.Equal((sprouts, view, zoom), (player.CountOf(Sprout), Camera.Main.Position, Camera.Main.Size));
        Assert.False(ViewManager.Instance.IsActiveDialogOrLayer());
        Assert.Equal((Sprout, TutorialMergeStep1), (player.IdAt(from.X, from.Y), Current));

        foreach (int width in new[] { 1024, 1792 })
        {
            player.Resize(width, 768);
            player.WaitFrames(3);
            Assert.InRange(Vector2.Distance(player.HoleInMask(), OnScreen(from)), 0, 20);
        }

        MakesTheFirstMerge(player, from, to);
    }

    [Theory]
    [InlineData(1024)]
    [InlineData(1792)]
    public void A_newcomer_who_drags_the_other_sprout_first_is_shown_the_right_one_and_merges_with_it(int width)
    {
        using Player player = Newcomer(Guided with { PixelWidth = width });
        PlayTo(player, TutorialMergeStep1);
        (GridPos from, GridPos to) = (TutorialMergeStep1.Grid(0), TutorialMergeStep1.Grid(1));
        GridPos other = OtherSprout(from, to);

        // The hand starts on the sprout to take and ends on the one to drop it on, whatever the window's shape.
        (Vector2 start, Vector2 end) = HandPath(player);
        Assert.InRange(Vector2.Distance(start, OnScreen(from)), 0, HandSlack);
        Assert.InRange(Vector2.Distance(end, OnScreen(to)), 0, HandSlack);
        Assert.True(Vector2.Distance(start, OnScreen(other)) > 2 * HandSlack);

        // The mask lies over it, but a newcomer presses where the sprout shows through.
        player.Drag(OnScreen(other), OnScreen(to));
        player.Wait(1);
        Assert.Equal((Sprout, Sprout, TutorialMergeStep1), (player.IdAt(other.X, other.Y), player.IdAt(to.X, to.Y), Current));

        // What the newcomer then sees: the hand halfway through its drag, carrying the right sprout over to the other.
        TutorialPointer hand = Stage.Find<TutorialPointer>()!;
        player.WaitUntil(() => Along(PathPoint(hand), from, to) is > 0.45f and < 0.55f, seconds: 3);
        KeepPicture(player, $"first-merge-hand-{width}x768");

        MakesTheFirstMerge(player, from, to);
    }

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void The_hand_carries_a_whole_copy_of_the_lit_sprout_from_its_grid_to_the_other(int width, int height, int seed)
    {
        using Player player = Newcomer(Guided with { PixelWidth = width, PixelHeight = height, Seed = seed });
        PlayTo(player, TutorialMergeStep1);
        (GridPos from, GridPos to) = (TutorialMergeStep1.Grid(0), TutorialMergeStep1.Grid(1));
        Assert.Equal((Sprout, Sprout), (player.IdAt(from.X, from.Y), player.IdAt(to.X, to.Y)));
        Rect sprout = InkOnScreen(CellHelper.Instance.GetCellByPosIndex(from)!);
        Rect other = InkOnScreen(CellHelper.Instance.GetCellByPosIndex(to)!);
        HandWatch watch = HandWatch.Start(from, to);
        player.Wait(HandWatch.PassSeconds + 0.5);

        // The hand runs from the sprout's grid to the other's, on the line between them, and reaches both.
        float slack = watch.FrameStep + 1;
        Assert.All(watch.Frames, static frame => Assert.InRange(frame.Off, 0, 2));
        Assert.InRange(watch.Frames.Min(frame => Vector2.Distance(frame.Point, OnScreen(from))), 0, slack);
        Assert.InRange(watch.Frames.Min(frame => Vector2.Distance(frame.Point, OnScreen(to))), 0, slack);

        // Where the drag begins, the copy is the sprout as it stands: its place, its size, opaque.
        HandFrame first = watch.Frames.MinBy(frame => Vector2.Distance(frame.Point, OnScreen(from)));
        Assert.InRange(Vector2.Distance(first.Copy.Center, sprout.Center), 0, slack + 2);
        Assert.InRange(Vector2.Distance(first.Copy.Size, sprout.Size), 0, 2);
        Assert.Equal(1f, first.CopyAlpha);

        // The fingertip is drawn on the middle of each sprout, not at its foot between the others.
        HandFrame last = watch.Frames.MinBy(frame => Vector2.Distance(frame.Point, OnScreen(to)));
        Assert.InRange(Vector2.Distance(first.Drawn, sprout.Center), 0, slack + 2);
        Assert.InRange(Vector2.Distance(last.Drawn, other.Center), 0, slack + 2);

        // The hand is smaller than the sprout it shows.
        RectNode copy = player.Find("Carried").Require<Image>().RectNode;
        Vector2 handSize = watch.Hand.RectNode.Size;
        Assert.True(handSize.X * handSize.Y < copy.Size.X * copy.Size.Y, $"The hand of {handSize} outsizes {copy.Size}");

        // A ring of light lies around the sprout to take, beneath the hand, and stays there.
        Image ring = player.Find("Lit").Require<Image>();
        Rect lit = ring.RectNode.ScreenRect();
        Assert.True(lit.Contains(sprout.Min) && lit.Contains(sprout.Max), $"{lit} does not ring {sprout}");
        Assert.InRange(Vector2.Distance(lit.Center, sprout.Center), 0, 2);

        // What the newcomer sees as the pass ends: the hand whole, holding the copy on the sprout to drop on.
        player.WaitUntil(() => Along(PathPoint(watch.Hand), from, to) > 0.99f, seconds: 3);
        AssertHoldsTheCopy(player, watch.Hand);
        KeepPicture(player, $"first-merge-hand-end-{width}x{height}");

        // A newcomer who takes the sprout where the fingertip is drawn and lets go where it rests makes the merge.
        player.Drag(first.Drawn, last.Drawn);
        player.Wait(1);
        Assert.Equal((Sapling, TutorialMergeStep2), (player.IdAt(to.X, to.Y), Current));
    }

    // Every drag the first group shows, whatever stands on its start grid: a sprite, or a figure such as an egg.
    [Theory]
    [InlineData(TutorialMergeStep1)]
    [InlineData(TutorialMergeStep2)]
    [InlineData(TutorialMergeStep3)]
    [InlineData(TutorialMergeElfEggs)]
    [InlineData(TutorialMergeMoreCell)]
    public void Every_shown_drag_lights_the_item_to_take_and_carries_a_copy_of_it(TutorialType step)
    {
        using Player player = Newcomer();
        PlayTo(player, step);
        (GridPos from, GridPos to) = (step.Grid(0), step.Grid(1));
        Cell item = CellHelper.Instance.GetCellByPosIndex(from)!;
        Rect ink = InkOnScreen(item);
        HandWatch watch = HandWatch.Start(from, to);
        player.Wait(HandWatch.PassSeconds + 0.5);

        Assert.True(player.SeesNode("Carried") && player.SeesNode("Lit"), $"No copy or ring for {item._data.PrefabRes}");
        Image copy = player.Find("Carried").Require<Image>();
        Assert.Same(item._rootSpriteRenderer?.Sprite ?? item._rootFigure?.Sprite, copy.Sprite);
        HandFrame first = watch.Frames.MinBy(frame => Vector2.Distance(frame.Point, OnScreen(from)));
        Assert.InRange(Vector2.Distance(first.Copy.Center, ink.Center), 0, watch.FrameStep + 3);
        Assert.InRange(Vector2.Distance(first.Drawn, ink.Center), 0, watch.FrameStep + 3);

        Image ring = player.Find("Lit").Require<Image>();
        Rect lit = ring.RectNode.ScreenRect();
        Assert.True(lit.Contains(ink.Min) && lit.Contains(ink.Max), $"{lit} does not ring {ink}");

        player.WaitUntil(() => Along(PathPoint(watch.Hand), from, to) is > 0.45f and < 0.55f, seconds: 3);
        AssertHoldsTheCopy(player, watch.Hand);
        KeepPicture(player, $"drag-hand-{step}");
    }

    // The hand ends on the middle of the item to drop on, and a player lets go wherever that item shows: its top stands a
    // grid behind its foot, under a bubble that floats there. A drop on a like item off the step's grids is still refused.
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(0.95f)]
    public void The_merge_of_five_takes_a_drop_anywhere_on_the_item_to_drop_on(float up)
    {
        using Player player = Newcomer(Guided with { PixelWidth = 1024, PixelHeight = 768 });
        PlayTo(player, TutorialMergeMoreCell);
        (GridPos from, GridPos to) = (TutorialMergeMoreCell.Grid(0), TutorialMergeMoreCell.Grid(1));
        Cell end = CellHelper.Instance.GetCellByPosIndex(to)!;
        int id = end._data.ID;
        Bubble bubble = BubbleHelper.Instance.CreateBubble(BubbleType.White, to, false, BubbleContents.OfNewItem(Sprout));
        player.Wait(HandWatch.PassSeconds);
        Vector2 taken = InkOnScreen(CellHelper.Instance.GetCellByPosIndex(from)!).Center;
        Rect shown = InkOnScreen(end);
        Vector2 drop = new(shown.Center.X, shown.Min.Y + shown.Size.Y * up);
        Vector2 middle = Camera.Main.WorldToScreen(bubble.GetCenterPosition());
        float radius = Camera.Main.WorldToScreen(bubble.GetCenterPosition() + new Vector2(BubbleRadius, 0)).X - middle.X;
        Assert.True(up < 0.9f || Vector2.Distance(middle, drop) < radius, $"The bubble at {middle} lies off {drop}");

        Cell other = CellHelper.Instance._cells.First(cell => cell._data.ID == id && cell != end
            && cell._curPosIndex != from && !cell._curPosIndex.Equals(to));
        player.Drag(taken, InkOnScreen(other).Center);
        player.Wait(1);
        Assert.Equal((id, id, TutorialMergeMoreCell), (player.IdAt(from.X, from.Y), player.IdAt(to.X, to.Y), Current));

        player.Drag(taken, drop);
        player.Wait(1);
        Assert.Equal((id + 1, TutorialDragMap), (player.IdAt(to.X, to.Y), Current));
    }

    // Beside the egg to drop on stands a like one, lower on the screen and so drawn over its lower right. A lift there is a
    // drop on the neighbour, which the step refuses; a lift where the egg to drop on shows is taken. The finger either goes
    // round the end grid, so that the step keeps the egg where it was taken all along, or crosses it and comes back.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_elf_eggs_step_takes_a_drop_where_the_egg_to_drop_on_shows_not_where_its_neighbour_covers_it(bool crossesEnd)
    {
        using Player player = Newcomer(Guided with { PixelWidth = 1024, PixelHeight = 768 });
        PlayTo(player, TutorialMergeElfEggs);
        player.Wait(HandWatch.PassSeconds);
        (GridPos from, GridPos to) = (TutorialMergeElfEggs.Grid(0), TutorialMergeElfEggs.Grid(1));
        (Cell taken, Cell end) = (CellHelper.Instance.GetCellByPosIndex(from)!, CellHelper.Instance.GetCellByPosIndex(to)!);
        int egg = end._data.ID;
        Cell neighbour = CellHelper.Instance._cells.Single(cell => cell._data.ID == egg && cell != end && cell != taken
            && Math.Abs(cell._curPosIndex.X - to.X) + Math.Abs(cell._curPosIndex.Y - to.Y) == 1);
        Assert.True(neighbour.Node.Position.Y < end.Node.Position.Y, "The neighbour is drawn behind the egg to drop on");

        // Taken by its top, a grid behind its foot, the egg steps onto the end grid only when the finger reaches the grid
        // behind that one's foot; the lifts lie off it, so that only the drop can take the egg there.
        GridPos behind = new(-1, 1);
        Vector2 press = PointOn(taken, (point, _) => CellHelper.GetFingerPosIndex(point) == from + behind);
        Vector2 covered = PointOn(end, (point, drawn) => OffTheStep(point) && drawn.SetEquals([end, neighbour]));
        Vector2 shown = PointOn(end, (point, drawn) => OffTheStep(point) && drawn.SetEquals([end]));
        bool OffTheStep(Vector2 point) => CellHelper.GetFingerPosIndex(point) != to + behind;

        CarryAndDrop(covered);
        Assert.Equal((egg, egg, egg, TutorialMergeElfEggs),
            (player.IdAt(from.X, from.Y), player.IdAt(to.X, to.Y), neighbour._data.ID, Current));

        CarryAndDrop(shown);
        Assert.Equal(egg + 1, player.IdAt(to.X, to.Y));
        Assert.NotEqual(TutorialMergeElfEggs, Current);

        void CarryAndDrop(Vector2 lift)
        {
            player.Press(press);
            if (crossesEnd)
            {
                player.MoveTo(press + OnScreen(to) - OnScreen(from));
                Assert.Equal(to, taken._curDragPosIndex);
                player.MoveTo(press);
            }
            else
            {
                player.MoveTo(OnScreen(from - behind));
            }

            // Held still all along, or back from the end grid: only the drop can take the egg to its end.
            player.MoveTo(lift);
            player.WaitFrames();
            bool moved = taken.GetCurActionState<CellDragState>()!._isMovedOnThisRound;
            Assert.Equal((from, crossesEnd), (taken._curDragPosIndex, moved));
            player.Release();
            player.Wait(1);
        }
    }

    [Theory]
    [InlineData(1024)]
    [InlineData(1792)]
    public void The_hand_keeps_its_drag_pause_fade_and_restart_whatever_the_player_presses_or_carries(int width)
    {
        using Player player = Newcomer(Guided with { PixelWidth = width });
        PlayTo(player, TutorialMergeStep1);
        (GridPos from, GridPos to) = (TutorialMergeStep1.Grid(0), TutorialMergeStep1.Grid(1));
        HandWatch watch = HandWatch.Start(from, to);
        player.Wait(HandWatch.PassSeconds);

        // Presses that the step keeps back: on the other sprout, and on the one to drop onto.
        foreach (GridPos pressed in new[] { OtherSprout(from, to), to })
        {
            player.Press(OnScreen(pressed));
            player.Wait(0.4);
            player.Release();
            player.Wait(0.3);
        }

        // The sprout carried about and dropped where the step refuses it, below the sprout to drop on, whose drawing takes a
        // drop: only the copy and the ring hide meanwhile.
        Vector2 refused = (OnScreen(from) + OnScreen(OtherSprout(from, to))) / 2 - new Vector2(0, Screen.Size.Y / 8);
        player.Press(OnScreen(from));
        player.MoveTo(refused, 0.5);
        player.Wait(1.5);
        Assert.False(player.SeesNode("Carried") || player.SeesNode("Lit"));
        player.Release();
        player.Wait(HandWatch.PassSeconds + 0.5);
        Assert.Equal(Sprout, player.IdAt(from.X, from.Y));
        Assert.True(player.SeesNode("Carried") && player.SeesNode("Lit"));

        Assert.Empty(watch.Faults());
        MakesTheFirstMerge(player, from, to);
    }

    [Fact]
    public void The_sprout_to_drag_can_be_taken_by_its_leaves()
    {
        using Player player = Newcomer();
        PlayTo(player, TutorialMergeStep1);
        (GridPos from, GridPos to) = (TutorialMergeStep1.Grid(0), TutorialMergeStep1.Grid(1));
        Cell sprout = CellHelper.Instance.GetCellByPosIndex(from)!;
        Vector2 leaves = Camera.Main.WorldToScreen(sprout.Node.Position + new Vector2(0, sprout._rootCollider.Size.Y * 0.85f));

        // As a mouse does: it rests over the leaves before the button goes down. The sprout keeps the spot where it was taken.
        player.MoveTo(leaves);
        player.Drag(leaves, leaves + OnScreen(to) - OnScreen(from));
        player.Wait(1);
        Assert.Equal((Sapling, TutorialMergeStep2), (player.IdAt(to.X, to.Y), Current));
    }

    [Fact]
    public void The_tree_stuck_on_grey_land_answers_a_tap_on_its_leaves()
    {
        using Player player = Newcomer();
        PlayTo(player, TutorialClickLockBlock2);
        player.Wait(1);
        Cell tree = CellHelper.Instance.GetCellByPosIndex(TutorialClickLockBlock2.Grid(0))!;
        Rect ink = tree._rootCollider.WorldInk;
        Vector2 leaves = Camera.Main.WorldToScreen(new Vector2(ink.Center.X, ink.Max.Y - ink.Size.Y * 0.2f));
        Assert.NotEqual(tree._curPosIndex, CellHelper.GetFingerPosIndex(leaves));

        player.Click(leaves);
        player.Wait(1);
        Assert.Equal(TutorialClickFactoryItem2, Current);
    }

    [Fact]
    public void Quitting_goes_back_to_the_last_checkpoint()
    {
        using Player player = Newcomer();
        PlayTo(player, TutorialOrderMainUI);
        (int, int, int) atCheckpoint = Counters();
        PlayTo(player, TutorialOrder2ClaimButton);
        Assert.NotEqual(atCheckpoint, Counters());

        ComeBack(player);
        Assert.Equal((TutorialOrderMainUI, atCheckpoint), (Current, Counters()));
        player.FollowGuide();
        Assert.True(Tutorial.IsTutorialGroupFinish(TutorialMergeStep1));

        static (int Diamonds, int Orders, int Items) Counters() => (
            CurrencyHelper.Instance.GetCurrencyNum(CurrencyType.Diamond),
            GoodsOrderHelper.Saved.OrderDictionary.Count,
            CellHelper.Instance._cells.Count);
    }

    [Theory]
    [InlineData(1024)]
    [InlineData(1792)]
    public void A_kill_at_any_step_leaves_a_way_on(int width)
    {
        using Player player = Newcomer(Guided with { PixelWidth = width });
        foreach (TutorialType step in TutorialMergeStep1.Group().ToList())
        {
            PlayTo(player, step);
            player.Kill();
            ComeBack(player);
        }

        player.FollowGuide();
        Assert.True(Tutorial.IsTutorialGroupFinish(TutorialMergeStep1));
        AssertZooms(player);
    }

    [Fact]
    public void A_kill_after_a_shown_merge_comes_back_at_the_last_checkpoint_with_saving_held()
    {
        using Player player = Newcomer();
        TutorialType[] merges = [TutorialMergeStep1, TutorialMergeStep2, TutorialMergeStep3];
        GridPos[] grids = [.. merges.SelectMany(static step => new[] { step.Grid(0), step.Grid(1) })];
        string? checkpoint = null;
        foreach (TutorialType step in merges)
        {
            PlayTo(player, step);
            KeepIfCheckpoint();
            player.Drag(step.Grid(0), step.Grid(1));
            player.WaitForGuide();
            Assert.NotEqual(step, Current);
            KeepIfCheckpoint();

            player.Kill();
            ComeBack(player);
            player.WaitForGuide();
            Assert.Equal(checkpoint, Seen());
            Assert.True(SaveManager.Instance._forbidenSavesAndHeartSync);
        }

        player.FollowGuide();
        Assert.True(Tutorial.IsTutorialGroupFinish(TutorialMergeStep1));

        void KeepIfCheckpoint()
        {
            if (Current.Row().SaveType == 0)
                checkpoint = Seen();
        }

        // The step, the score and the items that the three merges take and make.
        string Seen() => $"{Current}, score {CurrencyHelper.Instance.GetCurrencyNum(CurrencyType.Score)}, "
            + string.Join(' ', grids.Select(grid => player.IdAt(grid.X, grid.Y)));
    }

    [Fact]
    public void A_touch_in_the_first_steps_is_not_saved_however_long_the_player_waits()
    {
        using Player player = Newcomer();
        PlayTo(player, TutorialMergeStep1);
        player.Click(new Vector2(4, 300));
        Assert.True(SaveManager.Instance._forbidenSavesAndHeartSync);
        uint version = SaveManager.Instance._rootSaveData.commonData.versionCode;

        player.Wait(SaveManager.PeriodicSaveSeconds + 1);

        Assert.Equal(version, SaveManager.Instance._rootSaveData.commonData.versionCode);
        player.Kill();
        ComeBack(player);
        player.FollowGuide();
        Assert.True(Tutorial.IsTutorialGroupFinish(TutorialMergeStep1));
    }

    [Fact]
    public void Stray_input_and_long_breaks_at_every_step_leave_a_way_on()
    {
        using Player player = Newcomer();
        for (int round = 0; player.IsGuided; round++)
        {
            player.WaitForGuide();
            TutorialType step = Current;
            player.Resize(round % 2 == 0 ? 1024 : 1792, 768);
            player.Minimise();
            player.Restore(after: TimeSpan.FromSeconds(round % 3 == 0 ? 600 : 1));
            player.Click(new Vector2(4, 300));
            player.Wheel(Screen.Size / 2, 2);
            if (Current == step && player.SeesNode(nameof(TutorialMapPanel)))
            {
                Vector2 hole = player.HoleInMask();
                player.Wheel(hole, -5);
                player.DragBy(hole, new Vector2(-150, 120));
            }

            player.Wait(1);
            player.FollowGuide(until: () => Current != step);
        }

        Assert.True(Tutorial.IsTutorialGroupFinish(TutorialMergeStep1));
        AssertZooms(player);
    }

    [Fact]
    public void The_factory_cannot_be_scrolled_away_through_the_hole()
    {
        using Player player = Newcomer(Guided with { PixelWidth = 1024 });
        PlayTo(player, TutorialClickFactoryItem);
        Vector2 hole = player.HoleInMask();
        player.Wheel(hole, -5);
        player.DragBy(hole, new Vector2(-150, 120));
        player.Wait(1);
        Assert.Equal(hole, player.HoleInMask());
        player.MakeShownMove();
        Assert.Equal(TutorialClickFillingBlock, Current);
    }

    [Theory]
    [InlineData(TutorialClickFillingBlock, TutorialBlockCount)]
    [InlineData(TutorialClickFillingBlock2, TutorialClickGatherFlower2)]
    [InlineData(TutorialFactorySpeedupButton2, TutorialClickGatherFlower2)]
    public void A_fill_that_ends_by_itself_ends_its_steps(TutorialType waitingAt, TutorialType next)
    {
        using Player player = Newcomer();
        PlayTo(player, waitingAt);
        player.Skip(TimeSpan.FromMinutes(5));
        player.WaitFrames(3);
        Assert.Equal(next, Current);
        player.FollowGuide();
        Assert.True(Tutorial.IsTutorialGroupFinish(TutorialMergeStep1));
    }

    [Fact]
    public void A_target_cannot_be_scrolled_out_of_its_hole()
    {
        using Player player = Newcomer();
        PlayTo(player, TutorialClickFactoryItem);
        player.Wait(1);
        Vector2 hole = player.HoleInMask();

        player.Wheel(hole, -5);
        player.DragBy(hole, new Vector2(-400, 0));
        player.Wait(1);

        Assert.Equal(hole, player.HoleInMask());
        PlayTo(player, TutorialClickFillingBlock);
    }

    [Fact]
    public void Switching_off_in_the_first_group_frees_the_screen_and_the_save()
    {
        using Player player = Newcomer();
        PlayTo(player, TutorialMergeStep1);
        Tutorial.ChangeTutorialStateBySetting(false);
        AssertZooms(player);
        GridPos to = TutorialMergeStep2.Grid(1);
        player.Drag(TutorialMergeStep2.Grid(0), to);
        player.Wait(1);

        ComeBack(player);
        Assert.Equal(Sapling, player.IdAt(to.X, to.Y));
        Assert.False(player.IsGuided);
    }

    [Fact]
    public void A_game_reset_starts_over_with_the_retired_steps_recorded()
    {
        using Player player = Newcomer();
        Tutorial.ChangeTutorialStateBySetting(false);
        foreach (string button in new[] { "SettingButton", "ResetButton", "AlertDialog/yesButton" })
        {
            player.Wait(1);
            player.Click(button);
        }

        player.WaitUntil(static () => ViewManager.Instance.IsSceneChanging());
        player.WaitForMap();
        player.WaitUntil(() => player.IsGuided);
        PlayTo(player, TutorialMergeStep2);
        Assert.All(TutorialSteps.Retired, static step => Assert.True(IsFinished(step)));
        Assert.False(SaveManager.Instance.IsSavingAllowed);
    }

    /// <summary>Puts three like items near each other, and drags one onto the other two. Answers where the result stands.</summary>
    private static GridPos MergeThree(Player player, int id)
    {
        // In the middle of the view, which free play may begin away from the guide's last grid.
        GridPos near = MapHelper.Instance.GetPosIndexByPosition(Camera.Main.Position);
        GridPos[] grids = [.. Enumerable.Range(0, 3).Select(_ => player.Put(id, near.X, near.Y)._curPosIndex)];
        int moved = Array.FindIndex(grids, grid => AreSideBySide(grids.Where(other => other != grid).ToArray()));
        GridPos onto = grids[(moved + 1) % 3];

        // As a player does where a hint hangs over the item's foot: takes it by a part of its drawing that shows.
        Vector2 taken = UncoveredPointOn(player, player.ItemAt(grids[moved].X, grids[moved].Y)!);
        player.Drag(taken, taken + OnScreen(onto) - OnScreen(grids[moved]));
        player.Wait(1);
        Assert.Equal(id + 1, player.IdAt(onto.X, onto.Y));
        return onto;

        static bool AreSideBySide(GridPos[] pair) => Math.Abs(pair[0].X - pair[1].X) + Math.Abs(pair[0].Y - pair[1].Y) == 1;
    }

    /// <summary>A screen point on an item's drawing that nothing covers, its foot first.</summary>
    private static Vector2 UncoveredPointOn(Player player, Cell item)
    {
        Rect ink = item._rootCollider.WorldInk;
        ReadOnlySpan<float> shares = [0.5f, 0.25f, 0.75f];
        List<Vector2> points = [MapHelper.Instance.GetPositionByPosIndex(item._curPosIndex)];
        foreach (float up in shares)
        {
            foreach (float across in shares)
                points.Add(ink.Min + ink.Size * new Vector2(across, up));
        }

        int shown = points.FindIndex(point => player.CanReach(Target.World(point)));
        Assert.True(shown >= 0, $"Nothing of the item at {item._curPosIndex} can be pressed");
        return Camera.Main.WorldToScreen(points[shown]);
    }

    /// <summary>
    /// The screen point nearest the middle of an item's drawing that passes a test, which is also given every item drawn
    /// there.
    /// </summary>
    private static Vector2 PointOn(Cell item, Func<Vector2, HashSet<Cell>, bool> fits)
    {
        const int Steps = 16;
        Rect ink = item._rootCollider.WorldInk;
        List<Vector2> found = [];
        for (int up = 0; up < Steps; up++)
        {
            for (int across = 0; across < Steps; across++)
            {
                Vector2 point = ink.Min + ink.Size * new Vector2((across + 0.5f) / Steps, (up + 0.5f) / Steps);
                HashSet<Cell> drawn =
                    [.. CellHelper.Instance._cells.Where(cell => cell.IsAlive() && cell._rootCollider.Contains(point))];
                if (drawn.Contains(item) && fits(Camera.Main.WorldToScreen(point), drawn))
                    found.Add(point);
            }
        }

        Assert.True(found.Count > 0, $"No point of the item at {item._curPosIndex} fits");
        return Camera.Main.WorldToScreen(found.MinBy(point => Vector2.Distance(point, ink.Center)));
    }

    // The guided drag the step asks for: the sprouts merge into a sapling and the next step is up.
    private static void MakesTheFirstMerge(Player player, GridPos from, GridPos to)
    {
        player.Drag(from, to);
        player.Wait(1);
        Assert.Equal((Sapling, TutorialMergeStep2), (player.IdAt(to.X, to.Y), Current));
    }

    /// <summary>The window shapes that players use, from four by three to the widest, each with a seed of its own.</summary>
    public static TheoryData<int, int, int> WindowShapes => new()
    {
        { 1024, 768, 1 }, { 1792, 768, 2 }, { 1280, 1024, 3 }, { 1366, 768, 4 }, { 1600, 900, 5 }, { 1920, 1080, 6 },
    };

    /// <summary>Where the hand stands on its path, which runs from grid to grid.</summary>
    private static Vector2 PathPoint(TutorialPointer hand) => hand.Node.ViewingCamera().WorldToScreen(hand.Node.Position);

    // The glove's fingertip in the hand's picture: 38 of its 96 units from the left, 5 from the top.
    private static readonly Vector2 GloveTip = new(38f / 96, 1 - 5f / 96);

    /// <summary>Where the hand's picture shows its fingertip on the screen, however it is placed, turned and sized.</summary>
    private static Vector2 DrawnFingertip(TutorialPointer hand)
    {
        Rect drawn = hand.RectNode.Rect;
        return hand.Node.LocalToScreen(drawn.Min + drawn.Size * GloveTip);
    }

    // The glove's outline in its picture, in its 96 units from the top left: the finger's sides, the knuckles, the thumb
    // and the cuff's corners.
    private static readonly Vector2[] GloveOutline =
        [new(30, 13), new(46, 13), new(60, 39), new(73, 45), new(84, 54), new(13, 54), new(34, 91), new(78, 91)];

    // How far into the copy's upper half the glove may reach, as a share of the copy's height: its outline's stroke.
    private const float GloveReach = 0.05f;

    /// <summary>
    /// The hand is drawn over the copy and holds it by the middle, so that all of the hand shows and the copy's upper half
    /// stays clear to be known by; the ring lies beneath both.
    /// </summary>
    private static void AssertHoldsTheCopy(Player player, TutorialPointer hand)
    {
        RectNode copy = player.Find("Carried").Require<Image>().RectNode;
        RectNode ring = player.Find("Lit").Require<Image>().RectNode;
        Assert.True(ring.SiblingIndex < copy.SiblingIndex && copy.SiblingIndex < hand.Node.SiblingIndex,
            $"Ring {ring.SiblingIndex}, copy {copy.SiblingIndex}, hand {hand.Node.SiblingIndex}");

        Rect held = copy.ScreenRect();
        Rect drawn = hand.RectNode.Rect;
        float highest = GloveOutline
            .Max(point => hand.Node.LocalToScreen(drawn.Min + drawn.Size * new Vector2(point.X / 96, 1 - point.Y / 96)).Y);
        Assert.True(highest <= held.Center.Y + held.Size.Y * GloveReach,
            $"The glove reaches {highest - held.Center.Y:0} px over the middle of the copy {held}");
    }

    /// <summary>How far along the drag from one grid to the other a point stands, as a share of the way.</summary>
    private static float Along(Vector2 point, GridPos from, GridPos to)
    {
        (Vector2 start, Vector2 path) = (OnScreen(from), OnScreen(to) - OnScreen(from));
        return Vector2.Dot(point - start, path) / path.LengthSquared();
    }

    private static Rect InkOnScreen(Cell cell)
    {
        Rect world = cell._rootCollider.WorldInk;
        return Rect.FromMinMax(Camera.Main.WorldToScreen(world.Min), Camera.Main.WorldToScreen(world.Max));
    }

    private static Vector2 OnScreen(GridPos grid) => Camera.Main.WorldToScreen(MapHelper.Instance.GetPositionByPosIndex(grid));

    // A bubble's drawing about its middle, in world units.
    private const float BubbleRadius = 60f / MapLook.PixelsPerUnit;

    // How far the ends of the hand's path may stand from the grids.
    private const float HandSlack = 40;

    /// <summary>The third sprout of the first merge, beside the one to drop on, which the step does not take.</summary>
    private static GridPos OtherSprout(GridPos from, GridPos to) => CellHelper.Instance._cells
        .Where(static cell => cell._data.ID == Sprout).Select(static cell => cell._curPosIndex)
        .Single(grid => grid != from && Math.Abs(grid.X - to.X) + Math.Abs(grid.Y - to.Y) == 1);

    /// <summary>Where the hand stands on its path when its drag starts, and where it ends, watched over a pass.</summary>
    private static (Vector2 Start, Vector2 End) HandPath(Player player)
    {
        TutorialPointer hand = Stage.Find<TutorialPointer>()!;
        List<Vector2> seen = [];
        for (int frame = 0; frame < 2 * Time.DefaultFrameRate; frame++)
        {
            seen.Add(hand.Node.ViewingCamera().WorldToScreen(hand.Node.Position));
            player.WaitFrames();
        }

        Vector2 first = seen.MaxBy(point => Vector2.Distance(point, OnScreen(TutorialMergeStep1.Grid(1))));
        Vector2 last = seen.MaxBy(point => Vector2.Distance(point, first));
        return (first, last);
    }

    /// <summary>What a frame showed of the hand: where it stood on its path, and where its fingertip was drawn.</summary>
    private readonly record struct HandFrame(double At, Vector2 Point, Vector2 Drawn, float Along, float Off, float Alpha,
        bool Shown, Rect Copy, float CopyAlpha);

    /// <summary>Looks at the first merge's hand after each frame: where it stands along its drag, and what of it shows.</summary>
    private sealed class HandWatch : Component
    {
        // The drag's motion: to the end point in a second, a pause, a fade, and again from the start.
        private const double MoveSeconds = 1;
        private const double FadeFrom = MoveSeconds + 0.3;
        public const double PassSeconds = FadeFrom + 0.5;

        private GridPos _from;
        private GridPos _to;

        public TutorialPointer Hand { get; private set; } = null!;

        public List<HandFrame> Frames { get; } = [];

        /// <summary>How far the hand goes in one frame, in pixels.</summary>
        public float FrameStep => Vector2.Distance(OnScreen(_from), OnScreen(_to)) * Player.FrameSeconds / (float)MoveSeconds;

        public static HandWatch Start(GridPos from, GridPos to)
        {
            var watch = new HandWatch { _from = from, _to = to, Hand = Stage.Find<TutorialPointer>()! };
            new Node(nameof(HandWatch)).Add(watch);
            return watch;
        }

        protected override void OnLateFrame()
        {
            Vector2 point = PathPoint(Hand);
            (Vector2 start, Vector2 path) = (OnScreen(_from), OnScreen(_to) - OnScreen(_from));
            float off = MathF.Abs(path.X * (point.Y - start.Y) - path.Y * (point.X - start.X)) / path.Length();
            Image? copy = Hand.Node.Parent?.FindDescendant("Carried")?.Get<Image>();
            Frames.Add(new HandFrame(Time.Elapsed, point, DrawnFingertip(Hand), Along(point, _from, _to), off,
                Hand.Node.Require<Image>().Alpha, Hand.Node.ActiveInTree, copy?.RectNode.ScreenRect() ?? default, copy?.Alpha ?? 0));
        }

        /// <summary>
        /// Each frame that strays from the motion: shown, on the line, a linear move from start to end in a second, a
        /// pause of 0.3 s, a fade of 0.5 s, then back to the start, every pass as long as the last.
        /// </summary>
        public List<string> Faults()
        {
            List<string> faults = [];
            double frame = Player.FrameSeconds;
            float share = (float)(frame / MoveSeconds);
            double? passStart = null;
            for (int i = 0; i < Frames.Count; i++)
            {
                HandFrame seen = Frames[i];
                if (!seen.Shown)
                    faults.Add($"At {seen.At:0.000} s the hand is hidden");
                if (seen.Off > 2)
                    faults.Add($"At {seen.At:0.000} s the hand stands {seen.Off:0} px off its line");
                if (i > 0 && seen.Along < Frames[i - 1].Along - 0.5f)
                {
                    if (passStart is { } last && Math.Abs(seen.At - last - PassSeconds) > frame + 0.001)
                        faults.Add($"A pass of {seen.At - last:0.000} s ended at {seen.At:0.000} s");
                    passStart = seen.At;
                }

                if (passStart is not { } began)
                    continue;
                double phase = seen.At - began;
                if (phase > PassSeconds + frame + 0.001)
                    faults.Add($"At {seen.At:0.000} s the hand has not started again since {began:0.000} s");
                float expected = (float)Math.Min(1, phase / MoveSeconds);
                if (Math.Abs(seen.Along - expected) > share + 0.01f)
                    faults.Add($"At {phase:0.000} s into its pass the hand is {seen.Along:0.00} of the way, not {expected:0.00}");
                if (phase < FadeFrom - frame && seen.Alpha < 1)
                    faults.Add($"At {phase:0.000} s into its pass the hand fades already");
                if (phase > FadeFrom + frame && seen.Alpha >= 1)
                    faults.Add($"At {phase:0.000} s into its pass the hand has not faded");
            }

            if (passStart == null || Frames[^1].At - Frames[0].At < 2 * PassSeconds)
                faults.Add($"{Frames.Count} frames watched show no whole pass");
            return faults;
        }
    }
}
