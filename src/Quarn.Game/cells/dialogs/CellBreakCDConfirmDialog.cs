/// <summary>Ends an item's rest between breaks, for diamonds. It takes "cellInstanceID".</summary>
public sealed partial class CellBreakCDConfirmDialog : Dialog
{
    private Countdown _cdTimeText = null!;
    private Label _diamondButtonText = null!;
    private Image _iconImage = null!;
    private Cell? _cell;
    private float _diamondsPerSecond;
    /// <summary>
    /// The price last shown, which is also what OK charges. No time left of zero or more gives -1,
    /// so the first ShowTimeLeft is sure to write the label.
    /// </summary>
    private int _price = -1;

    public static float DiamondsPerSecond => SysConfig.Get<float>("DIAMOND_PER_SECOND");

    /// <summary>What ending the rest costs with this much of it left.</summary>
    public static int PriceOf(double secondsLeft, float diamondsPerSecond) =>
        (int)MathF.Ceiling((float)(secondsLeft * diamondsPerSecond));

    public override void InitData()
    {
        _cell = CellHelper.Instance.GetCellByInstanceID(_jsonArgs.Int("cellInstanceID"));
        _diamondsPerSecond = DiamondsPerSecond;
    }

    public override void InitView()
    {
        base.InitView();
        // With the item gone the view stays unfilled, and Proc closes the dialog, since it takes
        // the time left as 0.
        if (!_cell.IsAlive())
            return;
        Funcs.SetGoodsIconByType(_iconImage, Defs.GoodsType.Cell, _cell._data.ID);
        ShowTimeLeft(_cell._curBreakCDTimeInterval);
    }

    public override void InitControl()
    {
        base.InitControl();
        CellHelper.Instance.OnCellUnselected(null, false);
    }

    public override void Proc()
    {
        base.Proc();
        // Without the IsClosing test, a dialog on its way out would ask to close again at each
        // call.
        if (IsClosing || !MapHelper.Instance.IsSavedMap || !Node.Active)
            return;

        // An item that has evolved meanwhile has no rest left to sell.
        double left = _cell.IsAlive() && !_cell.IsBeingUsedUp ? _cell._curBreakCDTimeInterval : 0;
        ShowTimeLeft(left);
        if (left == 0)
            OnCloseButtonClicked();
    }

    public void OnOKButtonClicked()
    {
        Sfx.ClickButton.Play();
        // The payment comes last in the test, so a vanished item costs nothing. Only a successful
        // spend moves the rest's time to now and updates the save row; a refused one may offer the
        // shop, and the dialog closes either way.
        if (_cell.IsAlive()
            && CurrencyHelper.Instance.SubCurrencyNum(Defs.CurrencyType.Diamond, _price, Defs.ShopOpenUiType.CellBreakCD))
        {
            _cell._curBreakCDTime = Funcs.ServerTime;
            _cell.UpdateSaveRow();
        }

        OnCloseButtonClicked();
        _cell = null;
    }

    private void ShowTimeLeft(double seconds)
    {
        _cdTimeText.Show(seconds);
        // Part of a diamond is rounded up: 90 seconds at 0.05 a second make 4.5, so the price is
        // 5. The label is rewritten only when this whole number changes.
        int price = PriceOf(seconds, _diamondsPerSecond);
        if (price != _price)
            _diamondButtonText.Text = $"{_price = price}";
    }
}
