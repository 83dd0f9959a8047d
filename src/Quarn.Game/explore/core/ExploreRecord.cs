/// <summary>The body of "explore/record": who was visited, what it cost, and what the visit's list in the bag holds.</summary>
public static class ExploreRecord
{
    public static JObject Of(SaveGameExploreOnlineData saved, string visitKey)
    {
        List<ExploreGatherGoodsInfo> goods = saved._gatherGoodsListVer2.GetValueOrDefault(visitKey) ?? [];
        return AccountHelper.Identity(
            ("friends_uid", saved._exploreUID), ("gather_count", saved._countGather),
            ("gatherpower_num", saved._consumeGatherPower),
            ("explore_reward", Rows(goods, extra: false)), ("additional_reward", Rows(goods, extra: true)));
    }

    /// <summary>Compact JSON of [{"type", "ID", "count"}] for the goods of one kind, in the list's order.</summary>
    public static string Rows(IEnumerable<ExploreGatherGoodsInfo> goods, bool extra)
    {
        var rows = new JArray();
        foreach (ExploreGatherGoodsInfo info in goods)
        {
            if (info._isExtraGood == extra)
                rows.Add(JsonArgs.Of(("type", info._goodType), ("ID", info._goodID), ("count", info._getNum)));
        }

        return rows.ToString(Newtonsoft.Json.Formatting.None);
    }
}
