using System.Runtime.CompilerServices;

namespace QuarnFramework;

/// <summary>States and machines are told apart by numbers, which the game names in enumerations.</summary>
internal static class StateType
{
    public const int None = -1;

    public static int Of<T>(T type)
        where T : struct, Enum => Unsafe.BitCast<T, int>(type);

    public static int Of(Enum? type) => type == null ? None : (int)(object)type;
}
