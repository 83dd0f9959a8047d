namespace Quarn.Engine;

/// <summary>Sums what is sounding. The main loop feeds it while the audio device pulls from it on a thread of its own.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private const int MaxEffects = 24;
    private const float LimiterKnee = 0.7f;
    private const float LimiterRecovery = 1 - 1 / (0.15f * SampleRate);

    private readonly Lock _lock = new();
    private readonly List<MixerVoice> _effects = [];
    private readonly List<MixerVoice> _tracks = [];
    private MixerVoice? _music;
    private bool _suspended;
    private float _loudness;

    /// <summary>Fills a buffer with the next samples, left and right in turn, each between -1 and 1.</summary>
    public void Read(Span<float> buffer)
    {
        buffer.Clear();
        lock (_lock)
        {
            Mix(_tracks, buffer);
            Mix(_effects, buffer);
            Limit(buffer);
        }
    }

    /// <summary>Holds every sound where it is, as frame time is held while the window is minimised.</summary>
    internal void Suspend(bool suspended)
    {
        lock (_lock)
            _suspended = suspended;
    }

    internal void PlayEffect(Task<short[]> samples, float volume)
    {
        lock (_lock)
        {
            // In a din, one more is not missed.
            if (_effects.Count < MaxEffects)
                _effects.Add(new MixerVoice(samples, volume));
        }
    }

    internal void StopEffects()
    {
        lock (_lock)
            _effects.ForEach(static effect => effect.Stop());
    }

    internal void SetMusic(Task<short[]>? samples)
    {
        lock (_lock)
        {
            _music?.Stop();
            _music = samples == null ? null : new MixerVoice(samples, 0);
            if (_music != null)
                _tracks.Add(_music);
        }
    }

    internal void AdjustMusic(float volume, bool loops, bool paused)
    {
        lock (_lock)
        {
            _music?.Volume = volume;
            _music?.Loops = loops;
            _music?.IsPaused = paused;
        }
    }

    private void Mix(List<MixerVoice> voices, Span<float> buffer)
    {
        foreach (MixerVoice voice in voices)
            voice.AddTo(buffer, _suspended);
        voices.RemoveAll(static voice => voice.IsOver);
    }

    // Turns everything down at once when a peak passes the knee, and back up slowly.
    private void Limit(Span<float> buffer)
    {
        const float Headroom = 1 - LimiterKnee;
        foreach (ref float sample in buffer)
        {
            _loudness = Math.Max(Math.Abs(sample), Math.Max(LimiterKnee, _loudness * LimiterRecovery));
            if (_loudness > LimiterKnee)
                sample = sample / _loudness * (LimiterKnee + Headroom * MathF.Tanh((_loudness - LimiterKnee) / Headroom));
        }
    }
}
