/*
 * Starts a game for each of two event types, moves it to the event's map and then plays it, by
 * chosen drags and clicks in one test and by following the guide in the other. The outcome is read
 * from the game's own singletons, so the player must be started and GoToIsland called before they
 * tell anything about the island.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools.Tests;

/// <summary>Each shipped event's island, built by the game itself and played a little by pointer.</summary>
public sealed class EventIslandTests
{
    private static readonly (int Column, int Row) FirstKey = (10, 10);
    private static readonly (int Column, int Row) FirstMark = (10, 11);

    [Theory]
    [InlineData(0, 171000000, 8, 10)]
    [InlineData(1, 181000000, 8, 11)]
    public void The_island_builds_and_its_first_key_opens_the_first_area_and_a_score_item_pays_tokens(
        int eventType, int scoreItem, int scoreColumn, int scoreRow)
    {
        using Player player = new Island().Start();
        GoToIsland(player, eventType);

        int[] areas = [.. MapHelper.Instance._lockers.Keys.Order()];
        Assert.Equal([-1, 0, 1, 2, 3, 4, 5], areas);
        Cell mark = Assert.Single(CellHelper.Instance._keyUnlockCells, static mark => mark._lockerIDOfKeyUnlock == 0);
        // The mark asks for the same item ID that lies on the key's cell, which is what makes the
        // drag below a match.
        Assert.Equal(player.IdAt(FirstKey.Column, FirstKey.Row), mark._data.ID);
        Assert.Equal(6, CellHelper.Instance._keyUnlockCells.Count);

        player.Drag(FirstKey, FirstMark);
        player.Wait(3);
        Assert.Contains(0, MapHelper.Instance.SavedMap.curUnlockedLockerIDs);
        Assert.DoesNotContain(CellHelper.Instance._keyUnlockCells, static mark => mark._lockerIDOfKeyUnlock == 0);
        // An ID of 0 is an empty cell: the key is used up, not left beside the opened area.
        Assert.Equal(0, player.IdAt(FirstKey.Column, FirstKey.Row));

        Assert.Equal(scoreItem, player.IdAt(scoreColumn, scoreRow));
        // Read before the click, so the check is on the gain alone and holds whatever the balance
        // was.
        long before = CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.ActivityScore);
        player.Click((scoreColumn, scoreRow));
        player.Wait(3);
        Assert.Equal(before + ScoreOf(scoreItem), CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.ActivityScore));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_event_guide_plays_through_on_the_island(int eventType)
    {
        using Player player = new Island().Start(new LaunchOptions { Tutorial = true });
        SaveManager.Instance._forbidenSavesAndHeartSync = false;
        Tutorial.FinishSpecialSystemAllComplete(Defs.TutorialType.TutorialMergeStep1);
        player.ComeBack();
        player.WaitUntil(static () => !Tutorial._isInCloudAni);
        GoToIsland(player, eventType);
        // Set once the island is entered and before the guide is activated, so the guide finds a
        // started event.
        TimeActivityHelper.Instance._curTimeActiveState = Defs.TimeActivityState.Start;

        Tutorial.ActivateTimeActivityAutoTutorialType();
        player.FollowGuide();

        Assert.Contains(0, MapHelper.Instance.SavedMap.curUnlockedLockerIDs);
        Assert.Equal(1, TutorialHelper.Saved._timeActivityGuideCount);
    }

    private static TutorialHelper Tutorial => TutorialHelper.Instance;

    /// <summary>
    /// The event type serves as the map's ID and as the debug activity's ID too.
    /// </summary>
    private static void GoToIsland(Player player, int eventType) => player.GoToMap(JsonArgs.Of(
        ("homeMapType", Defs.HomeMapType.Activity), ("mapID", eventType), ("debugTimeActivityID", eventType)));

    /// <summary>
    /// A BreakOutput row is a currency type followed by an amount. Single throws unless exactly one
    /// row pays ActivityScore, so an item without such a row fails the test rather than expecting
    /// 0.
    /// </summary>
    private static int ScoreOf(int item) => TableManager.Instance.GetArrayData<TableCellData>(item)!.BreakOutput
        .Single(static row => row[0] == (int)Defs.CurrencyType.ActivityScore)[1];
}
