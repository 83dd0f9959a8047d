/// <summary>
/// Builds a figure of the house on its template: the decoration's component on the root, the picture with its box under it
/// (a touch finds the figure as the parent of the box), and the points where its tips and effects stand.
/// </summary>
public static class HouseFigure
{
    public const string PictureName = "Figure";

    /// <summary>The clips that every figure of the house shares.</summary>
    public const string Clips = "elves/figure";

    /// <summary>House art is drawn at the map's scale.</summary>
    public const float PixelsPerUnit = MapLook.PixelsPerUnit;

    public static Node Build(string name, string art, Vector2 box, float tipHeight, int order = 0)
    {
        var root = new Node(name);
        root.Add<ElvesDecoration>();
        var picture = new Node(PictureName, root) { LocalScale = new Vector2(Screen.PixelsPerUnit / PixelsPerUnit) };
        Puppet puppet = picture.Add(new Puppet { SortingLayer = MapLook.ItemLayer, SortingOrder = order });
        puppet.Show(art, Clips);
        new Node("Box", root).Add(new BoxCollider { Size = box, Offset = new Vector2(0, box.Y / 2) });
        _ = new Node(ElvesDecoration.TipNodeName, root) { LocalPosition = new Vector2(0, tipHeight) };
        _ = new Node(ElvesDecoration.EffectNodeName, root) { LocalPosition = new Vector2(0, tipHeight / 2) };
        return root;
    }
}
