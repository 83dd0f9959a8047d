using static Defs;

// Gathering on an explore map: each gather costs explore power and fills the visit's list in the bag.
public sealed partial class ExploreOnlineHelper
{
    public const string ExtraGiftDialog = "ExploreOnlineExtraGiftDialog";

    private const int Unlimited = -1;
    private const int NotGatherable = -1;
    private const int RollLeast = 1;
    private const int RollMost = 100;
    private const string LocalKey = "Local";

    /// <summary>Gathers on each tile of this visit, by the anchor tile of the item.</summary>
    public Dictionary<GridPos, int> _gatherCountDic { get; } = [];

    /// <summary>What this visit multiplies its goods by: more on the very first.</summary>
    public int _gatherRate { get; private set; } = 1;

    /// <summary>The tutorial kind of this visit, as <see cref="GetExploreTutorialType"/> said when it began.</summary>
    public int _tutorialType { get; private set; } = -1;

    private static int GatherCost => SysConfig.Get<int>("EXPLORE_GATHER_CONSUME_POWER");

    /// <summary>Starts a visit: it numbers the visit's key in the bag.</summary>
    public void AddEnterExploreMapCount()
    {
        SaveGameExploreOnlineData saved = Saved;
        saved._enterExploreMapCount++;
        _gatherRate = saved._enterExploreMapCount == 1 ? SysConfig.Get<int>("EXPLOREONLINE_FIRST_AWARD_RATE") : 1;
        _tutorialType = GetExploreTutorialType();
        DotEvtHelper.Instance.SendEvtAddExploreCount();
    }

    /// <summary>Whether an item of this kind can be gathered on the explore map at all.</summary>
    public bool CanShowGatherTip(int cellID) =>
        MapHelper.Instance._homeMapType == HomeMapType.Explore && Saved._exploreOpen
        && TableManager.Instance.GetArrayData<TableCellData>(cellID) is { ExploreGatherOutputID: not NotGatherable } row
        && row.ExploreGatherUpperLimitNum != 0;

    public int GetCellCurGatherCountByPosIndex(GridPos posIndex) => _gatherCountDic.GetValueOrDefault(posIndex);

    /// <summary>Whether the power suffices for this gather and those still running, and the tile has one left.</summary>
    public bool CanGatherByBlockIndex(GridPos posIndex, int cellID)
    {
        int cost = GatherCost;
        int running = UIHelper.Instance._curOwnGatheringHints.Count;
        int amount = Amount;
        if (amount - cost - cost * running < 0)
        {
            GFuncs.SLog($"CanGatherByBlockIndex false ing = {running.ToText()} curpower = {amount.ToText()}");
            return false;
        }

        // An item this game has no row for gives nothing, so it is no gather at all rather than an unlimited one.
        if (TableManager.Instance.GetArrayData<TableCellData>(cellID) is not { ExploreGatherUpperLimitNum: var limit })
            return false;
        return limit < 1 || !_gatherCountDic.TryGetValue(posIndex, out int done) || done < limit;
    }

    /// <summary>Books one finished gather, whose power the caller has just checked.</summary>
    public void DoExploerGather(GridPos posIndex, int cellID)
    {
        if (TableManager.Instance.GetArrayData<TableCellData>(cellID) is not { ExploreGatherOutputID: not NotGatherable } row)
            return;

        int cost = GatherCost;
        AddExploreGatherGoods((int)ExploreGatherExtraGoodType.Cell, row.ExploreGatherOutputID,
            row.ExploreGatherGetNum * _gatherRate, isExtra: false);
        Store.SubCurrencyNum(Power, cost, ShopOpenUiType.None, true, -1);
        SaveGameExploreOnlineData saved = Saved;
        saved._consumeGatherPower += cost;
        saved._countGather++;
        _gatherCountDic[posIndex] = GetCellCurGatherCountByPosIndex(posIndex) + 1;
    }

    /// <summary>Adds goods to this visit's list; goods already there count up, keeping the kind they came as.</summary>
    public void AddExploreGatherGoods(int goodType, int goodID, int count, bool isExtra)
    {
        OrderedDictionary<string, List<ExploreGatherGoodsInfo>> bag = Saved._gatherGoodsListVer2;
        string key = GetUIDKey();
        if (!bag.TryGetValue(key, out List<ExploreGatherGoodsInfo>? goods))
            bag[key] = goods = [];

        ExploreGatherGoodsInfo? same = goods.Find(info => info._goodType == goodType && info._goodID == goodID);
        if (same != null)
            same._getNum += count;
        else
            goods.Add(new ExploreGatherGoodsInfo { _goodType = goodType, _goodID = goodID, _getNum = count, _isExtraGood = isExtra });
    }

    /// <summary>Offers the item's extra gift when the roll falls below its threshold; one offer at a time.</summary>
    public void CheckExtraGatherReward(int cellID, float worldX, float worldY)
    {
        if (ViewManager.Instance._dialogList.Exists(static dialog => dialog.TemplateName.EndsWith(ExtraGiftDialog, StringComparison.Ordinal)))
            return;
        if (TableManager.Instance.GetArrayData<TableCellData>(cellID)?.ExploreGatherExtraGoods is not [int threshold, ..])
            return;
        if (GFuncs.GetRandomNumBetween(RollLeast, RollMost) < threshold)
            ViewManager.Instance.ShowDialog(ExtraGiftDialog, JsonArgs.Of(("cellID", cellID), ("worldX", worldX), ("worldY", worldY)));
    }

    /// <summary>The visit's key in the bag: the visited player's id, or "Local", then "_" and the visit's number.</summary>
    public string GetUIDKey()
    {
        SaveGameExploreOnlineData saved = Saved;
        string owner = saved._exploreUID.Length > 0 ? saved._exploreUID : LocalKey;
        return $"{owner}_{saved._enterExploreMapCount.ToText()}";
    }

    /// <summary>Forgets the tiles' counts when the HUD of the explore map goes.</summary>
    public void ClearExploreMapMainData() => _gatherCountDic.Clear();
}
