/// <summary>On an image whose width shows a share.</summary>
public sealed class ProgressBar : Component
{
    /// <summary>
    /// The short glide to a new width; a later call cuts it off and starts from the width reached.
    /// </summary>
    private const float ChangeSeconds = 0.05f;

    public float _initProgress;

    private float _fImageWidth;
    private bool _isInitProgressBar;

    public void InitView()
    {
        if (_isInitProgressBar)
            return;
        // The flag keeps a second pass from taking the shortened width as the full one.
        _isInitProgressBar = true;
        _fImageWidth = RectNode.Width;
        RectNode.Width = _fImageWidth * _initProgress;
    }

    public void ModifyProgress(float fProgress)
    {
        InitView();
        Tweens.Kill(this);
        // With a full width of 200, 0.25 gives 50 and 1.4 gives 200; NaN fails the comparison and
        // gives 0.
        float goal = _fImageWidth * (fProgress > 0 ? MathF.Min(fProgress, 1) : 0);
        Tweens.Value(() => RectNode.Width, width => RectNode.Width = width, goal, ChangeSeconds).WithTarget(this);
    }

    protected override void OnFirstFrame() => InitView();
}
