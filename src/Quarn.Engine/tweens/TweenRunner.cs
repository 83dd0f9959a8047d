namespace Quarn.Engine;

/// <summary>The run's live tweens, oldest first, and their index by id.</summary>
internal sealed class TweenRunner
{
    private const int FirstCapacity = 64;

    // Enough of a tween to hold its clock, its settings and its steps.
    private const int TweenLines = 4;

    private static readonly PerRun<TweenRunner> Run = new(() => new TweenRunner());

    private readonly List<Tween> _tweens = [];
    private readonly Dictionary<string, Tween> _firstById = [];

    // Beside each tween, in the same order: its clock while it rests, so that a resting tween is not touched at all.
    private Rest[] _rests = new Rest[FirstCapacity];

    // Whether a tween ended or joined a sequence since the list was last swept.
    private bool _someLeft;

    // Counts the steps begun; while one is under way, what starts waits for the next.
    private long _steps;
    private bool _isStepping;

    public static TweenRunner Current => Run.Value;

    /// <summary>
    /// Counts what may have cost a tween its target: a destruction, a new target or a new step. Until it changes, targets
    /// found alive are alive still, since nothing destroyed comes back.
    /// </summary>
    public long TargetChanges { get; private set; }

    /// <summary>The destructions among <see cref="TargetChanges"/>: only they can cost a tween left alone its target.</summary>
    public long Destructions { get; private set; }

    /// <summary>Includes those that ended or joined a sequence since the last step.</summary>
    public List<Tween> All => _tweens;

    public Bobs Bobs { get; } = new();

    /// <summary>Starts a bob, on the next step if one is under way.</summary>
    public void AddBob(RectNode node, float top, float bottom, float seconds) =>
        Bobs.Add(node, top, bottom, seconds, _isStepping ? _steps : -1);

    public void Add(Tween tween)
    {
        if (_tweens.Count == _rests.Length)
            Array.Resize(ref _rests, _rests.Length * 2);
        _rests[_tweens.Count] = default;
        _tweens.Add(tween);
        tween.IsListed = true;
    }

    /// <summary>Something was destroyed.</summary>
    public void NoteTargetChange()
    {
        TargetChanges++;
        Destructions++;
    }

    /// <summary>A tween was given a target or a step; it wakes itself to look at them.</summary>
    public void NoteTargetGiven() => TargetChanges++;

    /// <summary>A tween no longer runs alone, so the list must be swept.</summary>
    public void NoteLeft() => _someLeft = true;

    public Tween? FirstWithId(string? id) => id == null ? null : _firstById.GetValueOrDefault(id);

    public void SetId(Tween tween, string? id)
    {
        Unlink(tween);
        tween.Id = id;
        if (id == null)
            return;
        tween.NextWithId = FirstWithId(id);
        tween.NextWithId?.PreviousWithId = tween;
        _firstById[id] = tween;
    }

    public void Step(float seconds)
    {
        _steps++;
        _isStepping = true;
        try
        {
            StepTweens(seconds);
            Bobs.Step(seconds, _steps);
        }
        finally
        {
            _isStepping = false;
        }
    }

    private void StepTweens(float seconds)
    {
        // What a callback starts waits for the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            // Only a tween that plays is read; those that rest are passed over beside their clocks.
            int ahead = i + CacheHint.Ahead;
            if (ahead < count && !_rests[ahead].IsResting)
                CacheHint.Fetch(_tweens[ahead], TweenLines);
            ref Rest rest = ref _rests[i];
            if (rest.IsResting)
            {
                // The same sum as the tween's own clock would make, so that it wakes at exactly the same time.
                double elapsed = rest.Elapsed + seconds;
                if (elapsed < rest.Until && rest.Destructions == Destructions)
                {
                    rest.Elapsed = elapsed;
                    continue;
                }

                rest.IsResting = false;
                _tweens[i].Wake(rest.Elapsed);
            }

            Advance(i, seconds);
        }

        if (_someLeft)
            Sweep();
    }

    /// <summary>Hands a resting tween its clock back, before anything about it changes or is read.</summary>
    public void Wake(Tween tween)
    {
        ref Rest rest = ref _rests[IndexOfResting(tween)];
        rest.IsResting = false;
        tween.Wake(rest.Elapsed);
    }

    public double ElapsedOfResting(Tween tween) => _rests[IndexOfResting(tween)].Elapsed;

    private void Advance(int index, float seconds)
    {
        Tween tween = _tweens[index];
        if (!tween.RunsAlone)
            return;

        // Read before any callback of this frame, which may destroy a target that the tween has just found alive.
        (long targetChanges, long destructions) = (TargetChanges, Destructions);
        try
        {
            tween.Advance(seconds);
        }
        catch (Exception exception)
        {
            // Callbacks are guarded, so this is a getter or setter, which would fail again on every frame.
            tween.Kill();
            Log.Error(exception);
            return;
        }

        // A callback may have added tweens and so moved the rests.
        // A target given meanwhile has not been looked at yet.
        if (targetChanges == TargetChanges && tween.TryRest(index, out double elapsed, out double until))
            _rests[index] = new Rest { IsResting = true, Elapsed = elapsed, Until = until, Destructions = destructions };
    }

    // A tween rests where it was last seen or, after sweeps, further up the list.
    private int IndexOfResting(Tween tween)
    {
        for (int i = Math.Min(tween.RestIndex, _tweens.Count - 1); i >= 0; i--)
        {
            if (ReferenceEquals(_tweens[i], tween))
                return i;
        }

        throw new InvalidOperationException("A resting tween is not in its runner's list.");
    }

    private void Sweep()
    {
        _someLeft = false;
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            Tween tween = _tweens[i];
            if (!tween.RunsAlone)
            {
                tween.IsListed = false;
                continue;
            }

            _tweens[kept] = tween;
            _rests[kept++] = _rests[i];
        }

        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private void Unlink(Tween tween)
    {
        if (tween.Id == null)
            return;
        tween.NextWithId?.PreviousWithId = tween.PreviousWithId;
        if (tween.PreviousWithId != null)
            tween.PreviousWithId.NextWithId = tween.NextWithId;
        else if (tween.NextWithId != null)
            _firstById[tween.Id] = tween.NextWithId;
        else
            _firstById.Remove(tween.Id);
        tween.NextWithId = tween.PreviousWithId = null;
    }

    /// <summary>A tween that has nothing to play before its clock reaches <see cref="Until"/>.</summary>
    private struct Rest
    {
        public bool IsResting;
        public double Elapsed;
        public double Until;

        // The destructions when the tween last found its targets alive; any since must wake it to look again.
        public long Destructions;
    }
}
