using System.Buffers;

namespace Quarn.Engine;

/// <summary>An emitter of one or more styles of particle. It starts when enabled, and ends unless it loops.</summary>
public sealed partial class Particles : Drawable
{
    private const int MaxCount = 1024;
    private const int FirstCapacity = 16;

    private static readonly Matrix3x2 ToUnits = Matrix3x2.CreateScale(1 / Screen.PixelsPerUnit);

    [NotCloned] private Particle[]? _particles;
    [NotCloned] private bool _emitting;
    private double _time;
    private Rect _bounds;
    private Vector2 _lastPosition;

    public Particles(params ParticleStyle[] styles) => Styles = styles;

    public ParticleStyle[] Styles { get; }

    /// <summary>Clear it to play looping styles only once.</summary>
    public bool MayLoop { get; set; } = true;

    public bool PlaysWhenEnabled { get; init; } = true;

    /// <summary>Destroys the node once it has stopped.</summary>
    public bool DestroysWhenDone { get; set; }

    /// <summary>Particles stay where they were born when the node moves on.</summary>
    public bool LeavesTrail { get; set; }

    /// <summary>Nothing is drawn outside this rectangle of the world.</summary>
    public Rect? ClipArea { get; set; }

    /// <summary>Emission is over and the last particle has gone. Not raised for being disabled.</summary>
    public Signal Stopped { get; } = new();

    [field: NotCloned]
    public bool IsPlaying { get; private set; }

    [field: NotCloned]
    public int Count { get; private set; }

    public override Rect Bounds => Count == 0 ? default : _bounds.Transform(ToUnits);

    /// <summary>Starts over from time zero.</summary>
    public void Play()
    {
        Clear();
        _time = 0;
        IsPlaying = _emitting = true;
    }

    /// <summary>Ends the emission; what is in the air lives out its time.</summary>
    public void Stop() => _emitting = false;

    /// <summary>Removes what is in the air.</summary>
    public void Clear()
    {
        if (_particles != null)
            ArrayPool<Particle>.Shared.Return(_particles, clearArray: true);
        _particles = null;
        Count = 0;
    }

    public override void Draw(Painter painter)
    {
        Matrix3x2 transform = painter.Transform;
        if (ClipArea is { } area)
        {
            painter.Transform = Matrix3x2.Identity;
            painter.PushClip(area);
        }

        painter.Transform = ToUnits * transform;
        foreach (ref Particle particle in _particles.AsSpan(0, Count))
            particle.Draw(painter, _time, Color, Additive);
        if (ClipArea != null)
            painter.PopClip();
    }

    protected internal override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected internal override void OnDisabled()
    {
        Clear();
        IsPlaying = _emitting = false;
    }

    protected internal override void OnLateFrame()
    {
        if (!IsPlaying)
            return;
        double from = _time;
        _time += Time.Delta;
        Age();
        if (_emitting)
            _emitting = Emit(from, _time);
        if (_emitting || Count > 0)
            return;

        Clear();
        IsPlaying = false;
        Stopped.Raise();
        if (DestroysWhenDone && !IsPlaying)
            Node.DestroyLater();
    }

    private void Age()
    {
        Vector2 shift = Vector2.Zero;
        if (LeavesTrail)
        {
            shift = Node.ToLocal(_lastPosition) * Screen.PixelsPerUnit / UnitScale;
            _lastPosition = Node.Position;
        }

        // Those still in the air close up in place; most stay where they were, and are not copied onto themselves.
        Span<Particle> particles = _particles.AsSpan(0, Count);
        int kept = 0;
        for (int i = 0; i < particles.Length; i++)
        {
            ref Particle particle = ref particles[i];
            particle.Origin += shift;
            if (particle.IsGoneAt(_time))
                continue;
            WidenBounds(particle, kept);
            if (kept != i)
                particles[kept] = particle;
            kept++;
        }

        Count = kept;
    }

    private void Keep(in Particle particle)
    {
        if (particle.IsGoneAt(_time) || Count == MaxCount)
            return;
        if (_particles == null || Count == _particles.Length)
            Grow();
        WidenBounds(particle, Count);
        _particles![Count++] = particle;
    }

    /// <summary>Widens the bounds to what the particle may reach, as the one at this place in the list.</summary>
    private void WidenBounds(in Particle particle, int place)
    {
        var reach = Rect.Around(particle.Origin, new Vector2(2 * particle.Reach));
        _bounds = place == 0 ? reach : _bounds.Union(reach);
    }

    private void Grow()
    {
        int count = Count;
        Particle[] larger = ArrayPool<Particle>.Shared.Rent(Math.Max(FirstCapacity, 2 * count));
        _particles.AsSpan(0, count).CopyTo(larger);
        Clear();
        (_particles, Count) = (larger, count);
    }
}
