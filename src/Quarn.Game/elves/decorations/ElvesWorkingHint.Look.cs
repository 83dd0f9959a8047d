using System.Globalization;

// The hint's bubble and icon: a hammer over a broken decoration, the output's item over a ready one.
public sealed partial class ElvesWorkingHint
{
    private const string BobId = "ElvesWorkingHintAction_{0}_{1}";
    private const string SwingId = "ElvesRepaireHintAction_{0}_{1}";
    private const string BubbleArt = DecorationFigures.ArtFolder + "working-hint";
    private const string ToolArt = DecorationFigures.ArtFolder + "repair-tool";
    private const float IconScale = 0.35f;
    private const float HintScale = 0.7f;
    private const float BobHeight = 0.08f;
    private const float SwingDegrees = 12;
    private static readonly Vector2 BubbleBox = new(0.9f, 0.8f);
    private static readonly Vector2 IconPlace = new(0, 0.5f);

    public Node _iconImage { get; private set; } = null!;

    private SpriteRenderer _icon = null!;

    [Template(ElvesDecoration.HintTemplate)]
    private static Node Create()
    {
        var root = new Node("RepWorkingHint") { LocalScale = new Vector2(HintScale) };
        var hint = root.Add(new ElvesWorkingHint());
        var bubble = new Node("Bubble", root);
        bubble.Add(MapLook.Sprite(BubbleArt, MapLook.AirLayer));
        // A touch finds the hint as the parent of its box.
        new Node("Box", root).Add(new BoxCollider { Size = BubbleBox, Offset = new Vector2(0, BubbleBox.Y / 2) });
        hint._iconImage = new Node("Icon", root) { LocalPosition = IconPlace };
        hint._icon = hint._iconImage.Add(MapLook.Sprite(ToolArt, MapLook.AirLayer, 1));
        hint._icon.Sprite = Art.Get(ToolArt);
        return root;
    }

    public void OnUpdateCellSpriteRenderer(int cellId) => _icon.Sprite = Funcs.GetGoodsIconByType(Defs.GoodsType.Cell, cellId);

    /// <summary>The output hint floats up and down at a pace of its own.</summary>
    public void PlayWorkingHintAction()
    {
        string id = Id(BobId);
        Tweens.Kill(id);
        _iconImage.LocalScale = new Vector2(IconScale * IconUnscale);
        float seconds = GFuncs.GetRandomNumBetween(150, 250) / 100f;
        _iconImage.TweenLocalPositionY(_iconImage.LocalPosition.Y + BobHeight, seconds).WithEase(Ease.InOutSine)
            .WithLoops(Tween.Forever, LoopMode.BackAndForth).WithId(id).WithTarget(_iconImage);
    }

    /// <summary>The hammer swings to and fro.</summary>
    public void PlayRepaireHintAction()
    {
        string id = Id(SwingId);
        _iconImage.LocalRotation = -SwingDegrees;
        Tweens.Kill(id);
        Tweens.Sequence()
            .Append(_iconImage.TweenRotation(SwingDegrees, 0.5f))
            .Append(_iconImage.TweenRotation(-SwingDegrees, 0.2f).WithEase(Ease.OutBounce))
            .Wait(0.2f)
            .WithLoops(Tween.Forever).WithId(id).WithTarget(_iconImage);
    }

    // Item icons are drawn for the screen; over the house they would stand three times too large.
    private const float IconUnscale = 2.8f;

    private string Id(string format) => string.Format(CultureInfo.InvariantCulture, format,
        _elvesDecoration?._elvesBuildId ?? -1, _elvesDecoration?._tableElvesDecorationData.ID ?? -1);
}
