/*
 * Checks a role's order from start to claim, above all when the role is moved, duplicated, merged,
 * removed or put into a bubble on the way. Settled starts the village's game and StartOrder or
 * FinishOrder brings the gardener's work to the wanted point; the hint over the role then offers
 * the claim. Restarts through ComeBack sit between the steps, so what is asserted afterwards comes
 * from the save. PopAndClaim ends the tests in which the role returns in a bubble. Consecutive IDs
 * from Gardener upwards are the levels of one role.
 */
namespace Quarn.Game.Tests;

/// <summary>
/// A role's work, its claim and its hints. Each test starts the whole game: a role, its hints and the land that
/// uncovers it stand on the home's map.
/// </summary>
public sealed class RoleWorkTests : RolesTest
{
    private const string ClaimHint = "OwnRoleWorkOverHint/Bubble";

    // What is left of the shortest stay of a good once the camera has glided home after the clouds began to part.
    private const double FirstStayLeftSeconds = 0.9;

    /// <summary>
    /// The land is nine grids: the gardener stands on one, (4, 4) and (6, 6) are free, and rocks
    /// fill the rest. The rock's row as a good needs Gardener + 2, so climbing two levels also
    /// unlocks it.
    /// </summary>
    [Fact]
    public void AClaimNeedsRoomAndCanClimbTwoLevels()
    {
        using Player player = Settled(Village(experience: 100)
            .Row<TableGoodsData>(TestItems.Rock, $$"""
                {
                    UnlockID: 1, UnlockRoleID: [{{Gardener + 2}}], WorkRoleIDs: [{{Gardener + 2}}], WorkCD: [60], Experience: [1],
                    RawMaterial: [[0, {{KnownItems.TutorialStock}}, 1]], SpeedUpConsume: [1, 1], ReduceTime: [0]
                }
                """)
            .Only((4, 4), (6, 6)).Items(Gardener, (5, 5)).Crowded(TestItems.Rock, (4, 4), (6, 6)));
        // These 90 points stay short of a level, and the order adds 100 at the claim. Of the 190,
        // two levels use 150, which leaves the 40 checked below.
        Roles.AddRoleExp(Gardener, 90, out _);
        FinishOrder(player);
        player.Click(ClaimHint);
        player.Wait(0.5);
        player.MustSee(Funcs.GetLang("LANG_NO_ENOUGH_SPACE_TO_PLACE"));
        Assert.Equal(0, player.CountOf(Good));

        // Taking this rock away gives the third free grid that the claim needs.
        player.ItemAt(6, 4)!.LeaveMap();
        CellHelper.Instance.OnCellUnselected(null, true);
        player.Wait(0.5);
        player.Click(ClaimHint);
        player.WaitFor("RoleLevelUpOverDialog/CloseButton");
        // The two dialogs come one after the other: the unlocked good is announced once the
        // level-up has been closed.
        Assert.False(player.SeesNode(nameof(GoodsUnlockDialog)));
        player.Click("RoleLevelUpOverDialog/CloseButton");
        player.Wait(1.5);
        Assert.False(player.SeesNode(nameof(RoleLevelUpOverDialog)));
        Assert.True(player.SeesNode(nameof(GoodsUnlockDialog)));

        player.ComeBack();
        Assert.Equal((Gardener + 2, 40, 1), (player.IdAt(5, 5), Roles.GetRoleExp(Gardener + 2), player.CountOf(Good)));
        Assert.Empty(player.Bubbles);
        // At the highest level the ID no longer changes, and 40 + 500 points are cut to the limit
        // of 80.
        Assert.Equal(Gardener + 2, Roles.AddRoleExp(Gardener + 2, 500, out _));
        Assert.Equal(80, Roles.GetRoleExp(Gardener + 2));
    }

    [Fact]
    public void TheBusyTwinAnswersWhereverItIs()
    {
        using Player player = Settled(Village().Items(Gardener, (7, 7)));
        // The order starts before the twin is placed, so the gardener at (7, 7) is the one at
        // work.
        StartOrder();
        player.Put(Gardener, 3, 3);
        player.ComeBack();
        Assert.True(player.SeesNode(nameof(OwnRoleWorkingHint)));
        Roles.RoleWorkSpeedUp(Gardener);

        Cell busy = player.ItemAt(7, 7)!;
        // The busy gardener goes into a bubble and leaves the map, while its idle twin stays at
        // (3, 3).
        busy.PutIntoBubble();
        busy.LeaveMap();
        Assert.True(Roles.QueryRoleWorkAndStatusInfo(Gardener, out Defs.RoleWorkForm form, out Cell? role, out _));
        // The work is still reported as over but without a cell, so the idle twin is not mistaken
        // for the worker.
        Assert.Equal((Defs.RoleWorkForm.WorkOver, null), (form, role));

        PopAndClaim(player);
    }

    [Fact]
    public void ARoleCarriedElsewhereInMidWorkTakesItsWorkAlong()
    {
        using Player player = Settled(Village().Items(Gardener, (5, 5)));
        StartOrder();
        player.Drag((5, 5), (8, 8));
        player.Wait(1);
        player.ComeBack();
        // The work has to be loaded at the new grid, and the old one must not get a copy of the
        // role.
        Assert.Equal((0, Defs.RoleWorkForm.Working), (player.IdAt(5, 5), player.ItemAt(8, 8)!._ownRoleWorkForm));

        player.Skip(TimeSpan.FromSeconds(61));
        player.WaitFor(ClaimHint);
        player.Click(ClaimHint);
        player.Wait(1);
        Assert.Equal((1, 1), (player.CountOf(Good), GoodsOrderHelper.Saved.CompleteCount));
    }

    [Fact]
    public void ALostRoleComesBackWithItsOrderFinished()
    {
        using Player player = Settled(Village().Items(Gardener, (7, 7)));
        StartOrder();
        // The role vanishes with no bubble made for it, so the restart has to notice the loss and
        // hand it back.
        player.ItemAt(7, 7)!.LeaveMap();
        player.ComeBack();
        // A second restart must not hand the role back again; PopAndClaim expects a single bubble.
        player.ComeBack();
        PopAndClaim(player);
    }

    [Fact]
    public void AWorkWithoutAnOrderOnlySetsItsRoleFree()
    {
        using Player player = Settled(Village().Items(Gardener, (5, 5)));
        FinishOrder(player);
        // The order is removed while the role still has finished work, so the claim finds nothing
        // to pay for.
        GoodsOrderHelper.Instance.DeleteOrderDataFromSaveData(Good);
        player.ComeBack();
        player.Click(ClaimHint);
        player.ComeBack();
        Assert.True(player.SeesNode("OwnRoleUnworkHint/Bubble"));
        // The role is idle again, and neither a good, experience nor a completed order was given
        // for it.
        Assert.Equal((0, 0, 0), (player.CountOf(Good), Roles.GetRoleExp(Gardener), GoodsOrderHelper.Saved.CompleteCount));
    }

    [Fact]
    public void AnIdleRolesHintTurnsThroughItsGoodsAgainAndAgain()
    {
        using Player player = GardenerOfTwoGoods();
        OwnRoleUnworkHint hint = player.ItemAt(5, 5)!._ownRoleUnworkHint!;
        Assert.Equal(2, hint._orderCellIDs.Count);
        Image icon = hint.Node.FindDescendant("Icon")!.Require<Image>();

        // Each good pops up, shows for some seconds and shrinks away; then the next one comes, and after the last the first.
        // The window may end partway through a turn, so the size is judged on the last turn seen whole.
        List<(int Index, Sprite? Sprite)> shown = [(hint._curCellIndex, icon.Sprite)];
        float largestOfThisTurn = 0, largestOfLastWholeTurn = 0;
        for (int step = 0; step < 130; step++)
        {
            player.Wait(0.1);
            // When the index changes, the turn that just ended becomes the last whole one, and
            // measuring starts again from 0.
            if (hint._curCellIndex != shown[^1].Index)
                (shown, largestOfLastWholeTurn, largestOfThisTurn) =
                    ([.. shown, (hint._curCellIndex, icon.Sprite)], largestOfThisTurn, 0);
            largestOfThisTurn = Math.Max(largestOfThisTurn, icon.Node.LocalScale.X);
        }

        // With two goods the index returns to 0 after 1, and four entries show that it does so
        // more than once.
        Assert.Equal([0, 1, 0, 1], shown.Take(4).Select(static entry => entry.Index));
        Assert.NotEqual(shown[0].Sprite, shown[1].Sprite);
        Assert.Equal(shown[0].Sprite, shown[2].Sprite);
        // The lower bound shows that the icon reached full size, and the upper one leaves room for
        // the overshoot as it pops up.
        Assert.InRange(largestOfLastWholeTurn, 0.9f, 1.5f);
    }

    [Fact]
    public void AnIdleRolesHintOpensOnItsFirstGood()
    {
        // The turns once ran behind the launch's clouds, and the map could open on the bubble empty between two goods.
        using Player player = GardenerOfTwoGoods();
        OwnRoleUnworkHint hint = player.ItemAt(5, 5)!._ownRoleUnworkHint!;
        Node icon = hint.Node.FindDescendant("Icon")!;
        // The check runs frame by frame, about 54 frames for 0.9 seconds, so even a short gap
        // between goods would be caught.
        for (double seen = 0; seen < FirstStayLeftSeconds; seen += 1 / 60.0)
        {
            Assert.True(hint._curCellIndex == 0 && icon.ActiveInTree && icon.LocalScale.X > 0.95f,
                $"At {seen:F2} s the bubble shows good {hint._curCellIndex} at {icon.LocalScale.X:F2}.");
            player.WaitFrames();
        }
    }

    /// <summary>An idle gardener at (5, 5) whose hint turns through two goods: the village's and a rock.</summary>
    private static Player GardenerOfTwoGoods() => Settled(Village()
        .Row<TableGoodsData>(TestItems.Rock, $$"""
            {
                UnlockID: 1, UnlockRoleID: [{{Gardener}}], WorkRoleIDs: [{{Gardener}}], WorkCD: [60], Experience: [1],
                RawMaterial: [[0, {{KnownItems.TutorialStock}}, 1]], SpeedUpConsume: [1, 1], ReduceTime: [0]
            }
            """)
        .Items(Gardener, (5, 5)));

    [Fact]
    public void MergedEggsAreNotHandedBack()
    {
        using Player player = Settled(Village().Items(Egg, (4, 4), (4, 5), (7, 7)));
        Assert.False(player.SeesNode("OwnRoleUnworkHint/Bubble"));
        player.Drag((7, 7), (4, 5));
        player.Wait(2);
        player.ComeBack();
        // The merge turned three eggs into the gardener, so the egg must leave the list of owned
        // roles. If it stayed, a restart would hand it back in a bubble.
        Assert.Equal([Gardener], player.SavedMap.curRoleIDs);
        Assert.Empty(player.Bubbles);
    }

    [Fact]
    public void ALevelUpIntoAnOwnedLevelLeavesNoCopyBehind()
    {
        using Player player = Settled(Village(experience: 100).Items(Gardener, (5, 5)).Items(Gardener + 1, (8, 8)));
        FinishOrder(player);
        player.Click(ClaimHint);
        // The game restarts right after the click, with no wait, so the level-up must already be
        // in the save and not depend on its animation.
        player.ComeBack();
        // One is the levelled gardener and the other stood at (8, 8) from the start; a bubble
        // would be a third.
        Assert.Equal(2, player.CountOf(Gardener + 1));
        Assert.Empty(player.Bubbles);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARoleUnderCloudsOrOnGreyLandBringsItsGoodsWhenUncovered(bool isUnderClouds)
    {
        Island island = Village().Items(Gardener, (7, 7));
        using Player player = (isUnderClouds ? island.Area(0, (7, 7), (8, 8)) : island.Grey((7, 7), (7, 7))).Start();
        // A covered role is not owned yet, so its goods are not unlocked through it either.
        Assert.Empty(player.SavedMap.curRoleIDs);
        // Clouds are lifted by unlocking their area, whereas grey land is activated block by
        // block.
        if (isUnderClouds)
            MapHelper.Instance.UnlockLockerID(0);
        else if (BlockHelper.Instance.GetBlockByPosIndex(7, 7) is { GreyState: { } land } block)
            land.ActiveBlockAndCell(block._data.ID);
        player.Wait(3);
        Assert.Equal([Gardener], player.SavedMap.curRoleIDs);
        Assert.True(GoodsOrderHelper.Instance.GetGoodUnlockState(Good));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheIdleHintOpensTheOrdersAndAnEggHasNone(bool isDeveloping)
    {
        using Player player = Settled(Village().Items(Gardener + 1, (5, 5)));
        // The flag is set once the game runs, before the order starts the figure's work animation.
        ConfigManager.Instance._openDevelopMode = isDeveloping;
        player.Put(Gardener, 8, 8);
        player.Put(Egg, 2, 2);
        StartOrder();
        player.Wait(1);

        // Only a developer's game reports what the figures play, and an egg's lack of goods is no table error.
        Assert.Equal(isDeveloping, player.Logged.Any(static line => line.Message == "OnStartHandleEvent name = work"));
        Assert.DoesNotContain(player.Logged, static line => line.Message.Contains("good表格错误"));
        // A hint that does not exist and one whose bubble is hidden both pass.
        Assert.False(player.ItemAt(2, 2)!._ownRoleUnworkHint?.Node.FindDescendant("Bubble")!.Active == true);

        // The gardener at (8, 8) has taken the order, so the higher level at (5, 5) is idle and
        // shows the hint.
        player.Click(player.ItemAt(5, 5)!._ownRoleUnworkHint!.Node.FindDescendant("Bubble")!);
        player.WaitFor("GoodsOrderDialog/CloseButton");
    }

    /// <summary>
    /// Popping the bubble puts the role back on the map, and its finished work then shows the claim
    /// hint. Exactly one bubble may exist, and the claim must both pay the good and set the role
    /// free.
    /// </summary>
    private static void PopAndClaim(Player player)
    {
        player.Wait(2);
        player.Click(Target.Of(Assert.Single(player.Bubbles)));
        player.WaitFor(ClaimHint);
        player.Click(ClaimHint);
        player.Wait(1);
        Assert.Equal(1, player.CountOf(Good));
        Assert.False(GoodsOrderHelper.Instance.IsRoleInWork(Gardener));
    }
}
