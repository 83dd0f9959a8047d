/*
 * Checks what a touch on the map leads to, depending on whose map it is and what lies under the
 * finger: an item on a visited map, a key mark or a role. A press can end as a tap or as a drag,
 * and the tests make sure that one does not also trigger the other. For the key marks, the notice
 * dialog's template is replaced by one that counts how often it is built, so the tests see a
 * second opening that a look at the screen could miss.
 */
namespace Quarn.Game.Tests;

public sealed class ItemTouchTests : RolesTest
{
    [Theory]
    [InlineData(Defs.HomeMapType.Friend, 1)]
    [InlineData(Defs.HomeMapType.Explore, 1)]
    public void A_visitor_can_select_an_item_but_not_drag_it(Defs.HomeMapType kind, int words)
    {
        using Player player = new Island().Items(TestItems.Tree, (5, 5)).Start();
        player.Visit(kind, player.SavedMap);
        Cell tree = player.ItemAt(5, 5)!;
        Vector2 place = tree.Node.Position;
        player.Press((5, 5));
        player.MoveTo((7, 5));
        player.Wait(0.3);
        Assert.True(tree.IsCurActionState(Defs.CellActionState.Selected));
        // The notice must appear once, although the finger moves on and stays down for a while.
        Assert.Equal(words, player.Texts.Count(static text => text == Funcs.GetLang("LANG_TUTORIAL_EXPLORE_NOT_MOVE")));

        player.Release();
        player.Wait(1);
        // A tap away from the tree clears the selection, and the tree must still be where it
        // stood.
        player.Click((4, 3));
        player.Wait(1);
        Assert.Equal(place, tree.Node.Position);
        Assert.Null(CellHelper.Instance._cellSelected);
    }

    [Fact]
    public void A_click_over_two_key_marks_opens_one_notice()
    {
        Island eventMap = new Island().Area(0, (9, 1), (10, 4)).Area(1, (9, 6), (10, 10));
        using Player player = new Island().EventMap(eventMap)
            .KeyMark(0, TestItems.Tree + 3, (5, 5)).KeyMark(1, TestItems.Rock, (4, 6)).Start();
        player.GoToEventMap();
        int opened = 0;
        // Registered after the change of map and before the first click, so the count covers just
        // the openings caused by the test.
        Templates.Register("Prefabs/Dialogs/TimeActivityUnlockNoticeDialog", () =>
        {
            opened++;
            return Theme.Dialog(new Notice(), 400, 300);
        });
        Vector2 behindTheCrown = MapHelper.Instance.GetPositionByPosIndex(4, 6);
        // Secures the premise that both marks lie under the clicked point; otherwise a single
        // notice would prove nothing.
        Assert.All(CellHelper.Instance._keyUnlockCells, mark => Assert.Contains(mark._rootCollider, Picking.At(behindTheCrown)));

        player.Click((4, 6));
        player.Wait(1);
        Assert.Equal(1, opened);
    }

    // Where a player presses a mark: on the golden key over it, as its idle clip draws it at the start, in design pixels from
    // the key's foot (the middle of its bow's ring, and its shaft just above the foot, both standing over the grids behind the
    // mark's), or on the mark's own grid.
    private static readonly Dictionary<string, Func<Cell, Vector2>> PartsOfAMark = new()
    {
        ["ring"] = static mark => OnKey(mark, new Vector2(-7, 62)),
        ["foot"] = static mark => OnKey(mark, new Vector2(12, 11)),
        ["grid"] = static mark => mark.Node.Position,
    };

    [Theory]
    [InlineData("ring")]
    [InlineData("foot")]
    [InlineData("grid")]
    public void A_key_mark_stays_put_under_a_drag_and_a_tap_anywhere_on_it_opens_the_notice(string part)
    {
        Island eventMap = new Island().Area(0, (9, 1), (10, 4));
        using Player player = new Island().EventMap(eventMap)
            .DefineItem(TestItems.Custom, "{}", "moon-key-0").KeyMark(0, TestItems.Custom, (5, 5)).Start();
        player.GoToEventMap();
        int opened = 0;
        Templates.Register("Prefabs/Dialogs/TimeActivityUnlockNoticeDialog", () =>
        {
            opened++;
            return Theme.Dialog(new Notice(), 400, 300);
        });
        Cell mark = Assert.Single(CellHelper.Instance._keyUnlockCells);
        // Stops the key's clip at its start, the picture for which the points in PartsOfAMark were
        // measured.
        mark._keyUnlockTopEffect!.Hold("idle", 0);
        Vector2 seen = PartsOfAMark[part](mark);

        // Three units are a clear drag. The mark must neither move nor become selected, and the
        // release must not count as a tap.
        player.Drag(Target.World(seen), Target.World(seen + new Vector2(3, 0)));
        player.Wait(1);
        Assert.Equal((new GridPos(5, 5), 0), (mark._curPosIndex, opened));
        Assert.Null(CellHelper.Instance._cellSelected);

        player.Click(Target.World(seen));
        player.Wait(1);
        Assert.Equal(1, opened);
    }

    /// <summary>
    /// Turns design pixels into units and then lets the key's own transform place them, so the
    /// point follows the key's position. The mark must have a key.
    /// </summary>
    private static Vector2 OnKey(Cell mark, Vector2 designPixels) =>
        mark._keyForUnlock!.ToWorld(designPixels / MapLook.PixelsPerUnit);

    [Fact]
    public void A_tap_on_a_role_opens_its_orders_or_claims_its_good_and_a_drag_does_neither()
    {
        using Player player = Settled(Village().Items(Gardener, (5, 5)));
        player.Click((5, 5));
        player.Wait(1);
        player.Click("GoodsOrderDialog/CloseButton");
        player.Wait(1);
        Assert.Null(CellHelper.Instance._cellSelected);

        FinishOrder(player);
        // The role moves to the new grid but keeps its good, so a drag must not claim it.
        player.Drag((5, 5), (6, 4));
        player.Wait(1);
        Assert.Equal((Gardener, 0), (player.IdAt(6, 4), player.CountOf(Good)));

        player.Click((6, 4));
        player.Wait(2);
        // The same tap with a finished order hands over the good and frees the role, and the order
        // dialog stays shut.
        Assert.Equal((1, Defs.RoleWorkForm.Unwork), (player.CountOf(Good), player.ItemAt(6, 4)!._ownRoleWorkForm));
        Assert.False(player.SeesNode(nameof(GoodsOrderDialog)));
        Assert.Empty(MapAudit.Unrest());
        Assert.Empty(MapAudit.Faults());
    }

    /// <summary>
    /// The strip has three grids and the role stands on one, so at most two are free, which isn't
    /// enough here. The role must stay in WorkOver, so that the good isn't lost with the refused
    /// claim.
    /// </summary>
    [Fact]
    public void A_finished_role_keeps_its_good_while_there_is_no_room()
    {
        using Player player = Settled(Village().Only((5, 5), (5, 7)).Items(Gardener, (5, 5)));
        FinishOrder(player);
        player.Click((5, 5));
        player.Wait(0.5);
        player.MustSee(Funcs.GetLang("LANG_NO_ENOUGH_SPACE_TO_PLACE"));
        Assert.Equal((0, Defs.RoleWorkForm.WorkOver), (player.CountOf(Good), player.ItemAt(5, 5)!._ownRoleWorkForm));
        // The refused claim must leave the role's entry in the save too, found through the array
        // index of its grid.
        Assert.Equal(Gardener, player.SavedMap.cellIDs[MapHelper.Instance.GetArrIndexByPosIndex(new GridPos(5, 5))]);
    }

    private sealed class Notice : Dialog;
}
