/*
 * Estimates what a player can hold by letting everything obtained so far yield its products, round
 * after round. Open and Grant add lasting gifts to _given, and Grow then rebuilds _counts from
 * these, the renewable goods, the shop rows and the products of items held. Endless is infinity,
 * so it carries through sums and multiplications. An area must be opened before Grant is called,
 * since Grow reads the newest one.
 */
using QuarnFramework;
using static Defs;

namespace Quarn.Tools;

/// <summary>
/// How many of each item a patient player could ever have from the areas opened so far, without paying money. Coins and
/// diamonds are taken to be at hand, and an item that has two uses is counted for both.
/// </summary>
internal sealed class Supply
{
    private const double Endless = double.PositiveInfinity;
    private const int Money = -1;

    /// <summary>More than the longest chain from a first source to its last product.</summary>
    private const int Rounds = 40;

    private readonly Dictionary<int, double> _given = [];
    /// <summary>
    /// In the order of opening: the last entry is the newest area, whose drops Grow uses.
    /// </summary>
    private readonly List<TableLockerData> _opened = [];
    private Dictionary<int, double> _counts = [];

    /// <summary>Grey land counts, since the free block fills it in time.</summary>
    public double Land { get; private set; }

    public double this[int id] => _counts.GetValueOrDefault(id);

    /// <summary>Some merge that pays score can be made again and again.</summary>
    public bool HasEndlessScore => Rows<TableCellData>().Any(item => item.MergeRewards is not [] && this[item.ID] == Endless);

    public void Open(TableLockerData area, SoMap map)
    {
        _opened.Add(area);
        foreach (int index in Enumerable.Range(0, map.GridCount).Where(index => map._lockerIDs[index] == area.ID))
        {
            Add(_given, map._cellIDs[index], 1);
            Land += map._blockIDs[index] == SoMap.NoBlock ? 0 : 1;
        }

        foreach (int[] award in area.UnlockAwardOnCell)
            Add(_given, award[0], award[1]);
        Land += area.UnlockAwardOnBlock.Sum(static award => award[1]);
        Grow();
        // Read only after Grow, which brings the block counts up to date. Shop rows that ask for
        // land see the endless value from the next Open or Grant on.
        if (Rows<TableBlockData>().Any(block => this[block.ID] == Endless))
            Land = Endless;
    }

    /// <summary>Adds what is to be had away from the island.</summary>
    public void Grant(IEnumerable<int> ids)
    {
        foreach (int id in ids)
            Add(_given, id, Endless);
        Grow();
    }

    private static IEnumerable<T> Rows<T>() where T : CTableData => TableManager.Instance.GetArrayDatasGroup<T>().Values;

    private static void Add(Dictionary<int, double> counts, int id, double count) =>
        counts[id] = counts.GetValueOrDefault(id) + count;

    private void Grow()
    {
        _counts = [];
        for (int round = 0; round < Rounds; round++)
        {
            // Each round starts from the gifts again, so a product is not added once per round;
            // only the reach grows, by one step of a chain each time.
            Dictionary<int, double> next = new(_given);
            foreach (int id in Renewables())
                Add(next, id, Endless);
            foreach (TableShopData row in Rows<TableShopData>().Where(IsOnSale))
            {
                // A limit below 1 means no limit. A row with limit 3 outside the limited tab adds
                // 3 in all.
                bool isRestocked = row.ItemLimitCount < 1 || row.Type == (int)ShopType.LimitTime;
                Add(next, row.GoodsID, isRestocked ? Endless : row.ItemLimitCount);
            }

            // Averages can be fractions: 0.7 of an item yields nothing, and 2.7 yield as much as
            // 2.
            foreach (TableCellData item in Rows<TableCellData>().Where(item => this[item.ID] >= 1))
            {
                foreach ((int id, double count) in ProductsOf(item, Math.Floor(this[item.ID])))
                    Add(next, id, count);
            }

            // Swapped in only when the round is complete, so all its steps read the previous round
            // and the order of rows does not matter.
            _counts = next;
        }
    }

    private IEnumerable<int> Renewables() =>
    [
        .. _opened[^1].FlotageBreakOutputs.Select(static row => row[0]),
        .. Rows<TableGoodsData>().Where(CanMake).Select(static good => good.ID),
    ];

    /// <summary>
    /// One of the unlocking roles is enough, but every raw material must be endless, since making
    /// goes on for ever. A good without unlocking roles can't be made.
    /// </summary>
    private bool CanMake(TableGoodsData good) =>
        good.UnlockRoleID.Any(role => this[role] >= 1) && good.RawMaterial.All(row => this[row[1]] == Endless);

    /// <summary>
    /// A condition that is not a pair counts as met. UnlockAreaCount looks for an opened area with
    /// that ID, not for a number of areas; kinds not listed take the value as the id of something
    /// to hold.
    /// </summary>
    private bool IsOnSale(TableShopData row) => row is { Weight: > 0, ItemCurrencyID: not Money }
        && (row.ItemUnlockCondition is not [int kind, int value] || (ShopUnlockCondType)kind switch
        {
            ShopUnlockCondType.UnlockAreaCount => _opened.Exists(area => area.ID == value),
            ShopUnlockCondType.OwnBlockCount or ShopUnlockCondType.BlockUnlockCount => Land >= value,
            _ => this[value] >= 1,
        });

    /// <summary>
    /// Two held items with BreakCount 3 give 6 breaks; a row [id, 2, 50] drops 1 a break on
    /// average, so 6 are added.
    /// </summary>
    private List<(int ID, double Count)> ProductsOf(TableCellData item, double held)
    {
        List<(int ID, double Count)> products = [];
        // Endless times zero is not a number, and the test for above 0 drops that too.
        void Give(IEnumerable<(int ID, double Count)> yields, double times) =>
            products.AddRange(from one in yields let count = one.Count * times where count > 0 select (one.ID, count));

        if (TableManager.Instance.GetArrayData<TableCellData>(item.MergeOutputID) is { } output)
            Give([(output.ID, 1), .. Yields.OfMerge(output)], Math.Floor(held / minMergeNum));
        Give(Yields.OfBreak(item, _opened[^1]), item.BreakCount < 0 ? Endless : held * item.BreakCount);
        Give(Yields.OfGathering(item).Select(static id => (id, 1.0)), item.GatherCount < 0 ? Endless : held * item.GatherCount);
        Give(Yields.OfEvolving(item), held);
        // An item that never evolves stays and goes on dropping; one that evolves is credited with
        // a single drop.
        if (item.AutoDropCondition is [_, int dropped, _])
            Give([(dropped, 1)], item.EvolveCondition is [] ? Endless : held);
        if (item.ConsumeConvertSettings is [_, not Money, ..])
            Give(Yields.OfPaying(item), held);
        if (item.IsRoleStone && item.GoodsForAwakenRole.Select(AwakeningCost.Of).All(CanPay))
            Give([(item.AwakenedRoleID, 1)], held);
        // A role is taken to level up only if some good that it works on can be made.
        if (Rows<TableGoodsData>().Any(good => good.WorkRoleIDs.Contains(item.ID) && CanMake(good)))
            Give([(item.RoleLevelUpToCellID, 1)], held);
        return products;
    }

    private bool CanPay(AwakeningCost cost) => !cost.IsItems || this[cost.GoodsID] >= cost.Count;
}
