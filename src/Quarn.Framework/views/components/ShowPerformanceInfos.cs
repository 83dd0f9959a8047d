namespace QuarnFramework;

/// <summary>The developers' overlay with the frame rate, shown by its node's label.</summary>
public sealed class ShowPerformanceInfos : Component
{
    private const float RefreshSeconds = 0.5f;

    private int _frameUpdateCounter;
    private float _refreshShowingTimeCounter;

    /// <summary>Also shows the rate that is aimed for.</summary>
    public bool _useTargetFrameNum { get; set; }

    public float _fps { get; private set; }

    public Label _text => Node.Require<Label>();

    protected override void OnFrame()
    {
        // Frame time is never scaled or clamped, so its sum is real time.
        _frameUpdateCounter++;
        _refreshShowingTimeCounter += Time.Delta;
        if (_refreshShowingTimeCounter < RefreshSeconds)
            return;

        _fps = _frameUpdateCounter / _refreshShowingTimeCounter;
        (_frameUpdateCounter, _refreshShowingTimeCounter) = (0, 0);
        _text.Text = _useTargetFrameNum ? $"FPS: {_fps:N2} / {Time.TargetFrameRate:N2}" : $"FPS: {_fps:N2}";
    }
}
