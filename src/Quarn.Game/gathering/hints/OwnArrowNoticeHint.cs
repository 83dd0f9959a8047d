/// <summary>An arrow that bounces twice over an item to gather, or a plot to fill.</summary>
public sealed class OwnArrowNoticeHint : MapHint
{
    private const float Swing = 12;
    private const float SwingSeconds = 0.5f;
    private const int Swings = 4;
    private const float ShrinkSeconds = 0.1f;

    private RectNode _arrow = null!;
    private Block? _block;

    // Named once a hint is given its place, not at each show and hide of its bounce.
    private string? _tweenId;

    public void Init(JObject jsonArgs, Cell? cell, Block? block)
    {
        Init(jsonArgs, cell);
        _block = block;
        _tweenId = block == null
            ? $"{Defs.CustomTweenType.OwnCellGatherNoticeHintAction}{_instanceID}"
            : $"{Defs.CustomTweenType.OwnBlockFillNoticeHintAction}{_instanceID}";
    }

    public void Refresh() => Node.Position = _block?.Node.Position ?? _cell.HintPoint;

    public void ShowAnimation(Action? overCallback)
    {
        Tweens.Kill(_tweenId!);
        Tweens.Sequence()
            .Append(_arrow.TweenAnchoredY(-Swing, SwingSeconds).WithEase(Ease.InOutSine).WithLoops(Swings, LoopMode.BackAndForth))
            .Append(_arrow.TweenScale(0, ShrinkSeconds))
            .OnComplete(overCallback).WithId(_tweenId!);
    }

    public override void Destroy()
    {
        if (_tweenId != null)
            Tweens.Kill(_tweenId);
    }

    [Template(Folder + nameof(OwnArrowNoticeHint))]
    private static Node Create() => new OwnArrowNoticeHint().Layout();

    private RectNode Layout() => Ui.Box(nameof(OwnArrowNoticeHint),
        Ui.Icon("Arrow", "icons/arrow-down", 56).Pinned(Anchor.Center, Anchor.Bottom, 0, Swing).With(new WaitsForGuide())
            .Bind(out _arrow)).With(this);
}
