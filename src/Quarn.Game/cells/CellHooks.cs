using Source = Defs.IAPDataSourcesUiType;

/// <summary>
/// What the items do for the framework: give a kept order of a box's goods, lay the item in hand back into the save that
/// is written, and put it down when the app leaves; and the bubbles'
/// line of the developer panel.
/// </summary>
public static class CellHooks
{
    // A box's price list: the second entry marks a sale for real money, the third the product sold.
    private const int RealMoney = -1;

    public static void Register()
    {
        PurchaseManager.RegisterGrant(Source.ConsumeConvertBox, GrantBoxGoods);
        SaveManager.RegisterWritingAround(CellHelper.WriteWithLiftedCells);
        SaveManager.RegisterPutDown(static () => CellHelper.Existing?.OnCellUnselected(null, onChangeSelected: false));
        DeveloperPages.Register(static panel => new BubbleDeveloperSection(panel));
    }

    private static bool GrantBoxGoods(JObject completion)
    {
        int id = completion.Int("tableId", -1);
        int index = PurchaseManager.ConsumableExIndexOf(completion);
        if (index < 0
            || TableManager.Instance.GetArrayDatasGroup<TableCellData>().GetValueOrDefault(id)?.ConsumeConvertSettings
                is not [_, RealMoney, var sold, ..] || sold != index)
            return false;
        Cell? box = CellHelper.Instance.GetActivedCellByID(id, mustBeIdleState: true);
        ConsumeConvertDialog.GetConvertGoods(box, id, index, completion.Text("transactionID"), isRepair: true);
        return true;
    }
}
