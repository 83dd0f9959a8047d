/// <summary>A gift's row: who sent it, what it holds, and the button that takes it (and may return one).</summary>
public sealed class FriendGiftScrollItem : Component
{
    public const string TemplateName = "FriendGiftScrollItem";
    public const string HeadTemplateName = TemplateName + FriendRowPieces.HeadSuffix;

    private const string TipColor = "#DC7B46";
    private const string NameColor = "#824635";

    // The take button holds "Collect & return" at its own size in every language; the reward stands between it and the name.
    private const float RebateWidth = 266;
    /// <summary>
    /// Both centres are measured from the card's right edge. The button, 266 wide, reaches from
    /// -279 to -13, and the reward, 90 wide, from -375 to -285, which leaves 6 between them. On the
    /// 800 wide card the reward starts at 425, just past the name's end at 420, so a change to one
    /// width or centre means checking the others.
    /// </summary>
    private const float RebateCentre = -146;
    private const float AwardCentre = -330;

    private Image _headImage = null!;
    private Label _nameText = null!;
    private Image _awardIconImage = null!;
    private Label _awardCountText = null!;
    private Label _rebateText = null!;
    private Button _rebateButton = null!;
    /// <summary>
    /// Stands at the same centre as the take button, so only one of the two should be active at a
    /// time; SetGiftItemInfo starts with the button.
    /// </summary>
    private Node _acceptImage = null!;

    [NotCloned] private RecyclingList? _scrollView;
    [NotCloned] private int _friendGiftIndex = -1;
    /// <summary>
    /// Holds the gift's whole key, which may be a uid with a suffix, such as "42_7". It must not be
    /// shortened to the sender, since taking the gift sends it as it is.
    /// </summary>
    [NotCloned] private string _friendUID = "";
    [NotCloned] private FriendsDialog? _friendsDialog;

    public static RectNode Build(string name)
    {
        var row = new FriendGiftScrollItem();
        return FriendRowPieces.Card(name, row).Holding(
            FriendRowPieces.Portrait(out row._headImage),
            Theme.Text("NameText", "", 22).Aligned(Anchor.Left).Sized(300, 84)
                .CenteredAt(Anchor.Left, FriendRowPieces.TextStart + 150, 0).Bind(out row._nameText),
            Ui.Box("Award",
                Ui.Icon("AwardIcon", "icons/coin", 56).At(0, 10).Bind(out row._awardIconImage),
                Theme.Outlined("AwardCount", "", 22).Sized(90, 30).At(Anchor.Bottom, 0, 0).Bind(out row._awardCountText))
                .Sized(90, 96).CenteredAt(Anchor.Right, AwardCentre, 0),
            FriendRowPieces.Button("RebateButton", Tone.Green, "LANG_FRIEND_ACCEPT_ONLY", row.OnReceiveGiftButtonClicked,
                out row._rebateButton, out row._rebateText, width: RebateWidth).CenteredAt(Anchor.Right, RebateCentre, 0),
            Ui.Icon("AcceptImage", FriendRowPieces.Atlas + "accepted", 64).CenteredAt(Anchor.Right, RebateCentre, 0).Hidden()
                .Bind(out row._acceptImage));
    }

    public string GiftUID => _friendUID;

    public int ItemIndex => _friendGiftIndex;

    /// <summary>Where the reward's flight starts.</summary>
    public Node GetReceiveButtonTransform() => _rebateButton.Node;

    /// <summary>
    /// Binds the row to the gift at the index. The key is cleared first, so after a failed lookup
    /// GiftUID is empty and not that of the gift shown before.
    /// </summary>
    public void SetGiftItemInfo(FriendsDialog dialog, RecyclingList view, int index)
    {
        (_friendsDialog, _friendGiftIndex, _scrollView, _friendUID) = (dialog, index, view, "");
        if (FriendsHelper.Instance.GetGiftDetailByIndex(index) is not { } gift)
        {
            GFuncs.SLog($"show friend gift detail error, index = {index}");
            return;
        }

        _friendUID = gift._giftUserUID;
        FriendRowPieces.ShowPortrait(_headImage, gift._giftUserHeaderID);
        // OfGift picks the name, or the sender's part of the key when there is no name; Literal
        // then keeps a "<" in it from starting a tag in the text below.
        string name = FriendNames.Literal(FriendNames.OfGift(gift));
        _nameText.Say(() => string.Format(
            $" <color={TipColor}>{Funcs.GetLang("LANG_FRIEND_TIP_GIFT")}</color>", $"<color={NameColor}>{name}</color>"));

        // The reward comes from the settings and not from the gift, so all rows show the same one:
        // type, id and count. An unusable setting gives type None and the count 0.
        int[] reward = FriendsDialog.GiftReward();
        Funcs.SetGoodsIconByType(_awardIconImage, (Defs.GoodsType)reward[0], reward[1]);
        _awardCountText.Text = reward[2].ToText();
        _rebateButton.Interactable = true;
        // A row may have been left with its button disabled or hidden by an earlier gift, so
        // enabled state, visibility and the accepted mark are all reset.
        _rebateButton.Node.Active = true;
        _acceptImage.Active = false;
        // The caption tells the player whether taking the gift may also return one; the click
        // sends the same flag.
        _rebateText.Say(gift._canGiveBack ? "LANG_FRIEND_ACCEPT_REBATE" : "LANG_FRIEND_ACCEPT_ONLY");
    }

    /// <summary>
    /// The gift is looked up again on the click for its current give-back flag, while the key sent
    /// is the one stored at binding. If the index no longer has a gift, nothing is sent.
    /// </summary>
    public void OnReceiveGiftButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_friendsDialog == null || FriendsHelper.Instance.GetGiftDetailByIndex(_friendGiftIndex) is not { } gift)
            return;
        bool sent = _friendsDialog.SendReceiveGiftAndRebateRequest(_friendUID, gift._canGiveBack);
        // A request that did not go out leaves the button enabled and is not reported as a gift
        // taken.
        _rebateButton.Interactable = !sent;
        if (sent)
            FriendsDialog.ReportGiftTaken();
    }
}
