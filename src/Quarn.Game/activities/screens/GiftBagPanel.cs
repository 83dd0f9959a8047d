/// <summary>The gift bags in the player's order, the rewards of the chosen one, and how long bags are still offered.</summary>
public sealed class GiftBagPanel : ActivityBasePanel
{
    public const string TemplateName = "GiftBagPanel";

    private const float ItemSpacing = 10;
    private const float SlotSide = 76;
    private const float NoEnd = -1;

    /// <summary>
    /// Item i shows the bag at position i of the order. The first entry is the template itself, so
    /// the list holds one item even when there are no bags.
    /// </summary>
    private readonly List<GiftBagPanelItem> _giftBagPanelItemsList = [];
    private RectNode _itemParent = null!;
    private RectNode _itemTemplate = null!;
    private RewardRow _rewardSlots = null!;
    private Countdown _remainCdTime = null!;
    /// <summary>
    /// The rows behind the slots now on show. A press on a slot indexes this array, so it must
    /// change together with _rewardSlots.
    /// </summary>
    private int[][] _shownRewards = [];

    public int _nPageCount { get; private set; }

    /// <summary>
    /// Position of the marked item, or -1 before the first choice. GiftBagPanelItem compares it
    /// with its own page index to learn whether its rewards are on show.
    /// </summary>
    public int _lastClickIndex { get; private set; } = -1;

    /// <summary>When bags stop being offered, in server milliseconds; -1 when there is no end to show.</summary>
    public double _giftBagEndTime { get; private set; } = NoEnd;

    /// <summary>The pictures of the chosen bag's rewards, from which a bought bag flies.</summary>
    public IReadOnlyList<Node> ShownRewardIcons => _rewardSlots.Icons;

    [Template(BaseMainUI.Folder + TemplateName)]
    private static Node Create() => new GiftBagPanel().Layout();

    /// <summary>The properties of "Package_Buy"; -1 stands for none.</summary>
    public static Dictionary<string, object?> PackageEvent(int clickTimes, int clicked, int buying, int bought) =>
        ActivityDialog.Props(("PackageClick_Times", clickTimes), ("Package_Cilck_ID", clicked), ("Package_Buy_ID", buying),
            ("Package_bought_ID", bought));

    /// <summary>
    /// Builds one item per bag, the template serving as the first: three bags need two clones. With
    /// no bags the template is hidden rather than removed. The number of items is fixed here;
    /// UpdatePanelData only refills them.
    /// </summary>
    public override void OnInitPanel()
    {
        List<int> order = ActivityHelper.Instance._activityGiftBagInfosOrderId;
        _nPageCount = order.Count;
        _giftBagPanelItemsList.Add(_itemTemplate.Require<GiftBagPanelItem>());
        for (int i = 1; i < _nPageCount; i++)
        {
            Node item = _itemTemplate.Clone(_itemParent);
            item.Name = "Item" + i;
            _giftBagPanelItemsList.Add(item.Require<GiftBagPanelItem>());
        }

        _itemTemplate.Active = _nPageCount > 0;
        if (ActivityHelper.Instance.GetGiftBagEndTime() is { } end)
            _giftBagEndTime = end;
        // The parent is the row that holds both heading and countdown, so the two disappear
        // together when there is no end.
        _remainCdTime.Node.Parent!.Active = _giftBagEndTime != NoEnd;
    }

    /// <summary>
    /// Refills the items from the current order, stopping at the shorter of the two lists, and puts
    /// the choice back on the first bag, whichever was chosen before.
    /// </summary>
    public override void UpdatePanelData()
    {
        List<int> order = ActivityHelper.Instance._activityGiftBagInfosOrderId;
        for (int i = 0; i < _giftBagPanelItemsList.Count && i < order.Count; i++)
            _giftBagPanelItemsList[i].UpdateItemData(this, i, order[i]);
        // The template is still in the item list, so without this return order[0] would fail on an
        // empty order.
        if (order.Count == 0)
            return;
        UpdateGiftBagRewardInfoByGiftId(order[0]);
        UpdateGiftBagBgScale(0);
        ShowTimeLeft();
    }

    public override void UpdateActivityTime(int secondsToNextDay) => ShowTimeLeft();

    public override void OnExitPanel() { }

    /// <summary>
    /// Swaps the reward row to the given bag; an unknown id or a bag without rewards shows an empty
    /// row. It does not move the mark, so callers pair it with UpdateGiftBagBgScale.
    /// </summary>
    public void UpdateGiftBagRewardInfoByGiftId(int id)
    {
        _shownRewards = ActivityHelper.Instance._activityGiftBagInfos.GetValueOrDefault(id)?.rewards ?? [];
        _rewardSlots.Show(_shownRewards);
        for (int k = 0; k < _rewardSlots.Icons.Count; k++)
        {
            // A copy per pass, so that each handler keeps its own slot; the loop variable would
            // have moved on by the time of a press.
            int slot = k;
            ((RectNode)_rewardSlots.Icons[k].Parent!).Pressable(() => OnRewardGoodsDetailButtonClicked(slot));
        }
    }

    /// <summary>
    /// Moves the mark to item i, which must be a valid index of the item list. The old mark is
    /// cleared first, so choosing the same item again leaves it marked.
    /// </summary>
    public void UpdateGiftBagBgScale(int i)
    {
        if (_lastClickIndex != -1)
            _giftBagPanelItemsList[_lastClickIndex].SetButtonOnPress(false);
        _giftBagPanelItemsList[i].SetButtonOnPress(true);
        _lastClickIndex = i;
    }

    public void OnRewardGoodsDetailButtonClicked(int slot)
    {
        Sfx.ClickButton.Play();
        // An index beyond the rewards or a row of fewer than two numbers opens nothing; the click
        // still sounds.
        if (_shownRewards.ElementAtOrDefault(slot) is [var type, var id, ..])
            ViewManager.Instance.ShowDialog<ExtraGoodsDialog>(GoodsArgs.Of((Defs.GoodsType)type, id));
    }

    private void ShowTimeLeft()
    {
        if (_giftBagEndTime == NoEnd)
            return;
        // Both times are in milliseconds, and the difference is rounded to whole seconds: 5400 ms
        // left shows as 5. It is computed anew from the server time on each call, so missed ticks
        // add no drift.
        double left = Math.Round((_giftBagEndTime - NetManager.Instance._serverUTCTime) / TimeSpan.MillisecondsPerSecond);
        _remainCdTime.Show(left, wholeHours: true);
    }

    private RectNode Layout() => Ui.Box(TemplateName,
            Ui.Row("RemainTime", 24,
                    Theme.Heading("RemainText", Words.Of("LANG_ACTIVITY_GIFTBAG_REMAIN"), 22).Hugging(360),
                    Countdown.Build("RemainCdTime", 170).Bind(out _remainCdTime))
                .Pinned(Anchor.TopRight, Anchor.TopRight, -4, -2),
            Theme.Scroll("ItemScroll",
                    Ui.Row("ItemParent", ItemSpacing, GiftBagPanelItem.Build().Bind(out _itemTemplate))
                        .Set<RowLayout>(static row => row.Padding = ItemSpacing).Bind(out _itemParent), horizontal: true)
                .Stretched(Anchor.TopLeft, Anchor.TopRight, new Insets(0, 50, 0, -334)),
            Theme.Well("RewardWell", 0, 0).AlongBottom(0, 120).Holding(
                RewardRow.Build("RewardSlots", SlotSide, 18).At(0, 4).Bind(out _rewardSlots)))
        .Fill().With(this);
}
