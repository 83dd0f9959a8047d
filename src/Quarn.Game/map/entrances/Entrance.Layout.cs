public sealed partial class Entrance
{
    // In world units from the anchor grid. The altar covers 2 x 2 grids, so its middle is half a grid to the right.
    private static readonly Vector2 AltarMiddle = new(MapLook.GridWidth / 2, 0);
    /// <summary>
    /// These places, like the basin below, are measured from the root node, which already stands at
    /// the altar's middle.
    /// </summary>
    private static readonly Vector2 AboveBasin = new(0, 1.05f);
    private static readonly Vector2 AboveOrb = new(0, 1.85f);
    private static readonly Vector2[] PillarTops = [new(-1.03f, 1.2f), new(1.03f, 1.2f)];

    // The basin between the pillars; the orb and the pillars rise over the grids behind.
    private static readonly Rect Basin = Rect.FromMinMax(new Vector2(-0.8f, -0.8f), new Vector2(0.8f, 1.05f));

    /// <summary>
    /// The outer node is left for Init to put on the anchor grid, so the shift to the altar's
    /// middle sits on the root beneath it.
    /// </summary>
    [Template("Prefabs/Entrances/HangUp")]
    private static Node CreateAltar()
    {
        var node = new Node("HangUpEntrance");
        var root = new Node("Root", node) { LocalPosition = AltarMiddle };
        // Groups the parts so that their orders 0 to 4 only rank them against each other, and the
        // altar sorts among the map's items as one.
        root.Add(new SortingGroup { SortingLayer = MapLook.ItemLayer });
        SpriteRenderer altar = Picture("Sprite", root, "entrances/altar", default, order: 0);
        // Reaches from -1.15 to 1.15 across and from -0.5 to 1.6 up, which is wider and taller
        // than the basin, so a press can hit the altar outside the part that it keeps for itself.
        altar.Node.Add(new BoxCollider { Size = new Vector2(2.3f, 2.1f), Offset = new Vector2(0, 0.55f) });

        var entrance = new Entrance
        {
            _body = Basin,
            _root = root,
            _picture = altar,
            _hintTagGO = new Node("HintTag", root) { LocalPosition = AboveOrb },
            _progressAnimator = Figure("Progress", root, "entrances/altar-orb", AboveBasin, order: 1),
            _diamonAnimations = [.. PillarTops.Select(top => Figure("Gem", root, "entrances/altar-gem", top, order: 1))],
            _boxApearAnimation = Figure("BoxAppear", root, "entrances/altar-flash", AboveBasin, order: 2),
            _boxSpriteRender = Picture("Box", root, null, AboveBasin - new Vector2(0, 0.35f), order: 3),
            _tutorialHandSpriteRenderer = Picture("Hand", root, "icons/hand", HandStart, order: 4),
        };
        entrance._tutorialHandSpriteRenderer.Node.Add<WaitsForGuide>();
        entrance.Tapped.Bind(static () => HangUpAltarHelper.Instance.ClickHangupEntrance());
        entrance._boxApearAnimation.EventReached.Bind(entrance.OnBoxAnimationEvent);
        // Both stay hidden until the work is over: ShowEffect then starts the flash, and the
        // flash's event brings up the box with its reward icon.
        entrance._boxApearAnimation.Node.Active = entrance._boxSpriteRender.Node.Active = false;
        entrance._progressAnimator.Hold(ProgressClip, 0);
        node.Add(entrance);
        return node;
    }

    /// <summary>
    /// Without art the renderer starts empty, as the box does until its reward is known.
    /// </summary>
    private static SpriteRenderer Picture(string name, Node parent, string? art, Vector2 place, int order) =>
        new Node(name, parent) { LocalPosition = place }.Add(MapLook.Sprite(art, MapLook.ItemLayer, order));

    /// <summary>
    /// The scale turns the screen's pixels per unit into the map's, so that figures match the
    /// pictures beside them.
    /// </summary>
    private static Puppet Figure(string name, Node parent, string art, Vector2 place, int order) =>
        new Node(name, parent) { LocalPosition = place, LocalScale = new Vector2(Screen.PixelsPerUnit / MapLook.PixelsPerUnit) }
            .Add(new Puppet { SortingLayer = MapLook.ItemLayer, SortingOrder = order })
            .Show(art, art);
}
