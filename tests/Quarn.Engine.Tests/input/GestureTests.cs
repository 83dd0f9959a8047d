/*
 * Feeds pointer, wheel and pinch input to the engine and checks which gesture reports come out, in
 * what order and with what contents. The constructor subscribes Note to every gesture kind, and
 * Note writes each kind into the shared Calls list and keeps the whole report in _reports. Clicks
 * of buttons go into the same list, so their order among the gestures is checked too. AssertCalls
 * starts afresh after each use, so each one covers just what came since the last.
 */
namespace Quarn.Engine.Tests;

public sealed class GestureTests : InputTest
{
    private readonly List<Gesture> _reports = [];

    public GestureTests()
    {
        foreach (GestureKind kind in Enum.GetValues<GestureKind>())
            Gestures.Subscribe(kind, Note);
    }

    [Fact]
    public void AShakyClickWithinOneFrameIsSpreadOverFramesAndDoesNotMove()
    {
        // Three inputs arrive before the first frame, yet the press and the release must each get
        // a frame of their own when polled. The shift of (3, 3) is too small to count as movement,
        // so reports stay at the corner.
        Input.PointerDown(Corner);
        Input.PointerMove(Corner + new Vector2(3, 3));
        Input.PointerUp(Corner + new Vector2(3, 3));
        List<(GestureKind, int)> polled = [];
        for (int frame = 0; frame < 3; frame++)
        {
            Step();
            polled.Add((Gestures.Current.Kind, Gestures.Current.Fingers));
        }

        Assert.Equal([(GestureKind.TouchStart, 1), (GestureKind.TouchUp, 1), (GestureKind.None, 0)], polled);
        Assert.All(_reports, report => Assert.Equal(Corner, report.Position));
    }

    [Theory]
    [InlineData(683, 384)]
    [InlineData(-40, 900)]
    public void ADragFromTheMapIsReportedWhileStillAndEndsOverTheUiOrOutsideTheWindow(float x, float y)
    {
        Panel("Button").Add<Button>().Clicked.Add(() => Calls.Add("click"));
        Node item = new Node("Item") { Position = Camera.Main.ScreenToWorld(Corner) }.Add<BoxCollider>().Node;
        Down(Corner);
        Move(new(x, y));
        // The press began off the button, so no "click" may appear here or after the release, even
        // where the pointer ends over it.
        AssertCalls("TouchStart TouchDown DragStart Drag SwipeStart Swipe");
        Up(new(x, y));
        AssertCalls("DragEnd SwipeEnd TouchUp");
        // The pointer was already here in the frame before the release, so Delta is measured from
        // the press and not from the last frame. For (683, 384) it is (633, 334).
        Assert.Equal(new Vector2(x, y) - Corner, _reports[^1].Delta);

        Down(Corner);
        Move(Corner * 3);
        Calls.Clear();
        // Back at the starting point and then at rest, the drag still goes on: both frames report
        // it, with a Delta of zero.
        Move(Corner);
        Step();
        AssertCalls("TouchDown Drag Swipe TouchDown Drag Swipe");
        Assert.Equal(Vector2.Zero, _reports[^1].Delta);
        Assert.All(_reports, report => Assert.Same(item, report.Picked));
    }

    [Fact]
    public void APressOnAButtonGivesUiReportsThenTheClickAndNoMapGesture()
    {
        Button button = Panel("Button").Add<Button>();
        button.Clicked.Add(() => Calls.Add($"click:{Gestures.Current.PickedUi}"));
        // This hides the button between the release and its click, and the click must still come.
        Gestures.Subscribe(GestureKind.UiTouchUp, _ => button.Node.Active = false);
        Down(Middle);
        Step();
        // The pointer leaves the button while held, but the reports keep naming the node that was
        // pressed.
        Move(Corner);
        Up(Middle);
        AssertCalls("OverUi OverUi OverUi OverUi UiTouchUp click:Canvas/Button");
        Assert.All(_reports, report => Assert.Same(button.Node, report.PickedUi));
    }

    [Fact]
    public void TheSwitchSilencesEverythingAndTheEndOfASwipeComesOnceItIsOnAgain()
    {
        Down(Corner);
        Move(Middle);
        Calls.Clear();
        // Switched off twice and on once further down, so the switch must hold a state and not a
        // count.
        Gestures.Enabled = Gestures.Enabled = false;
        Up(Middle);
        Step();
        Assert.Equal(0, Gestures.Current.Fingers);
        Input.Wheel(Middle, 1);
        Down(Corner);
        AssertCalls("");

        // The first touch was released and a second begun while reports were off. The swipe
        // already reported still gets its end, and the second touch gets no TouchStart.
        Gestures.Enabled = true;
        Move(Middle);
        Up(Middle);
        AssertCalls("SwipeEnd TouchUp");
    }

    [Fact]
    public void MinimisingEndsATouchAtOnce()
    {
        Down(Corner);
        Move(Middle);
        Calls.Clear();
        // The reports come from Pause itself, with no frame run in between. The press made while
        // paused is dropped, so its release after Resume reports nothing.
        Game.Pause();
        AssertCalls("SwipeEnd TouchUp");
        Input.PointerDown(Corner);
        Game.Resume();
        Up(Middle);
        AssertCalls("");
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1f)]
    public void QuickNotchesJoinIntoOnePinchWhoseFirstStepLosesNothing(float frameSeconds)
    {
        // Three notches on three successive frames must make one pinch, even when a frame lasts a
        // whole second. The other frames give it time to end.
        for (int frame = 0; frame < 60; frame++)
        {
            if (frame < 3)
                Input.Wheel(Middle, 1);
            Game.Step(frameSeconds);
        }

        Gesture[] steps = [.. _reports.Where(report => report.Kind == GestureKind.Pinch)];
        // The first report holds the spread from before the first notch, so the difference from
        // first to last covers all three notches.
        Assert.Equal(3 * TwoFingers.SpreadPerNotch, steps[^1].FingerDistance - steps[0].FingerDistance);
        Assert.All(_reports, report => Assert.Equal((2, Middle), (report.Fingers, report.Position)));
        // How often these repeat is not what is tested here, so they are taken out and the order
        // of the rest is compared.
        Calls.RemoveAll(call => call is "TwoFingersDown" or "Pinch" or "PinchOut");
        AssertCalls("TouchStart TwoFingersStart PinchEnd TouchUp TwoFingersUp");
    }

    [Fact]
    public void APressEndsAPinchAndTheWheelIsIgnoredWhileTheButtonIsDown()
    {
        Input.Pinch(Corner, 1.5f);
        Step(3);
        Calls.Clear();
        Down(Corner);
        Input.Wheel(Corner, 1);
        Step(2);
        Up(Corner);
        Step(5);
        AssertCalls("PinchEnd TouchUp TwoFingersUp TouchStart TouchDown TouchUp");
    }

    [Fact]
    public void RestingAndDraggingAllocateNothing()
    {
        // Note builds strings and fills lists, which would be counted as allocations of the
        // engine.
        foreach (GestureKind kind in Enum.GetValues<GestureKind>())
            Gestures.Unsubscribe(kind, Note);
        Panel("List").Add<ScrollView>().Content = Panel("Content", Canvas.Require("List"), size: 500);
        Move(Middle);
        Assert.Equal(0, AllocatedOver(_ => { }));
        foreach (Vector2 start in (Vector2[])[Corner, Middle])
        {
            Down(start);
            Assert.Equal(0, AllocatedOver(frame => Input.PointerMove(start + new Vector2(0, frame))));
            Up(start);
        }
    }

    /// <summary>
    /// The first 30 frames run unmeasured, so that one-time work such as growing buffers is over.
    /// The measured ones go on from frame 30, so a moving pointer carries on instead of jumping
    /// back.
    /// </summary>
    private long AllocatedOver(Action<int> beforeFrame)
    {
        const int WarmUpFrames = 30;
        for (int frame = 0; frame < WarmUpFrames; frame++)
            StepAfter(beforeFrame, frame);
        return Allocations.Of(() =>
        {
            for (int frame = WarmUpFrames; frame < 2 * WarmUpFrames; frame++)
                StepAfter(beforeFrame, frame);
        });
    }

    private void StepAfter(Action<int> beforeFrame, int frame)
    {
        beforeFrame(frame);
        Step();
    }

    private void Note(Gesture gesture)
    {
        // A handler that polls must see the same gesture as the one it was handed.
        Assert.Equal(gesture, Gestures.Current);
        Calls.Add($"{gesture.Kind}");
        _reports.Add(gesture);
    }
}
