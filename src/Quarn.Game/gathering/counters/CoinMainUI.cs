/// <summary>The coin counter.</summary>
public sealed class CoinMainUI() : CurrencyMainUI(Defs.CurrencyType.Coin)
{
    public void OnCoinAddButtonClicked() => OpenShopAtSource(Defs.ShopOpenUiType.AddCoin);

    /// <summary>
    /// Amount and Limit are read at the click, so the tip gives current figures even while the
    /// counter is still rolling towards them.
    /// </summary>
    public void OnTipButtonClicked() => ShowTip(Funcs.GetLang("LANG_COIN_TIP", Amount, Limit));

    [Template(Folder + nameof(CoinMainUI))]
    private static Node Create() => new CoinMainUI().Layout();

    private RectNode Layout() => Layout("icons/coin", OnCoinAddButtonClicked, OnTipButtonClicked);
}
