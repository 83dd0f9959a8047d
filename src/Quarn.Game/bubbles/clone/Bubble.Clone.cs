using CloneStatus = Defs.BubbleCloneStatus;

// A clone bubble offers a copy of a merged item until its countdown ends. Once paid for, it cracks, shakes and breaks.
public sealed partial class Bubble
{
    private const int NoOffer = -1;
    private const int Shakes = 5;
    private const float ShakeReach = 0.025f;
    private const float ShakeSeconds = 0.06f;

    /// <summary>The server second at which the offer ends; -1 once it is taken, and for other kinds.</summary>
    public double _cloneCDTime => _contents.cloneCDTime;

    /// <summary>Tells which of the item's clone conditions made the offer.</summary>
    public int _cloneOnCellMergeCount => _contents.cloneOnCellMergeCount;

    public int _cloneCellID => IsClone && _cellIDs.Count > 0 ? _cellIDs[0] : -1;

    public CommonCDTimeHint? _cloneCDTimeHint { get; private set; }

    public CloneStatus _curCloneStatus { get; private set; } = CloneStatus.None;

    public bool IsClone => _goodsType == Defs.GoodsType.CloneCell;

    /// <summary>While set, the offer outlasts its countdown: the player is watching the video that pays for it.</summary>
    public bool IsExpiryHeld { get; set; }

    /// <summary>0 when there is no offer to take.</summary>
    public double OfferSecondsLeft => _curCloneStatus == CloneStatus.CD ? Math.Max(0, _cloneCDTime - Funcs.ServerTime) : 0;

    /// <summary>The status that a clone has when it is made or restored.</summary>
    public CloneStatus StatusOnArrival =>
        _cloneCDTime == NoOffer ? CloneStatus.Waiting : _cloneCDTime > Funcs.ServerTime ? CloneStatus.CD : CloneStatus.Timeout;

    /// <param name="status">The new status.</param>
    /// <param name="isLoopInWaiting">A waiting clone shakes until it is tapped, instead of breaking by itself.</param>
    public void SetCloneBubbleStatus(CloneStatus status, bool isLoopInWaiting = false)
    {
        _curCloneStatus = status;
        switch (status)
        {
            case CloneStatus.CD:
                ShowCracked(false);
                break;
            case CloneStatus.Waiting:
                ShowCracked(true);
                EndOffer();
                Shake(isLoopInWaiting);
                break;
            case CloneStatus.Timeout:
                RemoveCountdownLabel();
                BubbleHelper.Instance.DeleteBubble(this);
                break;
        }
    }

    /// <summary>Keeps the end of the shaking from breaking the clone a second time.</summary>
    public void StopShaking()
    {
        if (_curCloneStatus == CloneStatus.Waiting)
            KillTween(Defs.CustomTweenType.BubbleActionFloat);
    }

    public void RemoveCountdownLabel()
    {
        _cloneCDTimeHint.OrNull()?.Node.DestroyLater();
        _cloneCDTimeHint = null;
    }

    private void AddCountdownLabel() => _cloneCDTimeHint = CommonCDTimeHint.Create(null, this);

    private void ShowCracked(bool cracked)
    {
        _maskSpriteRenderer.Node.Active = !cracked;
        _crackMaskSpriteRenderer?.Node.Active = cracked;
        _cloneCDTimeHint?.Node.Active = !cracked;
    }

    private void EndOffer()
    {
        (_contents.cloneCDTime, _contents.cloneOnCellMergeCount) = (NoOffer, NoOffer);
        if (_saveGameMapBubbleData is not { cloneCDTime: not NoOffer } row)
            return;

        // The copy may have to wait for room, and a restart must not ask for its price again.
        (row.cloneCDTime, row.cloneOnCellMergeCount) = (NoOffer, NoOffer);
        SaveManager.Instance.SaveLocalDatas();
    }

    private void Shake(bool untilTapped)
    {
        _rootTransform.LocalPosition = _rootTransform.LocalPosition with { X = -ShakeReach };
        RestartTween(Defs.CustomTweenType.BubbleActionFloat)
            .Append(_rootTransform.TweenLocalPositionX(ShakeReach, ShakeSeconds).WithEase(Ease.InExpo))
            .Append(_rootTransform.TweenLocalPositionX(-ShakeReach, ShakeSeconds).WithEase(Ease.InExpo))
            .WithLoops(untilTapped ? Tween.Forever : Shakes)
            .OnComplete(() => GetActionStateMachine()!.ToState(Defs.BubbleActionState.Break));
    }
}
