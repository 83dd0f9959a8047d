/// <summary>The arrow that drops onto the grid to which an item is sent.</summary>
public sealed class PlaceArrow : Component
{
    private const float High = 96;
    private const float Low = 36;
    private const float BounceSeconds = 0.22f;
    private const float FadeSeconds = 0.2f;

    private Image _arrow = null!;

    public void Play()
    {
        // A sequence still running from an earlier call would keep moving the arrow and could
        // switch the node off midway through this one. Kill finds it by the target set at the end
        // of the chain.
        Tweens.Kill(this);
        Node.Active = true;
        RectNode arrow = _arrow.RectNode;
        // An earlier run leaves the icon low and transparent, so height and colour are both reset.
        arrow.AnchoredPosition = new Vector2(0, High);
        _arrow.Color = Color.White;
        // Three passes, 96 to 36, back to 96 and down to 36, leave the arrow low when it fades.
        Tweens.Sequence()
            .Append(arrow.TweenAnchoredY(Low, BounceSeconds).WithEase(Ease.InQuad).WithLoops(3, LoopMode.BackAndForth))
            .Append(_arrow.TweenAlpha(0, FadeSeconds))
            .OnComplete(() => Node.Active = false)
            .WithTarget(this);
    }

    [Template(BaseMainUI.Folder + nameof(PlaceArrow))]
    private static Node Create() => new PlaceArrow().Layout();

    /// <summary>
    /// The bounce moves only the icon inside the box, so a caller can place the box itself.
    /// </summary>
    private RectNode Layout() => Ui.Box(nameof(PlaceArrow), Ui.Icon("Arrow", "icons/arrow-down", 64).Bind(out _arrow)).With(this);
}
