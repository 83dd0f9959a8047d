namespace QuarnFramework;

public static partial class GDefs
{
    /// <summary>A report that comes from no touch passes the default gesture, whose kind is none.</summary>
    public delegate void CallbackWithTouchGesture(Gesture gesture);

    public delegate void CallbackWithTouchGestureString(Gesture gesture, string additional);
}
