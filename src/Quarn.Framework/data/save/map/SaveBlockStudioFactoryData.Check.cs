public sealed partial class SaveBlockStudioFactoryData
{
    private const int NoCap = -1;

    /// <summary>Gives every kind of block its entries, and starts the first timer of a free kind that has room.</summary>
    public void CheckBlockStudioFactoryData()
    {
        foreach ((int id, TableBlockData block) in TableManager.Instance.GetArrayDatasGroup<TableBlockData>())
        {
            bool isFree = block.BlockStudioCurrency is [(int)Defs.CurrencyType.None, ..];
            int cap = block.BlockStudioMaxNum;

            blockCreateCounts.TryAdd(id, 0);
            // A free kind starts one short, so that a new player sees the factory at work. Without a cap it starts empty.
            blockNums.TryAdd(id, isFree ? Math.Max(cap - 1, 0) : 0);
            blockFinishCreateTimes.TryAdd(id, 0);

            if (isFree && (cap == NoCap || blockNums[id] < cap) && blockFinishCreateTimes[id] == 0)
            {
                double seconds = SysConfig.Get<double>(nameof(TableConstantData.TUTORAL_BLOCK_STUDIO_CREATE_TIME_INTERVAL));
                blockFinishCreateTimes[id] = Funcs.ServerTime + seconds;
            }
        }
    }
}
