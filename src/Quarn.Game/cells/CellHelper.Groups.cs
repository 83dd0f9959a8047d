using ActionState = Defs.CellActionState;
using MapAttri = Defs.MapAttri;

// What a dragged item does to the others: those under it make way, and like ones gather into its merge group.
public sealed partial class CellHelper
{
    /// <summary>Those that may be crowded or hanging, so that a step of a drag need not ask every item of the map.</summary>
    private readonly List<Cell> _disturbed = [];

    /// <summary>Slides aside the items that the dragged one covers, and brings back all others.</summary>
    public void CheckAndCrowdCells(Cell? causedCell)
    {
        List<Cell> covered = causedCell == null ? [] : CellsUnder(causedCell);
        Disturb(covered, cell => cell.OnCrowdSelected(causedCell!), static cell => cell.OnCrowdUnselected());
    }

    /// <summary>Finds the dragged item's group, which leans in if it could merge. Recovering releases everyone.</summary>
    public void CheckAndHungCells(Cell? causedCell, bool isRecover)
    {
        _cellsHunged.Clear();
        HashSet<GridPos> reached = [];
        if (causedCell != null)
            _cellsHunged.AddRange(isRecover ? [causedCell] : CollectCellsOverlayOnPosIndexes(reached, causedCell));

        bool canMerge = IsHungCellsNumOKForMerge() && causedCell!.IsOpenLand(causedCell._curDragPosIndex);
        Disturb(canMerge ? _cellsHunged : [], static cell => cell.OnHungSelected(), static cell => cell.OnHungUnselected());

        DebugHelper.Instance.ClearPosIndexesOnDrawDebugTiles();
        DebugHelper.Instance.AddPosIndexesOnDrawDebugTiles(reached);
    }

    public bool IsHungCellsNumOKForMerge() => _cellsHunged.Count >= Defs.minMergeNum;

    public int[] GetHungCellsInstanceIDs() => [.. _cellsHunged.Select(static cell => cell._instanceID)];

    public List<Cell> GetCrowdCells() => _cells.FindAll(static cell => cell.IsCurActionState(ActionState.Crowd));

    /// <summary>Whether a fresh merge output stands in a group that holds more than the outputs of its own chain.</summary>
    public bool CanMergeAgain(Cell output)
    {
        List<Cell> group = CollectCellsOverlayOnPosIndexes([], output);
        return group.Count >= Defs.minMergeNum && !group.TrueForAll(_cellsUnstableNewMerged.Contains);
    }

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

    private void Disturb(List<Cell> chosen, Action<Cell> take, Action<Cell> release)
    {
        _disturbed.RemoveAll(chosen.ToHashSet().Contains);
        _disturbed.RemoveAll(static cell =>
            !cell.IsAlive() || !(cell.IsCurActionState(ActionState.Crowd) || cell.IsCurActionState(ActionState.Hung)));
        _disturbed.ForEach(release);
        _disturbed.AddRange(chosen);
        chosen.ForEach(take);
    }

    /// <summary>An item that is already spoken for, or is still to be revealed, joins no group.</summary>
    private static bool CanJoinGroup(Cell cell) =>
        !cell.IsBeingUsedUp
        && !cell.IsCurActionState(ActionState.Reseat)
        && !cell.IsCurStatusState(Defs.CellStatusState.Hide)
        && cell.MatchOnAttri(MapAttri.Unlocked, useDragPosition: true)
        && !cell.MatchOnAttri(MapAttri.Unactived, useDragPosition: true);

    /// <summary>
    /// Flood-fills over like items. The group starts with the dragged item and grows by the oldest item that touches the
    /// grids reached so far, which are added to <paramref name="posIndexes"/>.
    /// </summary>
    private List<Cell> CollectCellsOverlayOnPosIndexes(HashSet<GridPos> posIndexes, Cell causedCell)
    {
        Dictionary<GridPos, Cell> likeItems = IndexLikeItems(causedCell);
        PriorityQueue<Cell, int> touching = new();
        List<Cell> group = [];

        bool mustOverlap = SaveManager.Instance._rootSaveData.settingData.overlapComSwitch;
        Join(causedCell, withOutline: !mustOverlap);
        while (touching.TryDequeue(out Cell? next, out _))
            Join(next, withOutline: true);
        return group;

        void Join(Cell member, bool withOutline)
        {
            group.Add(member);
            Reach(member.GetPosIndexes(useDragPosition: true));
            if (withOutline)
                Reach(member.GetPosIndexesOnPositiveOutLineGrids(useDragPosition: true));
        }

        void Reach(GridPos[] grids)
        {
            foreach (GridPos grid in grids)
            {
                if (!posIndexes.Add(grid) || !likeItems.TryGetValue(grid, out Cell? found))
                    continue;
                foreach (GridPos taken in found.GetPosIndexes(useDragPosition: false))
                    likeItems.Remove(taken);
                touching.Enqueue(found, found._instanceID);
            }
        }
    }

    /// <summary>The items that could join, by each grid that they stand on.</summary>
    private Dictionary<GridPos, Cell> IndexLikeItems(Cell causedCell)
    {
        Dictionary<GridPos, Cell> likeItems = [];
        foreach (Cell cell in GetCellsByID(causedCell._data.ID))
        {
            if (cell == causedCell || !causedCell.MatchWithCellForHung(cell) || !CanJoinGroup(cell))
                continue;
            foreach (GridPos grid in cell.GetPosIndexes(useDragPosition: false))
                likeItems.TryAdd(grid, cell);
        }

        return likeItems;
    }
}
