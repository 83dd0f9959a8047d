/// <summary>Owns the items of the map on screen: it builds, makes, steps, finds and deletes them.</summary>
public sealed partial class CellHelper : MonoSingleton<CellHelper>
{
    /// <summary>The parent of every item. Its local space is the map's.</summary>
    public Node _gridsCellsRoot { get => field ?? Node; set; }

    /// <summary>Items and roles, oldest first. Only <see cref="SpawnCell"/> and <see cref="DeleteCell"/> change it.</summary>
    public List<Cell> _cells { get; } = [];

    /// <summary>The next instance id. None is used twice.</summary>
    public int _cellCounter { get; private set; }

    /// <summary>The event map's key marks, which are numbered apart.</summary>
    public List<Cell> _keyUnlockCells { get; } = [];

    public int _keyUnlockCellCounter { get; private set; }

    public bool _isShowingHandOnBox { get; set; }

    /// <summary>A developer's switch: roles level up without their conditions.</summary>
    public bool _unconditionalRoleLevelUpGM { get; set; }

    // The parts that answer for groups of the manager's members, each with its own state.
    private readonly CellNotices _notices;
    private readonly MergeGroups _mergeGroups;
    private readonly CellSelection _selection;
    private readonly CellTouch _touch;
    private readonly CellSaveRows _saveRows;
    private readonly CellPlacement _placement;

    public CellHelper()
    {
        _notices = new CellNotices(this);
        _mergeGroups = new MergeGroups(this);
        _selection = new CellSelection();
        _touch = new CellTouch(this, _selection);
        _saveRows = new CellSaveRows(_cells);
        _placement = new CellPlacement(this, _selection);
    }

    private static bool IsOwnMapShown => MapHelper.Instance.IsOwnMap;

    public override void Init()
    {
        _saveRows.Load(MapHelper.Instance._homeMapType);
        BuildMapCells();
        if (MapHelper.Instance.IsEventMap)
            BuildKeyMarks();
        if (SavedMap != null)
            StartGatherShakeWave();
    }

    // Through the static step, which reads the item only where the walk asked for it ahead; a still item is not read at all.
    public override void Proc() => StepItems();

    public override void FixedProc() => StepAll(static cell => cell.FixedProc());

    public override void LateProc() => StepAll(static cell => cell.LateProc());

    public int GetArrIndexByPosIndex(GridPos posIndex) => MapHelper.Instance.GetArrIndexByPosIndex(posIndex);

    private static GridPos PosIndexAt(int arrIndex) => MapHelper.Instance.GetPosIndexByArrIndex(arrIndex);

    // By index, since a step may add or remove items. A thousand items lie apart on the heap, and each is asked for ahead.
    private void StepAll(Action<Cell> step)
    {
        for (int i = 0; i < _cells.Count; i++)
        {
            if (i + CacheHint.Ahead < _cells.Count)
                Cell.WarmFrame(_cells[i + CacheHint.Ahead]);
            step(_cells[i]);
        }

        for (int i = 0; i < _keyUnlockCells.Count; i++)
            step(_keyUnlockCells[i]);
    }
}
