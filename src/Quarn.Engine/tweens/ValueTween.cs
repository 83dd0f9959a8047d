namespace Quarn.Engine;

/// <summary>Moves one value from wherever it is when the tween begins to a goal.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _blend;
    private readonly Func<T, T, T>? _add;
    private readonly T _asked;
    private Func<T> _get;
    private T _start = default!;
    private T _goal;
    private bool _relative;

    internal ValueTween(Func<T> get, Action<T> set, T goal, float seconds, Func<T, T, float, T> blend, Func<T, T, T>? add = null)
        : base(seconds)
    {
        _get = get;
        _set = set;
        _goal = _asked = goal;
        _blend = blend;
        _add = add;
        Ease = Ease.OutQuad;
    }

    /// <summary>Takes the goal as an offset from the start value.</summary>
    public ValueTween<T> Relative()
    {
        _relative = _add != null ? true : throw new InvalidOperationException("This kind of tween cannot be relative.");
        return this;
    }

    /// <summary>Sets the value now, and starts from it whatever happens to it meanwhile.</summary>
    public ValueTween<T> From(T start)
    {
        _get = () => start;
        _set(start);
        return this;
    }

    internal override void ResetPlayback()
    {
        base.ResetPlayback();
        _goal = _asked;
    }

    private protected override void OnBegin()
    {
        _start = _get();
        if (_relative)
            _goal = _add!(_start, _goal);
    }

    private protected override void PlayTo(double position, bool backward)
    {
        Position = position;
        bool atGoal = PassLength == 0 ? !backward : position >= PassLength;
        _set(atGoal ? _goal : position <= 0 ? _start : _blend(_start, _goal, Ease.At((float)(position / PassLength))));
    }

    private protected override void JumpTo(bool end) => PlayTo(end ? PassLength : 0, backward: !end);
}
