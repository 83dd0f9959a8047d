namespace Quarn.Engine;

/// <summary>One sine wave of a timbre: its pitch over the note's, its strength, and how fast it dies away, per second.</summary>
internal readonly record struct Overtone(float Ratio, float Strength, float Decay);

/// <summary>A timbre: overtones, or noise filtered around the note's pitch, under an attack and a release in seconds.</summary>
internal sealed record Instrument(float Attack, float Release, params Overtone[] Overtones)
{
    private static readonly Dictionary<string, Instrument> All = new()
    {
        ["pluck"] = new(0.003f, 0.35f, new(1, 1, 3.5f), new(2, 0.45f, 6), new(3, 0.22f, 9), new(4, 0.1f, 14), new(5, 0.05f, 20)),
        ["bell"] = new(0.002f, 0.9f, new(1, 1, 3), new(2, 0.3f, 4.5f), new(3.01f, 0.12f, 7), new(5.4f, 0.05f, 16)),
        ["marimba"] = new(0.002f, 0.3f, new(1, 1, 5.5f), new(4, 0.22f, 22), new(9.9f, 0.04f, 60)),
        ["wood"] = new(0.001f, 0.06f, new(1, 1, 45), new(2.4f, 0.45f, 75), new(3.9f, 0.2f, 120)),
        ["flute"] = new(0.05f, 0.18f, new(1, 0.8f, 0.4f), new(2, 0.18f, 0.8f), new(3, 0.07f, 1.2f)) { Vibrato = 0.004f },
        ["pad"] = new(0.45f, 0.7f, new(1, 0.5f, 0.1f), new(1.003f, 0.22f, 0.1f), new(1.996f, 0.16f, 0.3f), new(3, 0.04f, 0.5f)),
        ["bass"] = new(0.008f, 0.12f, new(1, 1, 2), new(2, 0.45f, 3.5f), new(3, 0.16f, 6)),
        ["pop"] = new(0.002f, 0.05f, new(1, 1, 22), new(2, 0.12f, 40)),
        ["sweep"] = new(0.02f, 0.1f, new(1, 0.8f, 1.5f), new(2, 0.1f, 3)),
        ["noise"] = new(0.004f, 0.06f) { NoiseDecay = 28 },
        ["wind"] = new(0.14f, 0.25f) { NoiseDecay = 2 },
    };

    /// <summary>How far the pitch wavers, as a share of it.</summary>
    public float Vibrato { get; private init; }

    /// <summary>For an instrument without overtones: how fast its noise dies away.</summary>
    public float NoiseDecay { get; private init; }

    public static Instrument? Named(string name) => All.GetValueOrDefault(name);
}
