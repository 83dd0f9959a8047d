/*
 * Covers the life of a bubble: how it comes about, what it shows, how it is dragged, described and
 * burst, and what is saved of it. Tests make a bubble through the player or push an item off a
 * full map, act on it, and often kill or reopen the game to compare the restored state. The rule
 * behind many of them is that an item is either in a bubble or on the map, never lost and never
 * doubled. Waits are chosen around the bubble's animations, so changing a duration there can break
 * a test here.
 */
using static Quarn.Harness.TestItems;
using Kind = Defs.BubbleType;

namespace Quarn.Game.Tests;

public sealed class BubbleTests
{
    private const int Gardener = 706000001;

    /// <summary>
    /// The pivot lies at the bottom centre, and the height is four times the width, so the height
    /// decides how far the picture must shrink.
    /// </summary>
    private const string Tall = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 400" data-pivot="50 400"><rect width="100" height="40"/></svg>
        """;

    private const string Skin = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200"><circle cx="100" cy="100" r="99"/></svg>
        """;

    [Fact]
    public void AnItemPushedOffAFullMapWaitsInAWhiteBubbleThatStaysWhereItIsDragged()
    {
        using Player player = new Island().Only((4, 4), (6, 6)).Items(Cart, (4, 4)).Crowded(Rock, except: (5, 4)).Start();
        // The rock lands on the cart and leaves one empty grid at (6, 6). The cart takes two, so
        // it has no place on the map and goes into a bubble.
        player.Drag((6, 6), (4, 4));
        player.Wait(1);
        Assert.Equal((int)Kind.White, Assert.Single(player.Bubbles)._data.ID);

        Bubble bubble = player.Bubbles[0];
        GridPos before = bubble._curPosIndex;
        player.DragBy(Target.Of(bubble), new Vector2(-220, 60));
        player.Wait(1);
        GridPos dropped = bubble._curPosIndex;
        Assert.NotEqual(before, dropped);
        // The grid the bubble remembers must agree with where its node really is, as this grid is
        // what the return to the game is checked against.
        Assert.Equal(dropped, MapHelper.Instance.GetPosIndexByPosition(bubble.Node.Position));

        player.ComeBack();
        Assert.Equal(dropped, Assert.Single(player.Bubbles)._curPosIndex);
    }

    [Fact]
    public void WhatFindsNoRoomStaysInsideWithItsOwnState()
    {
        // Two grids always stay free, so three are room for one item.
        using Player player = new Island().Only((4, 4), (6, 6)).Crowded(Rock, (4, 4), (5, 5), (6, 6)).Start();
        JObject contents = BubbleContents.OfNewItems([Tree, Flower, Tree + 1]);
        // Different counts make it visible whose state went where. The tree leaves with 1, and the
        // other two must keep 2 and 3, so the lists of items and counts have to shrink together.
        contents["cellBreakCounts"] = new JArray(1, 2, 3);
        Bubble bubble = player.PutBubble(Kind.Color, (8, 8), contents);

        player.Click(Target.Of(bubble));
        player.Wait(0.5);
        player.MustSee(Funcs.GetLang("LANG_NO_ENOUGH_SPACE_TO_PLACE"));
        Assert.Equal(1, Assert.Single(CellHelper.Instance.GetCellsByID(Tree))._curBreakCount);
        player.Click(Target.Of(bubble));
        player.Wait(1);
        // Two taps but one sound: the second tap, which frees nothing, doesn't burst the bubble
        // again.
        Assert.Single(Audio.Played, static sound => sound.Contains("BreakBubble"));

        player.ComeBack();
        Assert.Equal([Flower, Tree + 1], Assert.Single(player.Bubbles)._cellIDs);
        Assert.Equal([2, 3], Assert.Single(player.SavedMap.curBubblesDatas).cellBreakCounts);
    }

    [Fact]
    public void SeveralItemsShowInTurnAndAnEmptiedBubbleGoesAfterASecond()
    {
        using Player player = new Island().Start();
        Bubble bubble = player.PutBubble(Kind.Color, (5, 5), Tree, Flower);
        // By 3.9 s the second item has had its turn to appear, and by 7.8 s the index has wrapped
        // round to the first.
        player.Wait(3.9);
        Assert.Equal(1, bubble._curCellIndex);
        player.Wait(3.9);
        Assert.Equal(0, bubble._curCellIndex);

        player.Click(Target.Of(bubble));
        // The items are out by now, but the emptied bubble is still listed at 0.8 s and gone at
        // 1.1 s.
        player.Wait(0.8);
        Assert.Single(player.Bubbles);
        player.Wait(0.3);
        Assert.Empty(player.Bubbles);
        Assert.Equal((1, 1), (player.CountOf(Tree), player.CountOf(Flower)));
    }

    /// <summary>
    /// Covers leaving right after the tap and half a second into the burst, with and without a
    /// kill. Saving the items before the bubble is removed, or the other way round, would show up
    /// as a count of 2 or 0.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 0.5)]
    [InlineData(false, 0)]
    [InlineData(false, 0.5)]
    public void LeavingDuringTheBurstKeepsEachItemOnce(bool killed, double secondsAfterTap)
    {
        using Player player = new Island().Start();
        player.Click(Target.Of(player.PutBubble(Kind.White, (5, 5), Tree, Flower)));
        player.Wait(secondsAfterTap);
        if (killed)
            player.Kill();
        player.ComeBack();
        Assert.Empty(player.Bubbles);
        Assert.Equal((1, 1), (player.CountOf(Tree), player.CountOf(Flower)));
    }

    [Fact]
    public void MinimisingWithAFingerOnABubbleKeepsItsItemOnce()
    {
        using Player player = new Island().Start();
        player.Press(Target.Of(player.PutBubble(Kind.White, (5, 5), Tree)));
        player.Minimise();
        player.Kill();
        player.ComeBack();
        // The item may end up on the map or still in its bubble. Either is accepted, but the sum
        // has to be one.
        Assert.Equal(1, player.CountOf(Tree) + player.Bubbles.Count);
    }

    // A picture 100 x 400 in a skin 200 x 200 fits at half its size: nine tenths of that while it stays, all of it while it
    // takes its turn. A clone's picture is always at seven tenths.
    [Theory]
    [InlineData(Kind.Color, 1, 0.45f)]
    [InlineData(Kind.Color, 2, 0.5f)]
    [InlineData(Kind.Clone, 1, 0.63f)]
    public void AnIconIsFittedToTheSkinByItsHeightAndWidth(Kind kind, int items, float scale)
    {
        using Player player = new Island().DefineItem(Custom, "{}", art: "tall").Start(new LaunchOptions
        {
            Content = { ["art/items/tall.svg"] = Tall, ["art/bubbles/color.svg"] = Skin, ["art/bubbles/clone.svg"] = Skin },
        });
        Bubble bubble = player.PutBubble(kind, (5, 5), [.. Enumerable.Repeat(Custom, items)]);
        player.Wait(1);

        Node icon = bubble.Node.Require("Root/Body/IconSprite");
        // The height sets the fit: 200 / 400 = 0.5. One item stays, giving 0.5 x 0.9 = 0.45, and
        // two take turns at the full 0.5. The clone's single item gives 0.7 x 0.9 = 0.63.
        Assert.Equal(scale, icon.LocalScale.X, tolerance: 1e-6f);
        Assert.Equal(icon.LocalScale.X, icon.LocalScale.Y);
        // The picture stands on its foot, so it is lowered by half its height to be centred.
        Assert.Equal(new Vector2(0, -200) / MapLook.PixelsPerUnit, icon.Require("Picture").LocalPosition);
    }

    [Fact]
    public void ANewBubbleIsStoredWithWhatItsMakerDoesAfterwards()
    {
        using Player player = new Island().Start();
        Bubble bubble = BubbleHelper.Instance.CreateBubble((Kind)9, new GridPos(5, 5), false, BubbleContents.OfNewItem(Tree));
        // The list contains a null next to the new bubble, so the storing has to cope with empty
        // entries.
        BubbleHelper.Instance.RefreshCurBubblesDatasToSaves("+", [null, bubble]);
        // This change comes after the bubble was stored but within the same frame. One frame later
        // the game is killed without a flush, so both must have been saved together by then.
        player.SavedMap.curCellsMergeCounts[Rock] = 7;
        player.WaitFrames();
        player.Kill();

        player.ComeBack();
        Assert.Equal((int)Kind.White, Assert.Single(player.Bubbles)._data.ID);
        Assert.Equal(7, player.SavedMap.curCellsMergeCounts[Rock]);
    }

    [Theory]
    [InlineData(Kind.White, Tree)]
    [InlineData(Kind.Role, Gardener)]
    public void AHeldBubbleIsDescribedUntilItIsPutDown(Kind kind, int item)
    {
        using Player player = new Island().Start();
        Bubble bubble = player.PutBubble(kind, (5, 5), item);

        player.Press(Target.Of(bubble));
        Assert.Contains(Funcs.GetLang(bubble._data.DescLangKey), player.Read("DetailMainUI"));
        // A role can't be sold, so its description must come without the sell text. For the white
        // bubble this line checks nothing.
        Assert.False(kind == Kind.Role && player.SeesNode("DetailMainUI/SellText"));
        player.MoveTo((7, 7));
        player.Release();

        // Letting go clears the description and returns the bubble to idle, even though it was
        // moved in between.
        Assert.Equal(Defs.DetailContentType.None, UIHelper.Instance._detailMainUI._curDetailContentType);
        Assert.True(bubble.IsCurActionState(Defs.BubbleActionState.Idle));
    }

    [Fact]
    public void ATapTakesTheBubbleOfTheLowestRowAndLeavesTheItemBehindItAlone()
    {
        using Player player = new Island().Crowded(Rock, except: (2, 2)).Start();
        // The map has one empty grid, (2, 2). If the tap reached the role bubble as well, that is
        // where its content could land, so the grid is checked at the end.
        Bubble behind = player.PutBubble(Kind.Role, (5, 6), Gardener);
        Bubble essence = player.PutBubble(Kind.Essence, (5, 5));
        // Moves the node but not the remembered grid, so both bubbles lie under the same finger
        // while their rows stay 6 and 5. The row alone then decides which one is tapped.
        behind.Node.Position = essence.Node.Position;

        player.Click(Target.Of(essence));
        // Long enough for the emptied bubble to disappear, which takes about a second after the
        // tap.
        player.Wait(1.2);
        Assert.Equal([behind], player.Bubbles);
        Assert.Null(CellHelper.Instance._cellSelected);
        Assert.Null(player.ItemAt(2, 2));
    }
}
