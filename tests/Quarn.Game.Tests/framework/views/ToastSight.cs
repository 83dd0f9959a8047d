namespace Quarn.Game.Tests;

/// <summary>Whether the toast is drawn in front of a screen, judged by the picture rather than by the tree.</summary>
internal static class ToastSight
{
    private const float Spacing = 3;

    // The pill's rounded ends and the edge of its words may match what lies behind them; its body does not.
    private const float LeastShareChanged = 0.5f;

    /// <summary>
    /// Where the toast's frame and the screen's meet, hiding the toast changes the picture: a toast behind the screen's
    /// paper would leave it as it was.
    /// </summary>
    public static void AssertDrawnOver(Node screen)
    {
        FloatWords toast = Stage.Find<FloatWords>()!;
        Assert.True(toast.Node.ActiveInTree, "No toast is showing.");
        Rect shared = ((RectNode)toast.Node.Require("FrameBg")).ScreenRect().Intersect(((RectNode)screen).ScreenRect());
        Assert.False(shared.IsEmpty, $"The toast does not meet \"{screen.Path}\".");

        Picture shown = Renderer.TakePicture();
        toast.Node.Active = false;
        Picture hidden = Renderer.TakePicture();
        toast.Node.Active = true;

        int points = 0, changed = 0;
        for (float x = shared.Left + (Spacing / 2); x < shared.Right; x += Spacing)
        {
            for (float y = shared.Bottom + (Spacing / 2); y < shared.Top; y += Spacing)
            {
                points++;
                changed += shown.At(new Vector2(x, y)) == hidden.At(new Vector2(x, y)) ? 0 : 1;
            }
        }

        Assert.True(changed >= points * LeastShareChanged,
            $"The toast changes {changed} of {points} points where it meets \"{screen.Path}\": it is drawn behind it.");
    }
}
