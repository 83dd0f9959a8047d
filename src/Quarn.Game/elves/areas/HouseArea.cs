/// <summary>Lays out an area of the house and the tree: mounts, focus point, signpost, lock cover and effects.</summary>
public static class HouseArea
{
    public const string LockCoverArt = "elves/lock-cover";
    public const string TreeArt = "elves/tree-entrance";

    private const float CoverBarWidth = 200;
    private const float CoverBarHeight = 30;
    private const int CoverOrder = 10;

    // The signpost stands at the left with its board and arrow above it, so nothing else stands there.
    private static readonly Vector2[] DecorationMounts = [new(0.1f, 1.1f), new(0.8f, -0.5f), new(2.2f, 0.6f)];
    private static readonly Vector2[] RoleMounts = [new(-0.5f, -1.3f), new(2.3f, -1)];
    private static readonly Vector2 SignpostPlace = new(-1.5f, -1.1f);
    private static readonly Vector2 CoverBox = new(5.4f, 3.6f);

    // The figures stand up and to the right of the area's middle, the tallest 2.5 above it: the cloud is raised, moved
    // and grown to hide them all.
    private static readonly Vector2 CoverPlace = new(0.4f, 0.5f);
    private static readonly Vector2 CoverGrowth = new(1.2f, 1.3f);
    private static readonly Vector2 CoverLabel = new(0, -0.2f);
    private static readonly Vector2 TreeBox = new(2.4f, 3.2f);

    public static Node Build(int id, Vector2 place, Node parent)
    {
        var node = new Node($"Area{id.ToText()}", parent) { LocalPosition = place };
        var building = new Node("Building", node);
        foreach (Vector2 mount in DecorationMounts)
            _ = new Node(ElvesBuilding.DecorationMountName, building) { LocalPosition = mount };
        foreach (Vector2 mount in RoleMounts)
            _ = new Node(ElvesBuilding.RoleMountName, building) { LocalPosition = mount };

        var signpost = new Node("Signpost", node) { LocalPosition = SignpostPlace };
        ElvesAreaUpLvMark mark = signpost.Add(new ElvesAreaUpLvMark { _signpostHolder = new Node("Holder", signpost) });

        Node effect = new("UnlockEffect", node) { Active = false };
        Effects.Attach(Effects.SparkleLoop, effect).Node.LocalScale = new Vector2(4);

        node.Add(new ElvesBuilding
        {
            _checkObj = new Node("FocusPoint", node),
            _buildingRoot = building,
            _elvesAreaUpLvMark = mark,
            _unlockInfoPanel = Cover(node),
            _unlockEffect = effect,
        });
        return node;
    }

    public static ElvesBuildTree BuildTree(Vector2 place, Node parent)
    {
        var node = new Node("ElvesTree", parent) { LocalPosition = place };
        var figure = new Node("Entrance", node) { LocalScale = new Vector2(Screen.PixelsPerUnit / HouseFigure.PixelsPerUnit) };
        figure.Add(new Puppet { SortingLayer = MapLook.ItemLayer }).Show(TreeArt, HouseFigure.Clips).Play("idle", loop: true);
        node.Add(new BoxCollider { Size = TreeBox, Offset = new Vector2(0, TreeBox.Y / 2) });
        return node.Add(new ElvesBuildTree { _checkObj = node, _entranceFigure = figure });
    }

    // The cover's box is on a child: a touch finds the cover as the parent of what it hit.
    private static UnlockInfoPanel Cover(Node area)
    {
        var cover = new Node("LockCover", area) { LocalPosition = CoverPlace };
        new Node("Cloud", cover) { LocalScale = CoverGrowth }.Add(MapLook.Sprite(LockCoverArt, MapLook.AirLayer, CoverOrder));
        new Node("Box", cover).Add(new BoxCollider { Size = CoverBox * CoverGrowth });

        var canvas = new RectNode("CoverCanvas", cover) { LocalScale = Canvas.WorldScale, LocalPosition = CoverLabel };
        canvas.Add(new Canvas { SortingLayer = MapLook.AirLayer, SortingOrder = CoverOrder + 1, TakesTouches = false });
        var panel = new UnlockInfoPanel();
        canvas.Holding(Ui.Column("Progress", 6,
            Theme.Outlined("OpenTip", "", 26).Sized(260, 34).Bind(out Label tip),
            Theme.Bar("Bar", Tone.Orange, CoverBarWidth, CoverBarHeight, out Image fill).Bind(out Label text)));
        canvas.Find("Progress/OpenTip")!.Add(new ElvesUnlockBuilding { _text = tip });
        (panel._progressImage, panel._progressText) = (fill, text);
        cover.Add(panel);
        return panel;
    }
}
