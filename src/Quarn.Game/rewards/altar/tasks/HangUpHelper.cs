using static Defs;

/// <summary>The hang-up slots: what unlocks them, the task drawn for each, and the tasks that the server is running.</summary>
public sealed partial class HangUpHelper : Singleton<HangUpHelper>
{
    private const int NoneRunning = -1;

    private bool _bIsInitHelper;
    private bool _isDestroyed;

    private HangUpHelper() { }

    public static SaveGameHangUpData _saveHangUpData => SaveManager.Instance._rootSaveData.gameData.hangUpData;

    public static OrderedDictionary<int, TableHangUpData> Slots => TableManager.Instance.GetArrayDatasGroup<TableHangUpData>();

    /// <summary>The running and ready tasks, by slot.</summary>
    public OrderedDictionary<int, HangUpTaskInfo> _hangupTaskInfoList { get; } = [];

    private static OrderedDictionary<int, TableHangUpTaskData> _tableHangupTableTaskInfo =>
        TableManager.Instance.GetArrayDatasGroup<TableHangUpTaskData>();

    public override void Init()
    {
        CheckHangUpHasOpen();
        UpdateHangupMapEffect();
        if (_bIsInitHelper)
            return;
        _bIsInitHelper = true;
        GetCurHangUpList();
        AltarOpening.AddListener(OnBlockCountModifiedAction, OnRoleWorkFormModifyAction);
    }

    /// <summary>Nothing is left to do once the home scene is set up.</summary>
    public void InitOver() { }

    /// <summary>The slots need nothing beyond what <see cref="Init"/> fetches.</summary>
    public void InitHangUpInitData() { }

    /// <summary>Marks the tasks whose time has run out. A card's countdown runs it.</summary>
    public override void Proc()
    {
        foreach ((int index, HangUpTaskInfo task) in _hangupTaskInfoList)
        {
            if (task.reward || task.SecondsLeft >= 0)
                continue;
            task.reward = true;
            UpdateHangupMapEffect();
            Announce(CustomEventType.StartToHangUp, index);
        }
    }

    public override void Destroy()
    {
        _isDestroyed = true;
        if (_bIsInitHelper)
            AltarOpening.RemoveListener(OnBlockCountModifiedAction, OnRoleWorkFormModifyAction);
        base.Destroy();
    }

    public void CheckHangUpHasOpen()
    {
        if (!AltarOpening.IsDue)
            return;
        _saveHangUpData.isShowTip = true;
        AltarOpening.Begin(_saveHangUpData.isPlayOpenEffect, () =>
        {
            _saveHangUpData.isPlayOpenEffect = true;
            UpdateHangupMapEffect();
        });
    }

    /// <summary>Only points at the altar: its picture and countdown belong to <see cref="HangUpAltarHelper"/>.</summary>
    public void UpdateHangupMapEffect()
    {
        if (_saveHangUpData.isShowTip)
            UIHelper.Instance.ShowHangupWorkHint(HangupWorkForm.Guide);
    }

    /// <summary>Whether a slot that has a task drawn holds one that is ready.</summary>
    public bool GetIsHaveCanReceiveReward() =>
        _saveHangUpData.hangUpTaskIds.Keys.Any(slot => _hangupTaskInfoList.GetValueOrDefault(slot) is { reward: true });

    /// <summary>
    /// Seconds until the soonest task is ready: 0 once one is, or has run out, and -1 while none runs.
    /// The soonest, since a reminder for the last would come after rewards that were already waiting.
    /// </summary>
    public int GetHangupCanReceiveRewardTime()
    {
        int soonest = NoneRunning;
        foreach (int slot in _saveHangUpData.hangUpTaskIds.Keys)
        {
            if (!_hangupTaskInfoList.TryGetValue(slot, out HangUpTaskInfo? task))
                continue;
            if (task.reward || task.SecondsLeft <= 0)
                return 0;
            soonest = soonest == NoneRunning ? task.SecondsLeft : Math.Min(soonest, task.SecondsLeft);
        }

        return soonest;
    }

    /// <summary>Hang-up tasks claimed, with the prizes of the elves' tree, which stay as the save has them.</summary>
    public int GetRewardGrandTotal() =>
        SaveManager.Instance._rootSaveData.gameData.elvesHouseData.ElvesHouseTreeData.AwardGrandTotal
        + _saveHangUpData.receiveRewardCount;

    /// <summary>A slot asks for no items of the map, so there are always enough.</summary>
    public bool CheckCellIsEnoughHangUp(int index) => true;

    public int GetUnlockConditionNumber(HangUpUnlockType type) => type switch
    {
        HangUpUnlockType.ComPoundGrade => CurrencyHelper.Instance.GetCurrencyNum(CurrencyType.Score),
        HangUpUnlockType.DiamondCount => CurrencyHelper.Instance.GetCurrencyNum(CurrencyType.Diamond),
        HangUpUnlockType.ActiveCellCount => SaveManager.Instance._rootSaveData.gameData.goodsMapData.GoodsOpenInfo.Count,
        HangUpUnlockType.ActiveRoleCount => RoleHelper.Instance._roles.Count,
        _ => 0,
    };

    public bool CheckUnlockCondition(int index) =>
        Slots[index].UnlockCondition is [int type, int needed] && GetUnlockConditionNumber((HangUpUnlockType)type) >= needed;

    public void UnlockHangUpTaskByIndex(int index)
    {
        _saveHangUpData.hangUpUnlockInfo[index] = true;
        RandomHangUpTaskIdByIndex(index);
        SaveManager.Instance.SaveAtFrameEnd();
    }

    public void RandomHangUpTaskIdByIndex(int index)
    {
        int[][] pools = Slots[index].TaskId;
        int count = _saveHangUpData.hangUpTaskIdsCount.GetValueOrDefault(index, -1) + 1;
        int[] pool = pools[Math.Min(count, pools.Length - 1)];
        _saveHangUpData.hangUpTaskIdsCount[index] = count;
        _saveHangUpData.hangUpTaskIds[index] = pool[GFuncs.GetRandomNumBetween(0, pool.Length - 1)];
    }

    /// <summary>What an unlocked slot runs, or else offers. An offer that the tables no longer make is drawn again.</summary>
    public TableHangUpTaskData TaskOf(int index)
    {
        if (_hangupTaskInfoList.TryGetValue(index, out HangUpTaskInfo? task))
            return task.Row;
        if (!_saveHangUpData.hangUpTaskIds.TryGetValue(index, out int id) || !Slots[index].TaskId.Any(pool => pool.Contains(id)))
            RandomHangUpTaskIdByIndex(index);
        return _tableHangupTableTaskInfo[_saveHangUpData.hangUpTaskIds[index]];
    }

    /// <summary>Pays a slot's task, and draws its next.</summary>
    public void ClearCurHangUpTaskByIndex(int index)
    {
        int[][] rewards = TaskOf(index).Rewards;
        IReadOnlyList<Node>? icons =
            ViewManager.Instance.GetDialogByType<HangUpDialog>()?.GetCurIndexRewardImageTransforms(index);
        _hangupTaskInfoList.Remove(index);
        RandomHangUpTaskIdByIndex(index);
        ShopHelper.Instance.OnGetTheRewards(
            rewards, CurrencyAddSourceType.HangupReward, icons, forceShowTips: true, isBubble: true);
    }

    /// <summary>At least one diamond, since a lower price would make the request a video's or a claim.</summary>
    public int GetDiamondSpeedUpNumber(int seconds)
    {
        int[] terms = SysConfig.Get<int[]>("HANG_UP_TIME_DIAMOND");
        (int basePrice, float stepSeconds, int stepPrice, int cap) = (terms[0], terms[1], terms[2], terms[3]);
        return Math.Max(1, Math.Min(basePrice + (int)MathF.Ceiling(seconds / stepSeconds) * stepPrice, cap));
    }

    private static void Announce(CustomEventType change, int index) => change.Dispatch(JsonArgs.Of(("index", index)));

    private void OnBlockCountModifiedAction(CEvent evt) => CheckOpeningUntilPlayed();

    private void OnRoleWorkFormModifyAction(CEvent evt) => CheckOpeningUntilPlayed();

    private void CheckOpeningUntilPlayed()
    {
        if (!_saveHangUpData.isPlayOpenEffect)
            CheckHangUpHasOpen();
    }
}
