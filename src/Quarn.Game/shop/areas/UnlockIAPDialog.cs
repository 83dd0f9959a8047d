/// <summary>Sells a locked area for real money.</summary>
public sealed partial class UnlockIAPDialog : Dialog
{
    /// <summary>Asks whether to buy an area. While none is on sale, the player is told so.</summary>
    public static void Offer(int lockerID) => ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_AREA_NOT_ON_SALE"));

    /// <summary>Opens a paid area. A map without areas has none to open.</summary>
    public static void UnlockArea(int lockerID, int productIndex, string orderID, bool isRepair) { }
}
