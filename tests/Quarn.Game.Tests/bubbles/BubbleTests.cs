using static Quarn.Harness.TestItems;
using Kind = Defs.BubbleType;

namespace Quarn.Game.Tests;

public sealed class BubbleTests
{
    private const int Gardener = 706000001;

    [Fact]
    public void AnItemPushedOffAFullMapWaitsInAWhiteBubbleThatStaysWhereItIsDragged()
    {
        using Player player = new Island().Only((4, 4), (6, 6)).Items(Cart, (4, 4)).Crowded(Rock, except: (5, 4)).Start();
        player.Drag((6, 6), (4, 4));
        player.Wait(1);
        Assert.Equal((int)Kind.White, Assert.Single(player.Bubbles)._data.ID);

        Bubble bubble = player.Bubbles[0];
        GridPos before = bubble._curPosIndex;
        player.DragBy(Target.Of(bubble), new Vector2(-220, 60));
        player.Wait(1);
        GridPos dropped = bubble._curPosIndex;
        Assert.NotEqual(before, dropped);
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
        contents["cellBreakCounts"] = new JArray(1, 2, 3);
        Bubble bubble = player.PutBubble(Kind.Color, (8, 8), contents);

        player.Click(Target.Of(bubble));
        player.Wait(0.5);
        player.MustSee(Funcs.GetLang("LANG_NO_ENOUGH_SPACE_TO_PLACE"));
        Assert.Equal(1, Assert.Single(CellHelper.Instance.GetCellsByID(Tree))._curBreakCount);
        player.Click(Target.Of(bubble));
        player.Wait(1);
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
        player.Wait(3.9);
        Assert.Equal(1, bubble._curCellIndex);
        player.Wait(3.9);
        Assert.Equal(0, bubble._curCellIndex);

        player.Click(Target.Of(bubble));
        player.Wait(0.8);
        Assert.Single(player.Bubbles);
        player.Wait(0.3);
        Assert.Empty(player.Bubbles);
        Assert.Equal((1, 1), (player.CountOf(Tree), player.CountOf(Flower)));
    }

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
        Assert.Equal(1, player.CountOf(Tree) + player.Bubbles.Count);
    }

    [Fact]
    public void ANewBubbleIsStoredWithWhatItsMakerDoesAfterwards()
    {
        using Player player = new Island().Start();
        Bubble bubble = BubbleHelper.Instance.CreateBubble((Kind)9, new GridPos(5, 5), false, BubbleContents.OfNewItem(Tree));
        BubbleHelper.Instance.RefreshCurBubblesDatasToSaves("+", [null, bubble]);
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
        Assert.False(kind == Kind.Role && player.SeesNode("DetailMainUI/SellText"));
        player.MoveTo((7, 7));
        player.Release();

        Assert.Equal(Defs.DetailContentType.None, UIHelper.Instance._detailMainUI._curDetailContentType);
        Assert.True(bubble.IsCurActionState(Defs.BubbleActionState.Idle));
    }

    [Fact]
    public void ATapTakesTheBubbleOfTheLowestRowAndLeavesTheItemBehindItAlone()
    {
        using Player player = new Island().Crowded(Rock, except: (2, 2)).Start();
        Bubble behind = player.PutBubble(Kind.Role, (5, 6), Gardener);
        Bubble essence = player.PutBubble(Kind.Essence, (5, 5));
        behind.Node.Position = essence.Node.Position;

        player.Click(Target.Of(essence));
        player.Wait(1.2);
        Assert.Equal([behind], player.Bubbles);
        Assert.Null(CellHelper.Instance._cellSelected);
        Assert.Null(player.ItemAt(2, 2));
    }
}
