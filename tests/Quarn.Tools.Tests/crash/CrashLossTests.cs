namespace Quarn.Tools.Tests;

/// <summary>The check that a kill in play without pauses lost no more than the periodic save allows.</summary>
public sealed class CrashLossTests
{
    private static readonly DateTime Start = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static TheoryData<double[], double, string?> Lives => new()
    {
        // Seconds of the writes after the first moved save, the kill, and the stretch found.
        { [0, 10, 20, 30], 35, null },
        { [0, 12.5, 25], 37, null },
        { [0], 0.5, null },
        { [0, 10, 30], 31, "20.0 s of moves went unwritten until a write." },
        { [0, 10], 24.5, "14.5 s of moves went unwritten until the kill." },
        { [0], 14, "14.0 s of moves went unwritten until the kill." },
    };

    [Theory]
    [MemberData(nameof(Lives))]
    public void A_stretch_longer_than_the_period_and_the_lag_is_a_loss(double[] writes, double kill, string? found) =>
        Assert.Equal(found, CrashRound.UnwrittenMoves([.. writes.Select(At)], At(kill)));

    private static DateTime At(double seconds) => Start.AddSeconds(seconds);
}
