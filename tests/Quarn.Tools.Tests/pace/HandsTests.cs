/*
 * Checks on a running game how Hands picks what to press: which object is in front at a screen
 * point, and which items it still tries after giving one up.
 */
using Quarn.Harness;

namespace Quarn.Tools.Tests;

public sealed class HandsTests
{
    [Fact]
    public void The_house_door_takes_a_press_over_items_drawn_behind_it_as_the_game_decides()
    {
        (int column, int row) = Island.HouseEntranceGrid;
        using Player player = new Island().House()
            .Items(TestItems.House, (column - 1, row + 2), (column, row + 2), (column, row + 3), (column + 1, row + 2)).Start();
        Player.SavedHouse.ElvesHouseOpenState = true;
        EntranceHelper.Instance.CreateEntranceFrom(Defs.EntranceType.ElvesHouse, isPreset: true);
        Vector2 door = player.PointOf(Island.HouseEntrance);
        // Without an item's collider under the same point the door would have no rival, and the
        // test would prove nothing.
        Assert.Contains(Picking.AtScreen(door, Camera.Main), static hit => hit.Node.GetInAncestors<Cell>() != null);

        Assert.IsType<Entrance>(Hands.FrontAt(door));
    }

    [Fact]
    public void An_item_given_up_stays_given_up_when_its_map_is_built_anew()
    {
        using Player player = new Island().Items(TestItems.Tree, (3, 3), (5, 3)).Items(TestItems.Flower, (3, 5)).Start();
        var hands = new Hands(player);
        hands.GiveUp(player.ItemAt(3, 3)!);

        player.GoToMap();

        // The item is looked up again after the rebuild. The second tree at (5, 3) shows that
        // giving up does not spread to others of its kind.
        Assert.False(hands.CanTry(player.ItemAt(3, 3)!));
        Assert.True(hands.CanTry(player.ItemAt(5, 3)!));
        Assert.True(hands.CanTry(player.ItemAt(3, 5)!));
    }
}
