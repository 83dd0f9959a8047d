public sealed partial class MapHelper
{
    /// <summary>The product index of an area that is not sold for money.</summary>
    public const int FreeArea = -1;

    private const int BlingPulses = 2;
    private const float BlingRiseSeconds = 0.5f;

    public LockerBoard CreateLockerBoard(Vector2 position)
    {
        LockerBoard board = ResManager.Instantiate<LockerBoard>(LockerBoard.TemplatePath, _gridsLockersRoot);
        board.Node.LocalPosition = position;
        return board;
    }

    /// <summary>Pulses an area's covers, twice or for ever.</summary>
    public void ShowUnlockLockerWhiteBling(int lockerID, bool isLoop, GDefs.Callback? callback = null)
    {
        if (!IsSavedMap || !_lockers.TryGetValue(lockerID, out List<Locker>? lockers))
            return;
        foreach (Locker locker in lockers)
            locker.ShowWhiteBling(BlingPulses, BlingRiseSeconds, isLoop, null);
        if (!isLoop && callback != null)
            Tweens.After(BlingPulses * BlingRiseSeconds * 2, callback.Invoke).WithTarget(Node);
    }

    /// <summary>The covers of open land stay off.</summary>
    public void SetAllLockersVisible(bool visible)
    {
        foreach ((int area, List<Locker> lockers) in _lockers)
        {
            if (!visible || area != SoMap.NoArea)
                lockers.ForEach(locker => locker.Node.Active = visible);
        }
    }

    /// <summary>Only an area that has a panel can be touched.</summary>
    public void OnLockerSelected(Gesture gesture)
    {
        if (gesture.Picked?.Get<Locker>() is { _isUnlocking: false } locker
            && UIHelper.Instance._curUnlockConditions.ContainsKey(locker.Area))
            _lockerSelected = locker;
    }

    public void OnLockerUnselected(Gesture gesture)
    {
        if (_lockerSelected is not { } locker)
            return;
        _lockerSelected = null;
        int area = locker.Area;
        UnlockCondition? panel = UIHelper.Instance._curUnlockConditions.GetValueOrDefault(area);
        if (panel == null || panel._isAutoDestroy)
            UIHelper.Instance.ShowUnlockConditions(area);
        if (locker._data is { ProductIndex: not FreeArea } && gesture.Position == gesture.StartPosition)
            panel?.OnUnlockButtonClicked();
        ShowUnlockLockerWhiteBling(area, isLoop: false);
    }

    /// <summary>The areas that share a side with this one, the open land among them.</summary>
    public List<int> GetCurUnlockedLockerNeighbourLockerIDs(int lockerID)
    {
        Dictionary<GridPos, int> areaAt = _lockers
            .SelectMany(static entry => entry.Value.Select(locker => (locker._curPosIndex, entry.Key)))
            .ToDictionary();
        return
        [
            .. (_lockers.GetValueOrDefault(lockerID) ?? [])
                .SelectMany(static locker => locker.GetPosIndexesOnPositiveOutLineGrids())
                .Select(grid => areaAt.GetValueOrDefault(grid, lockerID))
                .Where(area => area != lockerID)
                .Distinct(),
        ];
    }

    /// <summary>The newest area of the own map that was not bought, or -1.</summary>
    public int GetLatestFreeUnlockedLockerID() => IsOwnMap
        ? SavedMap.curUnlockedLockerIDs.LastOrDefault(
            static area => TableManager.Instance.GetArrayData<TableLockerData>(area)?.ProductIndex == FreeArea, SoMap.NoArea)
        : SoMap.NoArea;
}
