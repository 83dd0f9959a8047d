using static Defs;

/// <summary>
/// Reads another player's map out of the save tree that the server sends, for a visit or an exploration. What comes from
/// another player is checked before anything is built from it: a map that fails is refused, never half drawn.
/// </summary>
public static class VisitedMap
{
    /// <summary>The activation values that a grid may carry; 3 (both) is read as Actived when the map is built.</summary>
    /// <summary>No uploaded map is this large; a bigger size would only make the game allocate for nothing.</summary>
    private const int LargestSide = 512;

    private const int NoItem = 0;

    private static readonly int[] Activations =
        [(int)MapAttri.Unactived, (int)MapAttri.Actived, (int)(MapAttri.Unactived | MapAttri.Actived), (int)MapAttri.Disabled];

    /// <summary>The map of a save tree in JSON text, brought up to the current build; null when it cannot be visited.</summary>
    public static SaveGameMapData? FromGameData(string? gameData)
    {
        if (string.IsNullOrEmpty(gameData))
        {
            Log.Warning("A visited save is missing.");
            return null;
        }

        SaveGameMapData map;
        try
        {
            map = SaveDatasAdapter.AdaptAndCompat(gameData).gameData.mapData;
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"A visited save cannot be read: {error.Message}");
            return null;
        }

        if (Fault(map) is { } fault)
        {
            Log.Warning($"A visited map cannot be built: {fault}");
            return null;
        }

        return map;
    }

    /// <summary>What keeps the map from being built, or null when it can be.</summary>
    public static string? Fault(SaveGameMapData? map)
    {
        if (map == null)
            return "there is no map";
        if (map.col is <= 0 or > LargestSide || map.row is <= 0 or > LargestSide || map.tileWidth <= 0 || map.tileHeight <= 0)
            return $"its size is {map.col} x {map.row} grids of {map.tileWidth} x {map.tileHeight}";

        int grids = map.col * map.row;
        if (LengthFault(grids, (nameof(map.blockIDs), map.blockIDs?.Length), (nameof(map.lockerIDs), map.lockerIDs?.Length),
                (nameof(map.lockerUIPoses), map.lockerUIPoses?.Length),
                (nameof(map.blockActivedAttris), map.blockActivedAttris?.Length),
                (nameof(map.blockIDsInBlockStudioForActive), map.blockIDsInBlockStudioForActive?.Count),
                (nameof(map.cellIDs), map.cellIDs?.Length)) is { } lengthFault)
            return lengthFault;
        if (map.blockIDsInBlockStudioForActive!.Contains(null!))
            return "a grid has no list of blocks";

        TableManager tables = TableManager.Instance;
        // Every map is built with the entrances of its list, each from its row.
        if (map.curEntranceIDs == null)
            return "it has no list of entrances";
        foreach (int id in map.curEntranceIDs)
        {
            if (tables.GetArrayData<TableEntranceData>(id) == null)
                return $"it has the entrance {id.ToText()}, which has no row";
        }

        var areas = tables.GetArrayDatasGroup<TableLockerData>();
        for (int i = 0; i < grids; i++)
        {
            if (!areas.ContainsKey(map.lockerIDs![i]))
                return $"grid {i} is in the area {map.lockerIDs[i]}, which has no row";
            if (Array.IndexOf(Activations, map.blockActivedAttris![i]) < 0)
                return $"grid {i} has the activation value {map.blockActivedAttris[i]}";
            // Land and items are built from their rows, so one this game does not ship cannot be drawn.
            if (map.blockIDs![i] >= 0 && tables.GetArrayData<TableBlockData>(map.blockIDs[i]) == null)
                return $"grid {i} holds the block {map.blockIDs[i]}, which has no row";
            if (map.cellIDs![i] != NoItem && tables.GetArrayData<TableCellData>(map.cellIDs[i]) == null)
                return $"grid {i} holds the item {map.cellIDs[i]}, which has no row";
        }

        return null;
    }

    private static string? LengthFault(int grids, params ReadOnlySpan<(string Name, int? Length)> arrays)
    {
        foreach ((string name, int? length) in arrays)
        {
            if (length != grids)
                return length == null ? $"it has no {name}" : $"its {name} has {length} entries for {grids} grids";
        }

        return null;
    }
}
