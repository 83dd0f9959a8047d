namespace Quarn.Engine;

/// <summary>The run's random source, repeatable from its seed.</summary>
public static class Rng
{
    private static readonly PerRun<Random> Rules = new(() => new Random(App.Current.Options.Seed));
    private static readonly PerRun<Random> Looks = new(() => new Random(~App.Current.Options.Seed));

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => Rules.Value.NextSingle();

    /// <summary>A separate source for what is only seen, so that a new sparkle does not change what a box drops.</summary>
    public static Random Cosmetic => Looks.Value;

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="end"/>; min when that is empty.</summary>
    public static int Range(int min, int end) => end <= min ? min : Rules.Value.Next(min, end);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);
}
