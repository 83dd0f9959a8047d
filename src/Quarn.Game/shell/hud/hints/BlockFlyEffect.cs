/// <summary>A granted block that pops up and flies off to where blocks are kept.</summary>
public sealed class BlockFlyEffect : Component
{
    /// <summary>
    /// The template below is registered under this same constant, so the path used to ask for the
    /// effect and the one that builds it cannot drift apart.
    /// </summary>
    public const string Path = BaseMainUI.Folder + nameof(BlockFlyEffect);

    private const float AppearSeconds = 0.8f;
    private const float RestSeconds = 0.1f;
    private const float FlySeconds = 0.8f;
    /// <summary>
    /// Counted from the start of the sequence: the flight runs from 0.8 + 0.1 = 0.9 to 1.7, and the
    /// shrinking from 1.3 to 1.7, so the block vanishes just as it arrives. Changing one of the
    /// times means reworking this one.
    /// </summary>
    private const float ShrinkStart = 1.3f;
    private const float ShrinkSeconds = 0.4f;

    private Image _iconImage = null!;
    private Label _numText = null!;

    /// <summary>
    /// Plays once for each instance, since the node is destroyed when the sequence completes.
    /// </summary>
    public void Play(int blockId, int count, Vector2 start, Vector2 goal)
    {
        _iconImage.Sprite = Funcs.GetGoodsIconByType(Defs.GoodsType.Block, blockId);
        _numText.Text = $"{count}";
        Node.Position = start;
        // Starts from nothing, so that the first tween has a size to grow through.
        Node.LocalScale = Vector2.Zero;
        Sfx.PolymerizedAppear.Play();
        Tweens.Sequence()
            .Append(Node.TweenScale(1, AppearSeconds).WithEase(Ease.OutBack))
            .Wait(RestSeconds)
            .Call(static () => Sfx.Fly.Play())
            .Append(Node.TweenPosition(goal, FlySeconds).WithEase(Ease.InOutCubic))
            .Insert(ShrinkStart, Node.TweenScale(0, ShrinkSeconds))
            .OnComplete(Node.DestroyLater);
    }

    [Template(Path)]
    private static Node Create() => new BlockFlyEffect().Layout();

    // On a canvas of its own, so that the dialog that granted the block does not cover it.
    private RectNode Layout() => Ui.Box(nameof(BlockFlyEffect),
        Ui.Icon("Rays", "effects/rays", 260).Tinted(Palette.Gold),
        Ui.Icon("Glow", "effects/glow", 230),
        Ui.Icon("IconImage", null, 160).At(0, 40).Bind(out _iconImage),
        Theme.Outlined("NumText", "", 30).Sized(90, 42).At(48, -40).Bind(out _numText))
        .With(this).OnOwnCanvas((int)Defs.UISortOrder.AlertDialogOrder);
}
