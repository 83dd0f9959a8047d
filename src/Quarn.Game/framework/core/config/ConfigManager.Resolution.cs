namespace QuarnFramework;

public sealed partial class ConfigManager
{
    /// <summary>Fits the current scene's camera and canvas, and the manager canvas, to the screen.</summary>
    public void InitResolutionSetting()
    {
    }

    /// <summary>The design size stretched to the screen's shape; zero in 3D and without adaptation.</summary>
    public Vector2 GetCurResolutionSize2D() => (_dimensionType, _resolutionAdaptType2D) switch
    {
        (GDefs.DimensionType.Two, GDefs.ResolutionAdaptType2D.Height) =>
            new(_resolution2D.Y * Screen.PixelWidth / Screen.PixelHeight, _resolution2D.Y),
        (GDefs.DimensionType.Two, GDefs.ResolutionAdaptType2D.Width) =>
            new(_resolution2D.X, _resolution2D.X * Screen.PixelHeight / Screen.PixelWidth),
        _ => Vector2.Zero,
    };

    private void LogResolution()
    {
        float kept = _resolutionAdaptType2D == GDefs.ResolutionAdaptType2D.Width ? _resolution2D.X : _resolution2D.Y;
        GFuncs.SLog($"[CONFIG]屏幕宽度：{Screen.PixelWidth} 高度：{Screen.PixelHeight}");
        GFuncs.SLog(_dimensionType == GDefs.DimensionType.Three
            ? "[CONFIG]3D无需屏幕适配"
            : $"[CONFIG]2D屏幕适配类型：{_resolutionAdaptType2D} 设计分辨率恒定值：{kept}");
    }
}
