/// <summary>An empty HUD panel, which no map shows.</summary>
public sealed class TaskMainUI : BaseMainUI
{
    [Template(Folder + nameof(TaskMainUI))]
    private static Node Create() => Ui.Box(nameof(TaskMainUI)).With(new TaskMainUI());
}
