using static Defs.TutorialType;

namespace Quarn.Game.Tests;

public sealed class HouseGuideTests
{
    private const int FourAreas = 4;
    private const int OpeningScore = 2000;

    private static readonly LaunchOptions Guided = new() { Tutorial = true };

    private static TutorialHelper Tutorial => TutorialHelper.Instance;

    private static Defs.TutorialType Current => TutorialHelper.Current;

    private static bool Shows(Defs.TutorialType step) => Tutorial.GetObjectByType(step)?._tutorialObj is { ActiveInTree: true };

    private static int Altars => EntranceHelper.Instance._entrances.Count(static entrance => entrance.Kind == Defs.EntranceType.HangUp);

    private static Island FourAreaIsland()
    {
        var island = new Island().House();
        for (int area = 0; area < FourAreas; area++)
            island.Area(area, (7 + (2 * (area % 2)), 7 + (2 * (area / 2))), (8 + (2 * (area % 2)), 8 + (2 * (area / 2))));
        return island.Constant(ElvesHouseEntry.OpenConditionName,
            new[] { new[] { (int)Defs.CurrencyType.Score, OpeningScore }, new[] { ElvesHouseEntry.UnlockedAreasKind, FourAreas } });
    }

    // The main steps are all done, as they are for most players by the time the house opens.
    private static Player AfterTheMainSteps(Island island)
    {
        Player player = island.Start(Guided);
        Tutorial.FinishAllTutorial(sendEvent: false);
        player.ComeBack();
        player.WaitUntil(static () => !Tutorial._isInCloudAni);
        return player;
    }

    private static Player InHouseAfterTheMainSteps(params Defs.TutorialType[] finished)
    {
        Player player = AfterTheMainSteps(new Island().House());
        foreach (Defs.TutorialType step in finished)
            Tutorial.SaveFinishTutorial(step, saveToLocal: true);
        player.EnterHouse();
        return player;
    }

    [Fact]
    public void The_fourth_area_at_the_score_brings_the_entrance_and_two_taps_lead_once_to_the_first_step()
    {
        using Player player = AfterTheMainSteps(FourAreaIsland());
        int altars = Altars;
        CurrencyHelper.Instance.AddCurrencyNum(Defs.CurrencyType.Score, OpeningScore, Defs.CurrencyAddSourceType.HomeMap);
        for (int area = 0; area < FourAreas - 1; area++)
            MapHelper.Instance.UnlockLockerID(area);
        player.Wait(2);
        Assert.False(Player.SavedHouse.ElvesHouseOpenState);

        MapHelper.Instance.UnlockLockerID(FourAreas - 1);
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
        Assert.DoesNotContain(Audio.Played, static sound => sound.EndsWith("HangActived", StringComparison.Ordinal));

        // A second tap, while the clouds close, changes nothing.
        Vector2 door = player.PointOf(Island.HouseEntrance);
        player.Click(door);
        player.Click(door);
        player.WaitUntil(static () => ViewManager.Instance._curScene is RoleScene { _isInitOver: true });
        player.WaitUntil(() => player.SeesNode("CloudsOutLayer"));
        var bank = (RectNode)ElvesUIHelper.Instance._uiCanvasRect.Require("CloudsOutLayer/Right");
        Vector2 closed = bank.AnchoredPosition;
        player.WaitUntil(() => bank.AnchoredPosition != closed);
        Assert.False(Shows(TutorialElvesHouseEnterTip));
        int frames = 1;
        for (; !Shows(TutorialElvesHouseEnterTip); frames++)
            player.WaitFrames();
        Assert.InRange(frames * Player.FrameSeconds, 0.75, 0.85);
        Assert.Equal(TutorialElvesHouseEnterTip, Current);
        Assert.Single(Audio.Played, static sound => sound.EndsWith("ClickButton", StringComparison.Ordinal));
    }
}
