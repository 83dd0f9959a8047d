/// <summary>Stage exploration.</summary>
public sealed class SaveGameExploreData : CSaveData
{
    public int exploreEnterCount { get; set; }
    public int successExploreCount { get; set; }

    /// <summary>Unused; kept because stored saves have it.</summary>
    public bool hasAutoShownActivityAfterFirstEnter { get; set; }

    public bool exploreOpen { get; set; }

    /// <summary>Server milliseconds at which the running recovery interval began; -1 while none runs.</summary>
    public double lstPowerSecond { get; set; } = -1;

    public int curStageID { get; set; }

    /// <summary>The task that a lost stage resumes with; -1 after a win.</summary>
    public int failedTaskID { get; set; } = -1;

    public int failedContentID { get; set; } = -1;

    /// <summary>1 for each of the stage's three rewards that has been taken.</summary>
    public int[] _rewardsHasGotFlag { get; set; } = [0, 0, 0];

    /// <summary>Videos watched today.</summary>
    public int playRvCount { get; set; }

    /// <summary>Server seconds at which playRvCount was reset.</summary>
    public int lastPlayRvDayTime { get; set; }
}
