namespace Quarn.Desktop.Tests;

/// <summary>
/// On the machine's own OpenGL, without a window: the software driver that CI and most of our machines draw with keeps a
/// deleted texture for as long as an idle scene of its rasterisers drew from it. The window's path through
/// <see cref="OpenGlSurface"/> runs the same passes after its purges, and is played by the window check and the bench.
/// </summary>
public sealed class DriverScenesTests
{
    private const int Width = 1366;
    private const int Height = 768;
    private const int TextureWidth = 2048;
    private const int TextureHeight = 1024;
    private const long TextureBytes = TextureWidth * TextureHeight * 4L;
    private const int MostPasses = 3;

    [Fact]
    public void ATextureDeletedAfterABurstOfFlushesIsFreedOnceTheIdleScenesAreTakenAgain()
    {
        using HeadlessGl gl = HeadlessGl.TryOpen() ?? throw new InvalidOperationException("This machine has no EGL context.");
        DriverScenes scenes = DriverScenes.TryCreate(HeadlessGl.Find)!;
        uint window = gl.Target(Width, Height), page = gl.Target(Width, Height);
        uint backdrop = gl.Texture(TextureWidth, TextureHeight);
        gl.Finish();

        // As a launch does: several heavy flushes a frame, faster than the rasterisers draw them, some from the texture.
        for (int frame = 0; frame < 6; frame++)
        {
            gl.Bind(page);
            gl.Quads(Width, Height, 40);
            gl.Bind(window);
            gl.Quads(Width, Height, 10, backdrop);
            gl.Bind(page);
            gl.Quads(Width, Height, 40);
        }

        gl.Finish();
        gl.Delete(backdrop);
        for (int frame = 0; frame < 20; frame++)
            DrawPlainFrame(gl, window);
        long held = HeadlessGl.NativeBytesInUse();

        // A purge lets go of textures now and then, and each time a frame has just been flushed.
        for (int pass = 0; pass < MostPasses && held - HeadlessGl.NativeBytesInUse() < TextureBytes * 3 / 4; pass++)
        {
            gl.Bind(window);
            gl.Quads(Width, Height, 4);
            scenes.LetGo();
            gl.Finish();
        }

        Assert.True(held - HeadlessGl.NativeBytesInUse() >= TextureBytes * 3 / 4,
            $"{(held - HeadlessGl.NativeBytesInUse()) / 1e6:F1} MB freed of the texture's {TextureBytes / 1e6:F1}");
    }

    [Fact]
    public void APassLeavesWhatTheWindowHoldsAsItWasEvenAfterAnEarlierPass()
    {
        using HeadlessGl gl = HeadlessGl.TryOpen() ?? throw new InvalidOperationException("This machine has no EGL context.");
        DriverScenes scenes = DriverScenes.TryCreate(HeadlessGl.Find)!;
        scenes.LetGo();
        uint window = gl.Target(Width, Height);
        gl.Fill(0x336699FF);
        gl.Quads(Width, Height, 1);
        byte[] before = gl.Read(Width, Height);

        scenes.LetGo();
        gl.Bind(window);

        Assert.Equal(before, gl.Read(Width, Height));
    }

    private static void DrawPlainFrame(HeadlessGl gl, uint window)
    {
        gl.Bind(window);
        gl.Quads(Width, Height, 4);
        gl.Flush();
        gl.Finish();
    }
}
