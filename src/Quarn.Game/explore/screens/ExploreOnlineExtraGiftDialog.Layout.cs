public sealed partial class ExploreOnlineExtraGiftDialog
{
    private const float Width = 640;
    private const float Height = 540;
    /// <summary>
    /// With a drawing of 120 on it, the disc leaves a rim of 35 on either side.
    /// </summary>
    private const float DiscSide = 190;

    /// <summary>The gift's drawing on its disc: a small item's canvas is mostly empty ground.</summary>
    private const float GiftSide = 120;

    [Template("Prefabs/Dialogs/" + nameof(ExploreOnlineExtraGiftDialog))]
    private static Node Create() => new ExploreOnlineExtraGiftDialog().Layout();

    /// <summary>
    /// InitView writes to what is bound here, so this runs first. Both buttons share one box, and
    /// InitView switches on the one that fits the way the gift is taken. Each is bound twice, once
    /// as a node to show or hide and once as the label to write on.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, Width, Height,
        Theme.Title(default, 440).Bind(out _titleText),
        Theme.CloseButton(OnDialogCloseButtonClicked),
        Ui.Picture("Gift", "ui/disc").Sized(DiscSide).At(0, 70).Holding(
            Ui.CloseUp("Icon", null, GiftSide).At(0, 6).Bind(out _iconImage)),
        Theme.Text("RewardText", "", 23).Sized(Width - 110, 64).At(0, -82).Bind(out _rewardText),
        Ui.Box("Buttons",
            Theme.Button("BuyButton", Tone.Green, "", OnGetButtonClicked, 260).Bind(out _buyButton).Bind(out _buyText),
            Theme.PriceButton("RVButton", Tone.Green, "icons/video", "", OnRewardVideoButtonClicked, 260)
                .Bind(out _RVButton).Bind(out _RVText).Hidden())
            .Sized(Width - 80, Theme.ButtonHeight).At(Anchor.Bottom, 0, 44));
}
