using SkiaSharp;

namespace Quarn.Engine.Tests;

/// <summary>
/// The sky is left out under a camera's underlay. Frames are drawn over magenta, which shows wherever nothing was painted.
/// </summary>
public sealed class UnderlayTests : DrawingFixture
{
    private readonly Camera _camera;

    public UnderlayTests()
    {
        WriteArt("glass", """<rect width="100" height="100" fill="#fff" fill-opacity="0.5"/>""");
        WriteArt("framed", """<rect x="10" y="10" width="80" height="80" fill="#fff"/>""");
        _camera = new Node("Camera").Add(new Camera { Background = Blue, BackgroundTop = Color.Green });
    }

    public static TheoryData<string, bool> Cases => new()
    {
        { "upright", true },
        { "hidden", false },
        { "faded", false },
        { "additive", false },
        { "turned", false },
        { "trimmed", false },
    };

    /// <summary>
    /// A see-through picture shows whether the sky was painted under it: only one that is drawn whole, opaque and upright
    /// may be trusted to cover it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_sky_is_left_out_only_under_a_picture_that_is_drawn_whole_opaque_and_upright(string change, bool leftOut)
    {
        SpriteRenderer picture = Show(change == "trimmed" ? "framed" : "glass");
        picture.Node.LocalScale = new Vector2(4, 3);
        switch (change)
        {
            case "hidden":
                picture.Node.Active = false;
                break;
            case "faded":
                picture.Alpha = 0.9f;
                break;
            case "additive":
                picture.Additive = true;
                break;
            case "turned":
                picture.Node.LocalRotation = 10;
                break;
        }

        byte[] sky = DrawOverMagenta();
        _camera.Underlay = picture;
        byte[] drawn = DrawOverMagenta();

        Assert.Equal(sky[Corner], drawn[Corner]);
        if (leftOut)
            Assert.NotEqual(sky[Middle], drawn[Middle]);
        else
            AssertSamePixels(sky, drawn);
    }

    /// <summary>
    /// The picture's edge pixels blend its texels with what lies beyond the sprite, over more than a pixel where it is larger
    /// than the atlas draws it, and those pixels must still get the sky under them, as must the rows and columns that the
    /// picture leaves on every side.
    /// </summary>
    [Theory]
    [InlineData(6.3f, 4.1f, 0, 0)]
    [InlineData(6.3f, 4.1f, 2.9f, -1.7f)]
    [InlineData(6.3f, 4.1f, -3.33f, 2.05f)]
    [InlineData(25, 12, 10.38f, -4.16f)]
    public void An_opaque_underlay_leaves_the_frame_as_the_whole_sky_gave_it(float width, float height, float x, float y)
    {
        SpriteRenderer ground = Show("white", Color.Red);
        ground.Node.LocalScale = new Vector2(width, height);
        ground.Node.Position = new Vector2(x, y);
        byte[] sky = DrawOverMagenta();
        _camera.Underlay = ground;
        AssertSamePixels(sky, DrawOverMagenta());
    }

    private static Range Corner => ..4;

    private static Range Middle
    {
        get
        {
            int at = (Screen.PixelHeight / 2 * Screen.PixelWidth + Screen.PixelWidth / 2) * 4;
            return at..(at + 4);
        }
    }

    private static byte[] DrawOverMagenta()
    {
        using var bitmap = new SKBitmap(Screen.PixelWidth, Screen.PixelHeight);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Magenta);
        Renderer.Draw(canvas, hurried: false);
        return bitmap.Bytes;
    }

    private static void AssertSamePixels(byte[] expected, byte[] actual)
    {
        int first = expected.AsSpan().CommonPrefixLength(actual);
        if (first < expected.Length)
            Assert.Fail($"Pixel ({first / 4 % Screen.PixelWidth}, {first / 4 / Screen.PixelWidth}) changed from {expected[first]} to {actual[first]}.");
    }
}
