using QuarnFramework;
using static Defs;

namespace Quarn.Tools;

/// <summary>
/// Each event's island can be played through: its areas have rows and open one after another by keys dropped on marks, its
/// guide's first drag is the first key onto its mark, it can score, hire and fill, and what its rewards give lands on it.
/// </summary>
internal sealed class EventMapRules : GoodsRules
{
    private const int LeastAreas = 6;
    private const int EventMap = 1;
    private const string AtlasFolder = "atlas/TimeActivityHomeUI";

    private static readonly GridPos NoMark = new(-1, -1);

    public override IEnumerable<Finding> Check()
    {
        List<Finding> findings = [];
        foreach (TableTimeActivityData row in Table<TableTimeActivityData>().Values)
        {
            string file = MapSource.FileOf(HomeMapType.Activity, row.MapID);
            if (!File.Exists(Content.PathOf(file)))
                findings.Add(At(row, nameof(row.MapID), $"there is no map {file}."));
            else if (Load(file) is { } map)
                findings.AddRange(Island(row, file, map));
            if (!Art.Names.Any(name => name.StartsWith($"{AtlasFolder}{row.Type.ToText()}/", StringComparison.Ordinal)))
                findings.Add(At(row, nameof(row.Type), $"there is no art in {AtlasFolder}{row.Type.ToText()}, the event's atlas."));
        }

        findings.AddRange(Table<TableLockerTimeActivityData>().Values.SelectMany(Area));
        findings.AddRange(RewardsSentHome());
        return findings;
    }

    private static SoMap? Load(string file)
    {
        try
        {
            return MapSource.Load(file);
        }
        catch (ContentException)
        {
            // The map rules name what is wrong with the file itself.
            return null;
        }
    }

    private static IEnumerable<Finding> Area(TableLockerTimeActivityData area) => Broken(area,
        (nameof(area.TimeActivityType), Table<TableTimeActivityData>().ContainsKey(area.TimeActivityType), "name an event"),
        (nameof(area.Type), area.LogicID == SoMap.NoArea || area.Type == (int)LockerUnlockType.Normal,
            "be 1, since only such areas can be opened"),
        (nameof(area.UnlockKeyPosIndex), area.LogicID == SoMap.NoArea || area.UnlockKeyPosIndex is [>= 0, >= 0],
            "be the [column, row] of the area's key mark"),
        (nameof(area.CellIDOnUnlockKey), area.LogicID == SoMap.NoArea || IsItem(area.CellIDOnUnlockKey), "be an item"),
        (nameof(area.UnlockAwardOnCell), area.UnlockAwardOnCell.All(static award => award is [int id, > 0] && IsItem(id)),
            "hold rows [item, count]"),
        (nameof(area.PrefabRes), area.PrefabRes.Length > 0 && area.PrefabRes.All(IsTemplate), "name cover templates"));

    private static IEnumerable<Finding> Island(TableTimeActivityData row, string file, SoMap map)
    {
        TableLockerTimeActivityData[] rows =
            [.. Table<TableLockerTimeActivityData>().Values.Where(area => area.TimeActivityType == row.Type)];
        foreach (IGrouping<int, TableLockerTimeActivityData> twice in
                 rows.GroupBy(static area => area.LogicID).Where(static rowsOfOne => rowsOfOne.Count() > 1))
        {
            yield return At(twice.Last(), nameof(TableLockerTimeActivityData.LogicID),
                $"area {twice.Key} of event {row.Type} has more than one row.");
        }

        if (!rows.Any(static area => area.LogicID == SoMap.NoArea))
            yield return At(row, nameof(row.Type), "the event needs an area row with LogicID -1 for the land open from the start.");

        HashSet<int> onMap = [.. map._lockerIDs];
        Dictionary<int, TableLockerTimeActivityData> areas = rows.Where(static area => area.LogicID != SoMap.NoArea)
            .DistinctBy(static area => area.LogicID).ToDictionary(static area => area.LogicID);
        if (areas.Count < LeastAreas)
            yield return At(row, nameof(row.MapID), $"the event's island needs at least {LeastAreas} areas, not {areas.Count}.");
        foreach (int area in onMap.Where(area => area != SoMap.NoArea && !areas.ContainsKey(area)))
            yield return new Finding(file, $"area {area} has no row of event {row.Type}.");
        foreach (TableLockerTimeActivityData area in areas.Values.Where(area => !onMap.Contains(area.LogicID)))
            yield return At(area, nameof(area.LogicID), $"area {area.LogicID} has no grid on {file}.");

        foreach (string problem in MarkProblems(map, areas.Values).Concat(GuideProblems(map, areas)).Concat(PlayProblems(map)))
            yield return new Finding(file, problem);
        foreach (Finding finding in YieldProblems(row, map, areas.Values))
            yield return finding;
    }

    private static GridPos MarkOf(TableLockerTimeActivityData area) =>
        area.UnlockKeyPosIndex is [int column, int row] ? new GridPos(column, row) : NoMark;

    /// <summary>
    /// A mark stands in plain sight on open land of an area that opens before its own, and its key can be had by then, so that
    /// play opens every area.
    /// </summary>
    private static IEnumerable<string> MarkProblems(SoMap map, IEnumerable<TableLockerTimeActivityData> areas)
    {
        List<TableLockerTimeActivityData> shut = [];
        foreach (TableLockerTimeActivityData area in areas)
        {
            GridPos mark = MarkOf(area);
            int index = map.IndexOf(mark);
            if (!map.Contains(mark) || map._blockIDs[index] == SoMap.NoBlock)
                yield return $"the key mark of area {area.LogicID} at {mark} has no land.";
            else if (map._blockActivedAttris[index] != (int)MapAttri.Actived)
                yield return $"the key mark of area {area.LogicID} at {mark} must be on land that needs no filling.";
            else if (map._lockerIDs[index] == area.LogicID)
                yield return $"the key mark of area {area.LogicID} at {mark} is inside the area that it opens.";
            else if (ItemCovering(map, mark) is int item)
                yield return $"the key mark of area {area.LogicID} at {mark} is under item {item}.";
            else
                shut.Add(area);

            // A crowded mark can still be opened, so it takes part in the order below.
            if (shut.LastOrDefault() == area && ItemCrowding(map, mark) is int neighbour)
                yield return $"the key mark of area {area.LogicID} at {mark} stands in line with item {neighbour}, whose picture or bar would hide it.";
        }

        (HashSet<int> open, _) = OpenInOrder(map, shut);
        foreach (TableLockerTimeActivityData area in shut)
        {
            int markArea = AreaOfMark(map, area);
            yield return open.Contains(markArea)
                ? $"area {area.LogicID} can never be opened: its key, item {area.CellIDOnUnlockKey}, is neither on the land open before it nor made, broken or gathered from what is there."
                : $"area {area.LogicID} can never be opened: its key mark lies in area {markArea}, which does not open before it.";
        }
    }

    /// <summary>Opens the areas as play can, one whose mark lies on open land and whose key is at hand; the rest stay shut.</summary>
    private static (HashSet<int> Open, IslandSupply Supply) OpenInOrder(SoMap map, List<TableLockerTimeActivityData> shut)
    {
        HashSet<int> open = [SoMap.NoArea];
        IslandSupply supply = new(map);
        while (shut.Find(area => open.Contains(AreaOfMark(map, area)) && supply.Has(area.CellIDOnUnlockKey)) is { } next)
        {
            shut.Remove(next);
            open.Add(next.LogicID);
            supply.Open(next.LogicID, next.UnlockAwardOnCell);
        }

        return (open, supply);
    }

    /// <summary>
    /// The island, its areas opened and played out, brings the score of the event's top grade. Its tasks need no such proof:
    /// merges, gathers and fills on the island are finished with diamonds, and the counting tasks count land and chests.
    /// </summary>
    private static IEnumerable<Finding> YieldProblems(
        TableTimeActivityData row, SoMap map, IEnumerable<TableLockerTimeActivityData> areas)
    {
        double score = new IslandYield(OpenInOrder(map, [.. areas]).Supply.Given).Score;
        // Each grade asks for its own points on top of the grades before it, so the top grade is reached at their sum.
        int top = row.NeedRewardGrade.Sum();
        if (row.NeedRewardGrade.Length > 0 && score < top)
            yield return At(row, nameof(row.NeedRewardGrade), $"its top grade asks for {top} points in all, but the island's tokens bring {score:0}.");
    }

    private static int AreaOfMark(SoMap map, TableLockerTimeActivityData area) => map._lockerIDs[map.IndexOf(MarkOf(area))];

    /// <summary>The guide's drag takes the first area's key from where it stands onto its mark.</summary>
    private static IEnumerable<string> GuideProblems(SoMap map, Dictionary<int, TableLockerTimeActivityData> areas)
    {
        if (Table<TableTutorialData>().GetValueOrDefault((int)TutorialType.TutorialTimeActivityMoveCell)?.MoveMapPos
                is not [[int keyColumn, int keyRow], [int markColumn, int markRow], ..]
            || !areas.TryGetValue(0, out TableLockerTimeActivityData? first))
            yield break;
        var (key, mark) = (new GridPos(keyColumn, keyRow), new GridPos(markColumn, markRow));
        if (MarkOf(first) != mark)
            yield return $"area 0's key mark must be at {mark}, where the event's guide drags its key.";
        int index = map.Contains(key) ? map.IndexOf(key) : -1;
        if (index < 0 || map._cellIDs[index] != first.CellIDOnUnlockKey || map._lockerIDs[index] != SoMap.NoArea
            || map._blockActivedAttris[index] != (int)MapAttri.Actived)
            yield return $"area 0's key, item {first.CellIDOnUnlockKey}, must stand on open land at {key}, where the event's guide takes it.";
    }

    /// <summary>The island has what every event needs: something that scores, a figure that brings a worker, and grey land.</summary>
    private static IEnumerable<string> PlayProblems(SoMap map)
    {
        HashSet<int> items = Reachable(map._cellIDs.Where(static id => id != 0));
        if (!items.Any(static id => Items[id].BreakOutput.Any(static output => output[0] == (int)CurrencyType.ActivityScore)))
            yield return "nothing on the island breaks into festival tokens (ActivityScore).";
        if (!items.Any(static id => Items[id].IsRole == 1 && Items[id].Level > 0))
            yield return "no figure stands on the island to bring a worker.";
        if (!items.Any(static id => Items[id].GatherCount != 0))
            yield return "nothing on the island can be gathered.";
        if (!map._blockActivedAttris.Contains((int)MapAttri.Unactived))
            yield return "the island has no grey land to fill.";
    }

    /// <summary>The event's rewards that give what only its island uses must send it there, or it waits uselessly at home.</summary>
    private static IEnumerable<Finding> RewardsSentHome()
    {
        HashSet<int> islandItems = IslandItems();
        IEnumerable<(CTableData Row, string Field, int[] Reward)> rewards =
        [
            .. Table<TableShopTimeActivityData>().Values.Select(static row => ((CTableData)row, nameof(row.BuyReward), row.BuyReward)),
            .. Table<TableTaskTimeActivityData>().Values
                .SelectMany(static row => row.RewardInfo.Select(reward => ((CTableData)row, nameof(row.RewardInfo), reward))),
            .. Table<TableIAPGiftTimeActivityData>().Values
                .SelectMany(static row => row.RewardGoods.Select(reward => ((CTableData)row, nameof(row.RewardGoods), reward))),
            .. Table<TableTimeActivityData>().Values
                .SelectMany(static row => row.CellReward.Select(reward => ((CTableData)row, nameof(row.CellReward), reward))),
            .. Table<TableTimeActivityData>().Values.SelectMany(static row =>
                row.TaskSpecialReward.Select(reward => ((CTableData)row, nameof(row.TaskSpecialReward), reward))),
        ];
        foreach ((CTableData row, string field, int[] reward) in rewards)
        {
            if (reward is [(int)GoodsType.Cell or (int)GoodsType.Role, int id, _, ..] && islandItems.Contains(id)
                && reward.ElementAtOrDefault(3) != EventMap)
                yield return At(row, field, $"item {id} belongs to an event's island, so its row needs a fourth value 1.");
        }
    }

    /// <summary>What stands on, opens or comes out of the events' islands and nowhere else.</summary>
    private static HashSet<int> IslandItems()
    {
        HashSet<int> island = Reachable(EventSeeds());
        HashSet<int> home = Reachable(OwnSeeds());
        island.ExceptWith(home);
        return island;
    }

    private static IEnumerable<int> EventSeeds()
    {
        foreach (TableTimeActivityData row in Table<TableTimeActivityData>().Values)
        {
            string file = MapSource.FileOf(HomeMapType.Activity, row.MapID);
            if (File.Exists(Content.PathOf(file)) && Load(file) is { } map)
            {
                foreach (int id in map._cellIDs.Where(static id => id != 0))
                    yield return id;
            }
        }

        foreach (TableLockerTimeActivityData area in Table<TableLockerTimeActivityData>().Values)
        {
            yield return area.CellIDOnUnlockKey;
            foreach (int[] award in area.UnlockAwardOnCell)
                yield return award[0];
        }
    }

    private static IEnumerable<int> OwnSeeds()
    {
        if (Load(MapSource.FileOf(HomeMapType.Own, 0)) is { } home)
        {
            foreach (int id in home._cellIDs.Where(static id => id != 0))
                yield return id;
        }

        foreach (TableShopData row in Table<TableShopData>().Values)
            yield return row.GoodsID;
        foreach (TableLockerData area in Table<TableLockerData>().Values)
        {
            foreach (int[] output in area.BreakOutputFromCell.Concat(area.FlotageBreakOutputs).Concat(area.UnlockAwardOnCell))
                yield return output[0];
        }

        foreach (TableBlockData block in Blocks.Values)
        {
            foreach (int[] reward in block.BlockStudioFillOverCellRewards)
                yield return reward[0];
        }
    }

    /// <summary>The items given and all that they merge, break, gather or drop into.</summary>
    private static HashSet<int> Reachable(IEnumerable<int> seeds)
    {
        HashSet<int> found = [];
        Stack<int> next = new(seeds.Where(IsItem));
        while (next.TryPop(out int id))
        {
            if (!found.Add(id))
                continue;
            TableCellData item = Items[id];
            IEnumerable<int> outputs =
            [
                item.MergeOutputID, .. item.BreakOutput.Select(static row => row[0]), .. item.GatherDropedCellNecessaryPool,
                .. item.GatherDropedCellRandomPool.Select(static row => row[0]), item.RoleLevelUpToCellID,
            ];
            foreach (int output in outputs.Where(output => IsItem(output) && !found.Contains(output)))
                next.Push(output);
        }

        return found;
    }

    private static int? ItemCovering(SoMap map, GridPos grid) => ItemWhere(map, (anchor, item) =>
        grid.X >= anchor.X && grid.X < anchor.X + item.WidthGridNum && grid.Y >= anchor.Y && grid.Y < anchor.Y + item.HeightGridNum);

    /// <summary>
    /// An item's picture rises over the grid behind its top corner, and its bar hangs over the grid in front of its foot; a mark
    /// on either is hidden by it, or, being tall itself, hides the item.
    /// </summary>
    private static int? ItemCrowding(SoMap map, GridPos grid) => ItemWhere(map, (anchor, item) =>
        grid == new GridPos(anchor.X - 1, anchor.Y + item.HeightGridNum)
        || grid == new GridPos(anchor.X + item.WidthGridNum, anchor.Y - 1));

    private static int? ItemWhere(SoMap map, Func<GridPos, TableCellData, bool> test)
    {
        for (int index = 0; index < map.GridCount; index++)
        {
            if (map._cellIDs[index] is > 0 and int id && Items.TryGetValue(id, out TableCellData? item)
                && test(map.GridOf(index), item))
                return id;
        }

        return null;
    }
}
