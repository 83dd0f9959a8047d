/// <summary>The pieces and measures that the tutorial's panels are laid out with.</summary>
public static class TutorialLayout
{
    private const string AtlasPath = "Textures/Atlas/TutorialUI";

    /// <summary>Null if the tutorial's atlas has no such picture.</summary>
    public static Sprite? Picture(string name) => ResManager.Load<SpriteAtlas>(AtlasPath).GetSprite(name);

    /// <summary>The orange arrow, pointing right.</summary>
    public static RectNode Arrow(string name) => Ui.Picture(name, "atlas/TutorialUI/arrow");

    public static RectNode Darkness(string name) => Ui.Box(name).Fill().With(new TutorialHollowOutMask());

    /// <summary>An unseen button over its whole parent, at first not listening.</summary>
    public static RectNode ClearButton(string name, Action onClick)
    {
        var button = new Button { Interactable = false };
        button.Clicked.Bind(onClick);
        return Ui.Blocker(name).With(button);
    }

    /// <summary>Switched off, the button also lets touches through.</summary>
    public static void SetListening(this Button button, bool on) =>
        button.Interactable = button.Node.Require<Image>().TakesTouches = on;

    /// <summary>Stands one of the two guides on a node, and has her wave.</summary>
    public static void ShowGuideFigure(this Node place, Sprite figure) =>
        place.Add<Puppet>().Show(figure.Name).Play("greet").Queue("idle", loop: true);

    /// <summary>Places a step's words by the anchor, pivot, position and size of its row.</summary>
    public static void PlaceText(this RectNode text, TableTutorialData row)
    {
        float[][] place = row.TextBgPos;
        text.Sized(place[3][0], place[3][1]).Pinned(Pair(place[0]), Pair(place[1]), place[2][0], place[2][1]);
    }

    public static Vector2 Pair(float[] values) => new(values[0], values[1]);

    public static Rect ScreenToLocal(this Node node, Rect area) =>
        Rect.FromMinMax(node.ScreenToLocal(area.Min), node.ScreenToLocal(area.Max));

    /// <summary>Lays a node over an area of the screen.</summary>
    public static void Cover(this RectNode node, Rect area)
    {
        Rect local = node.Parent!.ScreenToLocal(area);
        node.Size = local.Size;
        node.LocalPosition = local.Min + local.Size * node.Pivot;
    }
}
