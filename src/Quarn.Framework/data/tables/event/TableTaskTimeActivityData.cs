/// <summary>One task of a seasonal event. Tasks are issued in ascending id.</summary>
public sealed class TableTaskTimeActivityData : TableTaskRecord
{
    public int TimeActivityType { get; init; }

    /// <summary>The title's {0} is this plus one.</summary>
    public int SortID { get; init; }
}
