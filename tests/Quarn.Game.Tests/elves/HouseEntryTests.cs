/*
 * Checks how the elves' house gets its entrance on the home map, and how presses near that
 * entrance are shared between the house and the items drawn behind it. Some tests meet the opening
 * rule by adding score and unlocking areas; the others set ElvesHouseOpenState and call
 * CreateEntranceFrom themselves, which brings the entrance without the rule. The game's helpers
 * are reached through static instances, so a player has to be started before they are read.
 */
namespace Quarn.Game.Tests;

public sealed class HouseEntryTests
{
    // The shipped opening rule asks for a score of 2000 and a count of areas, whichever areas they are.
    private const int ShippedOpeningScore = 2000;

    /// <summary>
    /// Each row holds a kind and the amount it needs: a score of 2000, and one unlocked area. Both
    /// rows must be met, so neither the score nor the area alone brings the entrance.
    /// </summary>
    private static readonly int[][] OpenRows = [[(int)Defs.CurrencyType.Score, 2000], [ElvesHouseEntry.UnlockedAreasKind, 1]];

    /// <summary>
    /// Area 0 is the one area here, so unlocking it is what meets the second row of OpenRows.
    /// </summary>
    private static Island OpenableIsland() => new Island().House()
        .Area(0, (8, 8), (9, 9), "{ UnlockConditionOnScore: 10 }")
        .Constant(ElvesHouseEntry.OpenConditionName, OpenRows);

    [Fact]
    public void The_entrance_appears_a_second_after_the_last_row_is_met_and_stays_after_a_relaunch()
    {
        using Player player = OpenableIsland().Start();
        // Exactly 2000 meets the score row. The area row is still unmet, so the house must stay
        // closed even two seconds later, twice the delay of its entrance.
        CurrencyHelper.Instance.AddCurrencyNum(Defs.CurrencyType.Score, 2000, Defs.CurrencyAddSourceType.HomeMap);
        player.Wait(2);
        Assert.False(Player.SavedHouse.ElvesHouseOpenState);

        MapHelper.Instance.UnlockLockerID(0);
        // The two waits bracket the delay of one second: nothing at 0.9 s, the entrance at 1.2 s.
        player.Wait(0.9);
        Assert.False(player.SeesNode(Island.HouseEntrance));
        player.Wait(0.3);
        Assert.True(player.SeesNode(Island.HouseEntrance));
        // The house arrives with the HangActived sound, so this makes sure that no HangUp entrance
        // came along with it.
        Assert.Null(EntranceHelper.Instance.GetEntrance(Defs.EntranceType.HangUp));
        Assert.Contains("effects/HangActived", Audio.Played);

        player.ComeBack();
        Assert.True(player.SeesNode(Island.HouseEntrance));
        // The relaunch has to bring back the entrance once. Single fails on none and also on a
        // second one, as if both the save and the opening rule had made it.
        Assert.Single(EntranceHelper.Instance._entrances, static entrance => entrance.Kind == Defs.EntranceType.ElvesHouse);
    }

    [Fact]
    public void A_tap_on_the_entrance_covers_the_map_and_the_house_opens_on_its_first_area()
    {
        using Player player = OpenableIsland().Start();
        Player.SavedHouse.ElvesHouseOpenState = true;
        EntranceHelper.Instance.CreateEntranceFrom(Defs.EntranceType.ElvesHouse, isPreset: true);
        player.Click(Island.HouseEntrance);
        // The cover has to be there as soon as the tap is done, not only when the house has
        // loaded, so that no second tap gets through to the map.
        Assert.False(player.CanReach(Island.HouseEntrance));
        player.WaitUntil(static () => Player.IsInHouse);

        // Level 0 is an open area that has not been levelled up yet, and -1 is an area that is
        // still closed.
        Assert.Equal(0, ElvesHouseBuildHelper.Instance.GetBuildLevelById(0));
        Assert.Equal(-1, ElvesHouseBuildHelper.Instance.GetBuildLevelById(1));
        player.Click("ReturnButton");
        player.WaitForMap();
        Assert.True(player.SeesNode(Island.HouseEntrance));
    }

    [Fact]
    public void A_tap_on_the_entrance_is_not_also_one_on_the_items_drawn_behind_it()
    {
        (int column, int row) = Island.HouseEntranceGrid;
        using Player player = OpenableIsland()
            .Items(TestItems.House, (column - 1, row + 2), (column, row + 2), (column, row + 3), (column + 1, row + 2)).Start();
        Player.SavedHouse.ElvesHouseOpenState = true;
        EntranceHelper.Instance.CreateEntranceFrom(Defs.EntranceType.ElvesHouse, isPreset: true);
        // Proves the setup: a pick at the entrance's own point also hits at least one item's cell.
        // Without that the checks below would pass with nothing behind the entrance.
        Assert.Contains(CellHelper.Instance._cells, cell =>
            Picking.AtScreen(player.PointOf(Island.HouseEntrance), GestureHelper.Instance._touchGestures2D._camera)
                .Any(hit => hit.Node.GetInAncestors<Cell>() == cell));

        player.Press(Island.HouseEntrance);
        player.WaitFrames();
        // An item would be selected while the finger is still down, so this is checked between the
        // press and the release.
        Assert.Null(CellHelper.Instance._cellSelected.OrNull());
        player.Release();
        Assert.DoesNotContain("effects/ChooseGoods", Audio.Played);
        player.WaitUntil(static () => Player.IsInHouse);
    }

    [Fact]
    public void An_item_behind_the_roof_takes_a_press_on_its_drawing_and_the_walls_still_open_the_house()
    {
        (int column, int row) = Island.HouseEntranceGrid;
        // Two rows behind the entrance, where the rock's drawing and the roof share a place on the
        // screen.
        GridPos behind = new(column, row + 2);
        using Player player = OpenableIsland().Items(TestItems.Rock, (behind.X, behind.Y)).Start();
        Player.SavedHouse.ElvesHouseOpenState = true;
        EntranceHelper.Instance.CreateEntranceFrom(Defs.EntranceType.ElvesHouse, isPreset: true);
        Cell rock = CellHelper.Instance.GetCellByPosIndex(behind)!;
        Rect ink = rock._rootCollider.WorldInk;
        // WorldInk is in world units while presses and picks take screen points, so the centre
        // goes through the camera.
        Vector2 middle = Camera.Main.WorldToScreen(ink.Center);
        // The entrance is hit at this point too. The press is therefore contested, and the rock
        // gets it by the game's choice, not because the house is out of reach.
        Assert.Contains(Picking.AtScreen(middle, GestureHelper.Instance._touchGestures2D._camera),
            static hit => hit.Node.GetInAncestors<Entrance>() != null);

        player.Press(middle);
        player.WaitFrames();
        // Both selections are compared as one pair: the rock is selected and no entrance is.
        Assert.Equal((rock, null), (CellHelper.Instance._cellSelected.OrNull(), EntranceHelper.Instance._entranceSelected));
        player.Release();
        // The house would need time to open, so a second passes before checking that the release
        // did not count as a tap on it.
        player.Wait(1);
        Assert.False(Player.IsInHouse);

        player.Click(Island.HouseEntrance);
        player.WaitUntil(static () => Player.IsInHouse);
    }

    // The house leaves the grids behind it free, and an item dropped on one just behind its walls vanished there: the walls
    // kept every press on it for the door.
    [Theory]
    [InlineData(TestItems.Rock)]
    [InlineData(TestItems.Flower)]
    public void An_item_dropped_behind_the_walls_is_lifted_again_by_a_press_on_it(int item)
    {
        (int column, int row) = Island.HouseEntranceGrid;
        (int, int) start = (column - 2, row - 2);
        (int, int) behind = (column, row + 1);
        using Player player = OpenableIsland().Items(item, start).Start();
        Player.SavedHouse.ElvesHouseOpenState = true;
        Entrance house = EntranceHelper.Instance.CreateEntranceFrom(Defs.EntranceType.ElvesHouse, isPreset: true)!;

        // The drop goes to the grid one row behind the entrance, from a start two columns and two
        // rows before it, clear of the house.
        player.Drag(start, behind);
        player.Wait(1);
        Cell dropped = player.ItemAt(behind.Item1, behind.Item2)!;
        Assert.Equal(item, dropped._data.ID);
        Vector2 middle = dropped._rootCollider.WorldInk.Center;
        // The walls do claim this point, which is still in world units here. The drag below thus
        // shows that the item is lifted in spite of that claim.
        Assert.True(house.KeepsPressAt(middle));

        player.Drag(Camera.Main.WorldToScreen(middle), start);
        player.Wait(1);
        Assert.False(Player.IsInHouse);
        // An id of 0 is an empty grid: the item is back at its start and has left nothing behind
        // the walls.
        Assert.Equal((item, 0), (player.IdAt(start.Item1, start.Item2), player.IdAt(behind.Item1, behind.Item2)));

        player.Click(Island.HouseEntrance);
        player.WaitUntil(static () => Player.IsInHouse);
    }

    [Fact]
    public void On_the_shipped_island_the_house_opens_on_free_land_with_nothing_hidden_behind_it()
    {
        using Player player = Player.StartAtHome(new LaunchOptions { Tutorial = true });
        // The guide is played to its end first, so the house meets the island as a new player
        // leaves it.
        player.WaitUntil(() => player.IsGuided);
        player.FollowGuide();
        Player.SavedHouse.ElvesHouseOpenState = true;
        Entrance house = EntranceHelper.Instance.CreateEntranceFrom(Defs.EntranceType.ElvesHouse, isPreset: true)!;
        player.Wait(1);

        // The house takes a block of two by two grids from its anchor: an anchor at (4, 6) also
        // needs (5, 6), (4, 7) and (5, 7). Each must hold no item and lie on opened land.
        GridPos anchor = house._curPosIndex;
        Assert.All(
            new[] { anchor, anchor + new GridPos(1, 0), anchor + new GridPos(0, 1), anchor + new GridPos(1, 1) },
            grid => Assert.True(CellHelper.Instance.GetCellByPosIndex(grid) == null
                && MapHelper.Instance.IsAttributeExist(grid, Defs.MapAttri.Unlocked | Defs.MapAttri.Actived), $"{grid}"));
        Rect drawing = house.Node.GetInDescendants<Collider>()!.WorldBounds;
        // A larger Y lies further back. Only those items can be hidden by the house, so items in
        // front of it may overlap its bounds.
        Assert.DoesNotContain(CellHelper.Instance._cells, cell => cell.IsAlive() && cell.Node.Position.Y > house.Node.Position.Y
            && cell._rootCollider.WorldInk.Overlaps(drawing));
        Assert.True(player.CanReach(Island.HouseEntrance));
    }

    // The house rises far above its grids and reaches past their sides. Where it opens on the shipped island it once stood
    // over two sprouts of the start, only their leaves showing: whether the guide was played or not, and whichever areas are
    // open when it first opens (every area is, here), its drawing hides no item and no grid that the guide points at.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_the_shipped_island_the_houses_drawing_hides_no_item_and_no_guided_grid(bool guide)
    {
        using Player player = Player.StartAtHome(new LaunchOptions { Tutorial = guide });
        if (guide)
        {
            player.WaitUntil(() => player.IsGuided);
            player.FollowGuide();
        }

        int[] open = SaveManager.GetSavedMapData(Defs.HomeMapType.Own)!.curUnlockedLockerIDs.ToArray();
        // ToArray fixes the list of closed areas before the first one is unlocked, so the loop
        // does not enumerate a collection that its own calls may change.
        foreach (int area in MapHelper.Instance._lockers.Keys.Except(open).ToArray())
            MapHelper.Instance.UnlockLockerID(area, animation: false);
        // The score comes last, when the areas are already open, so this is the call that meets
        // the rule.
        CurrencyHelper.Instance.AddCurrencyNum(Defs.CurrencyType.Score, ShippedOpeningScore, Defs.CurrencyAddSourceType.HomeMap);
        player.WaitUntil(() => player.SeesNode(Island.HouseEntrance));
        player.Wait(1);

        Entrance house = EntranceHelper.Instance.GetEntrance(Defs.EntranceType.ElvesHouse)!;
        SpriteRenderer picture = house.Node.FindDescendant("Sprite")!.Get<SpriteRenderer>()!;
        // Ink is in the picture's pixels. Dividing by PixelsPerUnit gives local units (150 pixels
        // at 100 per unit are 1.5), and the node's transform then takes them to the world. This
        // measures what is drawn, not the collider.
        Rect drawing = new Rect(picture.Sprite!.Ink.Min / picture.PixelsPerUnit, picture.Sprite.Ink.Size / picture.PixelsPerUnit)
            .Transform(picture.Node.World);
        // Selecting text for each overlapping item makes a failure name its id and grid.
        Assert.Empty(CellHelper.Instance._cells
            .Where(cell => cell.IsAlive() && Room(cell, house).Overlaps(drawing))
            .Select(static cell => $"{cell._data.ID} at {cell._curPosIndex}"));
        Assert.DoesNotContain(
            TableManager.Instance.GetArrayDatasGroup<TableTutorialData>().Values.SelectMany(static step => step.MoveMapPos),
            grid => drawing.Contains(MapHelper.Instance.GetPositionByPosIndex(new GridPos(grid[0], grid[1]))));
        Assert.True(player.CanReach(Island.HouseEntrance));
    }

    // An item drawn behind the house showed only a sliver beside its leaves when its own picture ended a hair short of them:
    // its sway and the next level's bigger picture went under the house. So it keeps some room clear of the house's drawing.
    private const float RoomBehindTheHouse = 0.2f;

    /// <summary>
    /// Adds the margin on each side, so an ink of 1 by 1 behind the house counts as 1.4 by 1.4. An
    /// item level with the house or in front of it keeps its bare ink.
    /// </summary>
    private static Rect Room(Cell cell, Entrance house)
    {
        Rect ink = cell._rootCollider.WorldInk;
        return cell.Node.Position.Y > house.Node.Position.Y
            ? Rect.FromMinMax(ink.Min - new Vector2(RoomBehindTheHouse), ink.Max + new Vector2(RoomBehindTheHouse))
            : ink;
    }

    [Fact]
    public void The_harness_leaves_the_house_only_where_a_player_could()
    {
        using Player player = OpenableIsland().Start();
        Assert.False(player.CanLeaveHouse);
        Player.SavedHouse.ElvesHouseOpenState = true;
        EntranceHelper.Instance.CreateEntranceFrom(Defs.EntranceType.ElvesHouse, isPreset: true);
        player.Click(Island.HouseEntrance);
        // IsHouseScene turns true before IsInHouse does. Waiting for the first catches the moment
        // when the house is there but cannot be left yet.
        player.WaitUntil(static () => Player.IsHouseScene);
        Assert.False(player.CanLeaveHouse); // The curtain is still lifting.

        player.WaitUntil(static () => Player.IsInHouse);
        player.Click("HelpButton");
        player.Wait(1);
        // The open help dialog blocks the way out, and leaving is possible again only after it has
        // closed.
        Assert.False(player.CanLeaveHouse);
        player.Click("ElvesBuildingHelpDialog/CloseButton");
        player.Wait(1);
        Assert.True(player.CanLeaveHouse);

        player.LeaveHouse();
        player.WaitForMap();
        Assert.True(player.SeesNode(Island.HouseEntrance));
    }
}
