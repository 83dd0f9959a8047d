/*
 * Turns a shortage into an alert whose confirm button leads to a shop. A lack of currency passes
 * through JumpToShopLayerOnSuccCallBack, which picks the shop by the map on screen and has
 * ArgumentsToBuy say where it should open. A currency at its limit, or an item missing for a
 * level-up, goes through the single-button OfferToGo straight to ShopLayer. The jump's target and
 * arguments are worked out on the click, not when the alert appears, so they follow the state at
 * that moment.
 */
using static Defs;

// The alerts that tell of a shortage and lead into the shop.
public sealed partial class ShopHelper
{
    /// <summary>
    /// Compared with a layer's TemplateName and passed to ShowLayer, so it has to equal the event
    /// shop's template name.
    /// </summary>
    public const string EventShopLayer = "TimeActivityShopLayer";

    private const int EventShopMoneyTab = 1;

    public void ShowShopLayer(JObject jsonArgs) => ViewManager.Instance.ShowLayer<ShopLayer>(jsonArgs);

    /// <summary>
    /// Only shows the alert; callbackFunc runs if the player confirms, and cancelling passes no
    /// action. The close button appears in the UpDown layout alone.
    /// </summary>
    public void AutoJumpShoplayerOnCurrencyNotEnough(
        ShopOpenUiType openUiType, CurrencyType currencyType, AlertDialogButtonLayout alertDialogButtonLayout,
        GDefs.CallbackWithJObject? callbackFunc = null)
    {
        string text = currencyType == CurrencyType.Diamond
            ? Funcs.GetLang("LANG_SHORT_DIAMOND")
            : Funcs.GetLang("LANG_CURRENCY_IS_NOT_ENOUGH", CurrencyHelper.Instance.GetCurrencyNameLange(currencyType));
        AlertDialog.Confirm(text, () => JumpToShopLayerOnSuccCallBack(openUiType, currencyType, callbackFunc), null,
            ("yesButtonText", Funcs.GetLang("LANG_GO_TO_SHOP")),
            ("noButtonText", Funcs.GetLang("LANG_CANCEL")),
            ("ButtonStyle", alertDialogButtonLayout),
            ("needCloseAni", true),
            ("showCloseButton", alertDialogButtonLayout == AlertDialogButtonLayout.UpDown));
    }

    /// <summary>Opens the shop of the map on screen where it sells a currency.</summary>
    public void JumpToShopLayerOnSuccCallBack(
        ShopOpenUiType openUiType, CurrencyType currencyType, GDefs.CallbackWithJObject? callbackFunc = null)
    {
        MapHelper map = MapHelper.Instance;
        // On a map that is not saved no shop opens, yet the callback below still runs.
        if (map.IsSavedMap)
        {
            string name = map.IsOwnMap ? nameof(ShopLayer) : EventShopLayer;
            // A layer that is closing does not count as open, so a new one is shown in its place.
            Layer? open = ViewManager.Instance._layerList.Find(layer => layer.TemplateName == name && !layer.IsClosing);
            // An open shop is not shown twice. For diamonds it switches to its money tab; for
            // other currencies it stays as it is.
            if (open == null)
                ViewManager.Instance.ShowLayer(name, ArgumentsToBuy(currencyType, openUiType));
            else if (currencyType == CurrencyType.Diamond)
                (open as IShopScreen)?.ShowMoneyTab();
        }

        callbackFunc?.Invoke(null);
    }

    /// <summary>Tells that a currency is at its limit, and offers the item that raises it.</summary>
    public void AutoJumpShopAndSelelctAddCurrencyMaxCountCell(CurrencyType currencyType)
    {
        string name = CurrencyHelper.Instance.GetCurrencyNameLange(currencyType);
        if (MapHelper.Instance.IsEventMap)
        {
            // The event map has no jump to offer: coin and wood get floating words, and other
            // currencies pass silently.
            if (currencyType is CurrencyType.Coin or CurrencyType.Wood)
                ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_CURRENCY_IS_OUT_OF_LIMIT", name));
            return;
        }

        string place = currencyType switch
        {
            CurrencyType.Coin => Funcs.GetLang("LANG_ATLAS_JINKU"),
            CurrencyType.Wood => Funcs.GetLang("LANG_ATLAS_ZAHUOPU"),
            _ => "",
        };
        OfferToGo(Funcs.GetLang("LANG_CURRENCY_EXCEED_1", Stressed(name), Stressed(place)), () =>
        {
            // Runs before the arguments are built, so rows whose conditions have been met by now
            // are opened and sorted when the shop appears.
            CheckAllShopGoodsOpenState();
            ShowShopLayer(JsonArgs.Of(
                ("OpenType", (int)ShopOpenUiType.HomeUpRoleCell),
                ("JumpInfo", new JArray(GetAddCurrencyMaxCountAndStateIsUnlockCellId(currencyType)))));
        });
    }

    /// <summary>Offers what a role's level-up lacks: [RoleLevelUpConditionType, item or currency].</summary>
    public void RoleLevelUpConditionNotEnoughToJumpShop(int[] roleLevelUpConditionSettings)
    {
        (var kind, int value) = ((RoleLevelUpConditionType)roleLevelUpConditionSettings[0], roleLevelUpConditionSettings[1]);
        // The second number is read by kind: an item's row ID for Cell, a CurrencyType for
        // Currency. Other kinds do nothing.
        if (kind == RoleLevelUpConditionType.Cell)
        {
            string item = Stressed(Funcs.GetLang(CellHelper.RowOf(value).NameLangkey));
            OfferToGo(Funcs.GetLang("LANG_ROLE_LEVEL_UP_FAILED_OF_CELL_NOT_ENOUGH", item),
                () => ShowShopLayer(JsonArgs.Of(("OpenType", (int)ShopOpenUiType.HomeUpRoleCell), ("ItemId", value))));
        }
        else if (kind == RoleLevelUpConditionType.Currency)
        {
            AutoJumpShoplayerOnCurrencyNotEnough(
                ShopOpenUiType.HomeUpRoleCell, (CurrencyType)value, AlertDialogButtonLayout.LeftRight);
        }
    }

    private static string Stressed(string text) => $"<color=#12A6E4>{text}</color>";

    private static void OfferToGo(string text, Action onGo) => AlertDialog.Confirm(text, onGo, null,
        ("isSingleButton", true), ("yesButtonText", Funcs.GetLang("LANG_GO")), ("needCloseAni", true), ("showCloseButton", true));

    /// <summary>
    /// Other currencies are sent as JumpInfo. Diamonds lead to a tab instead: on the event map
    /// through ClickTab, elsewhere through the _shopTabCurClickIndex field, so there the call has a
    /// side effect and the result holds only OpenType.
    /// </summary>
    private JObject ArgumentsToBuy(CurrencyType currency, ShopOpenUiType openUiType)
    {
        JObject args = JsonArgs.Of(("OpenType", (int)openUiType));
        if (currency != CurrencyType.Diamond)
            args["JumpInfo"] = new JArray(CheckAndGetCurrencyInfo(currency));
        else if (MapHelper.Instance.IsEventMap)
            args["ClickTab"] = EventShopMoneyTab;
        else
            _shopTabCurClickIndex = (int)ShopType.Iap;
        return args;
    }
}
