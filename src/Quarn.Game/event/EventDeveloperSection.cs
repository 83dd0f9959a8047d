/*
 * Builds the event's rows in the developer panel and carries out their buttons. EventLines creates
 * the rows and binds the two number inputs, which the handlers read when clicked. The handlers
 * hold no event state of their own: they act on shared helper instances for tasks, the event
 * record, the map and its cells. Entering a map runs the same clearing as the Clear button before
 * the scene changes.
 */
using static Defs;
using static DeveloperControls;

/// <summary>The developer panel's lines of the seasonal event: its tasks, its map and its state.</summary>
public sealed class EventDeveloperSection(GMToolMainUI panel) : DeveloperSection(panel)
{
    private const float EventWordsDelay = 0.5f;
    private const string EventTimerTween = nameof(CustomTweenType.TimeActivityOpenStateUpdateAction);

    private TextInput _taskIDTimeActivityInputFiled = null!;
    private TextInput _timeActivityIDInputFiled = null!;

    public override DeveloperLines[] Lines => [new(DeveloperTab.Explore, DeveloperColumn.Right, 0, EventLines)];

    /// <summary>
    /// Bind fills the two input fields here, so the handlers that read them depend on these rows
    /// having been built.
    /// </summary>
    private RectNode[] EventLines() =>
    [
        Line("EventTaskLine", "Event task",
            Number("TaskIDTimeActivityInputFiled").Bind(out _taskIDTimeActivityInputFiled),
            Button("CompleteEventTaskButton", "Complete", OnCompleteTimeActivityTaskIDEndEdit, WideButton)),
        Line("EventMapLine", "Event",
            Number("TimeActivityIDInputFiled").Bind(out _timeActivityIDInputFiled),
            Button("EnterTimeActivityMapButton", "Enter map", OnEnterTimeActivityMapButtonClicked, WideButton)),
        Line("EventResetLine", "Event state",
            Button("ClearTimeActivityButton", "Clear", OnClearCurTimeActivityButtonClicked, WideButton),
            Button("ResetEventGuideButton", "Reset guide", OnResetTimeActivityTutorialCount, WideButton)),
        Line("EventAreasLine", "Event map",
            Button("UnlockAllEventAreasButton", "Unlock all", OnUnlockAllAreasInTimeActivityButtonClicked, WideButton)),
    ];

    public void OnCompleteTimeActivityTaskIDEndEdit()
    {
        // Hiding comes before the input is read, so the panel closes on a bad number too.
        Panel.OnHideButtonClicked();
        if (!Lenient(_taskIDTimeActivityInputFiled, "OnTaskIDEndEdit input ", out int taskID))
        {
            Say("请输入正确的任务ID", EventWordsDelay, EventWordsDelay);
            return;
        }

        // Reaches only an unfinished task now in a slot: with 4, 5 and 6 in the slots, entering 9
        // changes nothing and shows no message.
        TaskTimeActivityHelper.Instance.OnGMToolCompleteTimeActivityID(taskID);
    }

    /// <summary>Forgets the current event and enters that event's map. An id without a row changes nothing.</summary>
    public void OnEnterTimeActivityMapButtonClicked()
    {
        if (_timeActivityIDInputFiled.Text.Length == 0 || Strict(_timeActivityIDInputFiled) is not { } eventID)
            return;
        // These checks stand before the clearing, so a refused request leaves the current event as
        // it was.
        if (!IsOnHomeMap() || Row<TableTimeActivityData>(eventID) is not { } row
            || !ShippedMaps.Check(HomeMapType.Activity, row.MapID))
            return;

        OnClearCurTimeActivityButtonClicked();
        UIHelper.Instance.ShowUICloudsLayer(UIHelper.CloudsIn, () =>
        {
            MediaManager.Instance.StopMusic();
            ViewManager.Instance.ToScene(GDefs.SceneType.HomeScene, JsonArgs.Of(
                ("homeMapType", (int)HomeMapType.Activity), ("mapID", row.MapID), ("debugTimeActivityID", eventID)));
        });
    }

    /// <summary>
    /// Swaps in an empty record, which also drops the diamond gift's claim times, and calls Init
    /// last so that it works from that record.
    /// </summary>
    public void OnClearCurTimeActivityButtonClicked()
    {
        TimeActivityHelper events = TimeActivityHelper.Instance;
        Tweens.Kill(EventTimerTween);
        events._IsShopOpen = false;
        events._saveGameTimeActivityData = new SaveGameTimeActivityData();
        events.Init();
    }

    /// <summary>
    /// Only this count returns to zero; the step kept in the event's save, _curTutorialID, stays
    /// where it is.
    /// </summary>
    public void OnResetTimeActivityTutorialCount() => Game.tutorialData._timeActivityGuideCount = 0;

    /// <summary>Opens every area of the event map, and takes away the keys that would have opened them.</summary>
    public void OnUnlockAllAreasInTimeActivityButtonClicked()
    {
        if (MapHelper.Existing is not { IsEventMap: true } map)
        {
            Say("只能在活动地图中使用");
            return;
        }

        // Loops over a copy of the keys, since unlocking may change the dictionary during the
        // walk.
        foreach (int lockerID in map._lockerDataIDsFromLogicIDsForTimeActivity.Keys.ToList())
            map.UnlockLockerID(lockerID, animation: true);
        CellHelper cells = CellHelper.Instance;
        foreach (Cell key in cells._keyUnlockCells.ToList())
        {
            // Clears the key marks while the cell can still give its positions, before it is sent
            // to Destroy.
            map.DeleteAttributeRange(key.GetPosIndexes(useDragPosition: true), MapAttri.KeyMark);
            key.GetActionStateMachine().ToState(CellActionState.Destroy);
        }

        cells.CheckAndCrowdCells(null);
        cells.CheckAndHungCells(null, isRecover: true);
    }
}
