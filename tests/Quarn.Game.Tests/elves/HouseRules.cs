namespace Quarn.Game.Tests;

/// <summary>
/// The house's tables and a new save, with its areas and decorations set up as an entry of the house sets them up and
/// their timers stepped each frame as the house steps them: enough for the house's rules, with no house scene.
/// </summary>
internal static class HouseRules
{
    public static Player Start()
    {
        Player player = Tables.Start(new Island().House());
        try
        {
            FixtureHome home = Fixtures.EnterHome(player);
            GiveBalancesUnshownLabels();
            ElvesHouseBuildHelper.Instance.Init();
            ElvesHouseDecorationHelper.Instance.Init();
            ElvesHouseBuildHelper.Instance.InitOver();
            ElvesHouseDecorationHelper.Instance.InitOver();
            home.EveryFrame = ElvesHouseDecorationHelper.Instance.Proc;
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    // An area's opening counts the house's balances up on its HUD, which this boot does not build.
    private static void GiveBalancesUnshownLabels()
    {
        ElvesUIHelper hud = ElvesUIHelper.Instance;
        hud._moodCountText = UnshownLabel();
        hud._prosperityText = UnshownLabel();
        hud._coinText = UnshownLabel();
        hud._diamondText = UnshownLabel();
    }

    private static Label UnshownLabel() => new Node(nameof(UnshownLabel)).Add(new Label());
}
