namespace Quarn.Desktop;

/// <summary>
/// Has a driver that rasterises on threads take its idle scenes again, so that they let go of what they last drew from.
/// </summary>
/// <remarks>
/// Such a driver takes, for new work, the first of its scenes that is done, and a scene holds every texture and render
/// target that it drew from until it is taken again. After a burst of flushes, as a launch makes, the later scenes are
/// seldom taken again, so a texture that Skia deletes keeps its memory for as long as one of them drew from it: the
/// launch's backdrops and dropped page surfaces, 16 MB and more. Clears of a small buffer of our own, each flushed at once,
/// come faster than the driver draws them, so that a later clear finds the earlier ones still busy and takes an idle scene
/// beyond them. A clear of 8 x 8 pixels costs the rasterisers next to nothing, and nothing that the window shows is touched.
/// </remarks>
internal sealed unsafe class DriverScenes
{
    // A clear this small is drawn almost as soon as it is flushed, so the turns reach a scene only once the ones before it
    // are all still busy: four scenes took some ten turns. A turn that finds every scene busy makes one more, some 260 KB,
    // which the driver then keeps; the first pass makes a few, and later passes seldom any.
    private const int Turns = 16;
    private const int Side = 8;

    private const uint Framebuffer = 0x8D40;
    private const uint Renderbuffer = 0x8D41;
    private const uint ColourAttachment = 0x8CE0;
    private const uint Rgba8 = 0x8058;
    private const uint ColourBufferBit = 0x4000;
    private const uint ScissorTest = 0x0C11;

    private readonly delegate* unmanaged<uint, uint, void> _bindFramebuffer;
    private readonly delegate* unmanaged<uint, void> _clear;
    private readonly delegate* unmanaged<void> _flush;
    private readonly delegate* unmanaged<uint, void> _disable;
    private readonly delegate* unmanaged<byte, byte, byte, byte, void> _colourMask;
    private readonly delegate* unmanaged<int, uint*, void> _genFramebuffers;
    private readonly delegate* unmanaged<int, uint*, void> _genRenderbuffers;
    private readonly delegate* unmanaged<uint, uint, void> _bindRenderbuffer;
    private readonly delegate* unmanaged<uint, uint, int, int, void> _renderbufferStorage;
    private readonly delegate* unmanaged<uint, uint, uint, uint, void> _framebufferRenderbuffer;
    private uint _target;

    // A context without framebuffers of its own may still answer their names with stubs that do nothing, and then the clears
    // would land on the window's frame, just drawn and not yet shown.
    private bool _hasNoTarget;

    private DriverScenes(Func<string, nint> find)
    {
        _bindFramebuffer = (delegate* unmanaged<uint, uint, void>)find("glBindFramebuffer");
        _clear = (delegate* unmanaged<uint, void>)find("glClear");
        _flush = (delegate* unmanaged<void>)find("glFlush");
        _disable = (delegate* unmanaged<uint, void>)find("glDisable");
        _colourMask = (delegate* unmanaged<byte, byte, byte, byte, void>)find("glColorMask");
        _genFramebuffers = (delegate* unmanaged<int, uint*, void>)find("glGenFramebuffers");
        _genRenderbuffers = (delegate* unmanaged<int, uint*, void>)find("glGenRenderbuffers");
        _bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)find("glBindRenderbuffer");
        _renderbufferStorage = (delegate* unmanaged<uint, uint, int, int, void>)find("glRenderbufferStorage");
        _framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)find("glFramebufferRenderbuffer");
    }

    /// <summary>Null where the context lacks a function that this needs.</summary>
    public static DriverScenes? TryCreate(Func<string, nint> find)
    {
        var scenes = new DriverScenes(find);
        return scenes.HasAll ? scenes : null;
    }

    private bool HasAll =>
        _bindFramebuffer != null && _clear != null && _flush != null && _disable != null && _colourMask != null &&
        _genFramebuffers != null && _genRenderbuffers != null && _bindRenderbuffer != null && _renderbufferStorage != null &&
        _framebufferRenderbuffer != null;

    /// <summary>
    /// Goes through the driver's idle scenes. Allocates nothing on the managed heap. True when it ran, and so changed the GL
    /// state that Skia keeps track of: reset its context after.
    /// </summary>
    public bool LetGo()
    {
        if (_target == 0 && !TryMakeTarget())
            return false;
        _bindFramebuffer(Framebuffer, _target);
        _disable(ScissorTest);
        _colourMask(1, 1, 1, 1);
        for (int turn = 0; turn < Turns; turn++)
        {
            _clear(ColourBufferBit);
            _flush();
        }

        _bindFramebuffer(Framebuffer, 0);
        return true;
    }

    private bool TryMakeTarget()
    {
        if (_hasNoTarget)
            return false;
        uint colours = 0, target = 0;
        _genRenderbuffers(1, &colours);
        _genFramebuffers(1, &target);
        if (colours == 0 || target == 0)
        {
            _hasNoTarget = true;
            return false;
        }

        _bindRenderbuffer(Renderbuffer, colours);
        _renderbufferStorage(Renderbuffer, Rgba8, Side, Side);
        _bindFramebuffer(Framebuffer, target);
        _framebufferRenderbuffer(Framebuffer, ColourAttachment, Renderbuffer, colours);
        _bindRenderbuffer(Renderbuffer, 0);
        _target = target;
        return true;
    }
}
