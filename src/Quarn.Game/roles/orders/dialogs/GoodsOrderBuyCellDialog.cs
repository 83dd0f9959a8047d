/// <summary>Sells the materials that a good lacks for diamonds, and starts its order. It takes "GoodID".</summary>
public sealed partial class GoodsOrderBuyCellDialog : Dialog
{
    /// <summary>
    /// Missing count by material ID, in the order ShortFor gives, which the strip follows.
    /// Currencies are left out, so a purchase here does not make up for a lack of those.
    /// </summary>
    private readonly OrderedDictionary<int, int> _shortCellDic = [];
    private IconStrip _materials = null!;
    private Label _buyRightText = null!;
    private int _goodID;
    private int _diamondCount;

    public override void InitData()
    {
        _goodID = _jsonArgs.Int("GoodID");

        // Decimal, so that ten at 0.3 cost 3 and not a hair more.
        decimal price = 0;
        foreach (OrderMaterial material in OrderMaterial.ShortFor(_goodID).Where(static material => material.IsItem))
        {
            _shortCellDic[material.ID] = material.Missing;
            price += (decimal)GoodsOrderHelper.Item(material.ID).GoodsValue * material.Missing;
        }

        // Rounded up once, on the total: two of one material at 0.3 and one of another at 0.3 make
        // 0.9 and cost 1, where rounding each material would make it 2.
        _diamondCount = (int)Math.Ceiling(price);
    }

    public override void InitView()
    {
        base.InitView();
        _materials.Show(_shortCellDic.Select(static missing => MissingItem(missing.Key, missing.Value)));
        _buyRightText.Text = _diamondCount.ToText();
    }

    public override void OnCloseButtonClicked()
    {
        Sfx.ClickButton.Play();
        base.OnCloseButtonClicked();
    }

    public void OnBuyButtonClicked()
    {
        Sfx.ClickButton.Play();
        CurrencyHelper purse = CurrencyHelper.Instance;
        // IsClosing is tested before the charge, so a click on a departing dialog costs nothing. A
        // failed payment adds no stock and leaves the dialog open.
        if (IsClosing || !purse.SubCurrencyNum(Defs.CurrencyType.Diamond, _diamondCount, Defs.ShopOpenUiType.OrderCellBuy))
            return;

        foreach ((int stockID, int missing) in _shortCellDic)
            GoodsOrderHelper.Instance.AddStockToSaveData(stockID, missing);
        GoodsOrderHelper.Report("Order_Buy_Ingredients", ("Articles_Id", _goodID), ("Diamond_Consume_Number", _diamondCount));
        ShowDisappearAni();
        // The stock has to be added before this, because the order dialog checks its materials
        // again. Its refresh runs first to settle the _detailRoleID that the start reads.
        if (ViewManager.Instance.GetDialogByType<GoodsOrderDialog>() is { } order)
        {
            order.RefreshDetailGoodInfo();
            order.OnOrderStartButtonClicked();
        }
    }
}
