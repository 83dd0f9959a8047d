using static Defs;

public sealed partial class CurrencyHelper
{
    public void ShowGotoIAPShopAlertDialog(ShopOpenUiType openUiType, GDefs.CallbackWithJObject? callbackFunc = null)
    {
        ShopHelper.Instance.AutoJumpShoplayerOnCurrencyNotEnough(
            openUiType, CurrencyType.Diamond, AlertDialogButtonLayout.UpDown, callbackFunc);
        ReportShortfall(openUiType);
    }

    public string GetCurrencyNameLange(CurrencyType kind) => Funcs.GetLang(kind switch
    {
        CurrencyType.Diamond => "LANG_DIAMOND",
        CurrencyType.Score => "LANG_SCORE",
        CurrencyType.Wood => "LANG_WOOD",
        CurrencyType.Sand => "LANG_SAND",
        _ => "LANG_COIN",
    });

    /// <summary>The item lines in the shop that yield a currency.</summary>
    public int[] GetCurrencyAddGoodsTypeId(CurrencyType kind) => SysConfig.Get<int[]>(kind switch
    {
        CurrencyType.Wood => "CURRENCY_ADD_WOOD_TO_CELLID",
        CurrencyType.Sand => "CURRENCY_ADD_SAND_TO_CELLID",
        _ => "CURRENCY_ADD_COIN_TO_CELLID",
    });

    /// <summary>The item lines in the shop that raise a currency's limit.</summary>
    public int[] GetCurrencyAddLimitGoodsTypeId(CurrencyType kind) => SysConfig.Get<int[]>(
        kind == CurrencyType.Wood ? "CURRENCY_ADD_WOOD_LIMIT_TO_CELLID" : "CURRENCY_ADD_COIN_LIMIT_TO_CELLID");

    /// <summary>Tells the player that a currency is short, and offers a way to more.</summary>
    public void OfferShop(CurrencyType kind, ShopOpenUiType place)
    {
        if (kind is CurrencyType.Coin or CurrencyType.Sand)
            ShopHelper.Instance.AutoJumpShoplayerOnCurrencyNotEnough(place, kind, AlertDialogButtonLayout.UpDown, null);
        else if (kind == CurrencyType.Diamond)
            ShowGotoIAPShopAlertDialog(place);
    }
}
