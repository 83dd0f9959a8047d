// A worker's round: it tries to find an item, gathers it, and waits for its next try. Only a try looks over the map.
public sealed partial class RoleHelper
{
    private const float WatchSeconds = 0.02f;

    private readonly List<Cell> _gatherable = [];

    // The constants are fixed for the run, and every round of every worker draws from this one.
    private float[]? _roundWaits;

    /// <summary>Sends a worker to gather. False if it could not start.</summary>
    /// <param name="worker">Null for the first that is free.</param>
    /// <param name="cell">The player's choice; null lets the worker pick one.</param>
    public bool DequequeWorker(Worker? worker, Cell? cell)
    {
        worker ??= _workers.Find(static candidate => candidate.IsFree);
        if (worker == null)
            return false;

        bool isAuto = cell == null;
        if (!BlockHelper.Instance.HasLandToSpare)
        {
            if (!isAuto)
                BlockHelper.ShowNoRoomWords();
            return Refuse(worker, "空闲地块不足");
        }

        if (cell == null)
        {
            // A worker looks over the whole map at every try; the list is kept for the next one.
            Cells.FillCurGatherAbleCells(_gatherable);
            cell = PickOne(_gatherable);
            _gatherable.Clear();
        }

        if (cell == null)
            return Refuse(worker, "可采集的摆件不足");
        int power = Currencies.GetCurrencyNum(Defs.CurrencyType.GatherPower);
        if (Map.IsOwnMap && power < Settings.autoGatherPowerThresholdLevel)
            return Refuse(worker, "未达到预期采集体力总值");
        if (Map.IsOwnMap && power < cell._data.GatherPower)
            return Refuse(worker, "采集体力不足");

        if (!isAuto)
            ResetActivityMapAutoGather(worker);
        SendOut(worker, cell, isAuto);
        return true;
    }

    /// <summary>Takes a worker back from its gather. <see cref="WorkerWaitForNextRound"/> comes next.</summary>
    public void EnquequeWorker(Worker worker)
    {
        worker.StopTimer();
        CountOneFree();
        worker.Log("归队停止工作！");
    }

    public void WorkerWaitForNextRound(Worker worker)
    {
        float wait = PickOne(_roundWaits ??= SysConfig.Get<float[]>("WORKER_QUEUE_LOOP_INTERVAL_TIME_POOL"));
        TryAfter(worker, Defs.CustomTweenType.WorkerQueueSysLoopIntervalAction, wait);
        worker._curState = Worker.WorkerState.Interval;
        worker.Log("进入等待！");
    }

    /// <summary>A gather is about to end: by itself, or because the player has touched the item ("isDriving").</summary>
    public void OnWorkerAutoGathringInterruptCallback(CEvent? evt)
    {
        JObject? args = evt?._jsonArgs;
        int workerID = args.Int("workerInstanceID", -1);
        if (WorkerByID(workerID) is not { Gather: not null } worker)
            return;

        bool isAuto = args.Bool("isAuto");
        if (isAuto && args.Bool("isDriving") && Map.IsEventMap)
        {
            ResetActivityMapAutoGather(null);
            return;
        }

        Release(worker);
        if (isAuto || !Map.IsEventMap)
            return;
        SubLaunchWorker(worker._role);
        AddLaunchWorker(worker._role, isOnCellActived: false);
    }

    private static T? PickOne<T>(IReadOnlyList<T> choices) =>
        choices.Count == 0 ? default : choices[GFuncs.GetRandomNumBetween(1, choices.Count) - 1];

    // Every gather's end asks this, and a closure for each would be garbage.
    private Worker? WorkerByID(int instanceID)
    {
        foreach (Worker worker in _workers)
        {
            if (worker._instanceID == instanceID)
                return worker;
        }

        return null;
    }

    // With no room on the map every worker is refused at every try: the words are made only for a log that is kept.
    private static bool Refuse(Worker worker, string reason)
    {
        if (GFuncs.IsLogging)
            worker.Log($"出队失败！（{reason}）");
        return false;
    }

    private void TryAfter(Worker worker, Defs.CustomTweenType timer, float seconds) =>
        worker.StartTimer(timer).Wait(seconds).Call(() =>
        {
            if (!DequequeWorker(worker, null))
                WorkerWaitForNextRound(worker);
        });

    private void SendOut(Worker worker, Cell cell, bool isAuto)
    {
        CountOneBusy();
        worker.Target = cell;
        worker._curState = Worker.WorkerState.Gathering;

        // An item that evolves, expires or is frozen for a land edit leaves its gather without a word.
        worker.StartTimer(Defs.CustomTweenType.WorkerQueueSysGatheringAction)
            .Wait(WatchSeconds)
            .Call(() =>
            {
                if (worker.Gather == null)
                    Release(worker);
            })
            .WithLoops(Tween.Forever);
        cell.GetActionStateMachine().ToState(
            Defs.CellActionState.Gathering, jsonArgs: JsonArgs.Of(("isAuto", isAuto), ("workerInstanceID", worker._instanceID)));
        worker.Log("出队开始工作！");
    }

    private void Release(Worker worker)
    {
        EnquequeWorker(worker);
        WorkerWaitForNextRound(worker);
    }
}
