/// <summary>The daily tasks.</summary>
public sealed class SaveGameDailyTaskData : CSaveData
{
    public bool DailyTaskIsOpen { get; set; }

    /// <summary>Gathers made while the tasks were still closed.</summary>
    public int CollectionCount { get; set; }

    /// <summary>Server seconds of the last draw.</summary>
    public int DailyTaskUpdateTime { get; set; } = -1;

    /// <summary>By group: the day's task ids in order.</summary>
    public OrderedDictionary<int, List<int>> RandomTaskDatas { get; set; } = [];

    /// <summary>By group: [task id, progress, 1 if its reward is taken, position in the day's tasks].</summary>
    public OrderedDictionary<int, int[]> TaskProgressDatas { get; set; } = [];
}
