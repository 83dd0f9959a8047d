/*
 * Checks how MapHelper finds a free grid near the middle of the view, on islands crowded but for a
 * few grids and on one with unusable land. Each search depends on where the camera stands, which
 * is over (5, 5) at the start.
 */
namespace Quarn.Game.Tests;

public sealed class MapSearchTests
{
    /// <summary>
    /// The ring round (5, 5) runs (4, 6), (4, 5), (4, 4), (5, 4), (6, 4), (6, 5), (6, 6), (5, 6);
    /// the middle itself is passed over though free. Width counts along columns, so (8, 2) and (9,
    /// 2) hold two, (8, 2) and (8, 3) do not.
    /// </summary>
    public static TheoryData<(int, int)[], int, GridPos> Cases => new()
    {
        { [(4, 6), (4, 5), (6, 6), (5, 5)], 1, new GridPos(4, 6) },
        { [(5, 6), (6, 5), (3, 7)], 1, new GridPos(6, 5) },
        { [(5, 5), (10, 10), (10, 9)], 1, new GridPos(10, 9) },
        { [(4, 6), (8, 2), (9, 2)], 2, new GridPos(8, 2) },
        { [(4, 6), (8, 2), (8, 3)], 2, MapHelper.NoGrid },
        { [(4, 6), (4, 5)], 1, MapHelper.NoGrid },
    };

    [Theory]
    [MemberData(nameof(Cases), DisableDiscoveryEnumeration = true)]
    public void The_search_walks_rings_around_the_view_and_spares_the_last_two_grids((int, int)[] free, int width, GridPos found)
    {
        using Player player = new Island().Crowded(TestItems.Rock, free).Start();

        Assert.Equal(found, MapHelper.Instance.GetUnoccupyPosIndexNearCameraCenterPosition(width, 1));
    }

    [Fact]
    public void The_search_passes_over_grey_locked_and_missing_land_and_reaches_the_map_from_outside()
    {
        using Player player = new Island().Grey((4, 6), (4, 6)).Area(0, (4, 5), (4, 5))
            .Plots((4, 4), (4, 4)).Sky((5, 4), (5, 4)).Start();
        // The first four grids of the ring drop out in turn as grey, locked, plot and sky, which
        // leaves the fifth.
        Assert.Equal(new GridPos(6, 4), MapHelper.Instance.GetUnoccupyPosIndexNearCameraCenterPosition(1, 1));

        Camera.Main.Position = MapHelper.Instance.GetPositionByPosIndex(-20, 5);
        Assert.Equal(new GridPos(1, 1), MapHelper.Instance.GetUnoccupyPosIndexNearCameraCenterPosition(1, 1));
    }
}
