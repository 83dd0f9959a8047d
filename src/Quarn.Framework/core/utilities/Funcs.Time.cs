public static partial class Funcs
{
    /// <summary>The server's clock in seconds since 1970 UTC, with their fraction.</summary>
    public static double ServerTime => NetManager.Instance._serverUTCTime / TimeSpan.MillisecondsPerSecond;

    /// <summary>The server's clock to the nearest second.</summary>
    public static long ServerSeconds => (long)Math.Round(ServerTime);

    /// <summary>Whether a time in seconds lies in the server clock's current period: by default, its UTC day.</summary>
    public static bool CheckTimeIsTheSameDay(long times, int distance = GFuncs.SecondsPerDay) =>
        times / distance == ServerSeconds / distance;

    /// <summary>The number of the period that a time in seconds lies in: by default, of today.</summary>
    public static int GetCurDayCountTimes(long serverTime = GFuncs.Now, int distance = GFuncs.SecondsPerDay) =>
        (int)((serverTime == GFuncs.Now ? ServerSeconds : serverTime) / distance);

    /// <summary>
    /// A duration in its one or two largest units, in the player's language. With <paramref name="distance"/>, the time left
    /// until an end time in server seconds.
    /// </summary>
    public static string TransformTimeTo3NumStr(double fTime, bool distance = false) => TextOf(ShownUnits(fTime, distance));

    /// <summary>
    /// The units that <see cref="TransformTimeTo3NumStr"/> shows, and the language it shows them in: its text changes only
    /// when these do.
    /// </summary>
    public static DurationUnits ShownUnits(double fTime, bool distance = false)
    {
        (long days, int hours, int minutes, int seconds) = GFuncs.SplitDuration(distance ? fTime - ServerSeconds : fTime);
        int language = Defs.curUseLangeIndex;
        if (days > 0)
            return new(days, DurationScale.Days, hours, language);
        return hours > 0 ? new(hours, DurationScale.Hours, minutes, language) : new(minutes, DurationScale.Minutes, seconds, language);
    }

    public static string TextOf(DurationUnits units)
    {
        (string large, string small) = units.Scale switch
        {
            DurationScale.Days => ("LANG_TIME_1", "LANG_TIME_2"),
            DurationScale.Hours => ("LANG_TIME_2", "LANG_TIME_3"),
            _ => ("LANG_TIME_3", "LANG_TIME_4"),
        };
        return InUnits(units.Large, large, units.Small, small);
    }

    // A unit's text ends in the space that its language wants before the next number.
    private static string InUnits(long large, string largeUnit, int small, string smallUnit) => small == 0 && large > 0
        ? $"{large}{GetLang(largeUnit)}".TrimEnd()
        : $"{large}{GetLang(largeUnit)}{small}{GetLang(smallUnit)}".TrimEnd();
}
