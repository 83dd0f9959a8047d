using SkiaSharp;
using static Quarn.Engine.Tests.Pictures;

namespace Quarn.Engine.Tests;

/// <summary>A label at rest is drawn from the glyph quads it sent last time; any change to what they rest on shows.</summary>
public sealed class KeptTextTests : CanvasFixture
{
    private static readonly Color Blue = new(0, 0, 1);

    [Theory]
    [InlineData("moved")]
    [InlineData("moved a fraction of a pixel")]
    [InlineData("moved twice")]
    [InlineData("turned")]
    [InlineData("resized")]
    [InlineData("aligned")]
    [InlineData("text")]
    [InlineData("typed out")]
    [InlineData("tinted")]
    [InlineData("outline")]
    [InlineData("shadow")]
    [InlineData("faded")]
    [InlineData("effect")]
    public void KeptGlyphsDrawAsAFreshLabelAfterEveryChange(string change)
    {
        (RectNode box, Label label) = OutlinedLabel();
        CanvasGroup group = Root.Add<CanvasGroup>();
        Renderer.TakePicture();
        Picture before = Renderer.TakePicture();

        Action apply = change switch
        {
            "moved" => () => box.AnchoredPosition += new Vector2(37, -11),
            "moved a fraction of a pixel" => () => box.AnchoredPosition += new Vector2(0.3f, 0),
            "moved twice" => () => box.AnchoredPosition += new Vector2(13.3f, -2.7f),
            "turned" => () => box.LocalRotation = 20,
            "resized" => () => box.Size = new Vector2(300, 160),
            "aligned" => () => label.Alignment = Anchor.Left,
            "text" => () => label.Text = "Kept 13",
            "typed out" => () => label.VisibleCharacters = 3,
            "tinted" => () => label.Color = Blue,
            "outline" => () => label.OutlineColor = Color.Green,
            "shadow" => () => label.ShadowOffset = new Vector2(-6, 4),
            "faded" => () => group.Alpha = 0.5f,
            _ => () => label.Effect = ColorEffect.AllWhite,
        };
        AssertKeptDrawsAsFresh(
            before, apply, twice: change == "moved twice", () => label.Kept!.IsWhole = false,
            "The kept glyphs are not what the label draws now.");
    }

    [Fact]
    public void ALabelNotChangedSendsItsKeptGlyphs()
    {
        Label label = OutlinedLabel().Label;
        Picture first = Renderer.TakePicture();
        KeptText kept = label.Kept!;
        Assert.True(kept.IsWhole);

        // Quads put somewhere else by hand are drawn there: the second frame does not work them out again.
        for (int i = 0; i < kept.Count; i++)
            kept.Quads[i].Positions = default;
        Picture second = Renderer.TakePicture();
        Assert.False(SameBytes(first, second));
    }

    [Fact]
    public void ALabelWhoseGlyphsMovedOnTheirPageIsDrawnFromTheirNewPlace()
    {
        Label label = OutlinedLabel().Label;
        Picture before = Renderer.TakePicture();
        KeptText kept = label.Kept!;

        // As a repack moves entries that stay on a live page: the atlas counts no change, only each entry its placing. The
        // new place holds nothing, so the letters must go.
        for (int i = 0; i < kept.Count; i++)
        {
            AtlasEntry entry = kept.Quads[i].Entry;
            if (entry.Page is { } page && entry.Placing == kept.Quads[i].Placing)
                entry.Place(page, SKRectI.Create(page.Size.Width - entry.Slot.Width, page.Size.Height - entry.Slot.Height,
                    entry.Slot.Width, entry.Slot.Height));
        }

        Picture moved = Renderer.TakePicture();
        kept.IsWhole = false;
        Assert.False(SameBytes(before, moved), "The kept quads still draw from the old places.");
        Assert.True(SameBytes(Renderer.TakePicture(), moved));
    }

    [Fact]
    public void ALabelChangingScaleIsNotKept()
    {
        (RectNode box, Label label) = OutlinedLabel();
        Renderer.TakePicture();
        box.LocalScale = new Vector2(1.5f);
        Renderer.TakePicture();
        Assert.False(label.Kept!.IsWhole);

        // At rest again it is drawn as a fresh label is, and kept from then on.
        Picture kept = Renderer.TakePicture();
        Assert.True(label.Kept.IsWhole);
        label.Kept.IsWhole = false;
        Assert.True(SameBytes(Renderer.TakePicture(), kept));
    }

    // Letters with an outline and a shadow, so that every pass is kept.
    private (RectNode Box, Label Label) OutlinedLabel()
    {
        RectNode box = Box(100, 300, 400, 200);
        Label label = box.Add(new Label { Text = "Kept 12", FontSize = 60, Color = Color.White });
        (label.OutlineWidth, label.OutlineColor) = (4, Blue);
        (label.ShadowOffset, label.ShadowColor) = (new Vector2(3, -3), Color.Red);
        return (box, label);
    }
}
