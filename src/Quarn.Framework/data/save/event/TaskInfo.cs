/// <summary>The task in one slot.</summary>
public sealed class TaskInfo
{
    /// <summary>Always equal to _ID.</summary>
    public int _groupID { get; set; }

    public int _ID { get; set; }

    /// <summary>Progress.</summary>
    public int _count { get; set; }

    public bool _completed { get; set; }

    /// <summary>A TaskType.</summary>
    public int _taskType { get; set; }

    public bool _getReward { get; set; }
}
