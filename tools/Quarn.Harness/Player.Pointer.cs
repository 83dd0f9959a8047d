namespace Quarn.Harness;

public sealed partial class Player
{
    private const double GlideSeconds = 0.2;

    public bool IsPressing { get; private set; }

    public void Click(Target target) => Hold(target, 0);

    /// <summary>Presses, holds still, and lets go.</summary>
    public void Hold(Target target, double seconds)
    {
        Press(target);
        Wait(seconds);
        Release();
    }

    /// <summary>Presses, glides and lets go. Unless it is a fling the pointer rests first, so that nothing coasts on.</summary>
    public void Drag(Target from, Target to, double seconds = GlideSeconds, bool fling = false)
    {
        Press(from);
        MoveTo(to, seconds);
        if (!fling)
            WaitFrames();
        Release();
    }

    public void DragBy(Target from, Vector2 distance, double seconds = GlideSeconds, bool fling = false)
    {
        Vector2 start = PointOf(from);
        Drag(start, start + distance, seconds, fling);
    }

    /// <summary>Puts the button down and keeps it there.</summary>
    public void Press(Target target)
    {
        if (IsPressing)
            throw new HarnessException($"Cannot press {target}: the button is already down.");
        Vector2 point = PointOf(target);
        IsPressing = true;
        Feed(() => Input.PointerDown(point));
    }

    /// <summary>Glides in a straight line, pressed or not. The goal may be covered, and a point may be off screen.</summary>
    public void MoveTo(Target target, double seconds = GlideSeconds)
    {
        RequireWindow();
        (Vector2 from, Vector2 to) = (Input.PointerPosition, target.Place());
        int frames = Math.Max(1, (int)Math.Round(seconds * Time.DefaultFrameRate));
        for (int frame = 1; frame <= frames; frame++)
            Feed(() => Input.PointerMove(Vector2.Lerp(from, to, (float)frame / frames)));
    }

    public void Release()
    {
        if (!IsPressing)
            throw new HarnessException("Cannot release: the button is not down.");
        IsPressing = false;
        Feed(() => Input.PointerUp(Input.PointerPosition));
    }

    /// <summary>Turns the wheel and waits out the pinch it makes. Positive notches zoom in, or scroll up.</summary>
    public void Wheel(Target target, float notches)
    {
        Vector2 point = PointOf(target);
        Feed(() => Input.Wheel(point, notches));
    }

    /// <summary>Hands something to the game, and runs frames until it has been taken in.</summary>
    private void Feed(Action input)
    {
        RequireWindow();
        input();
        do
        {
            Step(FrameSeconds);
        }
        while (IsRunning && Input.IsBusy);
    }
}
