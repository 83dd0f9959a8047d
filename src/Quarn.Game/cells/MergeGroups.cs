using ActionState = Defs.CellActionState;
using MapAttri = Defs.MapAttri;

/// <summary>
/// What a dragged item does to the others: those under it make way, and like ones gather into its merge group. The cell
/// manager owns it and answers for it under its own names.
/// </summary>
public sealed class MergeGroups
{
    private readonly CellHelper _owner;

    /// <summary>Those that may be crowded or hanging, so that a step of a drag need not ask every item of the map.</summary>
    private readonly List<Cell> _disturbed = [];

    // What each step of a drag works with, kept from step to step so that a step allocates nothing.
    private readonly List<Cell> _covered = [];
    private readonly List<Cell> _noCells = [];
    private readonly GroupSearch _groupSearch = new();

    public MergeGroups(CellHelper owner) => _owner = owner;

    /// <summary>The current merge group.</summary>
    public List<Cell> _cellsHunged { get; } = [];

    /// <summary>What the last merge made, by which a follow-up merge is recognised.</summary>
    public List<Cell> _cellsUnstableNewMerged { get; } = [];

    public int _cellMergeComboCounter { get; set; }

    /// <summary>Slides aside the items that the dragged one covers, and brings back all others.</summary>
    public void CheckAndCrowdCells(Cell? causedCell)
    {
        if (causedCell == null)
            _covered.Clear();
        else
            _owner.CollectShownOver(causedCell.GetRectIndex(isDrag: true), causedCell, _covered);
        Disturb(_covered, causedCell, static (cell, cause) => cell.OnCrowdSelected(cause!), static cell => cell.OnCrowdUnselected());
    }

    /// <summary>Finds the dragged item's group, which leans in if it could merge. Recovering releases everyone.</summary>
    public void CheckAndHungCells(Cell? causedCell, bool isRecover)
    {
        _cellsHunged.Clear();
        HashSet<GridPos> reached = _groupSearch.Reached;
        reached.Clear();
        if (causedCell != null && isRecover)
            _cellsHunged.Add(causedCell);
        else if (causedCell != null)
            _cellsHunged.AddRange(CollectCellsOverlayOnPosIndexes(reached, causedCell));

        bool canMerge = IsHungCellsNumOKForMerge() && causedCell!.IsOpenLand(causedCell._curDragPosIndex);
        Disturb(canMerge ? _cellsHunged : _noCells, causedCell, static (cell, _) => cell.OnHungSelected(),
            static cell => cell.OnHungUnselected());

        DebugHelper.Instance.ClearPosIndexesOnDrawDebugTiles();
        DebugHelper.Instance.AddPosIndexesOnDrawDebugTiles(reached);
    }

    public bool IsHungCellsNumOKForMerge() => _cellsHunged.Count >= Defs.minMergeNum;

    public int[] GetHungCellsInstanceIDs() => [.. _cellsHunged.Select(static cell => cell._instanceID)];

    /// <summary>Whether a fresh merge output stands in a group that holds more than the outputs of its own chain.</summary>
    public bool CanMergeAgain(Cell output)
    {
        List<Cell> group = [.. CollectCellsOverlayOnPosIndexes([], output)];
        return group.Count >= Defs.minMergeNum && !group.TrueForAll(_cellsUnstableNewMerged.Contains);
    }

    private void Disturb(List<Cell> chosen, Cell? cause, Action<Cell, Cell?> take, Action<Cell> release)
    {
        int kept = 0;
        for (int i = 0; i < _disturbed.Count; i++)
        {
            Cell cell = _disturbed[i];
            bool isStillDisturbed = cell.IsAlive()
                && (cell.IsCurActionState(ActionState.Crowd) || cell.IsCurActionState(ActionState.Hung));
            if (isStillDisturbed && !chosen.Contains(cell))
                _disturbed[kept++] = cell;
        }

        _disturbed.RemoveRange(kept, _disturbed.Count - kept);
        for (int i = 0; i < _disturbed.Count; i++)
            release(_disturbed[i]);
        _disturbed.AddRange(chosen);
        for (int i = 0; i < chosen.Count; i++)
            take(chosen[i], cause);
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
    /// grids reached so far, which are added to <paramref name="posIndexes"/>. The group answered is reused by the next search.
    /// </summary>
    private List<Cell> CollectCellsOverlayOnPosIndexes(HashSet<GridPos> posIndexes, Cell causedCell)
    {
        GroupSearch search = _groupSearch;
        search.Start();
        IndexLikeItems(causedCell, search.LikeItems);

        bool mustOverlap = SaveManager.Instance._rootSaveData.settingData.overlapComSwitch;
        search.Join(causedCell, withOutline: !mustOverlap, posIndexes);
        while (search.Touching.TryDequeue(out Cell? next, out _))
            search.Join(next, withOutline: true, posIndexes);
        return search.Group;
    }

    /// <summary>The items that could join, by each grid that they stand on.</summary>
    private void IndexLikeItems(Cell causedCell, Dictionary<GridPos, Cell> likeItems)
    {
        foreach (Cell cell in _owner.GetCellsByID(causedCell._data.ID))
        {
            if (cell == causedCell || !causedCell.MatchWithCellForHung(cell) || !CanJoinGroup(cell))
                continue;
            for (int i = 0; i < cell.FootprintSize; i++)
                likeItems.TryAdd(cell.FootprintGridAt(i, useDragPosition: false), cell);
        }
    }

    /// <summary>One flood fill's working sets, emptied and used again by the next.</summary>
    private sealed class GroupSearch
    {
        /// <summary>The grids that the drag's own search reached. A search beside it brings a set of its own.</summary>
        public HashSet<GridPos> Reached { get; } = [];

        public Dictionary<GridPos, Cell> LikeItems { get; } = [];

        public PriorityQueue<Cell, int> Touching { get; } = new();

        public List<Cell> Group { get; } = [];

        public void Start()
        {
            LikeItems.Clear();
            Touching.Clear();
            Group.Clear();
        }

        public void Join(Cell member, bool withOutline, HashSet<GridPos> reached)
        {
            Group.Add(member);
            for (int i = 0; i < member.FootprintSize; i++)
                Reach(member.FootprintGridAt(i, useDragPosition: true), reached);
            if (!withOutline)
                return;
            GridRect shown = member.GetRectIndex(isDrag: true);
            for (int i = 0; i < member.OutlineSize; i++)
                Reach(member.OutlineGrid(shown, i), reached);
        }

        private void Reach(GridPos grid, HashSet<GridPos> reached)
        {
            if (!reached.Add(grid) || !LikeItems.TryGetValue(grid, out Cell? found))
                return;
            for (int i = 0; i < found.FootprintSize; i++)
                LikeItems.Remove(found.FootprintGridAt(i, useDragPosition: false));
            Touching.Enqueue(found, found._instanceID);
        }
    }
}
