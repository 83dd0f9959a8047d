/// <summary>Sells a locked area for real money.</summary>
public sealed partial class UnlockIAPDialog : Dialog
{
    /// <summary>Opens a paid area. A map without areas has none to open.</summary>
    public static void UnlockArea(int lockerID, int productIndex, string orderID, bool isRepair) { }
}
