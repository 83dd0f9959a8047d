public sealed partial class RoleScene
{
    public const string Backdrop = "elves/house-backdrop";

    /// <summary>The backdrop's size in world units, which the camera may pan over.</summary>
    public static readonly Vector2 SceneSize = new(21.33f, 12);

    // Where each area and the tree stand on the backdrop, from its lower left corner.
    private static readonly Vector2[] AreaPlaces = [new(5.4f, 3.8f), new(11.4f, 3.8f), new(17, 4.6f), new(13.2f, 8.6f)];
    /// <summary>
    /// Uses the same lower-left origin as AreaPlaces, so moving the backdrop's corner off the
    /// house's origin would shift the tree and the areas against the picture.
    /// </summary>
    private static readonly Vector2 TreePlace = new(5.6f, 8.2f);

    [SceneTemplate(nameof(GDefs.SceneType.RoleScene))]
    private static void Build()
    {
        // The camera comes first because the pan limit, the gesture helper and the backdrop's
        // underlay below all hang on the returned controller.
        TouchGestures2D touch = CreateCamera();
        // The shared controller lets the view run past the map's edge, which over the house would show the sky.
        touch._hardBound = new Rect(Vector2.Zero, SceneSize);
        touch.Node.Add(new ElvesHouseGestureHelper { _touchGestures2D = touch, _sceneSize = SceneSize });

        var house = new Node("House");
        // The house sits at the origin, so a picture centred at half the scene size, (10.665, 6),
        // has its lower left corner at (0, 0). That matches the area places and the camera's
        // bound.
        var backdrop = new Node("Backdrop", house) { LocalPosition = SceneSize / 2 };
        touch._camera.Underlay = backdrop.Add(MapLook.Sprite(Backdrop, SortingLayer.Background));
        Node areas = new("Areas", house);
        // The index of a place becomes the area's ID, so the four places build areas 0 to 3, and
        // reordering them would move areas on the map.
        Node[] roots = [.. AreaPlaces.Select((place, id) => HouseArea.Build(id, place, areas))];
        house.Add(new ElvesHouseBuildHelper { _areaRoots = roots });
        ElvesBuildTree tree = HouseArea.BuildTree(TreePlace, house);

        new Node(nameof(ElvesHouseHelper)).Add<ElvesHouseHelper>();
        new Node(nameof(ElvesHouseDecorationHelper)).Add<ElvesHouseDecorationHelper>();
        new Node(nameof(TutorialHelper)).Add<TutorialHelper>();
        DebugHelper.Build();

        Camera hudCamera = new Node(SceneBasics.UICamera).Add(new Camera { Role = CameraRole.Ui });
        // The interface is built after the house and the tree because it takes the house node and
        // is handed the tree.
        ElvesUIHelper.Build(SceneBasics.ScreenCanvas(SceneBasics.Canvas, SortingLayer.UI), hudCamera, house)._elvesBuildTree = tree;
        new Node(NodeName).Add<RoleScene>();
    }

    private static TouchGestures2D CreateCamera()
    {
        var node = new Node(SceneBasics.MainCamera);
        // The inner Add runs while the initializer is evaluated, so the camera is on the node
        // before the touch controller that refers to it. The pinch range of 3 to 8.5 holds both
        // sizes that ElvesBaseLand moves to, 8.3 and 4.
        return node.Add(new TouchGestures2D
        {
            _camera = node.Add(new Camera { Background = Palette.SkyBottom, BackgroundTop = Palette.SkyTop }),
            _typesOnSelectingLogic = [],
            _findTypesOnSelfOnSelectingLogic = false,
            _findTypesOnParentOnSelectingLogic = false,
            _pressTimeOfSelectingObj = 0,
            _redColorOnSelecting = false,
            _pinchMinScale = 3,
            _pinchMaxScale = 8.5f,
        });
    }
}
