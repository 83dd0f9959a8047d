/// <summary>
/// An item's timers, at most one of each kind, each under an id made of the kind and the item's number. Key marks are
/// numbered apart, so theirs have a prefix. The item answers for them under its own names.
/// </summary>
public sealed class ItemTweens(Cell item)
{
    // Built on first use: most items never ask for most kinds.
    private Dictionary<Defs.CustomTweenType, string>? _ids;

    public string Id(Defs.CustomTweenType type)
    {
        // Asked on every clip end and state change, so each id is built once.
        _ids ??= [];
        if (!_ids.TryGetValue(type, out string? id))
            _ids[type] = id = $"{(item.IsKeyMark ? "KeyMark" : "")}{type}{item._instanceID}";
        return id;
    }

    /// <summary>Drops the ids made so far, which hold the item's number.</summary>
    public void Forget() => _ids = null;

    public void Kill(Defs.CustomTweenType type)
    {
        if (Made(type) is { } id)
            Tweens.Kill(id);
    }

    public bool IsPlaying(Defs.CustomTweenType type) => Made(type) is { } id && Tweens.IsPlaying(id);

    public bool Exists(Defs.CustomTweenType type) => Made(type) is { } id && Tweens.Exists(id);

    public void Pause(Defs.CustomTweenType type)
    {
        if (Made(type) is { } id)
            Tweens.Pause(id);
    }

    public void Resume(Defs.CustomTweenType type)
    {
        if (Made(type) is { } id)
            Tweens.Resume(id);
    }

    /// <summary>A new sequence in place of the timer of that kind. It ends with the item.</summary>
    public Sequence Restart(Defs.CustomTweenType type) => Restart(type, Tweens.Sequence());

    /// <summary>A new tween, made without an id, in place of the timer of that kind. It ends with the item.</summary>
    public T Restart<T>(Defs.CustomTweenType type, T tween)
        where T : Tween
    {
        string id = Id(type);
        Tweens.Kill(id);
        return tween.WithId(id).WithTarget(item);
    }

    // Every timer of the item is made under its id, so one whose id was never made does not exist. Each item's states ask
    // after several such timers as a full map is built, which made an id and a table for each of a thousand items.
    private string? Made(Defs.CustomTweenType type) => _ids?.GetValueOrDefault(type);
}
