public sealed partial class ActivityDialog
{
    /// <summary>The gap kept between the background and the screen's edges together.</summary>
    public const float ScreenMargin = 20;

    /// <summary>
    /// On a narrow screen FitBackground cuts only the width of the background; the height stays as
    /// it was laid out.
    /// </summary>
    public const float Width = 1040;
    public const float Height = 640;

    /// <summary>Where a panel lies in the frame, clear of the tabs on the left.</summary>
    public static readonly Insets PanelMargins = new(254, 74, 40, 46);

    /// <summary>
    /// The tabs start 34 from the left edge, so they end at 34 + 206 = 240, 14 short of the panels'
    /// left margin of 254. Widen one and the other has to move with it.
    /// </summary>
    private const float TabWidth = 206;
    private const float TabHeight = 84;
    private const float TabIconSide = 56;
    private const float TabTextSize = 22;

    private Label _titleNameText = null!;
    private RectNode _tabParent = null!;
    private RectNode _tabTemplate = null!;
    private RectNode _panelParent = null!;

    [Template("Prefabs/Dialogs/" + DialogName)]
    private static Node Create() => new ActivityDialog().Layout();

    /// <summary>
    /// Binds the four node fields as it builds, so they are set before BuildTabs and BuildPanels
    /// use them.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, Width, Height,
        Theme.Title(default, 460).Bind(out _titleNameText),
        Theme.CloseButton(OnCloseButtonClicked),
        Ui.Column("TabParent", 10, TabTemplate().Bind(out _tabTemplate))
            .Set<ColumnLayout>(static column => column.Alignment = Anchor.Top)
            .Pinned(Anchor.TopLeft, Anchor.TopLeft, 34, -84).Bind(out _tabParent),
        Ui.Box("PanelParent").Fill(PanelMargins).Bind(out _panelParent));

    /// <summary>
    /// Each tab carries both of its looks, and selecting it only switches ClickImage on or off.
    /// BuildTabs finds the children by these names, so a rename here must be made there too. No
    /// press handler is given, because each tab needs one with its own index.
    /// </summary>
    private static RectNode TabTemplate() => Ui.Box("TabButton0",
            Ui.Picture("BgImage", ActivityArt.Tab).Fill().Holding(TabFace("Text", selected: false)),
            Ui.Picture("ClickImage", ActivityArt.TabSelected).Fill().Holding(TabFace("Text", selected: true)).Hidden(),
            Theme.RedPoint("RedImage").CenteredAt(Anchor.TopRight, -4, -6).Hidden())
        .Sized(TabWidth, TabHeight).With(new Image { Color = Color.Clear }).Pressable(null);

    /// <summary>
    /// The caption is empty and the icon has no sprite until BuildTabs fills them from the
    /// activity's row.
    /// </summary>
    private static RectNode TabFace(string name, bool selected)
    {
        RectNode caption = selected
            ? Theme.Outlined(name, "", TabTextSize, Tone.Orange.Edge())
            : Theme.Heading(name, "", TabTextSize).Tinted(Palette.Ink);
        return Ui.Box("Face",
            Ui.Icon("Icon", null, TabIconSide).CenteredAt(Anchor.Left, 40, 2),
            caption.Aligned(Anchor.Left).Fill(new Insets(74, 6, 10, 8))).Fill();
    }

    /// <summary>
    /// The first activity takes the template itself and the others take clones, so three activities
    /// need two clones. Every list filled here gets one entry per pass, which keeps the tab's index
    /// valid in all of them.
    /// </summary>
    private void BuildTabs()
    {
        for (int i = 0; i < _curOpenActivityInfo.Count; i++)
        {
            RectNode tab = i == 0 ? _tabTemplate : (RectNode)_tabTemplate.Clone(_tabParent);
            tab.LocalScale = Vector2.One;
            tab.Name = "TabButton" + i;
            // A for loop has one variable for all its passes, so a handler that captured i would
            // see its final value, the count, whichever tab was pressed.
            int index = i;
            tab.Require<ButtonEx>().Clicked.Add(() => OnTabButtonFuncClicked(index));
            TableActivityData row = _curOpenActivityInfo[i];
            Label unselected = tab.Require("BgImage").Require("Face").Require("Text").Require<Label>();
            Label selected = tab.Require("ClickImage").Require("Face").Require("Text").Require<Label>();
            unselected.Say(row.TabNameLangkey);
            selected.Say(row.TabNameLangkey);
            // A tab has two icons, one per look, and the one under the hidden ClickImage is found
            // only because inactive nodes are included.
            foreach (Image icon in tab.GetAllInDescendants<Image>(includeInactive: true).Where(static image => image.Node.Name == "Icon"))
                icon.Sprite = Art.Get(ActivityArt.TabIcon(row.Type));
            _tabButtonList.Add(tab);
            _clickImages.Add(tab.Require("ClickImage"));
            _tabNameText1.Add(unselected);
            _tabNameText2.Add(selected);
            _redPoints.Add(tab.Require("RedImage"));
        }

        // With no open activity the loop never claims the template, so it is hidden here instead
        // of showing as a blank tab.
        _tabTemplate.Active = _curOpenActivityInfo.Count > 0;
    }
}
