public sealed partial class ExchangePowerDialog
{
    [Template("Prefabs/Dialogs/ExchangePowerDialog")]
    private static Node Create() => new ExchangePowerDialog().Layout();

    /// <summary>
    /// Builds the card that both offers share and places the given button at its foot. The icon and
    /// the amount are handed back blank, because they depend on the kind of power, which InitView
    /// and SetPowerData fill in.
    /// </summary>
    private static RectNode Offer(string name, Words title, RectNode button, out Image icon, out Label amount) =>
        Theme.Card(name, 280, 290).Holding(
            Theme.Heading("TitleText", title, 24).AlongTop(14, 34, sides: 12),
            Theme.Showcase("Power", null, 120, out icon).At(0, 28).Holding(
                Theme.Outlined("NumText", "", 34).Sized(120, 48).CenteredAt(Anchor.BottomRight, -6, 18).Bind(out amount)),
            button.At(Anchor.Bottom, 0, 18));

    /// <summary>
    /// The diamond button hands back its label, since its price changes, while the video button
    /// hands back itself, to be greyed when no video is ready. The count of videos left is centred
    /// under the second card: two cards of 280 with a gap of 24 put that card's centre at (280 +
    /// 24) / 2 = 152.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 700, 540,
        Theme.Title(Words.Of("LANG_POWER_NOT_ENOUGH"), 470),
        Theme.CloseButton(OnCloseDialogButtonClicked),
        Ui.Icon("PowerIcon", null, 72).At(-256, 164).Bind(out _powerIcon),
        Theme.Text("ContentText", "", 22).Aligned(Anchor.Left).Sized(500, 90).At(42, 164).Bind(out _contentText),
        Ui.Row("Offers", 24,
            Offer("Refill", Words.Of("LANG_POWER_REFILL"),
                Theme.PriceButton("DiamondButton", Tone.Green, "icons/diamond", "", OnDiamondButtonClicked)
                    .Bind(out _diamondText),
                out _refillIcon, out _refillNumText),
            Offer("Video", Words.Of("LANG_POWER"),
                Theme.PriceButton("RvButton", Tone.Blue, "icons/video", Words.Of("LANG_POWER_WATCH"),
                    OnRewardVideoButtonClicked).Bind(out _RvButton),
                out _videoIcon, out _videoNumText)).At(0, -42),
        Theme.Note("RvPlayCount").Sized(280, 28).At(152, -205).Bind(out _rvPlayCount));
}
