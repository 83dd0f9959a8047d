/// <summary>Builds the map's share of the home scene.</summary>
public static class MapScene
{
    private const int DriftingClouds = 3;
    private const float FrontCloudDensity = 0.65f;

    private static readonly Color EventSkyTop = Color.Hex(0x8f8cf0);
    private static readonly Color EventSkyBottom = Color.Hex(0xffdcd2);

    // Where each cloud starts, from the middle of the map, and its speed in units a second.
    private static readonly (float X, float Y, float Speed)[] CloudCourses =
        [(-5.5f, -2.9f, 0.3f), (-3, -4, 0.38f), (1, -3.6f, 0.26f), (5, -3, 0.33f), (-6, 3.8f, 0.42f), (-14, 8, 0.36f)];

    /// <summary>
    /// Makes the camera with its touch controller, the sky, the clouds, and the map, gesture and entrance helpers. Answers the
    /// map's root, under which the other features put their own holders.
    /// </summary>
    public static Node Build()
    {
        TouchGestures2D touch = CreateCamera();
        touch.Node.Add(new GestureHelper { _touchGestures2D = touch });

        var root = new Node("Map");
        var sky = new Node("Sky", root);
        var tiles = new Node("GridsTiles", root) { Active = false };
        root.Add(new MapHelper
        {
            _mainCamera = touch._camera,
            _skyRoot = sky,
            _landBg = Sky.Create("LandBg", sky, touch._camera, Palette.SkyTop, Palette.SkyBottom),
            _skyBg = Sky.Create("SkyBg", sky, touch._camera, EventSkyTop, EventSkyBottom),
            _cloudBgBack = Clouds(CloudsGroup.Back, sky, MapLook.SkyLayer, density: 1),
            _cloudBgFront = Clouds(CloudsGroup.Front, root, MapLook.AirLayer, FrontCloudDensity),
            _gridsTilesRoot = tiles,
            _activedAttrisTilemap = Tiles("ActivedAttris", tiles),
            _lockedAttrisTilemap = Tiles("LockedAttris", tiles),
            _occupyAttrisTilemap = Tiles("OccupyAttris", tiles),
            _gridsLockersRoot = new Node("GridsLockers", root),
            _gridsEffectsRoot = new Node("GridsEffects", root),
        });
        var entrances = new Node("GridsEntrances", root);
        entrances.Add(new EntranceHelper { _gridsEntrancesRoot = entrances });
        return root;
    }

    /// <summary>The main camera, on one node with the controller that pans and zooms it.</summary>
    public static TouchGestures2D CreateCamera()
    {
        var node = new Node("MainCamera");
        return node.Add(new TouchGestures2D
        {
            _camera = node.Add(new Camera { Background = Palette.SkyBottom, BackgroundTop = Palette.SkyTop }),
            _typesOnSelectingLogic = [nameof(Bubble), nameof(Cell)],
            _findTypesOnSelfOnSelectingLogic = false,
            _findTypesOnParentOnSelectingLogic = true,
            _pressTimeOfSelectingObj = 0,
            _redColorOnSelecting = false,
        });
    }

    /// <summary>An empty layer of map tiles that lies flat on the land.</summary>
    public static TileLayer Tiles(string name, Node parent) => new Node(name, parent).Add(new TileLayer
    {
        CellSize = new Vector2(MapLook.GridWidth, MapLook.GridHeight),
        PixelsPerUnit = MapLook.PixelsPerUnit,
        SortingLayer = MapLook.FrameLayer,
    });

    private static CloudsGroup Clouds(string type, Node parent, SortingLayer layer, float density)
    {
        var group = new Node($"Clouds-{type}", parent).Add(new CloudsGroup { _type = type, _randomNum = DriftingClouds });
        foreach ((int index, (float x, float y, float speed)) in CloudCourses.Index())
        {
            // The back layer runs between the front one's courses.
            var start = new Vector2(x, type == CloudsGroup.Back ? y * 1.5f : y);
            var node = new Node($"Cloud{index.ToText()}", group.Node) { LocalPosition = start };
            SpriteRenderer picture = node.Add(MapLook.Sprite(Sky.CloudArt(index), layer, MapLook.CloudOrder));
            picture.Color = Color.White.WithAlpha(0);
            group._clouds.Add(node.Add(new Cloud { _spr = picture, _speed = speed, Density = density }));
        }

        return group;
    }
}
