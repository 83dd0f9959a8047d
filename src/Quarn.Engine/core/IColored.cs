namespace Quarn.Engine;

public interface IFadable
{
    float Alpha { get; set; }
}

public interface IColored : IFadable
{
    Color Color { get; set; }
}
