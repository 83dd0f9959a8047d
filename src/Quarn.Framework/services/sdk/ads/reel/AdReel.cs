namespace QuarnFramework;

/// <summary>The five-second reel that plays in place of an ad. It closes by itself, or early by its button.</summary>
public sealed partial class AdReel : Component
{
    public const float Seconds = 5;

    private Node _overlay = null!;
    private Action<bool>? _onClosed;
    private float _elapsed;
    private int _shownSeconds;

    /// <summary>The callback hears whether it was watched to the end.</summary>
    public static void Open(bool offersReward, Action<bool> onClosed)
    {
        var reel = new AdReel { _onClosed = onClosed };
        reel._overlay = ServiceOverlay.Open("AdReelCanvas", () => reel.Layout(offersReward));
        reel.ShowTimeLeft();
        reel.PlayStory();
    }

    // Counted in frames, not by a tween: a change of scene kills those, and the caller must still get its answer.
    protected override void OnFrame()
    {
        _elapsed += Time.Delta;
        if (_elapsed >= Seconds)
            Close(watched: true);
        else
            ShowTimeLeft();
    }

    private void ShowTimeLeft()
    {
        _progressFill.Fill = _elapsed / Seconds;
        int left = (int)MathF.Ceiling(Seconds - _elapsed);
        if (left == _shownSeconds)
            return;
        _shownSeconds = left;
        _countdownText.Text = left.ToText();
    }

    private void Close(bool watched)
    {
        Action<bool>? onClosed = _onClosed;
        _onClosed = null;
        _overlay.DestroyLater();
        onClosed?.Invoke(watched);
    }
}
