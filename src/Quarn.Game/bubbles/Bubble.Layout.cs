// The one builder of all bubbles. A row's template is the name of its skin's picture.
public sealed partial class Bubble
{
    private const float RestHeight = 0.9f;
    private const float Diameter = 120 / MapLook.PixelsPerUnit;

    private static readonly ParticleStyle[] Pop =
    [
        new("effects/ring") { Burst = 1, Lifetime = 0.3f, Size = 210, SizeOverLife = [0.6f, 0.9f, 1] },
        new("bubbles/droplet")
        {
            Burst = 14, Lifetime = (0.5f, 0.9f), Area = new(70, 70), Speed = (220, 420), Drag = 4.5f, Gravity = -70,
            Size = (14, 36), SizeOverLife = [0.6f, 1, 1, 1.1f], AlphaOverLife = [1, 1, 1, 0],
        },
        Effects.SparkleLoop[0] with { Burst = 6, Rate = 0, Loop = false, Area = new(130, 130) },
    ];

    private Node _body = null!;
    private Node _breakEffect = null!;
    private Node _sheen = null!;
    private SpriteRenderer _shadowSpriteRenderer = null!;
    private SpriteRenderer _maskSpriteRenderer = null!;
    private SpriteRenderer? _crackMaskSpriteRenderer;

    /// <summary>Scales about the bubble's centre, and holds the icon's picture, whose pivot is at its foot.</summary>
    private Node _icon = null!;
    private SpriteRenderer _iconSpriteRenderer = null!;

    // Back to front.
    private enum Depth { Shadow, Film, Icon, Sheen, Skin, Effect, Hand }

    /// <summary>Everything that bobs and sways.</summary>
    public Node _rootTransform { get; private set; } = null!;

    public SpriteRenderer _tutorialHandSpriteRenderer { get; private set; } = null!;

    private WaitsForGuide _tutorialHandWait = null!;

    /// <summary>Builds a bubble from its row. <see cref="Init"/> comes next.</summary>
    public static Bubble Build(TableBubbleData data, Node parent)
    {
        Bubble bubble = new Node("Bubble", parent).Add(new Bubble { _data = data });
        bubble.Layout();
        return bubble;
    }

    public Vector2 GetCenterPosition() => _rootTransform.Position;

    /// <summary>Swaps the bubble for its spray.</summary>
    public void ShowBurst()
    {
        _body.Active = _shadowSpriteRenderer.Node.Active = _tutorialHandSpriteRenderer.Node.Active = false;
        _breakEffect.Active = true;
    }

    private static SpriteRenderer AddPicture(string name, Node parent, string? art, Depth depth, bool shown = true) =>
        new Node(name, parent) { Active = shown }.Add(MapLook.Sprite(art, MapLook.BubbleLayer, (int)depth));

    private void Layout()
    {
        Node.Add(new SortingGroup { SortingLayer = MapLook.BubbleLayer, SortingOrder = MapLook.BubbleOrder });
        _shadowSpriteRenderer = AddPicture("ShadowSprite", Node, "bubbles/shadow", Depth.Shadow);
        _tutorialHandSpriteRenderer = AddPicture("TutorialHand", Node, "icons/hand", Depth.Hand, shown: false);
        // "Get more" in the orders points at a source, and that hand answers what the player asked for.
        _tutorialHandWait = _tutorialHandSpriteRenderer.Node.Add(new WaitsForGuide { YieldsToItemGuide = true });
        _rootTransform = new Node("Root", Node) { LocalPosition = new Vector2(0, RestHeight) };

        _body = new Node("Body", _rootTransform);
        new Node("TouchArea", _body).Add(new CapsuleCollider { Size = new Vector2(Diameter) });
        AddPicture("Film", _body, "bubbles/film", Depth.Film);
        _icon = new Node("IconSprite", _body);
        _iconSpriteRenderer = AddPicture("Picture", _icon, null, Depth.Icon);
        _maskSpriteRenderer = AddPicture("Mask", _body, _data.PrefabRes, Depth.Skin);
        _sheen = AddPicture("Sheen", _body, "bubbles/sheen", Depth.Sheen).Node;
        if (IsClone)
            _crackMaskSpriteRenderer = AddPicture("CrackMask", _body, "bubbles/cracked", Depth.Skin, shown: false);

        _breakEffect = new Node("BreakEffect", _rootTransform) { Active = false };
        _breakEffect.Add(new Particles(Pop) { SortingLayer = MapLook.BubbleLayer, SortingOrder = (int)Depth.Effect });
    }
}
