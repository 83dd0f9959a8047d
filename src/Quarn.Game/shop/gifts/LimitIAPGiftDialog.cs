/*
 * Shows the limited gift, sells it, and decides when to go. InitData starts the countdown or joins
 * the running one, InitView fills the layout and hides the HUD's icon, and Proc redraws the time
 * and closes the dialog when it is up. _isPaying and _isPaySucc hold back both that closing and a
 * second purchase. A purchase that leaves the gift open keeps the dialog for another; one that
 * ends it closes the dialog after a short delay. OnLeaving then hands over to the icon.
 */
using static Defs;

/// <summary>Shows and sells the limited gift. Its first showing starts the countdown.</summary>
public sealed partial class LimitIAPGiftDialog : GiftOfferDialog
{
    private const IapGiftType Gift = IapGiftType.LimitGift;
    /// <summary>
    /// Makes Checkout sell from the ConsumableEx list, and picks the grant in ShopHooks for an
    /// order whose buyer has gone.
    /// </summary>
    private const IAPDataSourcesUiType Source = IAPDataSourcesUiType.BlockNotEnoughIapGift;
    private const float SoldOutSeconds = 2;

    private TableIAPGiftData _tableIAPGiftData = null!;
    private LimitIAPGiftMainUi _icon = null!;
    /// <summary>
    /// A copy, because the helper answers 0 once the gift has closed, while the dialog still shows
    /// the time for a moment.
    /// </summary>
    private int _endTime;
    private bool _isPaying;
    private bool _hasAppeared;

    private static IAPGiftHelper Gifts => IAPGiftHelper.Instance;

    private long SecondsLeft => _endTime - Funcs.ServerSeconds;

    public override void InitData()
    {
        _tableIAPGiftData = IAPGiftHelper.RowOf(Gift);
        // Must come before the end is read, which is 0 until the countdown has started.
        Gifts.SetIsConvertGiftBagTimeData(Gift);
        _endTime = Gifts.GetGiftBagTimeDelayTime(Gift);
    }

    public override void InitView()
    {
        base.InitView();
        _titleDesc.Say(_tableIAPGiftData.NameLangkey);
        _priceDesc.Text = Checkout.PriceText(isIAPShop: false, _tableIAPGiftData.GroupIndex);
        _cdTimeText.Show(SecondsLeft);
        ShowPurchasesLeft();
        ShowRewards();
        _icon = UIHelper.Instance._limitIAPGiftMainUi;
        _icon.IsDialogUp = true;
    }

    public override void AppearAniOver()
    {
        base.AppearAniOver();
        // Until then Proc does not close the dialog, so an offer that ends during the opening
        // animation waits for it.
        _hasAppeared = true;
    }

    public override void Proc()
    {
        base.Proc();
        _cdTimeText.Show(SecondsLeft);

        // Asked every frame, so that an offer which ran out during a purchase goes as soon as that has failed.
        if (SecondsLeft <= 0 && _hasAppeared && !_isPaying && !_isPaySucc)
            ShowDisappearAni();
    }

    protected override void OnLeaving() => _icon.OnLimitIAPGiftDialogCloseCallBack();

    public override void DisappearAniOver()
    {
        base.DisappearAniOver();
        // OnLeaving normally has brought the icon back already. Setting the property again would
        // redraw the icon and show its countdown in the middle of the flight, so this acts only if
        // the icon is still hidden.
        if (_icon.IsAlive() && _icon.IsDialogUp)
            _icon.IsDialogUp = false;
    }

    public void OnPurchaseButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_isPaySucc || _isPaying)
            return;
        _isPaying = true;
        // Sell runs exactly one of the two callbacks, and both clear _isPaying, so the button
        // cannot stay blocked.
        Checkout.Sell(Source, _tableIAPGiftData.ID, _tableIAPGiftData.GroupIndex, LimitBuySucc, () => _isPaying = false);
    }

    private void LimitBuySucc(JObject jsonArgs)
    {
        _isPaying = false;
        Checkout.Thank();
        // Granted before the check that the dialog is alive, since the answer may come after it
        // has gone.
        Gifts.IAPGiftPaySucc(jsonArgs, Source, _rewardCellSlots.Icons);
        if (!this.IsAlive())
            return;
        ShowPurchasesLeft();
        // The helper removes a gift whose purchases are used up: with a limit of 3, the third
        // purchase ends it. It is also gone if its time ran out while the store was busy.
        _isPaySucc = !Gifts.GetIAPGiftIsActive(Gift);
        if (_isPaySucc)
            Tweens.After(SoldOutSeconds, ShowDisappearAni).WithTarget(Node);
    }

    private void ShowPurchasesLeft()
    {
        // Null means no limit and hides the line. A closed gift gives 0.
        int? left = Gifts.GetPurchasesLeft(Gift);
        _limitDescText.Node.Active = left != null;
        _limitDescText.Say(() => $"{Funcs.GetLang("LANG_ACTIVITY_LIMIT_COUNT")} : {left}");
    }

    private void ShowRewards()
    {
        int[][] rewards = _tableIAPGiftData.RewardGoods;
        // Further rewards are not shown, though the purchase grants the whole list. Icons keep the
        // list's order, so icon i belongs to rewards[i].
        _rewardCellSlots.Show(rewards.Take(MaxRewards));
        foreach ((int i, Node icon) in _rewardCellSlots.Icons.Index())
        {
            // The third number of a reward is its amount: 20 there reads "X 20".
            icon.Parent!.Require("CountText").Require<Label>().Text = $"X {rewards[i][2]}";
            _rewardCellEffect.Add(Effects.Attach(Effects.SparkleLoop, icon).Node);
        }
    }
}
