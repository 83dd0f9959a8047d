/*
 * Lets a developer set or raise the saved count of stock items through GoodsOrderHelper; the tally
 * of items on the map is left alone. StockLines builds the controls and binds the fields, then
 * Init fills the dropdown from the cell table. From there the dropdown's index leads to an ID in
 * _stockIDs, which both the text field and the set button rely on.
 */
using static Defs;
using static DeveloperControls;

/// <summary>The developer panel's lines of the orders' stock.</summary>
public sealed class StockDeveloperSection(GMToolMainUI panel) : DeveloperSection(panel)
{
    /// <summary>The first option of the stock list, which names no item.</summary>
    public const string StockPrompt = "Stock item";

    private const int StockMark = -10;
    private const int StockGift = 100;

    private Dropdown _stockDropdown = null!;
    private TextInput _stockInputFiled = null!;
    private int[] _stockIDs = [];

    /// <summary>
    /// Only the first value of the first output row decides: [[-10, 5]] matches, while [[5], [-10]]
    /// and an empty table do not.
    /// </summary>
    private static IEnumerable<int> StockItemIDs =>
        from row in TableManager.Instance.GetArrayDatasGroup<TableCellData>().Values
        where row.BreakOutput is [[StockMark, ..], ..]
        select row.ID;

    public override DeveloperLines[] Lines => [new(DeveloperTab.Goods, DeveloperColumn.Right, 0, StockLines)];

    private RectNode[] StockLines() =>
    [
        Line("StockLine", "Stock",
            Choice("StockDropdown", [StockPrompt], OnSelectStockValueChanged, 158, withImages: true).Bind(out _stockDropdown),
            Number("StockInputFiled", 80).Bind(out _stockInputFiled)
                .Set<TextInput>(input => input.Submitted.Bind(_ => OnModifyStockByInput())),
            Button("StockSetButton", "Set", OnModifyStockByInput, 80)),
        Line("StockAllLine", "All stock", Button("ModifyStockButton", "+100 each", OnModifyStockButtonClicked, WideButton)),
    ];

    public override void Init() => InitStockDropDown();

    /// <summary>Lists every stock item after the prompt, each with its goods icon.</summary>
    public void InitStockDropDown()
    {
        // Option 0 is the prompt, so option n belongs to _stockIDs[n - 1]. Texts and images must
        // keep this same order.
        _stockIDs = [.. StockItemIDs];
        _stockDropdown.Options = [StockPrompt, .. _stockIDs.Select(Text)];
        _stockDropdown.OptionImages = [null, .. _stockIDs.Select(static id => Funcs.GetGoodsIconByType(GoodsType.Cell, id))];
        OnSelectStockValueChanged(_stockDropdown.Index);
    }

    public void OnSelectStockValueChanged(int index) => _stockInputFiled.Text = index == 0
        ? ""
        : Text(GoodsOrderHelper.Instance.GetStockCountByCellID(_stockIDs[index - 1]));

    /// <summary>Sets the chosen stock item's count; below 1 it is 0.</summary>
    public void OnModifyStockByInput()
    {
        // The index test also guards the lookup below, which would otherwise ask for element -1.
        if (_stockInputFiled.Text.Length == 0 || _stockDropdown.Index == 0 || Strict(_stockInputFiled) is not { } count)
            return;
        int stockID = _stockIDs[_stockDropdown.Index - 1];
        // With 0, ModifyStockCount removes the entry instead of storing it.
        count = Math.Max(count, 0);
        GoodsOrderHelper.Instance.ModifyStockCount(stockID, count);
        _stockInputFiled.Text = Text(count);
        Say("原材料id=" + Text(stockID) + "数量修改为" + Text(count));
    }

    public void OnModifyStockButtonClicked()
    {
        // Adds to what is saved, so 30 becomes 130, then the field is read again to show it.
        foreach (int stockID in _stockIDs)
            GoodsOrderHelper.Instance.AddStockToSaveData(stockID, StockGift);
        OnSelectStockValueChanged(_stockDropdown.Index);
    }
}
