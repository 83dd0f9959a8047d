/*
 * Adds developer controls that advance daily tasks by type, force a new day, or replace a task in
 * a group's day. Three dropdowns depend on each other: the group decides the levels on offer, and
 * group and level decide the task ids. Init starts that chain, and each change handler refills the
 * lists after it. The Put button then reads all three choices, writes to the saved data and
 * dispatches an event for the group.
 */
using static Defs;
using static DeveloperControls;

/// <summary>The developer panel's lines of the daily tasks: progress, a new day, and a task put into a slot.</summary>
public sealed class DailyTaskDeveloperSection(GMToolMainUI panel) : DeveloperSection(panel)
{
    public const string LevelPrefix = "难度";

    /// <summary>
    /// Lists the values from 0 to Explore, so a dropdown index can be cast straight back to the
    /// type. That holds only while the enum runs from 0 without gaps, and a type placed after
    /// Explore would not be listed.
    /// </summary>
    public static readonly string[] DailyTaskTypeNames =
        [.. Enumerable.Range(0, (int)DailyTaskType.Explore + 1).Select(static type => ((DailyTaskType)type).ToString())];

    /// <summary>
    /// The position is the group number, as the handlers use the dropdown's index as the group key.
    /// </summary>
    public static readonly string[] DailyTaskGroupNames = ["0", "1", "2"];

    private Dropdown _dailyTaskDropDown = null!;
    private TextInput _dailyTaskInputField = null!;
    private Dropdown _dailyTaskGroupDropDown = null!;
    private Dropdown _dailyTaskIndexDropDown = null!;
    private Dropdown _dailyTaskIdDropDown = null!;
    /// <summary>
    /// Runs parallel to the id dropdown's options, so the chosen index finds the id without parsing
    /// text.
    /// </summary>
    private int[] _dailyTaskIDs = [];

    public override DeveloperLines[] Lines => [new(DeveloperTab.Goods, DeveloperColumn.Right, 1, DailyTaskLines)];

    private RectNode[] DailyTaskLines() =>
    [
        Line("DailyTaskLine", "Daily task",
            Choice("DailyTaskDropDown", DailyTaskTypeNames, null, 178).Bind(out _dailyTaskDropDown),
            Number("DailyTaskInputField", 60).Bind(out _dailyTaskInputField),
            Button("AddDailyTaskButton", "Add", OnAddDailyTaskButtonClicked, 80)),
        Line("DailyDayLine", "Daily day",
            Button("ClearDailyTaskButton", "New day", OnClearDailyTaskProgressButtonClicked, WideButton)),
        Line("DailySlotLine", "Daily slot",
            Choice("DailyTaskGroupDropDown", DailyTaskGroupNames, OnSelectDailyTaskGroupValueChanged, NumberWidth)
                .Bind(out _dailyTaskGroupDropDown),
            Choice("DailyTaskIndexDropDown", [], OnSelectDailyTaskIndexValueChanged, 120).Bind(out _dailyTaskIndexDropDown)),
        Line("DailyTaskIdLine", "Daily task id",
            Choice("DailyTaskIdDropDown", [], OnSelectDailyTaskIdValueChanged, 170).Bind(out _dailyTaskIdDropDown),
            Button("EditDailyTaskButton", "Put", OnEditSuerDailyTaskButtonClicked, 80)),
    ];

    /// <summary>
    /// The level and id dropdowns are built empty; this fills them for the group that is selected
    /// at the start.
    /// </summary>
    public override void Init() => OnSelectDailyTaskGroupValueChanged(_dailyTaskGroupDropDown.Index);

    public void OnAddDailyTaskButtonClicked()
    {
        // Input that does not give a number is ignored.
        if (Strict(_dailyTaskInputField) is { } progress)
            DailyTaskHelper.Instance.SetDailyTaskProessByType((DailyTaskType)_dailyTaskDropDown.Index, progress);
    }

    public void OnClearDailyTaskProgressButtonClicked() => DailyTaskHelper.Instance.CheckTimeIsTheSameDay(force: true);

    /// <summary>
    /// A group without table data leaves both dependent lists empty.
    /// </summary>
    public void OnSelectDailyTaskGroupValueChanged(int index)
    {
        var levels = DailyTaskHelper.Instance.GetTableDailyTaskDataSortData().GetValueOrDefault(index);
        _dailyTaskIndexDropDown.Options = levels == null ? [] : [.. levels.Keys.Select(static level => LevelPrefix + Text(level))];
        // The selection is set quietly, so the id list is refreshed by the explicit call that
        // follows.
        _dailyTaskIndexDropDown.SetQuietly(0);
        OnSelectDailyTaskIndexValueChanged(0);
    }

    public void OnSelectDailyTaskIndexValueChanged(int index)
    {
        var levels = DailyTaskHelper.Instance.GetTableDailyTaskDataSortData().GetValueOrDefault(_dailyTaskGroupDropDown.Index);
        // Levels count from 1 and the dropdown from 0, so index 0 lists the tasks of level 1. This
        // expects the level keys to run 1, 2, 3 in order, since the labels come from the keys but
        // the lookup from the index.
        _dailyTaskIDs = levels?.GetValueOrDefault(index + 1) is { } tasks ? [.. tasks.Select(static task => task.ID)] : [];
        _dailyTaskIdDropDown.Options = [.. _dailyTaskIDs.Select(Text)];
        _dailyTaskIdDropDown.SetQuietly(0);
    }

    public void OnSelectDailyTaskIdValueChanged(int index) { }

    /// <summary>Puts the chosen task into the chosen place of a group's day; the running slot follows when it is that place.</summary>
    public void OnEditSuerDailyTaskButtonClicked()
    {
        SaveGameDailyTaskData saved = Game.dailyTaskData;
        if (!saved.DailyTaskIsOpen)
        {
            GFuncs.SLog("任务系统没有开启");
            return;
        }

        // Guards the array access below: an empty level or id list has nothing to pick.
        if (_dailyTaskIndexDropDown.Options.Count == 0 || _dailyTaskIDs.Length == 0 || _dailyTaskGroupDropDown.Options.Count == 0)
        {
            GFuncs.SLog("部分默认值没有填写");
            return;
        }

        int group = _dailyTaskGroupDropDown.Index;
        // The same index that stood for level minus one now serves as the place in the group's
        // day.
        int index = _dailyTaskIndexDropDown.Index;
        int id = _dailyTaskIDs[_dailyTaskIdDropDown.Index];
        GFuncs.SLog("任务类型：" + Text(group) + "  任务下表：" + Text(index) + "  任务id: " + Text(id));
        // The saved day may lack the group or be shorter than the table's list of levels, in which
        // case nothing is written.
        if (!saved.RandomTaskDatas.TryGetValue(group, out List<int>? day) || index >= day.Count)
        {
            Say("该组没有这个任务位置");
            return;
        }

        day[index] = id;
        // Field 3 of a running entry is its position in the day. Only when that is the replaced
        // place is the entry rewritten, with progress and the received flag back at 0; a shorter,
        // empty entry is left alone.
        if (saved.TaskProgressDatas.TryGetValue(group, out int[]? slot) && slot.Length > 3 && slot[3] == index)
            saved.TaskProgressDatas[group] = [id, 0, 0, index];
        // Sent even when only a later or earlier place of the day changed.
        CustomEventType.DailyTaskRedmainUpdate.Dispatch(JsonArgs.Of(("mesType", "receiveReward"), ("index", group)));
    }
}
