/*
 * Turns a press on a bubble button into a bubble on the map: OnBubbleButtonClicked checks the
 * press against the play state, spends a use, empties the row in the model and creates the bubble
 * from it.
 */
using static Defs;

// A bubble button puts a colour bubble of its items onto the map where the button is.
public sealed partial class ExploreMapMainUI
{
    private static readonly string[] ZeroFields =
    [
        "cellBreakCounts", "cellBreakCDTimeIntervals", "cellGatherCounts", "cellGatheringOvers", "cellOnlineTimeCounters",
        "cellGatherCDTimeIntervals", "cellAutoDropCounts", "cellConsumeConvertCDTimeIntervals", "cellRoleAwakenCDTimeIntervals",
        "roleExistStartTimesOnCurLevels", "roleWorkCountsOnCurLevels", "roleWorkCDTimeIntervalsOnCurLevels",
    ];

    /// <summary>Uses button i; a used one, or one pressed while no use is left, does nothing.</summary>
    public void OnBubbleButtonClicked(int index)
    {
        ExplorePlayingHelper play = Play;
        // Only a count of exactly 0 blocks the press; a negative count passes and is not reduced
        // below.
        if (play._curBubbleClickReleaseCountLeft == 0 || index < 0 || index >= _bubbleItems.Count
            || index >= play._bubblesList.Count || play._bubblesList[index][1] <= 0)
            return;
        Node button = _bubbleItems[index].Require("GORoot");
        button.Active = false;
        if (play._curBubbleClickReleaseCountLeft > 0)
            play._curBubbleClickReleaseCountLeft--;
        List<int> row = play._bubblesList[index];
        // A row holds an item id and a count, so [7, 3] becomes [7, 7, 7]. The ids are taken
        // before ClearCellNumInBubble changes the model.
        int[] cells = [.. Enumerable.Repeat(row[0], row[1])];
        play.ClearCellNumInBubble(index);

        var args = new JObject { ["cellIDs"] = new JArray(cells) };
        // Each field gets one zero per cell, keeping these arrays as long as cellIDs.
        foreach (string field in ZeroFields)
            args[field] = new JArray(cells.Select(static _ => 0));
        args["roleDayWorkInfosOnCurLevels"] = new JArray(cells.Select(static _ => ""));
        args["cloneCDTime"] = -1;
        args["cloneOnCellMergeCount"] = -1;
        Bubble bubble = BubbleHelper.Instance.CreateBubble(BubbleType.Color, GridPos.Zero, false, args);

        // The button and the map have different cameras, so the position passes through viewport
        // coordinates.
        Vector2 viewport = UIHelper.Instance._uiCamera.WorldToViewport(button.Position);
        bubble.Node.Position = GestureHelper.Instance._touchGestures2D._camera.ViewportToWorld(viewport);
        // Index 2 is the button that GetTutorialTarget points at for this step.
        if (index == 2)
            TutorialHelper.Instance.FinishTutorialAndSaveData(TutorialType.TutorialExploreClickBubble, true);
    }
}
