/// <summary>A block that sinks into grey land as its fill begins.</summary>
public sealed class BlockStartFillingUIEffect : Component
{
    public const string TemplatePath = BaseMainUI.Folder + nameof(BlockStartFillingUIEffect);

    /// <summary>
    /// Seconds for the whole sink; the middle callback comes at half of it, 0.6.
    /// </summary>
    private const float _time = 1.2f;
    private const float DropHeight = 110;

    private Image _blockIcon = null!;

    public int _instanceID { get; private set; } = -1;

    /// <summary>
    /// Must run before ShowAnimation, which only moves and fades the icon set up here.
    /// </summary>
    public void Init(JObject jsonArgs)
    {
        _instanceID = jsonArgs.Int("instanceID");
        Sprite? block = _blockIcon.Sprite = Funcs.GetGoodsIconByType(Defs.GoodsType.Block, jsonArgs.Int("fillBlockID"));
        // Without a sprite there is no size or pivot to take, and the icon stays as it was laid
        // out.
        if (block != null)
        {
            // Rescaled from the map's pixels per unit to the screen's, so that the icon matches
            // the block's size on the map.
            Vector2 size = block.Size * Screen.PixelsPerUnit / MapLook.PixelsPerUnit;
            _blockIcon.RectNode.Sized(size.X, size.Y).Pinned(Anchor.Center, block.Pivot, 0, DropHeight);
        }

        // The node itself stands on the grid, so the icon's local Y of 0 is the land it sinks to.
        Node.Position = MapHelper.Instance.GetPositionByPosIndex(jsonArgs.Int("col"), jsonArgs.Int("row"));
    }

    /// <summary>
    /// The effect does not remove itself: the caller destroys the node in overCallback, and uses
    /// middleCallback to start the digging while the icon is still fading.
    /// </summary>
    public void ShowAnimation(Action? middleCallback, Action? overCallback) => Tweens.Sequence()
        .Append(_blockIcon.Node.TweenLocalPositionY(0, _time).WithEase(Ease.OutCubic))
        .Join(_blockIcon.TweenAlpha(0, _time).WithEase(Ease.InQuad))
        .CallAt(_time / 2, () => middleCallback?.Invoke())
        .OnComplete(overCallback);

    [Template(TemplatePath)]
    private static Node Create() => new BlockStartFillingUIEffect().Layout();

    private RectNode Layout() =>
        Ui.Box(nameof(BlockStartFillingUIEffect), Ui.Icon("BlockIcon", null, 0).Bind(out _blockIcon)).With(this);
}
