/// <summary>Shows what a pay box holds and sells it, for a currency or for money. It takes "cellInstanceID".</summary>
public sealed partial class ConsumeConvertDialog : Dialog
{
    /// <summary>
    /// In the settings, a currency type of -1 marks a price in money.
    /// </summary>
    private const int RealMoney = -1;
    /// <summary>
    /// Goes with an empty order ID when the price was paid in a currency. It shares its number with
    /// RealMoney, but stands in for a product index, not a currency type.
    /// </summary>
    private const int NoProduct = -1;

    private readonly List<Node> _effects = [];
    private Image _boxImage = null!;
    private Countdown _cdTimeText = null!;
    private ScrollView _scrollView = null!;
    private RectNode _itemTemplete = null!;
    private Image _priceIcon = null!;
    private Label _priceText = null!;
    private Cell _cell = null!;
    private int _currencyType;

    /// <summary>An amount or, for money, the index of the product.</summary>
    private int _currencyNum;

    public override void InitData()
    {
        // The settings need at least three entries, since the currency type is read from index 1
        // and the amount or product index from index 2.
        int id = _jsonArgs.Int("cellInstanceID");
        _cell = CellHelper.Instance.GetCellByInstanceID(id) ?? throw new ArgumentException($"There is no item {id}.");
        (_currencyType, _currencyNum) = (_cell._data.ConsumeConvertSettings[1], _cell._data.ConsumeConvertSettings[2]);
    }

    public override void InitView()
    {
        base.InitView();
        Funcs.SetGoodsIconByType(_boxImage, Defs.GoodsType.Cell, _cell._data.ID);
        foreach (int[] goods in _cell._data.ConsumeConvertGoods)
            ListGoods(goods[0], goods[1]);
        // Hidden only after the loop has cloned it, so that the blank card does not stand among
        // the goods.
        _itemTemplete.Active = false;
        // Scrolling stays off until AppearAniOver turns it on.
        _scrollView.Enabled = false;
        ShowPrice();
        ShowTimeLeft();
    }

    public override void InitOver()
    {
        base.InitOver();
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Paybox_Open",
            new() { ["Paybox_ID"] = _cell._data.ID, ["Paybox_Type"] = _cell._isCurConsumeConvertCDUnlimitedTime ? 1 : 0 });
    }

    public override void AppearAniOver()
    {
        base.AppearAniOver();
        _scrollView.Enabled = true;
    }

    public override void Proc()
    {
        base.Proc();
        // Without this return, a step taken during the closing could call OnCloseButtonClicked
        // again and repeat its click sound.
        if (IsClosing)
            return;
        // An unlimited offer closes only when its item leaves the map. A limited one also closes
        // once its interval reaches 0.
        if (!IsOnMap(_cell) || (!_cell._isCurConsumeConvertCDUnlimitedTime && _cell._curConsumeConvertCDTimeInterval <= 0))
            OnCloseButtonClicked();
        else
            ShowTimeLeft();
    }

    /// <summary>
    /// Proc calls this too, so an offer that runs out closes with the same sound as a click.
    /// </summary>
    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        Sfx.ClickButton.Play();
        _effects.ForEach(static effect => effect.Active = false);
    }

    public void OnConsumeButtonClicked()
    {
        Sfx.ClickButton.Play();
        // Money is only requested here, and the conversion waits for OnPaid. A currency is
        // subtracted at once, and a false answer from SubCurrencyNum leaves the dialog open with
        // nothing converted.
        if (_currencyType == RealMoney)
            Checkout.Sell(Defs.IAPDataSourcesUiType.ConsumeConvertBox, _cell._data.ID, _currencyNum, OnPaid);
        else if (CurrencyHelper.Instance.SubCurrencyNum(
                     (Defs.CurrencyType)_currencyType, _currencyNum, Defs.ShopOpenUiType.ConsumeConvert))
            Convert(NoProduct, "");
    }

    // The offer may have run out, and this dialog gone, while the store's sheet was open.
    private void OnPaid(JObject result)
    {
        Checkout.Thank();
        Convert(_currencyNum, result.Text("transactionID"));
    }

    /// <summary>
    /// The conversion comes before the check for life, because a finished payment must count even
    /// if the dialog is gone. Only the closing animation needs the dialog.
    /// </summary>
    private void Convert(int product, string orderID)
    {
        GetConvertGoods(_cell, _cell._data.ID, product, orderID, isRepair: false);
        if (this.IsAlive())
            ShowDisappearAni();
    }

    private void ListGoods(int goodsID, int count)
    {
        Node entry = _itemTemplete.Clone(_itemTemplete.Parent);
        entry.Require("Icon").Require<Image>().Sprite = Funcs.GetGoodsIconByType(Funcs.GetGoodsTypeByGoodsID(goodsID), goodsID);
        entry.Require("Icon/NumText").Require<Label>().Text = $"X {count}";
        Node glints = Effects.Attach(Effects.SparkleLoop, entry).Node;
        // Behind the entry's other children, so that the sparkles do not cover the icon and its
        // count.
        glints.MoveToBack();
        _effects.Add(glints);
    }

    private void ShowPrice()
    {
        bool isMoney = _currencyType == RealMoney;
        _priceIcon.Node.Active = !isMoney;
        _priceIcon.Sprite = Funcs.GetCurrencyIconByType((Defs.CurrencyType)_currencyType);
        // With type -1 and number 2 this is the store's price of product 2; with another type and
        // 300 it is "300".
        _priceText.Text = isMoney ? Checkout.PriceText(isIAPShop: false, _currencyNum) : $"{_currencyNum}";
    }

    private void ShowTimeLeft()
    {
        _cdTimeText.Node.Active = !_cell._isCurConsumeConvertCDUnlimitedTime;
        if (_cdTimeText.Node.Active)
            _cdTimeText.Show(_cell._curConsumeConvertCDTimeInterval);
    }
}
