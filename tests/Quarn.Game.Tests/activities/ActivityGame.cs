namespace Quarn.Game.Tests;

/// <summary>What the activity journeys share: a game on the real server, and short names for the state they watch.</summary>
internal static class ActivityGame
{
    public const long Day = 86400;

    public static ActivityHelper Helper => ActivityHelper.Instance;

    public static SaveGameActivityData Saved => ActivityHelper.Instance._saveGameActivityData;

    public static SaveGameSignInData SignIn => SaveManager.Instance._rootSaveData.gameData.signInData;

    public static long Now => Funcs.ServerSeconds;

    public static Defs.ActivityType[] Tabs => [.. Helper._curOpenActivityInfo.Select(static row => (Defs.ActivityType)row.Type)];

    public static bool RedPointOf(Defs.ActivityType type) =>
        Helper._activityRedPoint.GetValueOrDefault(Helper.GetActivityIndexByType(type));

    /// <summary>A new player, online, at a time of day on the test clock's day.</summary>
    public static Player Start(TimeSpan timeOfDay, LaunchOptions? options = null, string? offer = null)
    {
        var player = new Player(new Island().Items(TestItems.Tree, (4, 4)).Over(options ?? new LaunchOptions { Online = true }));
        AtTimeOfDay(player, timeOfDay);
        if (offer != null)
            WriteOffer(player, offer);
        player.Launch();
        player.WaitForMap();
        player.Wait(0.5);
        return player;
    }

    /// <summary>
    /// The same player's tables and save alone, logged in, with the activities set up as an entry of the home sets them up:
    /// for the service and its replies, which need no screen.
    /// </summary>
    public static Player StartService(TimeSpan timeOfDay, LaunchOptions? options = null, string? offer = null)
    {
        Player player = Tables.Start(options: options ?? new LaunchOptions { Online = true }, prepare: starting =>
        {
            AtTimeOfDay(starting, timeOfDay);
            if (offer != null)
                WriteOffer(starting, offer);
        });
        Tables.LogIn(player);
        EnterHome(player);
        return player;
    }

    /// <summary>
    /// The same player's tables and save alone, offline: for rules that ask nothing of the server. The island gives only its
    /// tables.
    /// </summary>
    public static Player StartRules(TimeSpan timeOfDay, Island? island = null) =>
        Tables.Start(island, prepare: player => AtTimeOfDay(player, timeOfDay));

    /// <summary>What an entry of the home asks of the activities.</summary>
    public static void EnterHome(Player player)
    {
        Helper.Init();
        player.Wait(0.5);
    }

    /// <summary>The operator's activities.json of the player's server.</summary>
    public static void WriteOffer(Player player, string json)
    {
        Directory.CreateDirectory(player.Server.DataFolder);
        File.WriteAllText(Path.Combine(player.Server.DataFolder, "activities.json"), json);
    }

    /// <summary>A server bag as the wire has it.</summary>
    public static string Bag(int id, string groupIndex = "12", string limit = "2", string rewards = "[[2, 0, 7]]") => $$"""
        { "id": "{{id}}", "name_lang_key": "LANG_ACTIVITY_BAG_NAME_1", "desc_lang_key": "LANG_ACTIVITY_BAG_DESC_1",
          "item_limit_count": "{{limit}}", "group_index": "{{groupIndex}}", "rewards": {{rewards}},
          "bg_img_icon": "bag-bg-blue", "box_icon": "bag-box-medium" }
        """;

    private static void AtTimeOfDay(Player player, TimeSpan timeOfDay) =>
        player.Clock.Now = player.Clock.Now.UtcDateTime.Date + timeOfDay;
}
