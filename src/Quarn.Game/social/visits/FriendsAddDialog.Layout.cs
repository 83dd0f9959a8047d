public sealed partial class FriendsAddDialog
{
    private const float Width = 980;
    private const float Height = 640;
    private const float SearchWidth = 380;
    /// <summary>
    /// The well is 28 pixels wider than a row: 440 + 28 = 468. With the search side's 380 and an
    /// offset of 50 at either edge, the dialog's 980 leaves a gap of 32 between the sides, so a
    /// wider row eats into that gap first.
    /// </summary>
    private const float ListWidth = RecommendScrollItem.Width + 28;
    /// <summary>
    /// Both sides start 74 below the dialog's top, so 640 - 74 - 500 leaves 66 free under them.
    /// </summary>
    private const float BodyHeight = 500;
    private const float HeadSide = 96;
    private const int UIDLength = 20;

    /// <summary>
    /// The controls stay null until Layout binds them through its out arguments, so code that
    /// touches one must run after that.
    /// </summary>
    private Label _titleText = null!;
    private Label _friendCountText = null!;
    private RectNode _findDefaultImage = null!;
    private RectNode _findItemObject = null!;
    private Image _headImage = null!;
    private Label _nameText = null!;
    private Label _blockText = null!;
    private Label _roleText = null!;
    private Button _sendButton = null!;
    private RectNode _sendedImage = null!;
    private Label _addedText = null!;
    private TextInput _inputUIDField = null!;
    private Label _placeHolderText = null!;
    private Button _findButton = null!;
    private RecyclingList _RecommendScroll = null!;
    private RectNode _noneRecommendImage = null!;

    [Template("Prefabs/Dialogs/FriendsAddDialog")]
    private static Node Create() => new FriendsAddDialog().Layout();

    /// <summary>
    /// The send button and the input are made ahead of the tree, since their children are looked up
    /// and changed before they are nested in it.
    /// </summary>
    private RectNode Layout()
    {
        RectNode send = Theme.Button("SendButton", Tone.Green, Words.Of("LANG_SEND"), OnAddFriendButtonClicked, 160, 60)
            .At(Anchor.Bottom, 0, 22).Bind(out _sendButton);
        // The label is found under the name Text and only then renamed; a later lookup in this
        // button must ask for SendText.
        send.Require("Text").Name = "SendText";
        // The field's 250, the row's spacing of 10 and the find button's 64 come to 324, which
        // fits the 380 of the search side.
        RectNode input = Theme.Input("InputUIDField", SearchWidth - 130, Funcs.GetLang("LANG_FRIEND_INPUT_UID"))
            .Bind(out _inputUIDField);
        _placeHolderText = input.Require("Placeholder").Require<Label>();
        _placeHolderText.Say("LANG_FRIEND_INPUT_UID");
        (_inputUIDField.MaxLength, _inputUIDField.DigitsOnly) = (UIDLength, true);
        // Both handlers only write to the log. A search starts from the find button, so submitting
        // the text sends nothing.
        _inputUIDField.Changed.Bind(OnInputChanging);
        _inputUIDField.Submitted.Bind(OnInputOverCallback);

        // The two row templates carry the names that OnGetRecommendItemByIndex asks the list for,
        // so a name must change in both places. The found user's box and the note for an empty
        // list start hidden: SetFindedItemInfo swaps the box with the default picture, and
        // InitView swaps the note with the list.
        return Theme.Dialog(this, Width, Height,
            Theme.Title(Words.Of("LANG_FRIEND_ADDFRIEND")).Bind(out _titleText),
            Theme.CloseButton(OnCloseDialogButtonClicked),
            Ui.Box("SearchSide",
                Theme.Heading("FriendCountText", "", 22).Aligned(Anchor.Left).AlongTop(0, 32).Bind(out _friendCountText),
                Ui.Row("FindRow", 10,
                    input,
                    Theme.RoundButton("FindButton", Tone.Blue, VisitArt.Find, OnFindUserButtonClicked, 64)
                        .Bind(out _findButton))
                    .At(Anchor.Top, 0, -44),
                Theme.Well("FoundWell", SearchWidth, 370).At(Anchor.Bottom).Holding(
                    Ui.Picture("FindDefaultImage", VisitArt.FindDefault).At(0, 10).Bind(out _findDefaultImage),
                    FoundUser(send).Hidden().Bind(out _findItemObject)))
                .Sized(SearchWidth, BodyHeight).At(Anchor.TopLeft, 50, -74),
            Ui.Box("RecommendSide",
                Theme.Heading("RecommendText", Words.Of("LANG_FRIEND_RECOMMEND"), 24).AlongTop(0, 32),
                Theme.Well("ListWell", ListWidth, BodyHeight - 44).At(Anchor.Bottom).Holding(
                    Theme.List("RecommendScroll", 10, horizontal: false,
                        RecommendScrollItem.Build(HeadRowTemplate), RecommendScrollItem.Build(RowTemplate))
                        .Fill(4).Bind(out _RecommendScroll),
                    Ui.Box("NoneRecommend",
                        Ui.Picture("NoneRecommendImage", VisitArt.EmptyRecommend).At(0, 40),
                        Theme.Note("NoneRecommendText", Words.Of("LANG_FRIEND_NONERECOMMEND"), 20)
                            .Sized(ListWidth - 60, 60).At(0, -80))
                        .Fill().Hidden().Bind(out _noneRecommendImage)))
                .Sized(ListWidth, BodyHeight).At(Anchor.TopRight, -50, -74));
    }

    // The user that the search found: portrait, name, counts, and the request's button or its marks.
    private RectNode FoundUser(RectNode send) => Ui.Box("FindItemObject",
        Ui.Picture("HeadFrame", "ui/portrait").Sized(HeadSide + 14).At(Anchor.Top, 0, -24).Holding(
            Ui.Icon("HeadImage", "heads/head_0", HeadSide).At(0, 1).With(new Mask { CornerRadius = HeadSide / 2 })
                .Bind(out _headImage)),
        Theme.Heading("NameText", "", 24).Plain().AlongTop(150, 34, sides: 20)
            .Set<Label>(static name => name.BestFit = false).Bind(out _nameText),
        Ui.Row("Tallies", 10,
            FriendCard.Tally("Blocks", "icons/block", out _blockText, 96),
            FriendCard.Tally("Roles", "icons/worker", out _roleText, 96))
            .At(Anchor.Top, 0, -200),
        send,
        Ui.Row("SendedImage", 8,
            Ui.Icon("Icon", VisitArt.Sent, 56),
            Theme.Heading("Text", Words.Of("LANG_FRIEND_SENT"), 22).Tinted(Palette.Good).Hugging(200))
            .At(Anchor.Bottom, 0, 26).Hidden().Bind(out _sendedImage),
        Theme.Heading("AddedText", Words.Of("LANG_FRIEND_ADDED"), 22).Tinted(Palette.Good).AlongBottom(30, 40, sides: 20)
            .Hidden().Bind(out _addedText)).Fill();
}
