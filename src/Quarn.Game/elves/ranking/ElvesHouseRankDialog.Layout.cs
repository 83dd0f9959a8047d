public sealed partial class ElvesHouseRankDialog
{
    /// <summary>
    /// The own row fills the lowest 46 + 96 = 142 units, so the list must end above 660 - 142 = 518
    /// from the top. It starts at 178 and is 318 high, which ends it at 496. Change one of these
    /// numbers and the others need checking.
    /// </summary>
    private const float Width = 900;
    private const float Height = 660;
    private const float ListHeight = 318;

    /// <summary>
    /// These arrays hold one entry per tab and are indexed by FriendToggle (0) and AllToggle (1),
    /// so a tab's buttons, page, list and message share one index.
    /// </summary>
    private readonly RectNode[] _tabSelObject = new RectNode[2];
    private readonly RectNode[] _tabUnSelObject = new RectNode[2];
    private readonly RectNode[] _panelObjects = new RectNode[2];
    private readonly RecyclingList[] _loopViews = new RecyclingList[2];
    private readonly RectNode[] _noneObjects = new RectNode[2];
    private readonly Label[] _noneText = new Label[2];
    /// <summary>
    /// RankPieces.Row fills this through the array's length: three medals and, last, the plain
    /// image for places past 3.
    /// </summary>
    private readonly RectNode[] _selfRankImages = new RectNode[EvlesHouseRankItem.PlaceImages];
    private RectNode _selfObj = null!;
    private Label _selfRankText = null!;
    private Image _selfHeadImage = null!;
    private Label _selftNickText = null!;
    private Label _selfProsperityText = null!;
    private Label _countdownText = null!;

    /// <summary>
    /// The path ends in the constant that CheckRequestState hands to ShowDialog, so the two must
    /// stay the same name.
    /// </summary>
    [Template("Prefabs/Dialogs/" + ElvesHouseRankHelper.DialogName)]
    private static Node Create() => new ElvesHouseRankDialog().Layout();

    /// <summary>
    /// The headers take their offsets from RankPieces, as the rows do, which keeps the columns
    /// aligned. The own row stands outside both pages, so it stays in view on either tab; it gets
    /// no row component because SetSelfRankInfo fills it.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, Width, Height,
        Theme.Title(Words.Of("LANG_ELVESRANK_TITLE")),
        Theme.CloseButton(OnCloseDialogButtonClicked),
        Ui.Row("Tabs", 12, Tab(FriendToggle, "LANG_ELVESRANK_FRIENDS"), Tab(AllToggle, "LANG_ELVESRANK_ALL"))
            .At(Anchor.Top, -150, -82),
        Ui.Row("Countdown", 6, Ui.Icon("Clock", "icons/clock", 30),
            Theme.Text("Text", "", 22).Sized(150, 30).Bind(out _countdownText)).At(Anchor.Top, 250, -82),
        Ui.Box("Columns",
            Theme.Note("Rank", Words.Of("LANG_ELVESRANK_TITLE_RANK"), 18).Sized(120, 26)
                .CenteredAt(Anchor.Left, RankPieces.PlaceCenter, 0),
            Theme.Note("Head", Words.Of("LANG_ELVESRANK_TITLE_HEAD"), 18).Sized(120, 26)
                .CenteredAt(Anchor.Left, RankPieces.HeadCenter, 0),
            Theme.Note("Nick", Words.Of("LANG_ELVESRANK_TITLE_NICKNAME"), 18).Aligned(Anchor.Left).Sized(200, 26)
                .At(Anchor.Left, RankPieces.NameLeft, 0),
            Theme.Note("Prosperity", Words.Of("LANG_ELVES_BUILDING_UNLOCK_PRE"), 18).Sized(200, 26)
                .CenteredAt(Anchor.Right, RankPieces.ProsperityCenter, 0))
            .Sized(RankPieces.Width, 30).At(Anchor.Top, 0, -146),
        Page(FriendToggle), Page(AllToggle),
        RankPieces.Row("SelfRow", null, _selfRankImages, out _selfRankText, out _selfHeadImage, out _selftNickText,
            out _selfProsperityText).Tinted(Palette.Gold).At(Anchor.Bottom, 0, 46).Bind(out _selfObj));

    /// <summary>
    /// Both looks of a tab occupy the same box and ShowRankPanelByIndex shows one of them. The
    /// selected look has no handler, so only a tap on the unselected one switches.
    /// </summary>
    private RectNode Tab(int index, string key) => Ui.Box($"Tab{index}",
        Theme.Button("On", Tone.Orange, Words.Of(key), null, 220, 56).Bind(out _tabSelObject[index]),
        Theme.Button("Off", Tone.Blue, Words.Of(key), () => OnRankToggleValueChanged(index), 220, 56)
            .Bind(out _tabUnSelObject[index])).Sized(220, 56);

    /// <summary>
    /// The list and the message fill the same area; ShowList and ShowNone turn one on and the other
    /// off.
    /// </summary>
    private RectNode Page(int index) => Ui.Box($"Page{index}",
        Theme.List("List", 8, false, EvlesHouseRankItem.Build(EvlesHouseRankItem.TemplateName)).Fill()
            .Bind(out _loopViews[index]),
        Ui.Box("None", Theme.Text("Text", "", 26).Sized(600, 60).Bind(out _noneText[index])).Fill().Bind(out _noneObjects[index]))
        .Sized(RankPieces.Width + 20, ListHeight).At(Anchor.Top, 0, -178).Bind(out _panelObjects[index]);
}
