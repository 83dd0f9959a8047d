namespace QuarnFramework;

public sealed partial class TouchGestures2D
{
    public bool _redColorOnSelecting = true;

    /// <summary>While set, nothing is selected or released.</summary>
    public bool _ignoreSelectingObjs { get; set; }

    /// <summary>
    /// Set by the scene: whether a hit under the finger is hidden from this touch, such as by a picture in front of it that
    /// takes no touches. A touch on nothing else pans the camera, as one on bare ground does.
    /// </summary>
    public Func<Gesture, Node, bool>? _isHiddenFromTouch { get; set; }

    // Only a touch start selects, and no time has passed at one: the press time must stay 0 for anything to be selected.
    private void StepSelection()
    {
        if (_ignoreSelectingObjs || CountDownPause())
            return;
        Gesture gesture = Gestures.Current;
        if (gesture.Fingers != 1)
        {
            ReleaseSelection(gesture);
        }
        else if (gesture.Kind == GestureKind.TouchUp && !_ignoreSelectObjWithSwipe)
        {
            _singleSwiping = false;
            ReleaseSelection(gesture);
        }
        else if (gesture.Kind == GestureKind.TouchStart && !_ignoreSelectObjWithSwipe && MaySelect(gesture))
        {
            Select(gesture);
        }
    }

    private void Select(Gesture gesture)
    {
        List<Node> hits = Picking.AtScreen(gesture.Position, _camera).ConvertAll(static hit => hit.Node);
        if (_isHiddenFromTouch is { } isHidden)
            hits.RemoveAll(hit => isHidden(gesture, hit));
        if (FindSelectable(hits) is not var (owner, className))
            return;
        for (int i = 0; i < _selectedObjCallback.Count; i++)
            _selectedObjCallback[i](gesture, className);
        _selectedObj = owner;
        if (_redColorOnSelecting)
            TintSelection(Color.Red);
    }

    private void ReleaseSelection(Gesture gesture)
    {
        if (!HasSelection)
            return;
        Call(_unselectedObjCallback, gesture);
        if (_redColorOnSelecting)
            TintSelection(Color.White);
        _selectedObj = null;
    }
}
