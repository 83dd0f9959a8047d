/*
 * Checks which tutorial step a stage asks for at its start, during play and after a win, and what
 * finishes those steps. Guided makes the common starting point: a player with tutorials on, the
 * first group finished and no step current. The tests then enter a stage, act on it and read the
 * current step and the saved finish states.
 */
using static Defs;

namespace Quarn.Game.Tests;

public sealed class StageTutorialTests : StageTest
{
    /// <summary>
    /// Any content but 0 serves here: content 0 has a step of its own, while this one leaves the
    /// choice to its limits.
    /// </summary>
    private const int OtherContent = 7;

    private static TutorialHelper Tutorial => TutorialHelper.Instance;

    /// <summary>A guided player past the first group, with content 0 and content 7 both laid out as the fixture's.</summary>
    private static Player Guided(string content = "{}")
    {
        // The first row lays down the whole fixture content under ID 7, and the second lays the
        // test's fields over it, just as Stages does for content 0.
        Player player = Stages(content).Row<TableExploreTaskContentData>(OtherContent, Content)
            .Row<TableExploreTaskContentData>(OtherContent, content).Start(StageMaps(tutorial: true));
        SaveManager.Instance._forbidenSavesAndHeartSync = false;
        Tutorial.FinishSpecialSystemAllComplete(TutorialType.TutorialMergeStep1);
        player.ComeBack();
        player.WaitUntil(static () => !Tutorial._isInCloudAni);
        // With no step current here, a step seen later was asked for by the stage.
        Assert.Equal(TutorialType.TutorialNone, TutorialHelper.Current);
        return player;
    }

    /// <summary>
    /// Content 0 gives the goals step under both limits tried. For content 7, 90 s gives the
    /// limited-time step, 25 merges with 3 bubble uses give the limited-bubble step, and neither
    /// limit gives none.
    /// </summary>
    [Theory]
    [InlineData(0, "[0, 90]", -1, TutorialType.TutorialExploreTargetInfo)]
    [InlineData(0, "[2, 0]", 3, TutorialType.TutorialExploreTargetInfo)]
    [InlineData(OtherContent, "[0, 90]", -1, TutorialType.TutorialExploreLimitedTimeInfo)]
    [InlineData(OtherContent, "[1, 25]", 3, TutorialType.TutorialExploreLimitedBubbleInfo)]
    [InlineData(OtherContent, "[2, 0]", -1, TutorialType.TutorialNone)]
    public void StartAsksForTheStepOfTheContentOrOfItsLimits(int content, string limit, int uses, TutorialType step)
    {
        using Player player = Guided($"{{ ResultCondition: {limit}, BubbleClickReleaseMax: {uses} }}");
        Enter(player, content: content);
        player.Click("StartButton");
        // A fixed wait, because the last case expects no step and so has nothing to wait for. It
        // also has to outlast ready-go in the timed cases.
        player.Wait(3);
        Assert.Equal(step, TutorialHelper.Current);
        if (step != TutorialType.TutorialNone)
            Assert.True(player.IsGuided);
    }

    [Fact]
    public void TheWinOfTheFirstStageAsksForTheNextStageStepWhichGoingOnFinishes()
    {
        using Player player = Guided();
        // Content 0 would ask for the goals step at start; marking it finished leaves the stage
        // free to be played to its win.
        Tutorial.SaveFinishTutorial(TutorialType.TutorialExploreTargetInfo, saveToLocal: false);
        Enter(player);
        Begin(player);
        Assert.Equal(TutorialType.TutorialNone, TutorialHelper.Current);
        MergeBoth(player);
        player.WaitFor(nameof(ResultExploreDialog));
        player.WaitUntil(static () => TutorialHelper.Current == TutorialType.TutorialExploreNextLevel, 5);
        player.WaitForGuide();
        Assert.True(player.SeesNode("RewardGoods_0/Mark"));

        player.Click("GoOnButton");
        player.WaitFor(nameof(StartExploreDialog));
        Assert.True(Tutorial.GetTutorialFinishStateByType(TutorialType.TutorialExploreNextLevel));
        // Going on from stage 0 opens stage 1, and the win counts as one success.
        Assert.Equal((1, 1), (ExplorePlayingHelper._stageData!.ID, Saved.successExploreCount));
    }

    [Fact]
    public void TheGuideLeadsFromTheGoalsToTheThirdBubbleButtonWhosePressEndsItsStep()
    {
        using Player player = Guided();
        Enter(player);
        player.Click("StartButton");
        player.WaitUntil(static () => TutorialHelper.Current == TutorialType.TutorialExploreTargetInfo, 5);
        // Following the guide also passes the bubble refresh step, which is why that one is
        // asserted as finished below.
        player.FollowGuide(until: static () => TutorialHelper.Current == TutorialType.TutorialExploreClickBubble);
        player.WaitForGuide();
        Assert.Equal(TutorialType.TutorialExploreClickBubble, TutorialHelper.Current);
        Assert.True(Tutorial.GetTutorialFinishStateByType(TutorialType.TutorialExploreBubbleRefreshInfo));

        // Counted before the press, since one press must add exactly one bubble. BubbleItem_2 is
        // the third button because the names count from 0.
        int bubbles = player.Bubbles.Count;
        player.Click("BubbleItem_2/GORoot");
        player.Wait(0.5);
        Assert.Equal(bubbles + 1, player.Bubbles.Count);
        Assert.True(Tutorial.GetTutorialFinishStateByType(TutorialType.TutorialExploreClickBubble));
        Assert.NotEqual(TutorialType.TutorialExploreClickBubble, TutorialHelper.Current);
    }
}
