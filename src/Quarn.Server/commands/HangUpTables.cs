using System.Text.Json;

namespace Quarn.Server;

/// <summary>What the hang-up commands need of the game's table files. They are small, and read anew for each command.</summary>
/// <param name="Pools">The tasks that each slot can draw.</param>
/// <param name="Durations">Seconds, by task.</param>
/// <param name="VideoSeconds">What a video takes off a task.</param>
/// <param name="VideoInterval">Seconds between one player's videos.</param>
internal sealed record HangUpTables(
    Dictionary<long, long[][]> Pools, Dictionary<long, long> Durations, long VideoSeconds, long VideoInterval)
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    public static HangUpTables Read(ServerOptions options)
    {
        JsonNode constants = Table("TableConstant");
        JsonObject overrides = SysConfigCommands.Read(options);
        return new HangUpTables(
            Column<long[][]>("TableHangUp", "TaskId"),
            Column<long>("TableHangUpTask", "Times"),
            Constant("HANGUP_REWARD_VIDEO_SUB_CD_TIME"),
            Constant("HANGUP_REWARD_VIDEO_CD_INTERVAL"));

        JsonNode Table(string name) =>
            JsonNode.Parse(File.ReadAllText(Path.Combine(options.TablesFolder, $"{name}.json")), null, Strict)!;

        Dictionary<long, T> Column<T>(string table, string key) => Table(table).AsArray().ToDictionary(
            static row => (long)row!["ID"]!,
            row => (row![key] ?? throw new InvalidDataException($"A row of {table} has no {key}.")).Deserialize<T>()!);

        long Constant(string name) =>
            (long?)(overrides[name] ?? constants[name])?["Value"]
            ?? throw new InvalidDataException($"The constant {name} is missing.");
    }

    public bool Offers(long slot, long taskId) =>
        Durations.ContainsKey(taskId) && Pools.TryGetValue(slot, out long[][]? pools) && pools.Any(pool => pool.Contains(taskId));
}
