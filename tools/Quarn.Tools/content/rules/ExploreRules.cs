/*
 * Checks the data that exploration needs: its constants, the extra gifts of gathered items, the
 * table of local maps and the map files. Check joins the findings of four methods, which share no
 * state but the loaded tables and constants. LocalMapProblems looks at the table's rows and at how
 * many maps each count of open areas can reach, while MapFileProblems opens the maps themselves,
 * tests what can be gathered there and passes each map to CoveringProblems to compare its pictures
 * in pairs. A missing map is reported by LocalMapProblems if a row names it, and by
 * MapFileProblems if the tutorial needs it.
 */
using Newtonsoft.Json.Linq;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>
/// Exploration can be played through: power recovers at a pace the home countdown can show, every island's progress has
/// local maps to visit, each of them offers something to gather, and the tutorial's visit has its item where the step points.
/// </summary>
internal sealed partial class ExploreRules : GoodsRules
{
    /// <summary>The home countdown shows only minutes and seconds.</summary>
    private const float LongestPeriodSeconds = 3600;

    /// <summary>
    /// In seconds, and itself too short: the fade must be greater than this.
    /// </summary>
    private const float ShortestTipFade = 0.1f;
    private const int LeastMapsForACount = 2;
    /// <summary>
    /// The ExploreGatherOutputID of an item that gives nothing when gathered.
    /// </summary>
    private const int NoOutput = -1;

    /// <summary>Each count of open areas that an island can reach, from none to all of them.</summary>
    private static int MostAreas => Table<TableLockerData>().Keys.Count(static area => area >= 0);

    public override IEnumerable<Finding> Check() =>
        [.. ConstantProblems(), .. GiftProblems(), .. LocalMapProblems(), .. MapFileProblems()];

    /// <summary>
    /// Reads each constant on its own, so one that is missing or malformed does not keep the others
    /// from being tested.
    /// </summary>
    private static IEnumerable<Finding> ConstantProblems()
    {
        var constants = JObject.FromObject(Constants);
        float[]? recovery = Value<float[]>(constants, "EXPLORE_POWER_RECOVER_TIME");
        // Adds up the fourth setting of each role in the table, which is the case of a player who
        // has them all. A role with fewer than four settings adds 0.
        float cuts = Items.Values.Where(static item => item.IsRole == 1)
            .Sum(static role => (float)role.RoleAdditionSettings.ElementAtOrDefault(3));
        // The pair is [seconds, points], and their quotient is the time for one point: [600, 5]
        // gives 120 s, which passes if the roles' cuts add up to less than 120. At a quotient
        // equal to the cuts, no time would be left to wait.
        if (recovery is not [> 0 and var seconds, > 0 and var points] || seconds / points >= LongestPeriodSeconds
            || seconds / points <= cuts)
            yield return AtConstant("EXPLORE_POWER_RECOVER_TIME.Value",
                $"a point must take more than the roles' cuts together ({cuts.ToText()} s) and less than an hour.");
        if (Value<int[]>(constants, "CURRENCY_EXPLOREPOWER_DEFAULT_DATA") is not [_, _, > 0])
            yield return AtConstant("CURRENCY_EXPLOREPOWER_DEFAULT_DATA.Value", "explore power's limit must be above 0.");
        // A missing list and an empty one both fail here, so the texts are looked up only when
        // there are tips.
        if (Value<string[]>(constants, "EXPLORE_TIPS_LANGUAGE_ID") is not { Length: > 0 } tips)
            yield return AtConstant("EXPLORE_TIPS_LANGUAGE_ID.Value", "must name one tip or more.");
        else
        {
            foreach (string tip in tips.Where(static tip => !Language.Texts.ContainsKey(tip)))
                yield return AtConstant("EXPLORE_TIPS_LANGUAGE_ID.Value", $"there is no text {tip}.");
        }

        // Only the second number is tested, and more may follow it.
        if (Value<float[]>(constants, "EXPLORE_TIPS_CHANGE_TIME") is not [_, > ShortestTipFade, ..])
            yield return AtConstant("EXPLORE_TIPS_CHANGE_TIME.Value", $"a tip must fade out over more than {ShortestTipFade.ToText()} s.");
        if (Value<int[]>(constants, "EXPLOER_OPEN_ORDER_BLOCK_COUNT") is not [>= 0, >= 0])
            yield return AtConstant("EXPLOER_OPEN_ORDER_BLOCK_COUNT.Value", "must be [orders, blocks], neither below 0.");
        // Equal bounds pass, so [5, 5] is a fixed wait, while [5, 3] fails.
        if (Value<int[]>(constants, "EXPLORE_MATCH_PLAYER_TIME") is not [>= 0 and var least, var most] || most < least)
            yield return AtConstant("EXPLORE_MATCH_PLAYER_TIME.Value", "must be [least, most] seconds.");
        if (!IsStageOpenRule(Value<int[][]>(constants, "EXPLOER_OPEN_CURRENCY_COUNT")))
            yield return AtConstant("EXPLOER_OPEN_CURRENCY_COUNT.Value",
                "must be rows [currency type, amount of 0 or more], the score's first: the developer panel's open gives that.");
    }

    /// <summary>The extra gift is an item, taken for nothing or for a video: no purchase ships.</summary>
    private static IEnumerable<Finding> GiftProblems()
    {
        // An item with an empty list has no extra gift and is passed over.
        foreach (TableCellData item in Items.Values.Where(static item => item.ExploreGatherExtraGoods.Length > 0))
        {
            // The gift is looked up only once the pattern has matched, since it has no value
            // before that. An array of any other length fails.
            if (item.ExploreGatherExtraGoods is not [_, (int)Defs.ExploreGatherExtraGoodType.Cell, int gift,
                    (int)Defs.ExploreGatherExtraGetType.ImmediateGet or (int)Defs.ExploreGatherExtraGetType.RewardVideo]
                || !IsItem(gift))
                yield return At(item, "ExploreGatherExtraGoods", "must be [chance, 0, an item, 0 for free or 1 for a video].");
        }
    }

    /// <summary>
    /// Tests each row by itself first, then all rows together for each count of open areas.
    /// </summary>
    private static IEnumerable<Finding> LocalMapProblems()
    {
        OrderedDictionary<int, TableExploreLocalMapData> rows = Table<TableExploreLocalMapData>();
        foreach (TableExploreLocalMapData row in rows.Values)
        {
            if (row.UnlockedLockerRange is not [>= 0 and var least, var most] || most < least)
                yield return At(row, "UnlockedLockerRange", "must be [least, most] open areas.");
            // The two arrays run in parallel: a name belongs to the map at the same place.
            if (row.MapIDNameArray.Length != row.MapIDArray.Length)
                yield return At(row, "MapIDNameArray", "must name each map of MapIDArray.");
            foreach (string name in row.MapIDNameArray.Where(static name => !Language.Texts.ContainsKey(name)))
                yield return At(row, "MapIDNameArray", $"there is no text {name}.");
            foreach (int map in row.MapIDArray.Where(static map => !File.Exists(Content.PathOf(MapSource.FileOf(Defs.HomeMapType.Explore, map)))))
                yield return At(row, "MapIDArray", $"there is no map {MapSource.FileOf(Defs.HomeMapType.Explore, map)}.");
        }

        // Both ends count: with 12 areas to open there are 13 cases, 0 to 12. Take a row for [0,
        // 3] with maps 1 and 2, and a row for [3, 6] with maps 2 and 4. At 3 open areas both rows
        // apply and give the three maps 1, 2 and 4; at 5 only the second applies, and its two maps
        // are just enough. A row whose range is not a pair adds no maps here.
        for (int areas = 0; areas <= MostAreas; areas++)
        {
            // The query's lambda captures this copy, which belongs to one pass, and not the loop's
            // variable, which all passes share.
            int count = areas;
            // Distinct maps: one map listed twice would still show the player the same island on two visits in a row.
            int maps = rows.Values.Where(row => row.UnlockedLockerRange is [var least, var most] && least <= count && count <= most)
                .SelectMany(static row => row.MapIDArray).Distinct().Count();
            if (maps < LeastMapsForACount)
                yield return new Finding(FileOf(typeof(TableExploreLocalMapData)),
                    $"an island with {count.ToText()} open areas has {maps.ToText()} maps to visit; it needs {LeastMapsForACount.ToText()}.");
        }
    }

    private static IEnumerable<Finding> MapFileProblems()
    {
        int tutorialMap = Value<int>(JObject.FromObject(Constants), "TUTORIAL_EXPLORE_MAPID");
        // Takes the first position of the tutorial's gathering step. Without that row, or without
        // a pair of numbers at its head, it falls back on MapHelper.NoGrid.
        GridPos tutorialGrid = Table<TableTutorialData>().GetValueOrDefault((int)Defs.TutorialType.TutorialExploreGather)?.MoveMapPos
            is [[int column, int row], ..] ? new GridPos(column, row) : MapHelper.NoGrid;
        // Joins the maps that rows name, the tutorial's and those found on disk. Distinct keeps a
        // map from being reported twice, and the sorting keeps the findings in one order, whatever
        // order the disk lists its files in.
        IEnumerable<int> numbers = Table<TableExploreLocalMapData>().Values.SelectMany(static row => row.MapIDArray)
            .Append(tutorialMap).Concat(MapFileNumbers()).Distinct().Order();
        // Read once before the loop, since it parses the whole item table.
        Dictionary<int, JObject> written = WrittenItems();
        foreach (int number in numbers)
        {
            string file = MapSource.FileOf(Defs.HomeMapType.Explore, number);
            if (!File.Exists(Content.PathOf(file)))
            {
                // The tutorial's map may stand in no row of the table, so LocalMapProblems could
                // miss it. For other numbers that method has already reported the gap.
                if (number == tutorialMap)
                    yield return new Finding(file, "the tutorial's visit needs this map.");
                continue;
            }

            SoMap map;
            try
            {
                map = MapSource.Load(file);
            }
            catch (ContentException)
            {
                continue; // The map rules report it.
            }

            // Keeps the places and not the item ids, because the tutorial's test needs the grid
            // and the test of fields needs the id; both follow from the place.
            List<int> gatherable = [.. Enumerable.Range(0, map.GridCount).Where(index => IsGatherable(map._cellIDs[index]))];
            if (gatherable.Count == 0)
                yield return new Finding(file, "has nothing to gather.");
            // On a tutorial map with nothing to gather, this comes in addition to the finding
            // above.
            if (number == tutorialMap && !gatherable.Exists(index => map.GridOf(index) == tutorialGrid))
                yield return new Finding(file, $"the tutorial's gathering step points at grid {tutorialGrid}, which holds nothing to gather.");
            // An item that stands on the map ten times still gives one finding for the file.
            foreach (int id in gatherable.Select(index => map._cellIDs[index]).Distinct().Where(id => !HasAllGatherFields(id, written)))
                yield return new Finding(file, $"item {id} is gathered here, so its row needs ExploreGatherGetNum above 0, "
                    + "ExploreGatherUpperLimitNum and ExploreGatherExtraGoods.");
            // Looks at all items that stand on the map, not only at those that can be gathered.
            foreach (string problem in CoveringProblems(map))
                yield return new Finding(file, problem);
        }
    }

    /// <summary>Every explore map that ships, whether a table names it or the developer panel alone can reach it.</summary>
    private static IEnumerable<int> MapFileNumbers()
    {
        // Map 0 need not exist: its path serves only to find the folder that explore maps share.
        string folder = Content.PathOf(Path.GetDirectoryName(MapSource.FileOf(Defs.HomeMapType.Explore, 0))!);
        if (!Directory.Exists(folder))
            yield break;
        foreach (string path in Directory.EnumerateFiles(folder, "Map*" + MapSource.Extension))
        {
            string stem = Path.GetFileNameWithoutExtension(path)["Map".Length..];
            // NumberStyles.None takes digits alone, so Map12 gives 12, while names such as Map-3
            // or Map12b are passed over.
            if (int.TryParse(stem, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int number))
                yield return number;
        }
    }

    /// <summary>
    /// A limit of 0 rules an item out, while -1 does not. Roles never count, whatever their gather
    /// fields say.
    /// </summary>
    private static bool IsGatherable(int id) =>
        Items.TryGetValue(id, out TableCellData? item) && item.ExploreGatherOutputID != NoOutput
        && item.ExploreGatherUpperLimitNum != 0 && item.IsRole != 1;

    /// <summary>The table's defaults would make a gather yield nothing, so a gathered item must give each field.</summary>
    private static bool HasAllGatherFields(int id, Dictionary<int, JObject> written) =>
        Items[id] is { ExploreGatherGetNum: > 0, ExploreGatherUpperLimitNum: -1 or > 0 } item && IsItem(item.ExploreGatherOutputID)
        && written.GetValueOrDefault(id) is { } row && row.ContainsKey("ExploreGatherUpperLimitNum")
        && row.ContainsKey("ExploreGatherExtraGoods");

    /// <summary>The rows as written, since a loaded one cannot tell a field left out from its default.</summary>
    private static Dictionary<int, JObject> WrittenItems() => JArray.Parse(Content.ReadText(FileOf(typeof(TableCellData))))
        .OfType<JObject>().Where(static row => row["ID"]?.Type == JTokenType.Integer)
        .DistinctBy(static row => (int)row["ID"]!).ToDictionary(static row => (int)row["ID"]!);

    /// <summary>
    /// Needs at least one row, and the score's in front; a missing list fails the same pattern.
    /// Rows after it may name any defined currency but None, and an amount of 0 passes.
    /// </summary>
    private static bool IsStageOpenRule(int[][]? rows) =>
        rows is [[(int)Defs.CurrencyType.Score, >= 0], ..]
        && Array.TrueForAll(rows, static row => row is [var type, >= 0] && Enum.IsDefined((Defs.CurrencyType)type)
            && type != (int)Defs.CurrencyType.None);

    /// <summary>
    /// Looks the constant up by its written name, so the compiler does not notice when a constant
    /// is renamed and the name here is not.
    /// </summary>
    private static T? Value<T>(JObject constants, string name) => constants[name].Read<T>("Value");
}
