public sealed partial class TimeActivitySpecialRewardDialog
{
    public const float Width = 720;

    private const float Height = 560;
    private const float ItemSide = 120;
    private const float ListWidth = Width - 96;
    private const float PanelWidth = 360;
    private const float PanelHeight = 190;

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
            Theme.Well("AwardWell", ListWidth, ItemSide + 70).At(0, 30).Holding(
                Theme.Scroll("AwardScrollView", Ui.Row("AwardContent", 10, AwardItem().Bind(out _awardItem))
                        .Set<RowLayout>(static row => row.Padding = 8).Bind(out _awardContent), horizontal: true)
                    .Fill(new Insets(8, 4)).Bind(out _awardScrollView)),
            Theme.Bar("ProgressBar", Tone.Orange, 420, 32, out _progressImage).At(0, -118).Bind(out _progressText),
            Theme.Button("OKButton", Tone.Green, default, OnCloseButtonClicked).At(Anchor.Bottom, 0, 52)
                .Bind(out _OKButtonText),
            AwardPanel().Hidden().Bind(out _awardPanel));
        _dialogPanel = (RectNode)view.Require("BgImage");
        return view;
    }

    private static RectNode AwardItem() => Ui.Box("ItemTemplate",
            Ui.Box("AlphaBgImage",
                Theme.Showcase("AwardIcon", null, ItemSide, out _).Named("AwardIconImage"),
                Theme.Outlined("CountNumber", "", 22).Sized(ItemSide, 30).CenteredAt(Anchor.Bottom, 0, 54),
                Ui.Box("NameBgImage", Theme.Text("NameText", "", 16).Fill())
                    .Sized(ItemSide + 24, 44).CenteredAt(Anchor.Bottom, 0, 6)).Fill(),
            Ui.Box("UnlockIAPEffect_0").Fill().With(new Particles(Effects.SparkleLoop)))
        .Sized(ItemSide + 24, ItemSide + 50).Pressable(null);

    private RectNode AwardPanel() => Theme.Panel("AwardPanel", PanelWidth, PanelHeight).Touchable().Holding(
        Ui.Picture("ArrowLeftImage", "ui/tip-arrow").CenteredAt(Anchor.TopLeft, PanelWidth * LeftPivot, 10)
            .Bind(out _arrowLeftImage),
        Ui.Picture("ArrowRightImage", "ui/tip-arrow").CenteredAt(Anchor.TopLeft, PanelWidth * RightPivot, 10)
            .Bind(out _arrowRightImage),
        Ui.Icon("PanelIconImage", null, 72).At(Anchor.TopLeft, 16, -16).Bind(out _panelIconImage),
        Theme.Text("PanelNameText", "", 20).Aligned(Anchor.Left).Sized(PanelWidth - 110, 30).At(Anchor.TopLeft, 98, -18)
            .Bind(out _panelNameText),
        Theme.Text("PanelLevelText", "", 20).Aligned(Anchor.Left).Sized(PanelWidth - 110, 30).At(Anchor.TopLeft, 98, -52)
            .Bind(out _panelLevelText),
        Theme.Text("PanelDescText", "", 18).Aligned(Anchor.Left).Sized(PanelWidth - 32, 76).At(Anchor.TopLeft, 16, -98)
            .Bind(out _panelDescText));
}
