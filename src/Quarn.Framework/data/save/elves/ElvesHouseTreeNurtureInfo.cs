/// <summary>The tree and its prizes.</summary>
public sealed class ElvesHouseTreeNurtureInfo
{
    /// <summary>Server seconds at which the prizes were drawn; -1 before the first draw.</summary>
    public int AwardCreateSecond { get; set; } = -1;

    /// <summary>Server seconds at which the running nurture began; -1 while none runs.</summary>
    public int NurtureSecond { get; set; } = -1;

    /// <summary>Nurtures begun on the day of the draw.</summary>
    public int NurturedCount { get; set; }

    /// <summary>An ElvesHouseTreePrizePool.</summary>
    public int PrizePoolLv { get; set; }

    /// <summary>Reward rows; null before the first draw.</summary>
    public int[][]? PrizeInfo { get; set; }

    /// <summary>Seconds cut from the running nurture.</summary>
    public float SpeedupSecond { get; set; }

    /// <summary>Prizes ever taken.</summary>
    public int AwardGrandTotal { get; set; }

    /// <summary>Videos watched for the running nurture.</summary>
    public int AwardVideoCount { get; set; }
}
