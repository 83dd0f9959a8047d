// How an item looks once it is in play.
public sealed partial class CellActivedState
{
    private const float BreathDepth = 1.2f;
    private const float InhaleSeconds = 0.5f;
    private const float ExhaleSeconds = 0.85f;
    private const float HandTilt = 50;
    private const float HandStrokeSeconds = 0.7f;
    private const float HandRestSeconds = 0.1f;

    private static readonly Vector2 HandNear = new(0.683f, -0.351f);
    private static readonly Vector2 HandFar = new(0.812f, -0.499f);

    private void LightKey()
    {
        Master._keyUnlockTopEffect?.Color = Color.White;
        SetShown(Master._keyUnlockTopEffect, true);
    }

    /// <summary>
    /// Undoes what ShowGrey did to the picture and the figure.
    /// </summary>
    private void ShowColors()
    {
        SetShown(Master._rootSpriteParticleEffect, true);
        SetShown(Master._rootSpriteRenderer, true);
        Master._rootFigure?.Effect = ColorEffect.None;
        SetShown(Master._rootGreySpriteRenderer, false);
        // CellHideState may start a fade-in and activate the item at once. Setting the alpha here
        // during that fade would make the picture jump to full strength.
        bool isFadingIn = Master.IsTweenPlaying(Defs.CustomTweenType.CellUnlockAction);
        if (Master._rootSpriteRenderer is { } picture && !isFadingIn)
            picture.Color = Color.White.WithAlpha(Map._blockEditMode ? Defs.cellOpacityInBuildingMode : 1);
    }

    /// <summary>
    /// Runs for items whose ScaleAni is 1 and that have a picture. The tween is kept under
    /// CellLoopScaleAni, which the idle state resumes on entry and pauses on exit.
    /// </summary>
    private void StartBreathing()
    {
        if (Master._data.ScaleAni != 1 || Master._rootSpriteRenderer is not { } picture)
            return;
        // Back to natural size and brightness, the level the breath starts from.
        picture.Swell(1);

        // Bound to the picture itself, with no closure between: dozens of items breathe every frame.
        Breath breath = Tweens.Breath(picture.Swell, 1, BreathDepth, InhaleSeconds, ExhaleSeconds);
        Master.RestartTween(Defs.CustomTweenType.CellLoopScaleAni, breath);
    }

    private void PointAtFirstBox()
    {
        const Defs.TutorialType lesson = Defs.TutorialType.TutorialClickBox_0;
        if (!Map.IsOwnMap || Master._tutorialHandSpriteRenderer?.Node is not { } hand)
            return;
        // The shared flag keeps a second box from showing a hand too. Breaking the box hides the
        // hand and clears the flag.
        if (CellHelper.Instance._isShowingHandOnBox || TutorialHelper.Instance.GetTutorialFinishStateByType(lesson))
            return;
        hand.Active = true;
        (hand.LocalPosition, hand.LocalRotation) = (HandNear, HandTilt);
        // One round takes 0.7 seconds out, 0.7 back and 0.1 at rest, 1.5 in all. The hand is put
        // at HandNear first, so that the first stroke has the same length as later ones.
        Tweens.Sequence()
            .Append(hand.TweenLocalPosition(HandFar, HandStrokeSeconds).WithEase(Ease.Linear))
            .Append(hand.TweenLocalPosition(HandNear, HandStrokeSeconds).WithEase(Ease.Linear))
            .Wait(HandRestSeconds)
            .WithLoops(Tween.Forever);
        TutorialHelper.Instance.ActivateWeakTutorialByType(lesson);
        CellHelper.Instance._isShowingHandOnBox = true;
    }
}

/// <summary>How a breathing item's picture takes its breath: larger and brighter together.</summary>
internal static class ItemBreath
{
    public static void Swell(this SpriteRenderer picture, float amount)
    {
        // Both values are set outright, not multiplied, so repeated calls do not pile up: 1 is the
        // natural look, and 1.2 is a fifth larger and brighter. The picture's whole Effect is
        // replaced.
        picture.Node.LocalScale = new Vector2(amount);
        picture.Effect = new ColorEffect { Brightness = amount };
    }
}
