namespace Quarn.Game.Tests;

/// <summary>The bubble over an item that gives several things shows them in turn, and is never seen empty.</summary>
public sealed class BreakHintTests : GatheringTest
{
    private const int Giver = TestItems.Custom + 1_000;

    // A turn's icon grows back within this, and then stays for more than two seconds.
    private const double GrowSeconds = 0.5;
    private const int WatchedFrames = 12;

    // An icon stays at most 3.5 s; the turn to the next one must come well within this.
    private const double ChangeWithinSeconds = 5;

    // At every frame of a change, one of the two icons is at least this large.
    private const float LeastShownScale = 0.5f;

    // What is left of the shortest stay of an icon once the camera has glided home after the clouds began to part.
    private const double FirstStayLeftSeconds = 0.9;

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

    [Fact]
    public void The_first_icon_is_in_sight_when_the_map_opens()
    {
        // The turns once ran behind the launch's clouds, so the map often opened on an empty bubble between two icons.
        using Player player = TreeThenRock().Start();
        Image icon = player.Find("OwnBreakHint/Icon").Require<Image>();
        Sprite? first = Funcs.GetGoodsIconByType(Defs.GoodsType.Cell, TestItems.Tree);
        for (double seen = 0; seen < FirstStayLeftSeconds; seen += 1 / 60.0)
        {
            Assert.True(icon.Sprite == first && icon.Node.ActiveInTree && icon.Node.LocalScale.X > 0.95f,
                $"At {seen:F2} s the bubble shows {icon.Sprite} at {icon.Node.LocalScale.X:F2}.");
            player.WaitFrames();
        }
    }

    [Fact]
    public void Starting_the_turns_over_makes_nothing_new()
    {
        // Every opening of a map starts them over, and a new loop would be a sequence, its tweens and a closure for each hint.
        using Player player = TreeThenRock().Start();
        Image icon = player.Find("OwnBreakHint/Icon").Require<Image>();
        Sprite? first = Funcs.GetGoodsIconByType(Defs.GoodsType.Cell, TestItems.Tree);
        player.WaitUntil(() => icon.Sprite != first, seconds: 5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        UIHelper.Instance._gatherHints.TurnBreakHintsAfresh();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        player.WaitFrames();

        Assert.Equal((0L, first, 1f), (bytes, icon.Sprite, icon.Node.LocalScale.X));
        player.WaitUntil(() => icon.Sprite != first, seconds: 5);
    }

    [Fact]
    public void The_next_icon_grows_over_the_last_so_the_bubble_is_never_empty_nor_a_dot()
    {
        // The last icon once shrank to nothing before the next grew from nothing, and the bubble stood empty between them.
        using Player player = TreeThenRock().Start();
        Image icon = player.Find("OwnBreakHint/Icon").Require<Image>();
        Image leaving = player.Find("OwnBreakHint/LeavingIcon").Require<Image>();
        Sprite? first = icon.Sprite;
        double seen = 0;
        for (; icon.Sprite == first && seen < ChangeWithinSeconds; seen += 1 / 60.0)
            WatchFrame(player, icon, leaving, seen);
        Assert.NotEqual(first, icon.Sprite);
        Assert.Equal(first, leaving.Sprite);
        for (double grown = seen + GrowSeconds; seen < grown; seen += 1 / 60.0)
            WatchFrame(player, icon, leaving, seen);
        Assert.True(icon.Node.LocalScale.X > 0.95f, $"The new icon stands at {icon.Node.LocalScale.X:F2}.");
    }

    private static void WatchFrame(Player player, Image icon, Image leaving, double seen)
    {
        float shown = Math.Max(ShownScale(icon), ShownScale(leaving));
        Assert.True(shown > LeastShownScale, $"At {seen:F2} s the bubble's largest icon stands at {shown:F2}.");
        player.WaitFrames();
    }

    private static float ShownScale(Image image) =>
        image.Sprite != null && image.Node.ActiveInTree ? image.Node.LocalScale.X : 0;

    private static Island TreeThenRock() => Garden(power: 10).Items(Giver, (3, 3))
        .DefineItem(Giver, $"{{ BreakCount: 4, BreakOutput: [[{TestItems.Tree}, 1, 50], [{TestItems.Rock}, 1, 50]], ShowBreakUIHint: 1 }}");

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
