using static Defs;
using static DeveloperControls;

public sealed partial class GMToolMainUI
{
    private const float ColumnGap = 12;
    private const float PagesTop = 132;
    private const float SheetMargin = 14;

    // Room above the frame for the half of its title plaque that stands out.
    private const float SheetTop = 46;

    // The show button from the screen's side, and the password line under it on the same side.
    private const float GateEdge = 12;
    private const float GateLineDrop = 56;

    // The password line is drawn under the scene's views: a dialog as wide as a 1024-wide screen has words where the line
    // stands, and the line stays up once shown, so it must never hide them. A developer closes the dialog to reach it.
    private const int UnderViews = -1;

    [Template(Folder + nameof(GMToolMainUI))]
    private static Node Create() => new GMToolMainUI().Layout();

    /// <summary>
    /// A copy of the panel, to lie over a HUD's whole canvas and over the dialogs, some of whose state it acts on. Only its
    /// button, password line and sheet take touches. Its gate stands at the middle of the right side, where the map's HUDs
    /// (own, stage, event, visits) keep nothing; the house, whose ranking and help buttons are there, puts it on the left.
    /// </summary>
    public static RectNode Instantiate(bool gateOnLeft = false)
    {
        var panel = (RectNode)Templates.Find(Folder + nameof(GMToolMainUI))!.Instantiate();
        if (gateOnLeft)
            panel.Require<GMToolMainUI>().PlaceGate(Anchor.Left, 1);
        return panel;
    }

    private void PlaceGate(Vector2 side, float inwards)
    {
        _showButton.At(side, inwards * GateEdge, 0);
        _inputFieldRoot.At(side, inwards * GateEdge, -GateLineDrop);
    }

    private RectNode Layout()
    {
        _sections = DeveloperPages.Make(this);
        _lines = DeveloperPages.Arrange(_sections);
        RectNode root = LayoutNodes();
        PlaceGate(Anchor.Right, -1);
        _sheet.AnchoredPosition = new Vector2(0, HiddenY);
        return root;
    }

    private RectNode LayoutNodes() => Ui.Box(nameof(GMToolMainUI),
        Ui.Blocker("SlideBlocker").Fill().Hidden().Bind(out _slideBlocker),
        Theme.Button("ShowButton", Tone.Orange, "GM", OnShowButtonClicked, 84, ControlHeight)
            .Bind(out _showButton),
        Ui.Row("InputFieldRoot", Gap,
            Theme.Input("InputField", 180, "Password").Set<TextInput>(static input => input.IsPassword = true)
                .Bind(out _inputField),
            Button("InputFieldOKButton", "OK", OnGMInputFieldOKButtonClicked, ApplyWidth).Bind(out _inputFieldOKButton))
            .OnOwnCanvas(UnderViews).Bind(out _inputFieldRoot),
        Theme.Frame("Sheet", 0, 0).Fill(new Insets(SheetMargin, SheetTop, SheetMargin, SheetMargin)).Bind(out _sheet).Holding(
            Theme.Title("GM Tools"),
            Theme.RoundButton("HideButton", Tone.Red, "ui/cross", OnHideButtonClicked).CenteredAt(Anchor.TopRight, -18, -16)
                .Hidden().Bind(out _hideButton),
            Theme.Tabs("Tabs",
                    Theme.Tab("SaveTab", "Save", on => _pages[0].Active = on),
                    Theme.Tab("StateTab", "State", on => _pages[1].Active = on),
                    Theme.Tab("ExploreTab", "Explore & event", on => _pages[2].Active = on, 220),
                    Theme.Tab("GoodsTab", "Activities & goods", on => _pages[3].Active = on, 240))
                .At(Anchor.Top, 0, -76),
            Page("SavePage", DeveloperTab.Save).Bind(out _pages[0]),
            Page("StatePage", DeveloperTab.State).Hidden().Bind(out _pages[1]),
            Page("ExplorePage", DeveloperTab.Explore).Hidden().Bind(out _pages[2]),
            Page("GoodsPage", DeveloperTab.Goods).Hidden().Bind(out _pages[3])))
        .Fill().With(this).OnOwnCanvas((int)UISortOrder.GMToolOrder);

    private readonly RectNode[] _pages = new RectNode[4];

    /// <summary>A tab's page: the lines that the features' sections have for it, in two columns.</summary>
    private RectNode Page(string name, DeveloperTab tab) =>
        Page(name, Lines(tab, DeveloperColumn.Left), Lines(tab, DeveloperColumn.Right));

    private RectNode[] Lines(DeveloperTab tab, DeveloperColumn column) =>
    [
        .. from lines in _lines
           where lines.Tab == tab && lines.Column == column
           from line in lines.Build()
           select line,
    ];

    private static RectNode Page(string name, RectNode[] left, RectNode[] right) => Ui.Row(name, ColumnGap,
            Ui.Column("Left", Gap, left).Set<ColumnLayout>(static column => column.Alignment = Anchor.Top),
            Ui.Column("Right", Gap, right).Set<ColumnLayout>(static column => column.Alignment = Anchor.Top))
        .Set<RowLayout>(static row => row.Alignment = Anchor.Top)
        .At(Anchor.Top, 0, -PagesTop);
}
