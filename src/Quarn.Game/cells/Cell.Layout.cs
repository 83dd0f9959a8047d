// The one builder of all items. An ordinary item is three nodes; other parts exist only on the kinds that use them.
public sealed partial class Cell
{
    private const float BobHeight = 0.1f;

    /// <summary>At the centre of the footprint. Every visual hangs under it.</summary>
    public Node _rootTransform { get; private set; } = null!;

    public Vector2 _rootDefaultPosition { get; private set; }

    public Vector2 _rootDefaultScale => Vector2.One;

    public float _rootDefaultRotation => 0;

    /// <summary>The picture. A role has <see cref="_rootFigure"/> instead.</summary>
    public SpriteRenderer? _rootSpriteRenderer { get; private set; }

    /// <summary>Only on key marks, and on items that came with the map on locked or grey land.</summary>
    public SpriteRenderer? _rootGreySpriteRenderer { get; private set; }

    public Puppet? _rootFigure { get; private set; }

    public int _rootSpriteRendererDefaultSortingOrder => _isDrawnOverEntrances ? OverEntrancesOrder : 0;

    /// <summary>The same as a picture's, so that a role can stand behind a tree.</summary>
    public int _rootFigureDefaultSortingOrder => _rootSpriteRendererDefaultSortingOrder;

    /// <summary>What the player sees of the item, and the ground that it stands on.</summary>
    public SpriteCollider _rootCollider { get; private set; } = null!;

    /// <summary>The sparkle of a precious item while it is active.</summary>
    public Node? _rootSpriteParticleEffect { get; private set; }

    /// <summary>Only on the item that the tutorial points at.</summary>
    public SpriteRenderer? _tutorialHandSpriteRenderer { get; private set; }

    /// <summary>A box that will vanish hovers.</summary>
    public bool _moveUpDown => _data.VanishesWhenOfferEnds;

    /// <summary>Builds an item from its row, whose template is the name of its picture. <see cref="Init"/> comes next.</summary>
    public static Cell Build(TableCellData data, Node parent)
    {
        Cell cell = new Node("Cell", parent).Add(new Cell { _data = data });
        cell.Layout();
        return cell;
    }

    public void SetSortingOrder(int spriteOrder, int figureOrder)
    {
        _rootSpriteRenderer?.SortingOrder = spriteOrder;
        _rootGreySpriteRenderer?.SortingOrder = spriteOrder;
        _rootFigure?.SortingOrder = figureOrder;
    }

    /// <summary>The middle of a role's figure, or where any other item stands, in the world.</summary>
    public Vector2 GetRoleBodyCenterPosition() =>
        _rootFigure == null ? Node.Position : _rootFigure.Node.Position + new Vector2(0, _rootCollider.Size.Y / 2);

    internal static Puppet MapPuppet(string picture, string? clips = null) =>
        new Puppet { PixelsPerUnit = MapLook.PixelsPerUnit, SortingLayer = MapLook.ItemLayer }.Show(picture, clips);

    private static Vector2 ColumnStep => new Vector2(MapLook.GridWidth, -MapLook.GridHeight) / 2;

    private static Vector2 RowStep => new Vector2(MapLook.GridWidth, MapLook.GridHeight) / 2;

    /// <summary>From the middle of an item's grid to the middle of its footprint, where its picture stands.</summary>
    public static Vector2 PictureOffset(TableCellData data) =>
        (ColumnStep * (data.WidthGridNum - 1) + RowStep * (data.HeightGridNum - 1)) / 2;

    private void Layout()
    {
        _rootDefaultPosition = PictureOffset(_data);
        _rootTransform = new Node("Root", Node) { LocalPosition = _rootDefaultPosition };

        var body = new Node(IsRole ? "Figure" : "Sprite", _rootTransform);
        if (IsRole)
        {
            _rootFigure = body.Add(MapPuppet(_data.PrefabRes, _data.FigureClips));
            _figureMotion = new RoleFigureMotion(this, _rootFigure);
            _work = new RoleWork(this);
        }
        else
            _rootSpriteRenderer = body.Add(MapLook.Sprite(_data.PrefabRes, MapLook.ItemLayer));
        if (ItemGrowth.Grows(_data, _traits))
            _growth = new ItemGrowth(this);

        if (IsRole && GFuncs.IsLogging)
            body.Add<SkeletonEventDispatcher>();

        (Vector2 across, Vector2 along) = (ColumnStep * _data.WidthGridNum / 2, RowStep * _data.HeightGridNum / 2);
        _rootCollider = body.Add(new SpriteCollider(Art.Get(_data.PrefabRes), MapLook.PixelsPerUnit)
        {
            Footing = [-across - along, across - along, across + along, along - across],
        });

        // Hints stand on the picture's solid top, found by drawing it small: found as the item is made, once a kind, and not
        // in the idle frame that first shows a hint over an item of a kind that the launch did not measure.
        _ = _rootCollider.Size;

        if (Sparkles(_data))
            _rootSpriteParticleEffect = AddLoopingEffect(Effects.SparkleLoop);
        if (_data.IsRoleStone)
            _stone = new RoleStone(this, AddLoopingEffect(Effects.Awakening));
        if (_data.ID == KnownItems.TutorialBox)
        {
            _tutorialHandSpriteRenderer = AddHidden("TutorialHand", MapLook.Sprite("icons/hand", MapLook.AirLayer));
            // A reward's bubble lands beside the box in the first minutes, and often in front of it.
            _tutorialHandSpriteRenderer.Node.Add(new WaitsForGuide { YieldsToBubbleHand = true });
        }
    }

    /// <summary>
    /// What an item of the row shows at rest in the order of drawing: its picture or figure, and its looping effects. Its
    /// other parts are drawn by a canvas, or only now and then.
    /// </summary>
    internal static int MostShown(TableCellData data) => 1 + (Sparkles(data) ? 1 : 0) + (data.IsRoleStone ? 1 : 0);

    private static bool Sparkles(TableCellData data) => data.IsPayBox || data is { IsRole: 0, MergeOutputID: -1, Level: > 0 };

    internal T AddHidden<T>(string name, T drawable)
        where T : Drawable => new Node(name, _rootTransform) { Active = false }.Add(drawable);

    private Node AddLoopingEffect(ParticleStyle[] effect)
    {
        Node node = AddHidden("Effect", new Particles(effect) { SortingLayer = MapLook.AirLayer }).Node;
        node.LocalPosition = new Vector2(0, MapLook.GridHeight * 0.8f);
        return node;
    }

    private void AddGreyPicture()
    {
        if (!IsRole || IsKeyMark)
            _rootGreySpriteRenderer = AddHidden("GreySprite", MapLook.Sprite(_data.PrefabRes, MapLook.ItemLayer));
    }

    private void StartBobbing()
    {
        Node picture = _rootCollider.Node;
        float seconds = RandomSeconds(2, 3);
        RestartTween(Defs.CustomTweenType.CellMoveUpDown)
            .Append(picture.TweenLocalPositionY(BobHeight, seconds).WithEase(Ease.Linear))
            .Append(picture.TweenLocalPositionY(0, seconds).WithEase(Ease.Linear))
            .WithLoops(Tween.Forever);
    }

    /// <summary>A wait for something that is only seen, in hundredths of a second with both ends included.</summary>
    internal static float RandomSeconds(int least, int most) => Rng.Cosmetic.Next(least * 100, most * 100 + 1) / 100f;
}
