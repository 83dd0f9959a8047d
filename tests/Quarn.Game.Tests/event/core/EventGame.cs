namespace Quarn.Game.Tests;

/// <summary>
/// An online game whose server gives an event schedule, launched once beforehand so that the game has stored the
/// configuration that the server sent, as a player who comes back does.
/// </summary>
internal static class EventGame
{
    public const long Day = 86400;

    /// <summary>2025-01-06 00:00 UTC, where the server's first default slot, for event 0, begins.</summary>
    public const long Slot0 = 1736121600;

    public const long SlotSeconds = 9 * Day;

    public static TimeActivityHelper Helper => TimeActivityHelper.Instance;

    public static SaveGameTimeActivityData Saved => SaveManager.Instance._timeActivityData;

    public static DateTimeOffset At(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds);

    /// <param name="schedule">The operator's rows; null for the server's default turns.</param>
    /// <param name="settings">JSON laid over the shipped settings.</param>
    public static Player Start(
        long at, long[][]? schedule = null, Island? island = null, string? settings = null, string culture = "en-US",
        int pixelWidth = 1366)
    {
        var player = new Player((island ?? new Island()).Over(new LaunchOptions
            { Online = true, Events = true, Settings = settings, Culture = culture, PixelWidth = pixelWidth }));
        if (schedule != null)
            WriteSchedule(player, schedule);
        player.Clock.Now = At(at) - TimeSpan.FromMinutes(1);
        player.Launch();
        player.WaitForMap();
        player.Quit();
        player.Clock.Now = At(at);
        player.Launch();
        player.WaitForMap();
        return player;
    }

    /// <summary>
    /// The tables and a new save, logged in on the game server, with the schedule among the constants as the server's
    /// configuration gives it, and the event's phase chosen at a second: enough for the event's rules, with no map.
    /// </summary>
    public static Player StartRules(long at, long[][] schedule, Island? island = null)
    {
        Player player = Tables.Start((island ?? new Island()).Constant(EventSlot.ConfigName, schedule),
            new LaunchOptions { Online = true }, prepare: player => player.Clock.Now = At(at));
        try
        {
            Tables.LogIn(player);
            CheckAt(at);
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    /// <summary>The rules' player launched again after some time, logged in, and the phase checked at the new second.</summary>
    public static void ComeBackToRules(Player player, TimeSpan after)
    {
        Tables.Relaunch(player, after);
        Tables.LogIn(player);
        CheckAt(player.Clock.Now.ToUnixTimeSeconds());
    }

    /// <summary>
    /// The rules' player killed and launched again at once, logged in as the launch does, and the phase checked at the new
    /// second: what the save kept, weighed against the server's copy.
    /// </summary>
    public static void ComeBackToRulesAfterKill(Player player)
    {
        Tables.LaunchAfterKill(player);
        Tables.LogIn(player);
        CheckAt(player.Clock.Now.ToUnixTimeSeconds());
    }

    public static void WriteSchedule(Player player, long[][] schedule)
    {
        Directory.CreateDirectory(player.Server.DataFolder);
        File.WriteAllText(Path.Combine(player.Server.DataFolder, "system-config.json"),
            new JObject { ["TIME_ACTIVITY_OPEN_TIME"] = new JObject { ["Value"] = JToken.FromObject(schedule) } }.ToString());
    }

    /// <summary>Moves the clocks of the machine and of the game at once, as the next reply from the server would.</summary>
    public static void MoveClock(Player player, long seconds)
    {
        player.Clock.Now = At(seconds);
        NetManager.Instance._serverUTCTime = seconds * 1000.0;
    }

    /// <summary>Sets the game's server clock to a second and runs the phase check there.</summary>
    public static void CheckAt(long seconds)
    {
        NetManager.Instance._serverUTCTime = seconds * 1000.0;
        Helper.CheckAndUpdateCurTimeActivityTypeState();
    }

    public static long SecondsLeft => Helper.GetStateDistanceTimeNumber(isAddCurTime: false, Defs.TimeActivityState.None);

    /// <summary>Row [event, notice, start, end, reward end] of a slot whose play starts at a second.</summary>
    public static long[] Slot(int eventID, long start) => [eventID, start - Day, start, start + (7 * Day), start + (8 * Day)];
}
