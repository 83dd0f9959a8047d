/*
 * Calls the decoration helper directly, for prices, exact end times and grants that must not
 * repeat. Most of the tests run on HouseRules, which gives tables, a save and timers stepped each
 * frame but no scene, so state is set and read through the helper. The price test needs just a
 * table row, and the test of the tweens enters the real house because it needs a figure.
 */
using DecorationState = Defs.ElvesHouseDecorationState;

namespace Quarn.Game.Tests;

/// <summary>Rules of the decorations that nothing in play reaches, or that need an exact second.</summary>
public sealed class DecorationRulesTests
{
    private static ElvesHouseDecorationHelper Rules => ElvesHouseDecorationHelper.Instance;

    /// <summary>
    /// A started minute costs 2.5 and the sum is rounded up: 1 to 60 seconds cost 3, 61 seconds
    /// start a second minute and cost 5. With no time left the price is 0.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(59, 3)]
    [InlineData(60, 3)]
    [InlineData(61, 5)]
    [InlineData(0, 0)]
    public void A_speed_up_costs_each_started_minute(int secondsLeft, int price)
    {
        var row = new TableElvesDecorationData { SpeedTimeConditions = [1, 2.5f] };
        Assert.Equal(price, ElvesHouseDecorationHelper.SpeedUpPrice(row, secondsLeft));
    }

    [Fact]
    public void A_repair_and_an_output_end_in_the_first_frame_after_their_second_not_in_it()
    {
        using Player player = HouseRules.Start();
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.Coin, 1000);
        // Decoration 4 is repaired at once and starts its output period, while 5 takes time, so
        // one run gives both kinds of timer.
        Rules.SetDecorationReapire(0, 4);
        Rules.SetDecorationReapire(0, 5);
        int repairEnd = Rules.GetDecorationRepaireEndTime(0, 5);
        int outputDue = Rules.GetDecorationReceivedRewardEndTime(0, 4);
        // The waits below run forward through the clock, so the repair must end before the output
        // is due; otherwise the output's exact second would be missed.
        Assert.True(repairEnd > 0 && outputDue > repairEnd);

        player.WaitUntil(() => Funcs.ServerSeconds == repairEnd, seconds: 120);
        // Lets the timers be stepped inside the end second itself. With an end at 100, the repair
        // still runs while the clock reads 100 and is done at 101.
        player.WaitFrames();
        Assert.Equal(DecorationState.UnLocking, Rules.GetDectorationOpenState(0, 5));
        player.WaitUntil(() => Funcs.ServerSeconds == repairEnd + 1);
        Assert.Equal(DecorationState.Unlock, Rules.GetDectorationOpenState(0, 5));

        player.WaitUntil(() => Funcs.ServerSeconds == outputDue, seconds: 400);
        player.WaitFrames();
        Assert.False(Rules.GetDesorationCanReceivedReward(0, 4));
        player.WaitUntil(() => Funcs.ServerSeconds == outputDue + 1);
        Assert.True(Rules.GetDesorationCanReceivedReward(0, 4));
    }

    [Fact]
    public void The_area_counts_all_repaired_once_every_decoration_and_its_signpost_are()
    {
        using Player player = HouseRules.Start();
        Assert.False(Rules.CheckAreaAllDecorationHasRepaire(0));
        // Takes the ids from area 0's own row, so the test follows the table; area 1 is left alone
        // and must still answer false.
        foreach (int id in ElvesHouseBuildHelper.Instance.Row(0)!.DecorationIDs)
            Rules.SetDecorationUnLockState(0, id);
        Assert.True(Rules.CheckAreaAllDecorationHasRepaire(0));
        Assert.False(Rules.CheckAreaAllDecorationHasRepaire(1));
    }

    [Fact]
    public void A_skin_grants_its_prosperity_once_and_a_repeated_collect_grants_nothing()
    {
        using Player player = HouseRules.Start();
        int before = CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Prosperity);
        Rules.SetDecorationSkinUnlcok(0, 5, 1, forceCheck: true);
        Rules.SetDecorationSkinUnlcok(0, 5, 1, forceCheck: true);
        // UnlockReward is indexed by skin, so entry 1 is what skin 1 grants. The second call must
        // add nothing to it.
        int reward = ElvesHouseDecorationHelper.RowOf(5)!.UnlockReward[1];
        Assert.Equal(before + reward, CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Prosperity));

        // Decoration 4 is still broken and has no output to collect, so the call must change
        // neither the balance nor the state.
        Rules.SetDecorationOutputReceiveReward(0, 4);
        Assert.Equal(before + reward, CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Prosperity));
        Assert.Equal(DecorationState.Lock, Rules.GetDectorationOpenState(0, 4));
    }

    [Fact]
    public void The_bounce_and_the_hint_swing_run_on_their_own_ids()
    {
        using Player player = new Island().House().Start();
        player.EnterHouse();
        ElvesDecoration figure = ElvesHouseBuildHelper.Instance._elvesBuildingsList[0].FigureAt(0)!;
        figure.OnClickBuildToPlayAction();
        figure._ownRepaireHint!.PlayRepaireHintAction();
        // The ids end in the area and the decoration, here 0 and 4. Within 1.3 seconds the bounce
        // ends and the scale is back at one, while the hint goes on swinging under its own id.
        Assert.True(Tweens.IsPlaying("ElvesDecorationClickAction0_4"));
        Assert.True(Tweens.IsPlaying("ElvesRepaireHintAction_0_4"));
        player.Wait(1.3);
        Assert.Equal(Vector2.One, figure.Node.LocalScale);
        Assert.True(Tweens.IsPlaying("ElvesRepaireHintAction_0_4"));
    }
}
