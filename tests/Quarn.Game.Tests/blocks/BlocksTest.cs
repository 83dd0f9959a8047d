/*
 * Sets up the island that the tests derived from it start on, and the shortcuts they share. Land
 * describes the island, the caller adds to it and starts it, and the remaining members then read
 * or change the running game through BlockHelper's shared instance and factory. They therefore
 * need a started player, and what they set lands in the state the game itself works on.
 */
namespace Quarn.Game.Tests;

/// <summary>An island with free grass (60 s, cap 5) and meadow for coins (10, step 5), both filling in 30 s.</summary>
public abstract class BlocksTest
{
    protected const int Grass = Island.Grass;
    protected const int Meadow = 900000001;
    protected const int FillSeconds = 30;
    protected const string NoGreyLand = "LANG_NO_UNLOCKED_UNACTIVED_UNFILLING_BLOCK";

    private static readonly string Filling = $$"""
        {
            BlockStudioFillCDTime: {{FillSeconds}}, BlockStudioFillSpeedUpPricePerSecond: [1, 0.5],
            BlockStudioFillOverCellRewards: [[{{TestItems.Tree}}, 2, 100]]
        }
        """;

    protected static BlockHelper Blocks => BlockHelper.Instance;

    protected static int Stock
    {
        get => BlockHelper.Factory.blockNums[Grass];
        set => BlockHelper.Factory.blockNums[Grass] = value;
    }

    protected static double NextBlockIn => Blocks.GetBlockStudioFreeBlockCDLeftTime(Grass);

    /// <summary>
    /// Each block gets two rows that must work together: one for how it is obtained, one for how it
    /// fills. A test can chain a further Row to change a single value, such as the fill time.
    /// </summary>
    protected static Island Land() => new Island()
        .Row<TableBlockData>(Grass, "{ BlockStudioCreateCDTime: 60, BlockStudioMaxNum: 5 }")
        .Row<TableBlockData>(Meadow, "{ BlockStudioCurrency: [0, 10, 5, 30] }")
        .Row<TableBlockData>(Grass, Filling)
        .Row<TableBlockData>(Meadow, Filling);

    protected static Block BlockAt(int column, int row) => Blocks.GetBlockByPosIndex(column, row)!;

    protected static bool IsActive(int column, int row) => BlockAt(column, row).IsCurStatusState(Defs.BlockStatusState.Actived);

    protected static void SetFactory(int stock, double nextBlockIn)
    {
        Stock = stock;
        // The finish time is an absolute moment in seconds, while the server clock counts
        // milliseconds, hence the division by 1000.
        BlockHelper.Factory.blockFinishCreateTimes[Grass] = NetManager.Instance._serverUTCTime / 1000 + nextBlockIn;
    }

    /// <summary>Clicks, and waits for the factory to slide and the camera to glide.</summary>
    protected static void ClickAndWait(Player player, Target target)
    {
        player.Click(target);
        player.Wait(1);
    }

    /// <summary>
    /// The first click must hit grey land, since that opens the factory whose button the second
    /// click needs. Whether the fill starts still depends on the stock or coins.
    /// </summary>
    protected static void Fill(Player player, (int, int) grid, int blockID)
    {
        ClickAndWait(player, grid);
        ClickAndWait(player, $"Block{blockID}/CreateButton");
    }
}
