/*
 * Checks that an image drawn from what it kept never shows an outdated state. One test compares
 * known pixels before and after a single change; the other runs short sequences of changes and
 * compares each kept picture, byte for byte, with one drawn after the kept state was thrown away.
 * Both build their scene with QuartersOnACanvas. Clearing image.Look is what forces a fresh
 * drawing.
 */
using static Quarn.Engine.Tests.Pictures;

namespace Quarn.Engine.Tests;

/// <summary>An image that keeps still is drawn from what it sent last time; any change to what that rests on shows.</summary>
public sealed class KeptImageTests : DrawingFixture
{
    // The quarters picture over the middle 200 by 200: red top left, green top right, blue bottom left, white bottom right.
    private static readonly (float, float, Color)[] AsFirstShown =
        [(-50, 50, Color.Red), (50, 50, Color.Green), (-50, -50, Blue), (50, -50, Color.White), (150, 0, Color.Black)];

    /// <summary>
    /// The points follow from a box that spans -100 to 100. Moved by 100 it spans 0 to 200, so (50,
    /// 50) falls in the red quarter; turned by 90 degrees anticlockwise, white comes to the top
    /// right. A tint multiplies: blue on red gives black and on white gives blue. With its aspect
    /// kept in 200 by 100, the square picture is 100 wide, so (-75, 0) is empty.
    /// </summary>
    [Theory]
    [InlineData("moved")]
    [InlineData("turned")]
    [InlineData("resized")]
    [InlineData("picture")]
    [InlineData("tinted")]
    [InlineData("filled")]
    [InlineData("faded")]
    [InlineData("effect")]
    [InlineData("aspect")]
    public void AKeptImageFollowsEveryChange(string change)
    {
        (CanvasGroup group, RectNode box, Image image) = QuartersOnACanvas(keepsAspect: false);
        // The first drawing fills what the image keeps and the second can draw from it. Without
        // this pair the change below would meet nothing kept.
        AssertShows(AsFirstShown);
        AssertShows(AsFirstShown);

        (float, float, Color)[] expected = change switch
        {
            "moved" => Do(() => box.AnchoredPosition = new Vector2(100, 0), (50, 50, Color.Red), (-50, 50, Color.Black)),
            "turned" => Do(() => box.LocalRotation = 90, (50, 50, Color.White), (-50, 50, Color.Green)),
            "resized" => Do(() => box.Size = new Vector2(100, 100), (-25, 25, Color.Red), (-75, 75, Color.Black)),
            "picture" => Do(() => image.Sprite = Art.Get("white"), (-50, 50, Color.White), (-50, -50, Color.White)),
            "tinted" => Do(() => image.Color = Blue, (-50, 50, Color.Black), (50, -50, Blue)),
            "filled" => Do(() => image.Fill = 0.5f, (-50, 50, Color.Red), (50, 50, Color.Black)),
            "faded" => Do(() => group.Alpha = 0.5f, (-50, 50, new Color(0.5f, 0, 0)), (50, -50, new Color(0.5f, 0.5f, 0.5f))),
            "effect" => Do(() => image.Effect = ColorEffect.AllWhite, (-50, 50, Color.White), (50, 50, Color.White)),
            _ => Do(() => (image.KeepAspect, box.Size) = (true, new Vector2(200, 100)), (-25, 25, Color.Red), (-75, 0, Color.Black)),
        };
        // The first drawing must notice the change; the second shows that what was kept anew is
        // right too.
        AssertShows(expected);
        AssertShows(expected);
    }

    // Each frame changes the image's place or colour, or its shape with it, and is drawn kept and then afresh.
    [Theory]
    [InlineData("grown from nothing")]
    [InlineData("faded out and back")]
    [InlineData("scaled, then resized")]
    [InlineData("scaled with a new picture")]
    [InlineData("turned, then filled")]
    [InlineData("moved, then tinted")]
    public void AnImagePlacedAgainDrawsAsAFreshOneFrameAfterFrame(string frames)
    {
        (CanvasGroup group, RectNode box, Image image) = QuartersOnACanvas(keepsAspect: true);
        // Gives the image something to keep before the first step changes it.
        Renderer.TakePicture();

        // The steps run one per frame, so a later one meets what the frame before left behind. A
        // scale or alpha of 0 is the case where there is nothing to see, and the image has to come
        // back from it.
        Action[] steps = frames switch
        {
            "grown from nothing" => [() => box.LocalScale = Vector2.Zero, () => box.LocalScale = new Vector2(0.4f), () => box.LocalScale = Vector2.One],
            "faded out and back" => [() => group.Alpha = 0, () => group.Alpha = 0.5f, () => group.Alpha = 1],
            "scaled, then resized" => [() => box.LocalScale = new Vector2(0.7f), () => box.Size = new Vector2(120, 200)],
            "scaled with a new picture" => [() => (box.LocalScale, image.Sprite) = (new Vector2(0.7f), Art.Get("white"))],
            "turned, then filled" => [() => box.LocalRotation = 30, () => (image.KeepAspect, image.Fill) = (false, 0.5f)],
            _ => [() => box.AnchoredPosition = new Vector2(40, 10), () => image.Color = Blue],
        };
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i]();
            // The kept picture has to be taken before Look is cleared, or both pictures would be
            // fresh and the comparison would prove nothing. The fresh drawing also leaves the
            // image with a new state for the next step.
            Picture kept = Renderer.TakePicture();
            image.Look = default;
            Assert.True(SameBytes(Renderer.TakePicture(), kept), $"Frame {i + 1} is not what the image draws now.");
        }
    }

    /// <summary>The quarters picture filling a box of 200 by 200 in the middle of a canvas, under a group to fade.</summary>
    private static (CanvasGroup Group, RectNode Box, Image Image) QuartersOnACanvas(bool keepsAspect)
    {
        // The group sits on the root, above the box, so fading it reaches the image without
        // touching the image's own properties.
        var root = new RectNode("Canvas");
        root.Add(new Canvas { FillsScreen = true });
        CanvasGroup group = root.Add<CanvasGroup>();
        var box = new RectNode("Box", root) { Size = new Vector2(200, 200) };
        Image image = box.Add(new Image { Sprite = Art.Get("quarters"), KeepAspect = keepsAspect });
        return (group, box, image);
    }

    /// <summary>
    /// Runs the change at once, while the switch is evaluated. Only the chosen arm runs, so the
    /// scene has changed by the time its expected points are returned.
    /// </summary>
    private static (float, float, Color)[] Do(Action change, params (float, float, Color)[] expected)
    {
        change();
        return expected;
    }
}
