/*
 * Sets what an area's table row asks for against the save's progress and yields only the
 * shortfalls, which the diary prints and the wishes turn into aims.
 */
using static Defs;

namespace Quarn.Tools;

/// <summary>One thing that an area asks for. Only an item or a role has an id.</summary>
internal readonly record struct Condition(GoodsType Kind, int ID, int Have, int Need)
{
    /// <summary>
    /// Zero or negative once met: 7 of 5 gives -2, so Unmet drops it, as it does a need of 0.
    /// </summary>
    public int Missing => Need - Have;

    public static IEnumerable<Condition> Unmet(TableLockerData area) => Of(area).Where(static each => each.Missing > 0);

    public override string ToString() => $"{(ID == 0 ? $"{Kind}" : $"{Board.NameOf(ID)} ({ID})")} {Have}/{Need}";

    private static IEnumerable<Condition> Of(TableLockerData area)
    {
        OrderedDictionary<int, int> made = Board.Save.lockersProgressValuesHistoryHighestNums;
        if (area.UnlockConditionOnCell is [int item, int items])
            yield return new(GoodsType.Cell, item, made.GetValueOrDefault(item), items);
        if (area.UnlockConditionOnRole is [int role, int roles])
            yield return new(GoodsType.Role, role, made.GetValueOrDefault(role), roles);
        yield return new(GoodsType.Score, 0, made.GetValueOrDefault((int)GoodsType.Score), area.UnlockConditionOnScore);
        yield return new(GoodsType.Block, 0, Board.Save.curBlockTotalNum, area.UnlockConditionOnBlock);
        // Judged by the amount held now, so spending can make a met condition unmet again.
        yield return new(GoodsType.Magic, 0, Board.Amount(CurrencyType.Magic), area.UnlockConditionOnMagic);
    }
}
