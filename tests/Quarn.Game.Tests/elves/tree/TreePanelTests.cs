/*
 * Builds the tree's side panel from its template, since play never shows it, and follows it
 * through one nurture. The panel is set up with Init and InitOver before ShowUIPanel, and then
 * works on the same ElvesHouseTreeHelper state as the dialog. Its views can lag behind that state
 * while an animation plays.
 */
using TreeState = Defs.ElvesHouseTreeState;

namespace Quarn.Game.Tests;

/// <summary>The tree's side panel, which nothing in play shows: it is placed in the house by name.</summary>
public sealed class TreePanelTests
{
    private static ElvesHouseTreeHelper Tree => ElvesHouseTreeHelper.Instance;

    private static bool Shows(ElvesTreeUIPanel panel, string path) => panel.Node.Require(path).ActiveInTree;

    [Fact]
    public void The_panel_follows_the_tree_once_shown_and_lets_a_finish_play_before_the_prizes()
    {
        using Player player = TreeJourneyTests.Online();
        // Placed under the house's UI canvas, which exists because Online has already entered the
        // house.
        ElvesTreeUIPanel panel = ResManager.Instantiate<ElvesTreeUIPanel>(
            ElvesTreeUIPanel.TemplatePath, ElvesUIHelper.Instance._uiCanvasRect);
        panel.Init();
        panel.InitOver();
        panel.ShowUIPanel(false);
        Assert.Equal(TreeState.Idle, Tree._treeState);

        panel.ShowUIPanel(true);
        player.Wait(1);
        // Showing is delayed: one second after the call the panel is still inactive, and by 1.6
        // seconds it is up with the idle view.
        Assert.False(panel._showPanel);
        Assert.False(panel.Node.Active);
        player.Wait(0.6);
        Assert.True(panel._showPanel);
        Assert.True(Shows(panel, "Views/IdleView"));

        player.Click("StartButton");
        Assert.Equal(TreeState.Countdown, Tree._treeState);
        Assert.True(Shows(panel, "Views/CountdownView"));
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.Diamond, 100);
        player.Click("DiamondButton");
        Assert.Equal(TreeState.Award, Tree._treeState);
        player.Wait(0.5);
        // The state is already Award, but the finish plays first and the prizes stay hidden. A
        // second later the two have changed places.
        Assert.True(Shows(panel, "NurtureFinish"));
        Assert.False(Shows(panel, "Views/AwardView"));
        player.Wait(1);
        Assert.True(Shows(panel, "Views/AwardView"));
        Assert.False(Shows(panel, "NurtureFinish"));
    }
}
