/*
 * Follows decorations from broken to repaired to producing. A tap on a figure opens its tip, and
 * the tip's button starts or hurries the repair, so the tap has to come first. Two states are
 * compared on the way: the helper's, which changes with the click or the timer, and the figure's
 * own, which trails it while the unlock effect plays. Tests that need round costs, times or
 * rewards override a table row, and they pass long times with Skip or Relaunch instead of waiting.
 */
using DecorationState = Defs.ElvesHouseDecorationState;

namespace Quarn.Game.Tests;

/// <summary>Repairs, their speed-up and outputs, played by tapping the decorations of the first area.</summary>
public sealed class DecorationJourneyTests
{
    /// <summary>
    /// Ids of table rows, not slots: in area 0, decoration 4 stands at slot 0 and decoration 6 at
    /// slot 2.
    /// </summary>
    private const int Lamp = 4;
    private const int Fountain = 6;

    private static ElvesHouseDecorationHelper Rules => ElvesHouseDecorationHelper.Instance;

    private static CurrencyHelper Currencies => CurrencyHelper.Instance;

    private static ElvesDecoration Figure(int slot) => ElvesHouseBuildHelper.Instance._elvesBuildingsList[0].FigureAt(slot)!;

    /// <summary>
    /// Looked up anew at each call, so a figure built again on re-entry is found.
    /// </summary>
    private static Target Box(int slot) => Target.World(DecorationFigures.BodyOf(Figure(slot)));

    private static int Prosperity => Currencies.GetCurrencyNum(Defs.CurrencyType.Prosperity);

    private static int Diamonds => Currencies.GetCurrencyNum(Defs.CurrencyType.Diamond);

    [Fact]
    public void The_first_decoration_repairs_at_once_for_prosperity_that_opening_the_house_gives_and_then_produces()
    {
        using Player player = new Island().House().Start();
        player.EnterHouse();
        int prosperity = Prosperity;
        Assert.True(prosperity >= 10, "opening the first area grants what the first repair needs");

        player.Click(Box(0));
        player.Wait(0.5);
        Assert.True(player.SeesNode(nameof(OwnDecorationRepaireTips)));
        player.Click("RepaireButton");
        // The helper reports the repair right after the click. The figure still plays its effect
        // half a second later and shows Unlock by 1.8 seconds.
        Assert.Equal(DecorationState.Unlock, Rules.GetDectorationOpenState(0, Lamp));
        player.Wait(0.5);
        Assert.False(player.SeesNode(nameof(OwnDecorationRepaireTips)));
        Assert.Equal(DecorationState.UnlockEffect, Figure(0)._elvesHouseDecorationState);
        player.Wait(1.3);
        Assert.Equal(DecorationState.Unlock, Figure(0)._elvesHouseDecorationState);
        Assert.Equal(prosperity + 30, Prosperity);

        player.Click(Box(0));
        player.Wait(0.5);
        Assert.True(player.SeesNode(nameof(OwnDecorationShowRewardTips)));
        // This tap comes before any output is due, so prosperity must stay where the repair left
        // it.
        player.Click(Box(0));
        Assert.Equal(prosperity + 30, Prosperity);
    }

    [Fact]
    public void A_prosperity_need_is_weighed_and_a_hurried_repair_costs_each_started_minute_once()
    {
        using Player player = new Island().House()
            .Row<TableElvesDecorationData>(Fountain, "{ RepairCondition: [[13, 0, 100]], RepairTime: 600, SpeedTimeConditions: [1, 2.5], RepaireReward: [] }")
            .Start();
        player.EnterHouse();
        // 50 is short of the 100 that the row asks for, so the click must leave the decoration
        // locked and show the tip.
        Currencies.SetCurrencyNum(Defs.CurrencyType.Prosperity, 50);
        player.Click(Box(2));
        player.Click("RepaireButton");
        Assert.Equal(DecorationState.Lock, Rules.GetDectorationOpenState(0, Fountain));
        player.MustSee(Funcs.GetLang("LANG_ELVES_DECORATION_REPAIRE_TIP"));

        Currencies.SetCurrencyNum(Defs.CurrencyType.Prosperity, 150);
        player.Click(Box(2));
        player.Click("RepaireButton");
        Assert.Equal(DecorationState.UnLocking, Rules.GetDectorationOpenState(0, Fountain));
        // A prosperity need is a threshold and is not spent: 150 stays 150. A coin need is paid,
        // as the next test shows.
        Assert.Equal(150, Prosperity);

        // Leaves 61 of the 600 seconds. That is two started minutes at 2.5 each, so the price is
        // 5, where 60 seconds would cost 2.5 rounded up to 3.
        player.Skip(TimeSpan.FromSeconds(600 - 61));
        player.Click(Box(2));
        player.Wait(0.3);
        Assert.Equal("X5", PriceShown());
        Assert.Equal("00:01:01", TipText("Time/Text"));
        Assert.False(player.Sees(Funcs.GetLang("LANG_ELVES_DECORATION_REPAIRE_SPEEDUP")), "the price stands alone on the button");
        Currencies.SetCurrencyNum(Defs.CurrencyType.Diamond, 20);
        player.Click("RepaireButton");
        // A further tap on the finished figure must not charge again: 20 - 5 leaves 15.
        player.Click(Box(2));
        Assert.Equal(15, Diamonds);
        Assert.Equal(DecorationState.Unlock, Rules.GetDectorationOpenState(0, Fountain));
    }

    [Fact]
    public void A_repair_that_ran_out_while_away_ends_once_about_three_seconds_after_the_house_is_set_up()
    {
        using Player player = new Island().House()
            .Row<TableElvesDecorationData>(Lamp, "{ RepairCondition: [[5, 0, 100]], RepairTime: 600, RepaireReward: [] }").Start();
        player.EnterHouse();
        Currencies.SetCurrencyNum(Defs.CurrencyType.Coin, 300);
        player.Click(Box(0));
        player.Click("RepaireButton");
        // The 100 coins are taken when the repair starts, not when it ends.
        Assert.Equal(200, Currencies.GetCurrencyNum(Defs.CurrencyType.Coin));
        Assert.Equal("00:10:00", TipText("Time/Text"));
        player.MustSee(Funcs.GetLang("LANG_ELVES_DECORATION_REPAIREING"));
        Assert.False(player.SeesNode("Price"), "a repair that cannot be hurried shows no price");
        player.Quit();

        // Two hours are far more than the 600 seconds of the repair, so it is overdue when the
        // house is entered again.
        player.Relaunch(TimeSpan.FromHours(2));
        player.WaitForMap();
        Assert.Equal(Defs.HomeMapType.Own, MapHelper.Instance._homeMapType);
        player.EnterHouse();
        // The timers are first polled PollStartDelay after the set-up, so an overdue repair still
        // counts as running on entry; the 0.2 seconds below step past that delay.
        Assert.Equal(DecorationState.UnLocking, Rules.GetDectorationOpenState(0, Lamp));
        player.Wait(ElvesHouseDecorationHelper.PollStartDelay + 0.2);
        Assert.Equal(DecorationState.Unlock, Rules.GetDectorationOpenState(0, Lamp));
        // Ending the repair neither charges the coins again nor gives them back.
        Assert.Equal(200, Currencies.GetCurrencyNum(Defs.CurrencyType.Coin));
    }

    [Fact]
    public void An_output_waits_to_be_collected_and_the_next_period_starts_at_the_tap()
    {
        using Player player = new Island().House()
            .Row<TableElvesDecorationData>(Lamp, "{ TimeOutput: 60, TimeOutputReward: [[0, 800000000, 2], [13, -1, 10]] }").Start();
        player.EnterHouse();
        player.Click(Box(0));
        player.Click("RepaireButton");
        player.Wait(2);
        // One second more than the period, because an output falls due after its last second, not
        // in it.
        player.Skip(TimeSpan.FromSeconds(61));
        player.Wait(0.2);
        Assert.True(Rules.GetDesorationCanReceivedReward(0, Lamp));
        Assert.True(Figure(0)._ownOutPutRewradHint!.Node.Active);

        int prosperity = Prosperity;
        int bubbles = SaveManager.GetSavedMapData(Defs.HomeMapType.Own)!.curBubblesDatas.Count;
        player.Click(Box(0));
        player.MustSee(Funcs.GetLang("LANG_ELVES_REWARD_0"));
        Assert.Equal(prosperity + 10, Prosperity);
        // The tap grants both rewards: ten prosperity go to the balance and the two items arrive
        // as one more bubble on the home map.
        Assert.Equal(bubbles + 1, SaveManager.GetSavedMapData(Defs.HomeMapType.Own)!.curBubblesDatas.Count);
        // The next period counts from the tap, not from the old due time. If the repair ended at
        // second 0, the output was due at 60, the tap comes at about 63 and the next is due at
        // about 123.
        Assert.Equal((int)Funcs.ServerSeconds + 60, Rules.GetDecorationReceivedRewardEndTime(0, Lamp));
        // Nothing is due now, so this tap grants nothing and opens the tip with the time left.
        player.Click(Box(0));
        Assert.Equal(prosperity + 10, Prosperity);
        player.Wait(0.3);
        Assert.True(player.SeesNode(nameof(OwnDecorationShowRewardTips)));
        Assert.Equal("00:01:00", Stage.Find(nameof(OwnDecorationShowRewardTips))!.Require("BgImage/Time/Text").Get<Label>()!.Text);
    }

    private static string PriceShown() => TipText("CDPanel/RepaireButton/Speed/Price/Text");

    /// <summary>
    /// Reads a label by its path below the tip's BgImage. The repair tip must be open, or Find has
    /// no node to give and the call throws.
    /// </summary>
    private static string TipText(string path) =>
        Stage.Find(nameof(OwnDecorationRepaireTips))!.Require("BgImage/" + path).Get<Label>()!.Text;
}
