/// <summary>The mailbox's right side: the chosen mail's title, words and rewards, and its claim button.</summary>
public sealed class MailDetailInfoPanel : Component
{
    /// <summary>A mail may carry more rewards; those beyond the slots are granted all the same.</summary>
    public const int SlotCount = 4;

    private const float Width = 440;
    private const float Height = 436;
    private const float SlotSide = 92;

    // The count stands inside the slot's frame, clear of its bottom border.
    private const float CountLift = 22;
    private const float ItemIconSide = 100;
    private const float CurrencyIconSide = 62;

    private Node _noClickPart = null!;
    private Node _detailPart = null!;
    private Label _titleText = null!;
    private Label _descText = null!;
    private RectNode _scrollviewContent = null!;
    private Node _receiveButton = null!;
    private Node _receivedMark = null!;

    public MailDetailInfo? _mailDetailInfo { get; private set; }

    public static RectNode Build()
    {
        var panel = new MailDetailInfoPanel();
        return Theme.Card(nameof(MailDetailInfoPanel), Width, Height).With(panel).Holding(
            Ui.Box("NoClickPart",
                Ui.Icon("Picture", "atlas/MailUI/none-chosen", 160).At(0, 40),
                Theme.Note("NoClickDescText", Words.Of("LANG_MAIL_NOT_MAIL_DESC"), 22).Sized(Width - 60, 64).At(0, -90))
                .Fill().Bind(out panel._noClickPart),
            Ui.Box("DetailPart",
                Theme.Heading("TitleText", "", 26).Plain().AlongTop(14, 68, sides: 24).Set<Label>(MailScrollviewItem.Clipped)
                    .Bind(out panel._titleText),
                Theme.Text("DescText", "", 21).Aligned(Anchor.TopLeft).Plain().AlongTop(86, 124, sides: 28)
                    .Set<Label>(MailScrollviewItem.Clipped)
                    .Bind(out panel._descText),
                Ui.Row("RewardContent", 10, [.. Enumerable.Range(0, SlotCount).Select(Slot)])
                    .At(Anchor.Bottom, 0, 112).Bind(out panel._scrollviewContent),
                Theme.Button("ReceiveButton", Tone.Green, Words.Of("LANG_GOODS_MAP_RECIVE"), panel.OnReceiveRewardButton)
                    .At(Anchor.Bottom, 0, 22).Bind(out panel._receiveButton),
                Ui.Row("ReceivedMark", 8,
                    Ui.Icon("Icon", "atlas/MailUI/claimed", 48),
                    Theme.Heading("ReceiveText", Words.Of("LANG_GOODS_MAP_BERECIVE"), 24).Tinted(Palette.Good).Hugging(300))
                    .At(Anchor.Bottom, 0, 30).Bind(out panel._receivedMark))
                .Fill().Bind(out panel._detailPart));
    }

    /// <summary>Shows a mail, or the hint to pick one. Showing an unread mail without rewards reads it.</summary>
    /// <param name="readsUnread">False for the redraw after a read reply: a mail that the server refused is not asked for
    /// again until it is chosen again.</param>
    public void UpdatePanel(MailDetailInfo? mail, bool readsUnread = true)
    {
        _mailDetailInfo = mail;
        _noClickPart.Active = mail == null;
        _detailPart.Active = mail != null;
        if (mail == null)
            return;

        mail.TitleWords.ShowOn(_titleText);
        mail.ContentWords.ShowOn(_descText);

        for (int slot = 0; slot < SlotCount; slot++)
            ShowSlot((RectNode)_scrollviewContent.Children[slot], mail.reward.ElementAtOrDefault(slot));

        _receiveButton.Active = mail.HasReward && !mail.status;
        _receivedMark.Active = mail.HasReward && mail.status;
        if (!mail.HasReward && !mail.status && readsUnread)
            MailHelper.Instance.CmdSetMailHasReadByIds([mail.id]);
    }

    /// <summary>The pictures of the rewards shown, in order: where claimed rewards fly from.</summary>
    public List<Node> GetRewardIcons() =>
        [.. _scrollviewContent.Children.Where(static slot => slot.Active).Select(static slot => slot.Require("ImageIcon"))];

    private static RectNode Slot(int index) => Ui.Picture($"Slot{index}", "atlas/MailUI/slot").Sized(SlotSide).Holding(
        Ui.Icon("ImageIcon", null, ItemIconSide).At(0, 6),
        Theme.Outlined("CountText", "", 20).Sized(SlotSide, 28).CenteredAt(Anchor.Bottom, 0, CountLift));

    private static void ShowSlot(RectNode slot, IReadOnlyList<int>? reward)
    {
        slot.Active = reward != null;
        if (reward == null)
            return;
        var type = (Defs.GoodsType)reward[0];
        RectNode icon = (RectNode)slot.Require("ImageIcon");
        icon.Require<Image>().Sprite = Funcs.GetGoodsIconByType(type, reward[1]);
        // Currency pictures fill their canvas, while an item has air around it.
        icon.Sized(Funcs.GetCurrencyTypeByGoodsType(type) == Defs.CurrencyType.None ? ItemIconSide : CurrencyIconSide);
        slot.Require("CountText").Require<Label>().Text = $"X{reward[2]}";
    }

    private void OnReceiveRewardButton()
    {
        Sfx.ClickButton.Play();
        if (_mailDetailInfo is { HasReward: true } mail)
            MailHelper.Instance.CmdSetMailHasReadByIds([mail.id]);
    }
}
