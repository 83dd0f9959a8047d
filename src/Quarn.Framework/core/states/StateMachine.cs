namespace QuarnFramework;

/// <summary>A set of states of which at most one is current. A transition runs inside the call that asks for it.</summary>
public class StateMachine(Enum? type = null)
{
    private readonly List<State> _states = [];
    private StateMaker[] _makers = [];

    public int _type { get; protected init; } = StateType.Of(type);

    public State? _curState
    {
        get;
        private set
        {
            field = value;
            OnCurStateChanged(value);
        }
    }

    /// <summary>The state that was last left for another.</summary>
    public State? _lastState { get; private set; }

    public StateMachineGroup _ownerGroup { get; internal set; } = null!;

    /// <summary>Adds states in order. One whose type the machine already has is ignored.</summary>
    public void AddState(params ReadOnlySpan<State> states)
    {
        // A machine adds all its states at once.
        _states.EnsureCapacity(_states.Count + states.Length);
        foreach (State state in states)
        {
            if (Find(state._type) == null)
                Own(state);
        }
    }

    /// <summary>
    /// Gives the machine states that it makes as it first enters or is asked for each. A type that the machine has already
    /// is kept as it is. The makers are shared, not copied.
    /// </summary>
    public void AddStates(StateMaker[] makers) => _makers = makers;

    /// <summary>
    /// Leaves the current state and enters another; with <paramref name="force"/>, also the same one again. A type that the
    /// machine lacks leaves it with no state, and the current one is not told.
    /// </summary>
    public void ToState(int stateType, bool force = false, JObject? jsonArgs = null)
    {
        State? next = GetState(stateType);
        if (next != null && _curState != null)
        {
            if (next == _curState && !force)
                return;
            _curState.OnExit(null);
            _lastState = _curState;
        }

        _curState = next;
        next?.OnEnter(jsonArgs);
    }

    public void ToState<T>(T stateType, bool force = false, JObject? jsonArgs = null)
        where T : struct, Enum => ToState(StateType.Of(stateType), force, jsonArgs);

    public bool IsState(int stateType) => _curState?._type == stateType;

    public bool IsState<T>(T stateType)
        where T : struct, Enum => IsState(StateType.Of(stateType));

    public State? GetState(int stateType) => Find(stateType) ?? Make(stateType);

    private State? Find(int stateType)
    {
        foreach (State state in _states)
        {
            if (state._type == stateType)
                return state;
        }

        return null;
    }

    private State? Make(int stateType)
    {
        foreach (StateMaker maker in _makers)
        {
            if (maker.Type != stateType)
                continue;
            State state = maker.Make();
            if (state._type != stateType)
                throw new InvalidOperationException($"A maker of state {stateType} made one of {state._type}.");
            Own(state);
            return state;
        }

        return null;
    }

    private void Own(State state)
    {
        state._ownerMachine = this;
        _states.Add(state);
    }

    public State? GetState<T>(T stateType)
        where T : struct, Enum => GetState(StateType.Of(stateType));

    public T? GetMaster<T>()
        where T : class => _ownerGroup.GetMaster<T>();

    public virtual void OnEnter(JObject? jsonArgs) { }

    /// <summary>Hears of each new current state, before the state is entered.</summary>
    protected virtual void OnCurStateChanged(State? state) { }

    /// <summary>Tells the current state, which stays current.</summary>
    public virtual void OnExit(JObject? jsonArgs) => _curState?.OnExit(null);

    public virtual void Proc() => _curState?.Proc();

    public virtual void FixedProc() => _curState?.FixedProc();

    public virtual void LateProc() => _curState?.LateProc();
}
