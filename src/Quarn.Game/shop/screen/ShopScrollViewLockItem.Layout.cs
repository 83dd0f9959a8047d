public sealed partial class ShopScrollViewLockItem
{
    private const string _blockUnlockSprite = "blocks/factory";

    private Image _goodsIcon = null!;
    /// <summary>
    /// This lock shows while the condition is unmet, and _beLockImage takes its place once the row
    /// can be unlocked. UpdateItemInfo keeps exactly one of the two active.
    /// </summary>
    private Node _lockImage = null!;
    private Node _beLockImage = null!;
    private Label _unlockText = null!;
    /// <summary>
    /// Holds the icon, the count and the text of a condition together, so that one switch hides all
    /// three.
    /// </summary>
    private Node _condition = null!;
    private Image _conditionIcon = null!;
    private Label _conditionCount = null!;
    private Label _conditionDesc = null!;

    public static RectNode Build(string name) => new ShopScrollViewLockItem().Layout(name);

    private RectNode Layout(string name)
    {
        // The title label is not kept, so the card goes on saying "???" and does not give away the
        // name of the goods.
        RectNode card = ShopCard.Body(name, "???", out _, out _goodsIcon).With(this).Touchable().Holding(
            Ui.Icon("Lock", "icons/lock", 68).CenteredAt(Anchor.Top, 0, -204).Bind(out _lockImage),
            Ui.Box("BeLock",
                Ui.Picture("Highlight", "shop/highlight").Fill(new Insets(-3, -3)),
                Ui.Icon("Icon", "icons/unlock", 84).CenteredAt(Anchor.Top, 0, -204)).Fill().Bind(out _beLockImage),
            Theme.Heading("UnlockText", "", 22).AlongBottom(40, 130, sides: 14).Bind(out _unlockText),
            Ui.Box("Condition",
                Theme.Text("DescText", "", 19).AlongBottom(76, 118, sides: 8).Bind(out _conditionDesc),
                Theme.Amount("Progress", null, "", 24).CenteredAt(Anchor.Bottom, 0, 46)
                    .Bind(out _conditionIcon).Bind(out _conditionCount)).Fill().Bind(out _condition));
        _conditionIcon.RectNode.Sized(56);
        // The whole card is the button, in whatever state the row is, so UnlockButtonClicked has
        // to check the state itself.
        card.Add<Button>().Clicked.Bind(UnlockButtonClicked);
        return card;
    }
}
