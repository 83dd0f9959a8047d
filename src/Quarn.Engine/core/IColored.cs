namespace Quarn.Engine;

/// <summary>Something whose opacity can be set and tweened.</summary>
public interface IFadable
{
    float Alpha { get; set; }
}

/// <summary>Something whose colour can be set and tweened.</summary>
public interface IColored : IFadable
{
    Color Color { get; set; }
}
