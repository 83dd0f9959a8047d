using QuarnFramework;
using static Defs;

namespace Quarn.Tools;

/// <summary>What the player can see of the island and the counters. It changes nothing.</summary>
internal static class Board
{
    private const double CrowdedShare = 0.04;
    private const double SpareRoomShare = 0.15;
    private const double FullShare = 0.9;

    public static SaveGameMapData Save => MapHelper.Instance.SavedMap;

    /// <summary>Free grids, beyond those that the game keeps clear.</summary>
    public static int Room => BlockHelper.Instance._curFreeBlocksNum - freeBlockMaxNum;

    public static bool IsCrowded => Room < Save.curBlockTotalNum * CrowdedShare;

    public static bool HasRoomToSpare => Room >= Save.curBlockTotalNum * SpareRoomShare;

    /// <summary>The items and roles that rest on usable land.</summary>
    public static IEnumerable<Cell> Items => CellHelper.Instance._cells.Where(IsAtRest);

    /// <summary>The master of each group of grey land that could be filled.</summary>
    public static IEnumerable<BlockStudio> GreyGroups => BlockHelper.Instance._blocks
        .Select(static block => block.GreyState?.MasterStudio).OfType<BlockStudio>().Distinct()
        .Where(static master => !master._isFilling);

    /// <summary>The free areas that are still locked, in the order in which they open.</summary>
    public static IEnumerable<TableLockerData> AreasAhead => Rows<TableLockerData>()
        .Where(static area => area.ProductIndex == MapHelper.FreeArea && !Save.curUnlockedLockerIDs.Contains(area.ID));

    public static TableLockerData? NextArea => AreasAhead.FirstOrDefault();

    public static TableLockerData NewestArea =>
        TableManager.Instance.GetArrayData<TableLockerData>(MapHelper.Instance.GetLatestFreeUnlockedLockerID())!;

    public static IEnumerable<T> Rows<T>() where T : CTableData => TableManager.Instance.GetArrayDatasGroup<T>().Values;

    public static TableCellData? Row(int id) => TableManager.Instance.GetArrayDatasGroup<TableCellData>().GetValueOrDefault(id);

    /// <summary>Only what is pressing may fill the island until it is crowded.</summary>
    public static bool HasRoomFor(double worth) => worth >= Visit.Pressing ? !IsCrowded : HasRoomToSpare;

    public static string NameOf(int id) => Funcs.GetLang(Row(id)!.NameLangkey);

    public static bool HasSeen(int id) => GoodsMapHelper.Instance.GetGoodsIsNewMap(id);

    /// <summary>The book lists it, and has it still greyed out.</summary>
    public static bool IsUndiscovered(int id) => GoodsMapHelper.Instance.GoodsIsIncludeOnGoodsMap(id) && !HasSeen(id);

    public static int CountOf(int id) => CellHelper.Instance.GetActivedCellNumByID(id, mustBeIdleState: false);

    public static int Amount(CurrencyType kind) => CurrencyHelper.Instance.GetCurrencyNum(kind);

    public static int Earned(CurrencyType kind) => CurrencyHelper.Instance.GetCurrencyHistoryNumByType(kind);

    /// <summary>How much of its limit a currency takes up; 0 if it has none.</summary>
    public static double Share(CurrencyType kind) =>
        CurrencyHelper.Instance.GetCurrencyUpperLimitNum(kind) is > 0 and var limit ? (double)Amount(kind) / limit : 0;

    public static bool IsNearlyFull(CurrencyType kind) => Share(kind) >= FullShare;

    public static bool IsAtRest(Cell cell) => cell.IsAlive() && cell.IsCurStatusState(CellStatusState.Actived)
        && (cell.IsCurActionState(CellActionState.Idle) || cell.IsCurActionState(CellActionState.Selected));

    /// <summary>The anchors at which an item would find free land.</summary>
    public static IEnumerable<GridPos> PlacesFor(TableCellData item) => BlockHelper.Instance._blocks
        .Select(static block => block._curPosIndex).Where(anchor => IsFree(anchor) && Footprint(item, anchor).All(IsFree));

    public static IEnumerable<GridPos> Footprint(TableCellData item, GridPos anchor) =>
        from x in Enumerable.Range(0, item.WidthGridNum)
        from y in Enumerable.Range(0, item.HeightGridNum)
        select anchor + new GridPos(x, y);

    private static bool IsFree(GridPos grid) =>
        MapHelper.Instance.IsAttributeExist(grid, MapAttri.Unlocked | MapAttri.Actived | MapAttri.Unoccupy);
}
