/// <summary>One item on the map: a merge piece, a role, or the key mark of a locked area.</summary>
public sealed partial class Cell : Component
{
    // Every item asks these several times a frame.
    private MapHelper _map => _frame.Map;

    /// <summary>The map helper, which a state's step reads through the item rather than through the singleton.</summary>
    internal MapHelper _mapOfFrame => _frame.Map;
    internal CellHelper _owner => _frame.Owner;
    internal NetManager _net => _frame.Net;
    private CellActionStateMachine _actionMachine = null!;
    private CellStatusStateMachine _statusMachine = null!;

    // The item's timers and where its counters come from are classes of their own.
    private readonly ItemTweens _tweens;
    private readonly ItemCounters _counters;

    private Cell() => (_tweens, _counters) = (new ItemTweens(this), new ItemCounters(this));

    public int _instanceID { get; private set; } = -1;

    public TableCellData _data
    {
        get;
        private init
        {
            field = value;
            _traits = CellTraits.Of(value);
        }
    } = null!;

    /// <summary>The facts of <see cref="_data"/> that every frame asks for.</summary>
    internal CellTraits _traits { get => _frame.Traits; private init => _frame.Traits = value; }

    /// <summary>The lengths of the footprint's two sides.</summary>
    public Vector2 _size { get; private set; }

    /// <summary>The anchor: the footprint's lowest column and row.</summary>
    public GridPos _curPosIndex
    {
        get;
        set
        {
            GridPos old = field;
            field = value;
            _owner.OnAnchorMoved(this, old);

            // Of two overlapping items, the one lower on the screen is in front.
            _rootCollider.Priority = 2 * (value.X - value.Y) + _data.WidthGridNum - _data.HeightGridNum;
        }
    } = MapHelper.NoGrid;

    /// <summary>The anchor while the item is dragged or slid aside; at rest, <see cref="_curPosIndex"/>.</summary>
    public GridPos _curDragPosIndex
    {
        get;
        set
        {
            GridPos old = field;
            field = value;
            _owner?.OnDragAnchorMoved(this, old);
        }
    }

    /// <summary>Seconds that a move to a grid takes when no speed is given.</summary>
    public float _moveDelay { get; set; } = 0.2f;

    /// <summary>It enters without an arrival: it came with the map, or has been active before.</summary>
    public bool _isPreset { get; set; } = true;

    public Defs.CellCreateFrom _createFrom { get; private set; } = Defs.CellCreateFrom.None;

    public Defs.CellUsageType _usageType { get; private set; }

    /// <summary>The locked area that a key mark opens; otherwise -1.</summary>
    public int _lockerIDOfKeyUnlock { get; private set; } = -1;

    public CellStateMachineGroup _stateMachineGroup { get; private set; } = null!;

    // The machines' current states, kept here by the machines as they change: every frame asks for them. Their types are
    // kept beside them, so that a question about them, or a step of the commonest ones, need not fetch the state itself.
    internal State? _actionState
    {
        get;
        set
        {
            field = value;
            _actionType = value?._type ?? NoState;
        }
    }

    internal State? _statusState
    {
        get;
        set
        {
            field = value;
            _statusType = value?._type ?? NoState;
        }
    }

    private const int NoState = int.MinValue;
    private static readonly int IdleType = StateType.Of(Defs.CellActionState.Idle);
    private static readonly int ActivedType = StateType.Of(Defs.CellStatusState.Actived);

    private int _actionType
    {
        get => _frame.ActionType;
        set
        {
            Stir();
            _frame.ActionType = value;
        }
    }

    private int _statusType
    {
        get => _frame.StatusType;
        set
        {
            Stir();
            _frame.StatusType = value;
        }
    }

    public bool IsRole => _traits.IsRole;

    public bool IsKeyMark => _usageType == Defs.CellUsageType.KeyUnlock;

    internal double Now => _net._serverUTCTime / TimeSpan.MillisecondsPerSecond;

    internal bool IsOnSavedMap => _map.IsSavedMap;

    /// <summary>On the own map outside block edit mode, or on the event map: where items do more than stand.</summary>
    internal bool IsInPlay => (_map.IsOwnMap && !_map._blockEditMode) || _map.IsEventMap;

    public void Init(JObject jsonArgs)
    {
        (_frame.Map, _frame.Owner, _frame.Net) = (MapHelper.Instance, CellHelper.Instance, NetManager.Instance);
        _instanceID = jsonArgs.Int("instanceID");
        _tweens.Forget();
        _size = new Vector2(_data.WidthGridNum, _data.HeightGridNum) * _map._gridLengthOfSide;
        _isPreset = jsonArgs.Bool("isPreset");
        _createFrom = jsonArgs.Enum("sourceFrom", Defs.CellCreateFrom.None);
        _usageType = jsonArgs.Enum<Defs.CellUsageType>("cellUsageType");
        _lockerIDOfKeyUnlock = jsonArgs.Int("lockerIDOfKeyUnlock", -1);
        _curPosIndex = _curDragPosIndex = new GridPos(jsonArgs.Int("col"), jsonArgs.Int("row"));
        Node.LocalPosition = _map.GetPositionByPosIndex(_curPosIndex);

        if (IsKeyMark)
        {
            _map.AddAttributeRange(GetPosIndexes(false), Defs.MapAttri.KeyMark);
            SetKeyUnlockMode();
            StartMachines(jsonArgs);
            return;
        }

        if (_createFrom == Defs.CellCreateFrom.Map && !StandsOnUsableLand())
            AddGreyPicture();
        RegistRoleAnimation();
        InitTimers(jsonArgs.Object("params"));
        if (_moveUpDown)
            StartBobbing();
        StartMachines(jsonArgs);
        if (_data.IsRoleStone && _curRoleAwakenCDTime < 0)
            FinishRoleAwakenCDTime();
        PlayRoleStoneHelpWordsActionLooply();
    }

    /// <summary>Lets go of what the item holds elsewhere. <see cref="CellHelper.DeleteCell"/> destroys its node.</summary>
    public void Destroy()
    {
        KillTween(Defs.CustomTweenType.CellMoveUpDown);
        _stateMachineGroup?.OnExit(null);
        _consumeConvertCDTimeHint.OrNull()?.Node.DestroyNow();
        _roleAwakenCDTimeHint.OrNull()?.Node.DestroyNow();
    }

    public void Proc() => Step(this);

    /// <summary>
    /// A frame of the item. Static, so that a walk over the items calls it without first reading the item's header to
    /// check it: the first read is of the fields that the walk asked for ahead.
    /// </summary>
    internal static void Step(Cell cell)
    {
        // The group's order, without going through its machines: what the item does, then where it stands. Most items rest
        // in play, and those are stepped here without a visit to their states.
        if (cell._actionType == IdleType)
            CellIdleState.Step(cell);
        else
            cell._actionState?.Proc();
        if (cell._statusType == ActivedType)
            CellActivedState.Step(cell);
        else
            cell._statusState?.Proc();
        cell._consumeConvertCDTimeHint.OrNull()?.Proc();
        cell._roleAwakenCDTimeHint.OrNull()?.Proc();
    }

    public void FixedProc() => _stateMachineGroup.FixedProc();

    public void LateProc() => _stateMachineGroup.LateProc();

    /// <summary>The id of this item's timer of a kind.</summary>
    public string TweenId(Defs.CustomTweenType type) => _tweens.Id(type);

    public void KillTween(Defs.CustomTweenType type) => _tweens.Kill(type);

    public bool IsTweenPlaying(Defs.CustomTweenType type) => _tweens.IsPlaying(type);

    public bool HasTween(Defs.CustomTweenType type) => _tweens.Exists(type);

    public void PauseTween(Defs.CustomTweenType type) => _tweens.Pause(type);

    public void ResumeTween(Defs.CustomTweenType type) => _tweens.Resume(type);

    /// <summary>A new sequence in place of this item's timer of that kind. It ends with the item.</summary>
    public Sequence RestartTween(Defs.CustomTweenType type) => _tweens.Restart(type);

    /// <summary>A new tween, made without an id, in place of this item's timer of that kind. It ends with the item.</summary>
    public T RestartTween<T>(Defs.CustomTweenType type, T tween)
        where T : Tween => _tweens.Restart(type, tween);

    private bool StandsOnUsableLand() => _map.IsAttributeExist(_curPosIndex, Defs.MapAttri.Unlocked | Defs.MapAttri.Actived);

    private void StartMachines(JObject jsonArgs)
    {
        _stateMachineGroup = new CellStateMachineGroup();
        (_actionMachine, _statusMachine) = (_stateMachineGroup.ActionMachine, _stateMachineGroup.StatusMachine);
        _stateMachineGroup.Init(this, jsonArgs);
    }
}
