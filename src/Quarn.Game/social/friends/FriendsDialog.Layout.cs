public sealed partial class FriendsDialog
{
    public const string DialogName = "FriendsDialog";
    /// <summary>
    /// Sizes the per-tab arrays, while the key arrays hold three entries and Layout builds tabs and
    /// panels 0 to 2. A further list type needs an entry in each key array, a Tab and a Panel call
    /// and an arm in RowTemplates.
    /// </summary>
    private const int TabCount = (int)Defs.FriendsListType.FriendsListMax;
    private const float Width = 900;
    private const float Height = 660;
    private const float RowSpacing = 8;
    private const float EmptyPictureSide = 160;

    // The two buttons take turns in one place; wide enough for "Find friends" at its own size in every language.
    private const float BottomButtonWidth = 280;

    /// <summary>
    /// The three string arrays are read with the same tab number, a FriendsListType value, so their
    /// entries must stay in the same order.
    /// </summary>
    private static readonly string[] TabKeys = ["LANG_FRIEND_FRIENDLIST", "LANG_FRIEND_REQUESTLIST", "LANG_FRIEND_GIFTLIST"];
    private static readonly string[] EmptyKeys =
        ["LANG_FRIEND_FRIENDLISTNONE", "LANG_FRIEND_REQUESTLISTNONE", "LANG_FRIEND_GIFTLISTNONE"];
    /// <summary>
    /// Picture names within the friends atlas: entry 0 becomes "atlas/FriendUI/empty-friends" in
    /// Panel.
    /// </summary>
    private static readonly string[] EmptyPictures = ["empty-friends", "empty-requests", "empty-gifts"];
    private static readonly Insets PageMargins = new(30, 92, 30, 120);

    /// <summary>
    /// Slot n of each per-tab array belongs to tab n. Tab fills the toggles, captions and red
    /// points, Panel the lists and empty notices, so they hold nulls until Layout has run.
    /// </summary>
    private readonly Toggle[] _tabToggles = new Toggle[TabCount];
    private readonly Node[] _tabSelObject = new Node[TabCount];
    private readonly Node[] _tabUnSelObject = new Node[TabCount];
    private readonly Label[] _tabSelNameText = new Label[TabCount];
    private readonly Label[] _tabUnSelNameText = new Label[TabCount];
    private readonly Node[] _redPotObjects = new Node[TabCount];
    private readonly Node[] _panelObjects = new Node[TabCount];
    private readonly RecyclingList[] _LoopScrollViews = new RecyclingList[TabCount];
    private readonly Node[] _noneDataImage = new Node[TabCount];
    private readonly Label[] _noneTipsText = new Label[TabCount];
    private ToggleGroup _tabToggleGroup = null!;
    private Label _titleText = null!;
    private Label _findFriendText = null!;
    private Label _allReceivedText = null!;
    private Label _totalFriendText = null!;
    private Label _receivedCountText = null!;
    private Button _findFriendButton = null!;
    private Button _allReceiveButton = null!;
    private Button _copyUIDButton = null!;
    private Label _UIDText = null!;

    [Template("Prefabs/Dialogs/" + DialogName)]
    private static Node Create() => new FriendsDialog().Layout();

    /// <summary>
    /// Tab and Panel run as arguments here and fill the arrays on the way, so the returned dialog
    /// has its parts bound. The two count labels share one place at the bottom left, as the two
    /// buttons do at the bottom right; Layout hides none of them, so choosing which to show is left
    /// to the code that switches tabs.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, Width, Height,
        Theme.Title().Bind(out _titleText),
        Theme.CloseButton(OnCloseDialogButtonClicked),
        Theme.Tabs("Tabs", Tab(0), Tab(1), Tab(2)).At(Anchor.TopLeft, 36, -30).Bind(out _tabToggleGroup),
        Ui.Row("UID", 8,
            Theme.Heading("UIDText", "", 20).Plain().Hugging(260).Bind(out _UIDText),
            Theme.RoundButton("CopyUIDButton", Tone.Blue, FriendRowPieces.Atlas + "copy", OnCopyUIDButtonClicked, 48)
                .Bind(out _copyUIDButton)).Pinned(Anchor.TopRight, Anchor.Right, -40, -58),
        Theme.Well("Page", 0, 0).Fill(PageMargins).Holding(Panel(0), Panel(1), Panel(2)),
        Theme.Heading("TotalFriendText", "", 24).Aligned(Anchor.Left).Plain().Sized(360, 36)
            .At(Anchor.BottomLeft, 44, 66).Bind(out _totalFriendText),
        Theme.Heading("ReceivedCountText", "", 24).Aligned(Anchor.Left).Plain().Sized(360, 36)
            .At(Anchor.BottomLeft, 44, 66).Bind(out _receivedCountText),
        Theme.PriceButton("FindFriendButton", Tone.Orange, FriendRowPieces.Atlas + "find", "", OnFindFriendsButtonClicked, BottomButtonWidth)
            .At(Anchor.BottomRight, -40, 50).Bind(out _findFriendButton).Bind(out _findFriendText),
        Theme.PriceButton("AllReceiveButton", Tone.Green, FriendRowPieces.Atlas + "receive-all", "",
            OnReveiveAllGiftsButtonClicked, BottomButtonWidth).At(Anchor.BottomRight, -40, 50).Bind(out _allReceiveButton)
            .Bind(out _allReceivedText));

    /// <summary>
    /// Builds one tab's toggle and stores its parts under the tab's number. The handler captures
    /// the parameter, so each toggle keeps its own number.
    /// </summary>
    private RectNode Tab(int tab)
    {
        RectNode node = Theme.Tab($"Tab{tab}", "", isOn =>
            {
                // Changing tabs turns one toggle off and another on. Only the one turned on is
                // passed along, so a change is handled once, with the new tab's number.
                if (isOn)
                    OnFriendsToggleValueChanged(tab);
            }, 176)
            .Bind(out _tabToggles[tab])
            .Holding(Theme.RedPoint().CenteredAt(Anchor.TopRight, -10, -6).Hidden().Bind(out _redPotObjects[tab]));
        // "On" and "Off" are the tab's two looks, and each has its own "Text" label. A caption
        // therefore has to be written to both, or it would differ when the tab is selected.
        _tabSelObject[tab] = node.Require("On");
        _tabUnSelObject[tab] = node.Require("Off");
        _tabSelNameText[tab] = _tabSelObject[tab].Require("Text").Require<Label>();
        _tabUnSelNameText[tab] = _tabUnSelObject[tab].Require("Text").Require<Label>();
        return node;
    }

    /// <summary>
    /// A tab's page: the empty notice and the list fill the same area, and each is bound separately
    /// so that it can be switched on its own. The page starts hidden and stays so until its slot in
    /// _panelObjects is activated.
    /// </summary>
    private RectNode Panel(int tab) => Ui.Box($"Panel{tab}",
            Ui.Box("NoneData",
                    Ui.Icon("NoneDataImage", FriendRowPieces.Atlas + EmptyPictures[tab], EmptyPictureSide).At(0, 40),
                    Theme.Text("NoneTipsText", "", 24).Sized(600, 40).At(0, -80).Bind(out _noneTipsText[tab]))
                .Fill().Bind(out _noneDataImage[tab]),
            Theme.List($"LoopScrollView{tab}", RowSpacing, horizontal: false, [.. RowTemplates(tab)])
                .Fill(new Insets(6, 6)).Bind(out _LoopScrollViews[tab]))
        .Fill().Hidden().Bind(out _panelObjects[tab]);

    /// <summary>
    /// Picks the row class for a tab; every value other than the friends and request lists gets
    /// gift rows. The cast in the last arm gives the arms a common delegate type.
    /// </summary>
    private static IEnumerable<RectNode> RowTemplates(int tab)
    {
        (Func<string, RectNode> build, string name) = (Defs.FriendsListType)tab switch
        {
            Defs.FriendsListType.FriendsList => (FriendDetailScrollViewItem.Build, FriendDetailScrollViewItem.TemplateName),
            Defs.FriendsListType.ApplyList => (FriendApplyScrollItem.Build, FriendApplyScrollItem.TemplateName),
            _ => ((Func<string, RectNode>)FriendGiftScrollItem.Build, FriendGiftScrollItem.TemplateName),
        };
        // The builder runs twice because each template needs its own nodes and component. For the
        // friends list this gives "FriendsScrollItemHead" and then "FriendsScrollItem"; both names
        // must match the constants of the row class.
        return [build(name + FriendRowPieces.HeadSuffix), build(name)];
    }
}
