using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Quarn.Engine;

/// <summary>Collects quads that share a page and a blend mode, and draws them in one call.</summary>
internal sealed unsafe partial class QuadBatch
{
    private const string Skia = "libSkiaSharp";
    private const int MaxQuads = 8192;

    // Untinted quads in a row, at least this many, go to the GPU as a draw of their own without colours: a software driver
    // then shades each of their pixels without multiplying it by a colour of one, which leaves the texel as it was. Shorter
    // runs stay with their neighbours, so that a frame makes few more draws.
    private const int LeastUntintedRun = 32;

    private static readonly ushort[] Indices =
    [
        .. from quad in Enumerable.Range(0, MaxQuads)
           from corner in (int[])[0, 1, 2, 0, 2, 3]
           select (ushort)(quad * 4 + corner),
    ];

    private readonly Quad<Vector2>[] _positions = new Quad<Vector2>[MaxQuads];
    private readonly Quad<Vector2>[] _texels = new Quad<Vector2>[MaxQuads];
    private readonly Quad<uint>[] _colors = new Quad<uint>[MaxQuads];
    private SKCanvas _canvas = null!;
    private Atlas _atlas = null!;
    private List<DrawnSprite>? _record;
    private AtlasPage? _page;
    private bool _additive;
    private int _count;

    public FrameStats Stats { get; private set; }

    /// <summary>Quads added are dropped, while the painter only finds what it would draw with.</summary>
    public bool Discards { get; set; }

    public void Begin(SKCanvas canvas, Atlas atlas, List<DrawnSprite>? record) =>
        (_canvas, _atlas, _record, _page, _count, Stats) = (canvas, atlas, record, null, 0, default);

    /// <summary>Positions are in device pixels. A plain shape has no page, and takes any.</summary>
    public void Add(AtlasPage? page, bool additive, in Quad<Vector2> positions, in Quad<Vector2> texels, in Quad<uint> colors)
    {
        // Nearly every quad of a frame goes on from the page and blending of the one before.
        if (page != _page || additive != _additive || _count == MaxQuads || Discards || _record != null)
        {
            if (Discards)
                return;
            BeginQuad(page, additive, positions, texels);
        }

        // The count is below the arrays' length, so each store goes without a check of its bounds.
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_positions), _count) = positions;
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_texels), _count) = texels;
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_colors), _count) = colors;
        _count++;
    }

    /// <summary>Records the quad if asked, and flushes what it cannot join: another page, blending, or a full batch.</summary>
    private void BeginQuad(AtlasPage? page, bool additive, in Quad<Vector2> positions, in Quad<Vector2> texels)
    {
        if (page != null)
            _record?.Add(new DrawnSprite(page, positions, texels));
        if (page != null && page != _page)
        {
            if (_page != null)
            {
                _atlas.PageChanges++;
                Flush();
            }

            _page = page;
        }

        if (additive != _additive || _count == MaxQuads)
            Flush();
        _additive = additive;
    }

    public void Flush()
    {
        if (_count == 0)
            return;
        AtlasPage page = _page ?? _atlas.OpenPage;
        if (_atlas.Context == null)
            DrawInMemory(page);
        else
            DrawOnGpu(page);
        Stats = new FrameStats(Stats.Batches + 1, Stats.Quads + _count);
        _count = 0;
    }

    /// <summary>The batch in order, its long runs of untinted quads drawn without colours.</summary>
    private void DrawOnGpu(AtlasPage page)
    {
        int drawn = 0;
        for (int i = 0; i < _count;)
        {
            int run = i;
            while (run < _count && IsUntinted(_colors[run]))
                run++;
            if (run - i >= LeastUntintedRun)
            {
                DrawTriangles(page, drawn, i - drawn);
                DrawTriangles(page, i, run - i, tinted: false);
                drawn = run;
            }

            i = run + 1;
        }

        DrawTriangles(page, drawn, _count - drawn);
    }

    private static bool IsUntinted(in Quad<uint> colors) =>
        Unsafe.As<Quad<uint>, Vector128<uint>>(ref Unsafe.AsRef(in colors)) == Vector128<uint>.AllBitsSet;

    private void DrawTriangles(AtlasPage page, int first, int count, bool tinted = true)
    {
        if (count == 0)
            return;
        SKPaint paint = page.Paint;
        paint.BlendMode = _additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        fixed (void* positions = &_positions[first], texels = &_texels[first], colors = &_colors[first], indices = Indices)
        {
            void* tints = tinted ? colors : null;
            nint vertices = MakeVertices(SKVertexMode.Triangles, count * 4, positions, texels, tints, count * 6, indices);
            DrawVertices(_canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
            ReleaseVertices(vertices);
        }
    }

    // The managed wrappers take only whole arrays and make an object each time, so every batch would allocate.
    [LibraryImport(Skia, EntryPoint = "sk_vertices_make_copy")]
    private static partial nint MakeVertices(
        SKVertexMode mode, int count, void* positions, void* texels, void* colors, int indexCount, void* indices);

    [LibraryImport(Skia, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport(Skia, EntryPoint = "sk_vertices_unref")]
    private static partial void ReleaseVertices(nint vertices);
}

/// <summary>A value for each corner, in order around the edge. A triangle repeats its last.</summary>
internal readonly record struct Quad<T>(T A, T B, T C, T D)
{
    public Quad(T all) : this(all, all, all, all)
    {
    }
}

/// <summary>A quad as it went into a batch, for the benchmark to draw again without the engine.</summary>
internal readonly record struct DrawnSprite(AtlasPage Page, Quad<Vector2> Positions, Quad<Vector2> Texels);

/// <summary>How much a frame drew.</summary>
public readonly record struct FrameStats(int Batches, int Quads);
