/// <summary>The real-money offers on a screen of their own.</summary>
public sealed class IAPShopLayer : Layer
{
    private IAPShopPanel _iapPanel = null!;

    /// <summary>
    /// Run with null when the player closes the layer, and at most once for each time it is set.
    /// </summary>
    public GDefs.CallbackWithJObject? _colseCallback { get; set; }

    public override void InitView()
    {
        base.InitView();
        _bottomMaskPanel.Color = Color.Black.WithAlpha(Dialog.DimAlpha);
        _iapPanel.InitPanel();
    }

    /// <summary>
    /// The panel has no tick of its own and depends on this call to keep its visible cards up to
    /// date.
    /// </summary>
    public override void Proc()
    {
        base.Proc();
        _iapPanel.Proc();
    }

    public void OnCloseButtonClicked()
    {
        Sfx.ClickButton.Play();
        _colseCallback?.Invoke(null);
        // Cleared at once, so another press while the layer is still disappearing does not run the
        // callback again.
        _colseCallback = null;
        ShowDisappearAni();
    }

    [Template("Prefabs/Layers/IAPShopLayer")]
    private static Node Create() => new IAPShopLayer().Layout();

    private RectNode Layout() => Theme.View(this, Theme.Frame("BgImage", 990, 568).At(0, -40).Holding(
        Theme.Title(Words.Of("LANG_IAP_RECHARGE")),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Well("Well", 0, 0).Fill(new Insets(36, 58, 36, 42)).Holding(IAPShopPanel.Build().Fill().Bind(out _iapPanel))));
}
