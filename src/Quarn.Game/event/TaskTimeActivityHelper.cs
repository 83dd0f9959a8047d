/// <summary>The seasonal event's tasks. There are none while the event is closed.</summary>
public sealed partial class TaskTimeActivityHelper : Singleton<TaskTimeActivityHelper>
{
    private TaskTimeActivityHelper() { }
}
