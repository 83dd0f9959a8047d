/// <summary>Under a locked area: unseen, or previewed in grey where the area is sold for money.</summary>
public sealed class BlockHideState() : State<Block>(Defs.BlockStatusState.Hide)
{
    private const float FadeSeconds = 1.5f;
    /// <summary>
    /// The ProductIndex of an area that has a row but no sale. An area without a row fails the
    /// pattern too, and counts as unsold.
    /// </summary>
    private const int NotSold = -1;

    /// <summary>
    /// Set on entering and read again at unlock: previewed ground only loses its grey, while unseen
    /// ground fades in from nothing.
    /// </summary>
    private bool _isPay;

    /// <summary>From 0, full colour, to 1.</summary>
    public float GrayScale
    {
        get => Master._normal.Effect.Grey;
        set => Master._normal.Effect = new ColorEffect { Grey = value };
    }

    public override void OnEnter(JObject? jsonArgs)
    {
        MapHelper map = MapHelper.Instance;
        int area = map._mapAssetData._lockerIDs[map.GetArrIndexByPosIndex(Master._curPosIndex)];

        // The event map numbers its areas by a table of its own, and sells none.
        _isPay = !map.IsEventMap && TableManager.Instance.GetArrayData<TableLockerData>(area) is { ProductIndex: not NotSold };
        Master.IsAtRest = true;
        Master.Node.Active = _isPay;
        if (_isPay)
            GrayScale = 1;
    }

    /// <summary>
    /// Leaves for Actived or Unactived by the mark that the grid kept while it was locked. Off the
    /// saved map the block stays hidden.
    /// </summary>
    public void OnUnlock(bool animation, float delay)
    {
        if (!MapHelper.Instance.IsSavedMap)
            return;
        Master.Node.Active = true;
        if (MapHelper.Instance.IsAttributeExist(Master._curPosIndex, Defs.MapAttri.Actived))
            UnlockActive(animation, delay);
        else
            UnlockGrey(animation, delay);
    }

    private void UnlockActive(bool animation, float delay)
    {
        if (!animation)
            GrayScale = 0;
        else if (_isPay)
            Reveal(delay, Tweens.Value(() => GrayScale, grey => GrayScale = grey, 0, FadeSeconds));
        else
            Reveal(delay, FadeIn(Master._normal));

        BlockHelper.Instance._curFreeBlocksNum++;
        GoodsMapHelper.Instance.SetGoodsHasNewOnMap(Master._data.ID);
        ToState(Defs.BlockStatusState.Actived);
        // Raised before the event and the condition check, so that both find this block in the
        // total.
        MapHelper.Instance.SavedMap.curBlockTotalNum++;
        Defs.CustomEventType.BlockNumModify.Dispatch();
        UIHelper.Instance.RefreshAndCheckUnlockConditionsMatching(Defs.GoodsType.Block, false);
        BlockHelper.Instance.SettleBuildingTile(Master._curPosIndex);
    }

    private void UnlockGrey(bool animation, float delay)
    {
        // The hidden ground must have its colours when the block is filled.
        GrayScale = 0;
        if (animation)
            Reveal(delay, FadeIn(Master._grey));
        ToState(Defs.BlockStatusState.Unactived);
    }

    /// <summary>
    /// The closing wait keeps the tween playing after the fade, and BlockActivedState skips its
    /// cross-fade for that long. With a delay of 0.5 the whole takes 0.5 + 1.5 + 1.5 = 3.5 seconds.
    /// </summary>
    private void Reveal(float delay, Tween fade) =>
        Master.Restart(Defs.CustomTweenType.BlockUnlockAction).Wait(delay).Append(fade).Wait(FadeSeconds);

    private static Tween FadeIn(SpriteRenderer ground)
    {
        // Takes effect at once, not when the tween's turn comes, so the ground stays unseen
        // through the delay.
        ground.Alpha = 0;
        return ground.TweenAlpha(1, FadeSeconds);
    }
}
