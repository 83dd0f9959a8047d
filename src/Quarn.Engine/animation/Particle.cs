namespace Quarn.Engine;

/// <summary>A particle as it was born. Its state follows from its age, so it looks the same at any frame rate.</summary>
internal struct Particle
{
    private readonly ParticleStyle _style;
    private readonly Sprite _sprite;
    private readonly Color _color;
    private readonly Vector2 _velocity;
    private readonly double _birth;
    private readonly float _lifetime;
    private readonly float _size;
    private readonly float _rotation;
    private readonly float _spin;
    private readonly float _flutter;
    private KeptFit _kept;

    /// <param name="share">Where in the style's fan it heads, from 0 to 1.</param>
    public Particle(ParticleStyle style, double birth, float share)
    {
        Random random = Rng.Cosmetic;
        (float sin, float cos) = float.SinCos(float.DegreesToRadians(style.Direction + (share - 0.5f) * style.Spread));
        _style = style;
        _sprite = Art.Get(style.Sprites[random.Next(style.Sprites.Length)]);
        _color = style.Colors[random.Next(style.Colors.Length)];
        _velocity = new Vector2(cos, sin) * style.Speed.Pick();
        _birth = birth;
        _lifetime = style.Lifetime.Pick();
        _size = style.Size.Pick();
        _rotation = style.Rotation.Pick();
        _spin = style.Spin.Pick();
        _flutter = style.Flutter.Pick();
        Origin = PointIn(style.Shape, random) * style.Area / 2;
        Reach = _velocity.Length() * _lifetime + Math.Abs(style.Gravity) * _lifetime * _lifetime / 2
            + _size * style.SizeOverLife.Max();
    }

    public Vector2 Origin { get; set; }

    /// <summary>No part of it ever gets further than this from its origin.</summary>
    public float Reach { get; }

    public readonly bool IsGoneAt(double time) => time - _birth >= _lifetime;

    public void Draw(Painter painter, double time, Color tint, bool additive)
    {
        if (_sprite.IsBlank)
            return;
        float age = (float)(time - _birth);
        float life = age / _lifetime;
        float scale = _size / _sprite.Size.X * Along(_style.SizeOverLife, life);

        // Most particles do not turn over, and the cosine of no turn is exactly one.
        float width = _flutter == 0 ? scale : scale * float.CosPi(_flutter * age);
        Matrix3x2 placement = Matrix3x2.CreateScale(width, scale)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(_rotation + _spin * age));
        placement.Translation = PositionAt(age);

        Color color = tint * _color * Along(_style.ColorOverLife, life);
        painter.Additive = additive || _style.Additive;
        Color faded = color.WithAlpha(color.A * Along(_style.AlphaOverLife, life));
        painter.DrawSprite(_sprite, placement, faded, ref _kept);
    }

    // Called directly rather than through a blending delegate: three calls a particle a frame, which the compiler can inline.
    private static float Along(float[] stops, float share)
    {
        (int index, int next, float between) = Stop(stops.Length, share);
        return float.Lerp(stops[index], stops[next], between);
    }

    private static Color Along(Color[] stops, float share)
    {
        (int index, int next, float between) = Stop(stops.Length, share);
        return Color.Lerp(stops[index], stops[next], between);
    }

    /// <summary>The stops on either side of a share of the life, and how far it lies from the first to the second.</summary>
    private static (int Index, int Next, float Between) Stop(int count, float share)
    {
        float place = Math.Clamp(share, 0, 1) * (count - 1);
        int index = (int)place;
        return (index, Math.Min(index + 1, count - 1), place - index);
    }

    private static Vector2 PointIn(EmitShape shape, Random random)
    {
        if (shape == EmitShape.Box)
            return new Vector2(random.NextSingle(), random.NextSingle()) * 2 - Vector2.One;
        (float sin, float cos) = float.SinCosPi(2 * random.NextSingle());
        return new Vector2(cos, sin) * (shape == EmitShape.Ring ? 1 : MathF.Sqrt(random.NextSingle()));
    }

    private readonly Vector2 PositionAt(float age)
    {
        float drag = _style.Drag;
        float coasted = drag > 0 ? (1 - MathF.Exp(-drag * age)) / drag : age;
        float fallen = drag > 0 ? (age - coasted) / drag : age * age / 2;
        return Origin + _velocity * coasted - Vector2.UnitY * _style.Gravity * fallen;
    }
}
