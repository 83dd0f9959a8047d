/// <summary>
/// The few named states of a figure over its puppet's clips. A trigger enters the state of its name and plays its clip; the
/// state can be asked at any time. A clip that plays once runs its state's end handler at its end, and goes on to the
/// state named as next. A state whose clip the puppet lacks ends at the next frame, so rules that wait for it go on.
/// </summary>
public sealed class FigureAnimator
{
    private readonly Puppet? _puppet;
    private readonly List<FigureState> _states = [];
    private FigureState? _current;

    // Counts entries, so that a missing clip's late end cannot end a state entered after it.
    private int _entries;

    public FigureAnimator(Puppet? puppet)
    {
        _puppet = puppet;
        puppet?.Completed.Add(OnClipCompleted);
    }

    /// <summary>The name of the current state; empty before the first trigger.</summary>
    public string CurrentStateName => _current?.Name ?? "";

    public bool IsInState(string name) => _current?.Name == name;

    public FigureAnimator AddState(string name, string clip, bool loop = false, string? next = null, Action? onEnd = null)
    {
        _states.Add(new FigureState(name, clip, loop, next, onEnd));
        return this;
    }

    /// <summary>A state played by a tween rather than a clip, for figures made of widgets. It ends with its tween.</summary>
    public FigureAnimator AddMotion(string name, Func<Tween> motion, string? next = null, Action? onEnd = null)
    {
        _states.Add(new FigureState(name, name, loop: false, next, onEnd) { Motion = motion });
        return this;
    }

    /// <summary>Sets a state's end handler, such as an event that the clip calls at its end.</summary>
    public void OnEnd(string state, Action onEnd)
    {
        if (Find(state) is { } found)
            found.OnEnd = onEnd;
    }

    /// <summary>Enters the state of that name, also the current one again. An unknown name changes nothing.</summary>
    public void SetTrigger(string name)
    {
        if (Find(name) is not { } state)
            return;
        _current = state;
        int entry = ++_entries;
        if (state.Motion != null)
        {
            state.Motion().OnComplete(() => EndIfStill(state, entry));
            return;
        }

        if (_puppet != null && _puppet.HasClip(state.Clip))
        {
            _puppet.Play(state.Clip, state.Loop);
            return;
        }

        if (!state.Loop)
            Tweens.After(0, () => EndIfStill(state, entry));
    }

    private FigureState? Find(string name) => _states.Find(state => state.Name == name);

    private void OnClipCompleted(string clip)
    {
        if (_current is { Loop: false } state && state.Clip == clip)
            EndIfStill(state, _entries);
    }

    private void EndIfStill(FigureState state, int entry)
    {
        if (_current != state || entry != _entries)
            return;
        if (state.Next != null && Find(state.Next) is { } next)
        {
            _current = next;
            _entries++;
            if (_puppet != null && _puppet.HasClip(next.Clip))
                _puppet.Play(next.Clip, next.Loop);
        }

        state.OnEnd?.Invoke();
    }

    private sealed class FigureState(string name, string clip, bool loop, string? next, Action? onEnd)
    {
        public string Name => name;
        public string Clip => clip;
        public bool Loop => loop;
        public string? Next => next;
        public Action? OnEnd { get; set; } = onEnd;
        public Func<Tween>? Motion { get; init; }
    }
}
