namespace Quarn.Tools;

/// <summary>One visit of one day, both counted from 1.</summary>
internal readonly record struct Moment(int Day, int Visit)
{
    public override string ToString() => $"day {Day}, visit {Visit}";
}
