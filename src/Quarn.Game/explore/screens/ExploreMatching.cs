/// <summary>
/// How long a match looks for an island. The travel never starts before the drawn time, and an answer that comes later
/// still waits a moment, so that the magnifier is seen to find something.
/// </summary>
public static class ExploreMatching
{
    public const string TimeConstant = "EXPLORE_MATCH_PLAYER_TIME";

    private const float LeastWait = 0.1f;
    private const float MillisecondsPerSecond = 1000;
    private const float SecondsPerMillisecond = 0.001f;

    /// <summary>Whole milliseconds within the constant's range of seconds, both ends included.</summary>
    public static float DrawMatchSecond()
    {
        float[] range = SysConfig.Get<float[]>(TimeConstant);
        int least = (int)MathF.Round(range[0] * MillisecondsPerSecond);
        int most = (int)MathF.Round(range[1] * MillisecondsPerSecond);
        return GFuncs.GetRandomNumBetween(least, Math.Max(least, most)) * SecondsPerMillisecond;
    }

    /// <summary>The server clock, in milliseconds, when a request leaves.</summary>
    public static double Now => NetManager.Instance._serverUTCTime;

    /// <summary>What is left of the matching time once an answer has come, but never less than a moment.</summary>
    public static float WaitAfterReply(float matchSecond, double startRequestSecond)
    {
        float left = matchSecond - (float)((Now - startRequestSecond) * SecondsPerMillisecond);
        return MathF.Max(LeastWait, MathF.Min(left, matchSecond));
    }
}
