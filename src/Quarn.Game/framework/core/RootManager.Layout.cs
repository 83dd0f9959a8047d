/*
 * Builds the boot object: a single node that carries the managers as components, with a canvas of
 * overlay holders beneath it.
 */
namespace QuarnFramework;

public sealed partial class RootManager
{
    /// <summary>The name of the boot object, and the path of its template.</summary>
    public const string BootObject = "Managers";

    [Template(BootObject)]
    internal static Node Build()
    {
        var managers = new Node(BootObject);
        managers.Add<KeepAliveInAllScenes>();
        managers.Add<RootManager>();
        managers.Add<ConfigManager>();
        managers.Add<EventManager>();
        managers.Add<SDKManager>();
        managers.Add<FileManager>();
        managers.Add<TableManager>();
        managers.Add<SaveManager>();
        managers.Add<NetManager>();
        managers.Add<DotManager>();
        managers.Add<PurchaseManager>();
        managers.Add<ResManager>();
        managers.Add<MediaManager>();
        managers.Add<ViewManager>();

        // ConfigManager looks up "MgrCanvas/DebugInfosObject" by path, so these names and their
        // nesting must change together with it.
        var canvas = new RectNode("MgrCanvas", managers);
        // Naming the canvas as parent attaches the node, so no reference is kept.
        _ = new RectNode("SceneLoadingUIObject", canvas);
        _ = new RectNode("SceneChangingEffectObject", canvas);
        _ = new RectNode("DebugInfosObject", canvas);
        return managers;
    }
}
