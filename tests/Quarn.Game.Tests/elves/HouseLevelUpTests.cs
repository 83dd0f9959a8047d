/*
 * Checks how an area of the house levels up: its cost, its payment, the flight to the area it
 * opens, the rewards, and what is left after a crash. Levels start at 0, with -1 for a closed
 * area, and the signs show one more than the stored level. The save is written before the player
 * goes in, so that the house is set up from it.
 */
namespace Quarn.Game.Tests;

public sealed class HouseLevelUpTests
{
    private const string UpLevelButton = "ElvesBuildingUpLevelDialog/UpLevelButton";

    private static ElvesHouseBuildHelper Areas => ElvesHouseBuildHelper.Instance;

    private static ElvesBuilding Area(int id) => Areas._elvesBuildingsList[id];

    // Area 0 stands at level 1 (shown as 2), ready to level up for coins and diamonds.
    private static Island ReadyIsland() => new Island().House().Row<TableElvesHouseData>(0, """
        {
            TriggerCondition: [[], [], []],
            UpLvCondition: [[], [[5, 0, 200], [2, 0, 10]], []],
            UpLvReward: [[], [[13, 0, 30], [2, 0, 5]], []]
        }
        """);

    /// <summary>
    /// The costs at index 1 apply to an area at level 1: 200 coins and 10 diamonds. The 500 coins
    /// cover the first, but the 5 diamonds fall short of the second until a test raises them.
    /// </summary>
    private static Player AtAreaZeroLevelOne()
    {
        Player player = ReadyIsland().Start();
        Player.SavedHouse.ElvesHouseBuildingDatas[0] = new ElvesHouseBuildingData { ID = 0, Level = 1 };
        (Coins, Diamonds) = (500, 5);
        player.EnterHouse();
        return player;
    }

    private static void TapSignpost(Player player, int area)
    {
        player.Click(Area(area)._elvesAreaUpLvMark._signpostHolder.Require("Signpost/Box"));
        player.Wait(1);
    }

    [Fact]
    public void An_uncovered_second_cost_greys_the_button_and_a_press_pays_nothing()
    {
        using Player player = AtAreaZeroLevelOne();
        // The area counts as ready although the diamonds are short. The cost only decides whether
        // the dialog's button works.
        Assert.True(Area(0)._isCanUpLevel);
        TapSignpost(player, 0);
        ElvesBuildingUpLevelDialog dialog = ViewManager.Instance.GetDialogByType<ElvesBuildingUpLevelDialog>()!;
        Assert.False(dialog._canUpLevel);
        Assert.True(dialog._upLevelButtonEx.Node.Get<Graphic>()!.Grey);

        player.Click(UpLevelButton);
        player.Wait(1);
        // The coins alone would cover their part, so the unchanged 500 shows that no part of the
        // cost is taken.
        Assert.Equal((500, 5, 1), (Coins, Diamonds, Areas.GetBuildLevelById(0)));
    }

    [Fact]
    public void A_paid_level_up_flies_to_the_next_area_opens_it_and_shows_the_rewards()
    {
        using Player player = AtAreaZeroLevelOne();
        Diamonds = 10;
        TapSignpost(player, 0);
        player.Click(UpLevelButton);
        // 500 - 200 leaves 300 coins, and 10 - 10 + 5 leaves 5 diamonds. The reward is already
        // credited at the press, before the flight and the dialog.
        Assert.Equal((300, 0 + 5, 2), (Coins, Diamonds, Areas.GetBuildLevelById(0)));
        Assert.True(Areas.CheckBuildStateIsOpen(1));

        Assert.Equal(6, Vector2.Distance(Area(0)._checkObj.Position, Area(1)._checkObj.Position), 1);
        // The panel of area 1 closes between 2.9 and 3.1 s after the press. The result dialog is
        // not there yet at that point, but has come by 5.2 s.
        player.Wait(2.9);
        Assert.True(Area(1)._unlockInfoPanel!.Node.Active);
        player.Wait(0.2);
        Assert.False(Area(1)._unlockInfoPanel!.Node.Active);
        Assert.Null(ViewManager.Instance.GetDialogByType<ElvesAreaUpLevelResultDialog>());
        player.Wait(2.1);
        var result = ViewManager.Instance.GetDialogByType<ElvesAreaUpLevelResultDialog>();
        Assert.NotNull(result);

        // The two rewards scale in one after the other, half a second apart.
        RectNode[] slots = [.. result.Node.Subtree(includeInactive: true).OfType<RectNode>()
            .Where(static node => node.Name is "Slot0" or "Slot1" && node.Parent?.Children.Count(static c => c.Name.StartsWith("Slot", StringComparison.Ordinal)) == 2)];
        Assert.Equal(2, slots.Length);
        double[] shown = [-1, -1];
        // Notes the time of the first frame in which each slot has a scale above zero, with -1 for
        // not yet. The loop gives up after four seconds, so a missing reward fails below instead
        // of hanging.
        for (int frame = 0; frame < 4 * Time.DefaultFrameRate && shown[1] < 0; frame++)
        {
            for (int i = 0; i < slots.Length; i++)
            {
                if (shown[i] < 0 && slots[i].ActiveInTree && slots[i].LocalScale.X > 0)
                    shown[i] = frame * Player.FrameSeconds;
            }

            player.WaitFrames();
        }

        Assert.True(shown[0] >= 0, "The first reward never scaled in.");
        Assert.Equal(0.5, shown[1] - shown[0], 0.05);

        player.Wait(3);
        player.Click("ContinueArea");
        player.Wait(1);
        player.MustSee(Funcs.GetLang("LANG_ELVES_REWARD_0"));
        // Going through the result must neither pay nor charge a second time.
        Assert.Equal(300, Coins);
    }

    [Fact]
    public void A_crash_during_the_flight_keeps_the_level_the_opening_and_the_single_payment()
    {
        using Player player = AtAreaZeroLevelOne();
        Diamonds = 10;
        TapSignpost(player, 0);
        player.Click(UpLevelButton);
        // One second in, the flight is still under way and the panel of area 1 has not closed yet.
        player.Wait(1);
        player.Kill();

        player.Relaunch();
        player.WaitForMap();
        Assert.Equal((300, 5), (Coins, Diamonds));
        player.EnterHouse();
        Assert.Equal((2, 0), (Areas.GetBuildLevelById(0), Areas.GetBuildLevelById(1)));
        Assert.False(Area(1)._unlockInfoPanel!.Node.Active);
        // Stored level 2 shows as 3, and the newly opened area at level 0 shows as 1.
        Assert.EndsWith("3", Area(0)._elvesAreaUpLvMark._curLvText!.Text);
        Assert.EndsWith("1", Area(1)._elvesAreaUpLvMark._curLvText!.Text);
    }

    [Fact]
    public void An_area_whose_previous_one_reached_its_need_opens_at_set_up()
    {
        using Player player = new Island().House().Start();
        // Only area 0 is written to the save. Going in must open area 1 because of it, while area
        // 2 stays closed, as area 1 is still at level 0.
        Player.SavedHouse.ElvesHouseBuildingDatas[0] = new ElvesHouseBuildingData { ID = 0, Level = 2 };
        player.EnterHouse();
        Assert.Equal(0, Areas.GetBuildLevelById(1));
        Assert.Equal(-1, Areas.GetBuildLevelById(2));
    }
}
