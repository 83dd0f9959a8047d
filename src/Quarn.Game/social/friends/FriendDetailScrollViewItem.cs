/// <summary>A friend's row: portrait, name, popularity, land and roles; visit and delete.</summary>
public sealed class FriendDetailScrollViewItem : Component
{
    public const string TemplateName = "FriendsScrollItem";
    public const string HeadTemplateName = TemplateName + FriendRowPieces.HeadSuffix;

    private Image _headImage = null!;
    private Label _nameText = null!;
    private Label _popularityText = null!;
    private Label _blockText = null!;
    private Label _roleText = null!;
    private Label _visitText = null!;
    private Label _deleteText = null!;
    private Node _giftIconImage = null!;
    private Button _visitButton = null!;
    private Button _delButton = null!;

    [NotCloned] private RecyclingList? _scrollView;
    /// <summary>
    /// The handlers use this to look the friend up again when clicked, so they see the record as it
    /// is then and not as it was when the row was filled.
    /// </summary>
    [NotCloned] private int _friendListIndex = -1;
    [NotCloned] private FriendsDialog? _friendsDialog;
    /// <summary>
    /// Set only when the lookup in SetFriendItemInfo succeeds; while it is empty a visit is not
    /// possible.
    /// </summary>
    [NotCloned] private string _friendUID = "";

    private static FriendsHelper Friends => FriendsHelper.Instance;

    /// <summary>
    /// Creates the component first, so that the out arguments have fields to fill and the buttons
    /// have an instance to call. The texts are blank and the figures "0" until SetFriendItemInfo
    /// runs.
    /// </summary>
    public static RectNode Build(string name)
    {
        var row = new FriendDetailScrollViewItem();
        return FriendRowPieces.Card(name, row).Holding(
            FriendRowPieces.Portrait(out row._headImage),
            Theme.Heading("NameText", "", 24).Plain().Aligned(Anchor.Left).Sized(330, 36)
                .At(Anchor.TopLeft, FriendRowPieces.TextStart, -14).Set<Label>(static label => label.BestFit = false)
                .Bind(out row._nameText),
            Ui.Row("Stats", 18,
                Stat("Popularity", FriendRowPieces.Atlas + "popularity", out row._popularityText),
                Stat("Blocks", "icons/block", out row._blockText),
                Stat("Roles", "icons/worker", out row._roleText)).At(Anchor.BottomLeft, FriendRowPieces.TextStart, 14),
            Ui.Icon("GiftIcon", FriendRowPieces.Atlas + "gift", 52).CenteredAt(Anchor.Right, -362, 0)
                .Bind(out row._giftIconImage),
            FriendRowPieces.Button("VisitButton", Tone.Green, "LANG_VISIT", row.OnVisitFriendButtonClicked,
                out row._visitButton, out row._visitText).CenteredAt(Anchor.Right, -250, 0),
            FriendRowPieces.Button("DelButton", Tone.Red, "LANG_DELETE", row.OnDelFriendButtonClicked,
                out row._delButton, out row._deleteText).CenteredAt(Anchor.Right, -86, 0));
    }

    /// <summary>
    /// One icon with its figure. The label is handed out because SetFriendItemInfo writes the
    /// number later.
    /// </summary>
    private static RectNode Stat(string name, string icon, out Label text) =>
        Theme.Amount(name, icon, "0", 20).Bind(out text);

    /// <summary>
    /// Fills the row for the friend at the index. The two captions are set before the lookup, so
    /// they are right even when no friend is found; everything taken from the record is left
    /// untouched in that case.
    /// </summary>
    public void SetFriendItemInfo(FriendsDialog dialog, RecyclingList view, int index)
    {
        (_friendsDialog, _scrollView, _friendListIndex) = (dialog, view, index);
        _visitText.Say("LANG_VISIT");
        _deleteText.Say("LANG_DELETE");
        _friendUID = "";
        if (Friends.GetFriendDetailByIndex(index) is not { } friend)
            return;

        _friendUID = friend._friendUID;
        FriendRowPieces.ShowPortrait(_headImage, friend._headID);
        // An offline friend's portrait is greyed. The other case must be set too, or a row that
        // showed someone offline before would stay grey.
        _headImage.Effect = friend._isOnline ? ColorEffect.None : ColorEffect.AllGrey;
        // The label reads like "Ann_42", or just "42" for a friend without a name. Build turns
        // BestFit off on this label, and a name too long for it is shortened here.
        Funcs.SetTextWithEllipsis(_nameText, FriendNames.OfFriend(friend));
        _popularityText.Text = friend._popularityCount.ToText();
        _blockText.Text = friend._blockCount.ToText();
        _roleText.Text = friend._roleCount.ToText();
        // The icon has the opposite sense of the flag: it shows while today's gift is still to be
        // sent. The flag starts as true in a new record, so a friend whose flag was never set
        // shows no icon.
        _giftIconImage.Active = !friend._isToGift;
        _visitButton.Interactable = true;
        _delButton.Interactable = true;
    }

    /// <summary>
    /// Checks in order that the row is bound, that the list still has a friend at the index, and
    /// that this friend accepts visits; only then is a request sent.
    /// </summary>
    public void OnVisitFriendButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_friendUID.Length == 0 || _friendsDialog == null)
            return;
        if (Friends.GetFriendDetailByIndex(_friendListIndex) is not { } friend)
            return;
        // A closed home is answered here with a floating tip. No request goes out, and the button
        // stays enabled.
        if (!friend._isGetHome)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NOT_VISIT_TIP"));
            return;
        }

        // Disabled only once the request is out, so a visit that could not be sent can be tried
        // again. SetFriendItemInfo enables the button when the row is next filled.
        bool sent = _friendsDialog.SendVisitFriendRequest(_friendUID);
        _visitButton.Interactable = !sent;
        if (sent)
            FriendsDialog.ReportClick(FriendsDialog.VisitClick);
    }

    /// <summary>
    /// Sends nothing itself: it opens the question and hands over ConfirmDelete, which does the
    /// work if the player agrees.
    /// </summary>
    public void OnDelFriendButtonClicked()
    {
        Sfx.ClickButton.Play();
        GFuncs.SLog($"delete friend, index = {_friendListIndex}");
        AlertDialog.Confirm(Funcs.GetLang("LANG_FRIEND_DELETE_ALERT"), ConfirmDelete, null, ("needCloseAni", true));
    }

    /// <summary>
    /// Runs after the player's answer, so the dialog and the friend are checked at this point and
    /// not at the click. The uid sent is that of the record now at the index; with no record there,
    /// nothing is sent.
    /// </summary>
    private void ConfirmDelete()
    {
        if (_friendsDialog == null || Friends.GetFriendDetailByIndex(_friendListIndex) is not { } friend)
            return;
        bool sent = _friendsDialog.SendDeleteFriendRequest(friend._friendUID);
        _delButton.Interactable = !sent;
        if (sent)
            FriendsDialog.ReportClick(FriendsDialog.DeleteClick);
    }
}
