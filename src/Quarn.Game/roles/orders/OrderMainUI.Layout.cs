public sealed partial class OrderMainUI
{
    [Template(Folder + nameof(OrderMainUI))]
    private static Node Create() => new OrderMainUI().Layout();

    /// <summary>
    /// The binds fill the fields that CheckOrderState writes to, so this has to run before the
    /// first redraw. Glow and icon share one anchor and offset, and start hidden.
    /// </summary>
    private RectNode Layout() => Ui.Box(nameof(OrderMainUI),
        Theme.HudButton("OrderButton", Tone.Orange, "orders/basket", Words.Of("LANG_ORDER_TITLE"), OnOrderButtonClicked)
            .Bind(out _titleText),
        Ui.Icon("Glow", "effects/glow", 76).Tinted(Palette.Gold).CenteredAt(Anchor.TopRight, -10, -8).Hidden()
            .Bind(out _effectObject),
        Ui.Icon("StateImage", null, 46).CenteredAt(Anchor.TopRight, -10, -8).Hidden().Bind(out _orderStateImage))
        .Sized(96).With(this);
}
