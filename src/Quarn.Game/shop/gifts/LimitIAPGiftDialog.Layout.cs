public sealed partial class LimitIAPGiftDialog
{
    public const string Picture = "shop/limited-gift";

    /// <summary>How many reward rows fit side by side.</summary>
    public const int MaxRewards = 5;

    /// <summary>
    /// Layout binds these five while it builds the nodes, and the dialog's other half fills them. A
    /// part taken out of the layout leaves its field null, and InitView then fails.
    /// </summary>
    private Label _titleDesc = null!;
    private Countdown _cdTimeText = null!;
    private Label _priceDesc = null!;
    private Label _limitDescText = null!;
    private RewardRow _rewardCellSlots = null!;

    [Template("Prefabs/Dialogs/LimitIAPGiftDialog")]
    private static Node Create() => new LimitIAPGiftDialog().Layout();

    /// <summary>
    /// Texts given as "" are filled later: the title and price by InitView, and the purchases left
    /// by ShowPurchasesLeft, which hides that note for a gift without a limit. The Gift icon uses
    /// the same Picture as the HUD's button, so the two match when the icon flies back.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 760, 620,
        Ui.Icon("Rays", "effects/rays", 260).Tinted(Palette.Gold).At(-190, 154),
        Ui.Icon("Gift", Picture, 210).At(-190, 154),
        Theme.Title(width: 440).Bind(out _titleDesc),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Text("DescText", Words.Of("LANG_LIMIT_GIFT_DESC"), 24).Sized(380, 110).At(130, 184),
        Countdown.Build("Timer", 160).At(136, 100).Bind(out _cdTimeText),
        Theme.Well("Rewards", 670, 160).At(0, -38).Holding(
            RewardRow.Build("Slots", 110, 18).At(0, 4).Bind(out _rewardCellSlots)),
        Theme.Note("PurchasesLeftText", "", 21).Sized(500, 32).At(0, -146).Bind(out _limitDescText),
        Theme.Button("PurchaseButton", Tone.Green, "", OnPurchaseButtonClicked, 280, 76)
            .CenteredAt(Anchor.Bottom, 0, 94).Bind(out _priceDesc));
}
