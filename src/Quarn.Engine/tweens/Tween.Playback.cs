namespace Quarn.Engine;

public abstract partial class Tween
{
    /// <summary>Sums of frame times fall a hair short of round numbers; a timer must not be a frame late for that.</summary>
    internal const double Tolerance = 1e-5;

    /// <summary>How long before a moment that plays something a resting tween is woken: far more than any rounding.</summary>
    private const double WakeMargin = 1e-3;

    private double _elapsed;
    private long _pass;
    private bool _begun;

    /// <summary>The delay and all passes.</summary>
    internal double TotalLength => Loops == Forever ? double.PositiveInfinity : Delay + PassLength * Loops;

    private protected double PassLength { get; set; }

    /// <summary>Where in its pass the tween stands, in seconds from the pass's forward start.</summary>
    private protected double Position { get; set; }

    /// <summary>A callback has killed or paused the tween, or destroyed its target.</summary>
    private protected bool IsInterrupted => Owner?.IsInterrupted ?? !IsPlaying;

    private protected bool IsOnReturnPass => LoopMode == LoopMode.BackAndForth && _pass % 2 == 1;

    private protected bool HasBegun => _begun;

    /// <summary>
    /// The clock's reading up to which advancing would only count time; none when the tween plays every frame. Before
    /// its first pass, a tween waits out its delay.
    /// </summary>
    private protected virtual double QuietUntil => _begun ? 0 : Delay - WakeMargin;

    /// <summary>
    /// Whether the clock stands in the pass being played. A looping sequence lengthened while it plays has its passes
    /// counted again in the new length, and must be stepped until its clock is back in the pass that it plays.
    /// </summary>
    private protected bool ClockIsInPass => PassAt(Math.Max(0, _elapsed - Delay)) == _pass;

    /// <summary>The clock's reading a little before a moment in the current pass.</summary>
    private protected double ShortlyBefore(double positionInPass) => Delay + _pass * PassLength + positionInPass - WakeMargin;

    internal void Advance(float seconds)
    {
        if (HasLostTarget)
            Kill();
        if (_ended || IsPaused)
            return;

        _elapsed += seconds;
        if (Seek(_elapsed))
        {
            Kill();
            Guard.Run(Completed);
        }
        else if (IsPaused)
        {
            // Paused by its own callback: the rest of the frame was not played.
            _elapsed = Math.Min(_elapsed, Delay + _pass * PassLength + (IsOnReturnPass ? PassLength - Position : Position));
        }
    }

    /// <summary>Plays up to a time, or back to it, through every pass on the way. True when the end was reached.</summary>
    internal bool Seek(double time, bool backward = false)
    {
        if (!backward && time + Tolerance < Delay)
            return false;
        if (!_begun && !Begin())
            return false;

        bool atEnd = !backward && time + Tolerance >= TotalLength;
        time = Math.Max(0, time - Delay);
        long pass = PassAt(time);
        while (_pass != pass)
        {
            if (!LeavePass(backward: pass < _pass))
                return false;
        }

        // An endless loop of no length plays one pass a frame.
        if (Loops == Forever && PassLength == 0)
            LeavePass(backward: false);
        else
            PlayPass(atEnd ? PassLength : Math.Clamp(time - pass * PassLength, 0, PassLength), backward);

        return atEnd && Notify(PassCompleted);
    }

    /// <summary>Jumps back to the very start, without callbacks.</summary>
    internal void Rewind()
    {
        if (!_begun)
            return;
        _pass = 0;
        JumpTo(end: false);
    }

    /// <summary>Back to where it stood when it was made, before its delay.</summary>
    internal virtual void ResetPlayback()
    {
        (_elapsed, _pass, _begun) = (0, 0, false);
        Position = 0;
    }

    /// <summary>Once, when the tween's time has come: the moment to read start values.</summary>
    private protected virtual void OnBegin() { }

    /// <summary>Plays to a position in the pass.</summary>
    private protected abstract void PlayTo(double position, bool backward);

    /// <summary>Takes up one end of the pass, for the next one to play from.</summary>
    private protected abstract void JumpTo(bool end);

    /// <summary>Runs a callback; false when the tween must not go on after it.</summary>
    private protected bool Notify(Action? callback)
    {
        if (callback != null && !IsInterrupted)
            Guard.Run(callback);
        return !IsInterrupted;
    }

    private bool Begin()
    {
        _begun = true;
        if (Exists)
            OnBegin();
        return !IsInterrupted;
    }

    private long PassAt(double time)
    {
        if (PassLength == 0)
            return Loops == Forever ? _pass : Loops - 1;
        long pass = (long)((time + Tolerance) / PassLength);
        return Loops == Forever ? pass : Math.Min(pass, Loops - 1);
    }

    private void PlayPass(double time, bool backward) =>
        PlayTo(IsOnReturnPass ? PassLength - time : time, backward != IsOnReturnPass);

    private bool LeavePass(bool backward)
    {
        PlayPass(backward ? 0 : PassLength, backward);
        if (IsInterrupted)
            return false;
        _pass += backward ? -1 : 1;
        if (LoopMode == LoopMode.Restart)
            JumpTo(end: backward);
        return backward || Notify(PassCompleted);
    }
}
