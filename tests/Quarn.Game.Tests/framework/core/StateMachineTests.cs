/*
 * Checks how a state machine, its states and the group that holds it work together. Each test
 * starts from one machine with two Recorder states, in a group whose master is the _calls list;
 * xUnit builds the class anew for each test, so no calls carry over. ToState and the group's Proc
 * and OnExit make the recorders write to that list, and the tests compare it with the expected
 * order.
 */
namespace Quarn.Game.Tests;

public sealed class StateMachineTests
{
    private readonly List<string> _calls = [];
    private readonly StateMachineGroup _group = new();
    private readonly StateMachine _machine = new(Kind.A);

    public StateMachineTests()
    {
        _group.Init(_calls);
        _group.AddStateMachine(_machine);
        _machine.AddState(new Recorder(Kind.A), new Recorder(Kind.B));
    }

    private enum Kind
    {
        A,
        B,
        Absent,
    }

    [Fact]
    public void AStateIsLeftBeforeTheNextIsEnteredAndRepeatedOnlyByForce()
    {
        _machine.ToState(Kind.A);
        // Asking again for the current state without force does nothing: no second "enter A" is
        // recorded and _lastState stays null.
        _machine.ToState(Kind.A);
        Assert.Null(_machine._lastState);
        _machine.ToState(Kind.B, jsonArgs: JsonArgs.Of(("n", 1)));
        // Force leaves B and enters it again, so B ends up as both the current and the last state.
        _machine.ToState(Kind.B, force: true);
        _group.Proc();

        Assert.Equal(["enter A", "exit A", "enter B1", "exit B", "enter B", "proc B"], _calls);
        Assert.Same(_machine._curState, _machine._lastState);
    }

    [Fact]
    public void AnUnknownTypeClearsTheStateSilently()
    {
        _machine.ToState(Kind.A);
        _machine.ToState(Kind.Absent);
        _group.Proc();

        Assert.Equal(["enter A"], _calls);
        Assert.False(_machine.IsState(Kind.A) || _machine.IsState(Kind.Absent));
    }

    [Fact]
    public void LeavingTheGroupTellsTheStateWithoutArgumentsAndKeepsIt()
    {
        _machine.ToState(Kind.B);
        _group.OnExit(JsonArgs.Of(("n", 1)));

        Assert.Equal(["enter B", "exit B"], _calls);
        Assert.True(_machine.IsState(Kind.B));
    }

    [Fact]
    public void TheFirstOfATypeIsKept()
    {
        var twin = new Recorder(Kind.A);
        _machine.AddState(twin);
        // Kind.A is already taken in the group, so this second machine is turned away and the
        // lookup still gives the first.
        _group.AddStateMachine(new StateMachine(Kind.A));

        Assert.Null(twin._ownerMachine);
        Assert.Same(_machine, _group.GetStateMachine(Kind.A));
        Assert.Throws<InvalidCastException>(_machine.GetMaster<string>);
    }

    [Fact]
    public void AMachineMakesEachStateOfItsMakersAtItsFirstNeedAndKeepsIt()
    {
        int made = 0;
        var machine = new StateMachine(Kind.B);
        _group.AddStateMachine(machine);
        machine.AddStates([new StateMaker(() =>
        {
            made++;
            return new Recorder(Kind.A);
        })]);
        // Building a StateMaker may run the factory to learn the state's type, so the later counts
        // are taken relative to this one.
        int madeToTellTheType = made;

        machine.ToState(Kind.Absent);
        Assert.Equal(madeToTellTheType, made);
        machine.ToState(Kind.A);
        machine.ToState(Kind.A, force: true);

        Assert.Equal(madeToTellTheType + 1, made);
        Assert.Same(machine._curState, machine.GetState(Kind.A));
        Assert.Same(machine, machine._curState!._ownerMachine);
        Assert.Equal(["enter A", "exit A", "enter A"], _calls);
    }

    [Fact]
    public void AMakerWhoseStateIsOfAnotherTypeFails()
    {
        Kind kind = Kind.A;
        var maker = new StateMaker(() => new Recorder(kind));
        // The maker has read type A by now; changing the captured variable makes its later state a
        // B, which ToState refuses.
        kind = Kind.B;
        var machine = new StateMachine(Kind.B);
        machine.AddStates([maker]);

        Assert.Throws<InvalidOperationException>(() => machine.ToState(Kind.A));
        Assert.Null(machine._curState);
    }

    private sealed class Recorder(Kind kind) : State<List<string>>(kind)
    {
        public override void OnEnter(JObject? jsonArgs) => Master.Add($"enter {kind}{jsonArgs.Text("n")}");

        public override void OnExit(JObject? jsonArgs) => Master.Add($"exit {kind}{jsonArgs.Text("n")}");

        public override void Proc() => Master.Add($"proc {kind}");
    }
}
