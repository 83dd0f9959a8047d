using System.Runtime.CompilerServices;

namespace QuarnFramework;

/// <summary>A value of any 32-bit enumeration together with its type, held without boxing.</summary>
public readonly record struct EventKey(Type? Enumeration, int Value)
{
    public static EventKey Of<T>(T type)
        where T : struct, Enum => new(typeof(T), Unsafe.BitCast<T, int>(type));

    public override string ToString() => Enumeration == null ? "" : Enum.ToObject(Enumeration, Value).ToString()!;
}
