using static Defs;

// A tab shows one row of each of its groups, drawn by weight: the limited tab on a grid of server time, the others once a run.
public sealed partial class ShopHelper
{
    private const int NotForSale = -1;

    /// <summary>By tab and group, the rows with their cumulative weights.</summary>
    private readonly OrderedDictionary<ShopType, OrderedDictionary<int, List<(int ID, int Weight)>>> _tableModelData = [];

    private int _limitShopUpdateTimeDis;

    /// <summary>If the limited tab is due, sets its next time and answers true. When forced, it also draws.</summary>
    public bool CheckLimitShopTimeAndUpdate(bool bForce)
    {
        long now = Funcs.ServerSeconds;
        if (saveGameShopData.limitShopUpdateTime > now || _limitShopUpdateTimeDis <= 0)
            return false;
        saveGameShopData.limitShopUpdateTime = (int)(now + _limitShopUpdateTimeDis - now % _limitShopUpdateTimeDis);
        if (bForce)
        {
            CreateShopDataInfoByIndex(ShopType.LimitTime);
            SortDataListOrderByIndex(ShopType.LimitTime);
        }

        return true;
    }

    /// <summary>Draws a tab and starts its counts again. Their keys are how the save remembers the draw.</summary>
    private void CreateShopDataInfoByIndex(ShopType idx)
    {
        CreateShopLayerSortIdList(idx);
        OrderedDictionary<int, int> counts = BuyCountsOf(idx);
        counts.Clear();
        foreach (int id in RowsOf(idx))
            counts[id] = 0;
    }

    private void SetTableIdToLimitSaveData()
    {
        // A table update may have withdrawn rows since they were drawn.
        List<int> kept = [.. BuyCountsOf(ShopType.LimitTime).Keys
            .Where(static id => FindRow(id) is { Type: (int)ShopType.LimitTime } row && IsSold(row))];
        if (kept.Count > 0)
            _shopLayerShowList[ShopType.LimitTime] = kept;
        else
            CreateShopDataInfoByIndex(ShopType.LimitTime);
    }

    private void CreateShopLayerSortIdList(ShopType idx) =>
        _shopLayerShowList[idx] = [.. _tableModelData[idx].Values.Select(Draw)];

    private static int Draw(List<(int ID, int Weight)> group)
    {
        int roll = GFuncs.GetRandomNumBetween(0, group[^1].Weight - 1);
        return group.Find(entry => entry.Weight > roll).ID;
    }

    private static bool IsSold(TableShopData row) => row.Weight != 0 && row.ItemCurrencyID != NotForSale;

    private void BuildModel()
    {
        foreach (TableShopData row in TableManager.Instance.GetArrayDatasGroup<TableShopData>().Values)
        {
            var tab = (ShopType)row.Type;
            _tableModelData.TryAdd(tab, []);
            if (!IsSold(row))
                continue;
            _tableModelData[tab].TryAdd(row.GroupIndex, []);
            List<(int ID, int Weight)> group = _tableModelData[tab][row.GroupIndex];
            group.Add((row.ID, row.Weight + group.LastOrDefault().Weight));
            if (tab == ShopType.LimitTime)
                _limitShopUpdateTimeDis = row.UpdateTime;
        }
    }
}
