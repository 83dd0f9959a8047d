/// <summary>The seasonal event's tasks.</summary>
public sealed partial class TaskTimeActivityHelper : Singleton<TaskTimeActivityHelper>
{
    private TaskTimeActivityHelper() { }
}
