namespace Quarn.Engine.Tests;

/// <summary>An image that keeps still is drawn from what it sent last time; any change to what that rests on shows.</summary>
public sealed class KeptImageTests : DrawingFixture
{
    // The quarters picture over the middle 200 by 200: red top left, green top right, blue bottom left, white bottom right.
    private static readonly (float, float, Color)[] AsFirstShown =
        [(-50, 50, Color.Red), (50, 50, Color.Green), (-50, -50, Blue), (50, -50, Color.White), (150, 0, Color.Black)];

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
        var root = new RectNode("Canvas");
        root.Add(new Canvas { FillsScreen = true });
        CanvasGroup group = root.Add<CanvasGroup>();
        var box = new RectNode("Box", root) { Size = new Vector2(200, 200) };
        Image image = box.Add(new Image { Sprite = Art.Get("quarters") });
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
        AssertShows(expected);
        AssertShows(expected);
    }

    private static (float, float, Color)[] Do(Action change, params (float, float, Color)[] expected)
    {
        change();
        return expected;
    }
}
