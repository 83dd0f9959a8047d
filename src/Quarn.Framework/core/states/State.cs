namespace QuarnFramework;

/// <summary>One state of a <see cref="StateMachine"/>. It gets the per-frame calls while it is current.</summary>
public class State(Enum? type = null)
{
    public int _type { get; protected init; } = StateType.Of(type);

    public StateMachine _ownerMachine { get; internal set; } = null!;

    public virtual void OnEnter(JObject? jsonArgs) { }

    public virtual void OnExit(JObject? jsonArgs) { }

    public virtual void Proc() { }

    public virtual void FixedProc() { }

    public virtual void LateProc() { }

    public void ToState(int stateType, bool force = false, JObject? jsonArgs = null) =>
        _ownerMachine.ToState(stateType, force, jsonArgs);

    public void ToState<T>(T stateType, bool force = false, JObject? jsonArgs = null)
        where T : struct, Enum => _ownerMachine.ToState(stateType, force, jsonArgs);

    public T? GetMaster<T>()
        where T : class => _ownerMachine.GetMaster<T>();
}

/// <summary>A state that knows the class of the object it belongs to.</summary>
public abstract class State<TMaster>(Enum type) : State(type)
    where TMaster : class
{
    // A state keeps its master for life, and asks for it many times a frame.
    private TMaster? _master;

    protected TMaster Master => _master ??= GetMaster<TMaster>()!;
}
