public sealed partial class UnlockCondition
{
    [Template(TemplatePath)]
    private static Node Create() => new UnlockCondition().Layout();

    /// <summary>
    /// Builds the panel in its locked state: the sign shows and the button group is hidden until
    /// ShowButton swaps them. The group's CanvasGroup must stay, because HideAndDisableButton
    /// requires it.
    /// </summary>
    private RectNode Layout() => Ui.Box(nameof(UnlockCondition)).Sized(0).With(this).With(LockerBoard.WaitsForGuide()).Holding(
        Ui.Box("Fog").With(new Puppet().Show("sky/cloud-1", "land/fog")).Bind(out _fogAnimation),
        Ui.Column("Sign", 0, Ui.Icon("Lock", "icons/lock", 56).Bind(out _lockIcon))
            .With(new Image { Sprite = Art.Get("ui/panel") })
            .Set<ColumnLayout>(static column => column.Padding = new Insets(14, 10))
            .At(Anchor.Bottom).Bind(out _sign),
        Theme.RoundButton("EventLockButton", Tone.Orange, "icons/lock", OnButtonClickedInTimeActivity, 84)
            .At(Anchor.Bottom, 0, -8).Bind(out _timeActivityLockerIcon),
        Ui.Box("Buttons",
            // The holder pulses, so that a press can still squash the button.
            Ui.Box("Pulse", AreaButton("UnlockButton", Tone.Green, "icons/unlock", "LANG_UNLOCK_AREA").Bind(out _unlockButton))
                .At(0, 90),
            AreaButton("PurchaseButton", Tone.Orange, "icons/key", "LANG_BUY_AREA").At(0, 60)
                .Bind(out _unlockButtonForPurchasing),
            MagicBar().At(10, 0).Bind(out _magicProgressBarFrameBg))
            .With(new CanvasGroup()).Hidden().Bind(out _unlockButtonRoot));

    /// <summary>
    /// Both area buttons lead to the same handler, where the unlock type later decides between
    /// opening the area and offering it for sale.
    /// </summary>
    private RectNode AreaButton(string name, Tone tone, string icon, string textKey) =>
        Theme.PriceButton(name, tone, icon, Words.Of(textKey), OnUnlockButtonClicked, 230, 80);

    private RectNode MagicBar()
    {
        RectNode bar = Theme.Bar("Magic", Tone.Blue, 150, 32, out _magicProgressBar).Bind(out _magicProgressText);
        // The moving bar is a clone of the plain one, so it has the same shape and lies over it.
        // It starts empty, and ShowMagicFill fills it after a press.
        _magicProgressAniBar = _magicProgressBar.Node.Clone(bar).Require<Image>();
        _magicProgressAniBar.Sprite = Art.Get(Tone.Orange.Sprite("bar"));
        _magicProgressAniBar.Fill = 0;
        // The clone was added after the text and would cover it, so the text is moved to the front
        // again.
        _magicProgressText.Node.MoveToFront();
        return bar.Holding(Ui.Icon("Icon", "icons/magic", 50).CenteredAt(Anchor.Left, -10));
    }
}
