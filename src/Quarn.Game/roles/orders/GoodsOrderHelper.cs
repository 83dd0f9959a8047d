using static Defs;

/// <summary>The production orders: which goods are unlocked, what is in stock, and which role is making what.</summary>
public sealed partial class GoodsOrderHelper : Singleton<GoodsOrderHelper>
{
    /// <summary>No good, or no role.</summary>
    public const int None = -1;

    private GoodsOrderHelper() { }

    /// <summary>The good that each role has handed in last, since the order dialog was opened.</summary>
    public Dictionary<int, int> _delOrderDatas { get; } = [];

    /// <summary>While set, the order button keeps its state icon as it is.</summary>
    public bool _inOrderDialog { get; set; }

    public static SaveGameOrderData Saved => SaveManager.Instance._rootSaveData.gameData.OrderData;

    private static bool IsOwnMap => MapHelper.Instance._homeMapType == HomeMapType.Own;

    private (CustomEventType Type, Action<CEvent> Handler)[] Listeners =>
    [
        (CustomEventType.RoleNumModify, OnRoleNumModifiedAction),
        (CustomEventType.RoleLevelChangedEvent, OnRoleLevelModify),
        (CustomEventType.OrderStateModifyEvent, OnRoleWorkFormModifyAction),
        (CustomEventType.StockOnMapModifyEvent, OnMapStockModifyAction),
    ];

    /// <summary>Runs before the map reports its stock and its roles.</summary>
    public override void Init()
    {
        InitAllStockCount();
        InitGoodGroupByRoleIDInTable();
        _newUnlockGoodsList.Clear();
        ResetDelOrderData();
        foreach ((CustomEventType type, Action<CEvent> handler) in Listeners)
            type.AddListener(handler);
    }

    public override void Destroy()
    {
        foreach ((CustomEventType type, Action<CEvent> handler) in Listeners)
            type.RemoveListener(handler);
        base.Destroy();
    }

    public void ResetDelOrderData() => _delOrderDatas.Clear();

    /// <summary>Whether orders are open. They open for good when the first role stands on the map.</summary>
    public bool CheckOrderOpenStateByRoleInfo() => Saved.IsOpen = Saved.IsOpen || RolesOnMap().Count > 0;

    /// <summary>How many orders have been handed in, which opens other features.</summary>
    public int GetCompleteOrderCount() => Saved.CompleteCount;

    public int GetWaitingToReceiveAwardCount() => Saved.OrderDictionary.Values.Count(static order => order.IsComplete);

    public int GetGoodIDByWorkRoleID(int roleID) => FindOrder(roleID, mustBeComplete: false);

    public int GetCompleteGoodIDByWorkRoleID(int roleID) => FindOrder(roleID, mustBeComplete: true);

    public bool IsRoleInWork(int roleID) => GetGoodIDByWorkRoleID(roleID) != None;

    /// <summary>A good has one order at most: an existing one is kept and answered.</summary>
    public OrderData AddOrderDataToSaveData(int goodID, int roleID)
    {
        if (!Saved.OrderDictionary.TryAdd(goodID, new OrderData { RoleID = roleID }))
            GFuncs.SLog($"error, 存档中有相同的goodid={goodID}");
        return Saved.OrderDictionary[goodID];
    }

    public void DeleteOrderDataFromSaveData(int goodID) => Saved.OrderDictionary.Remove(goodID);

    /// <summary>Who should make a good: a free role on the map, else a busy one, else one in a bubble.</summary>
    public int GetMapWorkRoleID(int goodID)
    {
        List<int> onMap = [];
        List<int> inBubbles = [];
        RoleHelper.Instance.QueryRoleIDs(onMap, inBubbles);
        int[] makers = Good(goodID).WorkRoleIDs;
        return makers.Where(onMap.Contains).OrderBy(IsRoleInWork).Concat(makers.Where(inBubbles.Contains)).FirstOrDefault(None);
    }

    /// <summary>
    /// Whether the materials are there for some unlocked good that this very role can make. Its kind alone would count an egg,
    /// which makes nothing; and coins and diamonds are held by the purse, not the stock.
    /// </summary>
    public bool IsRoleCanWork(int roleID) => getGroupIdsByRoleType(roleID)?.Exists(goodID =>
        GetGoodUnlockState(goodID) && Good(goodID).WorkRoleIDs.Contains(roleID) && OrderMaterial.AreHeldFor(goodID)) == true;

    public void SendClaimGoodData(int roleID, int goodID, int getType) =>
        Report("Order_Get_Articles", ("Role_Id", roleID), ("Get_Type", getType), ("Articles_Id", goodID));

    /// <summary>Sends an event about orders to the product analytics.</summary>
    public static void Report(string name, params (string Key, object? Value)[] values) =>
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, name, values.ToDictionary());

    public static List<int> RolesOnMap()
    {
        List<int> onMap = [];
        RoleHelper.Instance.QueryRoleIDs(onMap, []);
        return onMap;
    }

    private static int FindOrder(int roleID, bool mustBeComplete)
    {
        foreach ((int goodID, OrderData order) in Saved.OrderDictionary)
        {
            if (order.RoleID == roleID && (order.IsComplete || !mustBeComplete))
                return goodID;
        }

        return None;
    }

    private void OnRoleWorkFormModifyAction(CEvent evt)
    {
        int roleID = evt._jsonArgs.Int("roleID", None);
        int goodID = GetGoodIDByWorkRoleID(roleID);
        if (!Saved.IsOpen || roleID == None || goodID == None)
            return;

        switch (evt._jsonArgs.Enum("roleWorkForm", RoleWorkForm.None))
        {
            case RoleWorkForm.Unwork:
                _delOrderDatas[roleID] = goodID;
                DeleteOrderDataFromSaveData(goodID);
                Saved.CompleteCount++;
                DailyTaskHelper.Instance.CheckDailyTaskOpen(false);
                break;
            case RoleWorkForm.WorkOver:
                Saved.OrderDictionary[goodID].IsComplete = true;
                break;
        }
    }
}
