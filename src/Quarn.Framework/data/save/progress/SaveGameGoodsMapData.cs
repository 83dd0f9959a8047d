/// <summary>The collection book.</summary>
public sealed class SaveGameGoodsMapData : CSaveData
{
    /// <summary>The entries whose reward has been claimed, by goods id.</summary>
    public OrderedDictionary<int, bool> GoodsMapOpenInfo { get; set; } = [];

    /// <summary>Unused; kept because stored saves have it.</summary>
    public OrderedDictionary<int, bool> GoodsMapTaskRewardInfo { get; set; } = [];

    /// <summary>The goods that have been seen, by id.</summary>
    public OrderedDictionary<int, bool> GoodsOpenInfo { get; set; } = [];

    /// <summary>What stood on open land at the start has been entered.</summary>
    public bool LoadDefaultBlockAndCellInfo { get; set; }

    public bool RoleCellOnceHaveUnlock { get; set; }

    /// <summary>Unused; kept because stored saves have it.</summary>
    public bool GoodsMapMainUiIsActive { get; set; }

    /// <summary>Unused; kept because stored saves have it.</summary>
    public int TotalRecevieRewardCount { get; set; }

    /// <summary>GoodsMapActiveRoleIds has been built from GoodsOpenInfo.</summary>
    public bool IsConvertSaveRoleIds { get; set; }

    /// <summary>The roles seen, by line (id / 1,000,000).</summary>
    public OrderedDictionary<int, List<int>> GoodsMapActiveRoleIds { get; set; } = [];
}
