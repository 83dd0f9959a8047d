/*
 * Fits the scene's camera and canvas, and the manager canvas, by handing the design resolution as
 * JSON arguments to an adapter component on each. InitResolutionSetting expects the scene to hold
 * the nodes that SceneBasics names. It also sets _managerCanvas, from which InitOverlays starts,
 * so it must run before that.
 */
namespace QuarnFramework;

public sealed partial class ConfigManager
{
    public Canvas _managerCanvas { get; private set; } = null!;

    /// <summary>Fits a new scene's camera and canvas to the screen, and the manager canvas above them.</summary>
    public void InitResolutionSetting()
    {
        Node camera = Stage.Require(SceneBasics.MainCamera);
        // A camera that already has its adapter is left alone, so a second call in the same scene
        // does not refresh it; the scene's canvas follows the same rule.
        if (camera.Get<AdaptCamera>() == null)
            camera.Add<AdaptCamera>().Refresh(ResolutionArgs());

        Node canvas = Stage.Require(SceneBasics.Canvas);
        if (canvas.Get<AdaptCanvas>() == null)
            canvas.Add<AdaptCanvas>().Refresh(CanvasArgs(SortingLayer.UI, 0));

        _managerCanvas ??= Node.Require(RootManager.ManagerCanvas).Require<Canvas>();
        // This canvas outlives scenes, so its one adapter is reused and refreshed on each call.
        _managerCanvas.Node.GetOrAdd<AdaptCanvas>().Refresh(CanvasArgs(SortingLayer.MaxOrder, short.MaxValue));
    }

    /// <summary>The design size stretched to the screen's shape; zero in 3D and without adaptation.</summary>
    public Vector2 GetCurResolutionSize2D() =>
        _dimensionType == GDefs.DimensionType.Two ? ResolutionAdapter.Adapt(_resolutionAdaptType2D, _resolution2D) : Vector2.Zero;

    private JObject ResolutionArgs() => JsonArgs.Of(
        ("dimensionType", _dimensionType),
        ("resolutionAdaptType2D", _resolutionAdaptType2D),
        ("resolutionWidth2D", _resolution2D.X),
        ("resolutionHeight2D", _resolution2D.Y));

    private JObject CanvasArgs(SortingLayer layer, int orderOn3D)
    {
        JObject args = ResolutionArgs();
        args["sortingLayerName"] = layer.ToString();
        args["sortOrderOn3D"] = orderOn3D;
        return args;
    }

    private void LogResolution()
    {
        // Width gives the design width, 1666 by default; Height and None both give the design
        // height.
        float kept = _resolutionAdaptType2D == GDefs.ResolutionAdaptType2D.Width ? _resolution2D.X : _resolution2D.Y;
        GFuncs.SLog($"[CONFIG]屏幕宽度：{Screen.PixelWidth} 高度：{Screen.PixelHeight}");
        GFuncs.SLog(_dimensionType == GDefs.DimensionType.Three
            ? "[CONFIG]3D无需屏幕适配"
            : $"[CONFIG]2D屏幕适配类型：{_resolutionAdaptType2D} 设计分辨率恒定值：{kept}");
    }
}
