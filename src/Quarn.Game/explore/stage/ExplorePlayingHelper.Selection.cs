// What a stage entry chose. It is chosen before the scene change and read after it, so it lives for the run.
public sealed partial class ExplorePlayingHelper
{
    private static readonly PerRun<Choice> _choice = new(static () => new Choice());

    public static TableExploreStageData? _stageData => _choice.Value.Stage;

    public static TableExploreTaskData? _taskData => _choice.Value.Task;

    public static TableExploreTaskContentData? _contentData => _choice.Value.Content;

    public static TableExploreTaskBubbleGroupData? _bubbleGroupData => _choice.Value.BubbleGroup;

    /// <summary>Chooses stage, task and level content; -1 as task or content draws it from its pool.</summary>
    /// <remarks>Nothing is cleared first: a task that names no row leaves the earlier content in place.</remarks>
    public static void ComputeExplorePlayingMainDatas(int stageID, int taskID, int contentID)
    {
        Choice choice = _choice.Value;
        TableManager tables = TableManager.Instance;
        choice.Stage = tables.GetArrayData<TableExploreStageData>(stageID);
        int task = taskID == -1 && choice.Stage != null ? Draw(choice.Stage.TasksPool, 1)[0] : taskID;
        choice.Task = tables.GetArrayData<TableExploreTaskData>(task);
        if (contentID != -1)
            choice.Content = tables.GetArrayData<TableExploreTaskContentData>(contentID);
        else if (choice.Task != null)
            choice.Content = tables.GetArrayData<TableExploreTaskContentData>(Draw(choice.Task.TaskContentPool, 1)[0]);
        if (choice.Content != null)
            choice.BubbleGroup = tables.GetArrayData<TableExploreTaskBubbleGroupData>(choice.Content.BubbleGroupID);
    }

    /// <summary>The free entry: one content and its bubble group, without a stage or task.</summary>
    public static void ChooseFreeContent(TableExploreTaskContentData content)
    {
        Choice choice = _choice.Value;
        (choice.Stage, choice.Task, choice.Content) = (null, null, content);
        choice.BubbleGroup = TableManager.Instance.GetArrayData<TableExploreTaskBubbleGroupData>(content.BubbleGroupID);
    }

    /// <summary>
    /// The first row whose cumulative weight, at <paramref name="weightAt"/>, reaches a number from 1 to the last row's.
    /// </summary>
    public static int[] Draw(int[][] pool, int weightAt)
    {
        int r = GFuncs.GetRandomNumBetween(1, pool[^1][weightAt]);
        return Array.Find(pool, row => row[weightAt] >= r) ?? pool[^1];
    }

    private sealed class Choice
    {
        public TableExploreStageData? Stage;
        public TableExploreTaskData? Task;
        public TableExploreTaskContentData? Content;
        public TableExploreTaskBubbleGroupData? BubbleGroup;
    }
}
