/// <summary>The burst over a decoration whose repair has ended; the area removes it when the new look stands.</summary>
public sealed class RepairEffect : Component
{
    public const string Template = "Prefabs/ElvesHouse/UI/ElvesDecorationRepaireSucc";

    private const string BurstArt = DecorationFigures.ArtFolder + "repair-burst";
    private const float GrowSeconds = 0.5f;
    /// <summary>
    /// Measured from the start of the sequence: growth ends at 0.5, the fade runs from 1 to 1.6,
    /// and the turn lasts until 3, so the picture is already invisible while it still spins.
    /// </summary>
    private const float FadeAt = 1;
    private const float FadeSeconds = 0.6f;
    private const float SpinSeconds = 3;

    private Node _burst = null!;
    private SpriteRenderer _picture = null!;

    [Template(Template)]
    private static Node Create()
    {
        var root = new Node("ElvesDecorationRepaireSucc");
        var effect = root.Add(new RepairEffect());
        effect._burst = new Node("Burst", root) { LocalScale = Vector2.Zero };
        effect._picture = effect._burst.Add(MapLook.Sprite(BurstArt, MapLook.AirLayer, MapLook.EffectOrder));
        // Both effects hang on the root and not on the burst node, so its scaling and turning do
        // not affect them.
        Effects.Attach(Effects.MergeBurst, root);
        Effects.Attach(Effects.SparkleLoop, root);
        return root;
    }

    /// <summary>
    /// Join starts the turn together with the growth, while Insert places the fade at an absolute
    /// time instead of after the previous step.
    /// </summary>
    protected override void OnFirstFrame() => Tweens.Sequence()
        .Append(_burst.TweenScale(Vector2.One, GrowSeconds).WithEase(Ease.OutBack))
        .Join(_burst.TweenRotation(-360, SpinSeconds).WithEase(Ease.Linear))
        .Insert(FadeAt, _picture.TweenAlpha(0, FadeSeconds))
        .WithTarget(_burst);
}
