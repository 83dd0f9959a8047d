/*
 * Checks that the house's counters follow the currencies at the moment the player sees them
 * arrive, and that the buttons at the edges make way for the list of skins. The tests enter the
 * house and work on the first figure of area 0 by tap and long press. They compare the text of the
 * HUD with the amount in CurrencyHelper, which changes first.
 */
using System.Globalization;

namespace Quarn.Game.Tests;

/// <summary>The house's HUD: its counters, and the edges that make room for the skins.</summary>
public sealed class HouseHudTests
{
    private static ElvesUIHelper Hud => ElvesUIHelper.Instance;

    private static ElvesDecoration Lamp => ElvesHouseBuildHelper.Instance._elvesBuildingsList[0].FigureAt(0)!;

    /// <summary>
    /// Built anew on each use, so a hold after a repair aims at the figure that stands there then.
    /// </summary>
    private static Target LampBody => Target.World(DecorationFigures.BodyOf(Lamp));

    private static int Prosperity => CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Prosperity);

    [Fact]
    public void Prosperity_that_a_repair_or_a_skin_grants_reaches_its_counter_when_it_lands_there()
    {
        using Player player = new Island().House().Start();
        player.EnterHouse();
        string shown = Hud._prosperityText.Text;
        Assert.Equal(Prosperity.ToText(), shown);

        player.Click(LampBody);
        player.Click("RepaireButton");
        // The amount has already grown while the counter keeps its old text. The text catches up
        // within the three seconds that follow.
        Assert.True(Prosperity > int.Parse(shown, CultureInfo.InvariantCulture));
        Assert.Equal(shown, Hud._prosperityText.Text);
        player.Wait(3);
        Assert.Equal(Prosperity.ToText(), Hud._prosperityText.Text);

        player.Hold(LampBody, 0.6);
        player.Wait(1);
        Node skins = Hud._ownDecorationSkinListTips!.Node;
        // The diamonds are set before the skin is chosen, so that DiamondButton can pay for it.
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.Diamond, 30);
        shown = Hud._prosperityText.Text;
        player.Click(skins.Require("ListPanel/Skins/Skin1"));
        player.Wait(1);
        player.Click("DiamondButton");
        player.Wait(0.1);
        Assert.Equal(shown, Hud._prosperityText.Text);
        player.Wait(3);
        Assert.Equal(Prosperity.ToText(), Hud._prosperityText.Text);
    }

    [Fact]
    public void A_change_of_score_leaves_the_counters_and_a_single_currency_counts_up()
    {
        using Player player = new Island().House().Start();
        player.EnterHouse();
        string[] before = Counters();
        // Score has no counter among the four compared here, so its change must not touch any of
        // them.
        CurrencyHelper.Instance.AddCurrencyNum(Defs.CurrencyType.Score, 50, Defs.CurrencyAddSourceType.ElvesDecorationOrUpLevel,
            ignoreUpperLimitNum: false);
        player.Wait(0.5);
        Assert.Equal(before, Counters());

        int coins = CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Coin);
        CurrencyHelper.Instance.AddCurrencyNum(Defs.CurrencyType.Coin, 1000, Defs.CurrencyAddSourceType.ElvesDecorationOrUpLevel,
            ignoreUpperLimitNum: false);
        player.Wait(0.1);
        int halfway = int.Parse(Hud._coinText.Text, CultureInfo.InvariantCulture);
        // Strictly between the old and the new amount: the text is still counting at 0.1 s and has
        // to be done by 0.3 s.
        Assert.InRange(halfway, coins + 1, coins + 999);
        player.Wait(0.2);
        Assert.Equal((coins + 1000).ToText(), Hud._coinText.Text);
    }

    private static string[] Counters() =>
        [Hud._moodCountText.Text, Hud._prosperityText.Text, Hud._coinText.Text, Hud._diamondText.Text];

    [Fact]
    public void The_edges_leave_while_the_skins_are_open_and_come_back_when_they_close()
    {
        using Player player = new Island().House().Start();
        player.EnterHouse();
        player.Click(LampBody);
        player.Click("RepaireButton");
        player.Wait(2);
        Assert.True(player.SeesNode("RankButton"));

        // The long press opens the skins only after the repair above, and the edges need a second
        // to slide out.
        player.Hold(LampBody, 0.6);
        player.Wait(1);
        Assert.False(player.SeesNode("RankButton"), "the ranking button slid away");
        Assert.False(player.SeesNode("ReturnButton"), "the return button slid away");
        player.Click("CloseButton");
        player.Wait(1);
        Assert.True(player.SeesNode("RankButton"));
        Assert.True(player.SeesNode("ReturnButton"));
    }
}
