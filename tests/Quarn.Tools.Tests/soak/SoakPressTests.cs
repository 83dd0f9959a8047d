/*
 * Checks that SoakRun.IsBehindEntrance tells an item covered by the house entrance from one that
 * stands free.
 */
using Quarn.Harness;

namespace Quarn.Tools.Tests;

public sealed class SoakPressTests
{
    [Fact]
    public void An_item_drawn_behind_an_entrance_is_known_to_be_out_of_a_press_s_reach_there()
    {
        (int column, int row) = Island.HouseEntranceGrid;
        using Player player = new Island().House()
            .Items(TestItems.House, (column - 1, row + 2), (column, row + 2), (column, row + 3), (column + 1, row + 2))
            .Items(TestItems.Tree, (8, 8)).Start();
        Player.SavedHouse.ElvesHouseOpenState = true;
        EntranceHelper.Instance.CreateEntranceFrom(Defs.EntranceType.ElvesHouse, isPreset: true);
        Vector2 door = player.PointOf(Island.HouseEntrance);
        List<Collider> hits = Picking.AtScreen(door, GestureHelper.Instance._touchGestures2D._camera);
        // Several cells lie around the door, so the one to test is taken from the colliders
        // actually hit at that point. If none were hit, Find would give null.
        Cell behind = CellHelper.Instance._cells.Find(cell => hits.Exists(hit => hit.Node.GetInAncestors<Cell>() == cell))!;
        Cell tree = player.ItemAt(8, 8)!;

        Assert.True(SoakRun.IsBehindEntrance(behind, door));
        // The tree is asked about at its own point, far from the door, so that a method that
        // always says yes would fail.
        Assert.False(SoakRun.IsBehindEntrance(tree, player.PointOf(new GridPos(8, 8))));
    }
}
