/*
 * Adds two developer lines that open book entries. "Open all" walks the table, marks entries
 * through OpenGoodsForDeveloper, and then recounts and notifies once at the end. The single line
 * passes a typed id to SetGoodsHasNewOnMap, which applies its own-map check and does its own
 * recount.
 */
using static Defs;
using static DeveloperControls;

/// <summary>The developer panel's lines of the collection book.</summary>
public sealed class BookDeveloperSection(GMToolMainUI panel) : DeveloperSection(panel)
{
    private TextInput _goodsmapUnlockOneGoodsInputFiled = null!;

    public override DeveloperLines[] Lines => [new(DeveloperTab.Goods, DeveloperColumn.Left, 4, BookLines)];

    private RectNode[] BookLines() =>
    [
        Line("BookLine", "Book", Button("GoodsMapUnlockAllButton", "Open all", OnGoodsMapAutoUnlockButtonClicked, WideButton)),
        Line("BookItemLine", "Book item",
            Number("GoodsmapUnlockOneGoodsInputFiled", ChoiceWidth).Bind(out _goodsmapUnlockOneGoodsInputFiled),
            Button("GoodsMapUnlockOneButton", "Open", OnGoodsMapAutoUnlockOneButtonClicked)),
    ];

    /// <summary>Opens every entry of the collection book but roles, and lets its red points count them.</summary>
    public void OnGoodsMapAutoUnlockButtonClicked()
    {
        GoodsMapHelper book = GoodsMapHelper.Instance;
        foreach (TableGoodsMapData row in TableManager.Instance.GetArrayDatasGroup<TableGoodsMapData>().Values)
        {
            foreach (int[] entry in row.GoodsList)
            {
                // The second number of an entry is its goods id. A missing cell row fails the
                // pattern just as a role does, so both are skipped.
                if (entry is [_, var goodsID, ..] && TableManager.Instance.GetArrayData<TableCellData>(goodsID) is { IsRole: 0 })
                    book.OpenGoodsForDeveloper(goodsID);
            }
        }

        // OpenGoodsForDeveloper only appends, so a second press adds unclaimed ids again. The
        // recount drops those duplicates and rebuilds the group counts, and must come before the
        // event whose listeners read them.
        book.CheckGoodsMapUnlockRedPointCount();
        book.CheckGoodsMapMainUiIsActive();
        CustomEventType.GoodsMapRedPointCountUpdate.Dispatch();
    }

    public void OnGoodsMapAutoUnlockOneButtonClicked()
    {
        if (Strict(_goodsmapUnlockOneGoodsInputFiled) is { } goodsID && Row<TableCellData>(goodsID) != null)
            GoodsMapHelper.Instance.SetGoodsHasNewOnMap(goodsID);
    }
}
