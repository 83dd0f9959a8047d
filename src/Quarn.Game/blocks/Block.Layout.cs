// A map holds up to 1,600 blocks and most stay plain land for ever, so all but the ground is made when first asked for.
public sealed partial class Block
{
    public const string TemplateFolder = "Prefabs/Blocks/";

    private const string LightTwin = "-light";

    private static readonly PerRun<Dictionary<Sprite, Sprite>> LightTwins = new(static () => []);

    private static readonly ParticleStyle[] Bloom = [.. Effects.DustPuff, .. Effects.Leaves];

    private SpriteRenderer? _greyGround;

    /// <summary>Active land. Its picture is the icon of the block's type.</summary>
    public SpriteRenderer _normal { get; private set; } = null!;

    public SpriteRenderer _grey => _greyGround ??= Part("Grey", "land/land-grey", MapLook.LandLayer);

    /// <summary>Shows in block edit mode whether the block may be dropped where it is.</summary>
    public SpriteRenderer _placeAble => field ??= Part("PlaceAble", "blocks/place-mark", MapLook.FrameLayer);

    public Node _blockStudioSelectedFlag => field ??= Part("SelectedFlag", "blocks/selected", MapLook.FrameLayer).Node;

    /// <summary>Where the filling tip points.</summary>
    public Node _cdFlag => field ??= new Node("CDFlag", Node) { LocalPosition = new Vector2(0, MapLook.GridHeight) };

    /// <summary>Plays, each time it is shown, as the block is put down.</summary>
    public Node _essenceEffect => field ??= HiddenEffect(Effects.DustPuff);

    /// <summary>Plays, each time it is shown, as grey land comes to life.</summary>
    public Node _activeEffect => field ??= HiddenEffect(Bloom);

    /// <summary>Enabled only in block edit mode.</summary>
    public Collider _rootCollider => field ??= new Node("Collider", Node).Add(TouchArea(enabled: false));

    public static PolygonCollider TouchArea(bool enabled) => new() { Points = MapLook.GridOutline, Enabled = enabled };

    public void ShowGround(bool normal, bool grey)
    {
        _normal.Node.Active = normal;
        (grey ? _grey : _greyGround)?.Node.Active = grey;
    }

    [Template(TemplateFolder)]
    private static Node Create(string name)
    {
        var node = new Node(name);
        node.Add(new Block { _normal = new Node("Normal", node).Add(MapLook.Sprite(null, MapLook.LandLayer)) });
        return node;
    }

    private void Chequer()
    {
        Sprite? plain = Funcs.GetGoodsIconByType(Defs.GoodsType.Block, _data.Icon);
        _normal.Sprite = plain != null && (_grid.X + _grid.Y) % 2 != 0 ? LightTwinOf(plain) : plain;
    }

    // Every other grid of a map asks for it, so each picture's twin is looked for once a run: the plain one when it has none.
    private static Sprite LightTwinOf(Sprite plain)
    {
        Dictionary<Sprite, Sprite> twins = LightTwins.Value;
        if (!twins.TryGetValue(plain, out Sprite? twin))
        {
            string name = plain.Name + LightTwin;
            twins[plain] = twin = Art.Exists(name) ? Art.Get(name) : plain;
        }

        return twin;
    }

    private SpriteRenderer Part(string name, string art, SortingLayer layer) =>
        new Node(name, Node) { Active = false }.Add(MapLook.Sprite(art, layer));

    private Node HiddenEffect(ParticleStyle[] effect)
    {
        var holder = new Node("EffectHolder", Node) { Active = false };
        Effects.Attach(effect, holder).Stopped.Add(() => holder.Active = false);
        return holder;
    }
}
