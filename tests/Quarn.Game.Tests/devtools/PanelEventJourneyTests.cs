/*
 * Works the panel's event page: entering an event's map by its ID, opening all its areas, and
 * completing a task. Each journey compares what is on screen with the event's tables, the map
 * helper and the save. The first goes from the home map to the event map through the panel itself,
 * the second shows that refused operations leave the save alone, and the third starts from a small
 * event of its own. The map helper is looked up again after a change of map, since the checks
 * concern the map then in place.
 */
using static Defs;
using static Quarn.Game.Tests.EventGame;
using static Quarn.Game.Tests.PanelPlay;

namespace Quarn.Game.Tests;

/// <summary>The panel's event page: into an event's map behind the clouds, every area open at once, a task done by its ID.</summary>
public sealed class PanelEventJourneyTests
{
    private const int ShippedEvent = 1;

    [Fact]
    public void AnEventIsEnteredBehindTheCloudsOnItsOwnMapWhereUnlockAllOpensEveryAreaAndTakesTheKeys()
    {
        using Player player = Open();
        Page(player, "ExploreTab");
        Type(player, "TimeActivityIDInputFiled", Text(ShippedEvent));
        player.Click("EnterTimeActivityMapButton");
        // The clouds must already be in sight while the home map is still the current one, which
        // shows that the change happens behind them.
        player.WaitUntil(() => player.SeesNode("CloudsInLayer"), 2);
        Assert.True(MapHelper.Instance.IsOwnMap);

        // The pattern is false for null as well, so the wait simply goes on while there is no map
        // helper.
        player.WaitUntil(static () => MapHelper.Existing is { IsEventMap: true }, 10);
        player.WaitForMap();
        MapHelper map = MapHelper.Instance;
        int mapID = TableManager.Instance.GetArrayData<TableTimeActivityData>(ShippedEvent)!.MapID;
        Assert.Equal((mapID, ShippedEvent), (map._mapID, map._debugTimeActivityID));
        // Areas with a negative logic ID are open from the start and have no key, so they are left
        // out; each of the others must have one locker and one key cell.
        TableLockerTimeActivityData[] areas = [.. TableManager.Instance.GetArrayDatasGroup<TableLockerTimeActivityData>().Values
            .Where(static row => row.TimeActivityType == ShippedEvent && row.LogicID >= 0)];
        // Only the locked IDs are sorted here, so this also relies on the table giving its rows in
        // ID order.
        Assert.Equal(areas.Select(static row => row.ID), Locked(map).Order());
        Assert.Equal(areas.Length, CellHelper.Instance._keyUnlockCells.Count);
        Assert.Equal(areas.Length, map._lockers.Keys.Count(static area => area >= 0));

        Unlock(player);
        Page(player, "ExploreTab");
        player.Click("UnlockAllEventAreasButton");
        player.Wait(3);

        Assert.Empty(CellHelper.Instance._keyUnlockCells);
        Assert.DoesNotContain(map._lockers.Keys, static area => area >= 0);
        // Superset takes the smaller set first: the save may list further areas, but it must hold
        // all of these.
        Assert.Superset(areas.Select(static row => row.LogicID).ToHashSet(), SaveGameMapData.Of(HomeMapType.Activity).curUnlockedLockerIDs.ToHashSet());
        Assert.All(areas, row => Assert.False(map.IsAttributeExist(new GridPos(row.UnlockKeyPosIndex[0], row.UnlockKeyPosIndex[1]), MapAttri.KeyMark)));
    }

    [Fact]
    public void AnUnknownEventOrAnEventOperationOnTheOwnMapChangesNothing()
    {
        using Player player = Open();
        // The record is later compared by identity and the stored text by content, so both a
        // replaced record and a changed save would show.
        SaveGameTimeActivityData record = SaveManager.Instance._timeActivityData;
        string stored = Preferences.GetText(SaveManager.RootKey);
        Page(player, "ExploreTab");
        Type(player, "TimeActivityIDInputFiled", "99");
        player.Click("EnterTimeActivityMapButton");
        player.MustSee(GMToolMainUI.NoSuchRowWords + "99");
        player.Click("UnlockAllEventAreasButton");
        player.MustSee("只能在活动地图中使用");
        // Gives an entry begun by mistake time to bring up the clouds or change the map before the
        // checks.
        player.Wait(2);

        Assert.False(player.SeesNode("CloudsInLayer"));
        Assert.True(MapHelper.Instance.IsOwnMap);
        Assert.Same(record, SaveManager.Instance._timeActivityData);
        Assert.Equal(stored, Preferences.GetText(SaveManager.RootKey));
    }

    [Fact]
    public void AnActiveTaskCompletedByItsIDShowsItsSlotDone()
    {
        // The task table is emptied first, so only these three rows can fill the slots. Slots
        // count from zero: the row with ID 2 lands in slot 1, which is why the checks look at
        // DoneButton1 while the panel is given 2.
        Island island = new Island()
            .EventMap(new Island().Items(TestItems.Rock, (4, 4))).KeyMark(0, TestItems.Rock, (5, 5))
            .Empty<TableTaskTimeActivityData>()
            .Row<TableTaskTimeActivityData>(1, Task(TaskType.CellMergedToOneByThree, TaskGoodsType.Cell))
            .Row<TableTaskTimeActivityData>(2, Task(TaskType.ActivateBlock, TaskGoodsType.Operation))
            .Row<TableTaskTimeActivityData>(3, Task(TaskType.ActivateBlock, TaskGoodsType.Operation));
        using Player player = EventGame.Start(Slot0 + (2 * Day), island: island, settings: Settings());
        player.GoToEventMap();
        // Closes what arrival has opened and drops the alerts still queued, so that nothing covers
        // the task list.
        ViewManager.Instance.CloseAllDialogs();
        ViewManager.Instance.ClearShowAlertQueueView();
        EventHud.Tasks();
        player.Wait(0.5);
        // Shows that the slot is not done beforehand, so the panel's press must be what completes
        // it.
        Assert.False(player.SeesNode("DoneButton1"));

        Unlock(player);
        Page(player, "ExploreTab");
        Type(player, "TaskIDTimeActivityInputFiled", "2");
        player.Click("CompleteEventTaskButton");
        player.Wait(1);

        Assert.True(player.SeesNode("DoneButton1"));
        Assert.False(player.SeesNode("UndoneButton1") || player.SeesNode("DoneButton0") || player.SeesNode("DoneButton2"));
        Assert.True(TaskTimeActivityHelper.Instance.GetActivatedTaskInfo(1)!._completed);
    }

    // The row of logic id -1 stands for the land that is open from the start.
    private static IEnumerable<int> Locked(MapHelper map) =>
        map._lockerDataIDsFromLogicIDsForTimeActivity.Where(static area => area.Key >= 0).Select(static area => area.Value);

    /// <summary>
    /// The doubled braces put in the enums as numbers, while the single ones belong to the row's
    /// text. A CompleteCount of 3 keeps a task undone until the panel completes it.
    /// </summary>
    private static string Task(TaskType kind, TaskGoodsType goods) => $$"""
        {
          TimeActivityType: 0, TaskType: {{(int)kind}}, GoodsType: {{(int)goods}}, GoodsID: -1, CompleteCount: 3,
          SpeedupConsumeInfo: [1, 20], RewardInfo: [[5, 0, 40]], NameLangkey: "LANG_TIME_ACTIVITY_TASK_NAME",
          DescLangKey: "LANG_TIME_ACTIVITY_TASK_DESC_9"
        }
        """;
}
