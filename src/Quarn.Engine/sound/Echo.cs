namespace Quarn.Engine;

/// <summary>Repeats that pass from side to side, each quieter and duller than the last.</summary>
internal readonly record struct Echo(float Delay, float Amount)
{
    private const float Inaudible = 0.01f;
    private const float Brightness = 0.35f;

    /// <summary>The seconds until the repeats have died away.</summary>
    public float Tail => Amount > 0 ? Delay * MathF.Ceiling(MathF.Log(Inaudible, Amount)) : 0;

    /// <summary>Adds the echo to stereo samples. In a loop, the end echoes into the start.</summary>
    public void Apply(float[] samples, bool loops)
    {
        if (Amount == 0)
            return;
        int frames = samples.Length / Mixer.Channels;
        var line = new Vector2[(int)(Delay * Mixer.SampleRate)];
        Vector2 dulled = default;
        int leadIn = loops ? Math.Min(frames, (int)(2 * Tail * Mixer.SampleRate)) : 0;
        for (int i = 0; i < leadIn + frames; i++)
        {
            int at = (i - leadIn + frames) % frames * Mixer.Channels;
            ref Vector2 delayed = ref line[i % line.Length];
            dulled = Vector2.Lerp(dulled, delayed * Amount, Brightness);
            delayed = new Vector2(dulled.Y + (samples[at] + samples[at + 1]) / 2, dulled.X);
            if (i < leadIn)
                continue;
            samples[at] += dulled.X;
            samples[at + 1] += dulled.Y;
        }
    }
}
