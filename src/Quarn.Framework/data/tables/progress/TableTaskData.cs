/// <summary>A general task. Loaded, but no feature reads it.</summary>
public sealed class TableTaskData : TableTaskRecord
{
    public int TaskGroup { get; init; }
    public int TaskLevel { get; init; }
}
