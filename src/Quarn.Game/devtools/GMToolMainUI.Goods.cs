/*
 * Backs the developer panel's controls for the collection book, stock counts and daily tasks. The
 * dropdowns report only an index, so _stockIDs and _dailyTaskIDs hold the ids in the order of the
 * options and must be refilled together with them; InitStockDropDown therefore comes before any
 * choice of stock. The daily task lists cascade: a group rebuilds the levels, a level rebuilds the
 * task ids, and the edit button writes the chosen id into the save.
 */
using static Defs;

public sealed partial class GMToolMainUI
{
    /// <summary>The first option of the stock list, which names no item.</summary>
    public const string StockPrompt = "Stock item";

    /// <summary>
    /// Stands before the level number in the options, so level 2 reads "难度2".
    /// </summary>
    public const string LevelPrefix = "难度";

    /// <summary>
    /// A cell row is a stock item when its first BreakOutput entry starts with this number: [[-10,
    /// 5]] counts, while [[3, -10]] and an empty array do not.
    /// </summary>
    private const int StockMark = -10;
    /// <summary>
    /// Added to every listed stock item by one press of the button.
    /// </summary>
    private const int StockGift = 100;

    /// <summary>
    /// Listed by value from 0 to Explore, so that a dropdown index casts straight back to a
    /// DailyTaskType. A member added after Explore would not be listed.
    /// </summary>
    public static readonly string[] DailyTaskTypeNames =
        [.. Enumerable.Range(0, (int)DailyTaskType.Explore + 1).Select(static type => ((DailyTaskType)type).ToString())];

    /// <summary>
    /// Each name equals its index, which is used directly as the group's key.
    /// </summary>
    public static readonly string[] DailyTaskGroupNames = ["0", "1", "2"];

    private Dropdown _stockDropdown = null!;
    private TextInput _stockInputFiled = null!;
    private TextInput _goodsmapUnlockOneGoodsInputFiled = null!;
    private Dropdown _dailyTaskDropDown = null!;
    private TextInput _dailyTaskInputField = null!;
    private Dropdown _dailyTaskGroupDropDown = null!;
    private Dropdown _dailyTaskIndexDropDown = null!;
    private Dropdown _dailyTaskIdDropDown = null!;
    private int[] _stockIDs = [];
    private int[] _dailyTaskIDs = [];

    private static IEnumerable<int> StockItemIDs =>
        from row in TableManager.Instance.GetArrayDatasGroup<TableCellData>().Values
        where row.BreakOutput is [[StockMark, ..], ..]
        select row.ID;

    /// <summary>Opens every entry of the collection book but roles, and lets its red points count them.</summary>
    public void OnGoodsMapAutoUnlockButtonClicked()
    {
        GoodsMapHelper book = GoodsMapHelper.Instance;
        foreach (TableGoodsMapData row in TableManager.Instance.GetArrayDatasGroup<TableGoodsMapData>().Values)
        {
            foreach (int[] entry in row.GoodsList)
            {
                // The second number of an entry is the cell id. Shorter entries, ids without a
                // cell row and rows whose IsRole is not 0 are skipped.
                if (entry is [_, var goodsID, ..] && TableManager.Instance.GetArrayData<TableCellData>(goodsID) is { IsRole: 0 })
                    book.OpenGoodsForDeveloper(goodsID);
            }
        }

        book.CheckGoodsMapUnlockRedPointCount();
        book.CheckGoodsMapMainUiIsActive();
        CustomEventType.GoodsMapRedPointCountUpdate.Dispatch();
    }

    public void OnGoodsMapAutoUnlockOneButtonClicked()
    {
        // Strict and Row each tell the developer what was wrong, so a bad number or unknown id
        // needs no message here.
        if (Strict(_goodsmapUnlockOneGoodsInputFiled) is { } goodsID && Row<TableCellData>(goodsID) != null)
            GoodsMapHelper.Instance.SetGoodsHasNewOnMap(goodsID);
    }

    /// <summary>Lists every stock item after the prompt, each with its goods icon.</summary>
    public void InitStockDropDown()
    {
        // The query is run once and kept, so that options, images and ids share one order. The
        // prompt takes option 0, which puts _stockIDs[0] at option 1.
        _stockIDs = [.. StockItemIDs];
        _stockDropdown.Options = [StockPrompt, .. _stockIDs.Select(Text)];
        _stockDropdown.OptionImages = [null, .. _stockIDs.Select(static id => Funcs.GetGoodsIconByType(GoodsType.Cell, id))];
        OnSelectStockValueChanged(_stockDropdown.Index);
    }

    /// <summary>
    /// The prompt blanks the field; option 3 shows the count of _stockIDs[2].
    /// </summary>
    public void OnSelectStockValueChanged(int index) => _stockInputFiled.Text = index == 0
        ? ""
        : Text(GoodsOrderHelper.Instance.GetStockCountByCellID(_stockIDs[index - 1]));

    /// <summary>Sets the chosen stock item's count; below 1 it is 0.</summary>
    public void OnModifyStockByInput()
    {
        // An empty field or the prompt ends this silently. Strict comes last, so its message
        // appears only when an item is chosen and something was typed.
        if (_stockInputFiled.Text.Length == 0 || _stockDropdown.Index == 0 || Strict(_stockInputFiled) is not { } count)
            return;
        int stockID = _stockIDs[_stockDropdown.Index - 1];
        count = Math.Max(count, 0);
        GoodsOrderHelper.Instance.ModifyStockCount(stockID, count);
        _stockInputFiled.Text = Text(count);
        Say("原材料id=" + Text(stockID) + "数量修改为" + Text(count));
    }

    public void OnModifyStockButtonClicked()
    {
        foreach (int stockID in _stockIDs)
            GoodsOrderHelper.Instance.AddStockToSaveData(stockID, StockGift);
        // Reads the chosen item's count again, as the field still shows the one from before the
        // gift.
        OnSelectStockValueChanged(_stockDropdown.Index);
    }

    public void OnAddDailyTaskButtonClicked()
    {
        if (Strict(_dailyTaskInputField) is { } progress)
            DailyTaskHelper.Instance.SetDailyTaskProessByType((DailyTaskType)_dailyTaskDropDown.Index, progress);
    }

    public void OnClearDailyTaskProgressButtonClicked() => DailyTaskHelper.Instance.CheckTimeIsTheSameDay(force: true);

    public void OnSelectDailyTaskGroupValueChanged(int index)
    {
        // A group without tasks gives null, which empties both the level list and, through the
        // call below, the id list.
        var levels = DailyTaskHelper.Instance.GetTableDailyTaskDataSortData().GetValueOrDefault(index);
        _dailyTaskIndexDropDown.Options = levels == null ? [] : [.. levels.Keys.Select(static level => LevelPrefix + Text(level))];
        _dailyTaskIndexDropDown.SetQuietly(0);
        OnSelectDailyTaskIndexValueChanged(0);
    }

    public void OnSelectDailyTaskIndexValueChanged(int index)
    {
        var levels = DailyTaskHelper.Instance.GetTableDailyTaskDataSortData().GetValueOrDefault(_dailyTaskGroupDropDown.Index);
        // Options count from 0 and levels from 1, so option 0 looks up level 1. This relies on the
        // level keys running 1, 2, 3 in the order they are listed.
        _dailyTaskIDs = levels?.GetValueOrDefault(index + 1) is { } tasks ? [.. tasks.Select(static task => task.ID)] : [];
        _dailyTaskIdDropDown.Options = [.. _dailyTaskIDs.Select(Text)];
        _dailyTaskIdDropDown.SetQuietly(0);
    }

    /// <summary>
    /// Nothing to do on a change: the edit button reads the dropdown's index when it is pressed.
    /// </summary>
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

        // An empty list offers no valid choice, and the id lookup below would fail on an empty
        // _dailyTaskIDs.
        if (_dailyTaskIndexDropDown.Options.Count == 0 || _dailyTaskIDs.Length == 0 || _dailyTaskGroupDropDown.Options.Count == 0)
        {
            GFuncs.SLog("部分默认值没有填写");
            return;
        }

        int group = _dailyTaskGroupDropDown.Index;
        int index = _dailyTaskIndexDropDown.Index;
        int id = _dailyTaskIDs[_dailyTaskIdDropDown.Index];
        GFuncs.SLog("任务类型：" + Text(group) + "  任务下表：" + Text(index) + "  任务id: " + Text(id));
        // The level's index doubles as the place in the group's day: with 2 tasks saved, 0 and 1
        // are accepted and 2 is refused.
        if (!saved.RandomTaskDatas.TryGetValue(group, out List<int>? day) || index >= day.Count)
        {
            Say("该组没有这个任务位置");
            return;
        }

        day[index] = id;
        // The slot's fourth number is its place in the day's list. With place 1 and id 40, [12, 3,
        // 0, 1] becomes [40, 0, 0, 1], while a slot at another place is left alone.
        if (saved.TaskProgressDatas.TryGetValue(group, out int[]? slot) && slot.Length > 3 && slot[3] == index)
            saved.TaskProgressDatas[group] = [id, 0, 0, index];
        CustomEventType.DailyTaskRedmainUpdate.Dispatch(JsonArgs.Of(("mesType", "receiveReward"), ("index", group)));
    }
}
