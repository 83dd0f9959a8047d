/// <summary>Sells a role one more work for today. It takes "roleInstanceID".</summary>
public sealed partial class ExchangeRoleWorkCountDialog : Dialog
{
    private const float WordsDelay = 0.5f;

    private Image _roleImage = null!;
    private Label _diamondText = null!;
    private Cell _role = null!;
    private int _needDiamond;

    public override void InitData()
    {
        SDKManager.Instance.RequestRewardVideoAd();
        // Failing here lets the later methods use _role without a null check.
        _role = RoleHelper.Instance.GetRoleByInstanceID(_jsonArgs.Int("roleInstanceID"))
            ?? throw new ArgumentException("\"roleInstanceID\" must name a role on the map.");
        int[] prices = SysConfig.Get<int[]>("ROLE_WORK_COUNT_EXCHANGED_FROM_DIAMOND");
        // The price rises with the works bought today and stays at the last entry: with prices 10,
        // 20 and 30, the first costs 10, the third 30 and the sixth 30 too. The list must not be
        // empty, because Clamp throws when its upper bound is below 0.
        _needDiamond = prices[Math.Clamp(DayWorkRecord.Parse(_role._curDayWorkInfoOnCurLevel).BoughtToday, 0, prices.Length - 1)];
    }

    public override void InitView()
    {
        base.InitView();
        _roleImage.Sprite = Funcs.GetGoodsIconByType(Defs.GoodsType.Role, _role._data.ID);
        _diamondText.Text = $"{_needDiamond}";
    }

    public void OnDiamondButtonClicked()
    {
        Sfx.ClickButton.Play();
        CurrencyHelper store = CurrencyHelper.Instance;
        // A second tap while the dialog closes, or a role that has gone since it opened, must not
        // cost diamonds.
        if (IsClosing || !_role.IsAlive())
            return;
        // If the payment is refused, nothing is recorded and the dialog stays open.
        if (!store.SubCurrencyNum(Defs.CurrencyType.Diamond, _needDiamond, Defs.ShopOpenUiType.RoleWorkCountCost))
            return;

        string today = GFuncs.GetUTC0TimeString(NetManager.Instance._serverUTCTime, DayWorkRecord.DatePattern);
        // The record is read again from the role, gets one more bought work under today's UTC
        // date, and goes back as text. UpdateSaveRow has to follow that assignment to store the
        // new text.
        var record = DayWorkRecord.Parse(_role._curDayWorkInfoOnCurLevel);
        _role._curDayWorkInfoOnCurLevel = record.WithOneMoreBought(today).ToString();
        _role.UpdateSaveRow();
        ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_ELF_WORK_RESTORE_SUCC_TIP"), WordsDelay);
        DoCloseDialog();
    }

    public void OnCloseDialogButtonClicked()
    {
        Sfx.ClickButton.Play();
        DoCloseDialog();
    }

    /// <summary>
    /// The way out for both the close button and a finished purchase; it adds no sound, since each
    /// caller has played the click.
    /// </summary>
    public void DoCloseDialog() => OnCloseButtonClicked();
}
