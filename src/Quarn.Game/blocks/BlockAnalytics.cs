/// <summary>The analytics events about filling grey land.</summary>
internal static class BlockAnalytics
{
    /// <summary>
    /// Sent as Land_Type, so these numbers are part of the event data: changing one would split new
    /// events from those already recorded.
    /// </summary>
    private const int FreeLand = 1;
    private const int PaidLand = 2;

    public static void FactoryOpened(int freeBlocks) => Send("Workshop_Open", new() { ["Free_Land"] = freeBlocks });

    /// <summary>
    /// The currency comes from the type's row but the price from the caller, so the two must belong
    /// together.
    /// </summary>
    public static void FillStarted(TableBlockData type, int price) => Send("Expand_Space", new()
    {
        ["Land_Type"] = LandType(type),
        ["Land_ID"] = type.ID,
        ["Coin_Type"] = (int)type.Currency,
        ["Coin_Number"] = price,
    });

    public static void SpeedUpPressed(Defs.CurrencyType currency, int price) =>
        Send("Expand_Speed", new() { ["Coin_Type"] = (int)currency, ["Coin_Number"] = price });

    public static void FillFinished(TableBlockData type) =>
        Send("Expand_Finish", new() { ["Land_Type"] = LandType(type), ["Land_ID"] = type.ID });

    /// <summary>
    /// Shared by the start and the finish of a fill, so one type reports the same value in both.
    /// </summary>
    private static int LandType(TableBlockData type) => type.IsFree ? FreeLand : PaidLand;

    private static void Send(string name, Dictionary<string, object?> args) =>
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, name, args);
}
