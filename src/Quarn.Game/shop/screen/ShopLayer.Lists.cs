/*
 * Feeds the recycling lists of the goods tabs, scrolls to the row that the opener asked for and
 * keeps the limited-time countdown running. A list asks OnGetItemByIndex for a row by its index,
 * which is looked up in the ids that ShopHelper holds for that tab. When Tick finds a new draw,
 * those ids change, so the counts are set again and a jump on the limited tab is dropped.
 */
using static Defs;

public sealed partial class ShopLayer
{
    private const string OpenRow = "LoopScrollViewItem1";
    private const string LockedRow = "LoopScrollViewItem2";
    private const float TickSeconds = 0.2f;
    private const float HighlightDelay = SlideInSeconds + 0.3f;

    private RecyclingList? _jumpList;

    /// <summary>The next open row to be filled has just been unlocked.</summary>
    public bool _playUnlockAni { get; set; }

    /// <summary>The row that the opener asked for, while it is in sight.</summary>
    public RectNode? _jumpSelectCellObject => _jumpList?.ShownRow(_jumpTabIndex);

    /// <summary>
    /// The list's position in _LoopScrollViewItems is its ShopType. An index outside the tab's ids
    /// gives null instead of a row.
    /// </summary>
    private RectNode? OnGetItemByIndex(RecyclingList list, int index)
    {
        IReadOnlyList<int> ids = Shop.RowsOf((ShopType)Array.IndexOf(_LoopScrollViewItems, list));
        if (index < 0 || index >= ids.Count)
            return null;
        GoodsLockState state = Shop.GetOneGoodOpenState(ids[index]);
        RectNode row = list.TakeRow(state == GoodsLockState.Unlock ? OpenRow : LockedRow);
        if (state == GoodsLockState.Unlock)
        {
            row.Require<ShopScrollViewOpenItem>().UpdateItemInfo(list, ids[index], index, _playUnlockAni);
            // Cleared at once, so that only the first open row filled after an unlock plays the
            // effect.
            _playUnlockAni = false;
        }
        else
        {
            row.Require<ShopScrollViewLockItem>().UpdateItemInfo(this, list, ids[index], index, state);
        }

        return row;
    }

    private void ScrollToJumpTarget()
    {
        if (_jumpTabIndex == Unset)
            return;
        _jumpList = _LoopScrollViewItems.ElementAtOrDefault(CurrentTab);
        _jumpList?.ScrollTo(_jumpTabIndex);
        // The wait is 0.4 + 0.3 = 0.7 seconds, which lets the sheet finish rising first.
        // _isFindCell is read when the wait ends, since a new draw may have cleared it by then,
        // and a locked or unseen row is passed over by the null checks.
        Tweens.After(HighlightDelay, () =>
        {
            if (_isFindCell)
                _jumpSelectCellObject?.Get<ShopScrollViewOpenItem>()?.Highlight();
        }).WithTarget(Node);
    }

    /// <summary>
    /// Ticks once at once, so that the timer has a value from the start, then every 0.2 seconds.
    /// The endless loop is tied to Node and stops when Tweens.Kill(Node) runs.
    /// </summary>
    private void StartCountdown()
    {
        Tick();
        Tweens.Sequence().Wait(TickSeconds).Call(Tick).WithLoops(Tween.Forever).WithTarget(Node);
    }

    private void Tick()
    {
        if (Shop.CheckLimitShopTimeAndUpdate(bForce: true))
            ShowNewDraw();
        _limitShopTimeText.Show(Shop.saveGameShopData.limitShopUpdateTime - Funcs.ServerSeconds);
    }

    private void ShowNewDraw()
    {
        // Open states are settled before the counts are read. The dispatch comes last, so that the
        // red points are recounted from the new draw.
        Shop.CheckAllShopGoodsOpenState();
        if (CurrentTab == LimitedTab)
            ForgetJump();

        // Every tab has been sorted again, and a row finds its place by its index.
        for (int tab = 0; tab < _LoopScrollViewItems.Length; tab++)
            _LoopScrollViewItems[tab].SetCount(Shop.RowsOf((ShopType)tab).Count);
        CustomEventType.ShopRedPointCountUpdate.Dispatch();
    }
}
