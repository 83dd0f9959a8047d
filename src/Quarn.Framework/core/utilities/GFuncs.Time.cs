using System.Globalization;

namespace QuarnFramework;

// An instant is milliseconds since 1970 UTC; a duration is seconds.
public static partial class GFuncs
{
    /// <summary>Stands for the present wherever an instant is taken.</summary>
    public const int Now = -1;

    public const int SecondsPerMinute = 60;
    public const int SecondsPerHour = 3600;
    public const int SecondsPerDay = 86400;

    private const string DefaultDatePattern = "yyyy-MM-dd HH:mm:ss";

    public static double GetUTC0Milliseconds() => SinceEpoch(GetUTC0DateTime());

    public static double GetUTC0Milliseconds(int year, int month, int day, int hour, int minute, int second) =>
        SinceEpoch(new DateTime(year, month, day, hour, minute, second, DateTimeKind.Utc));

    public static double GetTomorrowBeginUTC0Milliseconds() => SinceEpoch(GetUTC0DateTime().Date.AddDays(1));

    /// <summary>Local time since the epoch's local time: the UTC value, unless the zone's offset has changed since.</summary>
    public static double GetLocalMilliseconds() => (GetLocalDateTime() - GetLocalDateTime(0)).TotalMilliseconds;

    public static DateTime GetUTC0DateTime(double milliseconds = Now) => milliseconds == Now
        ? Clock.UtcNow.UtcDateTime
        : DateTime.UnixEpoch.AddMilliseconds(Math.Round(milliseconds, MidpointRounding.AwayFromZero));

    public static DateTime GetLocalDateTime(double milliseconds = Now) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(GetUTC0DateTime(milliseconds), Clock.Zone), DateTimeKind.Local);

    public static string GetUTC0TimeString(double milliseconds = Now, string format = DefaultDatePattern) =>
        GetUTC0DateTime(milliseconds).ToText(format);

    public static string GetLocalTimeString(double milliseconds = Now, string format = DefaultDatePattern) =>
        GetLocalDateTime(milliseconds).ToText(format);

    /// <summary>
    /// The most characters of <see cref="TransformTimeTo3NumStr(double, bool)"/>: hours in as many digits as a long holds, two
    /// colons and four digits.
    /// </summary>
    public const int Longest3NumLength = 25;

    private const string TwoDigits = "D2";

    /// <summary>A duration as "01:02:03". Whole days are dropped unless <paramref name="force"/> counts them as hours.</summary>
    public static string TransformTimeTo3NumStr(double fTime, bool force = false) =>
        new(TransformTimeTo3NumStr(fTime, force, stackalloc char[Longest3NumLength]));

    /// <summary>
    /// As <see cref="TransformTimeTo3NumStr(double, bool)"/>, written into a buffer of <see cref="Longest3NumLength"/>
    /// without allocating: for a countdown that writes it every second.
    /// </summary>
    public static ReadOnlySpan<char> TransformTimeTo3NumStr(double fTime, bool force, Span<char> into)
    {
        if (into.Length < Longest3NumLength)
            throw new ArgumentException($"A time needs a buffer of {Longest3NumLength} characters.", nameof(into));
        (long days, int hours, int minutes, int seconds) = SplitDuration(fTime);
        long shownHours = force ? days * TimeSpan.HoursPerDay + hours : hours;
        int length = WriteTwoDigits(shownHours, into);
        into[length++] = ':';
        length += WriteTwoDigits(minutes, into[length..]);
        into[length++] = ':';
        length += WriteTwoDigits(seconds, into[length..]);
        return into[..length];
    }

    /// <summary>The characters of <see cref="TransformTimeTo2NumStr(double)"/>.</summary>
    public const int Longest2NumLength = 5;

    /// <summary>A duration as minutes and seconds, "02:03". Hours are dropped.</summary>
    public static string TransformTimeTo2NumStr(double fTime) =>
        new(TransformTimeTo2NumStr(fTime, stackalloc char[Longest2NumLength]));

    /// <summary>
    /// As <see cref="TransformTimeTo2NumStr(double)"/>, written into a buffer of <see cref="Longest2NumLength"/> without
    /// allocating.
    /// </summary>
    public static ReadOnlySpan<char> TransformTimeTo2NumStr(double fTime, Span<char> into)
    {
        if (into.Length < Longest2NumLength)
            throw new ArgumentException($"A time needs a buffer of {Longest2NumLength} characters.", nameof(into));
        (_, _, int minutes, int seconds) = SplitDuration(fTime);
        int length = WriteTwoDigits(minutes, into);
        into[length++] = ':';
        length += WriteTwoDigits(seconds, into[length..]);
        return into[..length];
    }

    /// <summary>The whole units of a duration. A negative one counts as zero.</summary>
    public static (long Days, int Hours, int Minutes, int Seconds) SplitDuration(double seconds)
    {
        (long days, long rest) = Math.DivRem((long)Math.Max(0, seconds), SecondsPerDay);
        int inDay = (int)rest;
        return (days, inDay / SecondsPerHour, inDay % SecondsPerHour / SecondsPerMinute, inDay % SecondsPerMinute);
    }

    private static double SinceEpoch(DateTime utc) => (utc - DateTime.UnixEpoch).TotalMilliseconds;

    // Each number is formatted on its own: written as one interpolation into the span, the time allocated on the way.
    private static int WriteTwoDigits(long value, Span<char> into)
    {
        _ = value.TryFormat(into, out int written, TwoDigits, CultureInfo.InvariantCulture);
        return written;
    }
}
