/// <summary>A map's block factory, by block id.</summary>
public sealed partial class SaveBlockStudioFactoryData : CSaveData
{
    /// <summary>Made so far.</summary>
    public OrderedDictionary<int, int> blockCreateCounts { get; set; } = [];

    /// <summary>In stock.</summary>
    public OrderedDictionary<int, int> blockNums { get; set; } = [];

    /// <summary>The server second at which the next free block is done; 0 while none is being made.</summary>
    public OrderedDictionary<int, double> blockFinishCreateTimes { get; set; } = [];
}
