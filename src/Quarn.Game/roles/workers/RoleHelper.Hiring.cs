using CurrencyType = Defs.CurrencyType;

// Where workers come from. On the own map they join one by one while the player gathers nothing. On the event map each role
// brings one, and the currency Worker shows them: its limit counts all, its amount those that are free.
public sealed partial class RoleHelper
{
    private const string IdleWaitId = nameof(Defs.CustomTweenType.OwnUnGatherIdleAction);

    public List<Worker> _workers { get; } = [];

    public int _workerCounter { get; private set; }

    private static CurrencyHelper Currencies => CurrencyHelper.Instance;

    private static SaveSettingData Settings => SaveManager.Instance._rootSaveData.settingData;

    /// <summary>Sends the own map's workers away and starts the wait for the first again, if the setting is on.</summary>
    public void ResetOwnMapAutoGather()
    {
        if (!Map.IsOwnMap || !Settings.autoGatherSwitch)
            return;
        StopOwnMapAutoGather();
        Tweens.After(SysConfig.Get<int>("OWN_HOME_FIRST_UNGATHER_IDLE_TIME"), StartHiring).WithId(IdleWaitId);
    }

    /// <summary>For when the setting has been switched off.</summary>
    public void TurnOffOwnMapAutoGather()
    {
        if (Map.IsOwnMap && !Settings.autoGatherSwitch)
            StopOwnMapAutoGather();
    }

    /// <param name="roleInAcitivity">On the event map, the role that brings the worker.</param>
    /// <param name="isOnCellActived">The role is new: its worker flies to the counter first.</param>
    public void AddLaunchWorker(Cell? roleInAcitivity, bool isOnCellActived)
    {
        if (Map.IsEventMap && roleInAcitivity != null && isOnCellActived)
        {
            FlyWorkerIn(roleInAcitivity);
            return;
        }

        if (Map.IsEventMap)
            Currencies.AddCurrencyUpperLimitNum(CurrencyType.Worker, 1);
        CountOneFree();
        var worker = new Worker
        {
            _instanceID = _workerCounter++,
            _role = Map.IsEventMap ? roleInAcitivity : null,
            _curState = Worker.WorkerState.Idle,
        };
        _workers.Add(worker);

        const int PerSecond = (int)TimeSpan.MillisecondsPerSecond;
        int[] range = SysConfig.Get<int[]>("WORKER_QUEUE_START_IDLE_TIME_RANGE");
        float delay = GFuncs.GetRandomNumBetween(range[0] * PerSecond, range[1] * PerSecond) / (float)PerSecond;
        TryAfter(worker, Defs.CustomTweenType.WorkerQueueSysStartIdleAction, delay);
        worker.Log("成功加入队列！");
    }

    /// <summary>On the event map, removes a role's worker and breaks off its gather.</summary>
    public void SubLaunchWorker(Cell? roleInAcitivity)
    {
        if (!Map.IsEventMap || _workers.Find(worker => worker._role == roleInAcitivity) is not { } leaver)
            return;

        // A busy worker has been taken off the amount already.
        if (leaver.IsFree)
            CountOneBusy();
        Currencies.SubCurrencyUpperLimitNum(CurrencyType.Worker, 1);
        if (leaver.Gather != null)
            Cells.ResetGatheringCellToIdleState(leaver.Target);
        Dismiss(leaver);
        _workers.Remove(leaver);
    }

    /// <summary>On the event map, cancels the automatic gathers and replaces every worker that the player is not using.</summary>
    public void ResetActivityMapAutoGather(Worker? exceptWorker)
    {
        if (!Map.IsEventMap)
            return;
        foreach (Worker worker in _workers.FindAll(static worker => worker.Gather is { _isAuto: true }))
            Release(worker);

        List<Worker> renewed = _workers.FindAll(worker => worker != exceptWorker && worker.Gather is not { _isAuto: false });
        renewed.Reverse();
        renewed.ForEach(worker => SubLaunchWorker(worker._role));
        renewed.ForEach(worker => AddLaunchWorker(worker._role, isOnCellActived: false));
    }

    /// <summary>Leaves the items and the currency as they are.</summary>
    public void ClearLaunchWorkers()
    {
        _workers.ForEach(Dismiss);
        _workers.Clear();
    }

    private static void Dismiss(Worker worker)
    {
        worker.StopTimer();
        worker.Log("被销毁移除队列！");
    }

    private static void CountOneFree()
    {
        if (Map.IsEventMap)
            Currencies.AddCurrencyNum(CurrencyType.Worker, 1, Defs.CurrencyAddSourceType.None);
    }

    private static void CountOneBusy()
    {
        if (Map.IsEventMap)
            Currencies.SubCurrencyNum(CurrencyType.Worker, 1, Defs.ShopOpenUiType.None, openShopLayer: false);
    }

    private void StopOwnMapAutoGather()
    {
        Tweens.Kill(IdleWaitId);
        ClearLaunchWorkers();
        Cells.ResetAllAutoGatheringCellsToIdleState();
    }

    private void StartHiring() => Tweens.Sequence()
        .Call(() =>
        {
            if (_workers.Count < SysConfig.Get<int>("OWN_HOME_AUTO_GATHER_MAX_NUM"))
                AddLaunchWorker(null, isOnCellActived: false);
        })
        .Wait(SysConfig.Get<int>("OWN_HOME_LOOP_UNGATHER_IDLE_TIME"))
        .WithLoops(Tween.Forever)
        .WithId(IdleWaitId);

    private void FlyWorkerIn(Cell role)
    {
        Vector2 center = role.GetPositionOnOrientationBorder(GDefs.DirectionType.Center, false);
        Element pickup = ElementHelper.Instance.CreateElement(
            Defs.ElementType.Worker, center, JsonArgs.Of(("num", 1), ("yOffset", 0)), role)!;
        pickup._flyOverCallback = () =>
        {
            // The role may have merged or gone into a bubble during the flight.
            if (role.IsAlive() && !IsLeaving(role))
                AddLaunchWorker(role, isOnCellActived: false);
        };
    }
}
