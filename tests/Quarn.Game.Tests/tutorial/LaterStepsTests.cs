/*
 * Puts a player into free play on a small island built for each test, raises a step or tip, and
 * checks that it runs, ends and lets go of the game. Every test starts from InFreePlay, which
 * finishes the first group and comes back to the game so that no step is current. Steps are raised
 * by play, such as a merge, or directly through the helper singletons, so a test can reach one
 * without playing up to it. FollowGuide and MakeShownMove then carry out what the guide asks, and
 * AssertZooms shows at the end that the wheel moves the camera and no guide is left.
 */
using static Defs;
using static Defs.TutorialType;

namespace Quarn.Game.Tests;

/// <summary>The steps and tips that features ask for during free play.</summary>
public sealed class LaterStepsTests : TutorialTest
{
    private const int Seed = 139000000;
    /// <summary>
    /// The node's name is the component's type name; the path "button/Arrow" finds one button's
    /// tip, while the bare name finds a tip under any button.
    /// </summary>
    private const string Arrow = nameof(TutorialWeakTips);

    /// <summary>
    /// Two neighbours and a third apart: dragging (6, 6) onto (4, 5) brings three of a kind
    /// together, and with seeds that starts the gathering steps.
    /// </summary>
    private static Island WithSeeds => new Island().Items(Seed, (4, 4), (4, 5), (6, 6));

    private static Island WithTrees => new Island().Items(TestItems.Tree, (4, 4), (4, 5), (6, 6));

    [Fact]
    public void The_tasks_step_waits_for_a_dialog_and_a_finished_task_gets_an_arrow()
    {
        using Player player = InFreePlay(new Island());
        // The dialog must be open before the step is activated, or there is nothing for the step
        // to wait behind.
        player.Click("SettingMainUI");
        DailyTaskHelper.Instance.CheckDailyTaskOpen(bForce: true);
        Tutorial.ActivateTutorialByType(TutorialActiveTask);
        player.Wait(2);
        Assert.False(player.IsGuided);

        player.Click("SettingDialog/CloseButton");
        player.WaitUntil(() => player.IsGuided);
        player.FollowGuide();
        // Started is read from the analytics events, so this also shows that the step was reported
        // once and not again when it came out of waiting.
        Assert.Single(Started, TutorialActiveTask);
        player.Wait(1);
        player.Click("DailyTaskDialog/CloseButton");
        player.Wait(1);

        FinishTask(player);
        Assert.True(player.SeesNode($"DailyTaskMainUI/{Arrow}"));
        // A tip, unlike a step, must not lock the view: the wheel still zooms while the arrow
        // stands.
        AssertZooms(player);
        player.Click(Tutorial.GetObjectByType(TutorialWeakFirstTaskFinish)!._originalObj!);
        Assert.False(player.SeesNode($"DailyTaskMainUI/{Arrow}"));
        Assert.True(IsFinished(TutorialWeakFirstTaskFinish));

        // This tip is never pressed; leaving the game and coming back is enough to remove it and
        // count it as finished.
        Tutorial.ActivateWeakTutorialByType(TutorialOpenGoodsMap);
        ComeBack(player);
        player.Wait(1);
        Assert.False(player.SeesNode(Arrow));
        Assert.True(IsFinished(TutorialOpenGoodsMap));
    }

    // The words' box is 230 wide; the bubble adds 20 to it, but no more than 40 to what the words need on one line.
    [Theory]
    [InlineData("LANG_TUTORIAL_BOOK", false)]
    [InlineData("LANG_OK", true)]
    public void A_tips_bubble_fits_its_words(string textKey, bool isShort)
    {
        using Player player = InFreePlay(new Island()
            .Row<TableTutorialData>((int)TutorialOpenGoodsMap, $"{{ TipsLangIDs: ['{textKey}'] }}"));
        Tutorial.ActivateWeakTutorialByType(TutorialOpenGoodsMap);
        player.Wait(1);

        var bubble = (RectNode)player.Find($"BookMainUI/{Arrow}/TipBgImage");
        Label words = player.Find($"BookMainUI/{Arrow}/TipsText").Require<Label>();
        // The two rules meet at words 210 wide, where 210 + 40 = 250; the check against 200 below
        // keeps each text clearly on its own side.
        Assert.Equal(isShort ? words.PreferredWidth + 40 : 250, bubble.Width, 0.01f);
        Assert.Equal(words.RectNode.Height + 40, bubble.Height, 0.01f);
        Assert.Equal(isShort, words.PreferredWidth < 200);
    }

    // "OK" grows to "Aceptar", and the book's line by a few letters: the bubble is fitted again to the new words.
    [Theory]
    [InlineData("LANG_TUTORIAL_BOOK")]
    [InlineData("LANG_OK")]
    public void A_tips_bubble_fits_its_words_again_after_a_change_of_language(string textKey)
    {
        using Player player = InFreePlay(new Island()
            .Row<TableTutorialData>((int)TutorialOpenGoodsMap, $"{{ TipsLangIDs: ['{textKey}'] }}"));
        Tutorial.ActivateWeakTutorialByType(TutorialOpenGoodsMap);
        player.Wait(1);

        var bubble = (RectNode)player.Find($"BookMainUI/{Arrow}/TipBgImage");
        Label words = player.Find($"BookMainUI/{Arrow}/TipsText").Require<Label>();
        foreach (string language in LanguageSwitchTests.Languages)
        {
            LanguageSwitchTests.Switch(player, language);
            Assert.Equal(Funcs.GetLang(textKey), words.Text);
            // The bubble's height is compared with the label's own below, so a label that kept its
            // old height would pass there; this check catches it.
            Assert.Equal(words.PreferredHeight, words.RectNode.Height, 0.01f);
            // Words 60 wide give 100, and words 300 wide give 250, since 340 is over the limit.
            Assert.Equal(MathF.Min(words.PreferredWidth + 40, 250), bubble.Width, 0.01f);
            Assert.Equal(words.RectNode.Height + 40, bubble.Height, 0.01f);
        }
    }

    [Fact]
    public void A_step_that_starts_during_a_drag_puts_the_item_back()
    {
        using Player player = InFreePlay(WithTrees);
        // Pressed and moved but not released, so the item is still in hand when the guide starts;
        // the release comes only after that.
        player.Press((6, 6));
        player.MoveTo((7, 7));
        player.Wait(0.5);
        DailyTaskHelper.Instance.CheckDailyTaskOpen(bForce: true);
        player.WaitForGuide();
        player.Release();
        player.FollowGuide();
        player.Wait(1);
        player.Click("DailyTaskDialog/CloseButton");
        player.Wait(1);

        // The drag finds its item only if it went back to (6, 6); the merge then leaves the next
        // item at (4, 5).
        player.Drag((6, 6), (4, 5));
        player.Wait(1);
        Assert.Equal(TestItems.Tree + 1, player.IdAt(4, 5));
    }

    [Fact]
    public void The_book_lets_only_its_waiting_reward_be_pressed()
    {
        using Player player = InFreePlay(new Island().Items(KnownItems.TutorialCrop, (4, 4)));
        player.Click("BookMainUI");
        player.WaitForGuide();
        Assert.Equal(TutorialGetGoodsMapAward, Current);
        Assert.False(player.CanReach("GoodsMapDialog/CloseButton"));

        // Scrolled out of its list, the reward could be neither pressed nor scrolled back.
        Vector2 hole = player.HoleInMask();
        player.Wheel(hole, -5);
        player.Wait(1);
        player.DragBy(hole, new Vector2(0, 200));
        player.Wait(1);
        Assert.Equal(hole, player.HoleInMask());
        // Looked up before the move claims the reward, because the lookup is for a reward still to
        // be claimed; the list must be enabled once the step ends.
        ScrollView list = GoodsMapHelper.Instance.GetClaimableRewardTarget()!.GetInAncestors<ScrollView>()!;

        player.MakeShownMove();
        Assert.True(IsFinished(TutorialGetGoodsMapAward));
        Assert.False(player.IsGuided);
        Assert.True(list.Enabled);
    }

    [Theory]
    [InlineData("gather")]
    [InlineData("minimise")]
    [InlineData("quit")]
    [InlineData("run out of energy")]
    public void The_gathering_steps_end_whatever_the_player_does(string ending)
    {
        using Player player = InFreePlay(WithSeeds);
        player.Drag((6, 6), (4, 5));
        player.WaitUntil(() => player.IsGuided);
        PlayTo(player, TutorialGather2);
        CurrencyHelper purse = CurrencyHelper.Instance;
        switch (ending)
        {
            case "gather":
                player.MakeShownMove();
                break;
            case "minimise":
                player.Minimise();
                player.Restore();
                break;
            case "quit":
                ComeBack(player);
                break;
            // Any name without a case of its own lands here, so a new ending needs its case as
            // well as its InlineData. The whole balance is taken, leaving zero.
            default:
                int energy = purse.GetCurrencyNum(CurrencyType.GatherPower);
                purse.SubCurrencyNum(CurrencyType.GatherPower, energy, ShopOpenUiType.None);
                break;
        }

        AssertZooms(player);
        Assert.True(Tutorial.IsTutorialGroupFinish(TutorialGather2));
        Assert.Equal(TutorialNone, Current);
    }

    [Fact]
    public void A_step_that_ends_early_leaves_the_camera_alone()
    {
        using Player player = InFreePlay(WithSeeds);
        Vector2 view = Camera.Main.Position;
        player.Drag((6, 6), (4, 5));
        player.WaitUntil(() => player.IsGuided);
        // Ends the step while it is on screen and asks for no successor, so any camera movement in
        // the next two seconds would be left over from it.
        Tutorial.FinishTutorialAndSaveData(TutorialClickGatherFlower3, needNextTutorial: false);
        player.Wait(2);
        Assert.Equal(view, Camera.Main.Position);
    }

    [Fact]
    public void Waiting_steps_that_are_finished_or_have_lost_their_item_hold_nothing_up()
    {
        using Player player = InFreePlay(new Island());
        // The first of these was finished on entering free play; the second has no item to point
        // at on the empty island.
        TutorialHelper.Saved._waitList.AddRange([(int)TutorialMergeStep1, (int)TutorialClickGatherFlower3]);
        player.WaitFrames(2);
        Assert.True(Tutorial.IsTutorialGroupFinish(TutorialGather2));
        AssertZooms(player);

        TutorialHelper.Saved._waitList.Add((int)TutorialGather2);
        ComeBack(player);
        Assert.False(Tutorial.IsInTutorial());
    }

    [Fact]
    public void The_switch_in_the_settings_ends_everything_for_good()
    {
        using Player player = InFreePlay(WithTrees);
        DailyTaskHelper.Instance.CheckDailyTaskOpen(bForce: true);
        Tutorial.FinishTutorialByType(TutorialActiveTask);
        Tutorial.SaveFinishTutorial(TutorialExploreTargetInfo, saveToLocal: false);
        Tutorial.ActivateWeakTutorialByType(TutorialOpenGoodsMap);
        FinishTask(player);
        // One arrow is the book's and one the finished task's; without both standing here, their
        // absence after the switch would prove nothing.
        Assert.Equal(2, Stage.Nodes().Count(static node => node.Name == Arrow));
        Assert.False(player.SeesNode("UploadButton"));

        player.Click("SettingMainUI");
        // The second press turns the toggle back, and must not bring any step or tip to life
        // again.
        for (int press = 0; press < 2; press++)
        {
            player.Wait(1);
            player.Click(player.Find("SettingDialog/Course").GetInDescendants<Toggle>()!);
            Assert.True(Tutorial.IsTutorialAllFinish() && player.SeesNode("UploadButton"));
            Assert.False(player.SeesNode(Arrow) || player.IsGuided);
        }

        player.Click("SettingDialog/CloseButton");
        player.Wait(1);
        player.Drag((6, 6), (4, 5));
        player.Wait(1);
        ComeBack(player);
        Assert.Equal(TestItems.Tree + 1, player.IdAt(4, 5));
        Assert.False(player.IsGuided);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_event_steps_follow_each_other_at_once_and_end_with_the_event(bool endsEarly)
    {
        using Player player = InFreePlay(new Island()
            .EventMap(new Island().Items(TestItems.Rock, (4, 4)).Area(0, (9, 9), (10, 10))).KeyMark(0, TestItems.Rock, (5, 5))
            .Row<TableTutorialData>((int)TutorialTimeActivityMoveCell, "{ MoveMapPos: [[4, 4], [5, 5]] }"));
        player.GoToEventMap();
        // Set directly, so the event runs whatever the clock says.
        TimeActivityHelper.Instance._curTimeActiveState = TimeActivityState.Start;
        Tutorial.ActivateTimeActivityAutoTutorialType();
        player.MakeShownMove();
        player.WaitForGuide();
        Assert.NotNull(Tutorial.GetObjectByType(TutorialTimeActivityMoveCell));

        if (endsEarly)
            TimeActivityHelper.Instance._curTimeActiveState = TimeActivityState.NotOpen;
        else
            player.FollowGuide();
        AssertZooms(player);
        Assert.True(Tutorial.IsOperationPosIndexesQueueEmpty());
        // Only a run followed to its end counts as a guide given; an event that closes midway
        // leaves the count at 0.
        Assert.Equal(endsEarly ? 0 : 1, TutorialHelper.Saved._timeActivityGuideCount);
    }

    /// <summary>
    /// Needs the daily tasks to be open already, as TaskOf(0) is taken to exist. Progress is set to
    /// exactly what the task's row asks for.
    /// </summary>
    private static void FinishTask(Player player)
    {
        DailyTask task = DailyTaskHelper.Instance.TaskOf(0)!;
        DailyTaskHelper.Instance.SetDailyTaskProessByType(task.Type, task.Row.NeedValue);
        player.Wait(1);
    }
}
