/*
 * Checks the patches that a sliced image keeps between frames: they must follow changes, be sent
 * again when nothing changed, and survive a turn with an unsliced picture. FramedBox builds the
 * scene, and pictures are compared byte for byte. Kept patches are reached through
 * image.Look.Slices, which is filled by drawing, so a picture has to be taken before it is read.
 */
using static Quarn.Engine.Tests.Pictures;

namespace Quarn.Engine.Tests;

/// <summary>An image of sliced borders is drawn from the patches it sent last time; any change to what they rest on shows.</summary>
public sealed class KeptSlicesTests : DrawingFixture
{
    [Theory]
    [InlineData("moved")]
    [InlineData("moved twice")]
    [InlineData("turned")]
    [InlineData("resized")]
    [InlineData("tinted")]
    [InlineData("filled")]
    [InlineData("cut off")]
    [InlineData("border scale")]
    [InlineData("faded")]
    [InlineData("effect")]
    [InlineData("unsliced picture")]
    [InlineData("aspect")]
    public void KeptSlicesDrawAsAFreshImageAfterEveryChange(string change)
    {
        (RectNode root, RectNode box, Image image) = FramedBox();
        CanvasGroup group = root.Add<CanvasGroup>();
        // The first picture fills the kept patches; the second, taken with nothing changed, is the
        // state to compare with.
        Renderer.TakePicture();
        Picture before = Renderer.TakePicture();

        // The change is only prepared here and carried out by the assertion. "moved twice" adds to
        // the position so that a second run moves the box again, where setting it would do
        // nothing. "cut off" leaves 0.05 × 300 = 15, narrower than one border of 20.
        Action apply = change switch
        {
            "moved" => () => box.AnchoredPosition = new Vector2(33.3f, -12.7f),
            "moved twice" => () => box.AnchoredPosition += new Vector2(33.3f, -12.7f),
            "turned" => () => box.LocalRotation = 30,
            "resized" => () => box.Size = new Vector2(160, 200),
            "tinted" => () => image.Color = Blue,
            "filled" => () => image.Fill = 0.6f,
            "cut off" => () => image.Fill = 0.05f,
            "border scale" => () => image.SliceScale = 2,
            "faded" => () => group.Alpha = 0.5f,
            "effect" => () => image.Effect = ColorEffect.AllWhite,
            "unsliced picture" => () => image.Sprite = Art.Get("quarters"),
            _ => () => image.KeepAspect = true,
        };
        // Clearing Look is handed over as the way to make the image forget its patches and draw
        // afresh.
        AssertKeptDrawsAsFresh(
            before, apply, twice: change == "moved twice", () => image.Look = default,
            "The kept patches are not what the image draws now.");
    }

    [Fact]
    public void AnImageNotChangedSendsItsKeptPatches()
    {
        Image image = FramedBox().Image;
        Picture first = Renderer.TakePicture();
        Assert.NotNull(image.Look.Slices);

        // Patches put somewhere else by hand are drawn there: the second frame does not work them out again.
        SlicedLook slices = image.Look.Slices!;
        for (int i = 0; i < slices.Count; i++)
            slices.Positions[i] = default;
        Picture second = Renderer.TakePicture();
        // Had the image worked its patches out again, the zeroed positions would have been
        // overwritten and the pictures would be equal.
        Assert.False(SameBytes(first, second));
    }

    [Fact]
    public void AnImageThatTakesTurnsWithAnUnslicedPictureKeepsWhereItsPatchesGo()
    {
        Image image = FramedBox().Image;
        Picture sliced = Renderer.TakePicture();
        SlicedLook? slices = image.Look.Slices;

        image.Sprite = Art.Get("quarters");
        Renderer.TakePicture();
        image.Sprite = Art.Get("frame");
        Picture again = Renderer.TakePicture();
        // This compares the object itself, not its contents: the unsliced turn must not replace
        // it. The equal bytes then show that its patches are right for the frame again.
        Assert.Same(slices, image.Look.Slices);
        Assert.True(SameBytes(sliced, again));
    }

    // A red frame ten units wide round a white middle, its borders kept at any size, on a box of a screen's canvas.
    private (RectNode Root, RectNode Box, Image Image) FramedBox()
    {
        // The slice of 20 takes the 10 of red and 10 of the white on each side. The art must be
        // written before Art.Get asks for it by name.
        WriteArt("frame", """<path d="M0 0h100v100H0z" fill="#f00"/><path d="M10 10h80v80H10z" fill="#fff"/>""",
            "data-slice=\"20 20 20 20\"");
        var root = new RectNode("Canvas");
        root.Add(new Canvas { FillsScreen = true });
        // Neither square nor the picture's size, so stretching the middle and keeping the aspect
        // give different results.
        var box = new RectNode("Box", root) { Size = new Vector2(300, 120) };
        return (root, box, box.Add(new Image { Sprite = Art.Get("frame") }));
    }
}
