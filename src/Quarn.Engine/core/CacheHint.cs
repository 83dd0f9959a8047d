using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Quarn.Engine;

/// <summary>
/// Asks the processor for memory that a loop will soon read. A frame walks thousands of objects that lie apart on the heap
/// and outgrow the caches between frames, so one after another each would keep the loop waiting on memory. A loop asks for
/// the item <see cref="Ahead"/> places on while it works on this one.
/// </summary>
/// <remarks>
/// A hint, not a read: it cannot fault, and should the collector move an object meanwhile it only fetches in vain.
/// </remarks>
public static class CacheHint
{
    /// <summary>How many items ahead a loop asks: far enough for a fetch to arrive before its item comes.</summary>
    public const int Ahead = 8;

    private const int CacheLine = 64;

    /// <summary>The first lines of an object, where its fields are.</summary>
    public static unsafe void Fetch(object? target, int lines)
    {
        if (target == null || !Sse.IsSupported)
            return;
        Fetch((byte*)Unsafe.As<object, nint>(ref target), lines * CacheLine);
    }

    /// <summary>The lines that a value covers, such as an element of an array or a struct field of an object.</summary>
    public static unsafe void Fetch<T>(ref T value)
    {
        if (Sse.IsSupported)
            Fetch((byte*)Unsafe.AsPointer(ref value), Unsafe.SizeOf<T>());
    }

    private static unsafe void Fetch(byte* start, int bytes)
    {
        for (int offset = 0; offset < bytes; offset += CacheLine)
            Sse.Prefetch0(start + offset);
    }
}
