/*
 * Starts an app, hangs a canvas that fills the screen on a root node, and gives derived tests
 * helpers to place nodes, step frames and read pixels. Log messages are gathered from the
 * constructor on but checked only in Dispose, so a test whose own asserts all hold can still fail
 * at its end.
 */
namespace Quarn.Engine.Tests;

/// <summary>A run with a screen canvas, in which a logged error fails the test.</summary>
public abstract class CanvasFixture : IDisposable
{
    private readonly App _app = App.Start(new AppOptions { PixelWidth = 1024 });
    private readonly List<string> _logged = [];

    protected CanvasFixture()
    {
        Log.Written += (_, message) => _logged.Add(message);
        Root = new RectNode("Canvas");
        Root.Add(new Canvas { FillsScreen = true });
    }

    protected RectNode Root { get; }

    public void Dispose()
    {
        // The app goes first, so that a message logged while it shuts down is also in the list
        // when it is checked.
        _app.Dispose();
        Assert.Empty(_logged);
    }

    protected static Color Pixel(float x, float y) => Renderer.TakePicture().At(new Vector2(x, y));

    /// <summary>
    /// The distances of both corners are summed: 0.006 off at each makes 0.012 and fails.
    /// </summary>
    protected static void AssertNear(Rect expected, Rect actual) => Assert.True(
        Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Max, actual.Max) < 0.01f,
        $"Expected {expected.Min} to {expected.Max}, got {actual.Min} to {actual.Max}.");

    protected void Step() => _app.Step(0.02f);

    /// <summary>A node placed from its parent's bottom left corner.</summary>
    protected RectNode Box(float x, float y, float width, float height, Node? parent = null) => new("Box", parent ?? Root)
    {
        AnchorMin = Anchor.BottomLeft,
        AnchorMax = Anchor.BottomLeft,
        Pivot = Anchor.BottomLeft,
        AnchoredPosition = new Vector2(x, y),
        Size = new Vector2(width, height),
    };
}
