using ActionState = Defs.CellActionState;

namespace Quarn.Game.Tests;

/// <summary>What the tests of dragging, merging and pushing ask of the map.</summary>
public abstract class MovingTest
{
    protected const int Tree = TestItems.Tree;
    protected const int Flower = TestItems.Flower;

    protected static CellHelper Cells => CellHelper.Instance;

    protected static SaveSettingData Settings => SaveManager.Instance._rootSaveData.settingData;

    protected static string? FrameColor => UIHelper.Instance._cellSelectedBase.Marker?.Name;

    /// <summary>Every item with its anchor, in the order of the grids.</summary>
    protected static List<(int ID, GridPos Grid)> Standing() =>
    [
        .. Cells._cells.OrderBy(static cell => (cell._curPosIndex.Y, cell._curPosIndex.X))
            .Select(static cell => (cell._data.ID, cell._curPosIndex)),
    ];

    protected static List<int> Labels(Defs.ElementType type) =>
        [.. ElementHelper.Instance._elements.Where(label => label._elementType == type).Select(static label => label._num)];

    /// <summary>The frames on show under members of a merge group.</summary>
    protected static List<CellSelectedBase> GroupFrames() =>
    [
        .. UIHelper.Instance._cellSelectedBase.Node.Parent!.Children.Select(static node => node.Get<CellSelectedBase>())
            .OfType<CellSelectedBase>()
            .Where(static frame => frame.IsAlive() && frame.Marker != null && frame != UIHelper.Instance._cellSelectedBase),
    ];

    /// <summary>All items stand squarely on grids of their own, and the flags, the free count and the save agree.</summary>
    protected static void AssertAtRest()
    {
        MapHelper map = MapHelper.Instance;
        HashSet<GridPos> covered = [];
        foreach (Cell cell in Cells._cells)
        {
            Assert.True(
                cell.IsCurActionState(ActionState.Idle) || cell.IsCurActionState(ActionState.Selected),
                $"The item at {cell._curPosIndex} is left in {cell.GetActionStateMachine()._curState}.");
            Assert.Equal(cell._curPosIndex, cell._curDragPosIndex);
            Assert.True(cell.IsUsableLand(cell._curPosIndex));
            Assert.InRange(Vector2.Distance(map.GetPositionByPosIndex(cell._curPosIndex), cell.Node.LocalPosition), 0, 0.001f);
            Assert.InRange(Vector2.Distance(cell._rootDefaultPosition, cell._rootTransform.LocalPosition), 0, 0.001f);
            Assert.All(cell.GetPosIndexes(false), grid => Assert.True(covered.Add(grid), $"Two items share {grid}."));
        }

        List<GridPos> grids = [.. Enumerable.Range(0, map._maxGridsNum).Select(index => GridAt(index))];
        List<GridPos> land = grids.FindAll(grid =>
            map.IsAttributeExist(grid, Defs.MapAttri.Unlocked | Defs.MapAttri.Actived)
            && BlockHelper.Instance.IsPosIndexBlockExist(grid));
        Assert.Equal(land.FindAll(covered.Contains), land.FindAll(grid => map.IsAttributeExist(grid, Defs.MapAttri.Occupy)));
        Assert.Equal(land.Count - covered.Count, BlockHelper.Instance._curFreeBlocksNum);
        Assert.Equal(Standing(), map.SavedMap.cellIDs.Zip(grids).Where(static row => row.First != 0));
        Assert.Empty(GroupFrames());

        GridPos GridAt(int index) => new(index % map._mapWidthGridNum, index / map._mapWidthGridNum);
    }

    protected static void AssertKeptOverRelaunch(Player player)
    {
        AssertAtRest();
        var before = Standing();
        player.ComeBack();
        Assert.Equal(before, Standing());
    }
}
