/// <summary>
/// A label that shows the time left. Its characters are written on the stack and copied by the label only when they differ
/// from those shown, so a clock told the time every second or every frame makes no string.
/// </summary>
public static class Clocks
{
    /// <summary>The time as "01:02:03".</summary>
    /// <param name="wholeHours">Counts whole days as hours instead of dropping them.</param>
    public static void ShowClock(this Label label, double seconds, bool wholeHours = false) =>
        label.SetText(GFuncs.TransformTimeTo3NumStr(seconds, wholeHours, stackalloc char[GFuncs.Longest3NumLength]));

    /// <summary>The time as "02:03": minutes and seconds.</summary>
    public static void ShowMinutesClock(this Label label, double seconds) =>
        label.SetText(GFuncs.TransformTimeTo2NumStr(seconds, stackalloc char[GFuncs.Longest2NumLength]));
}
