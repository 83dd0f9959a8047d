/*
 * Plays the house's tutorial steps, from the arrival of the entrance to the list of skins, and
 * checks which step shows, when it shows and what is recorded as finished. AfterTheMainSteps and
 * InFreePlay start a player on the map with more or less of the tutorial done, and
 * InHouseAfterTheMainSteps goes on into the house, with chosen house steps recorded beforehand.
 * PlayStep then makes the shown moves until a step is finished. Tutorial state is looked up anew
 * on each use, because the tests relaunch the game.
 */
using static Defs.TutorialType;

namespace Quarn.Game.Tests;

public sealed class HouseGuideTests
{
    private const int FourAreas = 4;
    private const int OpeningScore = 2000;
    /// <summary>
    /// Signposts take the ids 0 to 3, so 4 is the first decoration that belongs to an area.
    /// </summary>
    private const int KnownDecoration = 4;

    private static readonly LaunchOptions Guided = new() { Tutorial = true };

    private static TutorialHelper Tutorial => TutorialHelper.Instance;

    private static Defs.TutorialType Current => TutorialHelper.Current;

    /// <summary>
    /// The house has its own gesture helper and camera, so world points in the house become screen
    /// points through this one.
    /// </summary>
    private static Camera HouseCamera => ElvesHouseGestureHelper.Instance._touchGestures2D._camera;

    private static bool IsFinished(Defs.TutorialType step) => Tutorial.GetTutorialFinishStateByType(step);

    /// <summary>
    /// A step without an object, an object whose panel does not exist and an inactive panel all
    /// count as not shown.
    /// </summary>
    private static bool Shows(Defs.TutorialType step) => Tutorial.GetObjectByType(step)?._tutorialObj is { ActiveInTree: true };

    /// <summary>
    /// The house's arrival shares its sound with this kind of entrance, so a test compares the
    /// count before and after to see that none was added.
    /// </summary>
    private static int Altars => EntranceHelper.Instance._entrances.Count(static entrance => entrance.Kind == Defs.EntranceType.HangUp);

    private static Island FourAreaIsland()
    {
        var island = new Island().House();
        // Lays the areas out as two by two blocks of grids in a square: area 0 from (7, 7) to (8,
        // 8), area 1 from (9, 7) to (10, 8), area 2 from (7, 9) to (8, 10) and area 3 from (9, 9)
        // to (10, 10).
        for (int area = 0; area < FourAreas; area++)
            island.Area(area, (7 + (2 * (area % 2)), 7 + (2 * (area / 2))), (8 + (2 * (area % 2)), 8 + (2 * (area / 2))));
        return island.Constant(ElvesHouseEntry.OpenConditionName,
            new[] { new[] { (int)Defs.CurrencyType.Score, OpeningScore }, new[] { ElvesHouseEntry.UnlockedAreasKind, FourAreas } });
    }

    // The main steps are all done, as they are for most players by the time the house opens.
    private static Player AfterTheMainSteps(Island island)
    {
        Player player = island.Start(Guided);
        // This leaves the house's own steps open: the first entry after it still begins with the
        // enter tip. The relaunch then starts the game from the finished state.
        Tutorial.FinishAllTutorial(sendEvent: false);
        player.ComeBack();
        // The clouds of the relaunch have to be gone before a test acts on the map.
        player.WaitUntil(static () => !Tutorial._isInCloudAni);
        return player;
    }

    // Past the main tutorial's first group only.
    private static Player InFreePlay()
    {
        Player player = new Island().House().Start(Guided);
        // Cleared before the group is finished, because ComeBack starts again from the save and
        // the finished group has to be in it.
        SaveManager.Instance._forbidenSavesAndHeartSync = false;
        Tutorial.FinishSpecialSystemAllComplete(TutorialMergeStep1);
        player.ComeBack();
        player.WaitUntil(static () => !Tutorial._isInCloudAni);
        return player;
    }

    // The first tap may only finish the typing of the words.
    private static void PlayStep(Player player, Defs.TutorialType step)
    {
        // A step that is already finished takes no move. One that is still open after three moves
        // fails with its name instead of looping forever.
        for (int taps = 0; !IsFinished(step); taps++)
        {
            Assert.True(taps < 3, $"{step} does not end.");
            player.MakeShownMove();
        }
    }

    private static Player InHouseAfterTheMainSteps(params Defs.TutorialType[] finished)
    {
        Player player = AfterTheMainSteps(new Island().House());
        // The steps are recorded while the player is still on the map, because entering the house
        // decides which step comes up next.
        foreach (Defs.TutorialType step in finished)
            Tutorial.SaveFinishTutorial(step, saveToLocal: true);
        player.EnterHouse();
        player.Wait(1);
        return player;
    }

    [Fact]
    public void The_fourth_area_at_the_score_brings_the_entrance_and_two_taps_lead_once_to_the_first_step()
    {
        using Player player = AfterTheMainSteps(FourAreaIsland());
        int altars = Altars;
        CurrencyHelper.Instance.AddCurrencyNum(Defs.CurrencyType.Score, OpeningScore, Defs.CurrencyAddSourceType.HomeMap);
        // The score is met and three of the four areas are open, one short of the rule, so the
        // house must still be closed after two seconds.
        for (int area = 0; area < FourAreas - 1; area++)
            MapHelper.Instance.UnlockLockerID(area);
        player.Wait(2);
        Assert.False(Player.SavedHouse.ElvesHouseOpenState);

        MapHelper.Instance.UnlockLockerID(FourAreas - 1);
        // Brackets the delay of one second after the fourth area: no entrance at 0.9 s, and one at
        // 1.2 s.
        player.Wait(0.9);
        Assert.False(player.SeesNode(Island.HouseEntrance));
        player.Wait(0.3);
        Assert.True(player.SeesNode(Island.HouseEntrance));
        Assert.Equal(altars, Altars);
        Assert.Single(Audio.Played, static sound => sound.EndsWith("HangActived", StringComparison.Ordinal));

        player.ComeBack();
        player.Wait(2);
        Assert.True(player.SeesNode(Island.HouseEntrance));
        Assert.Equal(altars, Altars);
        // The relaunch starts a new list of played sounds. The entrance comes back from the save
        // silently, without a second arrival.
        Assert.DoesNotContain(Audio.Played, static sound => sound.EndsWith("HangActived", StringComparison.Ordinal));

        // A second tap, while the clouds close, changes nothing.
        Vector2 door = player.PointOf(Island.HouseEntrance);
        // Both taps go to the screen point taken beforehand, so the second lands on the same place
        // even when the entrance is already covered.
        player.Click(door);
        player.Click(door);
        player.WaitUntil(static () => ViewManager.Instance._curScene is RoleScene { _isInitOver: true });
        player.WaitUntil(() => player.SeesNode("CloudsOutLayer"));
        // The clouds' right bank serves as the clock: its first move away from the closed position
        // marks the start of their opening.
        var bank = (RectNode)ElvesUIHelper.Instance._uiCanvasRect.Require("CloudsOutLayer/Right");
        Vector2 closed = bank.AnchoredPosition;
        player.WaitUntil(() => bank.AnchoredPosition != closed);
        Assert.False(Shows(TutorialElvesHouseEnterTip));
        // Counting starts at 1 for the frame in which the bank moved. The tip is due about 0.8 s
        // after that, and the range allows 0.05 s either way for whole frames.
        int frames = 1;
        for (; !Shows(TutorialElvesHouseEnterTip); frames++)
            player.WaitFrames();
        Assert.InRange(frames * Player.FrameSeconds, 0.75, 0.85);
        Assert.Equal(TutorialElvesHouseEnterTip, Current);
        // Two taps but one click sound: the second was not taken as a press.
        Assert.Single(Audio.Played, static sound => sound.EndsWith("ClickButton", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_entry_leads_from_the_welcome_to_the_room_and_on_to_decoration_four(bool mainStepsDone)
    {
        using Player player = mainStepsDone ? InHouseAfterTheMainSteps() : InFreePlay();
        // InHouseAfterTheMainSteps has already gone in, while InFreePlay leaves the player on the
        // map.
        if (!mainStepsDone)
        {
            player.EnterHouse();
            player.Wait(1);
        }
        Assert.True(Shows(TutorialElvesHouseEnterTip));
        PlayStep(player, TutorialElvesHouseEnterTip);
        Assert.Equal(TutorialElvesHouseClickMap1, Current);
        Assert.True(Shows(TutorialElvesHouseClickMap1));

        // The room's step opens its hole on area 0 once its words are out; a press there leads to decoration 4.
        player.MakeShownMove();
        Assert.Equal(TutorialElvesHouseClickMap1, Current);
        Vector2 area0 = HouseCamera.WorldToScreen(ElvesHouseBuildHelper.Instance._elvesBuildingsList[0]._checkObj.Position);
        var hole = (RectNode)Tutorial.GetObjectByType(TutorialElvesHouseClickMap1)!._tutorialObj!.FindDescendant("HollowButton")!;
        Assert.True(hole.ScreenRect().Contains(area0), $"{hole.ScreenRect()} {area0}");
        PlayStep(player, TutorialElvesHouseClickMap1);
        Assert.Equal(TutorialElvesHouseClickBuilding1, Current);
        Assert.True(Shows(TutorialElvesHouseClickBuilding1));
        Assert.False(Shows(TutorialElvesHouseClickMap1));

        // Its hole stands over decoration 4, the first of area 0, so that a tap there reaches the figure.
        player.Wait(1);
        BoxCollider box = ElvesHouseBuildHelper.Instance._elvesBuildingsList[0]._decorationMounts[0]
            .GetInDescendants<ElvesDecoration>()!.Node.Require("Box").Require<BoxCollider>();
        // Goes from the box up to its decoration, to be sure that the first mount really holds
        // decoration 4 before the hole is compared with it.
        Assert.Equal(KnownDecoration, box.Node.Parent!.GetInAncestors<ElvesDecoration>()!.DecorationId);
        // The collider's centre lies at its offset from the node, so the node's position alone
        // could miss the figure.
        Vector2 middle = HouseCamera.WorldToScreen(box.Node.Position + box.Offset);
        var decorationHole = (RectNode)Tutorial.GetObjectByType(TutorialElvesHouseClickBuilding1)!._tutorialObj!.FindDescendant("HollowButton")!;
        Assert.True(decorationHole.ScreenRect().Contains(middle), $"{decorationHole.ScreenRect()} {middle}");
    }

    [Fact]
    public void The_first_entry_repairs_decoration_four_through_its_tip_and_ends_at_its_output_tip()
    {
        using Player player = InHouseAfterTheMainSteps();
        PlayStep(player, TutorialElvesHouseEnterTip);
        PlayStep(player, TutorialElvesHouseClickMap1);
        player.Wait(1);
        PlayStep(player, TutorialElvesHouseClickBuilding1);
        Assert.True(player.SeesNode("OwnDecorationRepaireTips"));
        Assert.Equal(TutorialElvesHouseClickRepairButton, Current);

        PlayStep(player, TutorialElvesHouseClickRepairButton);
        Assert.Equal(Defs.ElvesHouseDecorationState.Unlock,
            ElvesHouseDecorationHelper.Instance.GetDectorationOpenState(0, KnownDecoration));
        // The step is due 1.6 s after the repair. The waits add up to 0.5 s, when the tip has
        // closed, 1.5 s, when the step must not show yet, and 1.7 s, when it must.
        player.Wait(0.5);
        Assert.False(player.SeesNode("OwnDecorationRepaireTips"));
        player.Wait(1);
        Assert.False(Shows(TutorialElvesHouseClickBuilding2));
        player.Wait(0.2);
        Assert.True(Shows(TutorialElvesHouseClickBuilding2));
        Assert.False(player.SeesNode("OwnDecorationRepaireTips"));

        // A tap on the decoration reaches it through the step's hole.
        player.WaitForGuide();
        player.Wait(1);
        BoxCollider box = ElvesHouseBuildHelper.Instance._elvesBuildingsList[0]._decorationMounts[0]
            .GetInDescendants<ElvesDecoration>()!.Node.Require("Box").Require<BoxCollider>();
        // Clicks the figure itself instead of making the shown move, so the step can end only if
        // the hole lets the tap through.
        player.Click(HouseCamera.WorldToScreen(box.Node.Position + box.Offset));
        Assert.True(IsFinished(TutorialElvesHouseClickBuilding2));
        Assert.True(player.SeesNode("OwnDecorationShowRewardTips"));
        Assert.False(player.IsGuided);
    }

    [Fact]
    public void The_first_long_press_shows_the_styles_and_then_the_button_that_keeps_one()
    {
        using Player player = InHouseAfterTheMainSteps(TutorialElvesHouseEnterTip, TutorialElvesHouseClickMap1,
            TutorialElvesHouseClickBuilding1, TutorialElvesHouseClickRepairButton, TutorialElvesHouseClickBuilding2,
            TutorialElvesHouseClickUpgrade, TutorialElvesHouseAfterUpgrade);
        Target body = Target.World(DecorationFigures.BodyOf(ElvesHouseBuildHelper.Instance._elvesBuildingsList[0].FigureAt(0)!));
        // The figure is repaired before the long press: a tap opens its tip, and the tip's button
        // repairs it. The steps that would come up on the way are already recorded, so none
        // interrupts.
        player.Click(body);
        player.Click("RepaireButton");
        player.Wait(2);
        player.Hold(body, 0.6);
        Assert.True(IsFinished(TutorialElvesHousePressBuilding));
        Node list = ElvesUIHelper.Instance._ownDecorationSkinListTips!.Node;

        foreach ((Defs.TutorialType step, string part) in new[]
            { (TutorialElvesHouseEditTip1, "ListPanel/Skins"), (TutorialElvesHouseEditTip2, "ListPanel/Buttons/SaveButton") })
        {
            player.WaitForGuide();
            Assert.True(Shows(step), $"{step} does not show.");
            var hole = (RectNode)Tutorial.GetObjectByType(step)!._tutorialObj!.FindDescendant("CenterMask")!;
            Rect shown = ((RectNode)list.Require(part)).ScreenRect();
            // With upright rectangles, both corners inside the hole mean that the whole part is
            // inside it.
            Assert.True(hole.ScreenRect().Contains(shown.Min) && hole.ScreenRect().Contains(shown.Max), $"{hole.ScreenRect()} {shown}");
            PlayStep(player, step);
        }

        Assert.False(player.IsGuided);
        // Playing the two steps must not close the list they explain.
        Assert.True(list.Active);
    }

    [Fact]
    public void Decoration_four_s_repair_brings_its_step_and_leaving_records_it_so_no_panel_follows()
    {
        using Player player = InHouseAfterTheMainSteps(
            TutorialElvesHouseEnterTip, TutorialElvesHouseClickMap1, TutorialElvesHouseClickBuilding1, TutorialElvesHouseClickRepairButton);
        Assert.Equal(TutorialNone, Current);
        // Stands in for a real repair: the save gets the style in use, then the success event is
        // sent for area 0 and decoration 4. The step has to follow from the event alone, with the
        // same delay of 1.6 s.
        Player.SavedHouse.ElvesHouseBuildingDatas[0].DecorationUseIndex[KnownDecoration] = 0;
        Defs.CustomEventType.ElvesReapireSuccEvent.Dispatch(JsonArgs.Of(("buildId", 0), ("decorationId", KnownDecoration)));
        player.Wait(1.5);
        Assert.False(Shows(TutorialElvesHouseClickBuilding2));
        player.Wait(0.2);
        Assert.True(Shows(TutorialElvesHouseClickBuilding2));

        PlayStep(player, TutorialElvesHouseClickBuilding2);
        player.Click("ReturnButton");
        player.WaitForMap();
        // PlayStep returned only once the step was finished, so this shows that the record still
        // holds after leaving. The second entry then brings no step.
        Assert.True(IsFinished(TutorialElvesHouseClickBuilding2));
        Assert.False(player.IsGuided);
        player.EnterHouse();
        player.Wait(1);
        Assert.False(player.IsGuided);
        Assert.Equal(TutorialNone, Current);
    }

    // The repaired figure brings its step 1.6 s after the press, which may fall while the clouds close over the house. A
    // step that opens then stays on the tutorial's canvas, which outlives the house, and the next step at home stands over it.
    [Theory]
    [InlineData(0.6)]
    [InlineData(1.0)]
    [InlineData(1.5)]
    public void Leaving_before_the_repaired_figure_s_step_takes_no_step_home(double secondsAfterRepair)
    {
        using Player player = InHouseAfterTheMainSteps();
        PlayStep(player, TutorialElvesHouseEnterTip);
        PlayStep(player, TutorialElvesHouseClickMap1);
        player.Wait(1);
        PlayStep(player, TutorialElvesHouseClickBuilding1);
        PlayStep(player, TutorialElvesHouseClickRepairButton);
        player.Wait(secondsAfterRepair);
        player.Click("ReturnButton");
        // Checks each frame until the home scene is there, so a step that opens only for a moment
        // on the way out is caught too.
        while (ViewManager.Instance._curScene is not HomeScene)
        {
            Assert.Equal(TutorialNone, Current);
            player.WaitFrames();
        }

        player.WaitForMap();
        Assert.Equal(TutorialNone, Current);
        Assert.False(player.IsGuided);
        // BlockImage is the panel's one lasting child. Any further child would be a step left over
        // from the house.
        Assert.Equal(["BlockImage"], Tutorial._tutorialPanel.Children.Select(static child => child.Name));
    }

    [Fact]
    public void A_crash_in_the_middle_of_the_first_group_records_it_and_the_home_map_stays_free()
    {
        using Player player = InHouseAfterTheMainSteps();
        PlayStep(player, TutorialElvesHouseEnterTip);
        Assert.Equal(TutorialElvesHouseClickMap1, Current);
        // The game ends without leaving the house, so nothing that runs on the way out can record
        // the rest of the group.
        player.Kill();

        player.Relaunch();
        player.WaitForMap();
        Assert.Equal(TutorialNone, Current);
        // The player never played these three. The relaunch has to count them as finished, or they
        // would come up on the home map, where their targets do not exist.
        Assert.All([TutorialElvesHouseClickMap1, TutorialElvesHouseClickBuilding1, TutorialElvesHouseClickRepairButton],
            static step => Assert.True(IsFinished(step)));
        Assert.False(player.IsGuided);
    }
}
