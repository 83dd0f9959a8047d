/// <summary>Shows what yields a stock material, and leads there. It takes "StockID", "StockCount" and "OpenType".</summary>
public sealed partial class GoodGetWayDialog : Dialog
{
    /// <summary>
    /// Values for "OpenType". InitOver reports it as the source of the view and falls back to
    /// FromGood; nothing else in the dialog depends on it.
    /// </summary>
    public const int FromGood = 1;
    public const int FromStock = 2;

    private Label _nameText = null!;
    private Image _iconImage = null!;
    private IconStrip _sources = null!;
    private int _stockID;

    /// <summary>
    /// Counts the stock at the moment of opening and passes it along for the report in InitOver;
    /// the dialog does not display it.
    /// </summary>
    public static void Open(int stockID, int openType) => ViewManager.Instance.ShowDialog<GoodGetWayDialog>(JsonArgs.Of(
        ("StockID", stockID), ("OpenType", openType),
        ("StockCount", GoodsOrderHelper.Instance.GetAllStockCountByCellId(stockID))));

    public override void InitData() => _stockID = _jsonArgs.Int("StockID");

    public override void InitView()
    {
        base.InitView();
        TableCellData stock = GoodsOrderHelper.Item(_stockID);
        _nameText.Say(stock.NameLangkey);
        _iconImage.Sprite = Funcs.GetGoodsIconByType(Defs.GoodsType.Cell, _stockID);
        _sources.Show(stock.GoodsCellSource.Select(static (id, index) => IconStrip.NamedItem($"CellImage{index}", id)));
        if (stock.GoodsCellSource.Length == 0)
            ViewManager.Instance.ShowFloatWords($"{_nameText.Text} 获取cell长度为0");
    }

    public override void InitOver()
    {
        base.InitOver();
        GoodsOrderHelper.Report("Order_View",
            ("Source", _jsonArgs.Int("OpenType", FromGood)), ("Materials_Id", _stockID),
            ("Materials_Number", _jsonArgs.Int("StockCount")));
    }

    public void OnGoToShopButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (IsClosing)
            return;
        // The shop is tried only when the map offers no source, and when neither does, the dialog
        // stays open under a floating message. On success the order screen, if there is one,
        // closes along with this dialog.
        if (!StockSources.GuideOnMap(_stockID) && !StockSources.OpenInShop(_stockID))
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_CELL_SHOP_NONE"));
            return;
        }

        DisappearImmediately();
        ViewManager.Instance.GetDialogByType<GoodsOrderDialog>()?.DisappearImmediately();
    }
}
