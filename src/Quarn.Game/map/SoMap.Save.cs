public sealed partial class SoMap
{
    /// <summary>Describes another player's map.</summary>
    public static SoMap FromSave(SaveGameMapData save)
    {
        // The block and item arrays are taken over as they are, so a write to them here also
        // changes the save, while the board marks and fill lists are converted into new
        // collections. The camera zoom is not set and stays 0.
        var map = new SoMap
        {
            _blockIDs = save.blockIDs,
            _lockerUIPoses = Array.ConvertAll(save.lockerUIPoses, static mark => mark == 1),
            _blockIDsInBlockStudioForActive = GFuncs.ConvertToListString(save.blockIDsInBlockStudioForActive),
            _cellIDs = save.cellIDs,
        };
        map.TakeLayoutFrom(save);
        return map;
    }

    /// <summary>Starts a save from this map.</summary>
    public void Seed(SaveGameMapData save)
    {
        int count = GridCount;
        save.isMapAssetDatasTransformOver = true;

        // Rewards may be waiting for a map that has never been entered: they appear where its camera starts.
        if (save.col > 0)
            save.curBubblesDatas = [];
        // Bubbles are still in the list here only if the save had no columns yet. The test above
        // relies on the old column count, so both steps must stay ahead of the assignment of the
        // sizes below.
        save.curBubblesDatas.ForEach(bubble => (bubble.posIndexX, bubble.posIndexY) = (_defaultCameraCol, _defaultCameraRow));
        (save.col, save.row, save.tileWidth, save.tileHeight) = (_col, _row, _tileWidth, _tileHeight);
        (save.defaultCameraCol, save.defaultCameraRow) = (_defaultCameraCol, _defaultCameraRow);
        // Spreading makes new arrays, so play that changes the save does not write into this map's
        // own description.
        save.blockIDs = [.. _blockIDs];
        save.lockerIDs = [.. _lockerIDs];
        save.lockerUIPoses = Array.ConvertAll(_lockerUIPoses, static marked => marked ? 1 : 0);
        save.blockActivedAttris = [.. _blockActivedAttris];
        save.blockIDsInBlockStudioForActive = GFuncs.ConvertToListList<int>(_blockIDsInBlockStudioForActive);
        save.blockFillFinishTimes = new double[count];
        save.blockFillIDs = new int[count];
        save.cellIDs = [.. _cellIDs];
        save.curCellBreakCounts = new int[count];
        save.curCellBreakCDTimes = new double[count];
        save.curCellGatherCounts = new int[count];
        save.curCellGatheringOvers = new int[count];
        save.curCellGatherCDTimes = new double[count];
        save.curCellOnlineTimeCounters = new double[count];
        save.curCellDropCounts = new int[count];
        save.curCellConsumeConvertCDTimes = new double[count];
        save.curCellRoleAwakenCDTimes = new double[count];
        save.curRoleExistStartTimesOnCurLevels = new double[count];
        save.curRoleWorkCountsOnCurLevels = new int[count];
        save.curRoleWorkCDTimesOnCurLevels = new double[count];
        // Filled with empty strings, because a new string array would hold nulls.
        save.curRoleDayWorkInfosOnCurLevels = [.. Enumerable.Repeat("", count)];
        // The area number of open grids counts as unlocked from the start.
        save.curUnlockedLockerIDs = [NoArea];
        save.lockersProgressValuesHistoryHighestNums = [];
        save.curRolesExps = [];
        save.curBlockNumsInBag = [];
        save.curRoleIDs = [];
        save.curEntranceIDs = [];
        save.curCellsMergeCounts = [];
        save.bubbleFlotagesActived = false;
        save.curBlockTotalNum = 0;
    }

    /// <summary>
    /// Makes this map and a save of it agree: an open grid holds what the player made of it, and a locked one what the map ships.
    /// </summary>
    public void MergeWith(SaveGameMapData save)
    {
        // Both sides address grids by index, so a different width would move everything: index 12
        // is grid (2, 1) with 10 columns but (0, 1) with 12. The check throws before either side
        // has been changed.
        if ((save.col, save.row) != (_col, _row))
            throw new InvalidDataException(
                $"The saved map has {save.col} x {save.row} grids, but the shipped one {_col} x {_row}.");
        // Must run before the loop, which then tests the save's area ids. With the shipped ids, an
        // area that the player has opened would still count as locked, and its contents would be
        // overwritten by the shipped ones.
        TakeLayoutFrom(save);
        for (int i = 0; i < GridCount; i++)
        {
            if (_lockerIDs[i] == NoArea)
            {
                _blockIDs[i] = save.blockIDs[i];
                _blockIDsInBlockStudioForActive[i] = GFuncs.ConvertToString(save.blockIDsInBlockStudioForActive[i]);
                _cellIDs[i] = save.cellIDs[i];
                _lockerUIPoses[i] = save.lockerUIPoses[i] == 1;
            }
            else
            {
                // Writing the shipped contents into the save lets a changed map reach areas that
                // are still locked in an older save.
                save.blockIDs[i] = _blockIDs[i];
                save.blockIDsInBlockStudioForActive[i] = GFuncs.ConvertToList<int>(_blockIDsInBlockStudioForActive[i]);
                save.cellIDs[i] = _cellIDs[i];
                save.lockerUIPoses[i] = _lockerUIPoses[i] ? 1 : 0;
            }
        }
    }

    private void TakeLayoutFrom(SaveGameMapData save)
    {
        (_col, _row, _tileWidth, _tileHeight) = (save.col, save.row, save.tileWidth, save.tileHeight);
        (_defaultCameraCol, _defaultCameraRow) = (save.defaultCameraCol, save.defaultCameraRow);
        // Area ids and activation values are shared with the save by reference, while the
        // entrances are copied. Blocks and items are left to the callers, since a visited map
        // takes them all and a merge decides grid by grid.
        _lockerIDs = save.lockerIDs;
        _blockActivedAttris = save.blockActivedAttris;
        _entranceIDs = [.. save.curEntranceIDs];
    }
}
