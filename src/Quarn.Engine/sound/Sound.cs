namespace Quarn.Engine;

/// <summary>A piece of music or an effect. Its samples are made in the background, and only for a device.</summary>
public sealed class Sound
{
    private readonly Score _score;
    private Task<short[]>? _samples;

    internal Sound(string name, Score score)
    {
        Name = name;
        _score = score;
    }

    /// <summary>The path under content/sound, without the extension.</summary>
    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)_score.Length;

    /// <summary>Stereo at the mixer's rate. The first call starts the synthesis.</summary>
    internal Task<short[]> GetSamples() => _samples ??= Task.Run(() => Synthesizer.Render(_score));
}
