/*
 * Checks that the help dialog of a stage explains just the limit its content has, and that its
 * pages can be turned from end to end without disturbing the start dialog beneath.
 */
namespace Quarn.Game.Tests;

public sealed class StageHelpTests : StageTest
{
    private static HelpExploreDialog Help => ViewManager.Instance.GetDialogByType<HelpExploreDialog>()!;

    /// <summary>
    /// A time limit or a step limit puts its own page first, for five pages in all. Without a limit
    /// both are dropped, which leaves four and starts with the targets.
    /// </summary>
    [Theory]
    [InlineData("[0, 90]", 5, "TimePage")]
    [InlineData("[1, 25]", 5, "StepPage")]
    [InlineData("[2, 0]", 4, "TargetPage")]
    public void OnlyTheLimitOfTheContentKeepsItsPage(string limit, int pages, string first)
    {
        using Player player = Stages($"{{ ResultCondition: {limit} }}").Start(StageMaps());
        Enter(player);
        player.Click("StartExploreDialog/HelpButton");
        player.WaitFor(nameof(HelpExploreDialog));
        player.Wait(0.7);

        Assert.Equal((pages, 0), (Help.PageCount, Help.CurrentPage));
        Assert.True(player.SeesNode(first));
        Assert.False(player.SeesNode("PreButton"));
        // Pages count from zero, so five pages take four presses and end on page 4.
        for (int page = 1; page < pages; page++)
        {
            player.Click("NextButton");
            player.Wait(0.1);
        }

        Assert.Equal(pages - 1, Help.CurrentPage);
        Assert.False(player.SeesNode("NextButton"));
        Assert.True(player.SeesNode("WaysPage"));
        player.Click("PreButton");
        player.Wait(0.1);
        Assert.Equal(pages - 2, Help.CurrentPage);

        // The start dialog waits beneath, unchanged.
        player.Click("HelpExploreDialog/CloseButton");
        player.Wait(0.7);
        Assert.True(player.SeesNode("StartButton"));
        Assert.Equal(Defs.ExplorePlayStatus.Unstart, Play._playStatus);
    }
}
