namespace Quarn.Engine;

/// <summary>The coarse order of drawing, back to front.</summary>
public enum SortingLayer
{
    Background = -2,
    Land = -1,
    Default = 0,
    Items,
    Air,
    UI,
    MaxOrder,
}
