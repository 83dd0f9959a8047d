using static Defs;

/// <summary>A small moving picture that tells the state of an order: ready to claim, being made, or ready to start.</summary>
public sealed class OrderBadge : Component
{
    public const string AwardSprite = "orders/receiveicon";
    public const string MakingSprite = "orders/makingicon";

    private const string IdleSprite = "orders/workingicon";
    private const float Bob = 5;

    private Image _image = null!;
    private GoodOrderState _state = GoodOrderState.None;

    [NotCloned]
    private Tween? _motion;

    public static RectNode Build(string name, float side)
    {
        var badge = new OrderBadge();
        return Ui.Box(name, Ui.Icon("Icon", null, side).Bind(out badge._image)).Sized(side).With(badge).Hidden();
    }

    /// <summary>Turns a sand glass over and over.</summary>
    public static Sequence Turning(Node glass) => Tweens.Sequence()
        .Append(glass.TweenRotation(-180, 1).WithEase(Ease.Linear))
        .Wait(1)
        .Append(glass.TweenRotation(-360, 1).WithEase(Ease.Linear))
        .Wait(1)
        .WithLoops(Tween.Forever);

    /// <summary>Swells a picture and lets it sink back, for ever.</summary>
    public static Sequence Pulsing(Node picture, float scale) => Tweens.Sequence()
        .Append(picture.TweenScale(scale, 0.5f).WithEase(Ease.Linear))
        .Wait(0.1f)
        .WithLoops(Tween.Forever, LoopMode.BackAndForth);

    /// <summary>None hides it. The state that it shows already keeps moving undisturbed.</summary>
    public void SetStateImage(GoodOrderState state)
    {
        if (state == _state)
            return;
        _state = state;
        _motion?.Kill();
        Node picture = _image.Node;
        (picture.LocalScale, picture.LocalPosition, picture.LocalRotation) = (Vector2.One, Vector2.Zero, 0);
        Node.Active = state != GoodOrderState.None;
        if (!Node.Active)
            return;

        (string sprite, _motion) = state switch
        {
            GoodOrderState.Award => (AwardSprite, Pulsing(picture, 1.2f)),
            GoodOrderState.Making => (MakingSprite, Turning(picture)),
            _ => (IdleSprite, Bobbing(picture)),
        };
        _image.Sprite = Art.Get(sprite);
    }

    private static Sequence Bobbing(Node picture) => Tweens.Sequence()
        .Append(picture.TweenLocalPositionY(Bob, 1).WithEase(Ease.InOutSine))
        .WithLoops(Tween.Forever, LoopMode.BackAndForth);
}
