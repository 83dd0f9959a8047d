// Breaking and gathering: what the player takes from an item. The states do the tapping, waiting and paying.
public sealed partial class Cell
{
    private const int Unlimited = -1;
    private const int CertainRate = 10_000;

    /// <summary>What the current gather will drop; null until it is drawn.</summary>
    public int[]? _curGatherCellIDs { get; set; }

    /// <summary>Where the picture rests while it shakes.</summary>
    public float _sprDefaultPosX => 0;

    private bool HasBreaksLeft => (_data.BreakCount < 0 || _curBreakCount < _data.BreakCount) && IsInPlay;

    public bool CanOwnBreak() => HasBreaksLeft && _curBreakCDTimeInterval == 0;

    public bool IsOwnBreakCDing() => HasBreaksLeft && _curBreakCDTimeInterval > 0;

    public bool CanOwnGather()
    {
        if (IsRole)
            return false;
        if (_map._homeMapType != Defs.HomeMapType.Explore)
            return (_traits.GatherCount == Unlimited || _curGatherCount < _traits.GatherCount) && IsInPlay;

        ExploreOnlineHelper explore = ExploreOnlineHelper.Instance;
        int limit = _data.ExploreGatherUpperLimitNum;
        return explore.CanShowGatherTip(_data.ID)
            && (limit == Unlimited || explore.GetCellCurGatherCountByPosIndex(_curPosIndex) < limit);
    }

    /// <summary>Draws the goods of a gather that has been paid for, once.</summary>
    public void ComputeGatherCellIDs()
    {
        if (_curGatheringOver != 1 || _curGatherCellIDs != null || _data.GatherDropedCellNumRange is not [int least, int most])
            return;

        int count = GFuncs.GetRandomNumBetween(least, most);
        List<int> goods = [.. _data.GatherDropedCellNecessaryPool.Take(count)];
        if (goods.Count < count && EntersRandomPool())
        {
            while (goods.Count < count)
                goods.Add(WeightedPool.Draw(_data.GatherDropedCellRandomPool));
        }

        _curGatherCellIDs = [.. goods];
    }

    /// <summary>Delivers a finished gather. False if the item has none left or the map has no room.</summary>
    public bool OnOwnGather(Gesture? gesture, bool isAuto)
    {
        if (!CanOwnGather())
            return false;
        if (IsOnSavedMap)
        {
            if (!BlockHelper.Instance.HasLandToSpare)
            {
                BlockHelper.ShowNoRoomWords();
                return false;
            }

            foreach (int id in _curGatherCellIDs ?? [])
                Produce(Defs.CellCreateFrom.Gather, id);
            DailyTaskHelper.Instance.SetDailyTaskProessByType(Defs.DailyTaskType.CollectionSucc, 1);
        }

        _curGatherCount++;
        _curGatheringOver = 0;
        _curGatherCellIDs = null;
        UpdateSaveRow();
        GetActionStateMachine().ToState(Defs.CellActionState.Idle, force: true);
        OnOwnEvolve();
        Sfx.BreakBubble.Play();
        return true;
    }

    /// <summary>Soon shakes an item that is ready to be gathered, and points at it. False for any other.</summary>
    public bool PlayGatherShakeNotice()
    {
        if (!IsOnSavedMap || ActiveAction is not CellIdleState || !CanOwnGather() || _curGatherCDTimeInterval != 0)
            return false;

        CellHelper.Instance.Shake(this, _rootSpriteRenderer!.Node, RandomSeconds(1, 3));
        return true;
    }

    public void StopGatherShakeNotice()
    {
        CellHelper.Instance.StopShaking(this);
        if (_rootSpriteRenderer?.Node is { } picture)
            picture.LocalPosition = picture.LocalPosition with { X = _sprDefaultPosX };
        UIHelper.Instance.HideGatherNoticeHint(this);
    }

    private bool EntersRandomPool() =>
        _map._homeMapType == Defs.HomeMapType.Own
        && _data is { GatherDropedCellRandomPoolEntranceRate: >= 1 and <= CertainRate, GatherDropedCellRandomPool.Length: > 0 }
        && _data.GatherDropedCellRandomPoolEntranceRate >= GFuncs.GetRandomNumBetween(1, CertainRate);
}
