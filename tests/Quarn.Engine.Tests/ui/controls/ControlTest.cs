/*
 * Gives control tests an app, a canvas that fills the screen and a pointer whose gestures run
 * frames as they go. Click is a Drag without moves, and Drag is Pull followed by Lift, so a test
 * can call those two itself to look at the state while the pointer is down. Logged messages are
 * collected throughout and fail the test in Dispose.
 */
namespace Quarn.Engine.Tests;

/// <summary>A screen canvas and a pointer. Points are design pixels from the middle of the screen.</summary>
public abstract class ControlTest : IDisposable
{
    private readonly App _app = App.Start();
    private readonly List<string> _errors = [];

    protected ControlTest()
    {
        Log.Written += (_, message) => _errors.Add(message);
        Root = new RectNode("Canvas");
        Root.Add(new Canvas { FillsScreen = true });
    }

    protected RectNode Root { get; }

    public void Dispose()
    {
        _app.Dispose();
        Assert.Empty(_errors);
    }

    protected RectNode Box(string name, float width, float height, Node? parent = null, Vector2 at = default)
    {
        var box = new RectNode(name, parent ?? Root) { Size = new Vector2(width, height), AnchoredPosition = at };
        // The image takes touches, so the pointer can hit a box even before a control is added to
        // it.
        box.Add(new Image { TakesTouches = true });
        return box;
    }

    /// <summary>A clone in the original's place, so that whatever still points at the original shows.</summary>
    protected static T Cloned<T>(T original)
        where T : Component
    {
        Node copy = original.Node.Clone(original.Node.Parent);
        // The component passed in goes with its node, so callers must carry on with the returned
        // one.
        original.Node.DestroyNow();
        return copy.Require<T>();
    }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            _app.Step(1f / Time.DefaultFrameRate);
    }

    /// <summary>
    /// Given in the root's own space, so the result can be passed to Click and Drag as it is. The
    /// node has to be a RectNode, or the cast throws.
    /// </summary>
    protected Vector2 Middle(Node node) => Root.ToLocal(((RectNode)node).WorldRect.Center);

    protected void Click(Node node) => Click(Middle(node));

    /// <summary>
    /// With no frames the move loop is skipped: one frame runs after the press and two after the
    /// release.
    /// </summary>
    protected void Click(Vector2 point) => Drag(point, point, frames: 0);

    /// <summary>Presses at one point and moves to another, without letting go.</summary>
    protected void Pull(Vector2 from, Vector2 to, int frames = 5)
    {
        // Input counts from a corner of the screen, not from its middle, hence the added half size
        // here and below.
        Input.PointerDown(from + Screen.Size / 2);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            // From 0 to 500 in 5 frames this visits 100, 200, 300, 400 and 500. Without the cast,
            // integer division would leave the pointer at the start until the last frame.
            Input.PointerMove(Vector2.Lerp(from, to, (float)i / frames) + Screen.Size / 2);
            Step();
        }
    }

    protected void Lift(Vector2 point)
    {
        Input.PointerUp(point + Screen.Size / 2);
        Step(2);
    }

    protected void Drag(Vector2 from, Vector2 to, int frames = 5)
    {
        Pull(from, to, frames);
        Lift(to);
    }

    protected void Wheel(float notches)
    {
        // The wheel turns at the middle of the screen, so whatever should scroll must lie there.
        Input.Wheel(Screen.Size / 2, notches);
        Step(60);
    }
}
