/// <summary>A timer that may be told the time left every frame: it writes its text only when the second changes.</summary>
public sealed class Countdown : Component
{
    private Label _text = null!;
    private long _shown = -1;

    public static RectNode Build(string name, float width = 150) => In(Theme.Timer(name, width));

    /// <summary>Makes a countdown of any piece that holds a label.</summary>
    public static RectNode In(RectNode piece)
    {
        var countdown = new Countdown();
        return piece.Bind(out countdown._text).With(countdown);
    }

    /// <param name="seconds">The time left.</param>
    /// <param name="wholeHours">Counts whole days as hours instead of dropping them.</param>
    public void Show(double seconds, bool wholeHours = false)
    {
        seconds = Math.Max(seconds, 0);
        if ((long)seconds == _shown)
            return;
        _shown = (long)seconds;
        _text.ShowClock(seconds, wholeHours);
    }
}
