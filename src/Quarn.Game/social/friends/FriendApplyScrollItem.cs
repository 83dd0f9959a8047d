/// <summary>A friend request's row: who asks, and agree or ignore.</summary>
public sealed class FriendApplyScrollItem : Component
{
    public const string TemplateName = "FriendApplyScrollItem";
    public const string HeadTemplateName = TemplateName + FriendRowPieces.HeadSuffix;

    private const string TipColor = "#DC7B46";
    private const string NameColor = "#824635";

    /// <summary>
    /// Build binds these parts once per row; SetApplyItemInfo then refills the same parts for
    /// whichever request the row shows.
    /// </summary>
    private Image _headImage = null!;
    private Label _tipText = null!;
    private Label _agreeText = null!;
    private Label _ignoreText = null!;
    private Button _agreeButton = null!;
    private Button _ignoreButton = null!;

    [NotCloned] private RecyclingList? _scrollView;
    [NotCloned] private int _applyIndex = -1;
    /// <summary>
    /// Empty means that the row stands for no request, and both click handlers stop on it after the
    /// click sound.
    /// </summary>
    [NotCloned] private string _applyUID = "";
    [NotCloned] private FriendsDialog? _friendsDialog;

    /// <summary>
    /// The component is created before its nodes, because the out arguments write into its fields
    /// and the buttons take its methods as their handlers.
    /// </summary>
    public static RectNode Build(string name)
    {
        var row = new FriendApplyScrollItem();
        return FriendRowPieces.Card(name, row).Holding(
            FriendRowPieces.Portrait(out row._headImage),
            Theme.Text("TipText", "", 22).Aligned(Anchor.Left).Sized(330, 84)
                .CenteredAt(Anchor.Left, FriendRowPieces.TextStart + 165, 0).Bind(out row._tipText),
            FriendRowPieces.Button("AgreeButton", Tone.Green, "LANG_AGREE", row.OnAgreeButtonClicked,
                out row._agreeButton, out row._agreeText).CenteredAt(Anchor.Right, -250, 0),
            FriendRowPieces.Button("IgnoreButton", Tone.Blue, "LANG_IGNORE", row.OnIgnoreButtonClicked,
                out row._ignoreButton, out row._ignoreText).CenteredAt(Anchor.Right, -86, 0));
    }

    /// <summary>
    /// Binds the row to the request at the index. The uid is cleared before the lookup, so an index
    /// without a request leaves a row whose buttons send nothing, instead of one still acting for
    /// the previous request.
    /// </summary>
    public void SetApplyItemInfo(FriendsDialog dialog, RecyclingList view, int index)
    {
        (_scrollView, _friendsDialog, _applyIndex, _applyUID) = (view, dialog, index, "");
        if (FriendsHelper.Instance.GetApplyDetailByIndex(index) is not { } apply)
            return;

        _applyUID = apply._applyUserUID;
        FriendRowPieces.ShowPortrait(_headImage, apply._applyHeaderID);
        // A request without a name shows the uid in its place. Literal is needed because the
        // result goes into rich text, where a "<" typed by the other player could start a tag.
        string name = FriendNames.Literal(apply._applyUserName.Length == 0 ? apply._applyUserUID : apply._applyUserName);
        // The interpolation runs first and wraps the translated sentence in its colour;
        // string.Format then fills the sentence's {0}. With "{0} asks" and Ann, the name gets its
        // own colour tag inside the outer one. Braces in a translation therefore count as
        // placeholders, while braces in the name are left alone.
        _tipText.Say(() => string.Format(
            $"<color={TipColor}>{Funcs.GetLang("LANG_FRIEND_TIP_REQUEST")}</color>", $"<color={NameColor}>{name} </color>"));
        _agreeText.Say("LANG_AGREE");
        _ignoreText.Say("LANG_IGNORE");
        // An earlier click may have disabled either button for the request shown before, so each
        // binding enables both again.
        _agreeButton.Interactable = true;
        _ignoreButton.Interactable = true;
    }

    public void OnAgreeButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_applyUID.Length == 0 || _friendsDialog == null)
            return;
        GFuncs.SLog($"agree to the request of {_applyUID}");
        // The button is disabled only when the dialog says that the request went out. On false it
        // stays usable for another try, and nothing is reported.
        bool sent = _friendsDialog.SendAgreeAddFriendRequest(_applyUID);
        _agreeButton.Interactable = !sent;
        if (sent)
            FriendsDialog.ReportRequest(FriendsDialog.AgreeRequest);
    }

    public void OnIgnoreButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_applyUID.Length == 0 || _friendsDialog == null)
            return;
        GFuncs.SLog($"ignore the request of {_applyUID}");
        // Works as agreeing does: the result decides both whether this button is disabled and
        // whether the ignore is reported.
        bool sent = _friendsDialog.SendIgnoreAddFriendRequest(_applyUID);
        _ignoreButton.Interactable = !sent;
        if (sent)
            FriendsDialog.ReportRequest(FriendsDialog.IgnoreRequest);
    }
}
