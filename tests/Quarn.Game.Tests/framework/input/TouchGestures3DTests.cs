/*
 * Checks TouchGestures3D on a camera rig 10 units up that looks down at 45 degrees, using a
 * simulated player for the input. The tests cover zoom, twist, pan and tilt with their limits, the
 * selection of a held object, and the fly-in run by CameraActionController3D, during which touch
 * is off at first.
 */
namespace Quarn.Game.Tests;

public sealed class TouchGestures3DTests : IDisposable
{
    private readonly Player _player = Player.Start(new LaunchOptions { Boot = _ => { } });
    private readonly CameraRig3D _rig = new Node("Rig").Add(new CameraRig3D { Position = new(0, 10, -10), Pitch = 45 });
    private readonly TouchGestures3D _touch;

    public TouchGestures3DTests() =>
        _touch = _rig.Node.Add(new TouchGestures3D { _camera = _rig, _typesOnSelectingLogic = [nameof(BoxCollider)] });

    private static Vector2 Middle => Screen.Size / 2;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void TheRigZoomsAndPansWithinItsLimitsAndTurnsAboutTheGroundAhead()
    {
        _player.Wheel(Middle, 40);
        Assert.Equal(20, _rig.FieldOfView);
        _player.Wheel(Middle, -40);
        Assert.Equal(60, _rig.FieldOfView);

        // From (0, 10, -10) at 45 degrees the view meets the ground at the origin, so turning
        // about that point must leave it there. The yaw passes 30 because the turn coasts on after
        // the twist.
        Input.Twist(Middle, 30);
        _player.Wait(5);
        Assert.True(_rig.Yaw > 30);
        Assert.InRange(_rig.GroundPoint!.Value.Length(), 0, 0.01);

        // Faces the rig along the world axes again, so that the drag runs into the limits of both
        // X and Z.
        _rig.Yaw = 0;
        _player.DragBy(Middle, new(9000, -9000));
        Assert.Equal(new Vector3(-50, 10, 50), _rig.Position);
    }

    [Theory]
    [InlineData(60, 80)]
    [InlineData(-60, 30)]
    public void TwoFingersSlidingTiltTheCameraUpToItsLimit(float step, float pitch)
    {
        for (int frame = 0; frame < 60; frame++)
        {
            Input.Pinch(Middle + new Vector2(0, step * frame), scale: 1);
            _player.Wait(1 / 60.0);
        }

        _player.Wait(3);
        Assert.Equal((pitch, new Vector3(0, 10, -10)), (_rig.Pitch, _rig.Position));
    }

    [Fact]
    public void AHeldObjectIsSelectedAndDraggedInPlaceOfTheRig()
    {
        Node thing = new Node("Thing").Add<BoxCollider>().Node;
        int drags = 0;
        _touch._selectedObjDragedCallback = _ => drags++;
        _player.Press("Thing");
        // Pressing alone does not select; the finger has to stay down for a moment first.
        Assert.Null(_touch._selectedObj);
        _player.Wait(0.1);
        Assert.Same(thing, _touch._selectedObj);
        _player.MoveTo(Middle * 1.5f, seconds: 0);
        _player.Release();
        Assert.Equal((1, null, new Vector3(0, 10, -10)), (drags, _touch._selectedObj, _rig.Position));
    }

    [Fact]
    public void TouchIsOffUntilTheLastLegOfTheFlyInWhichASwipeStops()
    {
        _touch._camerActionCtrl = _rig.Node.Add(new CameraActionController3D
        {
            _camera = _rig,
            _overallPosition = new(0, 30, 0),
            _targetPosition = new(0, 5, 0),
        });
        _player.Wait(0.9);
        Assert.False(Gestures.Enabled);
        _player.Wait(0.3);
        _player.DragBy(Middle, new(50, 0));
        _player.Wait(2);
        // The last leg runs from height 30 to 5; a height between them two seconds later shows
        // that the swipe cut it short.
        Assert.InRange(_rig.Position.Y, 6, 29);
        Assert.True(Gestures.Enabled);
    }
}
