/*
 * Grow builds the save in steps that depend on their order. OpenLand unlocks areas and activates
 * their blocks, and only then can the usable land be listed for the items to land on. The purse is
 * filled in between, the tutorial is reset last if it is wanted, and a final ComeBack closes the
 * work. All choices come from the caller's dice, and Give and AnyKind can also be used alone.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>Turns a new game into one that has been played for weeks: much land, a full purse and items of every sort.</summary>
internal static class GrownSave
{
    public const int Riches = 20_000;

    private const int LeastAreas = 5;
    private const int AreasLeftGrey = 2;
    private const int MostChores = 50;
    private const int Roles = 6;
    private const int MergeCount = 3;

    /// <summary>
    /// Score is not among these, though Grow adds the same sum of it.
    /// </summary>
    public static readonly Defs.CurrencyType[] Purse =
    [
        Defs.CurrencyType.Coin, Defs.CurrencyType.Diamond, Defs.CurrencyType.Essence, Defs.CurrencyType.Wood,
        Defs.CurrencyType.Magic, Defs.CurrencyType.Sand, Defs.CurrencyType.GatherPower,
    ];

    /// <summary>False again once the player has started over.</summary>
    public static bool IsGrown => Map.SavedMap.curUnlockedLockerIDs.Count > LeastAreas;

    private static MapHelper Map => MapHelper.Instance;

    private static List<TableCellData> Kinds =>
        [.. TableManager.Instance.GetArrayDatasGroup<TableCellData>().Values.Where(static row => row.HasTemplate)];

    /// <param name="guided">Whether to switch the tutorial on, after its first group.</param>
    public static void Grow(Player player, Random dice, bool guided)
    {
        SaveGameData save = SaveManager.Instance._rootSaveData.gameData;
        // Both counters get the same number, from 0 to 49.
        save.OrderData.CompleteCount = save.dailyTaskData.CollectionCount = dice.Next(MostChores);
        OpenLand(player, dice);
        foreach (Defs.CurrencyType kind in Purse.Append(Defs.CurrencyType.Score))
            CurrencyHelper.Instance.AddCurrencyNum(kind, Riches, Defs.CurrencyAddSourceType.None, ignoreUpperLimitNum: true);

        // Listed after OpenLand, or the newly opened areas would be missing.
        List<GridPos> land = [.. BlockHelper.Instance._blocks.Select(static block => block._curPosIndex)
            .Where(static grid => Map.IsAttributeExist(grid, Defs.MapAttri.Unlocked | Defs.MapAttri.Actived))];
        List<TableCellData> roles = Kinds.FindAll(static row => row.IsRole == 1);
        for (int i = 0; i < Roles; i++)
            Give(roles[dice.Next(roles.Count)].ID, land[dice.Next(land.Count)]);
        // Fills about half of the free blocks at most, if each item takes one: 60 free blocks give
        // 60 / 6 = 10 rounds of up to 3 items.
        for (int i = BlockHelper.Instance._curFreeBlocksNum / (2 * MergeCount); i > 0; i--)
            Give(AnyKind(dice), land[dice.Next(land.Count)]);
        player.Wait(2);

        if (guided)
        {
            // Progress is emptied before the first group is marked as finished; the other way
            // round, that mark would be lost. The save is fetched again here, since OpenLand has
            // called ComeBack after the local one was taken.
            SaveManager.Instance._rootSaveData.gameData.tutorialData = new SaveGameTutorialData();
            TutorialHelper.Instance._openTutorial = true;
            TutorialHelper.Instance.FinishSpecialSystemAllComplete(Defs.TutorialType.TutorialMergeStep1);
            player.Options = player.Options with { Tutorial = true };
        }

        player.ComeBack();
    }

    public static int AnyKind(Random dice)
    {
        List<TableCellData> kinds = Kinds;
        return kinds[dice.Next(kinds.Count)].ID;
    }

    /// <summary>Rewards the player with enough of a kind to merge, or with one if it does not merge.</summary>
    public static void Give(int id, GridPos near)
    {
        // A kind with a positive MergeOutputID comes in threes, any other as a single item.
        for (int i = CellHelper.RowOf(id).MergeOutputID > 0 ? MergeCount : 1; i > 0; i--)
            CellHelper.Instance.CreateCellFrom(Defs.CellCreateFrom.Reward, id, near);
    }

    private static void OpenLand(Player player, Random dice)
    {
        List<int> areas = [.. Map._lockers.Keys.Where(static area => area != SoMap.NoArea).Order()];
        // Of 12 areas, the first 5 to 11 by ID are opened. With exactly 5, all are; with fewer,
        // the slice would throw.
        areas = areas[..dice.Next(LeastAreas, Math.Max(LeastAreas, areas.Count))];
        SaveGameMapData save = Map.SavedMap;
        // The last two opened areas are left out, so they are unlocked but their blocks are not
        // activated.
        List<int> filled = [SoMap.NoArea, .. areas.SkipLast(AreasLeftGrey)];
        // Picked before the unlocking, while lockerIDs still tells the areas apart: unlocked land
        // carries NoArea.
        List<int> rows = [.. Enumerable.Range(0, save.blockIDs.Length).Where(row => filled.Contains(save.lockerIDs[row]))];
        areas.ForEach(static area => Map.UnlockLockerID(area, animation: false));
        player.Wait(2);
        // Rows without a block have a negative ID and are skipped. The others become active with
        // no fill time left.
        foreach (int row in rows.Where(row => save.blockIDs[row] >= 0))
            (save.blockActivedAttris[row], save.blockFillFinishTimes[row]) = ((int)Defs.MapAttri.Actived, 0);
        // The loop above wrote straight into the save's arrays, so this comes before Grow looks
        // for active blocks.
        player.ComeBack();
    }
}
