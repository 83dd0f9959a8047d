// Countdowns follow the clock, so time away counts. Only the online counter adds up frames.
public sealed partial class Cell
{
    internal bool CanRefreshTimers => IsOnSavedMap && IsFootprintValid;

    private bool IsFootprintValid => _map.IsPosIndexesRangeValid(GetPosIndexes(false));

    /// <summary>An item that is shrinking away has given up its grids, and nothing more may happen to it.</summary>
    internal bool TimersRun => IsInPlay && CurrentAction is not CellDestroyState;

    /// <summary>It stands on its own grids, so it can leave the map without disturbing a drag or a merge.</summary>
    internal bool HasLanded => ActiveAction is CellIdleState or CellSelectedState or CellGatheringState or CellPresetState;

    public void RefreshOwnBreakCDInfos()
    {
        if (CanRefreshTimers)
            _curBreakCDTimeInterval = SecondsUntil(_curBreakCDTime);
    }

    public void RefreshOwnGatherInfos(bool forceReset)
    {
        if (!(IsOnSavedMap || _map._homeMapType == Defs.HomeMapType.Explore) || !IsFootprintValid)
            return;
        if (forceReset || _curGatherCDTime == 0)
            _curGatherCDTime = Now + _data.GatherCD;
        _curGatherCDTimeInterval = SecondsUntil(_curGatherCDTime);
        UpdateSaveRow();
    }

    public void RefreshOwnConsumeConvertCDInfos()
    {
        if (!CanRefreshTimers)
            return;
        if (_data.IsPayBox && !_isCurConsumeConvertCDUnlimitedTime)
        {
            if (_curConsumeConvertCDTime < 0 || _curConsumeConvertCDTimeInterval < 0)
                SetOffer((Over, Over));
            else if (_curConsumeConvertCDTime == 0 && _curConsumeConvertCDTimeInterval == 0)
                SetOffer(Lasting(_data.OfferSeconds));
        }

        UpdateSaveRow();
    }

    public void RefreshOwnRoleAwakenCDInfos()
    {
        if (!CanRefreshTimers)
            return;
        if (_data.IsRoleStone && (_curRoleAwakenCDTime < 0 || _curRoleAwakenCDTimeInterval < 0))
            _curRoleAwakenCDTime = _curRoleAwakenCDTimeInterval = Over;
        UpdateSaveRow();
    }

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

    private double SecondsUntil(double end) => Math.Max(0, end - Now);
}
