/// <summary>One gathered good on its way into the bag: the good's icon on a glow, faded by its canvas group.</summary>
public sealed class ExploreElementEffect : Component
{
    public const string Path = "Prefabs/Elements/ExploreElementEffect";

    private const float Side = 72;
    private const float IconShare = 0.6f;

    private Image _cellIcon = null!;

    public CanvasGroup Group => Node.Require<CanvasGroup>();

    /// <summary>A hidden icon of the cell under the parent, shown when its flight begins.</summary>
    public static ExploreElementEffect Spawn(Node parent, int cellID)
    {
        ExploreElementEffect effect = ResManager.Instantiate<ExploreElementEffect>(Path, parent);
        effect._cellIcon.Sprite = Funcs.GetGoodsIconByType(Defs.GoodsType.Cell, cellID);
        effect.Node.Active = false;
        return effect;
    }

    [Template(Path)]
    private static Node Create() => new ExploreElementEffect().Layout();

    private RectNode Layout()
    {
        return Ui.Box(nameof(ExploreElementEffect),
            Ui.Icon("Glow", "explore/fly", Side),
            Ui.CloseUp("CellIcon", null, Side * IconShare).Bind(out _cellIcon))
            .Sized(Side).With(this).With(new CanvasGroup());
    }
}
