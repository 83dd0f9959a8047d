/*
 * Sets up the gestures that steer a 3D camera rig and keeps one object selected under the finger.
 * Steering wraps the camera handlers: it stops a fly-in first, then holds most of them back while
 * an object is selected, when Forward passes drags to the callbacks. OnFrame looks at the current
 * gesture to select on a held touch, and to release at a touch-up or when the finger count is not
 * 1.
 */
namespace QuarnFramework;

/// <summary>Pans, pitches, zooms and turns a 3D camera rig by touch, and selects the picked object.</summary>
public sealed partial class TouchGestures3D : TouchController
{
    public CameraRig3D _camera = null!;
    public CameraActionController3D? _camerActionCtrl;
    /// <summary>
    /// SetOptions copies this, so a later change counts only when that runs again.
    /// </summary>
    public float _minPinchLength = 50;

    public GDefs.CallbackWithTouchGesture? _selectedObjCallback;
    public GDefs.CallbackWithTouchGesture? _unselectedObjCallback;
    public GDefs.CallbackWithTouchGesture? _selectedObjDragedStartCallback;
    public GDefs.CallbackWithTouchGesture? _selectedObjDragedCallback;
    public GDefs.CallbackWithTouchGesture? _selectedObjDragedEndCallback;

    public TouchGestures3D() => _pressTimeOfSelectingObj = 0.06f;

    protected override void OnFrame()
    {
        if (CountDownPause())
            return;
        Gesture gesture = Gestures.Current;
        if (gesture.Fingers != 1)
        {
            ReleaseSelection(gesture);
        }
        else if (gesture.Kind == GestureKind.TouchUp && !_ignoreSelectObjWithSwipe)
        {
            // A tap stops whatever still coasts. This also clears the flag of a swipe begun with
            // an object selected, whose end Steering held back.
            StopAllMotion();
            ReleaseSelection(gesture);
        }
        else if (gesture.Kind == GestureKind.TouchDown && !_ignoreSelectObjWithSwipe && MaySelect(gesture))
        {
            Select(gesture);
        }
    }

    private protected override void SetOptions(GestureOptions options)
    {
        options.AlwaysSwipes = options.DetectsPinch = options.DetectsTwist = true;
        options.MinPinchLength = _minPinchLength;
    }

    /// <summary>
    /// Two handlers run even with a selection: OnSwipeStart ends the old coast, and OnTwistEnd
    /// clears the twist and pinch flags, which would otherwise stay on.
    /// </summary>
    private protected override (GestureKind, Action<Gesture>)[] Subscriptions() =>
    [
        (GestureKind.SwipeStart, Steering(OnSwipeStart, evenWithSelection: true)),
        (GestureKind.Swipe, Steering(OnSwipe)),
        (GestureKind.SwipeEnd, Steering(OnSwipeEnd)),
        (GestureKind.PinchIn, Steering(OnPinch)),
        (GestureKind.PinchOut, Steering(OnPinch)),
        (GestureKind.PinchEnd, Steering(OnPinchEnd)),
        (GestureKind.Twist, Steering(OnTwist)),
        (GestureKind.TwistEnd, Steering(OnTwistEnd, evenWithSelection: true)),
        (GestureKind.DragStart, gesture => Forward(_selectedObjDragedStartCallback, gesture)),
        (GestureKind.Drag, gesture => Forward(_selectedObjDragedCallback, gesture)),
        (GestureKind.DragEnd, gesture => Forward(_selectedObjDragedEndCallback, gesture)),
    ];

    /// <summary>A handler by which the player takes the camera over from the fly-in.</summary>
    private Action<Gesture> Steering(Action<Gesture> handler, bool evenWithSelection = false) => gesture =>
    {
        _camerActionCtrl?.StopFlyingCameraToTargetTransform();
        if (evenWithSelection || !HasSelection)
            handler(gesture);
    };

    private void Forward(GDefs.CallbackWithTouchGesture? handler, Gesture gesture)
    {
        if (HasSelection)
            handler?.Invoke(gesture);
    }

    private void Select(Gesture gesture)
    {
        // Only a test here: the picked node itself becomes the selection, not the owner that is
        // found.
        if (FindSelectable([gesture.Picked!]) == null)
            return;
        _selectedObjCallback?.Invoke(gesture);
        _selectedObj = gesture.Picked;
        TintSelection(Color.Red);
    }

    private void ReleaseSelection(Gesture gesture)
    {
        // Comes before _selectedObj is cleared, as Forward stays silent without a selection.
        Forward(_unselectedObjCallback, gesture);
        TintSelection(Color.White);
        _selectedObj = null;
    }
}
