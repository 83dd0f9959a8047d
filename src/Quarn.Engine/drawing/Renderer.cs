using SkiaSharp;

namespace Quarn.Engine;

/// <summary>Draws the stage: the main camera's background, then everything in one order, each through its own camera.</summary>
public static class Renderer
{
    private static readonly PerRun<DrawList> Listed = new(() => new DrawList());
    private static readonly PerRun<State> Run = new(() => new State());
    private static readonly PerRun<List<Image>> ToPrepare = new(() => []);

    public static FrameStats LastFrame => Run.Value.Painter.Stats;

    internal static DrawList TopLevel => Listed.Value;

    /// <summary>Makes room in the order for as many more things as a scene is about to show, before it makes them.</summary>
    public static void MakeRoom(int sortables) => TopLevel.MakeRoom(sortables);

    internal static Atlas MemoryAtlas => Run.Value.AtlasFor(null);

    /// <summary>The texels of the atlas pages, in memory and on the GPU, and their glyphs.</summary>
    internal static (long MemoryTexels, long GpuTexels, int Glyphs) AtlasHolding => Run.Value.Holding;

    /// <summary>The sprites rasterised so far by the atlases of this run that are still open.</summary>
    internal static int Rasterised => Run.Value.Rasterised;

    /// <summary>How often the frames' atlas has looked through sprites' entries, for one that fits and for the nearest.</summary>
    internal static (int Searches, int Choices) AtlasLookups => Run.Value.Lookups;

    /// <summary>The pages of the frames' atlas, and how many the last frame and the last few seconds drew from.</summary>
    internal static (int Pages, int DrawnLast, int DrawnLately) PageUse => Run.Value.PageUse;

    /// <summary>The pages of the frames' atlas, each as <see cref="Atlas.PageList"/> says.</summary>
    internal static IEnumerable<PageReport> Pages =>
        Run.Value.FramesAtlas?.PageList ?? [];

    /// <summary>The page surfaces that the frames' atlas has made, beside those that it handed on from dropped pages.</summary>
    internal static int PageSurfacesMade => Run.Value.FramesAtlas?.SurfacesMade ?? 0;

    /// <summary>The repacks of the frames' atlas that drew on a surface that it had, for want of a spare.</summary>
    internal static int RepacksOntoKept => Run.Value.FramesAtlas?.RepacksOntoKept ?? 0;

    /// <summary>The pages of the frames' atlas given back once their stragglers had moved to the open page.</summary>
    internal static int StragglersGathered => Run.Value.FramesAtlas?.StragglersGathered ?? 0;

    /// <summary>What the GPU context keeps: its resources, and their bytes, whether in use or kept for reuse.</summary>
    internal static (int Resources, long Bytes, long PurgeableBytes) GpuHolding => Run.Value.GpuHolding;

    /// <summary>Hands every resource of the frames' GPU context, budgeted or not, to the dump.</summary>
    internal static void DumpGpu(SKTraceMemoryDump dump) => Run.Value.Gpu?.DumpMemoryStatistics(dump);

    /// <summary>Draws a frame onto a canvas of the screen's size in pixels, on the GPU or in memory.</summary>
    public static void Draw(SKCanvas canvas) => Draw(canvas, hurried: true);

    /// <summary>Draws a frame in memory, taking the time to make every sprite sharp.</summary>
    public static Picture TakePicture()
    {
        using var bitmap = new SKBitmap(Raster.FastFormat(Screen.PixelWidth, Screen.PixelHeight));
        using var canvas = new SKCanvas(bitmap);
        Draw(canvas, hurried: false);
        return new Picture(bitmap);
    }

    public static void SavePicture(string path) => TakePicture().Save(path);

    /// <summary>
    /// Has the atlas of the next live frame hold what an image draws with, shown or hidden, as it is placed then: something
    /// that shows now and then, such as a flourish over the HUD, then shows for the first time without rasterising in that
    /// frame. Not in a picture's frame, whose atlas holds only what it shows.
    /// </summary>
    public static void Prepare(Image image) => ToPrepare.Value.Add(image);

    /// <summary>Drops the in-memory atlas, so that the next picture rasterises all it draws as a first frame would.</summary>
    internal static void ForgetMemoryAtlas() => Run.Value.ForgetMemoryAtlas();

    internal static void Draw(SKCanvas canvas, bool hurried, List<DrawnSprite>? record = null)
    {
        Painter painter = Run.Value.Painter;
        Atlas atlas = Run.Value.AtlasFor(canvas.Context);
        atlas.BeginFrame(hurried);
        painter.Begin(canvas, atlas, record);
        if (hurried)
            PrepareDue(painter);
        else
            ToPrepare.Value.RemoveAll(static image => IsGone(image));

        Camera main = Camera.Main;
        painter.Use(main);
        Run.Value.Backdrop.Draw(canvas, main, painter.OpaqueArea(main.Underlay));
        TopLevel.Draw(painter, main, Camera.Ui);
        painter.End();
        atlas.EndFrame();
    }

    private static void PrepareDue(Painter painter)
    {
        List<Image> due = ToPrepare.Value;
        if (due.Count == 0)
            return;
        foreach (Image image in due)
        {
            if (!IsGone(image))
                painter.Rehearse(image, CameraOf(image));
        }

        due.Clear();
    }

    // Pictures' frames leave the images waiting for a live frame, but not those destroyed meanwhile, which it would keep.
    private static bool IsGone(Image image) => image.IsDestroyed || image.Node is null or { IsDestroyed: true };

    /// <summary>A hidden image has not been given its canvas's camera, so it is found from the canvas above it.</summary>
    private static Camera CameraOf(Image image)
    {
        for (Node? node = image.Node; node != null; node = node.Parent)
        {
            if (node.Get<Canvas>() is { } canvas)
                return canvas.Camera;
        }

        return image.Camera;
    }

    private sealed class State : IDisposable
    {
        private Atlas? _inMemory;
        private Atlas? _onGpu;

        public Painter Painter { get; } = new();

        public Backdrop Backdrop { get; } = new();

        public Atlas AtlasFor(GRRecordingContext? context)
        {
            if (context == null)
                return _inMemory ??= new Atlas(null);
            if (_onGpu?.Context == context)
                return _onGpu;
            _onGpu?.Dispose();
            return _onGpu = new Atlas(context);
        }

        public void ForgetMemoryAtlas()
        {
            _inMemory?.Dispose();
            _inMemory = null;
        }

        public int Rasterised => (_inMemory?.Rasterised ?? 0) + (_onGpu?.Rasterised ?? 0);

        public (long MemoryTexels, long GpuTexels, int Glyphs) Holding =>
            (_inMemory?.Texels ?? 0, _onGpu?.Texels ?? 0, (_inMemory?.GlyphCount ?? 0) + (_onGpu?.GlyphCount ?? 0));

        public (int Searches, int Choices) Lookups => (_onGpu ?? _inMemory)?.LookedThrough ?? default;

        public Atlas? FramesAtlas => _onGpu ?? _inMemory;

        public (int Pages, int DrawnLast, int DrawnLately) PageUse => FramesAtlas?.PageUse ?? default;

        public GRContext? Gpu => _onGpu?.Context as GRContext;

        public (int Resources, long Bytes, long PurgeableBytes) GpuHolding
        {
            get
            {
                if (Gpu is not { } gpu)
                    return default;
                gpu.GetResourceCacheUsage(out int resources, out long bytes);
                return (resources, bytes, gpu.GetResourceCacheLimit());
            }
        }

        public void Dispose()
        {
            _inMemory?.Dispose();
            _onGpu?.Dispose();
            (_inMemory, _onGpu) = (null, null);
        }
    }
}
