// Making one result of a merge, with the counting and the offers that go with it.
public sealed partial class CellHelper
{
    /// <summary>
    /// Creates an item of the next level, or of the merging item's own, where that item was dropped. Null if there is no such
    /// item to make, or if it is gone already.
    /// </summary>
    public Cell? CreateMergeOutputCell(Cell causedCell, bool toHighLevelCell, bool pushOthers)
    {
        int id = toHighLevelCell ? causedCell._data.MergeOutputID : causedCell._data.ID;
        // An id without a row throws here; the null below is for a row that has no template.
        TableCellData data = RowOf(id);
        if (!data.HasTemplate)
            return null;

        bool isRole = data.IsRole != 0;
        // The grid under the drag, which may differ from the grid the item was lifted from.
        GridPos anchor = causedCell._curDragPosIndex;
        Defs.CellCreateFrom source = toHighLevelCell ? Defs.CellCreateFrom.MergeHigh : Defs.CellCreateFrom.MergeLow;
        // Sent before the item is built. If its first states delete it, DeleteCell sends the
        // matching -1 and the two cancel out.
        SendStockOnMapModifyEvent(data, 1);
        Cell? output = isRole
            ? RoleHelper.Instance.CreateRoleFrom(Defs.CellCreateFrom.MergeHigh, id, anchor, -1, -1, null, pushOthers: true)
            : SpawnCell(data, source, anchor, pushOthers: pushOthers);
        // SpawnCell returns the item even if it was deleted during its start, so the index is
        // asked whether it is still listed. If not, no merge is counted and no effect is played.
        if (output == null || GetCellByInstanceID(output._instanceID) == null)
            return null;

        MapHelper map = MapHelper.Instance;
        if (toHighLevelCell)
            map.PlayEffectOnMap(data.MergeOutputEffectPrefabRes, output.Node.LocalPosition);
        // CountMerge takes the save for granted, so the map is tested first. A result of the same
        // level does not count as a merge.
        if (toHighLevelCell && !isRole && IsPlayersMap)
            CountMerge(output);
        if (toHighLevelCell)
            ExplorePlayingHelper.OnMergeOutput(data);
        map.PlayEffectOnMap(data.GotEffectPrefabRes, map.GetPositionByPosIndex(output._curPosIndex));

        if (IsPlayersMap)
            SendAdditionModifyEvent(data);
        // Comes after CountMerge, so the new counts are already in the save data when the
        // conditions are checked.
        if (IsPlayersMap && !isRole)
            UIHelper.Instance.RefreshAndCheckUnlockConditionsMatching(Defs.GoodsType.Cell, false);

        const Defs.TutorialType GatherStep = Defs.TutorialType.TutorialClickGatherFlower3;
        if (id == KnownItems.TutorialGatherable && !TutorialHelper.Instance.GetTutorialFinishStateByType(GatherStep))
            TutorialHelper.Instance.ActivateTutorialByType(GatherStep);
        return output;
    }

    private static void CountMerge(Cell output)
    {
        SaveGameMapData save = SaveManager.GetSavedMapData()!;
        int id = output._data.ID;
        // A kind not merged before starts from 0, so its first merge counts as 1.
        int count = save.curCellsMergeCounts.GetValueOrDefault(id) + 1;
        save.curCellsMergeCounts[id] = count;
        foreach (int[] condition in output._data.CloneConditions)
        {
            // The match is exact: a condition that starts with 5 brings an offer at the fifth
            // merge, and none at the sixth.
            if (condition[0] == count)
                OfferClone(output, count);
        }

        CountTowardsLockers(id);
    }

    private static void OfferClone(Cell original, int mergeCount)
    {
        JObject contents = BubbleContents.OfCloneOffer(original._data.ID, mergeCount);
        Bubble bubble = BubbleHelper.Instance.CreateBubble(Defs.BubbleType.Clone, original._curPosIndex, false, contents);
        // The bubble is recorded whether or not the dialog opens, so the offer does not depend on
        // the dialog.
        BubbleHelper.Instance.RefreshCurBubblesDatasToSaves("+", [bubble]);
        // With another dialog open or a tutorial unfinished, the bubble alone carries the offer.
        if (ViewManager.Instance._dialogList.Count == 0 && TutorialHelper.Instance.IsTutorialAllFinish())
            ViewManager.Instance.ShowDialog<CloneInfoDialog>(JsonArgs.Of(("bubbleInstanceID", bubble._instanceID)));
    }
}
