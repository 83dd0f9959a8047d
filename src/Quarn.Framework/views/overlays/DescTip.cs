namespace QuarnFramework;

/// <summary>A bubble of text that hangs from the point it is about, and is as high as its text needs.</summary>
public sealed class DescTip : Component
{
    private const float Padding = 20;
    private const float ArrowReach = 16;

    public float _fixedWidth = 100;
    public float _arrowOffsetX;
    public float _delay = 0.5f;

    private Image _frame = null!;
    private Image _arrow = null!;
    private Label _textContent = null!;
    private bool _needShowInUpdate;
    [NotCloned] private Sequence? _motion;

    /// <summary>A hidden tip for a layout. The node's position is the arrow's point.</summary>
    /// <param name="name">Different for every tip.</param>
    /// <param name="width">Of the text.</param>
    /// <param name="arrowOffsetX">From the bubble's middle, for a tip near the screen's edge.</param>
    public static RectNode Build(string name, float width = 260, float arrowOffsetX = 0) =>
        new DescTip { _fixedWidth = width, _arrowOffsetX = arrowOffsetX }.Layout(name);

    /// <summary>Opens at the next frame, even if <see cref="Hide"/> is called before then.</summary>
    public void Show(string contentText)
    {
        _motion?.Kill();
        Node.Active = true;
        _textContent.Text = contentText;
        SetAlpha(0);
        _needShowInUpdate = true;
    }

    public void Hide() => ScaleTo(0, Ease.InBack).Call(() =>
    {
        Node.LocalScale = Vector2.One;
        Node.Active = false;
    });

    protected override void OnFrame()
    {
        if (!_needShowInUpdate)
            return;
        _needShowInUpdate = false;
        RectNode text = _textContent.RectNode;
        text.Width = _fixedWidth;
        text.Height = _textContent.PreferredHeight;
        _frame.RectNode.Size = text.Size + new Vector2(Padding);
        _frame.RectNode.AnchoredPosition = new Vector2(-_arrowOffsetX, -ArrowReach);
        _arrow.RectNode.AnchoredPosition = new Vector2(_arrowOffsetX, _frame.RectNode.Height);
        SetAlpha(1);
        Node.LocalScale = Vector2.Zero;
        ScaleTo(1, Ease.OutBack);
    }

    // Killed by handle, so that copies of one tip, which share its name, leave each other alone.
    private Sequence ScaleTo(float scale, Ease ease)
    {
        _motion?.Kill();
        return _motion = Tweens.Sequence()
            .Append(Node.TweenScale(scale, _delay).WithEase(ease))
            .WithId(nameof(GDefs.TweenType.DescTip) + Node.Name);
    }

    private void SetAlpha(float alpha)
    {
        foreach (Graphic graphic in Node.GetAllInDescendants<Graphic>(includeInactive: true))
            graphic.Color = graphic.Color.WithAlpha(alpha);
    }

    private RectNode Layout(string name)
    {
        // The picture points down: it is turned over about the line where it meets the frame.
        RectNode arrow = Ui.Picture("Arrow", "ui/tip-arrow").Bind(out _arrow);
        arrow.Pinned(Anchor.Bottom, new Vector2(0.5f, ArrowReach / arrow.Height)).LocalScale = new Vector2(1, -1);
        return Ui.Box(name).Sized(0).With(this).Hidden().Holding(
            Ui.Picture("Frame", "ui/tip").Pinned(Anchor.Center, Anchor.Top).Bind(out _frame).Holding(
                arrow,
                Theme.Text("TextContent", "", 20).Bind(out _textContent)));
    }
}
