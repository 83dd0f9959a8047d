/*
 * Decides where the camera starts, remembers where it was left, and moves it for editing and
 * carrying. SetUpCamera gives the touch controller the map's extent and a starting place: the
 * saved one on a saved map, the map's default elsewhere. SaveLastCameraTransformInfos keeps the
 * place up to date except in block edit mode, so ToNormalTransformInfos can glide back to it after
 * ToBlockEditTransformInfos. CameraMoveOnScreenBorder scrolls in small steps while something is
 * carried near an edge.
 */
using static QuarnFramework.GDefs;

public sealed partial class GestureHelper
{
    private const float VisitZoom = 5;
    private const float EditMoveSeconds = 0.5f;

    // How near to the screen's edges, in design pixels, a carried thing scrolls the map, and by how many units a step.
    public const float SideMargin = 150;
    public const float TopAndBottomMargin = 100;
    private const float BottomMarginInBlockEdit = 30;
    private const float ScrollStep = 0.2f;

    private static Vector2 DefaultPosition =>
        Map.GetPositionByPosIndex(Map._mapAssetData._defaultCameraCol, Map._mapAssetData._defaultCameraRow);

    private static Vector2 SavedPosition => new(Map.SavedMap.lastCameraInfoX, Map.SavedMap.lastCameraInfoY);

    public void SaveLastCameraTransformInfos()
    {
        // Saving in block edit mode would overwrite the place that ToNormalTransformInfos returns
        // to.
        if (!Map.IsSavedMap || Map._blockEditMode)
            return;
        (SaveGameMapData save, Camera camera) = (Map.SavedMap, _touchGestures2D._camera);
        float easingTo = _touchGestures2D._targetElasticScale;
        (save.lastCameraInfoX, save.lastCameraInfoY) = (camera.Position.X, camera.Position.Y);
        // While a zoom is still easing, its goal is saved and not the passing size: a camera at
        // 6.2 on its way to 5 saves 5.
        save.lastCameraOrthographicSize = easingTo != TouchGestures2D.NoValue ? easingTo : camera.Size;
    }

    /// <summary>Keeps the zoom that a scripted zoom is bound for, which no touch may save before the map is left.</summary>
    public void SaveZoom(float size)
    {
        if (Map.IsSavedMap && !Map._blockEditMode)
            Map.SavedMap.lastCameraOrthographicSize = size;
    }

    public void ToBlockEditTransformInfos() => GlideTo(DefaultPosition, _touchGestures2D._pinchMaxScale);

    public void ToNormalTransformInfos()
    {
        // A map without a save has no place to return to, so the camera stays.
        if (Map.IsSavedMap)
            GlideTo(SavedPosition, Map.SavedMap.lastCameraOrthographicSize);
    }

    /// <summary>Scrolls one step while a carried thing is near an edge. In a corner, up and down win.</summary>
    public void CameraMoveOnScreenBorder(Gesture gesture)
    {
        // A camera move still under way blocks the next step, so steps do not pile up on one
        // another.
        if (!_touchGestures2D._swipeSwitch || !IsSwipingAllowed || Tweens.IsPlaying(nameof(TweenType.CameraActionTargetPosition)))
            return;
        Vector2 way = BorderScrollAt(gesture.Position);
        if (way == Vector2.Zero)
            return;
        // One step is 0.2 units: scrolling up from a center at y 3 aims for 3.2.
        Vector2 target = Map.GetCameraCenterPosition() + way * ScrollStep;
        _touchGestures2D.MoveTo(preDelay: 0, target, delay: 0, workOnTouchEnable: false);
    }

    /// <summary>Which way a thing carried to that screen point scrolls the map, or zero where it does not.</summary>
    public static Vector2 BorderScrollAt(Vector2 finger)
    {
        // Editing blocks on the own map narrows the bottom margin from 100 to 30, so a thing can
        // be carried lower before the map scrolls.
        float bottomMargin = Map.IsOwnMap && Map._blockEditMode ? BottomMarginInBlockEdit : TopAndBottomMargin;
        // On a screen 1000 high, y 950 gives 1 and y 60 gives -1, though 0 in block edit on the
        // own map.
        int up = Overshoot(finger.Y, bottomMargin, Screen.Height - TopAndBottomMargin);
        int right = up != 0 ? 0 : Overshoot(finger.X, SideMargin, Screen.Width - SideMargin);
        return new Vector2(right, up);
    }

    /// <summary>
    /// A value exactly on a margin does not scroll yet.
    /// </summary>
    private static int Overshoot(float value, float min, float max) => value > max ? 1 : value < min ? -1 : 0;

    private void SetUpCamera()
    {
        const float NoValue = TouchGestures2D.NoValue;

        Func<DirectionType, Vector2> at = Map.GetPositionByOrientation;
        Vector2 center = at(DirectionType.Center);
        // Opposite corners of the map; the width is taken from this difference and the height from
        // the next.
        Vector2 across = at(DirectionType.RightTop) - at(DirectionType.LeftBottom);
        Vector2 down = at(DirectionType.LeftTop) - at(DirectionType.RightBottom);
        Vector2 last = Map.IsSavedMap ? SavedPosition : DefaultPosition;
        // Goes in as the default zoom of a map without a save, with VisitZoom for 0 or less. A
        // saved map passes NoValue there and its saved zoom as the last one.
        float givenZoom = Map._mapAssetData._defaultCameraOrthographicSize;
        _touchGestures2D.Init(JsonArgs.Of(
            ("centerPositionX", center.X),
            ("centerPositionY", center.Y),
            ("mapHorizontalWidth", across.X),
            ("mapVerticalHeight", down.Y),
            ("defaultPositionX", DefaultPosition.X),
            ("defaultPositionY", DefaultPosition.Y),
            ("defaultCameraOrthographicSize", Map.IsSavedMap ? NoValue : givenZoom > 0 ? givenZoom : VisitZoom),
            ("lastCameraPosX", last.X),
            ("lastCameraPosY", last.Y),
            ("lastCameraOrthographicSize", Map.IsSavedMap ? Map.SavedMap.lastCameraOrthographicSize : NoValue),
            ("animationToLast", true)));
    }

    /// <summary>
    /// Both moves take the same time, so position and zoom arrive together.
    /// </summary>
    private void GlideTo(Vector2 position, float zoom)
    {
        _touchGestures2D.MoveTo(preDelay: 0, position, EditMoveSeconds, workOnTouchEnable: true);
        _touchGestures2D.ScaleTo(preDelay: 0, zoom, EditMoveSeconds, workOnTouchEnable: true);
    }
}
