namespace Quarn.Engine;

/// <summary>
/// A value that rises from its rest to a peak and falls back, without end, each way easing out (quad). It plays to the very
/// values that an endless sequence of the two value tweens would, frame for frame, but as one tween: a map breathes through
/// dozens of items at once, and the sequence's steps cost more than the values.
/// </summary>
public sealed class Breath : Tween
{
    private readonly Action<float> _set;
    private readonly float _rest;
    private readonly float _peak;
    private readonly double _rise;
    private readonly double _fall;

    // Whether this pass has played the rise to its end, and the fall: a sequence's steps that are done.
    private bool _hasRisen;
    private bool _hasFallen;

    internal Breath(Action<float> set, float rest, float peak, float riseSeconds, float fallSeconds) : base(0)
    {
        (_set, _rest, _peak) = (set, rest, peak);
        _rise = riseSeconds > 0 ? riseSeconds : 0;
        _fall = fallSeconds > 0 ? fallSeconds : 0;
        PassLength = _rise + _fall;
        Loops = Forever;
    }

    internal override void ResetPlayback()
    {
        base.ResetPlayback();
        (_hasRisen, _hasFallen) = (false, false);
    }

    private protected override void PlayTo(double position, bool backward)
    {
        if (backward)
        {
            // Only a step of a sequence plays back, and a breath that never ends cannot be one.
            Position = position;
            _set(ValueAt(position));
            return;
        }

        // As the sequence would: it halts at the end of each half that it passes, then plays on to the position.
        if (!_hasRisen && _rise <= position + Tolerance)
            PlayHalvesAt(_rise);
        if (_hasRisen && !_hasFallen && _rise + _fall <= position + Tolerance)
            PlayHalvesAt(_rise + _fall);
        if (Position < position)
            PlayHalvesAt(position);
    }

    private protected override void JumpTo(bool end)
    {
        Position = end ? PassLength : 0;
        (_hasRisen, _hasFallen) = (end, end);

        // Back at the start, the rise is rewound to its rest; the end leaves the value where it is.
        if (!end)
            _set(_rest);
    }

    // As the sequence plays its steps at a position: those not done that have begun, each done at its end.
    private void PlayHalvesAt(double position)
    {
        Position = position;
        if (_hasFallen || (_hasRisen && position < _rise))
            return;
        if (!_hasRisen)
            _hasRisen = PlayHalf(position, _rise, _rest, _peak) || position >= _rise;
        if (_rise <= position && !_hasFallen)
            _hasFallen = PlayHalf(position - _rise, _fall, _peak, _rest) || position >= _rise + _fall;
    }

    /// <summary>Sets a half's value at a time into it, as its value tween would; true at its end.</summary>
    private bool PlayHalf(double time, double length, float from, float to)
    {
        bool atEnd = time + Tolerance >= length;
        _set(HalfValue(atEnd ? length : Math.Clamp(time, 0, length), length, from, to));
        return atEnd;
    }

    private static float HalfValue(double at, double length, float from, float to)
    {
        if (length == 0 || at >= length)
            return to;
        return at <= 0 ? from : from + (to - from) * Ease.OutQuad.At((float)(at / length));
    }

    private float ValueAt(double position) => position < _rise
        ? HalfValue(position, _rise, _rest, _peak)
        : HalfValue(position - _rise, _fall, _peak, _rest);
}
