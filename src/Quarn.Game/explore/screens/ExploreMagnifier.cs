/// <summary>
/// The magnifier of the entrance dialog's start button and of the explore map's next button: it breathes while nothing is
/// being looked for, and circles its resting point while a match runs. Both screens share one tween id, since only one of
/// them is ever on screen.
/// </summary>
public sealed class ExploreMagnifier(RectNode magnifier)
{
    public const string TweenID = "MagfinierAction";

    private const float BreathScale = 0.8f;
    private const float BreathSeconds = 1;
    private const float BreathPause = 0.1f;
    private const float Radius = 12;
    private const float TurnSeconds = 1;
    private const float FullTurn = 360;
    private const float RadiansPerDegree = 0.017453292f;

    private Vector2 _restingPosition;
    private float _angle;

    public enum EActionType
    {
        ActionNone = -1,
        ActionScale = 0,
        ActionRotate = 1,
    }

    public EActionType _magnifierType { get; private set; } = EActionType.ActionNone;

    /// <summary>Takes where the magnifier rests, before its first animation.</summary>
    /// <remarks>Its place among its anchors, which stays true however its button is later laid out.</remarks>
    public void KeepRestingPosition() => _restingPosition = magnifier.AnchoredPosition;

    public void SetAction(EActionType action)
    {
        if (action == _magnifierType)
            return;
        if (_magnifierType != EActionType.ActionNone)
            Tweens.Kill(TweenID);
        magnifier.LocalScale = Vector2.One;
        magnifier.AnchoredPosition = _restingPosition;
        _magnifierType = action;
        switch (action)
        {
            case EActionType.ActionRotate:
                _angle = 0;
                Tweens.Value(() => _angle, Circle, FullTurn, TurnSeconds).WithEase(Ease.Linear)
                    .WithLoops(Tween.Forever).WithId(TweenID).WithTarget(magnifier);
                break;
            case EActionType.ActionScale:
                Tweens.Sequence().Append(magnifier.TweenScale(BreathScale, BreathSeconds).WithEase(Ease.Linear))
                    .Wait(BreathPause).WithLoops(Tween.Forever, LoopMode.BackAndForth).WithId(TweenID).WithTarget(magnifier);
                break;
        }
    }

    /// <summary>Stops the magnifier where it is, as the match hands over to the travel.</summary>
    public void Freeze()
    {
        Tweens.Kill(TweenID);
        _magnifierType = EActionType.ActionNone;
    }

    // Whole degrees and whole units, as the circling has always moved.
    private void Circle(float value)
    {
        _angle = value;
        float radians = (int)value % (int)FullTurn * RadiansPerDegree;
        magnifier.AnchoredPosition = new Vector2(
            MathF.Truncate((MathF.Cos(radians) * Radius) + _restingPosition.X),
            MathF.Truncate((MathF.Sin(radians) * Radius) + _restingPosition.Y));
    }
}
