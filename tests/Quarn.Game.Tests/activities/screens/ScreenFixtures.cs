namespace Quarn.Game.Tests;

/// <summary>What the activity and sign-in journeys share: an island where the buttons are due, at a known hour.</summary>
internal static class ScreenFixtures
{
    /// <summary>10:00 UTC.</summary>
    public static readonly DateTimeOffset Morning = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);

    public static SaveGameData Game => SaveManager.Instance._rootSaveData.gameData;

    public static ActivityHelper Activities => ActivityHelper.Instance;

    /// <summary>An island on the real server on which the sign-in button shows at once, and the activity button does not.</summary>
    public static Island SignInIsland() => new Island()
        .Constant("TUTORIAL_SIGN_SCORE_COUNT", new[] { 0, 0 })
        .Constant("TUTORIAL_ACTIVITY_SCORE_COUNT", new[] { 99, 0 });

    /// <summary>An island where the activity button waits only for the flag, and the sign-in button stays away.</summary>
    public static Island ActivityIsland() => new Island()
        .Constant("TUTORIAL_SIGN_SCORE_COUNT", new[] { 99, 0 })
        .Constant("TUTORIAL_ACTIVITY_SCORE_COUNT", new[] { 0, 0 });

    public static Player Start(Island island, DateTimeOffset? at = null)
    {
        var player = new Player(island.Over(new LaunchOptions { Online = true }));
        player.Clock.Now = at ?? Morning;
        player.Launch();
        player.WaitForMap();
        return player;
    }

    /// <summary>Makes the activity button available, as the orders and land would, and opens the dialog from it.</summary>
    public static void OpenActivities(Player player)
    {
        if (!Game.activityData.ActivityMainUiIsActive)
        {
            Game.activityData.ActivityMainUiIsActive = true;
            Defs.CustomEventType.MainUiActiveState.Dispatch(JsonArgs.Of(("MainUiName", nameof(ActivityMainUI))));
            // Its column places it at the end of the frame, before it is drawn: until then it keeps the place it was built
            // at, which a button below it may have taken since. A player presses what a drawn frame shows.
            player.WaitFrames();
        }

        player.Click("ActivityButton");
        player.Wait(1);
    }

    public static int Flights => Stage.Nodes().Count(static node => node.Get<CurrencyFlyEffect>() != null);

    public static string Clock(int seconds) => GFuncs.TransformTimeTo3NumStr(Math.Max(seconds, 0));

    public static string Text(string key) => Funcs.GetLang(key);
}
