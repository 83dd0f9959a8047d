/*
 * Runs the production screen from opening to closing. InitData sorts the goods into unlocked and
 * locked ones and picks the selection, InitView builds a card for each good and fills the detail
 * panel, and from then on clicks and OrderStateModifyEvent redraw both. The selection,
 * _detailGoodID, is shared by the list and the panel, so whoever changes it must refresh the two.
 * An order's state is not stored here but derived from the saved records on each call, and just
 * the lock comes from a list made at opening.
 */
using static Defs;

/// <summary>The production screen: every good, the details of one, and the stock. It may take "RoleID" and "Type_Open".</summary>
public sealed partial class GoodsOrderDialog : Dialog
{
    private const int None = GoodsOrderHelper.None;
    private const int OpenedFromRole = 1;

    /// <summary>
    /// Unlocked goods, finished ones first. No good is in both this list and _goodLockIDs, and
    /// locked goods get no entry in _goodsUIList.
    /// </summary>
    private readonly List<int> _goodSortIDs = [];
    private readonly List<int> _goodLockIDs = [];
    private readonly Dictionary<int, GoodCard> _goodsUIList = [];
    private PagedGrid _goodPages = null!;

    public int _detailGoodID { get; private set; } = None;

    private static GoodsOrderHelper Orders => GoodsOrderHelper.Instance;

    private static OrderedDictionary<int, OrderData> Records => GoodsOrderHelper.Saved.OrderDictionary;

    private static TutorialHelper Tutorial => TutorialHelper.Instance;

    public override void InitData()
    {
        Orders._inOrderDialog = false;
        Orders.ResetDelOrderData();
        List<int> goods = [.. Orders._goodsGroupByRole.Values.SelectMany(static group => group)];
        _goodSortIDs.AddRange(Records.Keys.Where(goodID => Records[goodID].IsComplete && goods.Contains(goodID)));
        // A good with an order record counts as unlocked whatever its unlock state says. ToList
        // takes the remainder before the loop adds to the list it was compared with.
        foreach (int goodID in goods.Except(_goodSortIDs).ToList())
            (Records.ContainsKey(goodID) || Orders.GetGoodUnlockState(goodID) ? _goodSortIDs : _goodLockIDs).Add(goodID);
        // Needs the finished lists, since only an unlocked good can be selected. The selected good
        // then loses its "new" mark, as its details are about to be shown.
        InitDetailGoodID(_jsonArgs.Int("RoleID", None));
        Orders._newUnlockGoodsList.Remove(_detailGoodID);
    }

    public override void InitView()
    {
        base.InitView();
        InitGoodsPanel();
        RefreshDetailGoodInfo();
    }

    public override void InitControl()
    {
        base.InitControl();
        this.Listen(CustomEventType.OrderStateModifyEvent, OnOrderStateModifyAction);
    }

    public override void InitOver()
    {
        base.InitOver();
        StartUnlessFinished(TutorialType.TutorialOrderDescription);
        GoodsOrderHelper.Report("Order_Open", ("Type_Open", _jsonArgs.Int("Type_Open", OpenedFromRole)));
    }

    public override void AppearAniOver()
    {
        base.AppearAniOver();
        RefreshGoodListItem();
        StartUnlessFinished(TutorialType.TutorialOrder2StartButton);
    }

    public override void Proc()
    {
        base.Proc();
        // The cell can vanish from the map while the dialog is open, hence the test on each call.
        if (_detailRoleCell.IsAlive())
            SetWorkCdText(_detailRoleCell._curWorkCDTimeIntervalOnCurLevel);
    }

    public override void DisappearAniOver()
    {
        // Undoes the Listen in InitControl.
        CustomEventType.OrderStateModifyEvent.RemoveListener(OnOrderStateModifyAction);
        Orders._inOrderDialog = false;
        OrderMainUI.Refresh();
        base.DisappearAniOver();
    }

    public GoodOrderState GetGoodStateByGoodID(int goodID) =>
        _goodLockIDs.Contains(goodID) ? GoodOrderState.Lock : StateOf(Records.GetValueOrDefault(goodID));

    private static GoodOrderState StateOf(OrderData? order) => order switch
    {
        null => GoodOrderState.Idle,
        { IsComplete: true } => GoodOrderState.Award,
        _ => GoodOrderState.Making,
    };

    private static void StartUnlessFinished(TutorialType step)
    {
        if (!Tutorial.GetTutorialFinishStateByType(step))
            Tutorial.ActivateTutorialByType(step);
    }

    private static void OnLockGoodItemClicked(int goodID) => ViewManager.Instance.ShowDialog<RoleUnlockListDialog>(
        JsonArgs.Of(("LockGoodID", goodID), ("UnlockRoleID", GoodsOrderHelper.Good(goodID).UnlockRoleID[0])));

    private void InitDetailGoodID(int selectRoleID)
    {
        // In order of preference: the good this role has finished, the goods it can make, then the
        // whole list, which begins with finished goods. The first unlocked one wins: if the role
        // makes 5 and 7, has finished neither and 5 is locked, 7 is chosen. None remains when
        // every good is locked.
        int[] choices =
        [
            Orders.GetCompleteGoodIDByWorkRoleID(selectRoleID),
            .. Orders.getGroupIdsByRoleType(selectRoleID) ?? [],
            .. _goodSortIDs,
        ];
        _detailGoodID = choices.FirstOrDefault(_goodSortIDs.Contains, None);
    }

    private void InitGoodsPanel()
    {
        foreach (int goodID in _goodSortIDs)
            _goodsUIList[goodID] = GoodCard.Unlocked(goodID, () => OnUnlockGoodItemClicked(goodID)).Require<GoodCard>();
        // Unlocked cards come first, so an index in _goodSortIDs is also the card's place in the
        // grid. With nothing selected IndexOf gives -1, which Max turns into the first place.
        _goodPages.Show(
            _goodSortIDs.Select(goodID => _goodsUIList[goodID].RectNode)
                .Concat(_goodLockIDs.Select(static goodID => GoodCard.Locked(goodID, () => OnLockGoodItemClicked(goodID)))),
            Math.Max(0, _goodSortIDs.IndexOf(_detailGoodID)));
        RefreshGoodListItem();
    }

    private void RefreshGoodListItem()
    {
        foreach ((int goodID, GoodCard card) in _goodsUIList)
        {
            GoodOrderState state = GetGoodStateByGoodID(goodID);
            // An Idle good whose materials are not held gets the None badge, so the Idle badge
            // marks goods that are ready to start.
            card.Show(
                badge: state == GoodOrderState.Idle && !OrderMaterial.AreHeldFor(goodID) ? GoodOrderState.None : state,
                isSelected: goodID == _detailGoodID,
                isOfSelectedRole: Orders.IsMakedBySameRole(goodID, _detailGoodID),
                isNew: Orders._newUnlockGoodsList.Contains(goodID));
        }
    }

    private void OnUnlockGoodItemClicked(int goodID)
    {
        // Remove has to run first, as it also clears the "new" mark. A click on the selected good
        // is ignored unless that mark was just removed, in which case the card must be redrawn.
        if (!Orders._newUnlockGoodsList.Remove(goodID) && goodID == _detailGoodID)
            return;
        _detailGoodID = goodID;
        RefreshGoodListItem();
        RefreshDetailGoodInfo();
    }

    private void OnOrderStateModifyAction(CEvent evt)
    {
        RoleWorkForm form = evt._jsonArgs.Enum("roleWorkForm", RoleWorkForm.None);
        int goodID = Orders.GetGoodIDByWorkRoleID(evt._jsonArgs.Int("roleID", None));
        // Other changes of form, and roles with no good to their name, leave the screen as it is.
        if (form is not (RoleWorkForm.Working or RoleWorkForm.WorkOver) || goodID == None)
            return;
        RefreshGoodListItem();
        RefreshDetailGoodInfo();
        // The speed-up step ends when the selected good is done, whether the player paid or
        // waited.
        if (form == RoleWorkForm.WorkOver && goodID == _detailGoodID)
            Tutorial.FinishTutorialAndSaveData(TutorialType.TutorialOrder2SpeedupButton, needNextTutorial: true);
    }
}
