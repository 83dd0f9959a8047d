/*
 * Checks two kinds of singleton: components that live on a stage node, and plain objects made
 * through a hidden constructor. Instance finds or creates, Existing only looks, and Launch begins
 * a new run that replaces what the last one left. The private classes at the end are the subjects.
 */
namespace Quarn.Game.Tests;

public sealed class SingletonTests : CoreTest
{
    [Fact]
    public void AComponentOnTheStageIsFoundAndAnotherIsMadeToLast()
    {
        Helper placed = new Node("Somewhere").Add<Helper>();
        Assert.Same(placed, Helper.Instance);

        placed.Destroy();
        // Destroy takes effect with the next step, so Existing is read after it. Instance then
        // makes a new node that outlives scene changes.
        Step();
        Assert.Null(Helper.Existing);
        Assert.Equal(("Helper", true), (Helper.Instance.Node.Path, Helper.Instance.Node.KeptAcrossScenes));
    }

    [Fact]
    public void ADestroyedManagerStaysGoneUntilTheNextRun()
    {
        EventManager.Instance.Node.DestroyNow();
        // Asking again does not revive the manager or add a node; Launch does.
        Assert.Null(EventManager.Instance);
        Assert.Empty(Stage.Roots);

        Launch();
        Assert.True(EventManager.Instance.IsAlive());
    }

    [Fact]
    public void APathIsBuiltWithOnlyItsTopKept()
    {
        // With build off, a missing path gives null, so the nodes counted below come from Housed.
        // Marking A is enough, as its children go with it.
        Assert.Null(MonoSingletonCreator.FindGameObject("A/B", build: false, dontDestroy: true));
        Assert.Equal("A/B/C", Housed.Instance.Node.Path);
        Assert.Equal([true, false, false], Stage.Nodes().Select(node => node.KeptAcrossScenes));
        Assert.Equal("Singleton of Helper", MonoSingletonCreator.CreateComponentOnGameObject<Helper>("", true).Node.Name);
    }

    [Fact]
    public void APlainSingletonIsResetByDestroyAndByANewRun()
    {
        Plain first = Plain.Instance;
        Assert.Same(first, Plain.Instance);
        first.Destroy();
        Plain second = Plain.Instance;
        Assert.NotSame(first, second);
        Launch();
        Assert.NotSame(second, Plain.Instance);
    }

    [Fact]
    public void APlainSingletonNeedsAHiddenConstructor() => Assert.Equal(
        $"Non-Public Constructor() not found! in {typeof(Open).FullName}",
        Assert.Throws<InvalidOperationException>(() => Open.Instance).Message);

    private sealed class Helper : MonoSingleton<Helper>;

    [MonoSingletonPath("A/B/C")]
    private sealed class Housed : MonoSingleton<Housed>;

    /// <summary>
    /// Its implicit constructor is public, which Instance refuses; Plain declares a private one to
    /// be accepted.
    /// </summary>
    private sealed class Open : Singleton<Open>;

    private sealed class Plain : Singleton<Plain>
    {
        private Plain()
        {
        }
    }
}
