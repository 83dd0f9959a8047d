using static Defs;
using static DeveloperControls;

public sealed partial class GMToolMainUI
{
    private const float ColumnGap = 12;
    private const float PagesTop = 132;
    private const float SheetMargin = 14;

    // Room above the frame for the half of its title plaque that stands out.
    private const float SheetTop = 46;

    // The show button from the screen's side, and the password box under it on the same side. At 4:3 a dialog as wide as
    // the settings' (880) leaves 72 pixels on each side, where the button must stand clear of its frame.
    private const float GateButtonWidth = 56;
    private const float GateEdge = 6;
    private const float GateGap = 8;
    private const float BoxPadding = 6;

    // The box stays once the password is taken, so it is kept to the strip of the HUD's side column, field over button,
    // and leaves the map beside it to the player.
    private const float BoxControlWidth = Theme.HudButtonSide - 2 * BoxPadding;

    // Short enough for the narrow field to hold on one line.
    private const string Placeholder = "Pass";

    // Once the password is taken the box stays, and is drawn under the scene's views, so that it hides no dialog that comes
    // then. While it asks it lies over them, on its shade.
    private const int UnderViews = -1;

    [Template(Folder + nameof(GMToolMainUI))]
    private static Node Create() => new GMToolMainUI().Layout();

    /// <summary>
    /// A copy of the panel, to lie over a HUD's whole canvas and over the dialogs, some of whose state it acts on. Only its
    /// button, password box and sheet take touches, and the box's shade while it asks. The button stands at the middle of the
    /// right side, where the map's HUDs (own, stage, event, visits) keep nothing, unless the HUD gives it a place of its own.
    /// </summary>
    public static RectNode Instantiate() => (RectNode)Templates.Find(Folder + nameof(GMToolMainUI))!.Instantiate();

    /// <summary>Puts the button at the given corner or side, and the password box under it.</summary>
    public void PlaceGate(Vector2 anchor, Vector2 offset)
    {
        _showButton.At(anchor, offset.X, offset.Y);
        // Both hang from the same anchor: the box's top stands a gap under the button's foot.
        float lower = (1 - anchor.Y) * (_showButton.Height - _inputFieldRoot.Height) - _showButton.Height - GateGap;
        _inputFieldRoot.At(anchor, offset.X, offset.Y + lower);
    }

    private RectNode Layout()
    {
        _sections = DeveloperPages.Make(this);
        _lines = DeveloperPages.Arrange(_sections);
        RectNode root = LayoutNodes();
        PlaceGate(Anchor.Right, new Vector2(-GateEdge, 0));
        _sheet.AnchoredPosition = new Vector2(0, HiddenY);
        return root;
    }

    // The gate lies with the sheet over the dialogs and their shades: some of the sheet's lines act on an open dialog, so a
    // developer opens the panel over it. The sheet stands over the gate, whose box stays once the password is taken.
    private RectNode LayoutNodes() => Ui.Box(nameof(GMToolMainUI),
            Ui.Blocker("SlideBlocker").Hidden().Bind(out _slideBlocker),
            Ui.Blocker("GateShade", Color.Black.WithAlpha(Dialog.DimAlpha)).With(new ShadePress(this)).Hidden()
                .Bind(out _gateShade),
            Theme.Button("ShowButton", Tone.Orange, "GM", OnShowButtonClicked, GateButtonWidth, ControlHeight)
                .Bind(out _showButton),
            PasswordBox(),
            Sheet())
        .Fill().With(this).OnOwnCanvas((int)UISortOrder.GMToolOrder);

    private RectNode PasswordBox()
    {
        RectNode field = Theme.Input("InputField", BoxControlWidth, Placeholder)
            .Set<TextInput>(static input => input.IsPassword = true).Bind(out _inputField);
        RectNode ok = Button("InputFieldOKButton", "OK", OnGMInputFieldOKButtonClicked, BoxControlWidth)
            .Bind(out _inputFieldOKButton);
        var size = new Vector2(BoxControlWidth, field.Height + Gap + ok.Height) + new Vector2(2 * BoxPadding);
        // The box takes the presses that miss its controls, which would otherwise fall through it: on the shade, putting the
        // gate away, or on the items under it.
        return Theme.Panel("InputFieldRoot", size.X, size.Y).Touchable().Holding(Ui.Column("Line", Gap, field, ok))
            .OnOwnCanvas(UnderViews).Bind(out _inputFieldRoot);
    }

    private RectNode Sheet() =>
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
            Page("GoodsPage", DeveloperTab.Goods).Hidden().Bind(out _pages[3]));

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

    /// <summary>A press on the gate's shade puts the gate away, as one beside a dialog closes it.</summary>
    private sealed class ShadePress(GMToolMainUI panel) : Component, IClickHandler
    {
        public void OnClick(PointerEvent pointer) => panel.ShowGate(false);
    }
}
