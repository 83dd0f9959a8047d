namespace Quarn.Engine;

/// <summary>A place on a grid: X is the column and Y the row.</summary>
public readonly record struct GridPos(int X, int Y)
{
    public static GridPos Zero => default;

    public static GridPos operator +(GridPos a, GridPos b) => new(a.X + b.X, a.Y + b.Y);

    public static GridPos operator -(GridPos a, GridPos b) => new(a.X - b.X, a.Y - b.Y);

    public override string ToString() => $"({X}, {Y})";
}
