/*
 * Gives the input tests a canvas that fills the screen, square panels to put on it, and a mouse.
 * Down, Move and Up pass through Feed, which hands over one input and runs one frame, so a test
 * that wants several inputs within a frame calls Input directly.
 */
namespace Quarn.Engine.Tests;

/// <summary>A screen canvas over an empty map, and a mouse.</summary>
public abstract class InputTest : RunTest
{
    protected InputTest() => Canvas = new RectNode("Canvas").Add(new Canvas { FillsScreen = true }).RectNode;

    protected static Vector2 Middle => Screen.Size / 2;

    protected static Vector2 Corner => new(50, 50);

    protected RectNode Canvas { get; }

    /// <summary>A square that takes touches, centred in its parent.</summary>
    protected RectNode Panel(string name, Node? parent = null, float size = 100) =>
        new RectNode(name, parent ?? Canvas) { Size = new(size) }.Add(new Image { TakesTouches = true }).RectNode;

    protected void Down(Vector2 point) => Feed(Input.PointerDown, point);

    protected void Move(Vector2 point) => Feed(Input.PointerMove, point);

    protected void Up(Vector2 point) => Feed(Input.PointerUp, point);

    protected void Click(Vector2 point)
    {
        Down(point);
        Up(point);
    }

    private void Feed(Action<Vector2> input, Vector2 point)
    {
        input(point);
        Step();
    }
}
