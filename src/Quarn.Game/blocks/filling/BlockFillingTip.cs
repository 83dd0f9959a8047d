/// <summary>Shows over a filling block how long it has left, and sells the rest of the wait.</summary>
public sealed partial class BlockFillingTip : Component
{
    private Image _blockIconImage = null!;
    private Image _currencyIconImage = null!;
    private Label _descText = null!;
    private Countdown _timeText = null!;
    private Label _currencyNumText = null!;
    private int _price = -1;

    /// <summary>The master of the group shown; null while the tip is hidden.</summary>
    public BlockStudio? _blockStudio { get; private set; }

    private TableBlockData? FillType => _blockStudio.IsAlive() ? _blockStudio._fillBlockData : null;

    public void Init() => _descText.Text = Funcs.GetLang("LANG_BLOCK_FILLING_DESC");

    public void SetInfos(BlockStudio? blockStudio)
    {
        _blockStudio = blockStudio;
        if (FillType is not { } type)
            return;

        // The language may have changed since the tip last showed.
        Init();
        _currencyIconImage.Sprite = Funcs.GetCurrencyIconByType(type.SpeedUpCurrency);
        _blockIconImage.Sprite = Funcs.GetGoodsIconByType(Defs.GoodsType.Block, type.ID);
        ShowTimeLeft(type);
    }

    public void Proc()
    {
        if (_blockStudio == null || !Node.Active)
            return;

        // A block that was filled with another type has gone by now.
        if (FillType is { } type && _blockStudio.GetCurFillCDLeft() > 0)
        {
            ShowTimeLeft(type);
            return;
        }

        UIHelper.Instance.HideBlockFillingTip();
        FinishLesson();
    }

    public void OnSpeedUpButtonClicked()
    {
        if (FillType is not { } type)
            return;
        (BlockStudio studio, Defs.CurrencyType currency, int price) = (_blockStudio!, type.SpeedUpCurrency, _price);
        SaveManager.Instance.AsOneSave(() =>
        {
            if (CurrencyHelper.Instance.IsCurrencyNumEnough(currency, price))
            {
                studio.SpeedUp();
                FinishLesson();
            }

            CurrencyHelper.Instance.SubCurrencyNum(currency, price, Defs.ShopOpenUiType.AddSand, true, -1);
        });
        UIHelper.Instance.HideBlockFillingTip();
        BlockAnalytics.SpeedUpPressed(currency, price);
    }

    private static void FinishLesson() => BlockHelper.FinishCurrentLesson(
        Defs.TutorialType.TutorialFactorySpeedupButton, Defs.TutorialType.TutorialFactorySpeedupButton2);

    private void ShowTimeLeft(TableBlockData type)
    {
        double left = _blockStudio!.GetCurFillCDLeft();

        // A fill of many grids may last for days, which the tip shows as hours.
        _timeText.Show(left, wholeHours: true);
        int price = type.SpeedUpPrice(left);
        if (price != _price)
            _currencyNumText.Text = price.ToText();
        _price = price;
    }
}
