using Newtonsoft.Json.Linq;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>No id is listed twice, and the tables that the game counts through have no gaps.</summary>
internal sealed class NumberingRules : ContentRules
{
    private static readonly Type[] NumberedFromZero =
    [
        typeof(TableGoodsMapData),
        typeof(TableLanguageOrderData),
        typeof(TableHangUpData),
        typeof(TableActivityData),
        typeof(TableSignInData),
        typeof(TableActivityOnlineRewardData),
        typeof(TableActivityGiftBagLevelOrderData),
        typeof(TableExploreStageData),
        typeof(TableElvesHouseData),
        typeof(TableElvesDecorationData),
    ];

    public override IEnumerable<Finding> Check() =>
        GameTables.ArrayTables.SelectMany(RepeatedIds).Concat(NumberedFromZero.SelectMany(Gaps));

    // The loader lets the later row win, so only the file shows a repeat.
    private static IEnumerable<Finding> RepeatedIds(Type table) =>
        JArray.Parse(Content.ReadText(FileOf(table)))
            .CountBy(row => row.Int("ID"))
            .Where(id => id.Value > 1)
            .Select(id => new Finding(FileOf(table), $"is listed {id.Value} times; the last counts.", id.Key.ToText(), "ID"));

    private static IEnumerable<Finding> Gaps(Type table)
    {
        List<CTableData> rows = [.. TableManager.Instance.RowsOf(table)];
        return rows.Where(row => IdOf(row) < 0 || IdOf(row) >= rows.Count)
            .Select(row => At(row, "ID", $"this table's ids must run from 0 to {rows.Count - 1} without gaps."));
    }
}
