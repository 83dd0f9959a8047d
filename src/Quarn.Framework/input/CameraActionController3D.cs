/*
 * Moves a camera rig through two flights when the scene starts, with touch off during the first.
 * OnFirstFrame sets the initial pose, starts the flight to the overall pose, and passes that
 * flight's length on as the delay before the flight to the target. Both flights go through Fly,
 * which runs position, field of view, pitch and yaw as separate tweens, each with its own length.
 * The second flight turns touch on as it begins and tags its tweens with ids, so that it can be
 * stopped midway.
 */
namespace QuarnFramework;

/// <summary>Flies a 3D camera rig in when the scene starts: from an initial pose to an overall one, then to the target.</summary>
public sealed class CameraActionController3D : Component
{
    public CameraRig3D _camera = null!;
    public bool _skipOverallAndTargetAni;

    // Each "delay" is the length of a tween in seconds. The right axis is the pitch, the up axis the yaw.
    public Vector3 _initialPosition, _overallPosition, _targetPosition;
    public float _overallPositionDelay = 1, _targetPositionDelay = 1;
    public float _initialFieldOfView = 40, _overallFieldOfView = 40, _targetFieldOfView = 40;
    public float _overallFieldOfViewDelay = 1, _targetFieldOfViewDelay = 1;
    public float _initialRightAxisRotation = 45, _overallRightAxisRotation = 45, _targetRightAxisRotation = 45;
    public float _overallRightAxisRotationDelay = 1, _targetRightAxisRotationDelay = 1;
    public float _initialUpAxisRotation, _overallUpAxisRotation, _targetUpAxisRotation;
    public float _overallUpAxisRotationDelay = 1, _targetUpAxisRotationDelay = 1;

    private const string MaxDelayID = nameof(GDefs.TweenType.CameraActionTargetMaxDelay);

    /// <summary>
    /// In the order in which Fly returns its tweens, because the ids are paired with them by
    /// position.
    /// </summary>
    private static readonly string[] TargetIDs =
    [
        nameof(GDefs.TweenType.CameraActionTargetPosition),
        nameof(GDefs.TweenType.CameraActionTargetFieldOfView),
        nameof(GDefs.TweenType.CameraActionTargetRightAxisRotation),
        nameof(GDefs.TweenType.CameraActionTargetUpAxisRotation),
    ];

    public bool _isTargetAnimationPlaying { get; private set; }

    /// <summary>Takes the initial pose and switches touch off.</summary>
    public void InitialTransfrom()
    {
        _camera.Position = _initialPosition;
        _camera.FieldOfView = _initialFieldOfView;
        _camera.Pitch = _initialRightAxisRotation;
        _camera.Yaw = _initialUpAxisRotation;
        Gestures.Enabled = false;
    }

    /// <summary>Answers how long the flight takes.</summary>
    public float FLyCameraToOverallTransform() => Fly(
        (_overallPosition, _overallPositionDelay),
        (_overallFieldOfView, _overallFieldOfViewDelay),
        (_overallRightAxisRotation, _overallRightAxisRotationDelay),
        (_overallUpAxisRotation, _overallUpAxisRotationDelay)).Max(static tween => tween.Duration);

    /// <summary>
    /// The wait itself carries no id and the playing flag is still false during it, so a stop
    /// requested before the flight begins returns early and the flight still starts.
    /// </summary>
    public void FLyCameraToTargetTransform(float delay) => Tweens.After(delay, () =>
    {
        _isTargetAnimationPlaying = Gestures.Enabled = true;
        Tween[] tweens = Fly(
            (_targetPosition, _targetPositionDelay),
            (_targetFieldOfView, _targetFieldOfViewDelay),
            (_targetRightAxisRotation, _targetRightAxisRotationDelay),
            (_targetUpAxisRotation, _targetUpAxisRotationDelay));
        foreach ((Tween tween, string id) in tweens.Zip(TargetIDs))
            tween.WithId(id);
        // The flag falls when the longest of the four tweens ends; with lengths 1, 2, 1 and 1 that
        // is after 2 seconds.
        Tweens.After(tweens.Max(static tween => tween.Duration), () => _isTargetAnimationPlaying = false).WithId(MaxDelayID);
    }).WithTarget(this);

    public void StopFlyingCameraToTargetTransform()
    {
        if (!_isTargetAnimationPlaying)
            return;
        Array.ForEach(TargetIDs, Tweens.Kill);
        // Without this, the timer of a stopped flight would still run and could clear the flag
        // during a later one.
        Tweens.Kill(MaxDelayID);
        _isTargetAnimationPlaying = false;
    }

    protected override void OnFirstFrame()
    {
        if (_skipOverallAndTargetAni)
        {
            _overallPositionDelay = _overallFieldOfViewDelay = _overallRightAxisRotationDelay = _overallUpAxisRotationDelay = 0;
            _targetPositionDelay = _targetFieldOfViewDelay = _targetRightAxisRotationDelay = _targetUpAxisRotationDelay = 0;
        }

        // The pose comes first, since Fly reads its starting values from the rig.
        InitialTransfrom();
        FLyCameraToTargetTransform(FLyCameraToOverallTransform());
    }

    /// <summary>
    /// Picks the equivalent of the goal angle that lies within half a turn of the start. From 350
    /// to 10 the difference of -340 becomes 20, so the tween runs to 370 instead of back through
    /// 180.
    /// </summary>
    private static float NearestTurn(float from, float to) => from + MathF.IEEERemainder(to - from, 360);

    private Tween[] Fly(
        (Vector3 Goal, float Seconds) position,
        (float Goal, float Seconds) view,
        (float Goal, float Seconds) pitch,
        (float Goal, float Seconds) yaw)
    {
        CameraRig3D rig = _camera;
        Vector3 start = rig.Position;
        Tween[] tweens =
        [
            Tweens.Progress(share => rig.Position = Vector3.Lerp(start, position.Goal, share), position.Seconds),
            Tweens.Value(() => rig.FieldOfView, value => rig.FieldOfView = value, view.Goal, view.Seconds),
            Tweens.Value(() => rig.Pitch, value => rig.Pitch = value, NearestTurn(rig.Pitch, pitch.Goal), pitch.Seconds),
            Tweens.Value(() => rig.Yaw, value => rig.Yaw = value, NearestTurn(rig.Yaw, yaw.Goal), yaw.Seconds),
        ];
        return Array.ConvertAll(tweens, tween => tween.WithEase(Ease.OutCubic).WithTarget(this));
    }
}
