/*
 * Checks that a child's position is worked out from its present parent, anchors and sizes when its
 * anchored position is set after one of these changed. Each case starts from the same three nodes,
 * makes one change and then moves the child.
 */
namespace Quarn.Engine.Tests;

public sealed class RectNodeTests : IDisposable
{
    private readonly App _app = App.Start();

    public void Dispose() => _app.Dispose();

    // A child pinned to the top right of a 100 by 100 parent that fills a 100 by 100 root; each change moves the pin.
    [Theory]
    [InlineData("parent resized", 103, 54)]
    [InlineData("root resized", 153, 54)]
    [InlineData("anchors moved", -47, -46)]
    [InlineData("reparented", 23, 24)]
    public void AMoveAfterAChangeLandsWhereThePinNowIs(string change, float x, float y)
    {
        var root = new RectNode("Root") { Size = new Vector2(100) };
        var parent = new RectNode("Parent", root) { AnchorMin = Anchor.BottomLeft, AnchorMax = Anchor.TopRight };
        var child = new RectNode("Child", parent) { AnchorMin = Anchor.TopRight, AnchorMax = Anchor.TopRight };
        child.AnchoredPosition = new Vector2(1, 2);
        // Measured from the parent's middle: half of 100 plus the offset, 50 + 1 and 50 + 2.
        Assert.Equal(new Vector2(51, 52), child.LocalPosition);

        switch (change)
        {
            case "parent resized":
                // Added to the 100 the anchors span, so the parent is 200 wide: 100 + 3 = 103.
                parent.SizeDelta = new Vector2(100, 0);
                break;
            case "root resized":
                // The parent stretches with the root to 300: 150 + 3 = 153.
                root.Size = new Vector2(300, 100);
                break;
            case "anchors moved":
                // Now the opposite corner: -50 + 3 = -47.
                child.AnchorMin = child.AnchorMax = Anchor.BottomLeft;
                break;
            default:
                // Half of the new parent's 40 is 20: 20 + 3 = 23.
                child.SetParent(new RectNode("Other") { Size = new Vector2(40) });
                break;
        }

        child.AnchoredPosition = new Vector2(3, 4);
        Assert.Equal(new Vector2(x, y), child.LocalPosition);
    }
}
