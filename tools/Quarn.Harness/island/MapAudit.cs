namespace Quarn.Harness;

/// <summary>Holds the map on screen against itself and against its save. Each answer is one sentence.</summary>
public static partial class MapAudit
{
    private static MapHelper Map => MapHelper.Instance;

    private static List<Cell> Cells => CellHelper.Instance._cells;

    private static IEnumerable<GridPos> Grids => Enumerable.Range(0, Map._maxGridsNum).Select(Map.GetPosIndexByArrIndex);

    /// <summary>What is still on the move. Left alone, all of it must come to rest.</summary>
    public static IEnumerable<string> Unrest()
    {
        const float Tolerance = 0.001f;
        foreach (Cell cell in Cells)
        {
            if (!IsResting(cell))
                yield return $"{Name(cell)} is left in {(IsActive(cell) ? cell.GetActionStateMachine()._curState : "grey")}.";
            else if (Vector2.Distance(Map.GetPositionByPosIndex(cell._curPosIndex), cell.Node.LocalPosition) > Tolerance)
                yield return $"{Name(cell)} is shown off its grid.";
            else if (!cell._moveUpDown
                && Vector2.Distance(cell._rootDefaultPosition, cell._rootTransform.LocalPosition) > Tolerance)
                yield return $"{Name(cell)} is shown off the ground.";
        }

        foreach (Bubble bubble in BubbleHelper.Instance._bubbles.Where(static bubble => !IsResting(bubble)))
            yield return $"{Name(bubble)} is left in {bubble.GetActionStateMachine()?._curState}.";
    }

    /// <summary>What is wrong. It may be asked at any moment, and looks more closely when nothing is on the move.</summary>
    public static IEnumerable<string> Faults()
    {
        // Block edit mode works on copies, which are judged once they have been written back.
        if (Map._blockEditMode)
            return [];
        IEnumerable<string> faults = Map.IsSavedMap ? [.. ItemRowFaults(), .. LandRowFaults(), .. BubbleRowFaults()] : [];
        return Cells.TrueForAll(IsResting) ? [.. faults, .. PlaceFaults(), .. GridFaults()] : faults;
    }

    private static bool IsActive(Cell cell) => cell.IsCurStatusState(Defs.CellStatusState.Actived);

    // The items of an area that was bought come into play only once their colours have faded in.
    private static bool IsResting(Cell cell) => IsActive(cell)
        ? cell.GetActionStateMachine()._curState is CellIdleState or CellSelectedState or CellGatheringState
        : Map._blockEditMode || !IsUsable(cell._curPosIndex);

    private static bool IsResting(Bubble bubble) => bubble.IsFloating
        || bubble.IsCurActionState(Defs.BubbleActionState.Idle)
        || bubble.IsCurActionState(Defs.BubbleActionState.Selected);

    private static bool IsUsable(GridPos grid) => Map.IsAttributeExist(grid, Defs.MapAttri.Unlocked | Defs.MapAttri.Actived)
        && BlockHelper.Instance.IsPosIndexBlockExist(grid);

    private static string Name(Cell cell) => $"Item {cell._data.ID} at {cell._curPosIndex}";

    private static string Name(Bubble bubble) => $"The bubble of [{string.Join(", ", bubble._cellIDs)}] at {bubble._curPosIndex}";

    private static IEnumerable<string> PlaceFaults()
    {
        foreach (Cell cell in Cells.Where(IsActive))
        {
            if (cell._curPosIndex != cell._curDragPosIndex)
                yield return $"{Name(cell)} still has its drag anchor at {cell._curDragPosIndex}.";
            if (!cell.IsUsableLand(cell._curPosIndex))
                yield return $"{Name(cell)} is not on usable land.";
        }
    }

    private static IEnumerable<string> GridFaults()
    {
        HashSet<GridPos> covered = [];
        foreach (Cell cell in Cells)
        {
            foreach (GridPos grid in cell.GetPosIndexes(false).Where(grid => !covered.Add(grid)))
                yield return $"{Name(cell)} shares {grid} with another.";
        }

        int free = 0;
        foreach (GridPos grid in Grids.Where(IsUsable))
        {
            bool isCovered = covered.Contains(grid);

            // A key's grid is flagged free when the map is built, and taken once an area's opening reveals the key: both are
            // the game's, and neither is an item's, so only the free count below leaves it out.
            if (!isCovered && Map.IsAttributeExist(grid, Defs.MapAttri.KeyMark))
                continue;
            if (isCovered != Map.IsAttributeExist(grid, Defs.MapAttri.Occupy)
                || isCovered == Map.IsAttributeExist(grid, Defs.MapAttri.Unoccupy))
            {
                string state = isCovered ? "covered" : "free";
                yield return $"The grid {grid} is {state}, but flagged {(Defs.MapAttri)Map.GetAttribute(grid)}.";
            }
            if (!isCovered && !Map.IsAttributeExist(grid, Defs.MapAttri.KeyMark))
                free++;
        }

        if (Map.IsSavedMap && free != BlockHelper.Instance._curFreeBlocksNum)
            yield return $"{free} grids are free, but {BlockHelper.Instance._curFreeBlocksNum} are counted.";
    }
}
