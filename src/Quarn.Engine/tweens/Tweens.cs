namespace Quarn.Engine;

/// <summary>Starts tweens and timers, and finds them again by id.</summary>
public static class Tweens
{
    /// <summary>How many tweens exist; a sequence counts as one.</summary>
    public static int Count => TweenRunner.Current.All.Count(static tween => tween.RunsAlone && tween.Exists);

    public static Sequence Sequence() => new();

    /// <summary>A one-shot timer. It no longer exists when the callback runs.</summary>
    public static Sequence After(float seconds, Action? callback) => Sequence().Wait(seconds).OnComplete(callback);

    public static ValueTween<float> Value(Func<float> get, Action<float> set, float goal, float seconds) =>
        new(get, set, goal, seconds, static (a, b, t) => a + (b - a) * t, static (a, b) => a + b);

    public static ValueTween<Vector2> Value(Func<Vector2> get, Action<Vector2> set, Vector2 goal, float seconds) =>
        new(get, set, goal, seconds, static (a, b, t) => a + (b - a) * t, Vector2.Add);

    public static ValueTween<Color> Value(Func<Color> get, Action<Color> set, Color goal, float seconds) =>
        new(get, set, goal, seconds, Color.Lerp);

    /// <summary>From a rest to a peak in <paramref name="riseSeconds"/> and back in <paramref name="fallSeconds"/>, without end.</summary>
    public static Breath Breath(Action<float> set, float rest, float peak, float riseSeconds, float fallSeconds) =>
        new(set, rest, peak, riseSeconds, fallSeconds);

    /// <summary>Reports a value that runs from 0 to exactly 1.</summary>
    public static ValueTween<float> Progress(Action<float> report, float seconds) => Value(static () => 0, report, 1, seconds);

    /// <summary>Moves at an even pace along straight lines from the current point through the given ones.</summary>
    public static ValueTween<Vector2> Path(Func<Vector2> get, Action<Vector2> set, IEnumerable<Vector2> points, float seconds)
    {
        var path = new Polyline([.. points]);
        return new(get, set, path.End, seconds, (start, _, t) => path.At(start, t));
    }

    /// <summary>Types a text letter by letter, going on from what is already there of it. Markup tags stay whole.</summary>
    public static ValueTween<string> Text(Func<string> get, Action<string> set, string goal, float seconds)
    {
        var typed = new TypedText(goal);
        return new(get, set, goal, seconds, (start, _, t) => typed.At(start, t));
    }

    public static void Kill(string? id)
    {
        while (TweenRunner.Current.FirstWithId(id) is { } tween)
            tween.Kill();
    }

    /// <summary>Kills the tweens whose own target this is, and its bob; a sequence that only has a step on it goes on.</summary>
    public static void Kill(StageObject target)
    {
        TweenRunner.Current.Bobs.Remove(target);
        foreach (Tween tween in TweenRunner.Current.All)
        {
            if (tween.Target == target)
                tween.Kill();
        }
    }

    /// <summary>Bobs included.</summary>
    public static void KillAll()
    {
        TweenRunner.Current.All.ForEach(static tween => tween.Kill());
        TweenRunner.Current.Bobs.Clear();
    }

    public static void Pause(string? id)
    {
        for (Tween? tween = TweenRunner.Current.FirstWithId(id); tween != null; tween = tween.NextWithId)
            tween.Pause();
    }

    public static void Resume(string? id)
    {
        for (Tween? tween = TweenRunner.Current.FirstWithId(id); tween != null; tween = tween.NextWithId)
            tween.Resume();
    }

    /// <summary>True also while paused.</summary>
    public static bool Exists(string? id) => Any(id, static tween => tween.Exists);

    public static bool IsPlaying(string? id) => Any(id, static tween => tween.IsPlaying);

    private static bool Any(string? id, Func<Tween, bool> test)
    {
        Tween? tween = TweenRunner.Current.FirstWithId(id);
        while (tween != null && !test(tween))
            tween = tween.NextWithId;
        return tween != null;
    }
}
