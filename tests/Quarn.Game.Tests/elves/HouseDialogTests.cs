/*
 * Enters the house and drives three of its dialogs through their visible states: the area's
 * level-up result, the paged help and the role notice. The waits are part of what is tested, since
 * controls and rewards come in over time and the asserts read the moments between.
 */
namespace Quarn.Game.Tests;

public sealed class HouseDialogTests
{
    /// <summary>
    /// Shows a dialog by its type's name and waits until it has played in. The result is null,
    /// despite its type, if no such dialog is up by then.
    /// </summary>
    private static T Open<T>(Player player, params (string, object?)[] arguments)
        where T : Dialog
    {
        ViewManager.Instance.ShowDialog(typeof(T).Name, JsonArgs.Of(arguments));
        player.Wait(1.5);
        return ViewManager.Instance.GetDialogByType<T>()!;
    }

    [Fact]
    public void The_result_dialog_plays_in_then_scales_its_rewards_in_half_a_second_apart_and_plays_out()
    {
        using Player player = new Island().House().Start();
        player.EnterHouse();
        // Shown directly, not through Open, whose wait would skip the play-in state checked next.
        ViewManager.Instance.ShowDialog(nameof(ElvesAreaUpLevelResultDialog),
            JsonArgs.Of(("reward", "[[13, 0, 30], [2, 0, 5]]")));
        var dialog = ViewManager.Instance.GetDialogByType<ElvesAreaUpLevelResultDialog>()!;
        Assert.Equal(ElvesAreaUpLevelResultDialog.PlayTrigger, dialog._animator.CurrentStateName);
        player.Wait(0.6);
        // Two rewards use the Rewards2 layout, and Slot1 is the second of them. At 0.6 seconds it
        // is active but still under half its size; a second later it is full size, to two
        // decimals.
        Node second = dialog.Node.Require("BgImage/RewardRoot/Rewards2/Slot1");
        Assert.True(second.Active);
        Assert.True(second.LocalScale.X < 0.5f);
        player.Wait(1);
        Assert.Equal(1, second.LocalScale.X, 2);
        Assert.Equal("X5", dialog.Node.Require("BgImage/RewardRoot/Rewards2/Slot1/IconImage/NumText").Require<Label>().Text);
        // The continue area takes no press while the rewards have only just come in, hence the
        // further wait before the click.
        Assert.False(player.CanReach("ContinueArea"));

        player.Wait(1);
        player.Click("ContinueArea");
        Assert.Equal(ElvesAreaUpLevelResultDialog.RemoveTrigger, dialog._animator.CurrentStateName);
        player.Wait(1);
        Assert.True(dialog.IsGone);
        player.MustSee(Funcs.GetLang("LANG_ELVES_REWARD_0"));
    }

    [Fact]
    public void The_help_dialog_offers_only_the_ways_that_lead_to_a_page()
    {
        using Player player = new Island().House().Start();
        player.EnterHouse();
        player.Click("HelpButton");
        player.Wait(1.5);
        // Three pages: the first offers only next, the middle one both, the last only previous.
        // Next is pressed twice, which ends on index 2, so one step back gives index 1.
        foreach ((bool previous, bool next) in new[] { (false, true), (true, true), (true, false) })
        {
            Assert.Equal((previous, next), (player.SeesNode("PreButton"), player.SeesNode("NextButton")));
            if (next)
                player.Click("NextButton");
            player.Wait(0.5);
        }

        player.Click("PreButton");
        player.Wait(0.5);
        Assert.Equal(1, ViewManager.Instance.GetDialogByType<ElvesBuildingHelpDialog>()!._pageView.currentPageIndex);
    }

    [Fact]
    public void The_role_notice_shows_a_slot_for_each_role()
    {
        using Player player = new Island().House().Start();
        player.EnterHouse();
        Open<ElvesBuildinglockNoticeDialog>(player, ("roleIds", new[] { 706000001, 707000002 }));
        // Two IDs fill the first two slots, and the third stays hidden.
        Assert.Equal((true, true, false), (player.SeesNode("Role0"), player.SeesNode("Role1"), player.SeesNode("Role2")));
        player.Click("SureButton");
        player.Wait(1);
        Assert.Null(ViewManager.Instance.GetDialogByType<ElvesBuildinglockNoticeDialog>());
    }
}
