namespace QuarnFramework;

public sealed partial class TouchGestures2D
{
    private const string ToLastID = nameof(GDefs.TweenType.CameraActionToLast);
    private const string ToDefaultID = nameof(GDefs.TweenType.CameraActionToDefault);
    private const string MoveID = nameof(GDefs.TweenType.CameraActionTargetPosition);
    private const string ScaleID = nameof(GDefs.TweenType.CameraActionTargetOrthographicSizeView);

    private const float DefaultShareOfZoomRange = 0.3f;
    private const float MarginAroundMap = 3;

    // The ids of the moves that have switched touch off and not yet on again.
    private readonly HashSet<string> _touchHolders = [];

    public float _defaultCameraPosX { get; set; }
    public float _defaultCameraPosY { get; set; }
    public float _defaultCameraOrthographicSize { get; set; }
    public float _lastCameraPosX { get; set; }
    public float _lastCameraPosY { get; set; }
    public float _lastCameraOrthographicSize { get; set; }

    /// <summary>Sets the pan area and the default and last camera, and places the camera.</summary>
    /// <exception cref="ArgumentException">A required key is missing.</exception>
    public void Init(JObject jsonArgs)
    {
        Vector2 center = new(Required("centerPositionX"), Required("centerPositionY"));
        Vector2 extent = new(Required("mapHorizontalWidth"), Required("mapVerticalHeight"));
        Vector2 start = new(Required("defaultPositionX"), Required("defaultPositionY"));
        float size = Given("defaultCameraOrthographicSize")
            ?? float.Lerp(_pinchMinScale, _pinchMaxScale, DefaultShareOfZoomRange);
        Vector2? last = Given("lastCameraPosX") is { } x && Given("lastCameraPosY") is { } y ? new Vector2(x, y) : null;
        float? lastSize = Given("lastCameraOrthographicSize");
        bool jumps = (last != null || lastSize != null) && !(bool)Token("animationToLast");

        _centerPosition = center;
        _leftRightOffset = extent.X / 2 + _edgeMoveElasticOffset + MarginAroundMap;
        _upDownOffset = extent.Y / 2 + _edgeMoveElasticOffset + MarginAroundMap;
        (_defaultCameraPosX, _defaultCameraPosY, _defaultCameraOrthographicSize) = (start.X, start.Y, size);
        (_lastCameraPosX, _lastCameraPosY) = ((last ?? start).X, (last ?? start).Y);
        _lastCameraOrthographicSize = lastSize ?? size;
        _camera.Position = jumps ? last ?? start : start;
        _camera.Size = jumps ? lastSize ?? size : size;

        JToken Token(string key) => jsonArgs[key] ?? throw new ArgumentException($"\"{key}\" is missing.", nameof(jsonArgs));

        float Required(string key) => (float)Token(key);

        float? Given(string key) => jsonArgs.Float(key, NoValue) is not NoValue and float value ? value : null;
    }

    /// <summary>Glides to the last camera in that many seconds, unless a touch stops it.</summary>
    public void AnimationToLast(float delay) =>
        Glide(ToLastID, new Vector2(_lastCameraPosX, _lastCameraPosY), _lastCameraOrthographicSize, delay);

    public void AnimationToDefault(float delay) =>
        Glide(ToDefaultID, new Vector2(_defaultCameraPosX, _defaultCameraPosY), _defaultCameraOrthographicSize, delay);

    /// <summary>
    /// Waits, then moves the camera in <paramref name="delay"/> seconds, with touch off meanwhile if
    /// <paramref name="workOnTouchEnable"/> is set. It replaces a move with the same tag.
    /// </summary>
    public void MoveTo(float preDelay, Vector2 targetPosition, float delay, bool workOnTouchEnable, string tagFlag = "") =>
        Play(MoveID + tagFlag, preDelay, _camera.Node.TweenLocalPosition(targetPosition, delay), workOnTouchEnable, () =>
        {
            _singleSwiping = _ignoreSelectObjWithSwipe = false;
            _swipeSpeed = Vector2.Zero;
        });

    /// <summary>As <see cref="MoveTo"/>, for the camera's size.</summary>
    public void ScaleTo(float preDelay, float targetScale, float delay, bool workOnTouchEnable) =>
        Play(ScaleID, preDelay, TweenSize(targetScale, delay).WithEase(Ease.OutCubic), workOnTouchEnable, () =>
        {
            _targetElasticScale = NoValue;
            // A pinch under way takes its bearings afresh.
            _skipFirstPinchFrame = true;
        });

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_touchHolders.Count > 0)
            Gestures.Enabled = true;
    }

    private ValueTween<float> TweenSize(float goal, float seconds) =>
        Tweens.Value(() => _camera.Size, size => _camera.Size = size, goal, seconds);

    private void Glide(string id, Vector2 position, float size, float seconds)
    {
        Tweens.Kill(id);
        Tweens.Sequence().Append(_camera.Node.TweenPosition(position, seconds)).Join(TweenSize(size, seconds))
            .WithId(id).WithTarget(this);
    }

    private void Play(string id, float wait, Tween motion, bool holdsTouch, Action begin)
    {
        Tweens.Kill(id);

        // The move that was replaced will never switch touch on again.
        if (!holdsTouch)
            ReturnTouch();
        Tweens.Sequence().Wait(wait).Call(Begin).Append(motion).Call(ReturnTouch).WithId(id).WithTarget(this);

        void Begin()
        {
            if (holdsTouch)
            {
                _touchHolders.Add(id);
                Gestures.Enabled = false;
            }

            begin();
            PauseSelecting();
        }

        void ReturnTouch()
        {
            if (_touchHolders.Remove(id))
                Gestures.Enabled = true;
        }
    }
}
