/*
 * Checks that what the player sees agrees with what a press hits and with the state an item is in.
 * The tests compare pictures, colliders and selection on running islands, including one pass over
 * every item row that has a template.
 */
using static Quarn.Harness.TestItems;

namespace Quarn.Game.Tests;

public sealed class ItemLookTests
{
    [Fact]
    public void A_press_takes_the_item_that_is_seen_there()
    {
        using Player player = new Island().Items(Tree + 3, (5, 5)).Items(Rock, (4, 6), (4, 5)).Items(House, (8, 2)).Start();

        // The tree's crown hides the grid behind it, but not the one beside that, although its canvas reaches there.
        Assert.Equal(new GridPos(5, 5), Pressed((4, 6)));
        Assert.Equal(new GridPos(4, 5), Pressed(Target.World(player.ItemAt(4, 5)!.Node.Position - new Vector2(0.2f, 0))));
        // The house covers several grids, so a press on its far grid selects it under its anchor.
        Assert.Equal(new GridPos(8, 2), Pressed((9, 3)));

        // Gives the anchor of whatever is selected after the click, or null if nothing is.
        GridPos? Pressed(Target target)
        {
            player.Click(target);
            return CellHelper.Instance._cellSelected?._curPosIndex;
        }
    }

    [Fact]
    public void Every_shipped_item_can_be_made_and_pressed()
    {
        using Player player = new Island().Start();
        var rows = TableManager.Instance.GetArrayDatasGroup<TableCellData>().Values;
        foreach (TableCellData row in rows.Where(static row => row.HasTemplate))
        {
            Cell cell = player.Put(row.ID, 5, 5);
            Assert.True(cell._rootCollider.Size.Y > 0);
            // Guards against an item that could be placed but not picked up: its collider must lie
            // under its own position.
            Assert.Contains(cell._rootCollider, Picking.At(cell.Node.Position));
            // Every item uses the same grid, so the previous one has to leave before the next is
            // put down.
            cell.LeaveMap();
            player.Wait(0.3);
        }

        Assert.Empty(CellHelper.Instance._cells);
    }

    [Fact]
    public void A_key_mark_opens_its_area_without_stopping_the_item_of_the_same_number()
    {
        Island eventMap = new Island().Items(Rock, (3, 5)).Area(0, (9, 1), (10, 10));
        using Player player = new Island().EventMap(eventMap).KeyMark(0, Rock, (6, 5)).Start();
        player.GoToEventMap();
        (Cell key, Cell mark) = (player.ItemAt(3, 5)!, Assert.Single(CellHelper.Instance._keyUnlockCells));
        // Secures the premise: the key and the mark carry the same instance number. Without that
        // clash the test couldn't show that ending the mark leaves the key's state and scale
        // alone.
        Assert.Equal(key._instanceID, mark._instanceID);

        player.Drag((3, 5), (6, 5));
        player.Wait(2);
        Assert.False(mark.IsAlive());
        Assert.True(key.IsCurActionState(Defs.CellActionState.Idle));
        Assert.Equal(Vector2.One, key._rootTransform.LocalScale);
        // Column 9 lies in the area from (9, 1) to (10, 10), so it was opened by the mark.
        Assert.True(MapHelper.Instance.IsAttributeExist(new GridPos(9, 5), Defs.MapAttri.Unlocked));
    }

    [Fact]
    public void A_breathing_item_holds_its_breath_while_it_is_selected_and_breathes_on_once_let_go()
    {
        const int Breather = Custom;
        using Player player = new Island().DefineItem(Breather, "{ ScaleAni: 1 }").Items(Breather, (5, 5)).Start();
        Cell item = player.ItemAt(5, 5)!;
        Node picture = item._rootSpriteRenderer!.Node;
        // Reads the scale anew at each call, so two calls some time apart show whether the picture
        // moves.
        float Swell() => picture.LocalScale.X;
        player.Wait(0.2);
        float resting = Swell();
        player.Wait(0.1);
        Assert.NotEqual(resting, Swell());

        player.Click((5, 5));
        Assert.True(item.IsCurActionState(Defs.CellActionState.Selected));
        float held = Swell();
        player.Wait(0.4);
        Assert.Equal(held, Swell());

        // Lets the item go without a further click on the map, which might select something else.
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        player.Wait(0.1);
        Assert.True(item.IsCurActionState(Defs.CellActionState.Idle));
        Assert.NotEqual(held, Swell());
    }
}
