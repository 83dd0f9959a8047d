/// <summary>One kind of map item, or role, at one level. A feature that a row does not use has an empty array.</summary>
public sealed class TableCellData : CTableData
{
    /// <summary>
    /// Nine digits: the first is 1, 2 or 8 for an item and 7 for a role, the first three are its line, the last two its level.
    /// </summary>
    public int ID { get; init; }

    /// <summary>For the table's authors; never shown.</summary>
    public string Name { get; init; } = "";

    /// <summary>1 for a role, 0 for an item.</summary>
    public int IsRole { get; init; }

    /// <summary>From 0; shown plus one. A role of level 0 whose id ends in 0 is an egg.</summary>
    public int Level { get; init; }

    /// <summary>Index into GOODS_MAP_INTEGRALS_LIST: the book points for claiming it.</summary>
    public int Quality { get; init; }

    /// <summary>The name of its picture, such as "items/apple-0". With "None" nothing is created.</summary>
    public string PrefabRes { get; init; } = "";

    public string NameLangkey { get; init; } = "";
    public string DescLangKey { get; init; } = "";

    /// <summary>
    /// -1 leaves the description as it is. Otherwise its {0} is the first positive CellAdditionSettings value or, with none,
    /// the count of the BreakOutput row that has this output.
    /// </summary>
    public int DescLangParams { get; init; }

    /// <summary>The opening colour tag put around that value.</summary>
    public string DescLangColors { get; init; } = "";

    /// <summary>Played when the item is sold or converted.</summary>
    public string SellOutEffectPrefabRes { get; init; } = "";

    /// <summary>Sprite in the atlas "CellIcons", or "RoleIcons" for a role.</summary>
    public string Icon { get; init; } = "";

    /// <summary>Unused.</summary>
    public string GoodsIcon { get; init; } = "";

    public int WidthGridNum { get; init; }
    public int HeightGridNum { get; init; }

    /// <summary>Played where the item appears from a merge or as a new role.</summary>
    public string GotEffectPrefabRes { get; init; } = "";

    /// <summary>Played instead when a daily task pays the item; optional.</summary>
    public string GotEffectPrefabResOnDailyTask { get; init; } = "";

    /// <summary>What a merge of this item makes; -1 if it never merges.</summary>
    public int MergeOutputID { get; init; }

    /// <summary>Played when a merge makes this item.</summary>
    public string MergeOutputEffectPrefabRes { get; init; } = "";

    /// <summary>Rows [currency, amount] paid when a merge makes this item. Only score (2) has an effect.</summary>
    public int[][] MergeRewards { get; init; } = [];

    /// <summary>Rows [item id, min, max, chance %]: extras when a merge on the own map makes this item.</summary>
    public int[][] MergeExRewards { get; init; } = [];

    /// <summary>How often it can be tapped for outputs: 0 never, below 0 without limit.</summary>
    public int BreakCount { get; init; }

    /// <summary>
    /// Rows [output, count, chance %], each rolled on every break (0% still hits 1 in 101). An output below 12 is a currency
    /// and one above 12 an item id; -10 drops stock and, in the first row, marks a stock item.
    /// </summary>
    public int[][] BreakOutput { get; init; } = [];

    /// <summary>1 takes the break rows from the newest free area's BreakOutputFromCell instead.</summary>
    public int BreakOutputFromCurUnlockedLocker { get; init; }

    /// <summary>
    /// [every, base s, step s]: after every so many breaks it rests for base + step x (breaks - 1), at most CELL_BREAK_CD_MAX.
    /// </summary>
    public int[] BreakCDSettings { get; init; } = [];

    /// <summary>1 removes it after its last break, unless it evolves.</summary>
    public int DestroyOnBreak { get; init; }

    /// <summary>1 shows the can-break hint above it.</summary>
    public int ShowBreakUIHint { get; init; }

    /// <summary>How often it can be gathered: 0 never, -1 without limit.</summary>
    public int GatherCount { get; init; }

    /// <summary>Gathering power that one gather costs on the own map.</summary>
    public int GatherPower { get; init; }

    /// <summary>Seconds that a gather takes.</summary>
    public float GatheringCD { get; init; }

    /// <summary>Seconds of rest between gathers.</summary>
    public int GatherCD { get; init; }

    /// <summary>[min, max] items dropped by a gather, both included.</summary>
    public int[] GatherDropedCellNumRange { get; init; } = [];

    /// <summary>The item ids that drop first, in order.</summary>
    public int[] GatherDropedCellNecessaryPool { get; init; } = [];

    /// <summary>Chance in 10,000 that the random pool supplies the rest of the drop.</summary>
    public int GatherDropedCellRandomPoolEntranceRate { get; init; }

    /// <summary>Rows [item id, weight].</summary>
    public int[][] GatherDropedCellRandomPool { get; init; } = [];

    /// <summary>[CellEvolveConditionType, threshold].</summary>
    public int[] EvolveCondition { get; init; } = [];

    /// <summary>Rows [item id, weight]: what it evolves into.</summary>
    public int[][] EvolveTargetCellsInfos { get; init; } = [];

    /// <summary>[interval s, item id, search budget]: it drops that item beside itself while idle.</summary>
    public int[] AutoDropCondition { get; init; } = [];

    /// <summary>Rows [item or block id, count] that a pay box turns into.</summary>
    public int[][] ConsumeConvertGoods { get; init; } = [];

    /// <summary>
    /// A pay box's [offer s, currency, price, keep]. Currency is 0 coins, 1 diamonds, or -1 money, the price then being an
    /// index into the second product list. With keep 0 the box goes when the offer ends.
    /// </summary>
    public int[] ConsumeConvertSettings { get; init; } = [];

    /// <summary>
    /// [currency, price, confirm]. Price 0 hides the buttons; confirm 0 removes without asking. Nothing is credited.
    /// </summary>
    public int[] CurrencyForSell { get; init; } = [];

    /// <summary>[coin capacity] added while the item is active on the own map.</summary>
    public int[] CellAdditionSettings { get; init; } = [];

    /// <summary>[RoleLevelUpConditionType, a, b]: b of item a, b of currency a, a works, or a seconds.</summary>
    public int[] RoleLevelUpConditionSettings { get; init; } = [];

    /// <summary>Experience needed for the next level.</summary>
    public int RoleExpMax { get; init; }

    /// <summary>The next level's role; -1 at the top.</summary>
    public int RoleLevelUpToCellID { get; init; }

    /// <summary>[gathering power cap, seconds off its recovery, explore power cap, seconds off its recovery].</summary>
    public int[] RoleAdditionSettings { get; init; } = [];

    /// <summary>Only [2] is read: works a day, negative for no limit.</summary>
    public int[] RoleWorkingParamsSettings { get; init; } = [];

    /// <summary>Unused.</summary>
    public int[] RoleWorkingOutputsNum { get; init; } = [];

    /// <summary>Unused.</summary>
    public int[] RoleWorkingOutputsNecessaryPool { get; init; } = [];

    /// <summary>Unused.</summary>
    public int[][] RoleWorkingOutputsRandomPool { get; init; } = [];

    /// <summary>Unused.</summary>
    public int[] RoleWorkingOutputsNecessaryPoolInTimeActivity { get; init; } = [];

    /// <summary>Unused.</summary>
    public int[][] RoleWorkingOutputsRandomPoolInTimeActivity { get; init; } = [];

    /// <summary>Rows [merge count, CloneGetWay, diamonds]: the merge that reaches the count offers a clone.</summary>
    public int[][] CloneConditions { get; init; } = [];

    /// <summary>A role stone's [1, seconds, can speed up, diamonds for the whole time, role id].</summary>
    public int[] AwakenRoleInfos { get; init; } = [];

    /// <summary>Rows [item id or GoodsType, count] handed in to wake the stone.</summary>
    public int[][] GoodsForAwakenRole { get; init; } = [];

    /// <summary>Gathers allowed to a visitor: 0 none, -1 without limit.</summary>
    public int ExploreGatherUpperLimitNum { get; init; }

    /// <summary>How many go into a visitor's bag for each gather.</summary>
    public int ExploreGatherGetNum { get; init; }

    /// <summary>What a visitor gathers from it; -1 for nothing.</summary>
    public int ExploreGatherOutputID { get; init; }

    /// <summary>
    /// [chance %, goods type, id, ExploreGatherExtraGetType]: an extra gift, offered when a draw of 1 to 100 is below the
    /// chance.
    /// </summary>
    public int[] ExploreGatherExtraGoods { get; init; } = [];

    /// <summary>The reward row for claiming its book entry.</summary>
    public int[] GoodsMapUnlockReward { get; init; } = [];

    /// <summary>The items that yield this stock item.</summary>
    public int[] GoodsCellSource { get; init; } = [];

    /// <summary>1 makes it pulse for ever.</summary>
    public int ScaleAni { get; init; }

    /// <summary>Diamonds for one of it when an order's missing materials are bought.</summary>
    public float GoodsValue { get; init; }
}
