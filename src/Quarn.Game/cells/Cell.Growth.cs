// What an item does by itself: it evolves, and it drops other items.
public sealed partial class Cell
{
    private const int SwingsBeforeDrop = 2;

    private static readonly (float X, float Seconds)[] DropShake =
        [(0.1f, 0.08f), (-0.1f, 0.08f), (0.08f, 0.06f), (-0.08f, 0.06f), (0.04f, 0.04f), (-0.04f, 0.04f), (0, 0.02f)];

    public bool CanOwnEvolve() =>
        _traits.Evolves
        && _data.EvolveCondition is [int kind, int threshold, ..]
        && IsInPlay
        && (Defs.CellEvolveConditionType)kind switch
        {
            Defs.CellEvolveConditionType.BreakCount => _curBreakCount >= threshold,
            Defs.CellEvolveConditionType.GatherCount => _curGatherCount >= threshold,
            Defs.CellEvolveConditionType.OnlineTimeCount => _curOnlineTimeCounter >= threshold,
            Defs.CellEvolveConditionType.AutoDropCount => _curAutoDropCount >= threshold,
            _ => false,
        };

    public void OnOwnEvolve()
    {
        if (!CanOwnEvolve() || !TimersRun)
            return;
        int target = WeightedPool.Draw(_data.EvolveTargetCellsInfos);
        LeaveMap();
        Produce(Defs.CellCreateFrom.Evolve, target, pushOthers: true);
    }

    public bool CanOwnAutoDrop() => _data.AutoDropCondition.Length > 0 && IsInPlay;

    /// <summary>Starts the drop timer, or resumes it: the interval counts only the time that the item is idle.</summary>
    public void OnOwnAutoDrop()
    {
        const Defs.CustomTweenType Timer = Defs.CustomTweenType.CellAutoDropTimeIntervalAction;
        if (!CanOwnAutoDrop())
            return;
        if (Tweens.Exists(TweenId(Timer)))
            Tweens.Resume(TweenId(Timer));
        else
            RestartTween(Timer).Wait(_data.AutoDropCondition[0]).Call(ShakeAndDrop).WithLoops(Tween.Forever);
    }

    /// <summary>Makes an item that comes out of this one's middle and finds its own place.</summary>
    public Cell? Produce(Defs.CellCreateFrom source, int cellID, bool pushOthers = false)
    {
        Vector2 middle = FootprintCenter + new Vector2(0, _rootCollider.Size.Y / 2);
        return _owner.CreateCellFrom(source, cellID, _curPosIndex, middle.X, middle.Y, null, pushOthers);
    }

    internal Vector2 FootprintCenter => GetPositionOnOrientationBorder(GDefs.DirectionType.Center, true);

    private void ShakeAndDrop()
    {
        var anchor = new GridRect(_curPosIndex.X, _curPosIndex.Y, 0, 0);
        if (CurrentAction is not CellIdleState
            || _owner.GetNearlyPosIndexForPush(this, anchor, _data.AutoDropCondition[2]) == CellHelper.NoPlace)
            return;

        _curAutoDropCount++;
        UpdateSaveRow();
        _rootTransform.LocalPosition = _rootDefaultPosition;
        Sequence shake = RestartTween(Defs.CustomTweenType.CellAutoDropAction);
        for (int swing = 0; swing < DropShake.Length; swing++)
        {
            if (swing == SwingsBeforeDrop)
                shake.Call(Drop);
            (float x, float seconds) = DropShake[swing];
            shake.Append(_rootTransform.TweenLocalPositionX(_rootDefaultPosition.X + x, seconds));
        }
    }

    private void Drop()
    {
        if (!IsInPlay || CurrentAction is not CellIdleState)
            return;
        int cellID = _data.AutoDropCondition[1];
        Produce(Defs.CellCreateFrom.AutoDrop, cellID);
        Defs.CustomEventType.AutoOutPutCellEvent.Dispatch(JsonArgs.Of(("cellId", cellID)));
        Sfx.AutoDrop.Play();
    }
}
