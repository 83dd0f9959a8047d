namespace Quarn.Engine;

public sealed partial class Puppet
{
    private const float BlendSeconds = 0.12f;
    private const float Tolerance = 1e-5f;

    private readonly List<(Clip Clip, bool Loop)> _queue = [];
    private Clip? _clip;
    private float _time;
    private int _nextEvent;

    // Counts changes of course, so that a frame can tell when a handler has played something else.
    private int _course;

    // The pose that was left behind, which fades into the new clip.
    private Clip? _leftClip;
    private float _leftTime;
    private float _blendLeft;

    /// <summary>With the clip's name, as are the next three.</summary>
    public Signal<string> Started { get; } = new();

    /// <summary>A clip reached its end: once, or on every loop.</summary>
    public Signal<string> Completed { get; } = new();

    /// <summary>A clip was replaced or stopped while it played.</summary>
    public Signal<string> Interrupted { get; } = new();

    /// <summary>A clip is no longer the current one.</summary>
    public Signal<string> Ended { get; } = new();

    /// <summary>With the name of an event of the clip.</summary>
    public Signal<string> EventReached { get; } = new();

    /// <summary>The current clip, also once it has finished and holds its last pose; empty at rest.</summary>
    public string ClipName => _clip?.Name ?? "";

    public bool IsPlaying { get; private set; }

    public bool Loops { get; private set; }

    /// <summary>The speed; 0 freezes the clip.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>How far the clip has got, from 0 to 1. Setting it raises no event for what is skipped.</summary>
    public float NormalizedTime
    {
        get => _clip == null ? 0 : _time / _clip.Length;
        set
        {
            _time = Math.Clamp(value, 0, 1) * (_clip?.Length ?? 0);
            _course++;
            _nextEvent = 0;
            while (_nextEvent < _clip?.Events.Length && _clip.Events[_nextEvent].Time < _time)
                _nextEvent++;
        }
    }

    public bool HasClip(string name) => _rig?.Clips.ContainsKey(name) ?? false;

    /// <summary>In seconds; 0 for an unknown clip.</summary>
    public float LengthOf(string name) => _rig?.Clips.GetValueOrDefault(name)?.Length ?? 0;

    /// <summary>Plays a clip from its start, dropping the queue. An empty name stops.</summary>
    public Puppet Play(string? name, bool loop = false)
    {
        _queue.Clear();
        Switch(string.IsNullOrEmpty(name) ? null : Find(name), loop);
        return this;
    }

    /// <summary>Plays a clip when those before it have each reached their end.</summary>
    public Puppet Queue(string name, bool loop = false)
    {
        if (!IsPlaying && _queue.Count == 0)
            return Play(name, loop);
        if (Find(name) is { } clip)
            _queue.Add((clip, loop));
        return this;
    }

    /// <summary>Stands still at a share of a clip, as a gauge does.</summary>
    public void Hold(string name, float normalizedTime)
    {
        if (ClipName != name)
            Play(name);
        IsPlaying = false;
        NormalizedTime = normalizedTime;
    }

    /// <summary>Returns to the picture as it was drawn.</summary>
    public void Stop() => Play(null);

    protected internal override void OnLateFrame()
    {
        _blendLeft = Math.Max(0, _blendLeft - Time.Delta);
        float seconds = Time.Delta * TimeScale;
        while (seconds > 0 && IsPlaying && IsRunning)
            seconds = PlayToEnd(_clip!, seconds);
    }

    /// <summary>Plays no further than the clip's end, and returns the time left over for what follows.</summary>
    private float PlayToEnd(Clip clip, float seconds)
    {
        int course = _course;
        float over = _time + seconds - clip.Length;
        _time = over >= -Tolerance ? clip.Length : _time + seconds;
        while (_nextEvent < clip.Events.Length && clip.Events[_nextEvent].Time <= _time)
        {
            EventReached.Raise(clip.Events[_nextEvent++].Name);
            if (_course != course || !this.IsAlive())
                return 0;
        }

        if (_time < clip.Length)
            return 0;
        IsPlaying = Loops && _queue.Count == 0;
        if (IsPlaying)
            (_time, _nextEvent) = (0, 0);
        Completed.Raise(clip.Name);
        if (_course != course)
            return 0;

        if (!IsPlaying && _queue is [var next, ..])
        {
            _queue.RemoveAt(0);
            Switch(next.Clip, next.Loop);
        }

        return over;
    }

    private void Switch(Clip? clip, bool loop)
    {
        bool interrupts = IsPlaying;
        (_leftClip, _leftTime) = (_clip, _time);
        _blendLeft = interrupts ? BlendSeconds : 0;
        (_clip, Loops, IsPlaying) = (clip, loop, clip != null);
        NormalizedTime = 0;
        if (_leftClip is { } left)
        {
            if (interrupts)
                Interrupted.Raise(left.Name);
            Ended.Raise(left.Name);
        }

        if (clip != null)
            Started.Raise(clip.Name);
    }

    private Clip? Find(string name)
    {
        Clip? clip = _rig?.Clips.GetValueOrDefault(name);
        if (clip == null)
            Log.Error($"{_rig?.File ?? Node.Path}: there is no clip \"{name}\"");
        return clip;
    }

    /// <summary>From the node's space to the picture's pixels, as the clip holds the whole picture now.</summary>
    internal bool TryToPicture(Vector2 point, out Vector2 pixel)
    {
        bool invertible = Matrix3x2.Invert(PoseOf(Rig.Whole).Around(Vector2.Zero) * ToUnits, out Matrix3x2 toPicture);
        pixel = Vector2.Transform(point, toPicture);
        return invertible;
    }

    private Pose PoseOf(int part)
    {
        Pose pose = _clip?.PoseOf(part, _time) ?? Pose.Rest;
        return _blendLeft > 0 ? Pose.Lerp(pose, _leftClip!.PoseOf(part, _leftTime), _blendLeft / BlendSeconds) : pose;
    }
}
