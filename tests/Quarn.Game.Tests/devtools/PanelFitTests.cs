using static Quarn.Game.Tests.PanelPlay;

namespace Quarn.Game.Tests;

/// <summary>The panel's pages on the narrowest screen the game supports.</summary>
public sealed class PanelFitTests
{
    // The frame's wooden edge, which no caption or control may reach.
    private const float FrameEdge = 20;

    [Fact]
    public void EveryPageStaysInsideTheFrameOnANarrowScreen()
    {
        using Player player = Open();
        player.Resize(1024, 768);
        player.Wait(0.5);

        Rect sheet = ((RectNode)player.Find($"{Panel}/Sheet")).ScreenRect();
        var inner = Rect.FromMinMax(sheet.Min + new Vector2(FrameEdge), sheet.Max - new Vector2(FrameEdge));
        foreach ((string tab, string page) in (ReadOnlySpan<(string, string)>)
            [("SaveTab", "SavePage"), ("StateTab", "StatePage"), ("ExploreTab", "ExplorePage"), ("GoodsTab", "GoodsPage")])
        {
            Page(player, tab);
            foreach (RectNode part in player.Find($"{Panel}/{page}").Subtree(includeInactive: false).OfType<RectNode>().Where(Shown))
            {
                Rect rect = part.ScreenRect();
                Assert.True(rect.Intersect(inner) == rect, $"{page}/{part.Name} at {rect} leaves the frame's inside {inner}.");
            }
        }
    }

    // Only what draws counts: the lines' own boxes reach no further than their contents.
    private static bool Shown(RectNode node) => node.ActiveInTree && (node.Get<Image>() != null || node.Get<Label>() != null);
}
