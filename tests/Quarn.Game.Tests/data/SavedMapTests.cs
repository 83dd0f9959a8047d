/*
 * Checks the code that changes the map inside the save while no map is running: counting and
 * taking items, adding colour bubbles and starting the block factory. The map is a set of parallel
 * arrays with one entry for each grid, so an item's ID and its state share an index. PlantApples
 * fills these arrays, a test changes a few entries, and the results are read from the same save.
 */
using System.Collections;
using System.Reflection;

namespace Quarn.Game.Tests;

public sealed class SavedMapTests : DataTest
{
    private const Defs.HomeMapType Own = Defs.HomeMapType.Own;
    private const int Apple = 101;
    /// <summary>
    /// The length of the arrays that PlantApples makes, so its grids run from 0 to 15.
    /// </summary>
    private const int Grids = 16;

    /// <summary>
    /// The state arrays are found by type and by the prefix "cur", so a new one with such a name is
    /// tested as well.
    /// </summary>
    private static readonly PropertyInfo[] ItemStateArrays =
    [
        .. typeof(SaveGameMapData).GetProperties().Where(p => p.PropertyType.IsArray && p.Name.StartsWith("cur")),
    ];

    private static SaveGameMapData Map => Save.gameData.mapData;

    [Fact]
    public void OnlyItemsOnOpenActiveLandAreCounted()
    {
        // In a new save cellIDs is still null, and that counts as no items.
        Assert.Equal(0, SaveGameMapData.GetActivedCellNumFromSaveByCellID(Own, Apple));

        PlantApples(1, 2, 3, 4);
        // Grid 1 gets a locker and grid 2 becomes inactive, so of the four apples those on 3 and 4
        // count.
        Map.lockerIDs[1] = 0;
        Map.blockActivedAttris[2] = (int)Defs.MapAttri.Unactived;

        Assert.Equal(2, SaveGameMapData.GetActivedCellNumFromSaveByCellID(Own, Apple));
    }

    [Fact]
    public void TakingMoreThanThereAreChangesNothing()
    {
        PlantApples(7, 3, 12);
        // The whole save is compared, so a half-done removal or a raised version code would show.
        string before = GFuncs.ObjectToJsonString(Save);

        Assert.False(SaveGameMapData.SubCellFromSaveByCellID(Own, Apple, 4));

        Assert.Equal(before, GFuncs.ObjectToJsonString(Save));
    }

    [Fact]
    public void TakingClearsTheLowestGridsWithAllTheirStateAndSaves()
    {
        // The grids are out of order here: 3 and 7 must go and 12 must stay, whatever the order of
        // planting.
        PlantApples(7, 3, 12);

        Assert.True(SaveGameMapData.SubCellFromSaveByCellID(Own, Apple, 2));

        Assert.Equal([0, 0, Apple], [Map.cellIDs[3], Map.cellIDs[7], Map.cellIDs[12]]);
        Assert.All(ItemStateArrays, property =>
        {
            var state = (IList)property.GetValue(Map)!;
            Assert.True(IsBlank(state[3]) && IsBlank(state[7]) && !IsBlank(state[12]), property.Name);
        });
        // Two grids were cleared, yet the version code ends at 1, so they were saved together.
        Assert.Equal(1u, Save.commonData.versionCode);
    }

    /// <summary>
    /// A position of (0, 0) means that no grid was given, and the camera decides. With tiles of 2 x
    /// 1, a camera at (10, 2) is 5 tiles across and 2 up: the column is 5 - 2 = 3 and the row 5 + 2
    /// = 7.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 0, 0, 3, 7)]
    [InlineData(2, 3, 0, 0, -2, 4)]
    [InlineData(10, 2, 0, 5, 0, 5)]
    public void AColourBubbleLandsOnItsGridOrUnderTheCamera(float cameraX, float cameraY, int x, int y, int col, int row)
    {
        (Map.lastCameraInfoX, Map.lastCameraInfoY, Map.tileWidth, Map.tileHeight) = (cameraX, cameraY, 2, 1);

        SaveGameMapBubbleData.AddColorBubblesToSave(Own, [[101, 101, 102]], new GridPos(x, y));

        var stored = Read<SaveRootData>(GFuncs.ObjectToJsonString(Save));
        SaveGameMapBubbleData bubble = Assert.Single(stored.gameData.mapData.curBubblesDatas);
        Assert.Equal((col, row, 1), (bubble.posIndexX, bubble.posIndexY, bubble.bubbleDataID));
        Assert.Equal([101, 101, 102], bubble.cellIDs);
        // The bubble's lists run in parallel, so each needs three entries for its three items.
        Assert.All(JObject.FromObject(bubble).PropertyValues().OfType<JArray>(), list => Assert.Equal(3, list.Count));
        Assert.Equal(1u, stored.commonData.versionCode);
    }

    [Fact]
    public void NoListsAddNoBubbles()
    {
        SaveGameMapBubbleData.AddColorBubblesToSave(Own, []);

        Assert.Empty(Map.curBubblesDatas);
    }

    [Theory]
    [InlineData(-1, 3, 2, true)]
    [InlineData(-1, -1, 0, true)]
    [InlineData(0, 3, 0, false)]
    public void TheFactoryStocksAndStartsOnlyFreeBlocksAndOnlyOnce(int currency, int cap, int stock, bool starts)
    {
        const int Block = 900000000;
        UseRows(new TableBlockData { ID = Block, BlockStudioCurrency = [currency, 0, 0, 0], BlockStudioMaxNum = cap });
        UseRecord(new TableConstantData { TUTORAL_BLOCK_STUDIO_CREATE_TIME_INTERVAL = new() { Value = 30 } });
        SaveBlockStudioFactoryData factory = Map.blockStudioFactoryData;

        // The clock is in milliseconds and finish times are in seconds: 1,000,000 / 1000 + 30 =
        // 1030. The second round must leave that as it is, where a new start would give 2030.
        foreach (double now in new[] { 1_000_000, 2_000_000 })
        {
            NetManager.Instance._serverUTCTime = now;
            factory.CheckBlockStudioFactoryData();

            Assert.Equal((0, stock), (factory.blockCreateCounts[Block], factory.blockNums[Block]));
            Assert.Equal(starts ? 1030 : 0, factory.blockFinishCreateTimes[Block]);
        }
    }

    /// <summary>
    /// The patterns compare the boxed type too: int 0, double 0.0 or an empty string is blank, but
    /// null isn't.
    /// </summary>
    private static bool IsBlank(object? state) => state is 0 or 0.0 or "";

    /// <summary>Opens the whole map, puts apples on the given grids and gives every grid some item state.</summary>
    private static void PlantApples(params int[] grids)
    {
        Map.lockerIDs = [.. Enumerable.Repeat(-1, Grids)];
        Map.blockActivedAttris = [.. Enumerable.Repeat((int)Defs.MapAttri.Actived, Grids)];
        Map.cellIDs = [.. Enumerable.Range(0, Grids).Select(grid => grids.Contains(grid) ? Apple : 0)];
        // A JArray of ones converts to any of the element types, to "1" for strings, so no state
        // is blank at the start.
        foreach (PropertyInfo property in ItemStateArrays)
            property.SetValue(Map, new JArray(Enumerable.Repeat(1, Grids)).ToObject(property.PropertyType));
    }
}
