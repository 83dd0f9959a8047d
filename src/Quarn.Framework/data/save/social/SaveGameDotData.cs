/// <summary>The counters behind the analytics milestones.</summary>
public sealed class SaveGameDotData : CSaveData
{
    /// <summary>The highest level seen of the first line of DOTEVT_EVENT_LEVEL_UP.</summary>
    public int PrincipalTreeMaxLevel { get; set; } = -1;

    /// <summary>The same for its second line.</summary>
    public int PrincipalButterflyMaxLevel { get; set; } = -1;

    /// <summary>Server seconds of the last login day counted.</summary>
    public int LoginUpdateTime { get; set; } = -1;

    /// <summary>Login days, less one.</summary>
    public int FifteenSignCount { get; set; } = -1;

    public int RewardVidioPlayCount { get; set; }

    /// <summary>Unused; kept because stored saves have it.</summary>
    public int ScoreMaxCount { get; set; } = -1;

    /// <summary>Unused; kept because stored saves have it.</summary>
    public float PayMaxCount { get; set; } = -1;

    public bool IsFBBinding { get; set; }

    /// <summary>Coins spent as older builds counted them; added to the currency record's total.</summary>
    public int SubCoinTotalCount { get; set; }

    /// <summary>The same for diamonds.</summary>
    public int SubDiamondTotalCount { get; set; }

    public string MediaSource { get; set; } = "";
    public int TotalLoginDaysCount { get; set; }
    public int TotalLoginTimesCount { get; set; }

    /// <summary>UTC as "yyyy-MM-dd HH:mm:ss"; "-1" before the first video.</summary>
    public string FirstRewardVideoTime { get; set; } = "-1";

    /// <summary>The pay boxes whose first appearance has been reported, by id.</summary>
    public OrderedDictionary<int, bool> DictNewPayBoxActive { get; set; } = [];
}
