public sealed partial class MailDialog
{
    private const float ListWidth = MailScrollviewItem.Width + 24;
    /// <summary>
    /// Equals the private Height of MailDetailInfoPanel; change both together, or the list and the
    /// details beside it no longer end level.
    /// </summary>
    private const float PageHeight = 436;
    private const float PageTop = -78;
    // Wide enough for "Claim all" and "Delete read" at their own size in every language.
    private const float BulkButtonWidth = 264;

    /// <summary>
    /// ShowWhetherEmpty switches these parts: the well, the details panel and the bulk buttons show
    /// together, and _notMailObject only when they do not.
    /// </summary>
    private Node _listWell = null!;
    private Node _notMailObject = null!;
    private Node _bulkButtons = null!;
    /// <summary>
    /// Gets its row count and row callback in InitView; the callback takes rows by
    /// MailScrollviewItem.TemplateName, so the template passed in Layout must be that item's.
    /// </summary>
    private RecyclingList _mailList = null!;
    private MailDetailInfoPanel _mailDetailInfoPanel = null!;

    [Template("Prefabs/Dialogs/MailDialog")]
    private static Node Create() => new MailDialog().Layout();

    /// <summary>
    /// The side margins of 44 leave 852 of the 940 width; the details panel takes 440, so ListWidth
    /// must stay under 412 or the two overlap.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 940, 648,
        Theme.Title(Words.Of("LANG_MAIL_TITLE")),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Well("ListWell", ListWidth, PageHeight).At(Anchor.TopLeft, 44, PageTop).Bind(out _listWell).Holding(
            Theme.List("MailList", 8, horizontal: false, MailScrollviewItem.Build()).Fill(4).Bind(out _mailList)),
        MailDetailInfoPanel.Build().At(Anchor.TopRight, -44, PageTop).Bind(out _mailDetailInfoPanel),
        Ui.Row("BulkButtons", 40,
            Theme.PriceButton("DelHasReadButton", Tone.Red, "atlas/MailUI/delete-read", Words.Of("LANG_MAIL_DEL_READ"),
                OnAutoDelButtonClicked, BulkButtonWidth),
            Theme.PriceButton("ReceiveRewardButton", Tone.Green, "atlas/MailUI/receive-all",
                Words.Of("LANG_MAIL_RECEIVE_REWARD"), OnAutoReceivedButtonClicked, BulkButtonWidth))
            .At(Anchor.Bottom, 0, 46).Bind(out _bulkButtons),
        Ui.Box("NotMailObject",
            Ui.Icon("Picture", "atlas/MailUI/empty", 160).At(0, 50),
            Theme.Text("NotMailText", Words.Of("LANG_MAIL_NOT_MAIL_LIST"), 26).Sized(600, 44).At(0, -70))
            .Fill().Hidden().Bind(out _notMailObject));
}
