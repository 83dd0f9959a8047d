/*
 * Checks when routines run, wait and end. Each routine belongs to the _owner probe and notes its
 * progress in Calls, which AssertCalls compares and clears, so each check sees only what happened
 * since the one before.
 */
namespace Quarn.Engine.Tests;

public sealed class RoutineTests : RunTest
{
    private readonly Probe _owner;

    public RoutineTests() => _owner = new Node("Owner").Add(new Probe([]));

    [Fact]
    public void ARoutineRunsItsFirstPassAtOnceAndThenAsItsWaitsEnd()
    {
        _owner.Run(Outer());
        AssertCalls("start");
        Step();
        AssertCalls("frame");
        Game.Step(0.9f);
        AssertCalls("");
        // After 0.9 s the wait of one second still holds, and 0.2 s more ends it. The further step
        // gives Outer time to resume after Inner has ended.
        Game.Step(0.2f);
        Step();
        AssertCalls("second end");

        IEnumerable<IWait?> Outer()
        {
            Calls.Add("start");
            yield return Wait.Frame;
            Calls.Add("frame");
            yield return _owner.Run(Inner());
            Calls.Add("end");
        }

        IEnumerable<IWait?> Inner()
        {
            yield return Wait.Seconds(1);
            Calls.Add("second");
        }
    }

    [Fact]
    public void ARoutineEndsWhenStoppedWhenItThrowsAndWithItsOwner()
    {
        _owner.Run(Ticks("stopped")).Stop();
        Routine broken = _owner.Run(Ticks("broken"));
        Routine healthy = _owner.Run(Ticks("healthy"));
        Step(2);
        AssertCalls("healthy healthy");
        // One error over two frames shows that a routine that threw is not resumed, while its
        // healthy neighbour goes on.
        TakeErrors(1, "Broken");

        _owner.Node.DestroyNow();
        Step();
        AssertCalls("");
        Assert.True(broken.IsDone && healthy.IsDone);

        IEnumerable<IWait?> Ticks(string name)
        {
            while (true)
            {
                yield return Wait.Frame;
                Calls.Add(name == "broken" ? throw new InvalidOperationException("Broken") : name);
            }
        }
    }
}
