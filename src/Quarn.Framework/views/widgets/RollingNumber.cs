/// <summary>Rolls a label to a new number, and pulses it on the way if it has an id for that.</summary>
public sealed class RollingNumber(Label label, string rollID, string? pulseID, string prefix = "")
{
    public static readonly Color RestingColor = new(0.5f, 0.27f, 0.2f);

    private const float RollSeconds = 0.5f;
    private const float PulseSeconds = 0.15f;
    private const float PulseScale = 1.3f;

    public int Shown { get; private set; }

    public void Set(int number)
    {
        Shown = number;
        label.Text = $"{prefix}{number}";
    }

    /// <summary>Shows a number at once, ending any roll.</summary>
    public void JumpTo(int number)
    {
        Set(number);
        RollTo(number);
    }

    /// <summary>False if that number is on show already.</summary>
    public bool RollTo(int goal)
    {
        // Also when the goal is on show: a roll that is passing through it would otherwise carry on to a stale one.
        Tweens.Kill(rollID);
        int start = Shown;
        if (goal == start)
        {
            Rest();
            return false;
        }

        if (pulseID != null && !Tweens.Exists(pulseID))
            Pulse(pulseID);
        Tweens.Progress(share => Set((int)Math.Floor(((double)goal - start) * share + start)), RollSeconds)
            .OnComplete(Rest).WithId(rollID).WithTarget(label);
        return true;
    }

    private void Pulse(string id) => Tweens.Sequence()
        .Append(label.Node.TweenScale(PulseScale, PulseSeconds)).Join(label.TweenColor(Color.White, PulseSeconds))
        .Append(label.Node.TweenScale(1, PulseSeconds)).Join(label.TweenColor(RestingColor, PulseSeconds))
        .WithLoops(Tween.Forever).WithId(id);

    private void Rest()
    {
        if (pulseID != null)
            Tweens.Kill(pulseID);
        label.Node.LocalScale = Vector2.One;
        label.Color = RestingColor;
    }
}
