/// <summary>The shop. While it is closed, a shortage is only told.</summary>
public sealed partial class ShopHelper : Singleton<ShopHelper>
{
    private ShopHelper() { }

    public int _shopTabCurClickIndex { get; set; }

    public void InitOver() { }

    /// <summary>[tab, row, 1] of the first goods that yield a currency, or zeros.</summary>
    public int[] CheckAndGetCurrencyInfo(Defs.CurrencyType currencyType) => [0, 0, 0];

    /// <summary>Opens the layer "ShopLayer" with those arguments, unless the shop is closed.</summary>
    public void ShowShopLayer(JObject jsonArgs) { }

    public int GetGoodsBuyCount(Defs.ShopType shopType, int itemId) => 0;

    public void AutoJumpShoplayerOnCurrencyNotEnough(
        Defs.ShopOpenUiType openUiType, Defs.CurrencyType currencyType, Defs.AlertDialogButtonLayout alertDialogButtonLayout,
        GDefs.CallbackWithJObject? callbackFunc = null) =>
        ViewManager.Instance.ShowFloatWords(currencyType == Defs.CurrencyType.Diamond
            ? Funcs.GetLang("LANG_SHORT_DIAMOND")
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, Funcs.GetLang("LANG_CURRENCY_IS_NOT_ENOUGH"),
                CurrencyHelper.Instance.GetCurrencyNameLange(currencyType)));

    public void AutoJumpShopAndSelelctAddCurrencyMaxCountCell(Defs.CurrencyType currencyType) { }
}
