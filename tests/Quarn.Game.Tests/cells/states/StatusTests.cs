/*
 * Plays small islands through the simulated player and checks what happens to an item while its
 * land is unlocked or while the map is being edited. Each test builds an Island, starts it and
 * then drives the MapHelper, CellHelper and BlockHelper singletons directly, waiting in between so
 * that timed states can run on. The edit tests keep one order: BeginEdit, Carry, a change of the
 * item's action state, and KeepEdit at the end.
 */
namespace Quarn.Game.Tests;

public sealed class StatusTests
{
    private const int Stock = TestItems.Custom;

    /// <summary>
    /// Both halves are needed: the grey renderer shows at full effect and the normal one is off.
    /// Without a grey renderer the pattern fails, and the answer is false.
    /// </summary>
    private static bool IsGrey(Cell cell) =>
        cell._rootGreySpriteRenderer is { Node.Active: true, Effect.Grey: 1 } && !cell._rootSpriteRenderer!.Node.Active;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnlockBringsItemsIntoPlayUnlessTheirLandIsGrey(bool isPaid)
    {
        using Player player = new Island()
            .Area(0, (7, 3), (8, 8), $"{{ ProductIndex: {(isPaid ? 0 : -1)}, UnlockConditionOnScore: 999 }}").Grey((8, 7), (8, 8))
            .DefineItem(Stock, "{ BreakCount: 1, BreakOutput: [[-10, 1, 100]] }").Items(Stock, (7, 6), (8, 8)).Start();
        (Cell usable, Cell onGrey) = (player.ItemAt(7, 6)!, player.ItemAt(8, 8)!);
        // ProductIndex 0 shows the locked item in grey, while -1 keeps its node inactive, so both
        // values follow isPaid.
        Assert.Equal((isPaid, isPaid), (usable.Node.Active, IsGrey(usable)));
        Assert.False(usable._rootCollider.Enabled);

        List<int> stocked = [];
        // The listener has to be there before the unlock. It collects the IDs of all events, so a
        // second report would lengthen the list.
        Defs.CustomEventType.StockOnMapModifyEvent.AddListener(evt => stocked.AddRange(evt._jsonArgs.Read<int[]>("cellIDs")!));
        int free = BlockHelper.Instance._curFreeBlocksNum;
        MapHelper.Instance.UnlockLockerID(0, animation: true);
        player.Wait(1);
        Assert.Equal(isPaid, usable.IsCurStatusState(Defs.CellStatusState.Hide));
        player.Wait(3);
        Assert.Equal([Stock], stocked);
        // The area has 2 x 6 = 12 grids and 2 of them are grey, which leaves 10 new ones. The
        // usable item stands on one of those.
        Assert.Equal(free + 10 - 1, BlockHelper.Instance._curFreeBlocksNum);
        Assert.Equal((1, false, true), (usable._rootSpriteRenderer!.Alpha, IsGrey(usable), IsGrey(onGrey)));

        player.Drag((7, 6), (4, 4), seconds: 1);
        Assert.Equal(Stock, player.IdAt(4, 4));
        player.Click((8, 8));
        Assert.Null(CellHelper.Instance._cellSelected);
        player.ComeBack();
        Assert.True(IsGrey(player.ItemAt(8, 8)!));
    }

    [Fact]
    public void AnItemThatIsStillFadingInMakesWayForADrop()
    {
        using Player player = new Island().Area(0, (7, 3), (8, 8), "{ ProductIndex: 0, UnlockConditionOnScore: 999 }")
            .Items(TestItems.Flower, (7, 6)).Items(TestItems.Tree, (4, 4)).Start();
        MapHelper.Instance.UnlockLockerID(0, animation: true);

        // No wait comes before this drag, so the drop meets the flower while it is still fading
        // in.
        player.Drag((4, 4), (7, 6));
        player.Wait(4);

        Assert.Empty(MapAudit.Faults());
        Assert.Equal((TestItems.Tree, 1), (player.IdAt(7, 6), player.CountOf(TestItems.Flower)));
    }

    [Fact]
    public void AnEditMovesAnItemInTheCopiesAndLeavesTheSaveAlone()
    {
        using Player player = new Island().Items(TestItems.Tree, (4, 4)).Start();
        (MapHelper map, Cell tree) = (MapHelper.Instance, player.ItemAt(4, 4)!);
        (GridPos from, GridPos to) = (new(4, 4), new(6, 4));
        // The spread makes an array of its own, so a later write to the live save can't change
        // what it is compared with.
        int[] saved = [.. player.SavedMap.cellIDs];
        SaveGameMapData copies = BeginEdit(player);
        int CopyAt(GridPos grid) => copies.cellIDs[map.GetArrIndexByPosIndex(grid)];

        Carry(player, tree, to - from);
        // Lifting the item already clears its grid in the copies, but the item keeps its old
        // position until PlaceEdit.
        Assert.Equal((0, from), (CopyAt(from), tree._curPosIndex));
        tree.GetActionStateMachine().ToState(Defs.CellActionState.PlaceEdit);
        Assert.Equal((0, TestItems.Tree, to), (CopyAt(from), CopyAt(to), tree._curPosIndex));

        // The item is now held over (6, 6). ReseatEdit takes it back to (6, 4), its last place,
        // and needs some time to get there.
        Carry(player, tree, new GridPos(0, 2));
        tree.GetActionStateMachine().ToState(Defs.CellActionState.ReseatEdit);
        Assert.Equal(TestItems.Tree, CopyAt(to));
        Assert.NotEqual(map.GetPositionByPosIndex(to), tree.Node.LocalPosition);
        player.Wait(0.25);
        Assert.Equal(map.GetPositionByPosIndex(to), tree.Node.LocalPosition);
        Assert.True(tree.IsCurActionState(Defs.CellActionState.IdleEdit));
        Assert.Equal(saved, player.SavedMap.cellIDs);

        KeepEdit(player);
        Assert.True(tree.IsCurActionState(Defs.CellActionState.Idle));
        Assert.Equal(Vector2.One, tree._rootTransform.LocalScale);
        player.ComeBack();
        Assert.Equal((TestItems.Tree, 1), (player.IdAt(6, 4), player.CountOf(TestItems.Tree)));
    }

    [Fact]
    public void ARecycledItemIsKeptForABubbleAndNeverSettlesAgain()
    {
        using Player player = new Island().Items(TestItems.Tree, (4, 4)).Start();
        Cell tree = player.ItemAt(4, 4)!;
        BeginEdit(player);
        Carry(player, tree, new GridPos(1, 0));
        tree.GetActionStateMachine().ToState(Defs.CellActionState.DestroyEdit);
        // The item was carried from (4, 4) by (1, 0), so the bubble belongs at (5, 4), where the
        // item was destroyed.
        Assert.Equal(new GridPos(5, 4), BubbleHelper.Instance._bubblesFromCellDestroyForBlockEdit[TestItems.Tree].Single().Grid);
        KeepEdit(player);
        player.Wait(0.3);
        Assert.False(tree.IsAlive());
        Assert.DoesNotContain(TestItems.Tree, player.SavedMap.cellIDs);
    }

    private static SaveGameMapData BeginEdit(Player player)
    {
        // Both copies are made before the mode goes on, so the frames that follow already find
        // them.
        MapHelper.Instance.GenerateCopyDatasForBlockEdit();
        CellHelper.Instance.GenerateCopyDatasForBlockEdit();
        MapHelper.Instance._blockEditMode = true;
        player.WaitFrames();
        return CellHelper.Instance.BlockEditCopies!;
    }

    private static void KeepEdit(Player player)
    {
        // The mode goes off before the copies are written back, the map's first and then the
        // cells'.
        MapHelper.Instance._blockEditMode = false;
        MapHelper.Instance.UpdateCopyDatasToNormalDatas();
        CellHelper.Instance.UpdateCopyDatasToNormalDatas();
        player.WaitFrames();
    }

    /// <summary>
    /// Lifts the item as a drag would, without a pointer. The way is an offset from the block's own
    /// grid, and it is set before OnDraging so that this call sees the new target. The item is
    /// still held afterwards: the caller decides with ToState how the drag ends.
    /// </summary>
    private static void Carry(Player player, Cell cell, GridPos way)
    {
        Block block = BlockHelper.Instance._blockSelected = BlockHelper.Instance.GetBlockByPosIndex(cell._curPosIndex)!;
        cell.OnDragSelected(default);
        block._curDragPosIndex = block._curPosIndex + way;
        cell.OnDraging(default);
        player.Wait(0.25);
    }
}
