/// <summary>The event's gift boxes.</summary>
public sealed class TimeActivityDiamondData
{
    /// <summary>Paid takes under the box's position, free ones under its position + 10.</summary>
    public OrderedDictionary<int, int> _buyTimes { get; set; } = [];
}
