using ActionState = Defs.CellActionState;

// What a dragged item does to the others is a class of its own, answered for here under its names; beside it, the lists of
// items by state, distance or abilities.
public sealed partial class CellHelper
{
    /// <summary>The current merge group.</summary>
    public List<Cell> _cellsHunged => _mergeGroups._cellsHunged;

    /// <summary>What the last merge made, by which a follow-up merge is recognised.</summary>
    public List<Cell> _cellsUnstableNewMerged => _mergeGroups._cellsUnstableNewMerged;

    public int _cellMergeComboCounter
    {
        get => _mergeGroups._cellMergeComboCounter;
        set => _mergeGroups._cellMergeComboCounter = value;
    }

    /// <summary>Slides aside the items that the dragged one covers, and brings back all others.</summary>
    public void CheckAndCrowdCells(Cell? causedCell) => _mergeGroups.CheckAndCrowdCells(causedCell);

    /// <summary>Finds the dragged item's group, which leans in if it could merge. Recovering releases everyone.</summary>
    public void CheckAndHungCells(Cell? causedCell, bool isRecover) => _mergeGroups.CheckAndHungCells(causedCell, isRecover);

    public bool IsHungCellsNumOKForMerge() => _mergeGroups.IsHungCellsNumOKForMerge();

    public int[] GetHungCellsInstanceIDs() => _mergeGroups.GetHungCellsInstanceIDs();

    /// <summary>Whether a fresh merge output stands in a group that holds more than the outputs of its own chain.</summary>
    public bool CanMergeAgain(Cell output) => _mergeGroups.CanMergeAgain(output);

    public List<Cell> GetCrowdCells() => _cells.FindAll(static cell => cell.IsCurActionState(ActionState.Crowd));

    /// <summary>
    /// The other resting items of a kind, nearest first. The sort swaps, so items at equal distances do not always keep
    /// the order in which they were made; which of them a cost takes depends on it.
    /// </summary>
    public List<Cell> GetCellListAroundCenterCellFromMinToMaxDistance(Cell centerCell, int cellID)
    {
        List<Cell> cells = GetActivedCellsByID(cellID, mustBeIdleState: true).FindAll(cell => cell != centerCell);
        List<int> distances = cells.ConvertAll(cell =>
        {
            GridPos way = cell._curPosIndex - centerCell._curPosIndex;
            return way.X * way.X + way.Y * way.Y;
        });
        for (int place = 0; place < cells.Count - 1; place++)
        {
            int nearest = place;
            for (int other = place + 1; other < cells.Count; other++)
                nearest = distances[other] < distances[nearest] ? other : nearest;
            (distances[place], distances[nearest]) = (distances[nearest], distances[place]);
            (cells[place], cells[nearest]) = (cells[nearest], cells[place]);
        }

        return cells;
    }

    /// <summary>Those of the items that can be broken or gathered now.</summary>
    public List<Cell> FilterCellsByOutputOperation(List<Cell>? cells) =>
        cells?.FindAll(static cell => cell.CanOwnBreak() || cell.CanOwnGather()) ?? [];
}
