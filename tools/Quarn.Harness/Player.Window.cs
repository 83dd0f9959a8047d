/*
 * Feeds the running game keyboard input and window changes. Typing, key presses and pasting all go
 * through FeedKeyboard, which refuses them while the game is paused or nothing has the focus.
 */
namespace Quarn.Harness;

public sealed partial class Player
{
    public void Type(string text) => FeedKeyboard(() => Input.Type(text));

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        FeedKeyboard(() => Input.KeyDown(key, modifiers));

    /// <summary>Puts a text on the clipboard and presses the paste keys.</summary>
    public void Paste(string text)
    {
        // Set before the focus is checked, so a paste that is refused still leaves its text on the
        // clipboard.
        Host.Clipboard = text;
        PressKey(Key.V, KeyModifiers.Control);
    }

    public void Resize(int pixelWidth, int pixelHeight) => Feed(() => Screen.Resize(pixelWidth, pixelHeight));

    public void Minimise()
    {
        IsPressing = false;
        Game.Pause();
        CheckGame();
    }

    /// <summary>Brings the window back after it has been minimised for a while longer.</summary>
    public void Restore(TimeSpan after = default)
    {
        // The clock moves before the game resumes, so that resuming already sees the time away.
        Clock.Now += after;
        Game.Resume();
        Step(FrameSeconds);
    }

    private void FeedKeyboard(Action input)
    {
        RequireWindow();
        if (Input.Focus == null)
            throw new HarnessException("Cannot type: nothing has the keyboard. Click a text input first.");
        Feed(input);
    }

    private void RequireWindow()
    {
        if (Game.IsPaused)
            throw new HarnessException("The window is minimised.");
    }
}
