namespace Quarn.Engine.Tests;

public sealed class StageFindTests : RunTest
{
    [Fact]
    public void AComponentIsFoundOnlyWhereItsNodeIsActiveAndTheNearestTheTopFirst()
    {
        Node hidden = new("Hidden") { Active = false };
        new Node("Under", hidden).Add<Marker>();
        Node deep = new("Map");
        for (int i = 0; i < 3; i++)
            deep = new Node($"Grid{i}", deep);
        Marker buried = deep.Add<Marker>();
        Assert.Same(buried, Stage.Find<Marker>());

        // A scene's helper stands near the top, after a map of many nodes.
        Marker helper = new Node("Helpers").Add<Marker>();
        Assert.Same(helper, Stage.Find<Marker>());

        helper.Node.Active = false;
        buried.Node.Parent!.Active = false;
        Assert.Null(Stage.Find<Marker>());
        hidden.Active = true;
        Assert.Equal("Under", Stage.Find<Marker>()?.Node.Name);
    }

    private sealed class Marker : Component;
}
