using static Defs;

// The server's real-money gift bags: the order in which a player sees them, the purchases counted per bag, and the grant.
public sealed partial class ActivityHelper
{
    private const float OnlineWeight = 0.5f;
    private const float ScoreWeight = 0.1f;

    private static SaveGameIAPData Purchases => SaveManager.Instance._rootSaveData.gameData.iapData;

    public int GetCurActivityGiftBagBuyCount(int id) => Saved.ActivityBuyCount.GetValueOrDefault(id);

    /// <summary>The price of a bag as the panel shows it, or null when the bag is not for sale.</summary>
    public static StoreProduct? GetGiftBagProduct(ActivityGiftBagInfo bag) =>
        Checkout.Products(isIAPShop: false).ElementAtOrDefault(bag.GroupIndex) is { } product && bag.GroupIndex >= 0 ? product : null;

    /// <summary>
    /// Chooses the bags to show: by the player's grade, from time online and score, and by money spent. A bag whose product
    /// the store does not sell is left out.
    /// </summary>
    public void SetGiftBagActivityOrder()
    {
        IReadOnlyList<TableActivityGiftBagLevelOrderData> rows =
            [.. TableManager.Instance.GetArrayDatasGroup<TableActivityGiftBagLevelOrderData>().Values];
        if (rows.Count == 0)
            return;
        int grade = GradeOf(PlayerValue(), rows);
        TableActivityGiftBagLevelOrderData? row = null;
        foreach (TableActivityGiftBagLevelOrderData candidate in rows)
        {
            if (candidate.Grade == grade && Purchases._totalConsumption < candidate.PayCount)
            {
                row = candidate;
                break;
            }
        }

        if (row == null)
            return;
        _activityGiftBagInfosOrderId.Clear();
        foreach (int id in row.OrderId)
        {
            if (_activityGiftBagInfos.GetValueOrDefault(id) is not { } bag)
                continue;
            if (GetGiftBagProduct(bag) == null)
            {
                Log.Warning($"Gift bag {bag.id} names product {bag.group_index}, which the store does not sell, so it is left out.");
                continue;
            }

            _activityGiftBagInfosOrderId.Add(id);
        }
    }

    // Single precision on purpose, so that the grade boundaries fall where the balance sheet puts them.
    private static int PlayerValue()
    {
        double online = Math.Floor((double)AccountHelper.Instance._totalOnlineTime / TimeSpan.MillisecondsPerSecond);
        float value = ((float)online * OnlineWeight) + (CurrencyHelper.Instance.GetCurrencyNum(CurrencyType.Score) * ScoreWeight);
        return (int)value;
    }

    private static int GradeOf(int value, IReadOnlyList<TableActivityGiftBagLevelOrderData> rows)
    {
        foreach (TableActivityGiftBagLevelOrderData row in rows)
        {
            if (row.Grade > value)
                return row.Grade;
        }

        return rows[^1].Grade;
    }

    /// <summary>
    /// Grants a paid bag, bought now or completed from an interrupted order, and counts and books it. A bag that neither the
    /// server's list nor the table knows yet is kept as owed, and granted when a list holds it.
    /// </summary>
    public void BuyActivityGiftBagByID(JObject jsonArgs, IReadOnlyList<Node?>? transforms)
    {
        int id = jsonArgs.Int("tableId", -1);
        int product = jsonArgs.Int("index", -1);
        bool isRepair = jsonArgs.Int("isRepair") == 1;
        Saved.ActivityBuyCount[id] = GetCurActivityGiftBagBuyCount(id) + 1;

        if (RewardsOf(id) is { } rewards)
            GrantBag(rewards, transforms);
        else
            Saved.OwedGiftBagIds.Add(id);

        if (product >= 0 && product < Checkout.Products(isIAPShop: false).Count)
        {
            IAPShopHelper.Instance.SavePurchaseData(isIAPShop: false, product, saveToLocal: false);
            IAPShopHelper.Instance.ReportPayment(
                IAPDataSourcesUiType.GiftBag, id, product, jsonArgs.Text("transactionID"), isRepair);
        }
        else
        {
            Log.Warning($"Gift bag {id.ToText()} was paid as product {product.ToText()}, which the store does not list; its price is not booked.");
            SaveManager.Instance.SaveLocalDatas();
        }
    }

    private int[][]? RewardsOf(int id) =>
        _activityGiftBagInfos.GetValueOrDefault(id)?.rewards
        ?? TableManager.Instance.GetArrayData<TableActivityGiftBagData>(id)?.Rewards;

    private static void GrantBag(IReadOnlyList<IReadOnlyList<int>> rewards, IReadOnlyList<Node?>? transforms) =>
        ShopHelper.Instance.OnGetTheRewards(
            rewards, CurrencyAddSourceType.ActivityReward, transforms, forceShowTips: false, ignoreUpperLimitNum: true, isBubble: true);

    // Bags paid before their rewards were known, granted once a list names them.
    private void GrantOwedGiftBags()
    {
        List<int> owed = Saved.OwedGiftBagIds;
        List<int> rewards = [];
        for (int i = owed.Count - 1; i >= 0; i--)
        {
            if (!_activityGiftBagInfos.ContainsKey(owed[i]))
                continue;
            rewards.Add(owed[i]);
            owed.RemoveAt(i);
        }

        if (rewards.Count == 0)
            return;
        rewards.Reverse();
        GrantBag([.. rewards.SelectMany(id => _activityGiftBagInfos[id].rewards)], null);
        SaveManager.Instance.SaveLocalDatas();
    }
}
