using static Defs;

public sealed partial class ShopHelper
{
    private const float GlideSeconds = 0.5f;

    /// <summary>Pays a list of rewards. Everything is in place on return; storing the save is up to the caller.</summary>
    /// <param name="rewards">Rows [GoodsType, id, count]. A fourth field of 1 sends an item to the event map.</param>
    /// <param name="rewardUiType">Where the rewards come from.</param>
    /// <param name="transforms">For each row, the node that its coins, diamonds or blocks fly from.</param>
    /// <param name="forceShowTips">Says that the rewards have been received.</param>
    /// <param name="ignoreUpperLimitNum">Adds coins and diamonds even above their limit.</param>
    /// <param name="isBubble">Packs the items into one bubble instead of placing them.</param>
    public void OnGetTheRewards(
        IReadOnlyList<IReadOnlyList<int>> rewards, CurrencyAddSourceType rewardUiType, IReadOnlyList<Node?>? transforms = null,
        bool forceShowTips = false, bool ignoreUpperLimitNum = true, bool isBubble = false)
    {
        List<int> ownItems = [];
        List<int> eventItems = [];
        List<int> blocks = [];
        for (int i = 0; i < rewards.Count; i++)
        {
            IReadOnlyList<int> row = rewards[i];
            (var type, int id, int count) = ((GoodsType)row[0], row[1], row[2]);
            var map = (GoodsRewardSourceType)row.ElementAtOrDefault(3);
            Vector2? from = transforms?.ElementAtOrDefault(i).OrNull()?.Position;
            switch (type)
            {
                case GoodsType.Cell or GoodsType.Role when map is GoodsRewardSourceType.Home:
                    ownItems.AddRange(Units(id, count));
                    break;
                case GoodsType.Cell or GoodsType.Role when map is GoodsRewardSourceType.TimeActivity:
                    eventItems.AddRange(Units(id, count));
                    break;
                case GoodsType.Block:
                    blocks.AddRange(Units(id, count));
                    BlockGrants.Report(id, count, rewardUiType);
                    if (from is { } start)
                        UIHelper.Instance.OnPlayGetBlockRewardFlyEffect(id, count, start);
                    break;
                case GoodsType.Diamond or GoodsType.Coin:
                    GiveMoney(Funcs.GetCurrencyTypeByGoodsType(type), count, rewardUiType, from, ignoreUpperLimitNum);
                    break;
                case GoodsType.Essence or GoodsType.Score:
                    CurrencyHelper.Instance.AddCurrencyNum(
                        Funcs.GetCurrencyTypeByGoodsType(type), count, CurrencyAddSourceType.None);
                    break;
            }
        }

        CellCreateFrom origin = rewardUiType == CurrencyAddSourceType.DailyTask ? CellCreateFrom.DailyTask : CellCreateFrom.Shop;
        GiveItems(ownItems, HomeMapType.Own, origin, isBubble);
        GiveItems(eventItems, HomeMapType.Activity, origin, isBubble);
        foreach (int blockID in blocks)
            BlockGrants.AddToBag(SaveGameMapData.Of(HomeMapType.Own), blockID, 1);
        if (forceShowTips)
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_REWARD_RECEIVE_SUCC"));
    }

    /// <summary>Hands an item over on the map on screen. A trip's or a friend's map is not kept, so there it goes home.</summary>
    public static void GiveBoughtItem(int cellID) =>
        GiveItems([cellID], MapHelper.Instance.IsEventMap ? HomeMapType.Activity : HomeMapType.Own, CellCreateFrom.Shop);

    /// <summary>Places items near the middle of the screen. Those that cannot stand there now arrive in one bubble.</summary>
    public static void GiveItems(List<int> cellIDs, HomeMapType mapType, CellCreateFrom origin, bool isBubble = false)
    {
        if (cellIDs.Count == 0)
            return;
        MapHelper map = MapHelper.Instance;
        if (map._homeMapType != mapType)
        {
            SaveGameMapBubbleData.AddColorBubblesToSave(mapType, [cellIDs]);
            return;
        }

        List<int> packed = [];
        foreach (int cellID in cellIDs)
        {
            if (isBubble || map._blockEditMode || !TryPlace(cellID, origin))
                packed.Add(cellID);
        }

        if (packed.Count == 0)
            return;
        Bubble bubble = BubbleHelper.Instance.CreateBubble(
            BubbleType.Color, map.GetPosIndexOfCameraCenterPosition(), isPreset: true, BubbleContents.OfNewItems(packed));
        BubbleHelper.Instance.RefreshCurBubblesDatasToSaves("+", [bubble]);
    }

    private static IEnumerable<int> Units(int id, int count) => Enumerable.Repeat(id, Math.Max(count, 0));

    private static bool TryPlace(int cellID, CellCreateFrom origin)
    {
        MapHelper map = MapHelper.Instance;
        TableCellData item = CellHelper.RowOf(cellID);
        GridPos grid = map.GetUnoccupyPosIndexNearCameraCenterPosition(item.WidthGridNum, item.HeightGridNum);
        if (grid == MapHelper.NoGrid)
            return false;
        GestureHelper.Instance._touchGestures2D
            .MoveTo(0, map.GetPositionByPosIndex(grid), GlideSeconds, workOnTouchEnable: true);
        CellHelper.Instance.CreateCellFrom(origin, cellID, grid);
        return true;
    }

    private static void GiveMoney(CurrencyType kind, int count, CurrencyAddSourceType source, Vector2? from, bool ignoreLimit)
    {
        if (from is { } start)
            CurrencyHelper.Instance.PlayCurrencyFlyEffect(start, kind);
        CurrencyHelper.Instance.AddCurrencyNum(kind, count, source, ignoreLimit, sendModifyEvent: from == null);
    }
}
