/// <summary>An arrow that bounces twice over an item to gather, or a plot to fill.</summary>
public sealed class OwnArrowNoticeHint : MapHint
{
    private const float Swing = 12;
    private const float SwingSeconds = 0.5f;
    private const int Swings = 4;
    private const float ShrinkSeconds = 0.1f;

    private RectNode _arrow = null!;
    private Block? _block;

    // Kept rather than named: a wave of notices shows every few seconds on an idle map, and a name is a new string each time.
    private Tween? _bounce;

    /// <summary>Shows an arrow in a table, which takes it out again once it has played.</summary>
    public static OwnArrowNoticeHint? ShowIn(HintTable<OwnArrowNoticeHint> table, int key, Cell? cell, Block? block) =>
        table.Show(key, (arrow, args) =>
        {
            arrow.Init(args, cell, block);
            arrow.Refresh();
            arrow.ShowAnimation(() => table.Hide(key));
        });

    public void Init(JObject jsonArgs, Cell? cell, Block? block)
    {
        Init(jsonArgs, cell);
        _block = block;
    }

    public void Refresh() => Node.Position = _block?.Node.Position ?? _cell.HintPoint;

    public void ShowAnimation(Action? overCallback)
    {
        _bounce?.Kill();
        _bounce = Tweens.Sequence()
            .Append(_arrow.TweenAnchoredY(-Swing, SwingSeconds).WithEase(Ease.InOutSine).WithLoops(Swings, LoopMode.BackAndForth))
            .Append(_arrow.TweenScale(0, ShrinkSeconds))
            .OnComplete(overCallback);
    }

    public override void Destroy() => _bounce?.Kill();

    [Template(Folder + nameof(OwnArrowNoticeHint))]
    private static Node Create() => new OwnArrowNoticeHint().Layout();

    private RectNode Layout() => Ui.Box(nameof(OwnArrowNoticeHint),
        Ui.Icon("Arrow", "icons/arrow-down", 56).Pinned(Anchor.Center, Anchor.Bottom, 0, Swing).With(new WaitsForGuide())
            .Bind(out _arrow)).With(this);
}
