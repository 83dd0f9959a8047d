namespace QuarnFramework;

/// <summary>A rectangle of grids that includes both its ends: a size of zero covers one grid.</summary>
public readonly record struct GridRect(int X, int Y, int Width, int Height)
{
    public int XMin => Math.Min(X, X + Width);

    public int XMax => Math.Max(X, X + Width);

    public int YMin => Math.Min(Y, Y + Height);

    public int YMax => Math.Max(Y, Y + Height);
}
