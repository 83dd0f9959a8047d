public sealed partial class AddUpSevenSignPanel
{
    private const string TexturePath = "Textures/Pics/fuli_tu2";
    /// <summary>
    /// Width of an ordinary cell. Six of these with their five gaps of 6 take 570, the gap between
    /// the groups 10 and the last cell 140, so the row as built is 720 wide.
    /// </summary>
    private const float DayWidth = 90;
    private const float LastDayWidth = 140;
    private const float DayHeight = 128;
    private const float DaySpacing = 6;

    // A long word may reach a little past the frame.
    private const float DayTextOverhang = 16;
    /// <summary>
    /// Side before OnInitPanel scales the icon: 110 x 0.6 leaves 66 for an ordinary day, 110 x 0.9
    /// leaves 99 for the last.
    /// </summary>
    private const float IconSide = 110;

    /// <summary>
    /// Filled by Day while the tree is built, indexed from 0. OnInitPanel reads the cells from
    /// here, so the layout has to exist before it runs.
    /// </summary>
    private readonly Node[] _dayObjects = new Node[ActivityHelper.SevenSignDays];
    private Image _mapImage = null!;
    private Node _lineObject = null!;
    private RowLayout _horizontalLayoutGroup1 = null!;
    private RowLayout _horizontalLayoutGroup2 = null!;
    private ButtonEx _rewardButtonEx = null!;
    private Label _rewardDescText = null!;
    private Label _descText = null!;

    [Template(BaseMainUI.Folder + TemplateName)]
    private static Node Create() => new AddUpSevenSignPanel().Layout();

    /// <summary>
    /// The Bind calls fill the fields while the tree is put together; until then they are null.
    /// RewardButton is bound twice, once as the button and once as its caption.
    /// </summary>
    private RectNode Layout() => Ui.Box(TemplateName,
            Ui.Picture("MapImage", "pics/fuli_tu2").Sized(700, 194).Pinned(Anchor.Top, Anchor.Top, 0, 0).Bind(out _mapImage).Holding(
                Ui.Picture("LineObject", ActivityArt.Folder + "trail").Sized(520, 38).At(Anchor.Bottom, 0, 20).Bind(out _lineObject)),
            Ui.Row("Days", DaySpacing + 4,
                    Ui.Row("Group1", DaySpacing, Day(0), Day(1), Day(2), Day(3), Day(4), Day(5)).Bind(out _horizontalLayoutGroup1),
                    Ui.Row("Group2", DaySpacing, Day(6)).Bind(out _horizontalLayoutGroup2))
                .Pinned(Anchor.Top, Anchor.Top, 0, -210),
            Theme.Text("DescText", "", 22).Sized(680, 60).At(Anchor.Bottom, 0, 88).Bind(out _descText),
            Theme.Button("RewardButton", Tone.Green, "", OnRewardButtonClicked, 240)
                .At(Anchor.Bottom, 0, 4).Bind(out _rewardButtonEx).Bind(out _rewardDescText))
        .Fill().With(this);

    /// <summary>
    /// Builds the cell of one day, counted from 0. OnInitPanel finds the children by the names
    /// given here, so a renamed child must be renamed there too.
    /// </summary>
    private RectNode Day(int i)
    {
        bool isLast = i == ActivityHelper.SevenSignDays - 1;
        RectNode day = Ui.Picture("Day" + i, isLast ? ActivityArt.SpecialDayFrame : ActivityArt.DayFrame)
            .Sized(isLast ? LastDayWidth : DayWidth, DayHeight).Holding(
                Ui.Picture("AddUpSevenSignffect", ActivityArt.ButtonLight).Sized(DayHeight).At(0, 10)
                    .With(new Particles(Effects.SparkleLoop)).Hidden(),
                Ui.CloseUp("GoodsIcon", null, IconSide).At(0, 12),
                Theme.Outlined("GoodsCountText", "", 19).Sized(DayWidth, 26).At(Anchor.Bottom, 0, 30),
                Theme.Outlined("DayText", "", 16, Tone.Blue.Edge()).Sized(isLast ? LastDayWidth - 10 : DayWidth + DayTextOverhang, 24)
                    .Set<Label>(static label => label.Wraps = false).At(Anchor.Bottom, 0, 3),
                Ui.Icon("RightImg", ActivityArt.Signed, 54).At(Anchor.TopRight, -2, -2).Hidden());
        _dayObjects[i] = day;
        // The parameter belongs to this call alone, so each cell reports its own index when
        // pressed.
        return day.Pressable(() => OnRewardGoodsDetailButtonClicked(i));
    }
}
