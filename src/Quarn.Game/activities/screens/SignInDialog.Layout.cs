public sealed partial class SignInDialog
{
    public const string DialogName = "SignInDialog";

    private const float Width = 980;
    private const float Height = 660;
    /// <summary>
    /// Thirty days in six columns make five rows. With 8 of spacing and padding the grid is 6 * 100
    /// + 5 * 8 + 16 = 656 wide and 5 * 116 + 4 * 8 + 16 = 628 high. LowerHalfFrom depends on this
    /// count.
    /// </summary>
    private const int Columns = 6;
    private const float CellSpacing = 8;
    private const float FlyIconSide = 80;

    /// <summary>
    /// Filled by Cells while Layout runs, and indexed like _days: slot i holds page day i.
    /// </summary>
    private readonly SignInDayCell[] _items = new SignInDayCell[SignInHelper.PageDays];
    private ScrollView _scrollview = null!;
    private RectNode _scrollRect = null!;
    /// <summary>
    /// One highlight serves the page; ShowHighlightAt moves it under today's cell.
    /// </summary>
    private RectNode _selectedEffect = null!;
    private Particles _selectedParticles = null!;
    private Label _title = null!;
    private Label _progressText = null!;
    private Label _signInText = null!;
    private ButtonEx _signInButton = null!;
    /// <summary>
    /// A hidden pattern that is never flown itself: each item flight clones it, and finds its
    /// IconImage and NumText children by name.
    /// </summary>
    private RectNode _flyGO = null!;

    [Template("Prefabs/Dialogs/" + DialogName)]
    private static Node Create() => new SignInDialog().Layout();

    /// <summary>
    /// The Bind calls fill the fields as the tree is built. Spreading Cells into the list runs that
    /// iterator to its end here, so _items is complete before InitView reads it.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, Width, Height,
        Theme.Title(default, 440).Bind(out _title),
        Theme.CloseButton(OnCloseButtonClicked),
        Ui.Picture("Role", "pics/juese").Sized(200, 240).At(Anchor.BottomLeft, 40, 120),
        Theme.Card("ProgressCard", 220, 64).At(Anchor.BottomLeft, 30, 380).Holding(
            Theme.Heading("ProgressText", "", 22).Fill(new Insets(10, 4)).Bind(out _progressText)),
        Theme.Well("DaysWell", 0, 0).Fill(new Insets(266, 76, 40, 44)).Holding(
            Theme.Scroll("ScrollView", Ui.Grid("Content", Columns, new Vector2(SignInDayCell.Width, SignInDayCell.Height),
                    CellSpacing, [.. Cells()]).Set<GridLayout>(static grid => grid.Padding = CellSpacing))
                .Fill(4).Bind(out _scrollRect).Bind(out _scrollview)),
        Theme.Button("SignInButton", Tone.Orange, "", OnSignInButtonClicked, 230)
            .At(Anchor.BottomLeft, 36, 40).Bind(out _signInButton).Bind(out _signInText),
        Ui.Box("SelectedEffect", Ui.Picture("Glow", ActivityArt.ButtonLight).Sized(SignInDayCell.Height + 30))
            .Sized(SignInDayCell.Width, SignInDayCell.Height).With(new Particles(Effects.SparkleLoop))
            .Bind(out _selectedEffect).Bind(out _selectedParticles).Hidden(),
        Ui.Box("FlyGO",
                Ui.Icon("IconImage", null, FlyIconSide),
                Theme.Outlined("NumText", "", 22).Sized(FlyIconSide + 20, 30).At(Anchor.Bottom, 0, -8))
            .Sized(FlyIconSide).Hidden().Bind(out _flyGO));

    /// <summary>
    /// Storing into _items is a side effect of enumeration: without a full pass over the result,
    /// slots stay null, and a second pass would replace the stored cells with new ones.
    /// </summary>
    private IEnumerable<Node> Cells()
    {
        for (int i = 0; i < SignInHelper.PageDays; i++)
        {
            RectNode cell = SignInDayCell.Build(i, OnDayDetailClicked);
            _items[i] = cell.Require<SignInDayCell>();
            yield return cell;
        }
    }
}
