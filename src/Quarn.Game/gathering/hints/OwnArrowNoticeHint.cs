/// <summary>An arrow that bounces twice over an item to gather, or a plot to fill.</summary>
public sealed class OwnArrowNoticeHint : MapHint
{
    private const float Swing = 12;
    private const float SwingSeconds = 0.5f;
    private const int Swings = 4;
    private const float ShrinkSeconds = 0.1f;

    private RectNode _arrow = null!;
    private Block? _block;
    private Vector2 _arrowRest;
    private HintTable<OwnArrowNoticeHint>? _table;
    private int _key;

    // A wave of notices shows every few seconds on an idle map, and its table keeps the arrows that have gone: each keeps its
    // bounce, and plays it again from the arrow's rest.
    private Sequence? _bounce;

    /// <summary>More than one wave of notices shows at once, so a table keeps this many arrows.</summary>
    public const int Kept = 4;

    /// <summary>Shows an arrow in a table, which takes it out again once it has played.</summary>
    public static OwnArrowNoticeHint? ShowIn(HintTable<OwnArrowNoticeHint> table, int key, Cell? cell, Block? block)
    {
        if (table.Add(key, out int instanceID) is not { } arrow)
            return null;
        arrow.Init(instanceID, cell, block);
        arrow.Refresh();
        arrow.ShowAnimation(table, key);
        table.Placed();
        return arrow;
    }

    public void Init(int instanceID, Cell? cell, Block? block)
    {
        Init(instanceID, cell);
        _block = block;
    }

    public void Refresh() => Node.Position = _block?.Node.Position ?? _cell.HintPoint;

    /// <summary>Bounces, then leaves its table under its key.</summary>
    public void ShowAnimation(HintTable<OwnArrowNoticeHint> table, int key)
    {
        (_table, _key) = (table, key);
        MakeReady();
        _arrow.AnchoredPosition = _arrowRest;
        _arrow.LocalScale = Vector2.One;
        _bounce!.Restart();
    }

    /// <summary>Makes the bounce, stopped until the arrow shows: a kept arrow plays it again from its rest.</summary>
    public void MakeReady()
    {
        if (_bounce != null)
            return;
        _arrowRest = _arrow.AnchoredPosition;
        _bounce = Tweens.Sequence()
            .Append(_arrow.TweenAnchoredY(-Swing, SwingSeconds).WithEase(Ease.InOutSine).WithLoops(Swings, LoopMode.BackAndForth))
            .Append(_arrow.TweenScale(0, ShrinkSeconds))
            .OnComplete(Leave);
        _bounce.Kill();
    }

    public override void Destroy() => _bounce?.Kill();

    private void Leave() => _table?.Hide(_key);

    [Template(Folder + nameof(OwnArrowNoticeHint))]
    private static Node Create() => new OwnArrowNoticeHint().Layout();

    private RectNode Layout() => Ui.Box(nameof(OwnArrowNoticeHint),
        Ui.Icon("Arrow", "icons/arrow-down", 56).Pinned(Anchor.Center, Anchor.Bottom, 0, Swing).With(new WaitsForGuide())
            .Bind(out _arrow)).With(this);
}
