namespace Quarn.Formats;

/// <summary>What a map file puts on one grid of its land layer.</summary>
public enum MapLand
{
    /// <summary>Sky: no land, and none can ever be built.</summary>
    None,

    /// <summary>Land that can be used, or a plot for land to come.</summary>
    Open,

    /// <summary>Land that must be filled before it is used.</summary>
    Grey,
}
