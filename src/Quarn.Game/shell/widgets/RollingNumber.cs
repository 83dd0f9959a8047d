/// <summary>Rolls a label to a new number, and pulses it on the way.</summary>
public sealed class RollingNumber(Label label, string rollID, string pulseID)
{
    public static readonly Color RestingColor = new(0.5f, 0.27f, 0.2f);

    private const float RollSeconds = 0.5f;
    private const float PulseSeconds = 0.15f;
    private const float PulseScale = 1.3f;

    private int _shown;

    public void Set(int number)
    {
        _shown = number;
        label.Text = $"{number}";
    }

    /// <summary>False if that number is on show already.</summary>
    public bool RollTo(int goal)
    {
        // Also when the goal is on show: a roll that is passing through it would otherwise carry on to a stale one.
        Tweens.Kill(rollID);
        int start = _shown;
        if (goal == start)
        {
            Rest();
            return false;
        }

        if (!Tweens.Exists(pulseID))
            Pulse();
        Tweens.Progress(share => Set((int)Math.Floor(((double)goal - start) * share + start)), RollSeconds)
            .OnComplete(Rest).WithId(rollID).WithTarget(label);
        return true;
    }

    private void Pulse() => Tweens.Sequence()
        .Append(label.Node.TweenScale(PulseScale, PulseSeconds)).Join(label.TweenColor(Color.White, PulseSeconds))
        .Append(label.Node.TweenScale(1, PulseSeconds)).Join(label.TweenColor(RestingColor, PulseSeconds))
        .WithLoops(Tween.Forever).WithId(pulseID);

    private void Rest()
    {
        Tweens.Kill(pulseID);
        label.Node.LocalScale = Vector2.One;
        label.Color = RestingColor;
    }
}
