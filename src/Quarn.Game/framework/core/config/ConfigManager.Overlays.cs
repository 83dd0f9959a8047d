/*
 * Holds the debug overlay's node, which is null until InitOverlays finds it under the manager
 * canvas.
 */
namespace QuarnFramework;

public sealed partial class ConfigManager
{
    public Node _debugInfosObject { get; private set; } = null!;

    public void PrintToScreen(string content)
    {
    }

    public void ClearScreenLog()
    {
    }

    private void InitOverlays() => _debugInfosObject = Node.Require("MgrCanvas/DebugInfosObject");
}
