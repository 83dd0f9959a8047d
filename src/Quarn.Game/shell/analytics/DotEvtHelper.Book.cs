/*
 * Splits the id of a newly collected item into a family and a level, and compares the family with
 * the two that the configuration names, the tree first and the butterfly second. The highest level
 * of each is kept in the save's counters, and a level-up is sent only when that rises. Whatever
 * the family, the entry itself is reported at the end.
 */
using static QuarnFramework.GDefs;

public sealed partial class DotEvtHelper
{
    /// <summary>
    /// An id of 3000012 splits into family 3 and level 12; the digits between the two are ignored.
    /// </summary>
    private const int IdsPerFamily = 1_000_000;
    private const int LevelsPerFamily = 100;

    private static readonly int[] TreeLevels = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13];

    /// <summary>Reports a new entry of the collection book, and its level if analytics follows its line.</summary>
    public void CheckGOodsMapUnlockIdIsTreeOrButterfly(int goodsId)
    {
        int[] followed = SysConfig.Get<int[]>("DOTEVT_EVENT_LEVEL_UP");
        int family = goodsId / IdsPerFamily;
        int level = goodsId % LevelsPerFamily;
        if (family == followed[0])
        {
            SendTreeLevel(level);
        }
        else if (family == followed[1] && level > Counters.PrincipalButterflyMaxLevel)
        {
            Counters.PrincipalButterflyMaxLevel = level;
            SendLevelUp("butterfly", level);
        }

        Dots.SendTrackEvt(TrackType.TGA, "Atlas_Get", new() { ["Activation_CellID"] = goodsId });
    }

    private static void SendTreeLevel(int level)
    {
        if (level > Counters.PrincipalTreeMaxLevel)
        {
            Counters.PrincipalTreeMaxLevel = level;
            SendLevelUp("tree", level);
            Dots.SendTrackEvt(TrackType.TGA, "Owntree_levelup", new() { ["Treeup_level"] = level });
        }

        SendIfMilestone(TreeLevels, Counters.PrincipalTreeMaxLevel, $"MaxTree_{Counters.PrincipalTreeMaxLevel}");
    }
}
