namespace Quarn.Engine;

/// <summary>Gives its children equal cells, filled row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    private const float Tolerance = 0.01f;

    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100, 100);

    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>A fixed number of columns; with 0, as many as the width holds.</summary>
    public int Columns { get; set => Change(ref field, value); }

    /// <summary>A fixed number of rows, for a grid that grows sideways. It is then filled column by column.</summary>
    public int Rows { get; set => Change(ref field, value); }

    internal override void Arrange(LayoutAxis axis)
    {
        GridPos shape = Shape();
        float start = StartOf(axis, Measure(axis));
        for (int i = 0, cell = 0; i < Node.Children.Count; i++)
        {
            if (Member(i) is not { } child)
                continue;
            int step = Rows > 0 ? axis.Pick(cell / shape.Y, cell % shape.Y) : axis.Pick(cell % shape.X, cell / shape.X);
            axis.Place(child, start + step * axis.Of(CellSize + Spacing), axis.Of(CellSize));
            Layout.Apply(child, axis, isSized: true);
            cell++;
        }
    }

    private protected override float Measure(LayoutAxis axis)
    {
        GridPos shape = Shape();
        return MathF.Max(0, axis.Pick(shape.X, shape.Y) * axis.Of(CellSize + Spacing) - axis.Of(Spacing));
    }

    /// <summary>The columns and rows in use.</summary>
    private GridPos Shape()
    {
        int count = 0;
        for (int i = 0; i < Node.Children.Count; i++)
            count += Member(i) == null ? 0 : 1;
        if (count == 0)
            return GridPos.Zero;
        if (Rows > 0)
            return new GridPos((count + Rows - 1) / Rows, Math.Min(Rows, count));

        int fitting = (int)((Room(LayoutAxis.Horizontal) + Spacing.X + Tolerance) / (CellSize.X + Spacing.X));
        int columns = Math.Clamp(Columns > 0 ? Columns : fitting, 1, count);
        return new GridPos(columns, (count + columns - 1) / columns);
    }
}
