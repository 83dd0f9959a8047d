// The bubble that a finished fill leaves on the block.
public sealed partial class BlockStudio
{
    private static readonly Vector2 FirstRewardLift = new(0, 1.5f);

    /// <param name="rewards">Rows of item, count and cumulative weight.</param>
    private void GiveReward(int[][] rewards)
    {
        // The last row's cumulative weight is the top of the roll, so there must be a row, and the
        // weights must rise. With weights 10, 30 and 100, a roll of 25 takes the second row.
        int roll = GFuncs.GetRandomNumBetween(1, rewards[^1][2]);
        List<int> items = Array.Find(rewards, row => row[2] >= roll) is [int item, int count, ..]
            ? [.. Enumerable.Repeat(item, count)]
            : [];
        GridPos grid = _block._curPosIndex + (TutorialHelper.Instance.IsMoveNewBubble() ? new GridPos(1, 1) : GridPos.Zero);
        JObject contents = BubbleContents.OfNewItems(items);
        // With no bubble made, nothing is saved and the lesson does not start.
        if (BubbleHelper.Instance.CreateBubble(Defs.BubbleType.Color, grid, false, contents) is not { } bubble)
            return;
        BubbleHelper.Instance.RefreshCurBubblesDatasToSaves("+", [bubble]);
        PointAtFirstReward(bubble);
    }

    private static void PointAtFirstReward(Bubble bubble)
    {
        const Defs.TutorialType lesson = Defs.TutorialType.TutorialClickBlockAward;
        TutorialHelper tutorial = TutorialHelper.Instance;
        // A lesson that is finished or already running leaves the bubble where it is, without the
        // hand.
        if (tutorial.GetTutorialFinishStateByType(lesson) || tutorial.IsExistWeakTutorialByType(lesson))
            return;
        tutorial.ActivateWeakTutorialByType(lesson);
        bubble.Node.Position += FirstRewardLift;
        bubble.ShowTutorialHand();
    }
}
