/// <summary>What the house says when a price in a currency cannot be paid.</summary>
public static class ElvesPayment
{
    private const string ShortfallEvent = "Diamond_lack";

    /// <summary>
    /// Diamonds bring a message and two tracking events, coins a message alone, and another
    /// currency passes silently. Nothing is charged or opened here, so the caller must stop the
    /// purchase itself, as SetDecorationReapireSpeed does by returning.
    /// </summary>
    public static void SayShortOf(Defs.CurrencyType currency)
    {
        switch (currency)
        {
            case Defs.CurrencyType.Diamond:
                ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_SHOP_DEMAIN_NOT_ENOUGH"));
                DotManager.Instance.SendTrackEvt(GDefs.TrackType.AF | GDefs.TrackType.TGA, ShortfallEvent,
                    new() { ["AssetCost_location"] = (int)Defs.ShopOpenUiType.ElvesHouse });
                DotManager.Instance.SendCrashReportAnalyticsEvt(ShortfallEvent);
                break;
            case Defs.CurrencyType.Coin:
                ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_SHOP_COIN_NOT_ENOUGH"));
                break;
        }
    }
}
