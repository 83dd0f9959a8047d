/// <summary>Shows a block type on a screen.</summary>
public static class BlockIcon
{
    // A block's picture has headroom above the ground, which would push it off centre.
    private const float HeightOverWidth = 184f / 128;
    private const float HeadroomShare = 0.37f;

    /// <summary>A box of that width whose middle is the block's. The sprite is set later.</summary>
    public static RectNode Create(string name, float width, out Image image) => Ui.Box(name,
        Ui.Icon("Image", null, width).Sized(width, width * HeightOverWidth).At(0, width * HeadroomShare).Bind(out image))
        .Sized(width, width * 0.7f);
}
