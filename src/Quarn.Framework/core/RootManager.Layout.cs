/*
 * Builds the boot object that RootManager.Boot instantiates before it loads the launch scene: the
 * managers as components of one node, and below it a screen canvas for transitions, loading and
 * developer overlays. Build only puts these together; RootManager.OnFirstFrame later has the
 * managers' Init called, in the order that RootManager.Init gives. The child names are a contract
 * with ConfigManager, which finds the nodes by name, so a rename must be made on both sides.
 */
namespace QuarnFramework;

public sealed partial class RootManager
{
    /// <summary>The name of the boot object, and the path of its template.</summary>
    public const string BootObject = "Managers";

    /// <summary>The boot object's canvas, which outlives scenes and is drawn above them.</summary>
    public const string ManagerCanvas = "MgrCanvas";

    private const float OverlayMargin = 8;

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

        RectNode canvas = SceneBasics.ScreenCanvas(ManagerCanvas, SortingLayer.MaxOrder, managers);
        Cover("SceneChangingEffectObject", canvas);
        Cover("SceneLoadingUIObject", canvas);

        RectNode overlays = Cover("DebugInfosObject", canvas);
        OverlayText("PerformanceInfosText", overlays, Anchor.TopRight, fontSize: 20).Add<ShowPerformanceInfos>();
        OverlayText("ScreenLogInfosText", overlays, Anchor.BottomLeft, fontSize: 12).Add<ShowScreenLogInfos>();
        Cover("UIRaycastTargetChecking", overlays).Add<CheckUIRaycastTarget>();
        return managers;
    }

    private static RectNode Cover(string name, Node parent) =>
        new(name, parent) { AnchorMin = Anchor.BottomLeft, AnchorMax = Anchor.TopRight };

    /// <summary>
    /// The node covers its whole parent, and the corner only aligns the text inside it.
    /// </summary>
    private static RectNode OverlayText(string name, Node parent, Vector2 corner, float fontSize)
    {
        RectNode node = Cover(name, parent);
        // Both anchors span the parent, so this is added to its size: -2 * 8 takes 16 units off
        // the width and the height.
        node.SizeDelta = new Vector2(-2 * OverlayMargin);
        node.Add(new Label { Alignment = corner, FontSize = fontSize, Plain = true, OutlineWidth = 1.5f });
        return node;
    }
}
