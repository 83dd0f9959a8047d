/// <summary>Under a locked area: out of sight, or on show in grey where the area is sold for money.</summary>
public sealed class CellHideState() : CellStatus(Defs.CellStatusState.Hide)
{
    private const float RevealSeconds = 1.5f;

    public bool _isPay { get; set; }

    public float GrayScale
    {
        // The first grey sprite speaks for all, since the setter gives them one value. Without
        // grey sprites the answer is 1, fully grey.
        get => GreySprites is [var first, ..] ? first.Effect.Grey : 1;
        set => GreySprites.ForEach(sprite => sprite.Effect = sprite.Effect with { Grey = value });
    }

    public override void OnEnter(JObject? jsonArgs)
    {
        if (Master.IsKeyMark)
        {
            Master.Node.Active = false;
            return;
        }

        SetShown(Master._rootSpriteParticleEffect, false);
        SetTouchable(false);
        Master._curGatherCDTime = Funcs.ServerTime;
        int areaID = Map._mapAssetData._lockerIDs[Map.GetArrIndexByPosIndex(Master._curPosIndex)];
        // The pattern also fails on a missing row, so an area without one counts as not sold for
        // money.
        _isPay = TableManager.Instance.GetArrayData<TableLockerData>(areaID) is { ProductIndex: not -1 };
        Master.Node.Active = _isPay || Master._data.IsRoleStone;
        if (_isPay)
            ShowGrey(alpha: 1);
    }

    public override void OnExit(JObject? jsonArgs)
    {
        // OnEnter returns before turning touch off for a key mark, so there is nothing to restore.
        if (!Master.IsKeyMark)
            SetTouchable(true);
    }

    public void OnUnlock(bool animation, float delay)
    {
        Master.SetFootprintOccupied(true);
        Master.Node.Active = true;
        // Land that is unlocked but not yet active leads to Unactived, without Activate and its
        // change to the free block count.
        if (!Map.IsAttributeExist(Master._curPosIndex, Defs.MapAttri.Actived))
        {
            ToState(Defs.CellStatusState.Unactived);
            Master.PlayRoleStoneHelpWordsActionLooply();
        }
        else if (!animation || Master._rootSpriteRenderer is not { } picture || Master._rootGreySpriteRenderer == null)
        {
            Activate();
        }
        else if (_isPay)
        {
            // A paid item is already on show in grey, so its grey fades to 0 first, and it is
            // activated only after the delay plus 1.5 seconds.
            Reveal(delay, Tweens.Value(() => GrayScale, amount => GrayScale = amount, 0, RevealSeconds)).OnComplete(Activate);
        }
        else
        {
            // Other items are activated at once while the picture fades in from nothing. The fade
            // must be started before Activate, because ShowColors looks for it before touching the
            // alpha.
            picture.Color = Color.White.WithAlpha(0);
            Reveal(delay, picture.TweenAlpha(1, RevealSeconds));
            Activate();
        }
    }

    /// <summary>Activates at once an item that is waiting for its colours to fade in.</summary>
    public void FinishReveal()
    {
        // Without a fade there is nothing to cut short, and going on would take the item's grids
        // from the free count again.
        if (!Master.HasTween(Defs.CustomTweenType.CellUnlockAction))
            return;
        Master.KillTween(Defs.CustomTweenType.CellUnlockAction);
        GrayScale = 0;
        Activate();
    }

    private Sequence Reveal(float delay, Tween fade) =>
        Master.RestartTween(Defs.CustomTweenType.CellUnlockAction).Wait(delay).Append(fade);

    private void Activate()
    {
        // Taken off here, on the way into play, so each path through OnUnlock that activates the
        // item has to come through this method once.
        BlockHelper.Instance._curFreeBlocksNum -= Master._data.GridCount;
        MarkSeen();
        ToState(Defs.CellStatusState.Actived);
        Master.PlayRoleStoneHelpWordsActionLooply();
        AnnounceActivation();
    }
}
