/// <summary>The wood counter.</summary>
public sealed class WoodMainUI() : CurrencyMainUI(Defs.CurrencyType.Wood)
{
    public void OnWoodAddButtonClicked() => OpenShopAtSource(Defs.ShopOpenUiType.AddWood);

    public void OnTipButtonClicked() => ShowTip(Funcs.GetLang("LANG_WOOD_TIP", Amount, Limit));

    [Template(Folder + nameof(WoodMainUI))]
    private static Node Create() => new WoodMainUI().Layout();

    /// <summary>
    /// Passing both handlers gives the counter an add button that opens the shop, and a tip that
    /// opens on a click elsewhere on it.
    /// </summary>
    private RectNode Layout() => Layout("icons/wood", OnWoodAddButtonClicked, OnTipButtonClicked);
}
