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
    public static string TransformTimeTo3NumStr(double fTime, bool distance = false)
    {
        const string Day = "LANG_TIME_1";
        const string Hour = "LANG_TIME_2";
        const string Minute = "LANG_TIME_3";
        const string Second = "LANG_TIME_4";

        (long days, int hours, int minutes, int seconds) = GFuncs.SplitDuration(distance ? fTime - ServerSeconds : fTime);
        if (days > 0)
            return InUnits(days, Day, hours, Hour);
        return hours > 0 ? InUnits(hours, Hour, minutes, Minute) : InUnits(minutes, Minute, seconds, Second);
    }

    // A unit's text ends in the space that its language wants before the next number.
    private static string InUnits(long large, string largeUnit, int small, string smallUnit) => small == 0 && large > 0
        ? $"{large}{GetLang(largeUnit)}".TrimEnd()
        : $"{large}{GetLang(largeUnit)}{small}{GetLang(smallUnit)}".TrimEnd();
}
