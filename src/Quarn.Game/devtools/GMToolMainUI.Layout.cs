using static Defs;

public sealed partial class GMToolMainUI
{
    // Two columns of lines fit inside the frame on the narrowest screen, 1024 wide.
    private const float LineWidth = 464;
    private const float LineHeight = 52;
    private const float CaptionWidth = 128;
    private const float Gap = 6;
    private const float ColumnGap = 12;
    private const float ControlHeight = 44;
    private const float ApplyWidth = 86;
    private const float WideButton = 150;
    private const float NumberWidth = 92;
    private const float ChoiceWidth = 140;
    private const float PagesTop = 132;
    private const float SheetMargin = 14;

    // Room above the frame for the half of its title plaque that stands out.
    private const float SheetTop = 46;

    // The show button from the screen's side, and the password line under it on the same side.
    private const float GateEdge = 12;
    private const float GateLineDrop = 56;

    // The password line is drawn under the scene's views: a dialog as wide as a 1024-wide screen has words where the line
    // stands, and the line is wanted only before the first unlock, when the developer can close the dialog to reach it.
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

    /// <summary>A tab's page: the lines that the features register for it, in two columns.</summary>
    private RectNode Page(string name, DeveloperTab tab) => Page(name,
        DeveloperPages.Lines(this, tab, DeveloperColumn.Left), DeveloperPages.Lines(this, tab, DeveloperColumn.Right));

    private static RectNode Page(string name, RectNode[] left, RectNode[] right) => Ui.Row(name, ColumnGap,
            Ui.Column("Left", Gap, left).Set<ColumnLayout>(static column => column.Alignment = Anchor.Top),
            Ui.Column("Right", Gap, right).Set<ColumnLayout>(static column => column.Alignment = Anchor.Top))
        .Set<RowLayout>(static row => row.Alignment = Anchor.Top)
        .At(Anchor.Top, 0, -PagesTop);

    /// <summary>A caption, then the line's controls from the left.</summary>
    private static RectNode Line(string name, string caption, params ReadOnlySpan<Node> controls) =>
        Ui.Box(name,
            Theme.Text("Caption", caption, 20).Aligned(Anchor.Left).Sized(CaptionWidth, LineHeight).At(Anchor.Left),
            Ui.Row("Controls", Gap, controls).At(Anchor.Left, CaptionWidth + Gap, 0)).Sized(LineWidth, LineHeight);

    private static RectNode Button(string name, string text, Action onClick, float width = ApplyWidth) =>
        Theme.Button(name, Tone.Blue, text, onClick, width, ControlHeight);

    private static RectNode Number(string name, float width = NumberWidth) => Theme.Input(name, width);

    private static RectNode Choice(
        string name, IReadOnlyList<string> options, Action<int>? onChanged, float width, bool withImages = false) =>
        Theme.Dropdown(name, width, options, onChanged, withImages);

    /// <summary>Two ticks of which one is on, starting with "Off".</summary>
    private static RectNode OnOff(string name, Action<bool>? onHandler, Action<bool>? offHandler, out Toggle on, out Toggle off)
    {
        RectNode row = Ui.Row(name, Gap,
            Theme.CheckBox(name + "TurnOnCheckbox", onHandler).Bind(out on),
            Theme.Text("OnText", "On", 20).Sized(44, ControlHeight),
            Theme.CheckBox(name + "TurnOffCheckbox", offHandler).Bind(out off),
            Theme.Text("OffText", "Off", 20).Sized(44, ControlHeight));
        ToggleGroup group = row.Add<ToggleGroup>();
        off.SetQuietly(true);
        on.Group = group;
        off.Group = group;
        return row;
    }

    /// <summary>Runs a pair's handler only for the tick that came on, so that each choice runs it once.</summary>
    private static void Chosen(bool isOn, Action handler)
    {
        if (isOn)
            handler();
    }
}
