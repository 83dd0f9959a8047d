/*
 * Plays the panel's unconditional unlock from both sides: on the home map, where it puts an unlock
 * button on a board whose condition is unmet, and in the elves house, where the panel only answers
 * with its words about the home map. Both tests open the panel with the password and hide it
 * before they touch the map. Switch then shows the panel for a single tick and hides it again, so
 * the asserts after it read the boards themselves.
 */
using static Quarn.Game.Tests.PanelPlay;

namespace Quarn.Game.Tests;

/// <summary>The panel's unconditional unlock: every board opens its area unmet while it is on, and none in the elves house.</summary>
public sealed class PanelMapJourneyTests
{
    private static UIHelper Hud => UIHelper.Instance;

    /// <summary>
    /// Neither condition is met at the start, so the boards read 0/1 for area 0 and 0/500 for area
    /// 1.
    /// </summary>
    private static Island TwoAreas() => DefaultIsland()
        .Area(0, (8, 5), (8, 6), $"{{ UnlockConditionOnCell: [{TestItems.Tree + 1}, 1] }}")
        .Area(1, (2, 2), (2, 3), "{ UnlockConditionOnScore: 500 }");

    [Fact]
    public void WhileOnABoardOpensItsAreaUnmetAndOnceOffTheOthersAskForTheirConditionsAgain()
    {
        using Player player = Open(TwoAreas());
        player.Click($"{Panel}/HideButton");
        player.Wait(1);
        player.MustSee("0/1");
        Assert.False(player.SeesNode("UnlockButton"));

        Switch(player, "UnconditionalUnlockTurnOnCheckbox");
        Assert.True(player.SeesNode("UnlockButton"));
        player.Click("UnlockButton");
        player.Wait(3);
        Assert.Contains(0, MapHelper.Instance.SavedMap.curUnlockedLockerIDs);
        // Area 0 has left the pending conditions, so the button seen next can only be area 1's.
        Assert.Equal([1], Hud._curUnlockConditions.Keys);
        Assert.True(player.SeesNode("UnlockButton"));

        Switch(player, "UnconditionalUnlockTurnOffCheckbox");
        Assert.Equal([1], Hud._curUnlockConditions.Keys);
        Assert.False(player.SeesNode("UnlockButton"));
        player.MustSee("0/500");
        Assert.DoesNotContain(1, MapHelper.Instance.SavedMap.curUnlockedLockerIDs);
    }

    [Fact]
    public void InTheHouseTheSwitchSaysItActsOnlyAtHome()
    {
        using Player player = Open(TwoAreas().House());
        player.Click($"{Panel}/HideButton");
        player.Wait(1);
        player.EnterHouse();
        player.Wait(2);

        Unlock(player);
        Page(player, "StateTab");
        player.Click("UnconditionalUnlockTurnOnCheckbox");
        player.MustSee(GMToolMainUI.NotOnHomeMapWords);
        Choose(player, "BubbleTypeDropdown", "Cell");
        Type(player, "BubbleValueInputFiled", Text(TestItems.Tree));
        player.Click("BubbleCreateButton");
        player.MustSee(GMToolMainUI.NotOnHomeMapWords);
        player.Wait(1);

        player.ComeBack();
        // The refused bubble must not be kept back and appear on the return home either.
        Assert.Empty(player.Bubbles);
    }

    /// <summary>
    /// Needs the panel hidden, since Unlock begins by pressing the button that shows it.
    /// </summary>
    private static void Switch(Player player, string tick)
    {
        Unlock(player);
        Page(player, "StateTab");
        player.Click(tick);
        player.Click($"{Panel}/HideButton");
        player.Wait(1);
    }
}
