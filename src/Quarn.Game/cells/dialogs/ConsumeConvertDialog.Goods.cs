using System.Diagnostics.CodeAnalysis;

public sealed partial class ConsumeConvertDialog
{
    /// <summary>Turns a paid box into its goods. Without the box, they appear in the middle of the view.</summary>
    /// <param name="cell">The box, if it is still there.</param>
    /// <param name="cellID">Its row.</param>
    /// <param name="productIndexInEx">-1 if it was paid in a currency.</param>
    /// <param name="orderID">The store's transaction, or empty.</param>
    /// <param name="isRepair">The order was left open by an earlier run.</param>
    public static void GetConvertGoods(Cell? cell, int cellID, int productIndexInEx, string orderID, bool isRepair)
    {
        TableCellData box = TableManager.Instance.GetArrayData<TableCellData>(cellID)!;
        GridPos grid = IsOnMap(cell) ? TakeOffMap(cell) : MapHelper.Instance.GetPosIndexOfCameraCenterPosition();
        foreach (int[] goods in box.ConsumeConvertGoods)
        {
            if (Funcs.GetGoodsTypeByGoodsID(goods[0]) == Defs.GoodsType.Block)
                GrantBlocks(goods[0], goods[1]);
            else
                GrantItems(goods[0], goods[1], grid);
        }

        if (productIndexInEx >= 0)
            BookPurchase(box, productIndexInEx, orderID, isRepair);
        DailyTaskHelper.Instance.SetDailyTaskProessByType(Defs.DailyTaskType.OpenLandDiamondBox, 1);
    }

    // A box that is shrinking away has given up its grids, and they may be another item's by now.
    private static bool IsOnMap([NotNullWhen(true)] Cell? cell) =>
        cell.IsAlive() && !cell.IsCurActionState(Defs.CellActionState.Destroy);

    private static GridPos TakeOffMap(Cell box)
    {
        MapHelper map = MapHelper.Instance;
        box.LeaveMap();
        map.PlayEffectOnMap(box._data.SellOutEffectPrefabRes, map.GetPositionByPosIndex(box._curPosIndex));
        return box._curPosIndex;
    }

    private static void GrantItems(int cellID, int count, GridPos grid)
    {
        for (int i = 0; i < count; i++)
            CellHelper.Instance.CreateCellFrom(Defs.CellCreateFrom.ConsumeConvert, cellID, grid);
    }

    private static void GrantBlocks(int blockID, int count)
    {
        if (!MapHelper.Instance.IsSavedMap)
            return;
        BlockGrants.AddToBag(blockID, count);
        if (MapHelper.Instance.IsOwnMap)
            BlockGrants.Report(blockID, count, Defs.CurrencyAddSourceType.MapBoxOpen);
    }

    private static void BookPurchase(TableCellData box, int product, string orderID, bool isRepair)
    {
        const string paidEvent = "PayBox_Paid";
        IAPShopHelper.Instance.SavePurchaseData(isIAPShop: false, product, saveToLocal: false);
        IAPShopHelper.Instance.ReportPayment(Defs.IAPDataSourcesUiType.ConsumeConvertBox, box.ID, product, orderID, isRepair);
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.AF, paidEvent, Describe());
        DotManager.Instance.SendCrashReportAnalyticsEvt(paidEvent, Describe());

        Dictionary<string, object?> Describe() =>
            new() { ["Paybox_ID"] = box.ID, ["Paybox_Type"] = box.ConsumeConvertSettings[3] };
    }
}
