namespace Quarn.Desktop;

/// <summary>One finger is the pointer. A second ends its press and starts a pinch, which holds until all have lifted.</summary>
internal sealed class TouchScreen
{
    private const float MinPinchDistance = 1;

    private readonly OrderedDictionary<ulong, Vector2> _fingers = [];
    private bool _pressing;

    public bool IsTouched => _fingers.Count > 0;

    private float Spread => _fingers.Count < 2 ? 0 : Vector2.Distance(_fingers.GetAt(0).Value, _fingers.GetAt(1).Value);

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
        float before = Spread;
        _fingers[finger] = point;
        if (_pressing)
            Input.PointerMove(point);
        else if (before >= MinPinchDistance && Spread >= MinPinchDistance)
            Input.Pinch((_fingers.GetAt(0).Value + _fingers.GetAt(1).Value) / 2, Spread / before);
    }

    public void Up(ulong finger, Vector2 point, bool cancelled)
    {
        if (!_fingers.Remove(finger) || !_pressing)
            return;
        _pressing = false;
        if (cancelled)
            Input.PointerCancel();
        else
            Input.PointerUp(point);
    }
}
