/*
 * Turns finger reports into pointer, pinch and twist calls on Input. _fingers keeps landing order,
 * and its first two entries are the pair whose Gap is measured. Down decides whether a lone finger
 * presses, Move reports a press or the pair's change, and Up ends the press.
 */
namespace Quarn.Desktop;

/// <summary>One finger is the pointer. A second ends its press and starts a pinch, which holds until all have lifted.</summary>
internal sealed class TouchScreen
{
    private const float MinPinchDistance = 1;

    private readonly OrderedDictionary<ulong, Vector2> _fingers = [];
    private bool _pressing;

    public bool IsTouched => _fingers.Count > 0;

    private Vector2 Gap => _fingers.Count < 2 ? Vector2.Zero : _fingers.GetAt(1).Value - _fingers.GetAt(0).Value;

    public void Down(ulong finger, Vector2 point)
    {
        _fingers[finger] = point;
        if (_pressing)
            Input.PointerCancel();
        _pressing = _fingers.Count == 1;
        if (_pressing)
            Input.PointerDown(point);
    }

    public void Move(ulong finger, Vector2 point)
    {
        if (!_fingers.ContainsKey(finger))
            return;
        // Taken before the new point is stored, since Gap reads the stored points.
        Vector2 before = Gap;
        _fingers[finger] = point;
        if (_pressing)
            Input.PointerMove(point);
        else if (before.Length() >= MinPinchDistance && Gap.Length() >= MinPinchDistance)
            ReportTwoFingers(before, Gap);
    }

    public void Up(ulong finger, Vector2 point, bool cancelled)
    {
        // Removal runs first, so a finger that is not pressing is still forgotten.
        if (!_fingers.Remove(finger) || !_pressing)
            return;
        _pressing = false;
        if (cancelled)
            Input.PointerCancel();
        else
            Input.PointerUp(point);
    }

    private void ReportTwoFingers(Vector2 before, Vector2 now)
    {
        Vector2 middle = _fingers.GetAt(0).Value + now / 2;
        // Cross and dot product give the signed angle: from (100, 0) to (0, 100) it is
        // atan2(10000, 0), or 90 degrees.
        float turn = MathF.Atan2(before.X * now.Y - before.Y * now.X, Vector2.Dot(before, now));
        Input.Pinch(middle, now.Length() / before.Length());
        Input.Twist(middle, float.RadiansToDegrees(turn));
    }
}
