/*
 * Opens a locked area on the player's own map or on an event map. UnlockLockerID picks the path,
 * and both paths first let Uncover turn the covers into open land, in the _lockers lookup as well
 * as in the save's grid arrays. Awards follow as bubbles, and on the own map also as blocks for
 * the bag and as currency. The area's panel is then destroyed, and the remaining boards are shown
 * and checked again, since one opened area can be the condition of another.
 */
using static Defs;

public sealed partial class MapHelper
{
    /// <summary>
    /// Delay between one cover and the next: the first starts at once, the third after 0.16
    /// seconds.
    /// </summary>
    private const float SecondsBetweenCovers = 0.08f;

    private static readonly GoodsType[] ConditionKinds = [GoodsType.Cell, GoodsType.Role, GoodsType.Score, GoodsType.Block];

    /// <summary>
    /// Steps run in the order they were registered, and one that is registered twice runs twice.
    /// </summary>
    private static readonly PerRun<List<Action>> OwnAreaOpenedSteps = new(static () => []);

    /// <summary>Runs once an area of the own map has opened and paid its awards; the features that wait for areas register.</summary>
    public static void RegisterOwnAreaOpened(Action step) => OwnAreaOpenedSteps.Value.Add(step);

    /// <summary>Opens an area, takes its magic and pays its awards. The caller stores the save.</summary>
    public void UnlockLockerID(int lockerID, bool animation = true)
    {
        // A refused call does nothing and reports nothing, so a caller can't tell it from a
        // successful one.
        if (!IsSavedMap || lockerID == SoMap.NoArea || (IsOwnMap && _blockEditMode))
            return;
        // Uncover removes an opened area from _lockers, so a second call for the same area pays no
        // awards and only refreshes the boards.
        if (_lockers.TryGetValue(lockerID, out List<Locker>? lockers))
        {
            // The first cover supplies the table row for the whole area, so the list must not be
            // empty.
            if (IsOwnMap)
                UnlockOwnArea(lockers[0]._data!, lockers, animation);
            else
                UnlockEventArea(lockers[0]._dataActivity!, lockers, animation);
        }

        // Comes after the area's own panel is destroyed, because CreateUnlockCondition reuses a
        // panel that is still listed.
        UIHelper.Instance.ShowUnlockConditions();
        foreach (GoodsType kind in ConditionKinds)
            UIHelper.Instance.RefreshAndCheckUnlockConditionsMatching(kind);
    }

    /// <summary>
    /// An area without a board position gives the zero vector, and its awards then start from
    /// there.
    /// </summary>
    private static Vector2 BoardPosition(int area) => UIHelper.Instance._lockerUIPoses.GetValueOrDefault(area);

    private static void AwardBlocks(TableLockerData area)
    {
        // An award is a pair of block id and count: [12, 3] adds block 12 three times, with units
        // 0, 1 and 2 for the flight, and is reported once with 3.
        foreach (int[] award in area.UnlockAwardOnBlock)
        {
            for (int unit = 0; unit < award[1]; unit++)
            {
                BlockGrants.AddToBag(award[0], 1);
                BlockGrants.FlyToBag(award[0], BoardPosition(area.ID), unit);
            }

            BlockGrants.Report(award[0], award[1], CurrencyAddSourceType.UnlockMapArea);
        }
    }

    private void UnlockOwnArea(TableLockerData area, List<Locker> lockers, bool animation)
    {
        // Taken only now, so that a cancelled purchase costs none. An area that was paid for in money opens even without it.
        CurrencyHelper currencies = CurrencyHelper.Instance;
        if (area.UnlockConditionOnMagic != 0 && !_unconditionalUnlockGM)
            currencies.SubCurrencyNum(CurrencyType.Magic, area.UnlockConditionOnMagic, ShopOpenUiType.None);

        // Own covers take NoArea itself as their open-land row, while the event map has to look
        // its row up.
        Uncover(area.ID, lockers, openLandRow: SoMap.NoArea, animation);
        AwardItems(area.ID, area.UnlockAwardOnCell);
        AwardBlocks(area);
        foreach (int[] award in area.UnlockAwardOnCurrency)
            currencies.AddCurrencyNum((CurrencyType)award[0], award[1], CurrencyAddSourceType.HomeMap, ignoreUpperLimitNum: true);
        UIHelper.Instance.DestroyUnlockCondition(area.ID);
        // Sends one less than the number of listed areas: 4 when the list holds 5.
        DotManager.Instance.SendCrashReportAnalyticsEvt(
            "unlock_achievement", new() { ["achievement_Map"] = SavedMap.curUnlockedLockerIDs.Count - 1 });
        DotEvtHelper.Instance.SendEvtUnlockLockerArea();
        // Runs last, so a step finds the area open, its awards paid and its panel gone.
        foreach (Action step in OwnAreaOpenedSteps.Value)
            step();
    }

    private void UnlockEventArea(TableLockerTimeActivityData area, List<Locker> lockers, bool animation)
    {
        Uncover(area.LogicID, lockers, _lockerDataIDsFromLogicIDsForTimeActivity[SoMap.NoArea], animation);
        AwardItems(area.LogicID, area.UnlockAwardOnCell);
        UIHelper.Instance.DestroyUnlockCondition(area.LogicID);

        // A task that counts the opened land was counted when it was handed out, mostly before any area was open.
        TaskTimeActivityHelper.Instance.UserHasNewBlock();
    }

    private void Uncover(int area, List<Locker> lockers, int openLandRow, bool animation)
    {
        for (int i = 0; i < lockers.Count; i++)
        {
            Locker locker = lockers[i];
            locker.Unlock(animation, i * SecondsBetweenCovers);
            locker.RefreshData(openLandRow);
            int index = GetArrIndexByPosIndex(locker._curPosIndex);
            // Marks the grid in the save as open land without a board, matching the change to
            // _lockers below.
            SavedMap.lockerIDs[index] = SoMap.NoArea;
            SavedMap.lockerUIPoses[index] = 0;
        }

        // The covers join the open land's list, where the neighbour search looks for them. That
        // entry must already exist, or the indexer throws.
        _lockers[SoMap.NoArea].AddRange(lockers);
        _lockers.Remove(area);
    }

    private void AwardItems(int area, int[][] awards)
    {
        GridPos grid = GetPosIndexByPosition(BoardPosition(area));
        List<Bubble> bubbles = [];
        foreach (int[] award in awards)
        {
            // Decided for each award from its table row; an id without a row counts as no role and
            // gets a white bubble.
            bool isRole = TableManager.Instance.GetArrayData<TableCellData>(award[0])?.IsRole == 1;
            BubbleType kind = isRole ? BubbleType.Role : BubbleType.White;
            for (int unit = 0; unit < award[1]; unit++)
            {
                // A bubble that could not be made is left out, so only real ones are handed to the
                // save below.
                if (BubbleHelper.Instance.CreateBubble(kind, grid, false, BubbleContents.OfNewItem(award[0]), 0) is { } bubble)
                    bubbles.Add(bubble);
            }
        }

        BubbleHelper.Instance.RefreshCurBubblesDatasToSaves("+", bubbles);
    }
}
