public sealed partial class TimeActivityMapMainUI
{
    private const float Margin = 20;
    private const float Gap = 12;

    /// <summary>How large the corners stand in a narrow window.</summary>
    private const float NarrowScale = 0.85f;

    [Template(Folder + nameof(TimeActivityMapMainUI))]
    private static Node Create() => new TimeActivityMapMainUI().Layout();

    // Rows and columns close up around a panel whose feature is closed.
    private RectNode Layout() => Ui.Box(nameof(TimeActivityMapMainUI),
        Corner("LeftTopRoot", Anchor.TopLeft,
            Place(ScorePanel), Place(CountdownPanel), Place(TaskPanel)).Bind(out _leftTopRoot),
        // The gift buttons stand beside the way home, below the task column, which reaches far down a short window. They
        // stand on the row's foot, so that the way home stays put when a taller gift button comes or goes.
        Corner("LeftBottomRoot", Anchor.BottomLeft,
            Ui.Row("BottomRow", Gap,
                Theme.HudButton("BackButton", Tone.Blue, "items/cottage", Words.Of("LANG_TIME_ACTIVITY_BACK_HOME"),
                    OnBackButtonClicked).Bind(out _backButton),
                Place(GiftBagButton), Place(DiamondGiftButton))
                .Set<RowLayout>(static row => row.Alignment = Anchor.BottomLeft)).Bind(out _leftBottomRoot),
        // The workers go under the counters, so that a 4:3 window keeps the score panel clear of them.
        Corner("RightTopRoot", Anchor.TopRight,
            Ui.Row("CurrencyRow", 8, Place(CoinPanel), Place(WoodPanel), Place(SandPanel), Place(DiamondPanel)),
            Place(WorkerPanel))
            .Bind(out _rightTopRoot),
        Corner("RightBottomRoot", Anchor.BottomRight, Place(GesturePanel), Place(ShopButton)).Bind(out _rightBottomRoot))
        .With(this);

    private static RectNode Corner(string name, Vector2 corner, params ReadOnlySpan<Node> rows) =>
        Ui.Column(name, Gap, rows).At(corner)
            .Set<ColumnLayout>(column => (column.Alignment, column.Padding) = (corner, Margin));

    /// <summary>The panel's template, or a hidden node in its place while no template is shipped for it.</summary>
    private RectNode Place(string name)
    {
        RectNode piece = ((RectNode?)Templates.Find(Folder + name)?.Instantiate() ?? Ui.Box(name).Hidden()).Named(name);
        _places[name] = piece;
        return piece;
    }
}
