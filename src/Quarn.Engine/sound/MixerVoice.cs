/*
 * Adds one sound's samples to the mixer's buffer, a left and right pair at a time. The position
 * advances only in that loop, so a sound starts at its first sample however late its synthesis
 * ends, and resumes from a pause where it stopped. A stop lets a rendered sound fade out before it
 * is over.
 */
namespace Quarn.Engine;

/// <summary>One sound being played. It waits for its samples, and glides to each new volume so that nothing clicks.</summary>
internal sealed class MixerVoice(Task<short[]> synthesis, float volume)
{
    /// <summary>
    /// A full swing between 0 and 1 takes 882 frames, or 20 ms.
    /// </summary>
    private const float GlidePerFrame = 1 / (0.02f * Mixer.SampleRate);

    private float _gain = volume;
    private int _position;
    private bool _stopping;

    public float Volume { get; set; } = volume;

    public bool Loops { get; set; }

    public bool IsPaused { get; set; }

    public bool IsOver { get; private set; }

    public void Stop() => _stopping = true;

    public void AddTo(Span<float> buffer, bool suspended)
    {
        if (!synthesis.IsCompletedSuccessfully)
        {
            IsOver = _stopping || synthesis.IsFaulted;
            return;
        }

        short[] samples = synthesis.Result;
        bool halting = _stopping || IsPaused || suspended;
        float goal = halting ? 0 : Volume;
        for (int i = 0; i + 1 < buffer.Length && !IsOver && !(halting && _gain == 0); i += Mixer.Channels)
        {
            // Clamping to the goal lands on exactly 0, which the equality tests on the gain rely
            // on.
            _gain = _gain < goal ? Math.Min(goal, _gain + GlidePerFrame) : Math.Max(goal, _gain - GlidePerFrame);
            buffer[i] += samples[_position++] * _gain / short.MaxValue;
            buffer[i + 1] += samples[_position++] * _gain / short.MaxValue;
            if (_position == samples.Length)
                (_position, IsOver) = (0, !Loops);
        }

        IsOver |= _stopping && _gain == 0;
    }
}
