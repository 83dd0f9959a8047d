/*
 * Starts a lamp's repair and the tree's nurture in the house, quits, and relaunches two hours
 * later, when both have run out. The repair must end through the decoration helper's poll, and the
 * tree must open straight on its prizes. The coin count is read after each step, so that a second
 * charge would show.
 */
using DecorationState = Defs.ElvesHouseDecorationState;
using TreeState = Defs.ElvesHouseTreeState;

namespace Quarn.Game.Tests;

/// <summary>What the house does with the timers that ran out while the game was closed.</summary>
public sealed class HouseComebackTests
{
    private const int Lamp = 4;

    private static CurrencyHelper Currencies => CurrencyHelper.Instance;

    /// <summary>
    /// Looked up anew on each use, so it points at the lamp's present figure.
    /// </summary>
    private static Target LampBox => Target.World(DecorationFigures.BodyOf(ElvesHouseBuildHelper.Instance._elvesBuildingsList[0].FigureAt(0)!));

    private static Camera HouseCamera => ElvesHouseGestureHelper.Instance._touchGestures2D._camera;

    private static Node TreeBox => ElvesUIHelper.Instance._elvesBuildTree!.Node;

    [Fact]
    public void A_repair_and_a_nurture_that_ran_out_while_away_each_end_once_and_the_tree_opens_on_its_prizes()
    {
        using Player player = new Island().House()
            .Row<TableElvesDecorationData>(Lamp, "{ RepairCondition: [[5, 0, 100]], RepairTime: 600, RepaireReward: [] }")
            .Start(new LaunchOptions { Online = true });
        // A new day's start, so that the nurture is not cut by midnight.
        player.Clock.Now = player.Clock.Now.UtcDateTime.Date.AddDays(1).AddHours(1);
        player.Wait(6);
        player.EnterHouse();
        player.Wait(1);
        Currencies.SetCurrencyNum(Defs.CurrencyType.Coin, 300);
        player.Click(LampBox);
        player.Click("RepaireButton");
        // The repair takes its 100 coins at once, 300 - 100 = 200, and the count must still be 200
        // at both later checks.
        Assert.Equal(200, Currencies.GetCurrencyNum(Defs.CurrencyType.Coin));
        // A touch anywhere in the house puts the repair's tip away.
        player.Click(Target.World(HouseCamera.Position + new Vector2(0, 4)));
        player.Wait(0.5);

        player.Click(TreeBox);
        player.Wait(1.5);
        player.Click("StartButton");
        Assert.Equal(TreeState.Countdown, ElvesHouseTreeHelper.Instance._treeState);
        player.Quit();

        player.Relaunch(TimeSpan.FromHours(2));
        player.WaitForMap();
        // The relaunch lands on the player's own home map, so the house has to be entered again.
        Assert.Equal(Defs.HomeMapType.Own, MapHelper.Instance._homeMapType);
        player.EnterHouse();
        // Entering does not end the repair by itself: the state stays UnLocking until the first
        // poll, PollStartDelay later, and the extra 0.2 leaves that poll time to run.
        Assert.Equal(DecorationState.UnLocking, ElvesHouseDecorationHelper.Instance.GetDectorationOpenState(0, Lamp));
        player.Wait(ElvesHouseDecorationHelper.PollStartDelay + 0.2);
        Assert.Equal(DecorationState.Unlock, ElvesHouseDecorationHelper.Instance.GetDectorationOpenState(0, Lamp));
        Assert.Equal(200, Currencies.GetCurrencyNum(Defs.CurrencyType.Coin));

        player.Click(TreeBox);
        player.WaitUntil(static () => ViewManager.Instance.GetDialogByType<ElvesHouseTreeDialog>() != null);
        // The bottom buttons are the last of the dialog to come in.
        player.Wait(1.4);
        Assert.Equal(TreeState.Award, ElvesHouseTreeHelper.Instance._treeState);
        Assert.True(player.SeesNode("AwardButton"));
        // The finish notice exists in the dialog but stays hidden, as the prizes are offered
        // directly.
        Assert.False(Stage.Find(ElvesHouseTreeHelper.DialogName)!.FindDescendant("NurtureFinish")!.ActiveInTree);
        Assert.Equal(200, Currencies.GetCurrencyNum(Defs.CurrencyType.Coin));
    }
}
