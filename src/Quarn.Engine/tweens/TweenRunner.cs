namespace Quarn.Engine;

/// <summary>The run's live tweens, oldest first, and their index by id.</summary>
internal sealed class TweenRunner
{
    private static readonly PerRun<TweenRunner> Run = new(() => new TweenRunner());

    private readonly List<Tween> _tweens = [];
    private readonly Dictionary<string, Tween> _firstById = [];

    public static TweenRunner Current => Run.Value;

    /// <summary>
    /// Counts what may have cost a tween its target: a destruction, a new target or a new step. Until it changes, targets
    /// found alive are alive still, since nothing destroyed comes back.
    /// </summary>
    public long TargetChanges { get; private set; }

    /// <summary>Includes those that ended or joined a sequence since the last step.</summary>
    public List<Tween> All => _tweens;

    public void Add(Tween tween) => _tweens.Add(tween);

    public void NoteTargetChange() => TargetChanges++;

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
        // What a callback starts waits for the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            Tween tween = _tweens[i];
            try
            {
                if (tween.RunsAlone)
                    tween.Advance(seconds);
            }
            catch (Exception exception)
            {
                // Callbacks are guarded, so this is a getter or setter, which would fail again on every frame.
                tween.Kill();
                Log.Error(exception);
            }
        }

        _tweens.RemoveAll(static tween => !tween.RunsAlone);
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
}
