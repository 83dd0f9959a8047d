public sealed partial class TimeActivitySpecialRewardDialog
{
    public const float Width = 720;

    private const float Height = 560;
    private const float ItemSide = 120;
    private const float ItemWidth = ItemSide + 24;
    private const float ListWidth = Width - 96;
    private const float ListInset = 8;
    // Wide enough for "Nombre : Brote de manzano" at its own size.
    private const float PanelWidth = 392;
    private const float PanelPadding = 16;
    private const float PanelIconSide = 72;
    private const float HeadTextLeft = PanelIconSide + 10;
    private const float HeadTextWidth = PanelWidth - 2 * PanelPadding - HeadTextLeft;

    // An item: its disc at the top, the count hanging from the disc's lower edge, and the name under both, so that neither
    // text lies on the item's picture or among its sparkles.
    private const float DiscTop = 4;
    private const float CountHeight = 28;
    private const float CountMiddle = DiscTop + ItemSide + 8;
    private const float NameTop = CountMiddle + CountHeight / 2 + 2;
    private const float NameHeight = 40;
    private const float ItemHeight = NameTop + NameHeight;
    private const float ItemSpacing = 10;
    private const float RowPadding = 8;
    private const float WellHeight = ItemHeight + 2 * ListInset;

    // The arrow is drawn pointing down, and flipped; it overlaps the panel's edge a little so that the two read as one.
    private const float ArrowHeight = 22;
    private const float ArrowOverlap = 6;

    /// <summary>How far the arrow reaches above the panel's top.</summary>
    private const float ArrowReach = ArrowHeight - ArrowOverlap;

    [Template("Prefabs/Dialogs/" + nameof(TimeActivitySpecialRewardDialog))]
    private static Node Create() => new TimeActivitySpecialRewardDialog().Layout();

    // The cover lies under the awards, so that a tap on another award moves the panel to it.
    private RectNode Layout()
    {
        RectNode view = Theme.Dialog(this, Width, Height,
            Ui.Blocker("ClosePanelButton").Fill().Pressable(OnCloseAwardPanelButtonClicked).Hidden()
                .Bind(out _closePanelButton),
            Theme.Title().Bind(out _titleText),
            Theme.CloseButton(OnCloseButtonClicked),
            Theme.Text("AwardDescText", "", 22).Sized(ListWidth, 64).At(Anchor.Top, 0, -70).Bind(out _AwardDescText),
            Theme.Well("AwardWell", ListWidth, WellHeight).At(0, 26).Bind(out _awardWell).Holding(
                Theme.Scroll("AwardScrollView", AwardContent(), horizontal: true)
                    .Sized(ListWidth - 2 * ListInset, WellHeight - 2 * ListInset).Bind(out _awardScrollView)),
            Theme.Bar("ProgressBar", Tone.Orange, 420, 32, out _progressImage).At(0, -118).Bind(out _progressText),
            Theme.Button("OKButton", Tone.Green, default, OnCloseButtonClicked).At(Anchor.Bottom, 0, 52)
                .Bind(out _OKButtonText),
            AwardPanel().Hidden().Bind(out _awardPanel));
        _dialogPanel = (RectNode)view.Require("BgImage");
        return view;
    }

    private RectNode AwardContent() => Ui.Row("AwardContent", ItemSpacing, AwardItem().Bind(out _awardItem))
        .Set<RowLayout>(static row => row.Padding = new Insets(RowPadding, 0)).Bind(out _awardContent);

    // The sparkles play over the disc alone, clear of the texts under it.
    private static RectNode AwardItem() => Ui.Box("ItemTemplate",
            Ui.Box("AlphaBgImage",
                Theme.Showcase("AwardIcon", null, ItemSide, out _).Named("AwardIconImage").At(Anchor.Top, 0, -DiscTop),
                Theme.Outlined("CountNumber", "", 22).Sized(ItemSide, CountHeight).CenteredAt(Anchor.Top, 0, -CountMiddle),
                Ui.Box("NameBgImage", Theme.Text("NameText", "", 16).Fill()).Sized(ItemWidth, NameHeight)
                    .At(Anchor.Top, 0, -NameTop)).Fill(),
            Ui.Box("UnlockIAPEffect_0").Sized(ItemSide).At(Anchor.Top, 0, -DiscTop).With(new Particles(Effects.SparkleLoop)))
        .Sized(ItemWidth, ItemHeight).Pressable(null);

    // The panel is as tall as its description needs, under a head of the icon beside the name and the level.
    private RectNode AwardPanel() => Theme.Panel("AwardPanel", PanelWidth, 0).Touchable()
        .With(new ColumnLayout { Spacing = 10, Padding = new Insets(PanelPadding, PanelPadding, PanelPadding, 18) })
        .With(new SizeFitter { FitsHeight = true }).Holding(
            Arrow("ArrowLeftImage", LeftPivot).Bind(out _arrowLeftImage),
            Arrow("ArrowRightImage", RightPivot).Bind(out _arrowRightImage),
            Ui.Box("PanelHead",
                Ui.CloseUp("PanelIconImage", null, PanelIconSide).At(Anchor.Left).Bind(out _panelIconImage),
                Theme.Text("PanelNameText", "", 20).Aligned(Anchor.Left).Sized(HeadTextWidth, 30)
                    .At(Anchor.TopLeft, HeadTextLeft, -4).Bind(out _panelNameText),
                Theme.Text("PanelLevelText", "", 20).Aligned(Anchor.Left).Sized(HeadTextWidth, 30)
                    .At(Anchor.TopLeft, HeadTextLeft, -38).Bind(out _panelLevelText))
                .Sized(PanelWidth - 2 * PanelPadding, PanelIconSide),
            Theme.Text("PanelDescText", "", 18).Aligned(Anchor.TopLeft).Sized(PanelWidth - 2 * PanelPadding, 0)
                .With(new SizeFitter { FitsHeight = true }).Bind(out _panelDescText));

    private static RectNode Arrow(string name, float pivotX)
    {
        RectNode arrow = Ui.Picture(name, "ui/tip-arrow")
            .CenteredAt(Anchor.TopLeft, PanelWidth * pivotX, ArrowReach - ArrowHeight / 2)
            .With(new LayoutItem { Ignored = true });
        arrow.LocalScale = new Vector2(1, -1);
        return arrow;
    }
}
