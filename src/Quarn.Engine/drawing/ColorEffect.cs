namespace Quarn.Engine;

/// <summary>A change to a picture's colours, made before its tint. The default changes nothing.</summary>
public readonly record struct ColorEffect
{
    private const float Steps = 32;
    private const float HueStep = 3;

    private static readonly Vector3 Luminance = new(0.2126f, 0.7152f, 0.0722f);

    // Kept as differences from 1, so that the default value is neutral.
    private readonly float _extraBrightness;
    private readonly float _extraSaturation;

    public static ColorEffect None => default;

    public static ColorEffect AllGrey => new() { Grey = 1 };

    public static ColorEffect AllWhite => new() { White = 1 };

    /// <summary>A factor: 1 changes nothing.</summary>
    public float Brightness { get => _extraBrightness + 1; init => _extraBrightness = value - 1; }

    /// <summary>A factor: 1 changes nothing, 0 is grey.</summary>
    public float Saturation { get => _extraSaturation + 1; init => _extraSaturation = value - 1; }

    /// <summary>A turn of the colour wheel in degrees: 120 makes red green.</summary>
    public float Hue { get; init; }

    /// <summary>How far towards grey, from 0 to 1.</summary>
    public float Grey { get; init; }

    /// <summary>How far towards a white silhouette, from 0 to 1.</summary>
    public float White { get; init; }

    /// <summary>Added to red, green and blue.</summary>
    public Vector3 Shift { get; init; }

    // Asked several times for every sprite of every frame, and the generated comparison is slow.
    public bool Equals(ColorEffect other) =>
        _extraBrightness == other._extraBrightness && _extraSaturation == other._extraSaturation
        && Hue == other.Hue && Grey == other.Grey && White == other.White && Shift == other.Shift;

    public override int GetHashCode() => HashCode.Combine(_extraBrightness, _extraSaturation, Hue, Grey, White, Shift);

    /// <summary>Effects are baked into the atlas so that they batch; rounding keeps a tweened one to a few copies.</summary>
    internal ColorEffect Rounded() => new()
    {
        Brightness = Round(Brightness),
        Saturation = Round(Saturation * (1 - Grey)),
        Hue = MathF.Round(Hue % 360 / HueStep) * HueStep,
        White = Round(White),
        Shift = Vector3.Round(Shift * Steps) / Steps,
    };

    /// <summary>The effect on one plain colour.</summary>
    public Color Apply(Color color)
    {
        Vector3 rgb = Mix(new Vector3(color.R, color.G, color.B)) + Offset;
        return new Color(rgb.X, rgb.Y, rgb.Z, color.A);
    }

    internal float[] ToMatrix()
    {
        (Vector3 r, Vector3 g, Vector3 b, Vector3 add) = (Mix(Vector3.UnitX), Mix(Vector3.UnitY), Mix(Vector3.UnitZ), Offset);
        return [r.X, g.X, b.X, 0, add.X, r.Y, g.Y, b.Y, 0, add.Y, r.Z, g.Z, b.Z, 0, add.Z, 0, 0, 0, 1, 0];
    }

    private Vector3 Offset => Vector3.Lerp(Shift, Vector3.One, White);

    private static float Round(float value) => MathF.Round(value * Steps) / Steps;

    private Vector3 Mix(Vector3 rgb)
    {
        rgb = Vector3.Transform(rgb, Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.One), float.DegreesToRadians(Hue)));
        rgb = Vector3.Lerp(new Vector3(Vector3.Dot(rgb, Luminance)), rgb, Saturation * (1 - Grey));
        return rgb * Brightness * (1 - White);
    }
}
