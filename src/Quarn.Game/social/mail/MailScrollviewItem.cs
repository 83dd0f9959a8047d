/// <summary>One row of the mailbox: whether it is read, its title and its day.</summary>
public sealed class MailScrollviewItem : Component
{
    /// <summary>
    /// The names and sizes are public so that code outside the row can refer to them without
    /// building one.
    /// </summary>
    public const string TemplateName = "ImageBg";
    public const float Width = 372;
    public const float Height = 96;

    private const float IconSide = 60;

    // Two lines of a title at its own size, above the day, about the middle that one line has always had.
    private const float TitleHeight = 56;

    private Node _highlight = null!;
    private Node _openedIcon = null!;
    private Node _unopenedIcon = null!;
    private Node _hasReadMark = null!;
    private Node _unreadDot = null!;
    private Label _mailTitleText = null!;
    private Label _timeText = null!;
    private Image _kindIcon = null!;
    private MailDialog? _mailDialog;

    /// <summary>
    /// Null until the first OnItemUpdateData, as is the dialog; a press before then plays the sound
    /// and does nothing more.
    /// </summary>
    public MailDetailInfo? _mailDetailInfo { get; private set; }

    public int _index { get; private set; } = -1;

    public bool IsHighlighted => _highlight.Active;

    /// <summary>
    /// The component is created before its nodes because each Bind below writes into one of its
    /// fields. The row comes out without a mail: title, day and badge are filled by
    /// OnItemUpdateData.
    /// </summary>
    public static RectNode Build()
    {
        var row = new MailScrollviewItem();
        return Theme.Card(TemplateName, Width, Height).With(row).Pressable(row.OnItemButtonClicked).Holding(
            Ui.Picture("Highlight", "ui/chosen").Fill(-3).Hidden().Bind(out row._highlight),
            Ui.Icon("OpenedIcon", "atlas/MailUI/mail-open", IconSide).CenteredAt(Anchor.Left, 48).Bind(out row._openedIcon),
            Ui.Icon("UnopenedIcon", "atlas/MailUI/mail-closed", IconSide).CenteredAt(Anchor.Left, 48)
                .Bind(out row._unopenedIcon),
            Ui.Icon("KindIcon", null, 34).CenteredAt(Anchor.BottomLeft, 70, 20).Bind(out row._kindIcon),
            Ui.Picture("UnreadDot", "ui/red-point").Sized(22).CenteredAt(Anchor.TopLeft, 74, -18).Bind(out row._unreadDot),
            Theme.Heading("MailTitleText", "", 21).Aligned(Anchor.Left).Plain().Sized(200, TitleHeight).Set<Label>(Clipped)
                .At(Anchor.TopLeft, 92, -6).Bind(out row._mailTitleText),
            Theme.Note("TimeText").Aligned(Anchor.Left).Sized(186, 26).At(Anchor.BottomLeft, 92, 8).Bind(out row._timeText),
            Ui.Column("HasReadMark", 0,
                Ui.Icon("Icon", "atlas/MailUI/read", 34),
                Theme.Note("HasReadText", Words.Of("LANG_MAIL_HAS_READ"), 16).Sized(76, 22))
                .CenteredAt(Anchor.Right, -46).Bind(out row._hasReadMark));
    }

    /// <summary>A long title shrinks, and then is cut, so that every row keeps its height.</summary>
    public static void Clipped(Label label) => label.Truncates = true;

    /// <summary>
    /// Every mark is set both ways, on or off, so a row that showed another mail before keeps
    /// nothing of it.
    /// </summary>
    public void OnItemUpdateData(MailDialog dialog, MailDetailInfo mail, int index)
    {
        (_mailDialog, _mailDetailInfo, _index) = (dialog, mail, index);
        // This covers the state at binding; a choice made later reaches the row through
        // MailClickindexEvent.
        _highlight.Active = index == dialog._curClickMailIndex;
        _openedIcon.Active = _hasReadMark.Active = mail.status;
        _unopenedIcon.Active = _unreadDot.Active = !mail.status;
        // The mail's type is tested before its rewards, so a gift code or link mail keeps its own
        // badge even when it carries a reward.
        _kindIcon.Sprite = Art.Get(KindPicture(mail));
        mail.TitleWords.ShowOn(_mailTitleText);
        // The server's present time is formatted exactly as the mail's day is, so equal texts mean
        // the same UTC day, whatever the device's clock says.
        if (mail.Day == GFuncs.GetUTC0TimeString(NetManager.Instance._serverUTCTime, MailDetailInfo.DayFormat))
            _timeText.Say("LANG_MAIL_TODAY");
        else
            _timeText.Text = mail.Day;
    }

    /// <summary>A badge on the envelope: a gift, news, a gift code or a link.</summary>
    private static string KindPicture(MailDetailInfo mail) => (Defs.MailType)mail.type switch
    {
        Defs.MailType.CDKExchange => "atlas/MailUI/type-code",
        Defs.MailType.AFDeepLink => "atlas/MailUI/type-link",
        _ when mail.HasReward => "atlas/MailUI/type-reward",
        _ => "atlas/MailUI/type-news",
    };

    /// <summary>
    /// Only an enabled row hears the choice; one that was disabled meanwhile takes its highlight
    /// from the next OnItemUpdateData.
    /// </summary>
    protected override void OnEnabled() =>
        Defs.CustomEventType.MailClickindexEvent.AddListener(OnUpdateClickState);

    protected override void OnDisabled() =>
        Defs.CustomEventType.MailClickindexEvent.RemoveListener(OnUpdateClickState);

    /// <summary>
    /// All enabled rows get the same event and compare it with their own index, so one dispatch
    /// lights the new row and clears the old. Without an index the value is -1, which clears every
    /// row bound to a place in the list.
    /// </summary>
    private void OnUpdateClickState(CEvent evt) =>
        _highlight.Active = evt._jsonArgs is { } args && args.Int("index", -1) == _index;

    private void OnItemButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_mailDialog != null && _mailDetailInfo != null)
            _mailDialog.OnItemClickByIndex(_index, _mailDetailInfo.id);
    }
}
