/*
 * Drags, drops and pushes items and checks where they stand, both in the grid data and as drawn.
 * The two differ for a while: a pushed or returned item has its grid at once but glides there, so
 * the tests wait before they look for rest. The later tests call the searches behind these moves
 * directly, for a free place, for like items and for the grids of a footprint, and their expected
 * order is part of the rule.
 */
using ActionState = Defs.CellActionState;
using Direction = QuarnFramework.GDefs.DirectionType;

namespace Quarn.Game.Tests;

public sealed class DraggingTests : MovingTest
{
    private static Island TreeAndFlower() => new Island().Items(Tree, (3, 3)).Items(Flower, (5, 5));

    [Fact]
    public void An_unlike_item_makes_way_and_is_pushed_by_the_drop()
    {
        using Player player = TreeAndFlower().Start();
        Cell flower = player.ItemAt(5, 5)!;
        player.Press((3, 3));
        player.MoveTo((5, 5));
        player.Wait(0.25);
        // Making way moves the drawing by a quarter of a grid, and it goes back to zero when the
        // dragged tree moves on. It takes the drop to give the flower a new grid, (6, 4).
        Assert.Equal(new Vector2(-MapLook.GridWidth, -MapLook.GridHeight) / 4, flower._rootTransform.LocalPosition);
        player.MoveTo((7, 7));
        player.Wait(0.25);
        Assert.Equal(Vector2.Zero, flower._rootTransform.LocalPosition);

        player.MoveTo((5, 5));
        player.Release();
        player.Wait(0.5);
        Assert.Equal((Tree, Flower), (player.IdAt(5, 5), player.IdAt(6, 4)));
        AssertKeptOverRelaunch(player);
    }

    // The first drag report may come several grids from where the finger went down, and the grid at the origin is one like
    // any other: neither loses the item a step.
    [Theory]
    [InlineData(3, 3, 8, 7)]
    [InlineData(1, 1, 0, 0)]
    public void An_item_keeps_up_with_a_pointer_that_jumps(int column, int row, int toColumn, int toRow)
    {
        using Player player = new Island().Land((0, 0), (1, 1)).Items(Tree, (column, row)).Start();
        player.Press((column, row));
        player.MoveTo((toColumn, toRow), seconds: 0);
        // The detour to (4, 4) makes the item follow a jump away from the target and another back
        // to it, each in zero time.
        player.MoveTo((4, 4), seconds: 0);
        player.MoveTo((toColumn, toRow), seconds: 0);
        player.Release();
        player.Wait(0.5);
        Assert.Equal(Tree, player.IdAt(toColumn, toRow));
    }

    [Theory]
    [InlineData(Tree, 3, 0, "Green")]
    [InlineData(TestItems.Rock, 3, 0, "Black")]
    [InlineData(TestItems.House, 7, 5, "Green")]
    public void A_drop_off_the_land_or_partly_on_locked_land_glides_back(int id, int column, int row, string ownColor)
    {
        using Player player = new Island().Items(id, (3, 3)).Area(0, (10, 10), (8, 1), "{ UnlockConditionOnScore: 99 }").Start();
        player.Press((3, 3));
        // The frame has the item's own colour over its own place, and turns red where a drop would
        // be refused.
        Assert.Equal(ownColor, FrameColor);
        player.MoveTo((column, row));
        Assert.Equal("Red", FrameColor);
        player.Release();
        player.Wait(0.1);
        // The item is still gliding 0.1 seconds after the release; by 0.25 it is back and the
        // frame is gone.
        Assert.True(Cells._cells[0].IsCurActionState(ActionState.Reseat));
        player.Wait(0.15);
        Assert.Equal((id, null), (player.IdAt(3, 3), FrameColor));
        AssertKeptOverRelaunch(player);
    }

    [Fact]
    public void A_selected_item_goes_to_a_clicked_free_grid_and_is_let_go_by_any_other_click()
    {
        using Player player = TreeAndFlower().Start();
        player.Click((3, 3));
        player.Click((7, 4));
        player.Wait(1);
        Assert.Equal((Tree, null), (player.IdAt(7, 4), Cells._cellSelected));

        // The first click selects the tree again. The second falls on the tree itself, then on a
        // grid off the land, and both must let it go without moving it.
        foreach ((int, int) grid in new[] { (7, 4), (3, 0) })
        {
            player.Click((7, 4));
            Assert.Equal("Green", FrameColor);
            player.Wait(0.5);
            player.Click(grid);
            Assert.Equal((null, null), (FrameColor, Cells._cellSelected));
        }

        AssertAtRest();
    }

    [Fact]
    public void An_item_touched_while_it_glides_can_be_dragged_by_the_next_press()
    {
        using Player player = TreeAndFlower().Start();
        player.Drag((3, 3), (5, 5));
        // The push has already given the flower the grid (6, 4), though its drawing is still on
        // the way. The click therefore aims at the node's position, not at the grid.
        Cell flower = player.ItemAt(6, 4)!;
        player.Wait(0.1);
        player.Click(Target.World(flower.Node.Position));
        player.Wait(0.5);
        player.Drag((6, 4), (8, 8));
        Assert.Equal(Flower, player.IdAt(8, 8));
    }

    [Fact]
    public void A_pushed_item_without_room_goes_into_a_bubble_and_nothing_is_lost_to_a_crash()
    {
        using Player player = new Island().Only((4, 4), (6, 4)).Items(Tree, (4, 4)).Items(Flower, (6, 4)).Start();
        player.Drag((4, 4), (6, 4));
        // The flush comes before the kill, so the relaunch reads what the drop had stored: the
        // tree on its new grid and the flower in a single bubble.
        Preferences.Flush();
        player.Kill();
        player.ComeBack();
        Assert.Equal([(Tree, new GridPos(6, 4))], Standing());
        Assert.Equal([Flower], Assert.Single(BubbleHelper.Instance._bubbles)._cellIDs);
    }

    [Fact]
    public void A_bubble_with_the_number_of_an_item_does_not_stop_its_glide()
    {
        using Player player = TreeAndFlower().Start();
        player.Drag((3, 3), (3, 0));
        BubbleHelper bubbles = BubbleHelper.Instance;
        // The drop at (3, 0) was off the land, so the tree is gliding back while the bubble is
        // saved. The glide must still come to its end.
        bubbles.RefreshCurBubblesDatasToSaves(
            "+", [bubbles.CreateBubble(Defs.BubbleType.White, new GridPos(8, 8), false, BubbleContents.OfNewItem(Tree))]);
        player.Wait(1);
        AssertAtRest();
    }

    [Theory]
    [InlineData("selected")]
    [InlineData("from a bubble")]
    [InlineData("flying")]
    public void Whatever_an_arrival_lands_on_is_pushed_off_its_grids(string occupant)
    {
        using Player player = new Island().Start();
        var grid = new GridPos(5, 5);
        Defs.CellCreateFrom source = occupant == "from a bubble" ? Defs.CellCreateFrom.Bubble : Defs.CellCreateFrom.Break;
        Cells.CreateCellFrom(source, Flower, grid, 0, 0, []);
        // Without this wait the flower is still in flight to the grid when the tree arrives there.
        if (occupant != "flying")
            player.Wait(1);
        if (occupant == "selected")
            player.Click(grid);

        Cells.CreateCellFrom(Defs.CellCreateFrom.Evolve, Tree, grid, pushOthers: true);
        player.Wait(1);
        Assert.Equal((Tree, Flower), (player.IdAt(5, 5), player.IdAt(6, 4)));
        AssertAtRest();
    }

    /// <summary>
    /// The 8 grids around (5, 5) are taken, so a budget of 8 ends with them. Of these budgets, 10
    /// is the first to reach (7, 3), two columns and two rows away. The second free grid, (1, 1),
    /// is needed because a push finds no place when one free block is left, as the next test shows.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_push_search_keeps_to_its_budget(int budget, bool reachesSecondRing)
    {
        using Player player = new Island().Crowded(Flower, except: [(7, 3), (1, 1)]).Start();
        GridPos found = Cells.GetNearlyPosIndexForPush(player.ItemAt(5, 5)!, new GridRect(5, 5, 0, 0), budget);
        Assert.Equal(reachesSecondRing ? new GridPos(7, 3) : CellHelper.NoPlace, found);
    }

    [Fact]
    public void The_searches_start_on_their_own_sides_and_keep_a_reserve()
    {
        using Player player = TreeAndFlower().Start();
        (Cell tree, var centre) = (player.ItemAt(3, 3)!, new GridRect(5, 5, 0, 0));
        // From the same centre the bubble search takes (4, 6) first and the push search (6, 4). A
        // budget of 0 finds nothing, even with free land around.
        Assert.Equal(new GridPos(4, 6), Cells.GetNearlyPosIndexForCellFromBubble(tree, centre, 30));
        Assert.Equal(CellHelper.NoPlace, Cells.GetNearlyPosIndexForCellFromBubble(tree, centre, 0));
        Assert.Equal(new GridPos(4, 6), MapHelper.Instance.GetUnoccupyPosIndexNearCameraCenterPosition(1, 1));

        // The count of free blocks is set by hand to meet each reserve. With 2 left the search
        // near the camera gives up while a push still finds its place; with 1 left the push gives
        // up too.
        BlockHelper.Instance._curFreeBlocksNum = 2;
        Assert.Equal(CellHelper.NoPlace, MapHelper.Instance.GetUnoccupyPosIndexNearCameraCenterPosition(1, 1));
        Assert.Equal(new GridPos(6, 4), Cells.GetNearlyPosIndexForPush(tree, centre, CellHelper.WholeMapBudget));
        BlockHelper.Instance._curFreeBlocksNum = 1;
        Assert.Equal(CellHelper.NoPlace, Cells.GetNearlyPosIndexForPush(tree, centre, CellHelper.WholeMapBudget));
    }

    [Fact]
    public void The_nearest_like_items_come_first_and_ties_go_as_the_swaps_leave_them()
    {
        using Player player = new Island().Items(Flower, (5, 5)).Start();
        // The distances in the order placed are 2, 1, 2, 1. Swapping the nearest to the front, (7,
        // 5) changes places with (6, 5) and then with (5, 4), which leaves it behind (5, 7)
        // although it was placed earlier. A stable sort would break this order.
        foreach ((int column, int row) in ((int, int)[])[(7, 5), (6, 5), (5, 7), (5, 4)])
            player.Put(Tree, column, row);
        List<Cell> nearest = Cells.GetCellListAroundCenterCellFromMinToMaxDistance(player.ItemAt(5, 5)!, Tree);
        Assert.Equal([new(6, 5), new(5, 4), new(5, 7), new(7, 5)], nearest.Select(static cell => cell._curPosIndex));
    }

    // A drag finds what it covers by where items are shown: a wide item makes way from whichever of its grids is met,
    // and comes back once the dragged item has left all of them.
    [Theory]
    [InlineData(5, 5)]
    [InlineData(6, 5)]
    public void A_wide_item_makes_way_from_any_of_its_grids(int column, int row)
    {
        using Player player = new Island().Items(Tree, (8, 8)).Items(TestItems.Cart, (5, 5)).Start();
        Cell cart = player.ItemAt(5, 5)!;
        player.Press((8, 8));
        // The tree first goes to the cart's row, so that it then meets the cart from the right.
        // The cart covers (5, 5) and (6, 5), and (7, 5) is the first grid clear of it.
        player.MoveTo((8, 5));
        player.Wait(0.25);
        player.MoveTo((column, row));
        player.Wait(0.25);
        Assert.True(cart.IsCurActionState(ActionState.Crowd));

        player.MoveTo((7, 5));
        player.Wait(0.25);
        Assert.False(cart.IsCurActionState(ActionState.Crowd));
    }

    [Fact]
    public void A_footprint_names_its_grids_and_the_points_of_its_border()
    {
        using Player player = new Island().Items(TestItems.Cart, (5, 5)).Start();
        Cell cart = player.ItemAt(5, 5)!;
        // Two grids wide and one high, the cart has 2 × 2 + 2 = 6 neighbours: those on both sides
        // of each column, then the two ends. Corners are left out, and the order counts.
        Assert.Equal(
            [new(5, 6), new(5, 4), new(6, 6), new(6, 4), new(4, 5), new(7, 5)], cart.GetPosIndexesOnPositiveOutLineGrids(false));
        Assert.Equal(new GridPos(5, 5), cart.GetPosIndexOnOrientation(Direction.Center, false));
        Assert.Equal(new GridPos(6, 5), cart.GetPosIndexOnOrientation(Direction.RightTop, false));

        Vector2 left = MapHelper.Instance.GetPositionByPosIndex(5, 5);
        Vector2 right = MapHelper.Instance.GetPositionByPosIndex(6, 5);
        // The centre of the border lies midway between the two grids, whereas the centre grid
        // above is the left one, as no grid lies midway.
        Assert.Equal((left + right) / 2, cart.GetPositionOnOrientationBorder(Direction.Center, false));
        // This point is half a grid's height from the left grid's position, and the next is half a
        // grid's width from the right one's.
        Assert.Equal(
            left + new Vector2(0, MapLook.GridHeight / 2),
            cart.GetPositionOnOrientationBorder(Direction.LeftTop, false));
        Assert.Equal(
            right + new Vector2(MapLook.GridWidth / 2, 0),
            cart.GetPositionOnOrientationBorder(Direction.RightTop, false));
    }
}
