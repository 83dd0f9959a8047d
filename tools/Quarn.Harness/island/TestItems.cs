namespace Quarn.Harness;

/// <summary>
/// The items that every <see cref="Island"/> has. They do nothing but merge, whatever the shipped balance becomes.
/// </summary>
public static class TestItems
{
    /// <summary>Lines of five one-grid levels: <c>Tree + 1</c> is what three of <c>Tree</c> merge into.</summary>
    public const int Tree = 290000000;
    public const int Flower = 291000000;

    /// <summary>Two by two grids; merges into <c>House + 1</c>, of the same size.</summary>
    public const int House = 292000000;

    /// <summary>Two columns by one row; merges into <see cref="House"/>.</summary>
    public const int Cart = 293000000;

    /// <summary>Never merges.</summary>
    public const int Rock = 294000000;

    /// <summary>The first id that a test can give to items of its own, with <see cref="Island.DefineItem"/>.</summary>
    public const int Custom = 299000000;

    /// <summary>The score for making a tree or a flower, for each of its level.</summary>
    public const int ScorePerLevel = 10;
}
