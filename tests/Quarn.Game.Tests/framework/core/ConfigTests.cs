/*
 * Checks what the config settings do to the log, the overlay, the version, the design size and the
 * cameras, and how a resize refits them. Most tests call Configure, which applies their JSON and
 * builds the scenes before initialising the manager. The frame-rate test needs no settings and
 * drives a label with frames of chosen length.
 */
namespace Quarn.Game.Tests;

public sealed class ConfigTests : CoreTest
{
    private static ConfigManager Config => ConfigManager.Instance;

    /// <summary>
    /// Drops the overlay's first line, so the tests compare only the log lines under it; a text of
    /// one line gives an empty array.
    /// </summary>
    private static string[] OverlayLines => Config._screenLogInfosText._text.Text.Split('\n')[1..];

    [Fact]
    public void DevelopModeHidesTheVersionAndKeepsTheLastSixtyLines()
    {
        Configure("""{"DevelopMode": true, "ScreenLogInfos": true}""");
        Assert.Equal("0.0.0", GDefs._version);
        Assert.Equal(["[CONFIG]屏幕宽度：2340 高度：1080", "[CONFIG]2D屏幕适配类型：Height 设计分辨率恒定值：768"], OverlayLines);

        for (int line = 0; line < 61; line++)
            GFuncs.SLog(line);
        Assert.Equal(Enumerable.Range(1, 60).Select(line => line.ToText()), OverlayLines);
    }

    [Fact]
    public void OutsideDevelopModeOnlyForcedLinesAreLogged()
    {
        Configure("""{"Version": "2.3.4"}""");
        GFuncs.SLog("quiet");
        GFuncs.SLog("loud", isAlwaysPrint: true);

        Assert.Equal(["loud"], Logged);
        Assert.Equal("2.3.4", GDefs._version);
        // The overlay's objects still exist outside develop mode, but none of them is active.
        Assert.DoesNotContain(Config._debugInfosObject.Children, overlay => overlay.Active);
        Assert.Empty(OverlayLines);
    }

    [Fact]
    public void TheFrameRateIsShownTwiceASecondBesideItsAim()
    {
        var rate = new Node("Rate").Add<Label>().Node.Add(new ShowPerformanceInfos { _useTargetFrameNum = true });
        List<(int, string)> shown = [];
        for (int frame = 1; frame <= 60; frame++)
        {
            // 32 frames of 1/64 s make half a second, shown as 64 at frame 32, and 16 of 1/32 s
            // make the next, shown as 32 at frame 48. The last 12 frames add only 0.375 s, so no
            // third value appears. Powers of two add up without rounding, which keeps the changes
            // on exact frames.
            Step(frame <= 32 ? 1f / 64 : 1f / 32);
            if (rate._text.Text != (shown.Count == 0 ? "" : shown[^1].Item2))
                shown.Add((frame, rate._text.Text));
        }

        string aim = $"{Time.TargetFrameRate:N2}";
        Assert.Equal([(32, $"FPS: 64.00 / {aim}"), (48, $"FPS: 32.00 / {aim}")], shown);
    }

    /// <summary>
    /// At 2340 x 1080 a fixed height of 768 gives a width of 768 * 2340 / 1080 = 1664, and a fixed
    /// width of 1666 gives a height of 768.923. The camera size is that height divided by 200. In
    /// three dimensions there is no 2D size, and the camera is at 3.84.
    /// </summary>
    [Theory]
    [InlineData("{}", 1664, 768, 3.84f)]
    [InlineData("""{"ResolutionAdaptType2D": "Width"}""", 1666, 768.923f, 3.8446f)]
    [InlineData("""{"DimensionType": "Three"}""", 0, 0, 3.84f)]
    public void TheDesignSizeFollowsTheScreensShape(string settings, float width, float height, float cameraSize)
    {
        Configure(settings);
        Assert.Equal(width, Config.GetCurResolutionSize2D().X, 0.001f);
        Assert.Equal(height, Config.GetCurResolutionSize2D().Y, 0.001f);
        Assert.Equal(cameraSize, Camera.Main.Size, 0.001f);
        Assert.Equal(Camera.Ui.View.Width, Config._managerCanvas.RectNode.WorldRect.Width, 0.001f);
    }

    [Fact]
    public void AResizeRefitsTheCanvasesAndKeepsTheZoom()
    {
        Configure("{}");
        Assert.Equal((68, false), (Funcs.GetBandWidth(), Funcs.IsScreenInIpad()));
        // A zoom unlike the one Init sets, so a resize that reset the camera would show.
        Camera.Main.Size = 9;
        Screen.Resize(2048, 1536);

        Assert.Equal((0, true, 9), (Funcs.GetBandWidth(), Funcs.IsScreenInIpad(), Camera.Main.Size));
        // The new screen is 4:3, so the fixed height of 768 gives a width of 1024.
        Assert.Equal(new Vector2(1024, 768), ((RectNode)Stage.Require("Canvas")).Size);
        Assert.Equal(new Vector2(1024, 768), ((RectNode)Config._sceneLoadingUIObject).Size);
    }

    private static void Configure(string settings)
    {
        // The settings and scenes must be in place before Config.Init, which fits the canvases and
        // the camera to them.
        GameSettings.Current.Apply($$"""{"Config": {{settings}}}""");
        Stage.Build(RootManager.Build);
        SceneBasics.Build();
        Config.Init();
    }
}
