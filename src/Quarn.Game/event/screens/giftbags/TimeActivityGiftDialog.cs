/*
 * Sells the gift bag that the save's progress index points at. InitData picks the bag and notes
 * the event type, InitView draws them, and OnTimeUpdate refreshes the countdown and closes the
 * dialog once the event has left play. A press goes through Checkout, while _isPaying and
 * _isPaySucc keep a second sale and the event-end close away. A paid dialog closes after a pause,
 * and DisappearImmediately then decides whether to show another for the next bag.
 */
using static Defs;

/// <summary>
/// The event's gift bag on offer: its skin, title, price, rewards and the time left. Bags sell one at a time in their order;
/// after a purchase the dialog closes and opens again with the next bag, while one is left and the event still runs.
/// </summary>
public sealed partial class TimeActivityGiftDialog : GiftOfferDialog
{
    private const IAPDataSourcesUiType Source = IAPDataSourcesUiType.TimeActivityIapGift;
    private const string BuyBagEvent = "Buy_IapBag";
    private const int OpenedBag = -1;
    private const int BuyPressed = 0;
    private const float PaidCloseSeconds = 2;

    /// <summary>How far each skin lifts the background, by `SkinIndex`.</summary>
    private static readonly float[] SkinOffsets = [0, 0, 0, 15, 40];

    private TableIAPGiftTimeActivityData _tableIAPGiftData = null!;
    /// <summary>
    /// The event type at opening, kept so that DisappearImmediately can tell whether another event
    /// has taken its place meanwhile.
    /// </summary>
    private int _timeActivityType = -1;
    /// <summary>
    /// True from the press until Checkout calls back, with either outcome.
    /// </summary>
    private bool _isPaying;
    private bool _isInitOver;
    private Sequence? _sequence;

    private static TimeActivityHelper Event => TimeActivityHelper.Instance;

    private static SaveGameTimeActivityData Saved => SaveManager.Instance._timeActivityData;

    /// <summary>The bag on show.</summary>
    public TableIAPGiftTimeActivityData _shownBag => _tableIAPGiftData;

    public bool _isPaid => _isPaySucc;

    public override void InitData()
    {
        _timeActivityType = (int)Saved.activityType;
        // The index must be below the number of bags, or this throws; DisappearImmediately checks
        // that before it reopens the dialog.
        _tableIAPGiftData = Event.GetCurIapGiftTableInfos()[Saved.timeActivityOpenInfoData.iapGiftBagBuyIndexProgress];
        this.Listen(CustomEventType.TimeActivityTimeUpdate, OnTimeUpdate);
    }

    public override void InitView()
    {
        base.InitView();
        // The clamp keeps an out-of-range SkinIndex from the table usable as an index: with five
        // skins, 7 becomes 4, which moves the background by 40 from its home.
        int skin = Math.Clamp(_tableIAPGiftData.SkinIndex, 0, SkinCount - 1);
        _background.AnchoredPosition = _backgroundHome with { Y = _backgroundHome.Y + SkinOffsets[skin] };
        for (int i = 0; i < _skins.Length; i++)
            _skins[i].Active = i == skin;
        _skinFourBgImage.Active = skin == 3;
        _skinFiveBgImage.Active = skin == 4;

        _titleDesc.Say(_tableIAPGiftData.NameLangkey);
        _priceDesc.Text = Checkout.PriceText(isIAPShop: false, _tableIAPGiftData.GroupIndex);
        ShowRewards(_tableIAPGiftData.RewardGoods);
        // The first text can't wait for a time event, so it is worked out here as the end moment
        // less the server's clock.
        _cdTimeText.Text = Funcs.TransformTimeTo3NumStr(
            Event.GetStateDistanceTimeNumber(true, TimeActivityState.None) - Funcs.ServerSeconds);
        PlaceHighlight(skin);
        _highlight.Active = Saved.timeActivityOpenInfoData.IsShowNewFlag;
    }

    public override void InitControl() => SendBuyBagEvent(OpenedBag, _timeActivityType);

    public override void InitOver()
    {
        base.InitOver();
        _isInitOver = true;
    }

    public override void DisappearImmediately()
    {
        // Stops the pending close that a purchase started, in case the dialog goes before the
        // pause is over.
        _sequence?.Kill();
        CustomEventType.TimeActivityTimeUpdate.RemoveListener(OnTimeUpdate);
        // This dialog is taken down before the same type is shown again. The progress is read
        // afresh from the save: with three bags, 2 opens the third and 3 opens none. The "or"
        // belongs to the state pattern, so a purchase is needed in both states.
        base.DisappearImmediately();
        // The next bag, while the same event still sells one.
        if (_isPaySucc && Event._curTimeActiveState is TimeActivityState.Start or TimeActivityState.BeOver
            && (int)Saved.activityType == _timeActivityType
            && Saved.timeActivityOpenInfoData.iapGiftBagBuyIndexProgress < Event.GetCurIapGiftTableInfos().Count)
            ViewManager.Instance.ShowDialog<TimeActivityGiftDialog>();
    }

    public void OnPurchaseButtonClicked()
    {
        Sfx.ClickButton.Play();
        // A negative GroupIndex marks a bag that can't be sold.
        if (_isPaySucc || _isPaying || IsClosing || _tableIAPGiftData.GroupIndex < 0)
            return;
        SendBuyBagEvent(BuyPressed, _tableIAPGiftData.TimeActivityType);
        // Set before the call, so that a callback that comes at once is not overwritten.
        _isPaying = true;
        Checkout.Sell(Source, _tableIAPGiftData.ID, _tableIAPGiftData.GroupIndex, LimitBuySucc, () => _isPaying = false);
    }

    // Checkout counts a completion as paid whether the store says true or 1.
    private void LimitBuySucc(JObject jsonArgs)
    {
        _isPaying = false;
        _isPaySucc = true;
        Checkout.Thank();
        // The purchase is handed to the event even when the dialog is gone; only the reward cells
        // are then left out.
        Event.IAPGiftPaySucc(jsonArgs, this.IsAlive() ? _rewardCells : null);
        TimeActivityIAPGiftMainUI.OnUpdateTimeActivityNewImageActive(true);
        if (!this.IsAlive())
            return;
        _sequence = Tweens.Sequence().Wait(PaidCloseSeconds).Call(ShowDisappearAni).WithTarget(Node);
    }

    private void OnTimeUpdate(CEvent evt)
    {
        _cdTimeText.Text = evt._jsonArgs?.Text("time") ?? "";
        // Waits for set-up to finish, and leaves a running payment alone. After a paid one,
        // LimitBuySucc's own sequence does the closing. With no map helper the comparison with
        // true fails and the dialog stays.
        if (_isInitOver && MapHelper.Existing?.IsOwnMap == true && !_isPaying && !_isPaySucc
            && Event._curTimeActiveState is not (TimeActivityState.Start or TimeActivityState.BeOver))
            ShowDisappearAni();
    }

    private void ShowRewards(int[][] rewards)
    {
        // Each reward row holds type, ID and count, then an optional flag. Cells without a row are
        // hidden through their parent, so the frame goes with the icon.
        for (int i = 0; i < _rewardCells.Length; i++)
        {
            bool shown = i < rewards.Length;
            _rewardCells[i].Parent!.Active = shown;
            if (!shown)
                continue;
            int[] reward = rewards[i];
            var type = (GoodsType)reward[0];
            Funcs.SetGoodsIconByType(_rewardCellImage[i], type, reward[1]);
            // A currency's picture fills its canvas, where an item has air around it.
            _rewardCellImage[i].RectNode.Size = new Vector2(
                Funcs.GetCurrencyTypeByGoodsType(type) == CurrencyType.None ? CellSide * 0.9f : CellSide * 0.66f);
            _rewardCellCountText[i].Text = "X " + reward[2].ToText();
            // A row of only three entries reads as 0 here and takes the second wording.
            bool toEventMap = reward.ElementAtOrDefault(3) != 0;
            _rewardNameText[i].Say(toEventMap ? "LANG_TIME_ACTIVITY_REWARD_1" : "LANG_TIME_ACTIVITY_REWARD_2");
        }
    }

    private static void SendBuyBagEvent(int step, int eventType)
    {
        // The last ID in list order is sent with the count: [3, 7] gives 7 and 2, and an empty
        // list gives 0 and 0.
        List<int> areas = Saved.mapData.curUnlockedLockerIDs;
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, BuyBagEvent, new()
        {
            ["Buy_IapBag_ID"] = step,
            ["Activity_Maxblock_ID"] = areas.Count > 0 ? areas[^1] : 0,
            ["Activity_TotalUnlock"] = areas.Count,
            ["Activity_ID"] = eventType,
        });
    }
}
