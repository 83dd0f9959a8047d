public static partial class Theme
{
    private const float FullTurn = 360;

    /// <summary>Swells or shrinks to a scale and back, without end: for something that waits to be claimed.</summary>
    public static Sequence Throb(this Node node, float scale) => Tweens.Sequence()
        .Append(node.TweenScale(scale, 0.5f).WithEase(Ease.Linear))
        .Wait(0.1f)
        .WithLoops(Tween.Forever, LoopMode.BackAndForth);

    /// <summary>
    /// Turns clockwise at an even pace, without end: full turns from the angle it stands at, so each loop ends where the next
    /// begins even for a node that was left turned.
    /// </summary>
    public static ValueTween<float> Spin(this Node node, float secondsPerTurn) =>
        node.TweenRotation(node.LocalRotation - FullTurn, secondsPerTurn).WithEase(Ease.Linear).WithLoops(Tween.Forever);
}
