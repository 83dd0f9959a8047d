/// <summary>The house's shared bits of motion.</summary>
public static class HouseMotion
{
    private const float PulseStepSeconds = 0.2f;
    private static readonly float[] PulseScales = [1.2f, 0.9f, 1.1f, 0.95f, 1.05f, 1];

    /// <summary>A springy pulse from scale 1: the answer to a tap.</summary>
    public static Sequence Pulse(this Node node)
    {
        Sequence pulse = Tweens.Sequence();
        foreach (float scale in PulseScales)
            pulse.Append(node.TweenScale(scale, PulseStepSeconds));
        return pulse;
    }
}
