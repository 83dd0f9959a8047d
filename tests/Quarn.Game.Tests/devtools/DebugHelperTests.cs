/*
 * Checks the developer tools in a running game. The marker tests compare two things that must
 * agree: the grids in _drawnPosIndexes and the active nodes among the marker clones. Develop
 * starts an island for them, and DevelopServices starts without a map for the server client and
 * the date scene. Both turn on DevelopMode, without which no grid is recorded.
 */
namespace Quarn.Game.Tests;

/// <summary>The debug overlay's markers, the developer's server client and the date scene.</summary>
public sealed class DebugHelperTests
{
    private static DebugHelper Debug => DebugHelper.Instance;

    /// <summary>
    /// Hidden markers are children too, so the length tells how many were cloned and Active tells
    /// which are in use.
    /// </summary>
    private static Node[] Markers => [.. Debug._debugCanvas!.Node.Find(DebugHelper.TileInfos)!.Children];

    [Fact]
    public void MarkersAreClonedAsNeededAndKeptForReuse()
    {
        using Player player = Develop();
        Debug.AddPosIndexesOnDrawDebugTiles([new(4, 4), new(4, 5), new(5, 4)]);
        Assert.Equal(3, Markers.Length);
        Assert.All(Markers, static marker => Assert.True(marker.Active));
        Assert.Equal(MapHelper.Instance.GetPositionByPosIndex(new GridPos(4, 5)), Markers[1].Position);

        // This grid was never marked, so removing it must change nothing.
        Debug.DeletePosIndexOnDrawDebugTiles(new GridPos(9, 9));
        Assert.Equal(3, Debug._drawnPosIndexes.Count);
        Debug.ClearPosIndexesOnDrawDebugTiles();
        Assert.All(Markers, static marker => Assert.False(marker.Active));
        // The first hidden marker is used again. A fourth clone would make the list longer.
        Debug.AddPosIndexOnDrawDebugTiles(new GridPos(4, 4));
        Assert.Equal([true, false, false], Markers.Select(static marker => marker.Active));
    }

    [Fact]
    public void AMergeCheckMarksTheGridsItStartedFromAndUnselectingClearsThem()
    {
        using Player player = Develop(new Island().Items(TestItems.Tree, (4, 4), (4, 5), (5, 4)));
        player.Press(Target.Grid(4, 4));
        // The button stays down, since the merge check runs during the drag. The wait gives it
        // time to draw.
        player.MoveTo(Target.Grid(6, 6));
        player.Wait(0.2);
        Assert.NotEmpty(Debug._drawnPosIndexes);
        // Equal counts show that no marker is left on from an earlier check.
        Assert.Equal(Debug._drawnPosIndexes.Count, Markers.Count(static marker => marker.Active));

        player.Release();
        player.Wait(0.5);
        Assert.Empty(Debug._drawnPosIndexes);
        Assert.All(Markers, static marker => Assert.False(marker.Active));
    }

    [Fact]
    public void ADropThatMergesLeavesNoMarkersWhileTheGroupFlies()
    {
        using Player player = Develop(new Island().Items(TestItems.Tree, (4, 4), (4, 5), (7, 7)));
        // The third tree joins the two at (4, 4) and (4, 5), which makes the drop a merge.
        player.Press(Target.Grid(7, 7));
        player.MoveTo(Target.Grid(4, 5));
        player.Wait(0.2);
        Assert.NotEmpty(Debug._drawnPosIndexes);

        player.Release();
        // Only frames pass here, so the markers must be gone before the merge is over. Its result,
        // the next item ID, is checked after a full second.
        player.WaitFrames();
        Assert.Empty(Debug._drawnPosIndexes);
        Assert.All(Markers, static marker => Assert.False(marker.Active));
        player.Wait(1);
        Assert.Equal(TestItems.Tree + 1, player.IdAt(4, 5));
        Assert.Empty(Debug._drawnPosIndexes);
    }

    [Fact]
    public void OutOfDevelopModeNothingIsDrawn()
    {
        using Player player = new Island().Items(TestItems.Tree, (4, 4)).Start();
        // The island was started without DevelopMode, so the call returns with nothing recorded.
        Debug.AddPosIndexOnDrawDebugTiles(new GridPos(4, 4));
        Assert.Empty(Debug._drawnPosIndexes);
    }

    [Fact]
    public void WithoutADebugServerNothingIsSentAndTheTimeOutIsLogged()
    {
        using Player player = DevelopServices();
        Debug.DelDebugServerAllUserInfo();
        player.WaitFrames();
        // The Chinese text says that the request timed out.
        Assert.Contains(player.Logged, static line => line.Message.Contains("请求超时", StringComparison.Ordinal));
    }

    [Fact]
    public void TheDateSceneStoresTheSecondsOfItsDate()
    {
        using Player player = DevelopServices();
        var scene = new Node(nameof(TestScene)).Add<TestScene>();
        player.WaitFrames(2);
        // That is 18262 days of 86400 seconds, so the date is taken as UTC whatever the machine's
        // time zone.
        Assert.Equal("1577836800", scene.UTC0);
        Assert.Contains(player.Logged, static line => line.Message.Contains("2020-01-01 00:00:00", StringComparison.Ordinal));
    }

    private static LaunchOptions DevelopMode => new() { Settings = """{ "Config": { "DevelopMode": true } }""" };

    private static Player Develop(Island? island = null) =>
        (island ?? new Island().Items(TestItems.Tree, (4, 4))).Start(DevelopMode);

    /// <summary>The tables and a new save of a develop build, for what needs no map.</summary>
    private static Player DevelopServices() => Tables.Start(options: DevelopMode);
}
