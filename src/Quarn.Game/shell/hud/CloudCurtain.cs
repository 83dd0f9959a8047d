/// <summary>Two banks of cloud that close over the screen, or part.</summary>
public sealed class CloudCurtain : Component
{
    private const float CloseSeconds = 1.1f;

    // A bank's inner edge is ragged, so each must reach well past the middle.
    private const float ShareOfScreen = 0.66f;

    private RectNode _left = null!;
    private RectNode _right = null!;
    private Image _mask = null!;
    /// <summary>
    /// 1 is closed, 0 is parted. Kept so that a slide starts from it and a resize can place the
    /// banks again.
    /// </summary>
    private float _closedShare;

    public bool BlocksTouches { get => _mask.TakesTouches; set => _mask.TakesTouches = value; }

    public static RectNode Build(string name) => new CloudCurtain().Layout(name);

    /// <summary>Stands closed, at once.</summary>
    public void Cover() => Begin(1);

    /// <summary>
    /// Ends with the node active and the mask still taking touches; the node is hidden again at the
    /// end of Open.
    /// </summary>
    public void Close(Action? done)
    {
        Begin(0);
        Slide(1, CloseSeconds).WithEase(Ease.OutCubic).OnComplete(done);
    }

    public void Open(float seconds)
    {
        Begin(1);
        Slide(0, seconds).WithEase(Ease.InOutSine).OnComplete(() => Node.Active = false);
    }

    protected override void OnScreenResized() => Show(_closedShare);

    /// <summary>
    /// A running slide is killed first, or it would go on calling Show and pull the banks away from
    /// the new start.
    /// </summary>
    private void Begin(float closedShare)
    {
        Tweens.Kill(this);
        Node.Active = BlocksTouches = true;
        Show(closedShare);
    }

    private Tween Slide(float goal, float seconds) => Tweens.Value(() => _closedShare, Show, goal, seconds).WithTarget(this);

    /// <summary>
    /// On a screen 2000 wide with banks of 1000, scale is 1320 / 1000 = 1.32. At a share of 0.25
    /// the right bank is then moved out by 0.75 * 1320 = 990, and the left by -990. The left bank's
    /// width serves for both, so the two pictures must be equally wide.
    /// </summary>
    private void Show(float closedShare)
    {
        _closedShare = closedShare;
        float scale = MathF.Max(1, Screen.Size.X * ShareOfScreen / _left.Width);
        _left.LocalScale = _right.LocalScale = new Vector2(scale);
        _right.AnchoredPosition = new Vector2((1 - closedShare) * _left.Width * scale, 0);
        _left.AnchoredPosition = -_right.AnchoredPosition;
    }

    private RectNode Layout(string name) => Ui.Box(name,
        Ui.Picture("Right", "sky/bank-right").At(Anchor.Right).Bind(out _right),
        Ui.Picture("Left", "sky/bank-left").At(Anchor.Left).Bind(out _left),
        Ui.Blocker("Mask").Bind(out _mask)).Fill().Hidden().With(this);
}
