public sealed partial class Locker
{
    private const string Ground = "land/land-grass";

    // Whatever stands in front of a cover is touched first.
    private const int PickPriority = -1;

    private static readonly Vector2 EffectOffset = new(0, 0.3f);

    /// <summary>The ground and the cover, drawn while the grid is locked.</summary>
    internal const int SpritesShown = 2;

    [Template("Prefabs/Lockers/locked-cloud")]
    private static Node CreateCloud1() => Build(Ground, "land/locked-cloud");

    [Template("Prefabs/Lockers/locked-cloud-2")]
    private static Node CreateCloud2() => Build(Ground, "land/locked-cloud-2");

    [Template("Prefabs/Lockers/locked-cloud-3")]
    private static Node CreateCloud3() => Build(Ground, "land/locked-cloud-3");

    /// <summary>An area that is for sale lets its land and items show through.</summary>
    [Template("Prefabs/Lockers/locked-mist")]
    private static Node CreateMist() => Build(null, "land/locked-mist");

    private static Node Build(string? ground, string cover)
    {
        var node = new Node(nameof(Locker));
        node.Add(new Locker
        {
            _lockerSpr = node.Add(MapLook.Sprite(ground, MapLook.LandLayer)),
            _decorateSpr = node.Add(MapLook.Sprite(cover, MapLook.CoverLayer)),
            _collider = node.Add(new PolygonCollider { Points = MapLook.GridOutline, Priority = PickPriority }),
        });
        return node;
    }
}
