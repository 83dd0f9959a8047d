namespace Quarn.Engine;

/// <summary>What a looping tween does at the end of a pass.</summary>
public enum LoopMode
{
    Restart,
    BackAndForth,
}

/// <summary>Something that plays out over frame time. It runs once made; <see cref="TweenSettings"/> sets it up.</summary>
public abstract partial class Tween : IWait
{
    /// <summary>The loop count of a tween that never ends by itself.</summary>
    public const int Forever = -1;

    private bool _ended;

    private protected Tween(float seconds)
    {
        PassLength = seconds > 0 ? seconds : 0;
        Runner = TweenRunner.Current;
        Runner.Add(this);
    }

    public string? Id { get; internal set; }

    /// <summary>The tween ends, without callbacks, when this is destroyed.</summary>
    public StageObject? Target
    {
        get;
        internal set
        {
            field = value;
            Runner.NoteTargetChange();
        }
    }

    /// <summary>Neither complete nor killed. True while paused.</summary>
    public bool Exists => !_ended && !HasLostTarget && Owner is not { _ended: true };

    public bool IsPlaying => Exists && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>The seconds of one pass.</summary>
    public float Duration => (float)PassLength;

    /// <summary>The seconds played so far, over all passes and the delay.</summary>
    public float Elapsed => (float)_elapsed;

    bool IWait.IsDone => !Exists;

    internal Ease Ease { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopMode LoopMode { get; set; }
    internal Action? PassCompleted { get; set; }
    internal Action? Completed { get; set; }

    /// <summary>The sequence that plays this tween as one of its steps.</summary>
    internal Sequence? Owner { get; set; }

    // Tweens that share an id are chained, so that one leaves its chain in constant time.
    internal Tween? NextWithId { get; set; }
    internal Tween? PreviousWithId { get; set; }

    internal bool RunsAlone => !_ended && Owner == null;

    private protected TweenRunner Runner { get; }

    internal virtual bool HasLostTarget => Target is { IsDestroyed: true };

    /// <summary>Ends the tween where it stands: no step or callback runs. A step ends with its sequence only.</summary>
    public void Kill()
    {
        if (!RunsAlone)
            return;
        _ended = true;
        TweenRunner.Current.SetId(this, null);
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;
}
