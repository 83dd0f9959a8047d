/*
 * Drives TouchGestures2D through a simulated player: tests press, drag, pinch, turn the wheel or
 * start camera moves, let frames pass, then read the camera, the selection or the recorded
 * callbacks. The constructor puts the camera and the gesture component on their own nodes and
 * calls Init with the map from MapArgs, whose size sets the pan limits the tests expect. Place
 * adds objects that can be selected, Note writes callbacks to _calls, and Follow ties a state
 * machine to them. Dispose ends the player after each test.
 */
namespace Quarn.Game.Tests;

public sealed class TouchGestures2DTests : IDisposable
{
    /// <summary>
    /// Stands first because field initialisers run from top to bottom, so the player is started
    /// before the camera's node is made.
    /// </summary>
    private readonly Player _player = Player.Start(new LaunchOptions { Boot = _ => { } });
    private readonly List<string> _calls = [];
    private readonly Camera _camera = new Node("Camera").Add<Camera>();
    private readonly TouchGestures2D _touch;

    public TouchGestures2DTests()
    {
        // The order of the type names is the order of preference: Crate comes before Balloon when
        // a press hits both. The parent search is needed because Place puts the collider two
        // levels below the component.
        _touch = new Node("Touch").Add(new TouchGestures2D
        {
            _camera = _camera,
            _typesOnSelectingLogic = [typeof(Crate).FullName!, typeof(Balloon).FullName!],
            _findTypesOnParentOnSelectingLogic = true,
        });
        _touch.Init(MapArgs());
    }

    private static Vector2 Middle => Screen.Size / 2;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void APressSelectsByClassOrderAndADragGoesToTheHandlersWhileTheCameraStays()
    {
        // The balloon is placed first, yet the crate must win, which shows that the type list
        // decides and not the order of creation.
        Place<Balloon>();
        SpriteRenderer crate = Place<Crate>().Add<SpriteRenderer>();
        _touch._touchStartCallback.AddRange([Note("first"), Note("second")]);
        // The name is the full name of a nested type, such as "...TouchGestures2DTests+Crate", so
        // the part after the plus sign is "Crate".
        _touch._selectedObjCallback.Add((gesture, name) => Note(name.Split('+')[1])(gesture));
        _touch._selectedObjDragedCallback.Add(Note("drag"));
        _touch._touchUpCallback.Add(Note("up"));
        _touch._unselectedObjCallback.Add(Note("released"));
        _touch._uiTouchUpCallback.Add(Note("ui"));
        // Called after the notes are added, so in each callback list the note runs before the
        // machine moves: "drag:Crate" comes before "exit Held". The machine has no state yet,
        // hence no exit before "enter Held".
        StateMachine machine = Follow(Phase.Held, Phase.Dragged, Phase.Idle);

        _player.Press("Crate");
        Assert.Equal(Color.Red, crate.Color);
        // Zero seconds makes the move a single jump, so exactly one "drag:Crate" is expected.
        _player.MoveTo(Middle + new Vector2(200, 0), seconds: 0);
        _player.Release();
        _player.Wait(1);
        Assert.Equal(
            [
                "first:", "second:", "Crate:", "enter Held", "drag:Crate", "exit Held", "enter Dragged",
                "up:Crate", "released:Crate", "exit Dragged", "enter Idle",
            ],
            _calls);
        Assert.True(machine.IsState(Phase.Idle));
        Assert.Equal((Vector2.Zero, Color.White), (_camera.Position, crate.Color));
        Assert.False(_touch._alreadySwipeOrPinchOnThisRound);

        _calls.Clear();
        // A full-screen image that takes touches now covers the crate, so the same drag reaches
        // the UI callback and none of the others.
        new RectNode("Hud").Add(new Canvas { FillsScreen = true }).Node.Add(new Image { TakesTouches = true });
        _player.DragBy("Hud", new(200, 0));
        Assert.Equal(["ui:"], _calls);
    }

    [Fact]
    public void TheCameraDoesNotLeapWhenTheDraggedObjectVanishes()
    {
        Node crate = Place<Crate>();
        _player.Press("Crate");
        _player.MoveTo(Middle + new Vector2(300, 0));
        // The finger is still down, 300 pixels from where it pressed. If that distance were handed
        // to the camera once the crate is gone, the map would jump.
        crate.DestroyNow();
        _player.WaitFrames();
        Assert.Equal(Vector2.Zero, _camera.Position);
    }

    [Fact]
    public void TheMapFollowsThePointBetweenTwoFingers()
    {
        float size = _camera.Size;
        for (int step = 0; step <= 10; step++)
        {
            // The midpoint moves 20 pixels left a frame, 200 in all by step 10, so the camera must
            // go right by 200 pixels' worth of world units. A scale of 1 keeps the zoom out of it.
            Input.Pinch(Middle - new Vector2(20 * step, 0), scale: 1);
            _player.WaitFrames();
        }

        _player.Wait(1);
        Assert.Equal(200 / _camera.PixelsPerUnit, _camera.Position.X, 3);
        Assert.Equal(size, _camera.Size);
    }

    [Fact]
    public void AStateOfTouchNeverOutlivesItsFinger()
    {
        Node crate = Place<Crate>();
        _player.Press("Crate");
        // The move switches touch off for half a second, and the finger is lifted within that
        // time. The selection must still be gone once touch is back.
        _touch.MoveTo(0, Vector2.Zero, 0.5f, workOnTouchEnable: true);
        _player.WaitFrames();
        _player.Release();
        _player.Wait(0.6);
        Assert.Null(_touch._selectedObj);

        _player.Press("Crate");
        // Here the object goes before the finger does. The drag that follows must pan the map,
        // which it would not do if a held object were still assumed.
        crate.DestroyNow();
        _player.Release();
        _player.DragBy(Middle, new(-100, 0));
        Assert.Equal(100 / _camera.PixelsPerUnit, _camera.Position.X, 3);
    }

    [Fact]
    public void AFlingCoastsAndRestsOnceAndNoPanLeavesTheArea()
    {
        _touch._touchInertiaSwipeStableCallback.Add(Note("rest"));
        _player.DragBy(Middle, new(-120, 0), fling: true);
        Assert.True(_touch._alreadySwipeOrPinchOnThisRound);
        float first = StepOfNextFrame();
        // The step is 10 pixels after two decays of 0.85, or 7.225 pixels in world units; the next
        // frame adds a third decay and gives about 6.14.
        Assert.Equal(10 / _camera.PixelsPerUnit * 0.85 * 0.85, first, 4);
        Assert.Equal(first * 0.85, StepOfNextFrame(), 4);
        _player.Wait(5);
        Assert.Equal(["rest:"], _calls);

        // The map is 40 by 20 around zero. The camera comes to rest at most 3 units past its
        // edges, at 23 and 13, and a finger can pull it 10 further, to 33 and 23. At -28, between
        // the two limits, a drag of one unit moves the camera by half a unit.
        _camera.Position = new(-28, 0);
        _player.Press(Middle);
        _player.MoveTo(Middle + new Vector2(_camera.PixelsPerUnit, 0), seconds: 0);
        Assert.Equal(-28.5, _camera.Position.X, 3);
        _player.MoveTo(new Vector2(90_000, -90_000));
        Assert.Equal(new Vector2(-33, 23), _camera.Position);
        _player.Release();
        _player.Wait(5);
        Assert.InRange(Vector2.Distance(new(-23, 13), _camera.Position), 0, 0.05);
    }

    [Theory]
    [InlineData(40, 1, 2)]
    [InlineData(-40, 13, 10)]
    public void TheWheelStopsAtAHardLimitAndSpringsBack(float notches, float limit, float rest)
    {
        float atLift = 0;
        // Reads the size at the moment the two-finger gesture ends, before the spring back: 40
        // notches in stop at 1 and then rest at 2, 40 out stop at 13 and rest at 10.
        _touch._touch2FingersUpCallback.Add(_ => atLift = _camera.Size);
        _touch._touchInertiaPinchStableCallback.Add(Note("rest"));
        _player.Wheel(Middle, notches);
        _player.Wait(10);
        Assert.Equal(limit, atLift);
        Assert.Equal(rest, _camera.Size, 4);
        Assert.Equal(["rest:"], _calls);
    }

    [Fact]
    public void AHardBoundKeepsTheViewInsideWhateverMovesTheCamera()
    {
        var bound = new Rect(-8, -5, 20, 12);
        _touch._hardBound = bound;
        var moves = new (string Name, Action Move)[]
        {
            ("fling left", () => _player.DragBy(Middle, new(-3000, 0), fling: true)),
            ("drag up and right", () => _player.DragBy(Middle, new(2000, -2000))),
            ("zoom out", () => _player.Wheel(Middle, -40)),
            ("glide away", () => _touch.MoveTo(0, new(90, 90), 0.5f, workOnTouchEnable: false)),
            ("set outside", () => _camera.Position = new(-90, -90)),
        };
        // The moves run in turn on one camera, so each starts where the last one left it. The size
        // reached by "zoom out" therefore lasts to the end, where it must equal the largest that
        // fits the bound.
        foreach ((string name, Action move) in moves)
        {
            move();
            _player.Wait(2);
            Rect view = _camera.View;
            Assert.True(
                view.Left >= bound.Left - 1e-3 && view.Right <= bound.Right + 1e-3
                && view.Bottom >= bound.Bottom - 1e-3 && view.Top <= bound.Top + 1e-3,
                $"{name}: {view}");
        }

        Assert.Equal(_touch.LargestSizeInBound, _camera.Size, 4);

        // Without one, the pan area alone holds the camera, as on the map.
        _touch._hardBound = default;
        _camera.Position = new(-90, -90);
        _player.WaitFrames();
        Assert.Equal(new Vector2(-90, -90), _camera.Position);
    }

    [Fact]
    public void ANotchZoomsAboutThePointerUnlessTheMapIsLockedOrADialogIsOpen()
    {
        var pointer = new Vector2(200, 600);
        Vector2 under = _camera.ScreenToWorld(pointer);
        _player.Wheel(pointer, 1);
        Assert.Equal(4.1, _camera.Size, 3);
        Assert.InRange(Vector2.Distance(under, _camera.ScreenToWorld(pointer)), 0, 1e-3);

        Vector2 position = _camera.Position;
        // With swiping off, the wheel still zooms, from 4.1 to 4.6, but neither it nor the drag
        // shifts the camera.
        _touch.SetSwipeSwitch(false);
        _player.Wheel(pointer, -1);
        _player.DragBy(Middle, new(200, 0));
        // A null entry is enough to make the dialog list non-empty, which blocks the three notches
        // after it.
        ViewManager.Instance._dialogList.Add(null!);
        _player.Wheel(pointer, 3);
        Assert.Equal(4.6, _camera.Size, 3);
        Assert.Equal(position, _camera.Position);
    }

    [Fact]
    public void TouchComesBackWhenTheMoveThatTookItEndsIsReplacedOrLosesItsScene()
    {
        _touch.ScaleTo(0.5f, 20, 1, workOnTouchEnable: true);
        // The array is filled from left to right, so the readings fall at 0.4, 1.4 and 1.6
        // seconds. The scaling waits 0.5 seconds and runs for 1, so touch is off between 0.5 and
        // 1.5.
        Assert.Equal([true, false, true], [EnabledAfter(0.4), EnabledAfter(1), EnabledAfter(0.2)]);
        Assert.Equal(20, _camera.Size);

        _touch.MoveTo(0, new(5, 5), 1, workOnTouchEnable: true);
        Assert.False(EnabledAfter(0.5));
        // Replaces the move that holds touch off and must give touch back. Its target of 99 lies
        // far past the pan limit of 33, so such moves are not held to the pan area.
        _touch.MoveTo(0, new(99, 0), 1, workOnTouchEnable: false);
        Assert.True(EnabledAfter(2));
        Assert.Equal(new Vector2(99, 0), _camera.Position);

        _touch.MoveTo(0, Vector2.Zero, 1, workOnTouchEnable: true, "tagged");
        Assert.False(EnabledAfter(0.5));
        _touch.Node.DestroyNow();
        Assert.True(Gestures.Enabled);
    }

    [Fact]
    public void TheLastCameraIsJumpedOrGlidedToAndATouchStopsTheGlide()
    {
        JObject args = MapArgs();
        (args["lastCameraPosX"], args["lastCameraPosY"], args["lastCameraOrthographicSize"]) = (8, 2, 6);
        // A last camera without the animationToLast flag is rejected; the flag then chooses
        // between jumping there within Init (false) and waiting for AnimationToLast (true).
        Assert.Throws<ArgumentException>(() => _touch.Init(args));
        args["animationToLast"] = false;
        _touch.Init(args);
        Assert.Equal((new Vector2(8, 2), 6), (_camera.Position, _camera.Size));

        args["animationToLast"] = true;
        _touch.Init(args);
        _touch.AnimationToLast(1);
        _player.Wait(0.5);
        _player.Click(Middle);
        _player.Wait(1);
        // Halfway through, the easing has covered three quarters of the way from 0 to 8, that is
        // 6. The click stops the glide there, and another second changes nothing.
        Assert.Equal(8 * 0.75, _camera.Position.X, 2);

        _touch.AnimationToDefault(1);
        _player.Wait(1.1);
        Assert.Equal((Vector2.Zero, _touch._defaultCameraOrthographicSize), (_camera.Position, _camera.Size));
    }

    private static JObject MapArgs() => JsonArgs.Of(
        ("centerPositionX", 0), ("centerPositionY", 0), ("mapHorizontalWidth", 40), ("mapVerticalHeight", 20),
        ("defaultPositionX", 0), ("defaultPositionY", 0), ("defaultCameraOrthographicSize", -1));

    private static Node Place<T>()
        where T : Component, new()
    {
        Node root = new Node(typeof(T).Name).Add<T>().Node;
        new Node("Collider", new Node("Body", root)).Add<CapsuleCollider>();
        return root;
    }

    /// <summary>
    /// The selection is read when the callback runs, not when the note is made. With nothing
    /// selected the text ends at the colon, as in "ui:".
    /// </summary>
    private GDefs.CallbackWithTouchGesture Note(string call) => _ => _calls.Add($"{call}:{_touch._selectedObj}");

    private float StepOfNextFrame()
    {
        float before = _camera.Position.X;
        _player.WaitFrames();
        return _camera.Position.X - before;
    }

    private bool EnabledAfter(double seconds)
    {
        _player.Wait(seconds);
        return Gestures.Enabled;
    }

    // A machine that the selection, drag and release handlers move through the given phases.
    private StateMachine Follow(Phase selected, Phase dragged, Phase released)
    {
        var group = new StateMachineGroup();
        var machine = new StateMachine(Phase.Idle);
        group.Init(_calls);
        group.AddStateMachine(machine);
        machine.AddState(new Step(Phase.Idle), new Step(Phase.Held), new Step(Phase.Dragged));
        _touch._selectedObjCallback.Add((_, _) => machine.ToState(selected));
        _touch._selectedObjDragedCallback.Add(_ => machine.ToState(dragged));
        _touch._unselectedObjCallback.Add(_ => machine.ToState(released));
        return machine;
    }

    private enum Phase
    {
        Idle,
        Held,
        Dragged,
    }

    private sealed class Step(Phase phase) : State<List<string>>(phase)
    {
        public override void OnEnter(JObject? jsonArgs) => Master.Add($"enter {phase}");

        public override void OnExit(JObject? jsonArgs) => Master.Add($"exit {phase}");
    }

    private sealed class Crate : Component;

    private sealed class Balloon : Component;
}
