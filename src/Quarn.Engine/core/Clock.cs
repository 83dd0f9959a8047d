/*
 * Reads date, time and zone through the running app's options, so each read throws when no app
 * runs; the default manual clock stands still until set or advanced.
 */
namespace Quarn.Engine;

/// <summary>The device's date and time.</summary>
public static class Clock
{
    public static DateTimeOffset UtcNow => App.Current.Options.Clock.GetUtcNow();

    public static DateTimeOffset LocalNow => App.Current.Options.Clock.GetLocalNow();

    public static TimeZoneInfo Zone => App.Current.Options.Clock.LocalTimeZone;
}

/// <summary>A clock that moves only when told to.</summary>
public sealed class ManualClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2030, 3, 4, 9, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    /// <summary>
    /// Must match the unit of GetTimestamp, which elapsed times are divided by: Advance(5) adds
    /// 50,000,000 ticks, read back as 5 seconds.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Now;

    public override long GetTimestamp() => Now.UtcTicks;

    public void Advance(double seconds) => Now += TimeSpan.FromSeconds(seconds);
}
