/*
 * Skin unlocks are kept per area in DecorationBuyIndexs, a set of unlocked indexes for each
 * decoration, and that set decides whether an unlock still pays. SetDecorationSkinUnlcok writes to
 * it for skin 0 when a repair ends and for later skins when OnAreaLevelRaised finds their level
 * reached. The level pass then selects each skin it unlocked and dispatches an event for it.
 */
using DecorationState = Defs.ElvesHouseDecorationState;
using Kind = Defs.GoodsType;

// Skins: unlocked by their conditions, by diamonds, or by the area's level; each unlock grants its prosperity once.
public sealed partial class ElvesHouseDecorationHelper
{
    /// <summary>Unlocks a skin and grants its prosperity. An unlocked one grants nothing again.</summary>
    public void SetDecorationSkinUnlcok(int buildId, int decorationId, int index, bool forceCheck)
    {
        if (Record(buildId) is not { } record || RowOf(decorationId) is not { } row)
            return;
        if (!record.DecorationBuyIndexs.TryGetValue(decorationId, out OrderedDictionary<int, bool>? unlocked))
            record.DecorationBuyIndexs[decorationId] = unlocked = [];
        // Adding the index before granting makes a repeated call end here, so prosperity is paid
        // once.
        if (!unlocked.TryAdd(index, true))
            return;
        // A skin without an entry in UnlockReward still unlocks, with a grant of 0.
        int prosperity = index < row.UnlockReward.Length ? row.UnlockReward[index] : 0;
        Areas.AddConstConditionConfig(
            [[(int)Kind.Prosperity, -1, prosperity]], Defs.CurrencyAddSourceType.ElvesDecorationOrUpLevel,
            sendModifyEvent: false, showNotice: true);
        // The end of a repair passes false because it runs this check itself, after its own
        // rewards are added.
        if (forceCheck)
            Areas.CheckAndUpdateBuildIsCanUpLevel();
    }

    partial void OnAreaLevelRaised(int buildId)
    {
        if (Record(buildId) is not { } record || Areas.Area(buildId) is not { } area)
            return;
        foreach (ElvesDecoration decoration in area.Node.GetAllInDescendants<ElvesDecoration>())
        {
            if (!decoration._isUnlock || decoration._elvesHouseDecorationState != DecorationState.Unlock)
                continue;
            TableElvesDecorationData row = decoration._tableElvesDecorationData;
            for (int index = 0; index < row.UnlockCondition.Length; index++)
            {
                // Skin 0 is entered when a repair ends, so a decoration without a set is passed
                // over.
                if (!record.DecorationBuyIndexs.TryGetValue(row.ID, out OrderedDictionary<int, bool>? unlocked)
                    || unlocked.ContainsKey(index))
                    continue;
                // Only a condition of exactly one row with three numbers, of the level kind,
                // unlocks here; mixed or paid conditions do not match. The stored level counts one
                // lower than the row's: at Level 2, a row asking for 3 passes and one asking for 4
                // waits.
                if (row.UnlockCondition[index] is not [[(int)Kind.ElvesBuildLv, _, int level]] || record.Level + 1 < level)
                    continue;
                SetDecorationSkinUnlcok(buildId, row.ID, index, forceCheck: true);
                SetDecorationSkinSelect(buildId, row.ID, index);
                Defs.CustomEventType.ElvesSelectSkinEvent.Dispatch(JsonArgs.Of(
                    ("buildId", buildId), ("decorationId", row.ID), ("index", index), ("isSelect", true)));
            }
        }
    }
}
