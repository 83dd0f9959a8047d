// The house's entrance on the own map: a tap goes into the house.
public sealed partial class Entrance
{
    public const string ElvesHouseTemplate = "Prefabs/Entrances/ElvesHouse";
    private const string HouseArt = "elves/house-entrance";

    // The house covers 2 x 2 grids, so its middle is half a grid to the right of its anchor.
    private static readonly Vector2 HouseMiddle = new(MapLook.GridWidth / 2, 0);
    private static readonly Vector2 HouseBox = new(2.4f, 2.6f);
    private static readonly Vector2 AboveRoof = new(0, 2.6f);

    // The walls and the door; the roof above them and beside them hides the grids behind the house.
    private static readonly Rect Walls = Rect.FromMinMax(new Vector2(-0.6f, -0.8f), new Vector2(0.6f, 1.05f));

    [Template(ElvesHouseTemplate)]
    private static Node CreateElvesHouse()
    {
        var node = new Node("ElvesHouseEntrance");
        var root = new Node("Root", node) { LocalPosition = HouseMiddle };
        root.Add(new SortingGroup { SortingLayer = MapLook.ItemLayer });
        SpriteRenderer house = Picture("Sprite", root, HouseArt, default, order: 0);
        house.Node.Add(new BoxCollider { Size = HouseBox, Offset = new Vector2(0, HouseBox.Y / 2 - 0.3f) });

        // The altar's parts that this building lacks stay empty and hidden.
        var entrance = new Entrance
        {
            _body = Walls,
            _root = root,
            _picture = house,
            _hintTagGO = new Node("HintTag", root) { LocalPosition = AboveRoof },
            _progressAnimator = new Node("Progress", root) { Active = false }.Add(new Puppet()),
            _boxApearAnimation = new Node("BoxAppear", root) { Active = false }.Add(new Puppet()),
            _boxSpriteRender = Picture("Box", root, null, default, order: 1),
            _tutorialHandSpriteRenderer = Picture("Hand", root, "icons/hand", HandStart, order: 2),
        };
        entrance._boxSpriteRender.Node.Active = false;
        entrance.Tapped.Bind(static () => ElvesHouseEntry.Enter());
        node.Add(entrance);
        return node;
    }
}
