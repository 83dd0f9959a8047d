/// <summary>
/// What an item does by itself: it evolves, and it drops other items. Only items whose row lets them evolve or drop have
/// one; the item keeps the counters, which its save row holds, and answers for its growth under its own names.
/// </summary>
public sealed class ItemGrowth(Cell item)
{
    private const int SwingsBeforeDrop = 2;
    private const Defs.CustomTweenType DropTimer = Defs.CustomTweenType.CellAutoDropTimeIntervalAction;

    private static readonly (float X, float Seconds)[] DropShake =
        [(0.1f, 0.08f), (-0.1f, 0.08f), (0.08f, 0.06f), (-0.08f, 0.06f), (0.04f, 0.04f), (-0.04f, 0.04f), (0, 0.02f)];

    private TableCellData Data => item._data;

    /// <summary>Whether a row gives its items anything to grow by.</summary>
    internal static bool Grows(TableCellData data, CellTraits traits) => traits.Evolves || data.AutoDropCondition.Length > 0;

    public bool CanOwnEvolve() =>
        item._traits.Evolves
        && Data.EvolveCondition is [int kind, int threshold, ..]
        && item.IsInPlay
        && (Defs.CellEvolveConditionType)kind switch
        {
            Defs.CellEvolveConditionType.BreakCount => item._curBreakCount >= threshold,
            Defs.CellEvolveConditionType.GatherCount => item._curGatherCount >= threshold,
            Defs.CellEvolveConditionType.OnlineTimeCount => item._curOnlineTimeCounter >= threshold,
            Defs.CellEvolveConditionType.AutoDropCount => item._curAutoDropCount >= threshold,
            _ => false,
        };

    public void OnOwnEvolve()
    {
        if (!CanOwnEvolve() || !item.TimersRun)
            return;
        int target = WeightedPool.Draw(Data.EvolveTargetCellsInfos);
        item.LeaveMap();
        item.Produce(Defs.CellCreateFrom.Evolve, target, pushOthers: true);
    }

    public bool CanOwnAutoDrop() => Data.AutoDropCondition.Length > 0 && item.IsInPlay;

    /// <summary>Starts the drop timer, or resumes it: the interval counts only the time that the item is idle.</summary>
    public void OnOwnAutoDrop()
    {
        if (!CanOwnAutoDrop())
            return;
        if (item.HasTween(DropTimer))
            item.ResumeTween(DropTimer);
        else
            item.RestartTween(DropTimer).Wait(Data.AutoDropCondition[0]).Call(ShakeAndDrop).WithLoops(Tween.Forever);
    }

    private void ShakeAndDrop()
    {
        var anchor = new GridRect(item._curPosIndex.X, item._curPosIndex.Y, 0, 0);
        if (item.CurrentAction is not CellIdleState
            || item._owner.GetNearlyPosIndexForPush(item, anchor, Data.AutoDropCondition[2]) == CellHelper.NoPlace)
            return;

        item._curAutoDropCount++;
        item.UpdateSaveRow();
        Node root = item._rootTransform;
        Vector2 rest = item._rootDefaultPosition;
        root.LocalPosition = rest;
        Sequence shake = item.RestartTween(Defs.CustomTweenType.CellAutoDropAction);
        for (int swing = 0; swing < DropShake.Length; swing++)
        {
            if (swing == SwingsBeforeDrop)
                shake.Call(Drop);
            (float x, float seconds) = DropShake[swing];
            shake.Append(root.TweenLocalPositionX(rest.X + x, seconds));
        }
    }

    private void Drop()
    {
        if (!item.IsInPlay || item.CurrentAction is not CellIdleState)
            return;
        int cellID = Data.AutoDropCondition[1];
        item.Produce(Defs.CellCreateFrom.AutoDrop, cellID);
        Defs.CustomEventType.AutoOutPutCellEvent.Dispatch(JsonArgs.Of(("cellId", cellID)));
        Sfx.AutoDrop.Play();
    }
}
