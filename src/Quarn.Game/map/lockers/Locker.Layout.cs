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

    private string? _ground;
    private string _cover = "";

    /// <summary>The ground and the cover, made at their first need.</summary>
    private (SpriteRenderer Ground, SpriteRenderer Cover) Look
    {
        get
        {
            if (_lockerSpr == null)
                MakeLook();
            return (_lockerSpr!, _decorateSpr!);
        }
    }

    private static Node Build(string? ground, string cover)
    {
        var node = new Node(nameof(Locker));
        node.Add(new Locker { _ground = ground, _cover = cover });
        return node;
    }

    private void MakeLook()
    {
        _lockerSpr = Node.Add(MapLook.Sprite(_ground, MapLook.LandLayer));
        _decorateSpr = Node.Add(MapLook.Sprite(_cover, MapLook.CoverLayer));
        _collider = Node.Add(new PolygonCollider { Points = MapLook.GridOutline, Priority = PickPriority });
        if (_isHidden)
            Hide();
    }
}
