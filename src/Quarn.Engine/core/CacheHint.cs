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
        byte* start = (byte*)Unsafe.As<object, nint>(ref target);
        for (int line = 0; line < lines; line++)
            Sse.Prefetch0(start + line * CacheLine);
    }

    /// <summary>
    /// The lines that a value covers, such as an element of an array. A field of an object that has not been read yet is
    /// asked for by its offset instead: its address reads the object.
    /// </summary>
    public static unsafe void Fetch<T>(ref T value)
    {
        if (Sse.IsSupported)
            Fetch((byte*)Unsafe.AsPointer(ref value), Unsafe.SizeOf<T>());
    }

    /// <summary>
    /// The lines at an offset into an object, found from the reference alone. Asking for a field by its address reads the
    /// object first, to check that it is there, and that read waits for the very memory that the hint was for.
    /// </summary>
    public static unsafe void Fetch(object? target, nint offset, int bytes)
    {
        if (target == null || !Sse.IsSupported)
            return;
        Fetch((byte*)Unsafe.As<object, nint>(ref target) + offset, bytes);
    }

    /// <summary>A field of an object, by reference.</summary>
    public delegate ref T FieldOf<in TOwner, T>(TOwner owner);

    /// <summary>
    /// Where a field lies in the objects of a class, which is the same in every one: measured on one that is made for it
    /// without running a constructor.
    /// </summary>
    public static nint OffsetOf<TOwner, T>(FieldOf<TOwner, T> field)
        where TOwner : class
    {
        var owner = (TOwner)RuntimeHelpers.GetUninitializedObject(typeof(TOwner));
        return OffsetOf(owner, ref field(owner));
    }

    private static unsafe nint OffsetOf<T>(object owner, ref T field)
    {
        // Pinned, so that the object stays where its reference says while the two are compared.
        fixed (byte* address = &Unsafe.As<T, byte>(ref field))
            return (nint)address - Unsafe.As<object, nint>(ref owner);
    }

    // Every line that the range touches: objects are aligned to 8 bytes only, so a range seldom starts on a line.
    private static unsafe void Fetch(byte* start, int bytes)
    {
        byte* line = (byte*)((nint)start & -CacheLine);
        for (byte* end = start + bytes; line < end; line += CacheLine)
            Sse.Prefetch0(line);
    }
}
