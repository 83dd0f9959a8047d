/// <summary>Land that items can stand on.</summary>
public sealed class BlockActivedState() : State<Block>(Defs.BlockStatusState.Actived)
{
    private const float CrossFadeSeconds = 0.5f;

    /// <summary>
    /// Swaps the grid's Unactived mark for Actived, which BlockStatusStateMachine reads when it
    /// chooses a block's first state.
    /// </summary>
    public override void OnEnter(JObject? jsonArgs)
    {
        Block block = Master;
        block.IsAtRest = true;
        MapHelper.Instance.DeleteAttribute(block._curPosIndex, Defs.MapAttri.Unactived);
        MapHelper.Instance.AddAttribute(block._curPosIndex, Defs.MapAttri.Actived);
        if (jsonArgs.Bool("animation"))
            ExplorePlayingHelper.OnBlockActived();
        // An unlock reveal may still be fading the grey in, and a cross-fade would drive the same
        // alpha the other way, so such a block goes straight to plain colour.
        if (jsonArgs.Bool("animation") && !Tweens.IsPlaying(block.TweenID(Defs.CustomTweenType.BlockUnlockAction)))
            CrossFade(block);
        else
            block.ShowGround(normal: true, grey: false);
    }

    public override void Proc()
    {
        if (MapHelper.Instance._blockEditMode)
            ToState(Defs.BlockStatusState.Edit);
    }

    // The grey lies over the colour, so fading it alone blends the two without the sky showing through.
    private static void CrossFade(Block block)
    {
        block.ShowGround(normal: true, grey: true);
        // The grey is switched off only after its half second of fading; doing it sooner would cut
        // the blend short.
        block.Restart(Defs.CustomTweenType.BlockActivedAction)
            .Append(block._grey.TweenAlpha(0, CrossFadeSeconds))
            .Call(() => block.ShowGround(normal: true, grey: false));
    }
}
