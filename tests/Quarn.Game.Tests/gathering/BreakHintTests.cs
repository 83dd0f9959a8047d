namespace Quarn.Game.Tests;

/// <summary>The bubble over an item that gives several things shows them in turn, and is never seen empty but between two.</summary>
public sealed class BreakHintTests : GatheringTest
{
    private const int Giver = TestItems.Custom + 1_000;

    // A turn's icon grows back within this, and then stays for more than two seconds.
    private const double GrowSeconds = 0.5;
    private const int WatchedFrames = 12;

    [Fact]
    public void The_icon_stays_in_sight_through_selections_and_a_neighbours_drag()
    {
        using Player player = Garden(power: 10).Items(Giver, (3, 3)).Items(TestItems.Rock, (2, 4))
            .DefineItem(Giver, $"{{ BreakCount: 4, BreakOutput: [[{TestItems.Rock}, 1, 50], [{TestItems.Tree}, 1, 50]], ShowBreakUIHint: 1 }}")
            .Start();
        player.WaitUntil(() => player.SeesNode("OwnBreakHint/Icon"));
        Image icon = player.Find("OwnBreakHint/Icon").Require<Image>();
        Sprite? first = icon.Sprite;
        player.WaitUntil(() => icon.Sprite != first, seconds: 5);
        player.Wait(GrowSeconds);

        // Each of these brings the item back to rest, which once started the turns over from an empty bubble.
        player.Click((3, 3));
        Assert.True(SmallestSoon(player, icon) > 0.95f);
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        Assert.True(SmallestSoon(player, icon) > 0.95f);
        player.Drag((2, 4), (3, 4));
        Assert.True(SmallestSoon(player, icon) > 0.95f);

        // The turns still go on.
        player.WaitUntil(() => icon.Sprite == first, seconds: 5);
    }

    private static float SmallestSoon(Player player, Image icon)
    {
        float smallest = float.MaxValue;
        for (int frame = 0; frame < WatchedFrames; frame++)
        {
            player.WaitFrames();
            smallest = Math.Min(smallest, icon.Node.LocalScale.X);
        }

        return smallest;
    }
}
