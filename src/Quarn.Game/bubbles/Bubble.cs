using ActionState = Defs.BubbleActionState;

/// <summary>Floats over a grid and holds items, roles, essence, a passing gift or the offer of a copy.</summary>
public sealed partial class Bubble : Component
{
    /// <summary>What is inside. The save row is a copy, made when the bubble is saved.</summary>
    private SaveGameMapBubbleData _contents = new();

    public int _instanceID { get; private set; } = -1;

    public TableBubbleData _data { get; private set; } = null!;

    public Defs.GoodsType _goodsType => (Defs.GoodsType)_data.GoodsType;

    public bool _isPreset { get; private set; } = true;

    /// <summary>Follows a drag, but not a floating bubble's drift.</summary>
    public GridPos _curPosIndex { get; private set; }

    public IReadOnlyList<int> _cellIDs => _contents.cellIDs;

    /// <summary>For each role inside, the seconds of work that it has left.</summary>
    public IReadOnlyList<double> _roleWorkCDTimeIntervalsOnCurLevels => _contents.roleWorkCDTimeIntervalsOnCurLevels;

    public int _essenceNum => _contents.essenceNum;

    public SaveGameMapBubbleData? _saveGameMapBubbleData { get; set; }

    public BubbleStateMachineGroup _stateMachineGroup { get; } = new();

    public bool IsFloating => _goodsType == Defs.GoodsType.FlotageCell;

    public bool HoldsItems => _goodsType is Defs.GoodsType.Cell or Defs.GoodsType.Role or Defs.GoodsType.CloneCell;

    public void Init(JObject jsonArgs)
    {
        _instanceID = jsonArgs.Int("instanceID");
        _isPreset = jsonArgs.Bool("isPreset");
        _contents = jsonArgs.Read<SaveGameMapBubbleData>("params")!;
        _curPosIndex = new GridPos(jsonArgs.Int("col") + jsonArgs.Int("colExa"), jsonArgs.Int("row") + jsonArgs.Int("rowExa"));

        // Bubbles of one grid must not hide each other.
        Vector2 scatter = new Vector2(GFuncs.GetRandomNumBetween(-50, 50), GFuncs.GetRandomNumBetween(-100, 0)) / 100;
        Node.LocalPosition = MapHelper.Instance.GetPositionByPosIndex(_curPosIndex) + scatter;

        if (IsClone)
            AddCountdownLabel();
        StartMoving();
        _stateMachineGroup.Init(this, jsonArgs);
        if (MapHelper.Instance._blockEditMode)
            SetVisible(false);
    }

    public void Proc()
    {
        _stateMachineGroup.Proc();
        if (!IsExpiryHeld)
            _cloneCDTimeHint?.Proc();
    }

    /// <summary>Ends the states. The animations end with the node.</summary>
    public void Destroy()
    {
        RemoveCountdownLabel();
        _stateMachineGroup.OnExit(null);
    }

    public StateMachine? GetActionStateMachine() => _stateMachineGroup.GetStateMachine(Defs.BubbleStateMachine.Action);

    public bool IsCurActionState(ActionState stateType) => GetActionStateMachine()?.IsState(stateType) == true;

    public T? GetCurActionState<T>()
        where T : State => GetActionStateMachine()?._curState as T;

    public void OnSelected(Gesture gesture) => GetCurActionState<BubbleIdleState>()?.OnSelected();

    public void OnDragSelected(Gesture gesture) => GetCurActionState<BubbleSelectedState>()?.OnDragSelected();

    public void OnDraging(Gesture gesture) => GetCurActionState<BubbleDragState>()?.OnDraging(gesture);

    public void OnUnselected(Gesture? gesture) => GetCurActionState<BubbleDragState>()?.OnDragUnselected();

    /// <summary>Puts the bubble at a point of the world. Its grid and its save row follow.</summary>
    public void DragTo(Vector2 position)
    {
        Node.Position = position;
        _curPosIndex = MapHelper.Instance.GetPosIndexByPosition(position);
        _saveGameMapBubbleData?.posIndexX = _curPosIndex.X;
        _saveGameMapBubbleData?.posIndexY = _curPosIndex.Y;
    }

    /// <summary>Offers each item, with its state, to <paramref name="place"/>, and keeps those that it refuses.</summary>
    /// <returns>How many left.</returns>
    public int ReleaseItems(Func<int, JObject, bool> place)
    {
        int before = _cellIDs.Count;
        for (int i = 0; i < _cellIDs.Count;)
        {
            if (place(_cellIDs[i], _contents.StateOfItem(i)))
                _contents.RemoveItem(i);
            else
                i++;
        }

        return before - _cellIDs.Count;
    }

    public SaveGameMapBubbleData ToSaveRow()
    {
        SaveGameMapBubbleData row = GFuncs.JsonToObject<SaveGameMapBubbleData>(_contents.ToContents())!;
        (row.posIndexX, row.posIndexY, row.bubbleDataID) = (_curPosIndex.X, _curPosIndex.Y, _data.ID);
        return row;
    }

    public void SetVisible(bool visible)
    {
        Node.Active = visible;

        // The label of a paid clone would find no time left, and remove it.
        _cloneCDTimeHint?.Node.Active = visible && _curCloneStatus == Defs.BubbleCloneStatus.CD;
    }
}
