/// <summary>The touch controller of the elves house. There is none while the house is closed.</summary>
public sealed partial class ElvesHouseGestureHelper : MonoSingleton<ElvesHouseGestureHelper>
{
    public TouchGestures2D _touchGestures2D = null!;

    public void SetTouchHasCanSwipeAndPinchSwitch(bool enable)
    {
        _touchGestures2D.SetSwipeSwitch(enable);
        _touchGestures2D.SetPinchSwitch(enable);
    }
}
