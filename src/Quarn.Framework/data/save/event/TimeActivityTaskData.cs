/// <summary>The event's task slots.</summary>
public sealed class TimeActivityTaskData : CSaveData
{
    public bool _isTaskOpened { get; set; }

    /// <summary>Three slots once set up; an empty one is null.</summary>
    public List<TaskInfo?> _activatedTask { get; set; } = [];

    /// <summary>Under key 0, the completed tasks in order.</summary>
    public OrderedDictionary<int, List<int>> _completeIDDic { get; set; } = [];
}
