using QuarnFramework;

namespace Quarn.Tools;

internal sealed partial class ExploreRules
{
    // A tall item's top may cross the foot of one behind it, as long as a visitor still sees most of that one.
    private const float MostHidden = 0.1f;

    /// <summary>
    /// A visitor looks the island over and picks what to gather, so no item's picture may hide much of another's. Like items
    /// that wait side by side to be merged are left to stand together.
    /// </summary>
    private static IEnumerable<string> CoveringProblems(SoMap map)
    {
        var gridSize = new Vector2(map._tileWidth, map._tileHeight);
        List<(GridPos Grid, TableCellData Item, Vector2 Pivot, Silhouette Shape)> drawn = [];
        for (int index = 0; index < map.GridCount; index++)
        {
            if (!IsItem(map._cellIDs[index]) || Items[map._cellIDs[index]] is not { } item || !Art.Exists(item.PrefabRes))
                continue;
            GridPos grid = map.GridOf(index);
            Vector2 pivot = (Isometric.PositionOf(grid, gridSize) + Cell.PictureOffset(item)) * MapLook.PixelsPerUnit;
            drawn.Add((grid, item, pivot, Art.Get(item.PrefabRes).Silhouette));
        }

        foreach ((int i, var one) in drawn.Index())
        {
            foreach (var other in drawn.Skip(i + 1))
            {
                int shared = one.Item.ID == other.Item.ID ? 0 : one.Shape.DotsOn(other.Shape, other.Pivot - one.Pivot);
                float hidden = (float)shared / Math.Min(one.Shape.SolidDots, other.Shape.SolidDots);
                if (hidden > MostHidden)
                {
                    yield return $"grid {one.Grid}: item {one.Item.ID} and item {other.Item.ID} at {other.Grid} are drawn over "
                        + $"one another, by {hidden * 100:0}% of the smaller; at most {MostHidden * 100:0}% may be.";
                }
            }
        }
    }
}
