namespace Quarn.Game.Tests;

/// <summary>What the tests of dragging, merging and pushing ask of the map.</summary>
public abstract class MovingTest
{
    protected const int Tree = TestItems.Tree;
    protected const int Flower = TestItems.Flower;

    protected static CellHelper Cells => CellHelper.Instance;

    protected static SaveSettingData Settings => SaveManager.Instance._rootSaveData.settingData;

    protected static string? FrameColor => UIHelper.Instance._cellSelectedBase.Marker?.Name;

    /// <summary>Every item with its anchor, in the order of the grids.</summary>
    protected static List<(int ID, GridPos Grid)> Standing() =>
    [
        .. Cells._cells.OrderBy(static cell => (cell._curPosIndex.Y, cell._curPosIndex.X))
            .Select(static cell => (cell._data.ID, cell._curPosIndex)),
    ];

    protected static List<int> Labels(Defs.ElementType type) =>
        [.. ElementHelper.Instance._elements.Where(label => label._elementType == type).Select(static label => label._num)];

    /// <summary>The frames on show under members of a merge group.</summary>
    protected static List<CellSelectedBase> GroupFrames() =>
    [
        .. UIHelper.Instance._cellSelectedBase.Node.Parent!.Children.Select(static node => node.Get<CellSelectedBase>())
            .OfType<CellSelectedBase>()
            .Where(static frame => frame.IsAlive() && frame.Marker != null && frame != UIHelper.Instance._cellSelectedBase),
    ];

    /// <summary>All items stand squarely on grids of their own, and the flags, the free count and the save agree.</summary>
    protected static void AssertAtRest()
    {
        Assert.Empty(MapAudit.Unrest());
        Assert.Empty(MapAudit.Faults());
        Assert.Empty(GroupFrames());
    }

    protected static void AssertKeptOverRelaunch(Player player)
    {
        AssertAtRest();
        var before = Standing();
        player.ComeBack();
        Assert.Equal(before, Standing());
    }
}
