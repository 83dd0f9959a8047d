// The factory's stock of free blocks, which grows by itself up to a cap.
public sealed partial class BlockHelper
{
    public List<TableBlockData> _blockStudioFreeBlockInfos { get; } = [];

    public static SaveBlockStudioFactoryData Factory => Map.SavedMap.blockStudioFactoryData;

    public static bool HasRoomInFactory(TableBlockData type) => type.RoomBeside(Factory.blockNums[type.ID]) > 0;

    public List<int> GetBlockStudioFreeBlockIDs() => _blockStudioFreeBlockInfos.ConvertAll(static type => type.ID);

    /// <summary>Seconds to the next free block; negative when it is due or none is being made.</summary>
    public double GetBlockStudioFreeBlockCDLeftTime(int blockID) => Factory.blockFinishCreateTimes[blockID] - Funcs.ServerTime;

    public void CutCDSecondsOnBlockStudioFreeBlock(double secondsCut, int blockID)
    {
        double left = GetBlockStudioFreeBlockCDLeftTime(blockID);
        if (left > 0 && HasRoomInFactory(TypeOf(blockID)))
            Factory.blockFinishCreateTimes[blockID] = Funcs.ServerTime + Math.Max(left - secondsCut, 0);
    }

    /// <summary>Takes free blocks from the stock if it has that many, and sets a full factory working again.</summary>
    public bool TakeFreeBlocks(TableBlockData type, int count)
    {
        if (Factory.blockNums[type.ID] < count)
            return false;
        Factory.blockNums[type.ID] -= count;
        if (Factory.blockFinishCreateTimes[type.ID] == 0)
            Factory.blockFinishCreateTimes[type.ID] = Funcs.ServerTime + type.BlockStudioCreateCDTime;
        return true;
    }

    public void BlockStudioFreeBlockLeftTimesProc()
    {
        foreach (TableBlockData type in _blockStudioFreeBlockInfos)
        {
            if (MakeDueBlocks(type) && Map.IsOwnMap)
                UIHelper.Instance._blockStudioMainUI.ShowFreeBlockAddingAnimation();
        }
    }

    private void InitFactory()
    {
        Factory.CheckBlockStudioFactoryData();
        _blockStudioFreeBlockInfos.AddRange(Types.Values.Where(static type => type.IsFree));
        foreach (TableBlockData type in _blockStudioFreeBlockInfos)
            MakeDueBlocks(type);
    }

    // One rule for a frame, for hours minimised and for days closed: every whole interval that has passed gives its block.
    private static bool MakeDueBlocks(TableBlockData type)
    {
        (SaveBlockStudioFactoryData factory, double now) = (Factory, Funcs.ServerTime);
        int room = type.RoomBeside(factory.blockNums[type.ID]);
        if (room <= 0)
        {
            factory.blockFinishCreateTimes[type.ID] = 0;
            return false;
        }

        double finish = factory.blockFinishCreateTimes[type.ID];
        if (finish >= now)
            return false;
        double firstDue = finish > 0 ? finish : now;
        int made = (int)Math.Min(1 + Math.Floor((now - firstDue) / type.BlockStudioCreateCDTime), room);
        factory.blockNums[type.ID] += made;
        factory.blockCreateCounts[type.ID] += made;
        factory.blockFinishCreateTimes[type.ID] = made < room ? firstDue + (double)made * type.BlockStudioCreateCDTime : 0;
        return true;
    }
}
