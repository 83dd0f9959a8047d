namespace Quarn.Tools.Tests;

/// <summary>What the crash tool's rehearsal tells its blind pointer, on the island that the tool grows.</summary>
public sealed class RehearsalTests
{
    [Fact]
    public void Each_trip_carries_its_item_onto_free_land_of_its_own_and_each_close_press_has_a_point()
    {
        string folder = Directory.CreateTempSubdirectory("quarn-rehearsal-").FullName;
        try
        {
            Rehearsal.GrowIsland(folder, new Random(1));
            List<CloseButton> seen = [];
            Rehearsal rehearsal = Rehearsal.Of(folder, seen);

            // An item let go onto another trip's grid swaps or merges with the one already there.
            Vector2[] aways = [.. rehearsal.Trips.Select(static trip => trip.Away)];
            Assert.True(aways.Length > 1);
            Assert.Equal(aways.Length, aways.Distinct().Count());
            Assert.Empty(aways.Intersect(rehearsal.Trips.Select(static trip => trip.Home)));

            Assert.Equal(seen.Count, rehearsal.Buttons.Count);
            Assert.All(seen, static button => Assert.NotEmpty(button.Points));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
