using System.Security.Cryptography;

namespace Quarn.Server;

/// <summary>
/// Where the server's chance comes from: new uids and the island that an explorer meets. The operating system's by default;
/// a seeded sequence for a test or a tool whose run must replay from its seed.
/// </summary>
public sealed class ServerDice
{
    private readonly Random? _seeded;
    private readonly Lock _turn = new();

    private ServerDice(Random? seeded) => _seeded = seeded;

    public static ServerDice OperatingSystem { get; } = new(null);

    public static ServerDice Seeded(int seed) => new(new Random(seed));

    /// <summary>From the lower bound, up to but not including the upper.</summary>
    public int Next(int least, int beyond)
    {
        if (_seeded == null)
            return RandomNumberGenerator.GetInt32(least, beyond);
        lock (_turn)
            return _seeded.Next(least, beyond);
    }

    public byte[] Bytes(int count)
    {
        if (_seeded == null)
            return RandomNumberGenerator.GetBytes(count);
        byte[] bytes = new byte[count];
        lock (_turn)
            _seeded.NextBytes(bytes);
        return bytes;
    }
}
