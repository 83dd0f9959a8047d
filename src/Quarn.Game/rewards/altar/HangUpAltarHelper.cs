/*
 * Runs the altar's cycle, whose state and next box time live in the save. Init settles whether the
 * altar is already open, begins its opening if that is due, and starts the cycle.
 * RunHangUpAltarTimeAction sets the state to Working, and CheckBox turns it to WorkOver once the
 * server's clock reaches the saved time. A click then leads to GiveBox, which sets the next time
 * and runs the cycle again.
 */
using static Defs;

/// <summary>The altar on the own map: it opens once, and then makes a box whenever the last has been taken.</summary>
public sealed class HangUpAltarHelper : Singleton<HangUpAltarHelper>
{
    private const string TimerID = nameof(CustomTweenType.HangupAltarStateUpdateAction);
    private const int NoAltar = -1;

    /// <summary>
    /// Init can run again on the same instance; this keeps the listeners from being added twice.
    /// </summary>
    private bool _bIsInitHelper;

    private HangUpAltarHelper() { }

    public static int SecondsPerBox => SysConfig.Get<int>("HANGUP_NEW_REWARD_TIME");

    /// <summary>
    /// Looked up at each use and not kept, so a replaced save tree is followed.
    /// </summary>
    private static SaveGameHangUpAltar _saveHangUpAltarData => SaveManager.Instance._rootSaveData.gameData.hangUpAltarData;

    private static SaveGameMapData OwnMap => SaveManager.GetSavedMapData(HomeMapType.Own)!;

    private static HangupWorkForm State
    {
        get => (HangupWorkForm)_saveHangUpAltarData.WorkState;
        set => _saveHangUpAltarData.WorkState = (int)value;
    }

    public override void Init()
    {
        // Goes first, because it may set FunctionIsOpen, which the next call tests before it
        // begins an opening.
        ConvertHangupData();
        CheckHangUpHasOpen();
        RunHangUpAltarTimeAction(force: true);
        UpdateHangupMapEffect();
        if (_bIsInitHelper)
            return;
        _bIsInitHelper = true;
        AltarOpening.AddListener(OnBlockCountModifiedAction, OnRoleWorkFormModifyAction);
    }

    /// <summary>The altar has nothing to do once the home scene is set up.</summary>
    public void InitOver() { }

    public override void Destroy()
    {
        if (_bIsInitHelper)
            AltarOpening.RemoveListener(OnBlockCountModifiedAction, OnRoleWorkFormModifyAction);
        base.Destroy();
    }

    /// <summary>
    /// Runs at Init and whenever blocks or orders change. IsDue is false while the opening's delay
    /// is playing, so a burst of events begins it once.
    /// </summary>
    public void CheckHangUpHasOpen()
    {
        if (!_saveHangUpAltarData.FunctionIsOpen && AltarOpening.IsDue)
            AltarOpening.Begin(isPreset: false);
    }

    /// <summary>
    /// Sets Working even if a box was ready, and relies on CheckBox to restore WorkOver. With force
    /// that happens at once, so a box that came due while the game was closed needs no timer;
    /// without it the first check comes a second later.
    /// </summary>
    public void RunHangUpAltarTimeAction(bool force)
    {
        State = HangupWorkForm.Working;
        if (force)
            CheckBox();
        // Clears an earlier timer before another starts, so that one at most is running.
        Tweens.Kill(TimerID);
        if (State == HangupWorkForm.Working)
            Tweens.Sequence().Wait(1).Call(CheckBox).WithLoops(Tween.Forever).WithId(TimerID);
    }

    /// <summary>
    /// States other than Working and WorkOver are shown as Unwork.
    /// </summary>
    public void UpdateHangupMapEffect() => UIHelper.Instance.ShowHangupWorkHint(
        State is HangupWorkForm.Working or HangupWorkForm.WorkOver ? State : HangupWorkForm.Unwork);

    public void ClickHangupEntrance()
    {
        GFuncs.SLog("点击了挂机");
        if (State == HangupWorkForm.Working)
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_HANGUP_NEW_BOX_CDING"));
        else if (State == HangupWorkForm.WorkOver && !BlockHelper.Instance.HasLandToSpare)
            BlockHelper.ShowNoRoomWords();
        else if (State == HangupWorkForm.WorkOver)
            GiveBox();
    }

    /// <summary>Seconds until the box is ready: 0 once it is, and -1 while the own map has no altar.</summary>
    public int GetHangupCanReceiveRewardTime() => State switch
    {
        _ when !OwnMap.curEntranceIDs.Contains((int)EntranceType.HangUp) => NoAltar,
        HangupWorkForm.WorkOver => 0,
        HangupWorkForm.Working => (int)(_saveHangUpAltarData.NextHangUpRewardDataTime - Funcs.ServerSeconds),
        _ => NoAltar,
    };

    /// <summary>Boxes and hang-up tasks claimed.</summary>
    public int GetRewardGrandTotal() => HangUpHelper._saveHangUpData.receiveRewardCount + _saveHangUpAltarData.receiveRewardCount;

    private static void ConvertHangupData()
    {
        SaveGameHangUpAltar saved = _saveHangUpAltarData;
        if (saved.IsConvertSaveData)
            return;
        // Runs once per save: an altar already on the map counts as open, and a flag already set
        // stays set.
        saved.FunctionIsOpen |= AltarOpening.Altar != null;
        saved.IsConvertSaveData = true;
    }

    private void OnBlockCountModifiedAction(CEvent evt) => CheckHangUpHasOpen();

    private void OnRoleWorkFormModifyAction(CEvent evt) => CheckHangUpHasOpen();

    private void CheckBox()
    {
        // The exact second counts as ready: with a saved time of 1000, 999 still waits and 1000
        // gives the box.
        if (Funcs.ServerSeconds < _saveHangUpAltarData.NextHangUpRewardDataTime)
            return;
        // Set before the hint is updated, because the hint is chosen from this state.
        State = HangupWorkForm.WorkOver;
        UpdateHangupMapEffect();
        Tweens.Kill(TimerID);
    }

    private void GiveBox()
    {
        // The wait starts first, so that no save can hold both the box and the right to it.
        _saveHangUpAltarData.NextHangUpRewardDataTime = (int)Funcs.ServerSeconds + SecondsPerBox;
        _saveHangUpAltarData.receiveRewardCount++;
        // The new time lies ahead, so the forced check changes nothing and the state stays
        // Working. With 600 seconds per box, one taken at 1000 makes the next ready at 1600.
        RunHangUpAltarTimeAction(force: true);
        ShopHelper.Instance.OnGetTheRewards(
            [SysConfig.Get<int[]>("HANGUP_NEW_REWARD_CELLID")], CurrencyAddSourceType.HangupReward, forceShowTips: true);
        UpdateHangupMapEffect();

        // The list starts with the start area, which was never locked.
        int areas = OwnMap.curUnlockedLockerIDs.Count - 1;
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Altar_Box_Get", new() { ["Area_Number"] = areas });
        DotEvtHelper.Instance.SendEvtReceiveHangUpReward();
    }
}
