/// <summary>The ground of one grid.</summary>
public sealed partial class Block : Component
{
    private GridPos _grid;

    public int _instanceID { get; private set; } = -1;
    public TableBlockData _data { get; private set; } = null!;

    /// <summary>What fills the block. Only land that is not active from the start has one.</summary>
    public BlockStudio? _blockStudio { get; private set; }

    public BlockStateMachineGroup _stateMachineGroup { get; } = new();

    public GridPos _curPosIndex
    {
        get => _grid;
        set
        {
            GridPos from = _grid;
            _grid = value;
            BlockHelper.Instance.OnBlockMoved(this, from);
            Chequer();
        }
    }

    /// <summary>Where the block is shown while it is dragged; at rest, its own grid.</summary>
    public GridPos _curDragPosIndex { get; set; }

    /// <summary>Its status has nothing to do from frame to frame, unless block edit mode begins.</summary>
    public bool IsAtRest
    {
        get;
        set
        {
            field = value;
            if (!value)
                Lister?.NoteWoken();
        }
    }

    /// <summary>The helper that lists the block and steps it while it is not at rest.</summary>
    internal BlockHelper? Lister { get; set; }

    public bool IsDeleted { get; private set; }

    /// <summary>Null unless the block is grey land.</summary>
    public BlockUnactivedState? GreyState => GetCurStatusState<BlockUnactivedState>();

    public void Init(int instanceID, TableBlockData data, GridPos grid, bool autoPlaceInEdit)
    {
        MapHelper map = MapHelper.Instance;
        (_instanceID, _data) = (instanceID, data);
        _grid = _curDragPosIndex = grid;
        Node.LocalPosition = map.GetPositionByPosIndex(_grid);
        Chequer();
        if (!map._blockEditMode && !map.IsAttributeExist(_grid, Defs.MapAttri.Actived))
            InitStudio(map);
        _stateMachineGroup.Init(this, autoPlaceInEdit ? JsonArgs.Of(("autoPlaceInEdit", true)) : null);
    }

    public void Proc() => _stateMachineGroup.Proc();

    public void Destroy()
    {
        IsDeleted = true;
        _stateMachineGroup.OnExit(null);
    }

    public BlockStatusStateMachine GetStatusStateMachine() => _stateMachineGroup.Status;

    public BlockActionStateMachine GetActionStateMachine() => _stateMachineGroup.Action;

    public T? GetCurStatusState<T>()
        where T : State => GetStatusStateMachine()._curState as T;

    public T? GetCurActionState<T>()
        where T : State => GetActionStateMachine()._curState as T;

    public bool IsCurStatusState(Defs.BlockStatusState state) => GetStatusStateMachine().IsState(state);

    public bool IsCurActionState(Defs.BlockActionState state) => GetActionStateMachine().IsState(state);

    public void OnUnlock(bool animation, float delay) => GetCurStatusState<BlockHideState>()?.OnUnlock(animation, delay);

    /// <summary>Turns the block into active land with a cross-fade from grey.</summary>
    public void Activate() =>
        GetStatusStateMachine().ToState(Defs.BlockStatusState.Actived, jsonArgs: JsonArgs.Of(("animation", true)));

    public string TweenID(Defs.CustomTweenType type) => type + _instanceID.ToText();

    /// <summary>Starts an empty sequence in place of the block's running one of that kind.</summary>
    public Sequence Restart(Defs.CustomTweenType type)
    {
        string id = TweenID(type);
        Tweens.Kill(id);
        return Tweens.Sequence().WithId(id).WithTarget(Node);
    }

    private void InitStudio(MapHelper map)
    {
        // On a visited map the save is the player's own, and its fills are not this block's.
        int index = map.GetArrIndexByPosIndex(_grid);
        _blockStudio = BlockStudio.Create(this);
        _blockStudio.Init(JsonArgs.Of(
            ("blockIDsInBlockStudioForActive", map._mapAssetData._blockIDsInBlockStudioForActive[index]),
            ("blockFillFinishTime", map.IsSavedMap ? map.SavedMap.blockFillFinishTimes[index] : 0),
            ("blockFillBlockID", map.IsSavedMap ? map.SavedMap.blockFillIDs[index] : 0)));
    }
}
