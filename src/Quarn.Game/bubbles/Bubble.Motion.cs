using TweenType = Defs.CustomTweenType;

// Bobbing, swaying, drifting, and the tutorial's hand.
public sealed partial class Bubble
{
    /// <summary>A floating bubble is gone once it has passed this x in the world.</summary>
    public const float DriftEndX = 80;

    private const float _floatMoveY = 0.15f;
    private const float _floatMoveDelay = 2;
    private const float RaisedShadowScale = 0.6f;
    private const float SwayDegrees = 15;
    private const float SwaySeconds = 2;
    private const float SheenTurnSeconds = 9;
    private const float InflateSeconds = 0.35f;
    private const float InflateFromScale = 0.4f;
    private const float HandSeconds = 0.7f;
    private const float HandPauseSeconds = 0.1f;

    private static readonly Vector2 HandFar = new(0.72f, 0.44f);
    private static readonly Vector2 HandNear = new(0.27f, 0.78f);

    public bool ShowsTutorialHand => _tutorialHandSpriteRenderer.Node.Active;

    // Only a hand that a tutorial step did not keep out of sight can have been ignored.
    private bool ShowsVisibleTutorialHand => ShowsTutorialHand && !_tutorialHandWait.IsHolding;

    /// <summary>A new sequence in place of this bubble's animation of that kind. It ends with the bubble.</summary>
    public Sequence RestartTween(TweenType type)
    {
        KillTween(type);
        return Tweens.Sequence().WithId(TweenId(type)).WithTarget(this);
    }

    public void KillTween(TweenType type) => Tweens.Kill(TweenId(type));

    public void ToPosition(Vector2 target, float moveSpeed, bool hasAnimation, Action? animationOverCallback = null)
    {
        if (!hasAnimation)
        {
            Node.LocalPosition = target;
            return;
        }

        RestartTween(TweenType.CellActionPosIndex)
            .Append(Node.TweenLocalPosition(target, Vector2.Distance(Node.LocalPosition, target) / moveSpeed))
            .OnComplete(animationOverCallback)
            .WithEase(Ease.OutSine);
    }

    /// <summary>One frame of a floating bubble's way to the right. Other kinds stay where they are.</summary>
    public void Drift()
    {
        if (!IsFloating)
            return;
        Node.Position += new Vector2(Time.Delta * new BubbleWaves(_data.FlotageSettings).UnitsPerSecond, 0);
        if (Node.Position.X <= DriftEndX)
            return;
        if (ShowsVisibleTutorialHand)
            BubbleHelper.Instance.CountIgnoredHand();
        GetActionStateMachine()!.ToState(Defs.BubbleActionState.Destroy);
    }

    public void ShowTutorialHand()
    {
        Node hand = _tutorialHandSpriteRenderer.Node;
        hand.Active = true;
        BubbleHelper.Instance._pointingBubble = this;
        hand.LocalPosition = HandFar;
        Tweens.Sequence()
            .Append(hand.TweenLocalPosition(HandNear, HandSeconds).WithEase(Ease.Linear))
            .Append(hand.TweenLocalPosition(HandFar, HandSeconds).WithEase(Ease.Linear))
            .Wait(HandPauseSeconds)
            .WithLoops(Tween.Forever);
    }

    /// <summary>If the hand points at this bubble, the player has now learnt that step.</summary>
    public void FinishTutorialHand(Defs.TutorialType step)
    {
        if (!ShowsTutorialHand)
            return;
        _tutorialHandSpriteRenderer.Node.Active = false;
        TutorialHelper.Instance.FinishWeakTutorialType(step);
    }

    // Bubbles and items are numbered apart but share a kind of timer, so an id says whose it is.
    private string TweenId(TweenType type) => $"{nameof(Bubble)}{type}{_instanceID.ToText()}";

    private void StartMoving()
    {
        if (IsFloating)
            StartSwaying();
        if (HoldsItems)
            ShowCellIconOnTurns();
        if (!_isPreset)
            _body.TweenScale(1, InflateSeconds).From(new Vector2(InflateFromScale)).WithEase(Ease.OutBack);
        _sheen.LocalRotation = Rng.Cosmetic.Next(0, 360);
        _sheen.TweenRotation(-360, SheenTurnSeconds).Relative().WithEase(Ease.Linear).WithLoops(Tween.Forever);

        Node shadow = _shadowSpriteRenderer.Node;
        RestartTween(TweenType.BubbleActionFloat)
            .Append(_rootTransform.TweenLocalPositionY(RestHeight + _floatMoveY, _floatMoveDelay).WithEase(Ease.InOutSine))
            .Join(shadow.TweenScale(RaisedShadowScale, _floatMoveDelay).WithEase(Ease.InOutSine))
            .Append(_rootTransform.TweenLocalPositionY(RestHeight, _floatMoveDelay).WithEase(Ease.InOutSine))
            .Join(shadow.TweenScale(1, _floatMoveDelay).WithEase(Ease.InOutSine))
            .WithLoops(Tween.Forever);
    }

    private void StartSwaying()
    {
        // Each loop starts from here, so anything else would jump.
        _rootTransform.LocalRotation = -SwayDegrees;
        RestartTween(TweenType.BubbleFlotageRotateAction)
            .Append(_rootTransform.TweenRotation(SwayDegrees, SwaySeconds).WithEase(Ease.InOutSine))
            .Append(_rootTransform.TweenRotation(-SwayDegrees, SwaySeconds).WithEase(Ease.InOutSine))
            .WithLoops(Tween.Forever);
    }
}
