/*
 * Opens an OpenGL context through EGL with no surface at all, and wraps the few GL calls that
 * tests need to draw, read back and measure memory. TryOpen makes the context current before the
 * constructor looks up the entry points, and the instance methods must then run on that same
 * thread. With no surface there is nothing to draw on by default, so a caller makes a Target
 * first, and later draws, fills and reads go to whichever target is bound. Dispose releases the
 * context and destroys it.
 */
using System.Runtime.InteropServices;

namespace Quarn.Desktop.Tests;

/// <summary>
/// An OpenGL context with no window or display, through EGL, current on the calling thread, and the few calls that the
/// tests draw with: render targets of their own, a texture, and quads in the fixed pipeline.
/// </summary>
internal sealed unsafe partial class HeadlessGl : IDisposable
{
    private const int SurfacelessPlatform = 0x31DD;
    private const int SurfaceType = 0x3033, PbufferBit = 0x0001, RenderableType = 0x3040, OpenGlBit = 0x0008, None = 0x3038;
    private const uint OpenGlApi = 0x30A2;
    private const uint Framebuffer = 0x8D40, Renderbuffer = 0x8D41, ColourAttachment = 0x8CE0, Rgba8 = 0x8058;
    private const uint Texture2D = 0x0DE1, Rgba = 0x1908, UnsignedByte = 0x1401, MinFilter = 0x2801, Linear = 0x2601;
    private const uint ColourBufferBit = 0x4000;
    private const uint QuadList = 0x0007, Blend = 0x0BE2, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303;

    private readonly nint _display;
    private readonly nint _context;

    /// <summary>
    /// Each signature has to match the C prototype of the function it is loaded from. Nothing
    /// checks this, and a wrong one would pass garbage or corrupt memory instead of throwing.
    /// </summary>
    private readonly delegate* unmanaged<uint, uint, void> _bindFramebuffer;
    private readonly delegate* unmanaged<int, uint*, void> _genFramebuffers, _genRenderbuffers, _genTextures, _deleteTextures;
    private readonly delegate* unmanaged<uint, uint, void> _bindRenderbuffer, _bindTexture, _blendFunc;
    private readonly delegate* unmanaged<uint, uint, int, int, void> _renderbufferStorage;
    private readonly delegate* unmanaged<uint, uint, uint, uint, void> _framebufferRenderbuffer;
    private readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> _texImage2D;
    private readonly delegate* unmanaged<uint, uint, int, void> _texParameteri;
    private readonly delegate* unmanaged<uint, void> _enable, _disable, _begin;
    private readonly delegate* unmanaged<void> _end, _finish, _flush;
    private readonly delegate* unmanaged<float, float, void> _vertex2f, _texCoord2f;
    private readonly delegate* unmanaged<int, int, int, int, void> _viewport;
    private readonly delegate* unmanaged<float, float, float, float, void> _clearColor;
    private readonly delegate* unmanaged<uint, void> _clear;
    private readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> _readPixels;

    private HeadlessGl(nint display, nint context)
    {
        (_display, _context) = (display, context);
        _bindFramebuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindFramebuffer");
        _genFramebuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenFramebuffers");
        _genRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");
        _genTextures = (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");
        _deleteTextures = (delegate* unmanaged<int, uint*, void>)Find("glDeleteTextures");
        _bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindRenderbuffer");
        _bindTexture = (delegate* unmanaged<uint, uint, void>)Find("glBindTexture");
        _blendFunc = (delegate* unmanaged<uint, uint, void>)Find("glBlendFunc");
        _renderbufferStorage = (delegate* unmanaged<uint, uint, int, int, void>)Find("glRenderbufferStorage");
        _framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glFramebufferRenderbuffer");
        _texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find("glTexImage2D");
        _texParameteri = (delegate* unmanaged<uint, uint, int, void>)Find("glTexParameteri");
        _enable = (delegate* unmanaged<uint, void>)Find("glEnable");
        _disable = (delegate* unmanaged<uint, void>)Find("glDisable");
        _begin = (delegate* unmanaged<uint, void>)Find("glBegin");
        _end = (delegate* unmanaged<void>)Find("glEnd");
        _finish = (delegate* unmanaged<void>)Find("glFinish");
        _flush = (delegate* unmanaged<void>)Find("glFlush");
        _vertex2f = (delegate* unmanaged<float, float, void>)Find("glVertex2f");
        _texCoord2f = (delegate* unmanaged<float, float, void>)Find("glTexCoord2f");
        _viewport = (delegate* unmanaged<int, int, int, int, void>)Find("glViewport");
        _clearColor = (delegate* unmanaged<float, float, float, float, void>)Find("glClearColor");
        _clear = (delegate* unmanaged<uint, void>)Find("glClear");
        _readPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Find("glReadPixels");
    }

    /// <summary>Null where the machine has no EGL that gives such a context.</summary>
    public static HeadlessGl? TryOpen()
    {
        try
        {
            // An EGL without this extension function yields a null pointer, which becomes display
            // 0 and so a null result.
            var platformDisplay = (delegate* unmanaged<int, nint, nint*, nint>)Find("eglGetPlatformDisplayEXT");
            nint display = platformDisplay == null ? 0 : platformDisplay(SurfacelessPlatform, 0, null);
            // The order matters: a display must be initialised before it is asked for
            // configurations, and the API must be bound before the context is created, since EGL
            // otherwise creates one for OpenGL ES.
            if (display == 0 || !Initialize(display, 0, 0) || !BindApi(OpenGlApi))
                return null;
            // Pairs of attribute and value, closed by None, which tells EGL where the list ends.
            int* wanted = stackalloc int[] { SurfaceType, PbufferBit, RenderableType, OpenGlBit, None };
            nint config;
            // At most one configuration is written. The call can succeed with none matching, so
            // the count is checked as well.
            if (!ChooseConfig(display, wanted, &config, 1, out int found) || found == 0)
                return null;
            // No attributes means no particular version or profile is asked for, which leaves the
            // fixed pipeline's glBegin and its kin available.
            nint context = CreateContext(display, config, 0, null);
            // Both surfaces are 0, so the context is current without any. The constructor runs
            // only once this has succeeded.
            return context != 0 && MakeCurrent(display, 0, 0, context) ? new HeadlessGl(display, context) : null;
        }
        catch (DllNotFoundException)
        {
            // The library is loaded at the first call into it, so a machine without EGL ends up
            // here from the Find above.
            return null;
        }
    }

    /// <summary>
    /// Tests also hand this to DriverScenes as its lookup. A pointer that is not null does not
    /// prove that the driver implements the function.
    /// </summary>
    public static nint Find(string name) => GetProcAddress(name);

    /// <summary>A render target of its own, bound.</summary>
    public uint Target(int width, int height)
    {
        // The renderbuffer holds the pixels and the framebuffer refers to it. Only the
        // framebuffer's name is returned, and both live until the context goes. The pixels are
        // undefined until something is drawn or filled.
        uint colours, target;
        _genRenderbuffers(1, &colours);
        _bindRenderbuffer(Renderbuffer, colours);
        _renderbufferStorage(Renderbuffer, Rgba8, width, height);
        _genFramebuffers(1, &target);
        _bindFramebuffer(Framebuffer, target);
        _framebufferRenderbuffer(Framebuffer, ColourAttachment, Renderbuffer, colours);
        return target;
    }

    public void Bind(uint target) => _bindFramebuffer(Framebuffer, target);

    /// <summary>A texture of zeros, as a picture uploaded once.</summary>
    public uint Texture(int width, int height)
    {
        uint texture;
        _genTextures(1, &texture);
        _bindTexture(Texture2D, texture);
        // The default filter reads smaller mipmap levels, and only level 0 is given here. Without
        // this line the texture would be incomplete and quads would not sample it.
        _texParameteri(Texture2D, MinFilter, (int)Linear);
        // A null pointer reserves storage without handing over pixels: 2048 by 1024 at four bytes
        // each takes 8,388,608 bytes.
        _texImage2D(Texture2D, 0, (int)Rgba8, width, height, 0, Rgba, UnsignedByte, null);
        _bindTexture(Texture2D, 0);
        return texture;
    }

    /// <summary>
    /// The parameter is a local copy on the stack, so its address can be taken without pinning.
    /// </summary>
    public void Delete(uint texture) => _deleteTextures(1, &texture);

    /// <summary>Blends this many quads over the whole of a bound target of that size, from the texture if one is given.</summary>
    public void Quads(int width, int height, int count, uint texture = 0)
    {
        _viewport(0, 0, width, height);
        if (texture != 0)
        {
            _enable(Texture2D);
            _bindTexture(Texture2D, texture);
        }

        // No colour is set anywhere, so untextured quads come out in GL's initial opaque white.
        // Blending stays enabled after the call.
        _enable(Blend);
        _blendFunc(SrcAlpha, OneMinusSrcAlpha);
        _begin(QuadList);
        for (int quad = 0; quad < count; quad++)
        {
            // The corners go round the edge, as a quad's vertices must; crossing over would fold
            // it into two triangles.
            Corner(0, 0);
            Corner(1, 0);
            Corner(1, 1);
            Corner(0, 1);
        }

        _end();
        // Undone for the next call: one without a texture does not enable or disable texturing
        // itself, and would otherwise still sample this one.
        _disable(Texture2D);
        _bindTexture(Texture2D, 0);
    }

    /// <summary>Fills the bound target with one colour, as bytes of red, green, blue and alpha.</summary>
    public void Fill(uint rgba)
    {
        // Each byte is scaled to 0 to 1: 0x336699FF gives 0.2, 0.4, 0.6 and 1.
        _clearColor((rgba >> 24) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);
        _clear(ColourBufferBit);
    }

    /// <summary>The bound target's pixels from its corner, as bytes of red, green, blue and alpha.</summary>
    public byte[] Read(int width, int height)
    {
        // Four bytes a pixel keep every row a multiple of four, so GL's default row alignment adds
        // no padding and the array is filled exactly. Rows come from the bottom up.
        var pixels = new byte[width * height * 4];
        fixed (byte* into = pixels)
            _readPixels(0, 0, width, height, Rgba, UnsignedByte, into);
        return pixels;
    }

    /// <summary>
    /// Submits the queued commands without waiting for them, whereas Finish returns only when they
    /// are done.
    /// </summary>
    public void Flush() => _flush();

    public void Finish() => _finish();

    /// <summary>What the C allocator has handed out, in its arenas and in blocks of their own.</summary>
    public static long NativeBytesInUse()
    {
        // Large blocks are mapped directly from the system and counted apart from those in the
        // arenas, so a big texture could be missed if only one of the two figures were read.
        MallInfo2 info = MallInfo();
        return (long)(info.InUse + info.MappedBytes);
    }

    public void Dispose()
    {
        // Released first, because EGL puts off destroying a context for as long as it is current
        // on a thread.
        MakeCurrent(_display, 0, 0, 0);
        DestroyContext(_display, _context);
    }

    private void Corner(float u, float v)
    {
        // The texture coordinate must come first, since glVertex takes whatever coordinate is
        // current. Positions stretch from 0 to 1 onto GL's -1 to 1, so corner (1, 0) lands at (1,
        // -1), the bottom right.
        _texCoord2f(u, v);
        _vertex2f(u * 2 - 1, v * 2 - 1);
    }

    /// <summary>
    /// Mirrors the C struct field by field. It is returned by value, so all the fields must be
    /// present and in this order, though only two are read.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena, FreeChunks, FastChunks, MappedChunks, MappedBytes, MaxTotal, FastFree, InUse, Free, TopFree;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallInfo2 MallInfo();

    [LibraryImport("libEGL.so.1", EntryPoint = "eglGetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetProcAddress(string name);

    /// <summary>
    /// EGL's boolean is a 32-bit integer, so the marshalling is spelled out here and on the other
    /// calls that return one.
    /// </summary>
    [LibraryImport("libEGL.so.1", EntryPoint = "eglInitialize")]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool Initialize(nint display, nint major, nint minor);

    [LibraryImport("libEGL.so.1", EntryPoint = "eglBindAPI")]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool BindApi(uint api);

    [LibraryImport("libEGL.so.1", EntryPoint = "eglChooseConfig")]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool ChooseConfig(nint display, int* attributes, nint* configs, int size, out int found);

    [LibraryImport("libEGL.so.1", EntryPoint = "eglCreateContext")]
    private static partial nint CreateContext(nint display, nint config, nint shared, int* attributes);

    [LibraryImport("libEGL.so.1", EntryPoint = "eglMakeCurrent")]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool MakeCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport("libEGL.so.1", EntryPoint = "eglDestroyContext")]
    [return: MarshalAs(UnmanagedType.U4)]
    private static partial bool DestroyContext(nint display, nint context);
}
