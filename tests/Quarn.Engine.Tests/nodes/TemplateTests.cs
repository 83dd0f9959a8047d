using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quarn.Engine.Tests;

public sealed class TemplateTests
{
    [Fact]
    public void MarkedBuildersServeEveryRunThatRegistersTheirAssembly()
    {
        for (int run = 0; run < 2; run++)
        {
            using App app = App.Start();
            Assert.Null(Templates.Find("Marked/One"));

            Templates.RegisterAll(typeof(MarkedBuilders).Assembly);

            Assert.Equal("one", Templates.Instantiate("marked/one").Name);
            Assert.Equal("family:blue", Templates.Instantiate("Marked/Family/blue").Name);
            Assert.True(Scenes.Exists(MarkedBuilders.SceneName));
        }
    }

    [Fact]
    public void ARegisteredBuilderDoesNotKeepWhatReflectionFoundOnItsType()
    {
        using App app = App.Start();
        Templates.RegisterAll(typeof(MarkedBuilders).Assembly);

        // While anything holds a member found on a type, the same member comes back from a new search.
        WeakReference found = FoundMember();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(found.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference FoundMember() =>
        new(typeof(MarkedBuilders).GetMethod(nameof(MarkedBuilders.One), BindingFlags.Static | BindingFlags.NonPublic));
}

internal static class MarkedBuilders
{
    public const string SceneName = "MarkedScene";

    [Template("Marked/One")]
    internal static Node One() => new("one");

    [Template("Marked/Family/")]
    internal static Node Family(string rest) => new($"family:{rest}");

    [SceneTemplate(SceneName)]
    internal static void Scene()
    {
    }
}
