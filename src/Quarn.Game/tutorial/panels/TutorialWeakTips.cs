/// <summary>A few words and a bouncing arrow beside the HUD button that is its parent. It takes no touches.</summary>
public sealed class TutorialWeakTips : Component, ITutorialPanel
{
    private const float TextWidth = 230;
    private const float Gap = 70;
    private const float ArrowGap = 45;
    private const float ArrowSwing = 20;
    private const float SideMargins = 40;

    // The bubble is its words' box and these margins, but never wider than the words on one line and the side margins.
    private static readonly Vector2 Padding = new(20, 40);

    /// <summary>By ArrowDirection: the side of the button on which the tip stands, and the way its arrow faces.</summary>
    private static readonly (Vector2 Side, float Facing)[] Directions =
    [
        (Vector2.UnitX, TutorialPointer.Left), (-Vector2.UnitY, TutorialPointer.Up),
        (-Vector2.UnitX, TutorialPointer.Right), (Vector2.UnitY, TutorialPointer.Down),
    ];

    private RectNode _tipBgImage = null!;
    private Label _tispText = null!;
    private TutorialPointer _arrow = null!;
    private CanvasGroup _bgCanvasGroup = null!;

    private TableTutorialData? _row;
    private bool _isArranged;

    public void InitPanel(Defs.TutorialType tutorialID)
    {
        TableTutorialData row = _row = tutorialID.Row();
        _tispText.Say(row.TipsLangIDs[0]);
        _tispText.RectNode.Height = _tispText.PreferredHeight;
        this.Listen(Defs.CustomEventType.LangeChangeNotice, OnLanguageChanged);
        Tweens.After(0.2f, () => Arrange(row)).WithTarget(Node);
    }

    [Template(TutorialSteps.PanelFolder + nameof(TutorialWeakTips))]
    private static Node Create() => new TutorialWeakTips().Layout();

    private RectNode Layout() => Ui.Box(nameof(TutorialWeakTips),
        Theme.Panel("TipBgImage", TextWidth, 80).Bind(out _tipBgImage).Holding(
            Theme.Text("TipsText", "", 21).Sized(TextWidth, 40).At(0, 2).Bind(out _tispText),
            TutorialPointer.Build().Bind(out _arrow)))
        .Fill().With(new CanvasGroup { Alpha = 0 }).Bind(out _bgCanvasGroup).With(new WaitsForGuide()).With(this);

    private void Arrange(TableTutorialData row)
    {
        Fit(row);
        _arrow.SetPicture("arrow");
        _arrow.Face(Directions[row.ArrowDirection].Facing);
        _arrow.Node.Active = true;
        _arrow.Bounce(0.5f);
        _bgCanvasGroup.Alpha = 1;
        _isArranged = true;
    }

    // The words of another language may take more or fewer lines, or less room on one.
    private void OnLanguageChanged(CEvent evt)
    {
        if (_row == null)
            return;
        _tispText.RectNode.Height = _tispText.PreferredHeight;
        if (_isArranged)
            Fit(_row);
    }

    /// <summary>Sizes the bubble to the words, puts it beside the button, and sets the arrow's path to its edge.</summary>
    private void Fit(TableTutorialData row)
    {
        Vector2 side = Directions[row.ArrowDirection].Side;
        Vector2 size = _tispText.RectNode.Size + Padding;
        size.X = MathF.Min(size.X, _tispText.PreferredWidth + SideMargins);
        Vector2 pivot = TutorialLayout.Pair(row.WeakTipPivot);
        Vector2 place = side * (RectNode.Size / 2 + new Vector2(Gap) + size * pivot);
        _tipBgImage.Sized(size.X, size.Y).Pinned(Anchor.Center, pivot, place.X, place.Y);

        Vector2 reach = size * (side.X > side.Y ? pivot : Vector2.One - pivot);
        Vector2 start = -side * (reach + new Vector2(ArrowGap));
        _arrow.SetPath(start, start + side * ArrowSwing);
    }
}
