/// <summary>The idle-reward altar.</summary>
public sealed class SaveGameHangUpAltar : CSaveData
{
    public bool FunctionIsOpen { get; set; }

    /// <summary>An older save's altar has been carried over.</summary>
    public bool IsConvertSaveData { get; set; }

    /// <summary>Server seconds at which the next box is ready; -1 before the first.</summary>
    public int NextHangUpRewardDataTime { get; set; } = -1;

    /// <summary>A HangupWorkForm: None, Working or WorkOver.</summary>
    public int WorkState { get; set; } = -1;

    public int receiveRewardCount { get; set; }
}
