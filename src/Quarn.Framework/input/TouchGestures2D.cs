/*
 * Routes touch gestures to the scene's handler lists and to the moves of its one camera.
 * Subscriptions sends each kind of gesture either straight to a list or to a method that selects,
 * pans or pinches. Panning and pinching also leave a speed and a target size behind, which
 * OnLateFrame works off frame by frame before it fits the view into the bound. The selection
 * decides who gets the finger: with one the drag lists are called, without one the camera moves.
 */
using Handlers = System.Collections.Generic.List<QuarnFramework.GDefs.CallbackWithTouchGesture>;

namespace QuarnFramework;

/// <summary>
/// The touch controller of a scene seen through one camera. It hands touches to its handler lists, selects the object under
/// the finger, and pans and zooms the camera.
/// </summary>
public sealed partial class TouchGestures2D : TouchController
{
    public Camera _camera = null!;

    public readonly Handlers _touchStartCallback = [];
    public readonly Handlers _touchDownCallback = [];
    public readonly Handlers _touchUpCallback = [];
    public readonly Handlers _touch2FingersStartCallback = [];
    public readonly Handlers _touch2FingersDownCallback = [];
    public readonly Handlers _touch2FingersUpCallback = [];
    public readonly Handlers _swipeStartCallback = [];
    public readonly Handlers _swipeCallback = [];
    public readonly Handlers _swipeEndCallback = [];
    /// <summary>
    /// This list and the next get a default Gesture, since no finger takes part. Each is called
    /// once when a coast or a spring comes to rest, not in every still frame.
    /// </summary>
    public readonly Handlers _touchInertiaSwipeStableCallback = [];
    public readonly Handlers _touchInertiaPinchStableCallback = [];
    public readonly List<GDefs.CallbackWithTouchGestureString> _selectedObjCallback = [];
    public readonly Handlers _unselectedObjCallback = [];
    public readonly Handlers _selectedObjDragedStartCallback = [];
    public readonly Handlers _selectedObjDragedCallback = [];
    public readonly Handlers _selectedObjDragedEndCallback = [];
    public readonly Handlers _uiTouchOverCallback = [];
    public readonly Handlers _uiTouchUpCallback = [];

    /// <summary>This touch has panned or pinched, so its touch-up is no tap.</summary>
    public bool _alreadySwipeOrPinchOnThisRound { get; set; }

    /// <summary>Empties all the handler lists, and forgets what hides a hit from a touch.</summary>
    public void ClearHandlers()
    {
        _isHiddenFromTouch = null;
        // Cleared apart from the rest, as its handlers take a string too and it cannot go into the
        // array.
        _selectedObjCallback.Clear();
        Handlers[] lists =
        [
            _touchStartCallback, _touchDownCallback, _touchUpCallback,
            _touch2FingersStartCallback, _touch2FingersDownCallback, _touch2FingersUpCallback,
            _swipeStartCallback, _swipeCallback, _swipeEndCallback,
            _touchInertiaSwipeStableCallback, _touchInertiaPinchStableCallback, _unselectedObjCallback,
            _selectedObjDragedStartCallback, _selectedObjDragedCallback, _selectedObjDragedEndCallback,
            _uiTouchOverCallback, _uiTouchUpCallback,
        ];
        foreach (Handlers list in lists)
            list.Clear();
    }

    public void On_DragStart(Gesture gesture) => CallIf(HasSelection, _selectedObjDragedStartCallback, gesture);

    public void On_Drag(Gesture gesture) => CallIf(HasSelection, _selectedObjDragedCallback, gesture);

    public void On_DragEnd(Gesture gesture) => CallIf(HasSelection, _selectedObjDragedEndCallback, gesture);

    /// <summary>Not subscribed here: a screen that wants these reports subscribes it while it is open.</summary>
    public void On_OverUIElement(Gesture gesture) => Call(_uiTouchOverCallback, gesture);

    protected override void OnFrame() => StepSelection();

    protected override void OnLateFrame()
    {
        // The speed and the target size are not worked off while an object is selected; what is
        // left of them goes on after the release.
        if (!HasSelection)
        {
            Coast();
            SpringBack();
        }

        // Also with a selection, because a handler or a tween can move the camera then too.
        KeepInsideBound();
    }

    private protected override void SetOptions(GestureOptions options) =>
        options.PicksColliders = options.AlwaysSwipes = options.DetectsPinch = true;

    /// <summary>
    /// A cancelled two-finger touch ends like a lifted one: OnTwoFingersUp sets
    /// _skipFirstPinchFrame again, and until that is set SpringBack does nothing.
    /// </summary>
    private protected override (GestureKind, Action<Gesture>)[] Subscriptions() =>
    [
        (GestureKind.TouchStart, OnTouchStart),
        (GestureKind.TouchDown, gesture => CallIf(gesture.Fingers == 1, _touchDownCallback, gesture)),
        (GestureKind.TouchUp, gesture => CallIf(gesture.Fingers == 1, _touchUpCallback, gesture)),
        (GestureKind.SwipeStart, OnSwipeStart),
        (GestureKind.Swipe, OnSwipe),
        (GestureKind.SwipeEnd, OnSwipeEnd),
        (GestureKind.TwoFingersStart, OnTwoFingersStart),
        (GestureKind.TwoFingersDown, gesture => Call(_touch2FingersDownCallback, gesture)),
        (GestureKind.TwoFingersUp, OnTwoFingersUp),
        (GestureKind.TwoFingersCancel, OnTwoFingersUp),
        (GestureKind.Pinch, OnPinch),
        (GestureKind.DragStart, On_DragStart),
        (GestureKind.Drag, On_Drag),
        (GestureKind.DragEnd, On_DragEnd),
        (GestureKind.UiTouchUp, gesture => Call(_uiTouchUpCallback, gesture)),
    ];

    // By position, since a handler may add or remove handlers.
    private static void Call(Handlers handlers, Gesture gesture)
    {
        // Count is read afresh each round, so a handler added at the end is called in this same
        // pass.
        for (int i = 0; i < handlers.Count; i++)
            handlers[i](gesture);
    }

    private static void CallIf(bool condition, Handlers handlers, Gesture gesture)
    {
        if (condition)
            Call(handlers, gesture);
    }

    private void OnTouchStart(Gesture gesture)
    {
        // Whatever its finger count, a touch stops the two glides; MoveTo and ScaleTo use other
        // ids and run on.
        Tweens.Kill(ToLastID);
        Tweens.Kill(ToDefaultID);
        if (gesture.Fingers != 1)
            return;
        // Before the selection, so a handler that sets _ignoreSelectingObjs keeps this touch from
        // selecting.
        Call(_touchStartCallback, gesture);
        StepSelection();
        // Cleared last, so the start handlers still see the value from before this touch.
        _alreadySwipeOrPinchOnThisRound = false;
    }
}
