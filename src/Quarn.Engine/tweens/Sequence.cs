using System.Runtime.InteropServices;

namespace Quarn.Engine;

/// <summary>Tweens, waits and callbacks on one timeline. It ends quietly when the target of any step is destroyed.</summary>
public sealed class Sequence : Tween
{
    // By start time; steps that start together keep the order in which they were added. Held by value, so that a frame's
    // pass over them reads one block of memory rather than an object a step.
    private readonly List<Step> _steps = [];

    // Counts the steps added, so that a step played on finds its place again if a callback added one meanwhile.
    private int _stepsAdded;
    private double _lastAppendedAt;

    // The runner's count of target changes when every step's target was last found alive.
    private long _targetsAliveAt = -1;

    // The earliest end and start among the steps not done, kept until a step is added or changes, so that a sequence
    // waiting between steps does not walk them every frame.
    private (double End, double Start)? _undone;

    internal Sequence() : base(0)
    {
    }

    internal override bool HasLostTarget
    {
        get
        {
            // Asked several times a frame, so the steps are walked again only after something that may have changed the answer.
            long changes = Runner.TargetChanges;
            if (_targetsAliveAt == changes)
                return false;
            foreach (Step step in _steps)
            {
                if (step.Tween is { HasLostTarget: true })
                    return true;
            }

            if (base.HasLostTarget)
                return true;
            _targetsAliveAt = changes;
            return false;
        }
    }

    // Waiting between its steps, a sequence on a forward pass only counts time until the next step starts or the pass ends.
    private protected override double QuietUntil =>
        HasBegun && Ease == Ease.Linear && !IsOnReturnPass && PassLength > 0 && ClockIsInPass
            ? ShortlyBefore(Math.Min((_undone ??= FindUndone()).Start, PassLength))
            : base.QuietUntil;

    /// <summary>Plays a tween after all that is there. Set the tween up first; its own id is dropped.</summary>
    public Sequence Append(Tween tween) => Add(_lastAppendedAt = PassLength, tween, null);

    /// <summary>Plays a tween from the start of what was last appended, be it a tween, a wait or a call.</summary>
    public Sequence Join(Tween tween) => Add(_lastAppendedAt, tween, null);

    public Sequence Insert(float atSeconds, Tween tween) => Add(Math.Max(0, atSeconds), tween, null);

    public Sequence Call(Action? callback) => Add(_lastAppendedAt = PassLength, null, callback);

    public Sequence CallAt(float atSeconds, Action? callback) => Add(Math.Max(0, atSeconds), null, callback);

    public Sequence Wait(float seconds)
    {
        Unsettle();
        _lastAppendedAt = PassLength;
        PassLength += seconds > 0 ? seconds : 0;
        return this;
    }

    internal override void ResetPlayback()
    {
        base.ResetPlayback();
        Span<Step> steps = CollectionsMarshal.AsSpan(_steps);
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i].IsDone = false;
            steps[i].Tween?.ResetPlayback();
        }

        _undone = null;
    }

    private protected override void PlayTo(double position, bool backward)
    {
        if (Ease != Ease.Linear && position < PassLength)
        {
            // An ease that overshoots or bounces must not pass a callback twice.
            double eased = Ease.At((float)(position / PassLength)) * PassLength;
            position = backward ? Math.Clamp(eased, 0, Position) : Math.Clamp(eased, Position, PassLength);
        }

        if (backward)
            PlayBackTo(position);
        else
            PlayOnTo(position);
    }

    private protected override void JumpTo(bool end)
    {
        Position = end ? PassLength : 0;
        for (int i = _steps.Count - 1; i >= 0; i--)
        {
            SetDone(i, end);
            if (!end)
                _steps[i].Tween?.Rewind();
        }
    }

    private Sequence Add(double start, Tween? tween, Action? callback)
    {
        Unsettle();
        if (tween != null)
        {
            if (tween.Loops == Forever || !tween.RunsAlone)
                throw new ArgumentException("A step must be a new tween that ends by itself.", nameof(tween));
            TweenRunner.Current.SetId(tween, null);
            tween.Owner = this;
            Runner.NoteTargetGiven();
        }

        var step = new Step { Start = start, End = start + (tween?.TotalLength ?? 0), Tween = tween, Callback = callback };
        int index = _steps.Count;
        while (index > 0 && _steps[index - 1].Start > start)
            index--;
        _steps.Insert(index, step);
        _stepsAdded++;
        _undone = null;
        PassLength = Math.Max(PassLength, step.End);
        return this;
    }

    // Halts wherever a step ends, so that in a long frame every callback runs in order and sees the values of its moment.
    private void PlayOnTo(double goal)
    {
        for (double end = NextEnd(); end <= goal + Tolerance; end = NextEnd())
        {
            if (!PlayStepsAt(end))
                return;
        }

        if (Position < goal)
            PlayStepsAt(goal);
    }

    private double NextEnd() => (_undone ??= FindUndone()).End;

    private (double End, double Start) FindUndone()
    {
        (double end, double start) = (double.PositiveInfinity, double.PositiveInfinity);
        foreach (ref readonly Step step in CollectionsMarshal.AsSpan(_steps))
        {
            if (!step.IsDone && step.End < end)
                end = step.End;
            if (!step.IsDone && step.Start < start)
                start = step.Start;
        }

        return (end, start);
    }

    private bool PlayStepsAt(double position)
    {
        Position = position;

        // The steps are in order of their starts, and none before the first that is not done has anything to play.
        if (position < (_undone ??= FindUndone()).Start)
            return true;
        for (int i = 0; i < _steps.Count && _steps[i].Start <= position; i++)
        {
            if (!_steps[i].IsDone && !PlayOn(i))
                return false;
        }

        return true;
    }

    private bool PlayOn(int index)
    {
        Step step = _steps[index];
        if (step.Tween == null)
        {
            SetDone(index, true);
            return Notify(step.Callback);
        }

        int added = _stepsAdded;
        bool complete = step.Tween.Seek(Position - step.Start);
        if (added != _stepsAdded)
            index = IndexOf(step.Tween);
        SetDone(index, complete || (Position >= step.End && !IsInterrupted));
        return Notify(complete ? step.Tween.Completed : null);
    }

    private int IndexOf(Tween tween)
    {
        for (int i = 0; i < _steps.Count; i++)
        {
            if (ReferenceEquals(_steps[i].Tween, tween))
                return i;
        }

        throw new InvalidOperationException("A step that plays is not among its sequence's steps.");
    }

    private void PlayBackTo(double goal)
    {
        double from = Position;
        Position = goal;
        for (int i = _steps.Count - 1; i >= 0 && !IsInterrupted; i--)
        {
            Step step = _steps[i];
            if (step.End < goal || step.Start > from)
                continue;
            bool wasDone = step.IsDone;
            SetDone(i, false);
            step.Tween?.Seek(Math.Min(goal, step.End) - step.Start, backward: true);

            // A call at either end runs on the forward pass only, or each turn would run it twice.
            if (wasDone && step.Start > 0 && step.Start < PassLength)
                Notify(step.Callback);
        }
    }

    // The steps not done change only here, so a step played on and still under way leaves them as they were found.
    private void SetDone(int index, bool done)
    {
        ref Step step = ref CollectionsMarshal.AsSpan(_steps)[index];
        if (step.IsDone == done)
            return;
        step.IsDone = done;
        _undone = null;
    }

    private struct Step
    {
        public double Start;
        public double End;
        public Tween? Tween;
        public Action? Callback;
        public bool IsDone;
    }
}
