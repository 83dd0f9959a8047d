using System.Collections.Concurrent;
using System.Text.Json;

namespace Quarn.Server;

/// <summary>What the hang-up commands need of the game's table files, which are read once, and of the operator's constants.</summary>
/// <param name="Pools">The tasks that each slot can draw.</param>
/// <param name="Durations">Seconds, by task.</param>
/// <param name="VideoSeconds">What a video takes off a task.</param>
/// <param name="VideoInterval">Seconds between one player's videos.</param>
internal sealed record HangUpTables(
    IReadOnlyDictionary<long, long[][]> Pools, IReadOnlyDictionary<long, long> Durations, long VideoSeconds, long VideoInterval)
{
    private static readonly ConcurrentDictionary<string, Lazy<Shipped>> ShippedByFolder = new();

    public static HangUpTables Read(ServerOptions options)
    {
        Shipped shipped = ShippedByFolder.GetOrAdd(
            options.TablesFolder, static folder => new Lazy<Shipped>(() => new Shipped(folder))).Value;
        SystemConfig config = OperatorFiles.Of(options).SystemConfig.Current;
        ShippedConstants constants = ShippedConstants.In(options.TablesFolder);
        return new HangUpTables(
            shipped.Pools,
            shipped.Durations,
            config.Whole("HANGUP_REWARD_VIDEO_SUB_CD_TIME", constants),
            config.Whole("HANGUP_REWARD_VIDEO_CD_INTERVAL", constants));
    }

    public bool Offers(long slot, long taskId) =>
        Durations.ContainsKey(taskId) && Pools.TryGetValue(slot, out long[][]? pools) && pools.Any(pool => pool.Contains(taskId));

    private sealed class Shipped(string folder)
    {
        public Dictionary<long, long[][]> Pools { get; } = Column<long[][]>(folder, "TableHangUp", "TaskId");

        public Dictionary<long, long> Durations { get; } = Column<long>(folder, "TableHangUpTask", "Times");

        private static Dictionary<long, T> Column<T>(string folder, string table, string key)
        {
            using JsonDocument rows = ShippedTables.Read(folder, table);
            return rows.RootElement.EnumerateArray().ToDictionary(
                static row => row.GetProperty("ID").GetInt64(),
                row => (row.TryGetProperty(key, out JsonElement value) ? value : throw new InvalidDataException(
                    $"A row of {table} has no {key}.")).Deserialize<T>()!);
        }
    }
}
