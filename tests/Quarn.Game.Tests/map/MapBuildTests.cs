/*
 * Checks how a map is put together from its shipped text and the saved arrays, and how grid flags
 * stay in step between the live map, the save and the tilemap. Each test starts an Island and
 * changes the map through the player or MapHelper; those about loading then come back or go to
 * another map and compare what is there. MapHelper.Instance always stands for the map now open, so
 * a value read before a move must be kept in a local to be compared after it.
 */
using static Defs;

namespace Quarn.Game.Tests;

public sealed class MapBuildTests
{
    private static MapHelper Map => MapHelper.Instance;

    /// <summary>
    /// Turned into text so that a copy taken before a visit cannot change along with the object it
    /// is later compared to.
    /// </summary>
    private static string OwnSave => GFuncs.ObjectToJsonString(SaveManager.GetSavedMapData(HomeMapType.Own));

    [Fact]
    public void Open_grids_keep_what_the_player_made_and_locked_ones_follow_the_shipped_map()
    {
        Island island = new Island().Items(TestItems.Tree, (4, 4), (4, 5), (7, 7), (10, 10)).Area(0, (9, 9), (10, 10));
        using Player player = island.Start();
        Assert.Equal([SoMap.NoArea], player.SavedMap.curUnlockedLockerIDs);
        // The tree from (7, 7) joins those at (4, 5) and (4, 4): three make one of TestItems.Tree
        // + 1 at (4, 5), and (7, 7) is left empty.
        player.Drag((7, 7), (4, 5));
        player.Wait(2);
        int index = Map.GetArrIndexByPosIndex(new GridPos(2, 2));
        // Saves a grid as both Unactived and Actived. The load has to settle the pair, and Actived
        // alone must remain.
        player.SavedMap.blockActivedAttris[index] = (int)(MapAttri.Unactived | MapAttri.Actived);

        // The new content puts a rock on open ground at (3, 3) and on locked ground at (10, 10).
        // The open grid keeps its saved emptiness, while the locked one takes the rock in place of
        // its tree.
        player.Options = island.Items(TestItems.Rock, (3, 3), (10, 10)).Over();
        player.ComeBack();

        Assert.Equal((TestItems.Tree + 1, 0, 0), (player.IdAt(4, 5), player.IdAt(7, 7), player.IdAt(3, 3)));
        Assert.Equal(TestItems.Rock, player.SavedMap.cellIDs[Map.GetArrIndexByPosIndex(new GridPos(10, 10))]);
        Assert.Equal((int)MapAttri.Actived, player.SavedMap.blockActivedAttris[index]);
    }

    [Fact]
    public void A_flag_is_counted_once_and_block_edit_works_on_a_copy()
    {
        using Player player = new Island().Grey((2, 2), (2, 2)).Start();
        (GridPos grey, GridPos sky) = (new(2, 2), new(0, 3));
        GridPos tile = Funcs.ConvertPosIndexToIsometricTileMapPosIndex(grey);
        // With both flags gone the grid starts uncounted. The range then names it twice, with a
        // sky grid and one off the map, and the total must still be 100: counting the repeat or
        // either of the others would exceed it.
        Map.DeleteAttribute(grey, MapAttri.Actived);
        Map.DeleteAttribute(grey, MapAttri.Unactived);
        Map.AddAttributeRange([grey, grey, sky, new GridPos(-1, 40)], MapAttri.Actived);

        Assert.Equal((int)(MapAttri.Actived | MapAttri.Unlocked | MapAttri.Unoccupy), Map.GetAttribute(grey));
        Assert.Equal((int)MapAttri.Actived, player.SavedMap.blockActivedAttris[Map.GetArrIndexByPosIndex(grey)]);
        Assert.Equal((int)MapAttri.Disabled, Map.GetAttribute(sky));
        Assert.Equal(100, Map.GetCurUnlockedAndActivedGridsTotalNum());
        Assert.Equal(Map.GetPositionByPosIndex(grey), Map._occupyAttrisTilemap.CellToLocal(tile));

        Map.GenerateCopyDatasForBlockEdit();
        Map._blockEditMode = true;
        Map.DeleteAttribute(grey, MapAttri.Unoccupy);
        Map.AddAttribute(grey, MapAttri.Occupy);
        // The edits made in the mode went to the copy, so with it off the live grid still reads
        // Unoccupy. Only UpdateCopyDatasToNormalDatas carries them over, tile included.
        Map._blockEditMode = false;
        Assert.True(Map.IsAttributeExist(grey, MapAttri.Unoccupy));
        Map.UpdateCopyDatasToNormalDatas();
        Assert.True(Map.IsAttributeExist(grey, MapAttri.Occupy));
        Assert.Same(Art.Get("tiles/Attris/Occupy"), Map._occupyAttrisTilemap.GetTile(tile));
    }

    [Theory]
    [InlineData(HomeMapType.Friend, -1)]
    [InlineData(HomeMapType.Explore, -1)]
    [InlineData(HomeMapType.Explore, 3)]
    public void A_visited_map_always_pans_and_touches_no_save(HomeMapType kind, int mapID)
    {
        // The same map is offered in two ways: as save data handed over with the move, and as the
        // content of Explore map 3.
        string hostText = new Island(9).Items(TestItems.Flower, (3, 3)).Area(0, (7, 7), (7, 7)).MapText;
        var host = new SaveGameMapData();
        MapSource.Parse("host", hostText).Seed(host);
        using Player player = new Island().Items(TestItems.Tree, (3, 3)).Area(0, (9, 9), (9, 9))
            .Start(new LaunchOptions { Content = { [MapSource.FileOf(HomeMapType.Explore, 3)] = hostText } });
        string own = OwnSave;

        player.GoToMap(JsonArgs.Of(("homeMapType", kind), ("mapID", mapID), ("mapData", GFuncs.ObjectToJsonString(host))));
        Assert.Equal((9, TestItems.Flower, 5f), (Map._mapWidthGridNum, player.IdAt(3, 3), Camera.Main.Size));
        Vector2 start = Camera.Main.Position;
        // No GestureButton is clicked first, and the view must move all the same. The flag deleted
        // next would reach the save on the player's own map; here the save's text must stay as it
        // was.
        player.DragBy((5, 5), new Vector2(150, 0));
        Map.DeleteAttribute(new GridPos(2, 2), MapAttri.Actived);
        Assert.NotEqual(start, Camera.Main.Position);
        Assert.Equal(own, OwnSave);

        player.GoToMap();
        Assert.Equal((HomeMapType.Own, TestItems.Tree), (Map._homeMapType, player.IdAt(3, 3)));
    }

    [Fact]
    public void The_event_map_has_a_save_and_area_rows_of_its_own()
    {
        // Left open on purpose: each use below adds its LogicID and the closing brace.
        const string Row = """{ TimeActivityType: 2, Type: 1, PrefabRes: ["Prefabs/Lockers/locked-cloud"], LogicID: """;
        string eventText = new Island(8).Items(TestItems.Flower, (3, 3), (3, 4), (5, 2)).Area(0, (6, 5), (6, 6)).MapText;
        using Player player = new Island()
            .Row<TableLockerTimeActivityData>(70, Row + "-1 }")
            .Row<TableLockerTimeActivityData>(71, Row + "0 }")
            .Start(new LaunchOptions { Content = { [MapSource.FileOf(HomeMapType.Activity, 0)] = eventText } });
        JObject toEvent = JsonArgs.Of(("homeMapType", HomeMapType.Activity), ("mapID", 0), ("debugTimeActivityID", 2));
        int[] ownItems = [.. player.SavedMap.cellIDs];

        player.GoToMap(toEvent);
        // The land runs from (1, 1) to (6, 6), 36 grids, and area 0 covers two of them: 36 - 2 =
        // 34.
        Assert.Equal(34, Map._defaultUnlockedActivedNumOnActivityMap);
        Assert.Equal([71, 71], Map._lockers[0].Select(static locker => locker._dataActivity!.ID));
        Assert.True(Map._cloudBgBack.Node.ActiveInTree);
        player.Drag((5, 2), (3, 4));
        player.Wait(2);

        // The merge made on the event map must not show among the player's own items, yet must be
        // found on the second visit.
        player.ComeBack();
        Assert.Equal(ownItems, player.SavedMap.cellIDs);
        player.GoToMap(toEvent);
        Assert.Equal(TestItems.Flower + 1, player.IdAt(3, 4));
    }
}
