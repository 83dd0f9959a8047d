namespace Quarn.Engine;

/// <summary>A range that each particle draws its own value from. A single number converts to one.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Pick() => float.Lerp(Min, Max, Rng.Cosmetic.NextSingle());
}

/// <summary>The area in which particles are born.</summary>
public enum EmitShape
{
    Ellipse,
    Ring,
    Box,
}

/// <summary>One kind of particle and how it is emitted. Lengths are design pixels, angles degrees, and times seconds.</summary>
/// <param name="Sprites">Each particle takes one at random.</param>
public sealed record ParticleStyle(params string[] Sprites)
{
    /// <summary>How many appear at once, at the start of each loop.</summary>
    public int Burst { get; init; }

    /// <summary>How many appear each second, for the duration.</summary>
    public float Rate { get; init; }

    public float Delay { get; init; }

    public float Duration { get; init; } = 1;

    public bool Loop { get; init; }

    public EmitShape Shape { get; init; }

    /// <summary>The width and height of the shape that particles appear in.</summary>
    public Vector2 Area { get; init; }

    public Between Lifetime { get; init; } = 1;

    public Between Speed { get; init; }

    /// <summary>Anticlockwise from the right.</summary>
    public float Direction { get; init; } = 90;

    /// <summary>The width of the fan around the direction. A burst shares it out evenly.</summary>
    public float Spread { get; init; } = 360;

    /// <summary>Downward; a negative one lifts.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast speed is lost: a particle coasts for its speed divided by this.</summary>
    public float Drag { get; init; }

    public Between Rotation { get; init; }

    public Between Spin { get; init; }

    /// <summary>How often a second it turns over, as falling paper does.</summary>
    public Between Flutter { get; init; }

    /// <summary>The sprite's width.</summary>
    public Between Size { get; init; } = 24;

    /// <summary>Factors of the size, spaced evenly over a particle's life.</summary>
    public float[] SizeOverLife { get; init; } = [1];

    /// <summary>Each particle takes one at random.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>Tints, spaced evenly over a particle's life.</summary>
    public Color[] ColorOverLife { get; init; } = [Color.White];

    public float[] AlphaOverLife { get; init; } = [1, 1, 0];

    public bool Additive { get; init; }
}
