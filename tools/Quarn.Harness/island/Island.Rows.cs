/*
 * Builds an island's game tables in memory by laying JSON over the shipped ones. Table parses a
 * shipped file on first use and keeps the result, so later changes add up on one tree and the file
 * on disk stays as it is. Row finds a row by ID, or adds it, and merges fields into it; item and
 * area definitions call it twice, defaults first and then the caller's fields. When two calls set
 * the same field the later one wins, so their order matters.
 */
using QuarnFramework;

namespace Quarn.Harness;

// The tables are the shipped ones with rows added or changed. Only the areas are all the island's own.
public sealed partial class Island
{
    private const int TopLevel = 4;

    /// <summary>
    /// Json.NET appends merged arrays by default. Replacing them makes CurrencyForSell [0, 2, 5]
    /// laid over [0, 1, 1] read [0, 2, 5] rather than six numbers.
    /// </summary>
    private static readonly JsonMergeSettings Replacing = new() { MergeArrayHandling = MergeArrayHandling.Replace };

    private readonly Dictionary<string, JToken> _tables = [];

    /// <summary>
    /// Adds an item that does nothing but what its fields say, such as <c>{ BreakCount: 1, BreakOutput: [[0, 10, 100]] }</c>.
    /// </summary>
    public Island DefineItem(int id, string fields, string art = "gift-box") => Row<TableCellData>(id, $$"""
        {
            Level: {{id % 100}}, PrefabRes: "items/{{art}}", Icon: "{{art}}", WidthGridNum: 1, HeightGridNum: 1,
            NameLangkey: "LANG_ITEM_GIFT_BOX", DescLangKey: "LANG_ITEM_GIFT_BOX_DESC", DescLangParams: -1, MergeOutputID: -1,
            GotEffectPrefabRes: "None", GotEffectPrefabResOnDailyTask: "None", SellOutEffectPrefabRes: "None",
            MergeOutputEffectPrefabRes: "Prefabs/Effects/Merge",
            CurrencyForSell: [0, 1, 1], RoleLevelUpToCellID: -1, ExploreGatherOutputID: -1
        }
        """).Row<TableCellData>(id, fields);

    /// <summary>Lays JSON over a row of any table, adding the row if it is new.</summary>
    public Island Row<T>(int id, string fields)
        where T : CTableData
    {
        var table = (JArray)Table<T>();
        if (table.FirstOrDefault(row => row.Int("ID") == id) is not JObject found)
            table.Add(found = new JObject { ["ID"] = id });
        // A null in the fields does not clear a value already there, since Json.NET skips nulls
        // when merging by default.
        found.Merge(ParseStrictly($"Row {id}", fields), Replacing);
        return this;
    }

    /// <summary>Drops every row of a table.</summary>
    public Island Empty<T>()
        where T : CTableData
    {
        ((JArray)Table<T>()).Clear();
        return this;
    }

    /// <summary>
    /// This table is an object keyed by name, not an array of rows. The name must already be in it,
    /// as only its Value is set.
    /// </summary>
    public Island Constant(string name, object value)
    {
        Table<TableConstantData>()[name]!["Value"] = JToken.FromObject(value);
        return this;
    }

    private JToken Table<T>()
    {
        string file = TableManager.FileOf(GameTables.NameOf(typeof(T)));
        if (!_tables.TryGetValue(file, out JToken? table))
            _tables[file] = table = ParseStrictly(file, File.ReadAllText(Path.Combine(new AppOptions().ContentFolder, file)));
        return table;
    }

    // The game refuses a key that is given twice, but would never see one in a table that was written out anew.
    private static JToken ParseStrictly(string source, string json)
    {
        try
        {
            return JToken.Parse(json, new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
        }
        catch (Newtonsoft.Json.JsonReaderException error)
        {
            throw new HarnessException($"{source}: {error.Message}");
        }
    }

    /// <summary>
    /// Unless the fields say otherwise, area n names area n - 1 as its unlock condition. Max keeps
    /// that from falling below NoArea, whose own row therefore names itself.
    /// </summary>
    private Island DefineArea(int id, string fields) => Row<TableLockerData>(id, $$"""
        {
            Type: 1, NameLangkey: "LANG_AREA_NAME_0", PrefabRes: ["Prefabs/Lockers/locked-cloud"], ProductIndex: -1,
            UnlockConditionOnID: {{Math.Max(id - 1, SoMap.NoArea)}},
            BreakOutputFromCell: [[{{TestItems.Tree}}, 1, 100]], FlotageBreakOutputs: [[{{TestItems.Tree}}, 1, 100]]
        }
        """).Row<TableLockerData>(id, fields);

    private void DefineTestRows()
    {
        Empty<TableLockerData>().DefineArea(SoMap.NoArea, "{ Type: 0 }");
        DefineLine(TestItems.Tree, "apple");
        DefineLine(TestItems.Flower, "blossom");
        DefineItem(TestItems.House, $"{{ WidthGridNum: 2, HeightGridNum: 2, MergeOutputID: {TestItems.House + 1} }}", "house-3");
        DefineItem(TestItems.House + 1, "{ WidthGridNum: 2, HeightGridNum: 2 }", "house-4");
        DefineItem(TestItems.Cart, $"{{ WidthGridNum: 2, MergeOutputID: {TestItems.House} }}", "timber-3");
        DefineItem(TestItems.Rock, "{}", "crystal-0");
    }

    /// <summary>
    /// Defines five items, levels 0 to TopLevel, each merging into the next ID, while the last gets
    /// -1. From a first ID of 100, level 3 is item 103, merges into 104 and rewards 3 *
    /// ScorePerLevel.
    /// </summary>
    private void DefineLine(int firstID, string art)
    {
        for (int level = 0; level <= TopLevel; level++)
        {
            string name = $"LANG_ITEM_{art.ToUpperInvariant()}_{level}";
            DefineItem(firstID + level, $$"""
                {
                    NameLangkey: "{{name}}", DescLangKey: "{{name}}_DESC",
                    MergeOutputID: {{(level < TopLevel ? firstID + level + 1 : -1)}},
                    MergeRewards: [[2, {{level * TestItems.ScorePerLevel}}]]
                }
                """, $"{art}-{level}");
        }
    }
}
