// Countdowns follow the clock, so time away counts. Only the online counter adds up frames.
public sealed partial class Cell
{
    internal bool CanRefreshTimers => IsOnSavedMap && IsFootprintValid;

    internal bool IsFootprintValid => _map.IsPosIndexesRangeValid(GetPosIndexes(false));

    /// <summary>An item that is shrinking away has given up its grids, and nothing more may happen to it.</summary>
    internal bool TimersRun => IsInPlay && CurrentAction is not CellDestroyState;

    /// <summary>It stands on its own grids, so it can leave the map without disturbing a drag or a merge.</summary>
    internal bool HasLanded => ActiveAction is CellIdleState or CellSelectedState or CellGatheringState or CellPresetState;

    public void RefreshOwnBreakCDInfos() => _counters.RefreshBreak();

    public void RefreshOwnGatherInfos(bool forceReset) => _counters.RefreshGather(forceReset);

    public void RefreshOwnConsumeConvertCDInfos() => _counters.RefreshOffer();

    public void RefreshOwnRoleAwakenCDInfos() => _counters.RefreshAwakening();

    public void OwnBreakCDTimeProc()
    {
        if (_curBreakCDTimeInterval > 0 && TimersRun)
            _curBreakCDTimeInterval = SecondsUntil(_curBreakCDTime);
    }

    public void OwnGatherCDTimeProc()
    {
        if (CanOwnGather())
            _curGatherCDTimeInterval = SecondsUntil(_curGatherCDTime);
    }

    public void OwnConsumeConvertCDTimeProc()
    {
        // Only a pay box has an offer. Another item would find its "none" taken for an offer that is over.
        if (!_traits.IsPayBox || _isCurConsumeConvertCDUnlimitedTime || !IsInPlay)
            return;
        if (_curConsumeConvertCDTimeInterval >= 0)
        {
            _curConsumeConvertCDTimeInterval = _curConsumeConvertCDTime - Now;
            if (_curConsumeConvertCDTimeInterval >= 0)
                return;
            _curConsumeConvertCDTime = _curConsumeConvertCDTimeInterval = Over;
            UpdateSaveRow();
        }

        if (_data.VanishesWhenOfferEnds && HasLanded)
            LeaveMap();
    }

    public void OwnRoleAwakenCDTimeProc()
    {
        if (_curRoleAwakenCDTime == 0 || !TimersRun)
            return;
        _curRoleAwakenCDTimeInterval = _curRoleAwakenCDTime - Now;
        if (_curRoleAwakenCDTimeInterval < 0)
            FinishRoleAwakenCDTime();
    }

    public void OwnOnlineTimeCounterProc()
    {
        if (!IsInPlay)
            return;
        _curOnlineTimeCounter += Time.Delta;
        if (HoldsSaveRow)
            _owner.SavedMap!.curCellOnlineTimeCounters[_saveRow] = _curOnlineTimeCounter;
    }

    /// <summary>Gives up the item's save row and grids, and lets it shrink away.</summary>
    public void LeaveMap()
    {
        Lift();
        GetActionStateMachine().ToState(Defs.CellActionState.Destroy);
    }

    internal double SecondsUntil(double end) => Math.Max(0, end - Now);
}
