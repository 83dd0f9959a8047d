/// <summary>The game's particle effects, each a few styles layered back to front. They are sized for a one-grid item.</summary>
public static class Effects
{
    private static readonly Color Gold = Color.Hex(0xffe27a);
    private static readonly Color Cream = Color.Hex(0xfff8dc);

    private static readonly ParticleStyle Twinkle = new("effects/sparkle")
    {
        Lifetime = (0.55f, 0.9f), Size = (20, 36), SizeOverLife = [0, 1, 0.75f, 0], AlphaOverLife = [1],
        Spin = (-50, 50), Colors = [Color.White, Cream, Gold],
    };

    private static readonly ParticleStyle Drifting = new("effects/leaf", "effects/petal")
    {
        Lifetime = (0.8f, 1.15f), Speed = (260, 440), Spread = 150, Gravity = 420, Drag = 3.5f,
        Size = (18, 26), Rotation = (0, 360), Spin = (-260, 260), Flutter = (0.5f, 2), AlphaOverLife = [1, 1, 1, 1, 0],
    };

    /// <summary>A flash, a ring, and stars and petals flung out.</summary>
    public static readonly ParticleStyle[] MergeBurst =
    [
        new("effects/glow") { Burst = 1, Lifetime = 0.45f, Size = 230, SizeOverLife = [0.5f, 1, 1], Colors = [Cream] },
        new("effects/rays") { Burst = 1, Lifetime = 0.5f, Size = 270, SizeOverLife = [0.4f, 1, 1], Spin = 60, Colors = [Gold] },
        new("effects/ring") { Burst = 1, Lifetime = 0.42f, Size = 200, SizeOverLife = [0.15f, 0.62f, 0.88f, 1] },
        Drifting with { Burst = 7 },
        new("effects/star")
        {
            Burst = 8, Lifetime = (0.55f, 0.75f), Speed = (420, 580), Gravity = 220, Drag = 5,
            Size = (24, 36), SizeOverLife = [0.4f, 1, 1, 0.8f, 0], AlphaOverLife = [1], Spin = (-320, 320),
        },
        Twinkle with { Burst = 9, Delay = 0.12f, Area = new(170, 140), Speed = (10, 40), Gravity = -50 },
    ];

    /// <summary>Endless glints over something precious or ready.</summary>
    public static readonly ParticleStyle[] SparkleLoop =
    [
        Twinkle with { Rate = 4.5f, Loop = true, Area = new(100, 100), Gravity = -30 },
    ];

    /// <summary>Endless light rising from something that is waking.</summary>
    public static readonly ParticleStyle[] Awakening =
    [
        new("effects/glow") { Rate = 1, Loop = true, Lifetime = 2, Size = 170, AlphaOverLife = [0, 0.5f, 0], Colors = [Gold] },
        Twinkle with { Rate = 9, Loop = true, Area = new(90, 70), Gravity = -160 },
    ];

    /// <summary>Glints left behind by something in flight; set <see cref="Particles.LeavesTrail"/>.</summary>
    public static readonly ParticleStyle[] Trail =
    [
        Twinkle with { Rate = 40, Loop = true, Area = new(22, 22), Lifetime = (0.3f, 0.5f), SizeOverLife = [0.9f, 0] },
    ];

    /// <summary>Rolls out along the ground where something lands or goes.</summary>
    public static readonly ParticleStyle[] DustPuff =
    [
        Dust(direction: 10), Dust(direction: 170), Dust(direction: 90) with { Burst = 3, Speed = (30, 90), Spread = 120 },
    ];

    /// <summary>A cloud coming apart.</summary>
    public static readonly ParticleStyle[] Uncover =
    [
        Dust(direction: 90) with { Burst = 5, Spread = 200, Size = (50, 80), Lifetime = (0.7f, 1.1f) },
        Twinkle with { Burst = 4, Delay = 0.2f, Area = new(120, 70), Gravity = -70 },
    ];

    /// <summary>Leaves and petals shaken loose.</summary>
    public static readonly ParticleStyle[] Leaves = [Drifting with { Burst = 8, Area = new(50, 30), Speed = (160, 320) }];

    /// <summary>A fountain of paper that flutters down over a dialog.</summary>
    public static readonly ParticleStyle[] Confetti =
    [
        new("effects/confetti")
        {
            Burst = 70, Rate = 120, Duration = 0.25f, Lifetime = (1.8f, 2.6f), Speed = (450, 1400), Spread = 110,
            Gravity = 520, Drag = 3, Size = (16, 26), Rotation = (0, 360), Spin = (-300, 300), Flutter = (2, 6),
            Colors = [Color.Hex(0xff6b6b), Color.Hex(0xffd23f), Color.Hex(0x7ee05a), Color.Hex(0x4db8ff), Color.Hex(0xc48bff)],
            AlphaOverLife = [1, 1, 1, 1, 1, 0],
        },
        Twinkle with { Rate = 14, Delay = 0.2f, Area = new(560, 420), Size = (28, 48) },
    ];

    /// <summary>Adds an effect that stays on a node of its own, in front of the items when it is in the world.</summary>
    public static Particles Attach(ParticleStyle[] effect, Node? parent, Vector2 localPosition = default) =>
        new Node("Effect", parent) { LocalPosition = localPosition }
            .Add(new Particles(effect) { SortingLayer = SortingLayer.Air });

    /// <summary>Plays an effect that removes itself when it is over.</summary>
    public static Particles Spawn(ParticleStyle[] effect, Node? parent, Vector2 localPosition = default)
    {
        Particles particles = Attach(effect, parent, localPosition);
        particles.DestroysWhenDone = true;
        return particles;
    }

    private static ParticleStyle Dust(float direction) => new("effects/puff")
    {
        Burst = 4, Area = new(40, 14), Lifetime = (0.45f, 0.7f), Speed = (120, 330), Direction = direction, Spread = 50,
        Drag = 5.5f, Gravity = -110, Size = (32, 50), SizeOverLife = [0.4f, 1, 0.9f, 0.3f], Spin = (-70, 70),
        AlphaOverLife = [1, 1, 0.9f, 0],
    };
}
