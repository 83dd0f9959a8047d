/*
 * Holds one object's state machines and passes each enter, exit and per-frame call on to them in
 * the order they were added. Init stores the master, which states reach through their machine and
 * this group, so both Init and AddStateMachine must come before a state asks for it.
 */
namespace QuarnFramework;

/// <summary>The state machines that one object, their master, runs side by side.</summary>
public class StateMachineGroup
{
    private readonly List<StateMachine> _stateMachines = [];

    public object? _master { get; private set; }

    public Type? _masterType => _master?.GetType();

    public virtual void Init(object master, JObject? jsonArgs = null) => _master = master;

    /// <summary>A machine whose type the group already has is ignored.</summary>
    public void AddStateMachine(StateMachine? stateMachine)
    {
        // Machines made without a type share StateType.None (-1), so a group takes only one of
        // them.
        if (stateMachine == null || GetStateMachine(stateMachine._type) != null)
            return;
        stateMachine._ownerGroup = this;
        _stateMachines.Add(stateMachine);
    }

    public StateMachine? GetStateMachine(int stateMachineType)
    {
        foreach (StateMachine machine in _stateMachines)
        {
            if (machine._type == stateMachineType)
                return machine;
        }

        return null;
    }

    public StateMachine? GetStateMachine<T>(T stateMachineType)
        where T : struct, Enum => GetStateMachine(StateType.Of(stateMachineType));

    /// <exception cref="InvalidCastException">The master is of another class.</exception>
    public T? GetMaster<T>()
        where T : class => (T?)_master;

    public virtual void OnEnter(JObject? jsonArgs)
    {
        // The base machine's OnEnter does nothing: a first state becomes current only through
        // ToState.
        foreach (StateMachine machine in _stateMachines)
            machine.OnEnter(jsonArgs);
    }

    public virtual void OnExit(JObject? jsonArgs)
    {
        foreach (StateMachine machine in _stateMachines)
            machine.OnExit(jsonArgs);
    }

    public virtual void Proc()
    {
        // A machine added to this group during the loop makes the enumerator throw on its next
        // step.
        foreach (StateMachine machine in _stateMachines)
            machine.Proc();
    }

    public virtual void FixedProc()
    {
        foreach (StateMachine machine in _stateMachines)
            machine.FixedProc();
    }

    public virtual void LateProc()
    {
        foreach (StateMachine machine in _stateMachines)
            machine.LateProc();
    }
}
