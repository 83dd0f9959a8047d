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

    // While it rests, its runner keeps its clock.
    private bool _isResting;

    // The runner's count of target changes when the target was last found alive.
    private long _targetAliveAt = -1;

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
            Runner.NoteTargetGiven();

            // Whatever plays this must look at the new target.
            for (Tween? tween = this; tween != null; tween = tween.Owner)
                tween.Unsettle();
        }
    }

    /// <summary>Neither complete nor killed. True while paused.</summary>
    public bool Exists => !_ended && !HasLostTarget && Owner is not { _ended: true };

    public bool IsPlaying => Exists && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>The seconds of one pass.</summary>
    public float Duration => (float)PassLength;

    /// <summary>The seconds played so far, over all passes and the delay.</summary>
    public float Elapsed => (float)(_isResting ? Runner.ElapsedOfResting(this) : _elapsed);

    bool IWait.IsDone => !Exists;

    internal Ease Ease
    {
        get;
        set
        {
            Unsettle();
            field = value;
        }
    }

    internal float Delay
    {
        get;
        set
        {
            Unsettle();
            field = value;
        }
    }

    internal int Loops
    {
        get;
        set
        {
            Unsettle();
            field = value;
        }
    } = 1;

    internal LoopMode LoopMode
    {
        get;
        set
        {
            Unsettle();
            field = value;
        }
    }

    internal Action? PassCompleted { get; set; }
    internal Action? Completed { get; set; }

    /// <summary>The sequence that plays this tween as one of its steps.</summary>
    internal Sequence? Owner
    {
        get;
        set
        {
            Unsettle();
            field = value;
            Runner.NoteLeft();
        }
    }

    /// <summary>Where the runner last put it to rest.</summary>
    internal int RestIndex { get; private set; }

    // Tweens that share an id are chained, so that one leaves its chain in constant time.
    internal Tween? NextWithId { get; set; }
    internal Tween? PreviousWithId { get; set; }

    internal bool RunsAlone => !_ended && Owner == null;

    /// <summary>Whether its runner's list holds it: one that has ended stays there until the list is next swept.</summary>
    internal bool IsListed { get; set; }

    private protected TweenRunner Runner { get; }

    internal virtual bool HasLostTarget
    {
        get
        {
            // Asked every frame that the tween plays: its target is read again only after something that may have cost it.
            long changes = Runner.TargetChanges;
            if (_targetAliveAt == changes)
                return false;
            if (Target is { IsDestroyed: true })
                return true;
            _targetAliveAt = changes;
            return false;
        }
    }

    /// <summary>Ends the tween where it stands: no step or callback runs. A step ends with its sequence only.</summary>
    public void Kill()
    {
        if (!RunsAlone)
            return;
        Unsettle();
        _ended = true;
        Runner.NoteLeft();
        TweenRunner.Current.SetId(this, null);
    }

    /// <summary>
    /// Plays again from the very start, as it did when it was made: its values are read again as it begins, and one that
    /// has ended or been killed runs again, without its id. Something that plays every few seconds keeps its tween and
    /// restarts it rather than making a new one.
    /// </summary>
    public void Restart()
    {
        if (Owner != null)
            throw new InvalidOperationException("A step restarts with its sequence.");
        Unsettle();
        ResetPlayback();
        IsPaused = false;
        _ended = false;
        if (!IsListed)
            Runner.Add(this);
    }

    public void Pause()
    {
        Unsettle();
        IsPaused = true;
    }

    public void Resume()
    {
        Unsettle();
        IsPaused = false;
    }

    /// <summary>Rests until the clock nears the next moment with something to play, if that is not this frame.</summary>
    internal bool TryRest(int index, out double elapsed, out double until)
    {
        (elapsed, until) = (_elapsed, RunsAlone && !IsPaused ? QuietUntil : 0);
        if (until <= elapsed)
            return false;
        _isResting = true;
        RestIndex = index;
        return true;
    }

    internal void Wake(double elapsed)
    {
        _elapsed = elapsed;
        _isResting = false;
    }

    /// <summary>Anything that changes how the tween plays takes it out of its rest first.</summary>
    private protected void Unsettle()
    {
        if (_isResting)
            Runner.Wake(this);
    }
}
