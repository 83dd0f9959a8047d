using System.Runtime.InteropServices;

namespace Quarn.Desktop.Tests;

/// <summary>
/// On a recording stand-in for OpenGL: GLX hands out a stub for every name, and one that the driver lacks does nothing when
/// called, so a context without framebuffers of its own still finds every function that a pass asks for.
/// </summary>
public sealed unsafe class DriverScenesStubTests
{
    private const uint WindowsFramebuffer = 0;

    private static readonly List<uint> ClearedFramebuffers = [];
    private static bool _givesNames;
    private static uint _bound;
    private static uint _lastName;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APassClearsOnlyABufferOfItsOwnAndLeavesTheWindowsBound(bool givesNames)
    {
        (_givesNames, _bound, _lastName) = (givesNames, WindowsFramebuffer, 0);
        ClearedFramebuffers.Clear();
        DriverScenes scenes = DriverScenes.TryCreate(Find)!;

        scenes.LetGo();
        bool ran = scenes.LetGo();

        // Only a pass that bound a buffer of its own changed the state that Skia keeps track of.
        Assert.Equal(givesNames, ran);

        Assert.DoesNotContain(WindowsFramebuffer, ClearedFramebuffers);
        Assert.Equal(givesNames, ClearedFramebuffers.Count > 0);
        Assert.Equal(WindowsFramebuffer, _bound);
    }

    private static nint Find(string name) => name switch
    {
        "glBindFramebuffer" => (nint)(delegate* unmanaged<uint, uint, void>)&BindFramebuffer,
        "glClear" => (nint)(delegate* unmanaged<uint, void>)&Clear,
        "glGenFramebuffers" or "glGenRenderbuffers" => (nint)(delegate* unmanaged<int, uint*, void>)&GenNames,
        "glFlush" => (nint)(delegate* unmanaged<void>)&Nothing,
        "glDisable" => (nint)(delegate* unmanaged<uint, void>)&NothingWith,
        "glColorMask" => (nint)(delegate* unmanaged<byte, byte, byte, byte, void>)&NothingWithFour,
        "glBindRenderbuffer" => (nint)(delegate* unmanaged<uint, uint, void>)&NothingWithTwo,
        "glRenderbufferStorage" => (nint)(delegate* unmanaged<uint, uint, int, int, void>)&NothingWithSizes,
        "glFramebufferRenderbuffer" => (nint)(delegate* unmanaged<uint, uint, uint, uint, void>)&NothingWithNames,
        _ => throw new ArgumentException($"A pass asked for {name}, which the stand-in does not have."),
    };

    [UnmanagedCallersOnly]
    private static void BindFramebuffer(uint target, uint framebuffer)
    {
        // A stub that the driver does not back leaves the binding as it was.
        if (_givesNames)
            _bound = framebuffer;
    }

    [UnmanagedCallersOnly]
    private static void Clear(uint mask) => ClearedFramebuffers.Add(_bound);

    [UnmanagedCallersOnly]
    private static void GenNames(int count, uint* names)
    {
        for (int i = 0; i < count && _givesNames; i++)
            names[i] = ++_lastName;
    }

    [UnmanagedCallersOnly]
    private static void Nothing()
    {
    }

    [UnmanagedCallersOnly]
    private static void NothingWith(uint value)
    {
    }

    [UnmanagedCallersOnly]
    private static void NothingWithTwo(uint first, uint second)
    {
    }

    [UnmanagedCallersOnly]
    private static void NothingWithFour(byte red, byte green, byte blue, byte alpha)
    {
    }

    [UnmanagedCallersOnly]
    private static void NothingWithSizes(uint target, uint format, int width, int height)
    {
    }

    [UnmanagedCallersOnly]
    private static void NothingWithNames(uint target, uint attachment, uint kind, uint name)
    {
    }
}
