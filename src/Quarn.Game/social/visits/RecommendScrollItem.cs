/// <summary>A row of the recommended users: who they are, and a button that asks them to be friends.</summary>
public sealed class RecommendScrollItem : Component
{
    /// <summary>
    /// The dialog derives the width of its list from this, so a change here moves its layout too.
    /// </summary>
    public const float Width = 440;
    public const float Height = 100;

    private const float HeadSide = 72;

    private Image _headImage = null!;
    private Label _nameText = null!;
    private Label _blockText = null!;
    private Label _roleText = null!;
    private Button _sendButton = null!;
    private Label _sendText = null!;
    private RectNode _sendedImage = null!;
    private FriendsAddDialog? _addDialog;
    private RecyclingList? _scrollView;
    private int _recommendIndex = -1;
    /// <summary>
    /// Empty while the row has no user; a press then plays its sound and does nothing more.
    /// </summary>
    private string _recommendUID = "";

    public static RectNode Build(string template)
    {
        // The component comes before its button, because the button's handler is a method of this
        // very instance. It joins the node only when the card is made below.
        var row = new RecommendScrollItem();
        RectNode send = Theme.Button("SendButton", Tone.Green, Words.Of("LANG_SEND"), row.OnSendButtonClicked, 120, 56)
            .CenteredAt(Anchor.Right, -76, 0).Bind(out row._sendButton);
        // The rename must precede the next lookup, which asks for the new name.
        send.Require("Text").Name = "SendText";
        row._sendText = send.Require("SendText").Require<Label>();
        return Theme.Card(template, Width, Height).With(row).Holding(
            FriendCard.Portrait(HeadSide, out row._headImage),
            Theme.Heading("NameText", "", 22).Aligned(Anchor.Left).Plain().Sized(190, 30).At(Anchor.TopLeft, 104, -14)
                .Set<Label>(static name => name.BestFit = false).Bind(out row._nameText),
            Ui.Row("Tallies", 20,
                FriendCard.Tally("Blocks", "icons/block", out row._blockText),
                FriendCard.Tally("Roles", "icons/worker", out row._roleText))
                .At(Anchor.BottomLeft, 104, 14),
            send,
            Ui.Icon("SendedImage", VisitArt.Sent, 64).CenteredAt(Anchor.Right, -76, 0).Hidden().Bind(out row._sendedImage));
    }

    public void SetRecommendItem(FriendsAddDialog dialog, RecyclingList view, int index)
    {
        (_scrollView, _addDialog, _recommendIndex) = (view, dialog, index);
        // Emptied before the lookup, so that a reused row whose index has no user cannot send a
        // request for the one it showed before.
        _recommendUID = "";
        if (FriendsHelper.Instance.GetRecommendDetailByIndex(index) is not { } user)
            return;
        _recommendUID = user._UID;
        _headImage.Sprite = FriendNames.Portrait(user._headID);
        Funcs.SetTextWithEllipsis(_nameText, user._name.Length > 0 ? user._name : user._UID);
        _blockText.Text = user._blockCount.ToText();
        _roleText.Text = user._roleCount.ToText();
        _sendText.Say("LANG_SEND");
        // A reused row may still carry the disabled button of an earlier press. This also gives
        // the button back when the dialog redraws the row after a failed request.
        _sendButton.Interactable = true;
        _sendButton.Node.Active = !user._isSendApply;
        _sendedImage.Active = user._isSendApply;
    }

    public void OnSendButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_recommendUID.Length == 0 || _addDialog == null)
            return;
        bool sent = _addDialog.SendAddFriendRequest(_recommendUID);
        // Stays off until the reply makes the dialog draw the row again, which shows either the
        // button or the sent mark.
        _sendButton.Interactable = !sent;
        // Only a request that went out is tracked, not one stopped by the own uid or the network
        // check.
        if (sent)
            DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Recommended_Click", new() { ["Recommended_Friends"] = 1 });
    }
}
