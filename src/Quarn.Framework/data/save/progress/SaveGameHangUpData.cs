/// <summary>The server's hang-up tasks. The dictionaries are keyed by slot.</summary>
public sealed class SaveGameHangUpData : CSaveData
{
    public OrderedDictionary<int, bool> hangUpUnlockInfo { get; set; } = [];
    public OrderedDictionary<int, int> hangUpTaskIds { get; set; } = [];

    /// <summary>Tasks drawn, less one.</summary>
    public OrderedDictionary<int, int> hangUpTaskIdsCount { get; set; } = [];

    public bool isFirstEnterHangup { get; set; } = true;
    public bool isPlayOpenEffect { get; set; }
    public int receiveRewardCount { get; set; }

    /// <summary>Server seconds of the last speed-up video; -1 for none.</summary>
    public double playRewardVideoTime { get; set; } = -1;

    public bool isShowTip { get; set; }
}
