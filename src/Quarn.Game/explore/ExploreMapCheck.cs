/// <summary>
/// Whether another player's map can be built and walked on: every grid array as long as the map, and every area, block,
/// activation and item one that this game knows. A map from the server is someone else's upload, so nothing is trusted.
/// </summary>
public static class ExploreMapCheck
{
    private const int LargestSide = 512;
    private const int NoArea = -1;
    private const int NoItem = 0;
    private static readonly int[] Activations =
        [(int)Defs.MapAttri.Unactived, (int)Defs.MapAttri.Actived, 3, (int)Defs.MapAttri.Disabled];

    public static bool IsSound(SaveGameMapData? map)
    {
        if (map is not { col: > 0 and <= LargestSide, row: > 0 and <= LargestSide })
            return false;
        int grids = map.col * map.row;
        if (!HasLength(map.blockIDs, grids) || !HasLength(map.lockerIDs, grids) || !HasLength(map.lockerUIPoses, grids)
            || !HasLength(map.blockActivedAttris, grids) || !HasLength(map.cellIDs, grids)
            || map.blockIDsInBlockStudioForActive?.Count != grids)
            return false;

        TableManager tables = TableManager.Instance;
        for (int i = 0; i < grids; i++)
        {
            if ((map.lockerIDs[i] != NoArea && tables.GetArrayData<TableLockerData>(map.lockerIDs[i]) == null)
                || (map.blockIDs[i] >= 0 && tables.GetArrayData<TableBlockData>(map.blockIDs[i]) == null)
                || (map.cellIDs[i] != NoItem && tables.GetArrayData<TableCellData>(map.cellIDs[i]) == null)
                || Array.IndexOf(Activations, map.blockActivedAttris[i]) < 0
                || map.blockIDsInBlockStudioForActive[i] == null)
                return false;
        }

        return true;
    }

    private static bool HasLength<T>(T[]? grids, int length) => grids?.Length == length;
}
