using QuarnFramework;
using static Defs;

public sealed partial class HangUpHelper
{
    /// <summary>The "price" with which <see cref="ReceiveHangUpReward"/> claims a ready task.</summary>
    public const int AsClaim = -1;

    /// <summary>The "price" with which <see cref="ReceiveHangUpReward"/> reports a video.</summary>
    public const int AsVideo = 0;

    private const int StatusDone = 1;
    private const int StatusRunning = 2;
    private const string SlotBusyCode = "3018";
    private const string NotRunningCode = "3019";

    private readonly HashSet<int> _askingSlots = [];

    public void GetCurHangUpList() => Funcs.SendCmd(NetCmd.GetHangUpList, AccountHelper.Identity(), reply =>
    {
        if (!_isDestroyed && (Funcs.IsServerError(reply) || !TakeList(reply)))
            ShowFailure();
    }, OnTimeout);

    public void StartToHangUp(int index) =>
        Ask(NetCmd.StartHangUpTask, index, AccountHelper.Identity(("location_id", index), ("task_id", TaskOf(index).ID)), reply =>
        {
            if (HangUpTaskInfo.Read(reply["hang_up_task_info"]) is not { } task || task.index != index)
                return false;
            _hangupTaskInfoList[index] = task;
            UpdateHangupMapEffect();
            Announce(CustomEventType.StartToHangUp, index);
            return true;
        });

    /// <param name="subDiamond">The price of finishing the task now, or <see cref="AsClaim"/> or <see cref="AsVideo"/>.</param>
    public void ReceiveHangUpReward(int index, int subDiamond)
    {
        if (!_hangupTaskInfoList.TryGetValue(index, out HangUpTaskInfo? task))
            return;
        JObject request = AccountHelper.Identity(
            ("location_id", index), ("task_id", task.taskId),
            ("is_speed_up", subDiamond > 0), ("ads_speed_up", subDiamond == AsVideo ? 1 : 0));
        Ask(NetCmd.CheckHangUpTaskInfo, index, request, reply => TakeOutcome(reply, task, subDiamond));
    }

    public void DebugRemoveAllTask() => Funcs.SendCmd(NetCmd.DebugRemoveHangUpTask, AccountHelper.Identity(), null);

    // Every request answers something the player did, so one that comes to nothing says so rather than leave them waiting.
    private static void ShowFailure() => ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NET_ERROR"));

    private static void OnTimeout(WebRequest request)
    {
        GFuncs.SLog("请求超时");
        ShowFailure();
    }

    /// <summary>
    /// Sends a slot's only request. The waiting panel keeps the player from spending its price, or leaving the map, meanwhile.
    /// </summary>
    /// <param name="take">Applies a reply. False if that makes no sense, and then nothing has changed.</param>
    private void Ask(string command, int index, JObject request, Func<JObject, bool> take)
    {
        if (!Funcs.CheckNetStateAndShowTip() || !_askingSlots.Add(index))
            return;
        ViewManager.Instance.AddWaitingRef();
        Funcs.SendCmd(command, request, reply =>
        {
            Release();
            if (_isDestroyed || (!Funcs.IsServerError(reply) && take(reply)))
                return;
            // The server knows the slot better, as after a reply that was lost.
            if (ServerErrors.CodeOf(reply) is SlotBusyCode or NotRunningCode)
                GetCurHangUpList();
            else
                ShowFailure();
        }, failed =>
        {
            Release();
            OnTimeout(failed);
        });

        void Release()
        {
            _askingSlots.Remove(index);
            ViewManager.Instance.SubWaitingRef();
        }
    }

    private bool TakeList(JObject reply)
    {
        if (reply["list"] is not JArray list)
            return false;
        HangUpTaskInfo[] tasks = [.. list.Select(HangUpTaskInfo.Read).OfType<HangUpTaskInfo>()];
        if (tasks.Length < list.Count)
            return false;

        _hangupTaskInfoList.Clear();
        foreach (HangUpTaskInfo task in tasks)
            _hangupTaskInfoList[task.index] = task;
        UpdateHangupMapEffect();
        foreach (int index in Slots.Keys)
            Announce(CustomEventType.UpdateHangupInfo, index);
        return true;
    }

    private bool TakeOutcome(JObject reply, HangUpTaskInfo task, int subDiamond)
    {
        int? status = HangUpTaskInfo.WholeNumber(reply["status"]);
        int? start = HangUpTaskInfo.WholeNumber(reply["time"]);
        if (status == StatusRunning && subDiamond != AsVideo)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_HANGUP_NOT_HAVE_ENOUGH_TIME"));
            UpdateHangupMapEffect();
            return true;
        }

        if (status == null || (status == StatusRunning && start == null))
            return false;

        // Any other status is the server's own business: the slot is only drawn again.
        if (status is not (StatusDone or StatusRunning))
        {
            UpdateHangupMapEffect();
            return true;
        }

        // A list that arrived meanwhile may have replaced or dropped the record.
        _hangupTaskInfoList[task.index] = task;
        if (status == StatusRunning)
            task.times = start!.Value;
        else if (subDiamond > 0)
            Finish(task, subDiamond);
        else if (subDiamond < 0)
            Claim(task.index);
        SaveManager.Instance.SaveAtFrameEnd();
        Announce(CustomEventType.ReceiveHangupReward, task.index);
        UpdateHangupMapEffect();
        return true;
    }

    private static void Finish(HangUpTaskInfo task, int price)
    {
        CurrencyHelper.Instance.SubCurrencyNum(CurrencyType.Diamond, price, ShopOpenUiType.HangupDialog);
        task.reward = true;
    }

    private void Claim(int index)
    {
        ClearCurHangUpTaskByIndex(index);
        _saveHangUpData.receiveRewardCount++;
        DotEvtHelper.Instance.SendEvtReceiveHangUpReward();
    }
}
