/// <summary>The sand counter.</summary>
public sealed class SandMainUI() : CurrencyMainUI(Defs.CurrencyType.Sand)
{
    public void OnSandAddButtonClicked() => OpenShopAtSource(Defs.ShopOpenUiType.AddSand);

    /// <summary>
    /// Passes the amount alone, unlike the coin and wood tips, so the LANG_SAND_TIP text has no
    /// limit to fill in.
    /// </summary>
    public void OnTipButtonClicked() => ShowTip(Funcs.GetLang("LANG_SAND_TIP", Amount));

    [Template(Folder + nameof(SandMainUI))]
    private static Node Create() => new SandMainUI().Layout();

    private RectNode Layout() => Layout("icons/sand", OnSandAddButtonClicked, OnTipButtonClicked);
}
