/*
 * Builds a checkerboard of land tiles, scatters items over it on cells of their own, and frames
 * the whole with a camera. Start runs the steps in order: the land comes before the items because
 * they take their positions and their width limit from its cells. A few items carry a Wanderer,
 * which moves them every frame; the rest stand still.
 */
namespace Quarn.Tools;

/// <summary>A map of 3,500 sprites made of engine parts alone: all land, and a crowd of items of which a few move.</summary>
internal sealed class CrowdScene : IBenchScene
{
    private const int Side = 40;
    /// <summary>
    /// Has to stay at or below Side * Side, since each item uses up one cell. With 1600 tiles, 1000
    /// pictures and 900 badges the scene comes to 3500 sprites.
    /// </summary>
    private const int Items = 1000;
    private const int Badges = 900;
    private const int Wanderers = 10;

    public App Start(AppOptions options)
    {
        App app = App.Start(options);
        TileLayer land = BuildLand();
        BuildItems(land);

        Camera camera = new Node("Camera").Add<Camera>();
        camera.Position = land.WorldBounds.Center;
        camera.Size = land.WorldBounds.Height / 2;
        camera.Background = Color.Hex(0xd8f3ff);
        camera.BackgroundTop = Color.Hex(0x62b8f5);
        return app;
    }

    private static TileLayer BuildLand()
    {
        TileLayer land = new Node("Land").Add(new TileLayer { SortingLayer = SortingLayer.Land });
        for (int i = 0; i < Side * Side; i++)
        {
            GridPos cell = CellAt(i);
            land.SetTile(cell, Art.Get((cell.X + cell.Y) % 2 == 0 ? "land/land-grass" : "land/land-grass-light"));
        }

        return land;
    }

    private static void BuildItems(TileLayer land)
    {
        string[] kinds = [.. Art.Names.Where(name => name.StartsWith("items/", StringComparison.Ordinal) && FitsOneGrid(name))];
        int[] places = [.. Enumerable.Range(0, Side * Side)];
        // Shuffling all the cell indices and taking the first ones gives random cells without ever
        // using one twice.
        Rng.Cosmetic.Shuffle(places);
        var root = new Node("Items");
        for (int i = 0; i < Items; i++)
        {
            var item = new Node("Item", root) { Position = land.CellToWorld(CellAt(places[i])) };
            item.Add(new SortingGroup { SortingLayer = SortingLayer.Items });
            var body = new Node("Body", item);
            // Goes through the kinds in turn, so at least one name has to pass the filter above,
            // or the remainder divides by zero.
            new Node("Picture", body).Add(new SpriteRenderer { Sprite = Art.Get(kinds[i % kinds.Length]) });
            if (i < Badges)
            {
                var badge = new Node("Badge", body) { LocalPosition = new Vector2(0.3f, 0.1f), LocalScale = new Vector2(0.5f) };
                badge.Add(new SpriteRenderer { Sprite = Art.Get("icons/clock"), SortingOrder = 1 });
            }

            if (i < Wanderers)
                item.Add<Wanderer>();
        }

        // Compares widths in pixels, with one pixel to spare; height is not limited.
        bool FitsOneGrid(string name) => Art.Get(name).Size.X <= land.CellSize.X * land.PixelsPerUnit + 1;
    }

    /// <summary>
    /// Counts row by row: index 41 is cell (1, 1).
    /// </summary>
    private static GridPos CellAt(int index) => new(index % Side, index / Side);

    /// <summary>Walks in a circle, so that it keeps changing places in the order of drawing.</summary>
    private sealed class Wanderer : Component
    {
        protected internal override void OnFrame()
        {
            (float sin, float cos) = MathF.SinCos((float)Time.Elapsed);
            // The step has unit speed and a direction that turns with the elapsed time, so the
            // path closes about every 6.28 seconds on a circle of radius 1.
            Node.LocalPosition += new Vector2(cos, sin) * Time.Delta;
        }
    }
}
