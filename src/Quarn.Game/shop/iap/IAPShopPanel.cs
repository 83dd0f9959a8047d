/// <summary>The shop's page of real-money offers.</summary>
public sealed partial class IAPShopPanel : Component
{
    /// <summary>The shop screen stretches it over a well of 918 x 468.</summary>
    public static RectNode Build() => Ui.Box(nameof(IAPShopPanel)).With(new IAPShopPanel());

    public void InitPanel() { }

    public void Proc() { }
}
