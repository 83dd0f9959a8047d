/*
 * Checks the decoration table in two passes, which Check joins into one list. Problems tests each
 * row by itself, handing Broken a field name, a condition and the demand to report for each rule.
 * FirstRepair then goes from area 0 of the house table to its first decoration and its signpost,
 * and compares the cost of the repair with what the signpost pays. The predicates at the end
 * decide which cost, unlock and output rows are acceptable.
 */
using QuarnFramework;
using Kind = Defs.GoodsType;

namespace Quarn.Tools;

/// <summary>
/// Every decoration has a broken look and at least three skins, each with its template, icon, conditions, price and prosperity;
/// its repair and outputs are rows that play can pay and that its tips can show; and the first one of the house repairs at
/// once for what opening the house grants, and produces.
/// </summary>
internal sealed class ElvesDecorationRules : GoodsRules
{
    private const int LeastSkins = 3;
    private const int MostCellCosts = 3;
    /// <summary>
    /// Taken from the tip's own slot count, as MostSkins is from the skin list's, so these limits
    /// follow the screens when their slots change.
    /// </summary>
    private const int MostOutputRows = OwnDecorationShowRewardTips.Slots;
    private const int MostSkins = OwnDecorationSkinListTips.Slots;
    /// <summary>
    /// RepairTime is held strictly below this: 3599 passes and 3600 is reported.
    /// </summary>
    private const int SecondsInAnHour = 60 * 60;

    /// <summary>
    /// ElvesBuildLv is accepted here but not in OutputKinds: a level may be a condition for a skin,
    /// yet no output row may pay one.
    /// </summary>
    private static readonly Kind[] UnlockKinds = [Kind.Cell, Kind.Diamond, Kind.Coin, Kind.Prosperity, Kind.ElvesBuildLv];
    private static readonly Kind[] OutputKinds = [Kind.Cell, Kind.Diamond, Kind.Coin, Kind.Prosperity];

    private static OrderedDictionary<int, TableElvesDecorationData> Decorations => Table<TableElvesDecorationData>();

    private static OrderedDictionary<int, TableElvesHouseData> Houses => Table<TableElvesHouseData>();

    public override IEnumerable<Finding> Check() =>
        [.. Decorations.Values.SelectMany(Problems), .. FirstRepair()];

    /// <summary>
    /// C# evaluates every tuple before Broken runs, so a failed rule does not shield the later ones
    /// and each condition must guard its own lengths. UnlockSkin sets the length that SkinIcon,
    /// UnlockCondition, DiamondBuy and UnlockReward must match, since index n means skin n in each.
    /// SpeedTimeConditions holds floats: the cast would test 2.5 as currency 2, so the comparison
    /// with Floor rejects fractions.
    /// </summary>
    private static IEnumerable<Finding> Problems(TableElvesDecorationData row) => Broken(row,
        (nameof(row.DefaultPrefab), Templates.Find(row.DefaultPrefab) != null, "be a template"),
        (nameof(row.UnlockSkin), row.UnlockSkin.Length is >= LeastSkins and <= MostSkins
            && row.UnlockSkin.All(static path => Templates.Find(path) != null),
            $"name {LeastSkins} to {MostSkins} templates, skin 0 the repaired look"),
        (nameof(row.SkinIcon), row.SkinIcon.Length == row.UnlockSkin.Length && row.SkinIcon.All(Art.Exists),
            "name a picture for each skin"),
        (nameof(row.UnlockCondition), row.UnlockCondition.Length == row.UnlockSkin.Length && row.UnlockCondition is [[], ..]
            && row.UnlockCondition.Skip(1).All(static rows => rows is [_, ..] && IsOneKind(rows) && rows.All(IsUnlockRow)),
            "hold, for each skin, rows of one kind that play reaches; skin 0 comes with the repair"),
        (nameof(row.DiamondBuy), row.DiamondBuy.Length == row.UnlockSkin.Length && row.DiamondBuy.All(static price => price >= 0),
            "hold a price of 0 or more for each skin"),
        (nameof(row.UnlockReward), row.UnlockReward.Length == row.UnlockSkin.Length && row.UnlockReward.All(static gain => gain > 0),
            "hold the prosperity of each skin, above 0"),
        (nameof(row.RepairCondition), IsShownRepair(row.RepairCondition),
            $"be empty, up to {MostCellCosts} items, or one row of coins, diamonds or prosperity"),
        (nameof(row.RepairTime), row.RepairTime is >= 0 and < SecondsInAnHour, "be 0 to under an hour"),
        (nameof(row.SpeedTimeConditions), row.RepairTime == 0
            ? row.SpeedTimeConditions.Length == 0
            : row.SpeedTimeConditions is [var currency, > 0] && IsPriceCurrency((int)currency) && currency == MathF.Floor(currency),
            "be empty for a repair at once, else [coin or diamond, price a minute]"),
        (nameof(row.RepaireReward), row.RepaireReward.All(IsOutput), "pay items, diamonds, coins or prosperity"),
        (nameof(row.TimeOutput), row.TimeOutput == -1 || row.TimeOutput is > 0 and < SecondsInADay, "be -1 or under a day"),
        (nameof(row.TimeOutputReward), row.TimeOutput == -1
            ? row.TimeOutputReward.Length == 0
            : row.TimeOutputReward is [[(int)Kind.Cell, _, _], ..] && row.TimeOutputReward.Length <= MostOutputRows
                && row.TimeOutputReward.All(IsOutput),
            $"be empty without outputs, else up to {MostOutputRows} rows led by an item, whose icon the hint shows"));

    // Decoration 4 is the tutorial's: a repair at once, on what opening the first area grants, then an output.
    private static IEnumerable<Finding> FirstRepair()
    {
        // Without a row for area 0, a first decoration in it or that decoration's own row there is
        // nothing to compare, so the pass ends with no finding.
        if (Houses.GetValueOrDefault(0) is not { DecorationIDs: [int first, ..] } area
            || Decorations.GetValueOrDefault(first) is not { } row)
            yield break;
        // Adds the signpost's skin 0 prosperity to the prosperity rows of its repair reward: a
        // gain of 10 and a row [Prosperity, 0, 5] grant 15. A missing signpost grants 0.
        int granted = Decorations.GetValueOrDefault(area.AreaSkinDecorationID) is { UnlockReward: [int gain, ..] } signpost
            ? gain + signpost.RepaireReward.Where(static reward => reward is [(int)Kind.Prosperity, ..]).Sum(static reward => reward[2])
            : 0;
        // An empty condition counts as payable, because All holds on no rows. Rows are compared
        // one by one without a sum, which suffices because IsShownRepair accepts no more than one
        // prosperity row.
        bool payable = row.RepairCondition.All(need => need is [(int)Kind.Prosperity, _, int count] && count <= granted);
        if (row.RepairTime != 0 || !payable || row.TimeOutput <= 0)
        {
            // One finding stands for all three failures, so a wrong RepairTime or TimeOutput is
            // also reported under RepairCondition.
            yield return At(row, nameof(row.RepairCondition),
                "must repair at once, on no more prosperity than opening the house grants, and produce: the tutorial waits for it.");
        }
    }

    /// <summary>
    /// An empty row counts as kind 0 here and is left for IsUnlockRow to reject. An empty list has
    /// no kinds, so it gives false.
    /// </summary>
    private static bool IsOneKind(int[][] rows) => rows.Select(static row => row.FirstOrDefault()).Distinct().Count() == 1;

    /// <summary>
    /// The pattern takes exactly three values with a count above 0. The id is looked up for Cell
    /// rows alone; for other kinds it may be any number.
    /// </summary>
    private static bool IsUnlockRow(int[] row) => row is [int kind, int id, > 0]
        && UnlockKinds.Contains((Kind)kind) && ((Kind)kind != Kind.Cell || IsItem(id));

    // The repair tip shows the first row only, so any further rows must be items, as the list of them reads.
    private static bool IsShownRepair(int[][] rows) => rows switch
    {
        [] => true,
        [[(int)Kind.Coin or (int)Kind.Diamond or (int)Kind.Prosperity, _, > 0]] => true,
        _ => rows.Length <= MostCellCosts && rows.All(static row => row is [(int)Kind.Cell, int id, > 0] && IsItem(id)),
    };

    private static bool IsOutput(int[] row) => row is [int kind, int id, > 0]
        && OutputKinds.Contains((Kind)kind) && ((Kind)kind != Kind.Cell || IsItem(id));
}
