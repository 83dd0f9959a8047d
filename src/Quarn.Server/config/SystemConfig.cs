using System.Collections.Frozen;
using System.Text.Json;

namespace Quarn.Server;

/// <summary>
/// The constants with which the operator overrides the game's own, from "system-config.json" in the data folder, such as
/// <c>{ "USER_DATASYNC_INTERVAL": { "Value": 30 } }</c>. Each must be one of the game's constants, with a value of its kind.
/// </summary>
internal sealed class SystemConfig
{
    public const string FileName = "system-config.json";

    private const string ValueKey = "Value";
    private const string KeptLastGood = "so the last good file stays in force.";

    private readonly FrozenDictionary<string, JsonElement> _entries;

    private SystemConfig(Dictionary<string, JsonElement> entries)
    {
        _entries = entries.ToFrozenDictionary();
        var json = new JsonObject();
        foreach ((string name, JsonElement entry) in entries)
            json[name] = JsonNode.Parse(entry.GetRawText());
        Json = Wire.Write(json);
    }

    /// <summary>Nothing overridden: the game's shipped constants serve.</summary>
    public static SystemConfig None { get; } = new([]);

    /// <summary>The overrides as the game is sent them.</summary>
    public string Json { get; }

    /// <summary>A whole-number constant, overridden or shipped.</summary>
    public long Whole(string name, ShippedConstants shipped) =>
        _entries.TryGetValue(name, out JsonElement entry) ? entry.GetProperty(ValueKey).GetInt64() : shipped.Whole(name);

    public static OperatorFile<SystemConfig> File(ServerOptions options) => new(
        Path.Combine(options.DataFolder, FileName),
        None,
        (json, _, complain) => Read(
            json, ShippedConstants.In(options.TablesFolder), EventSchedule.ShippedEvents(options.TablesFolder), complain),
        options.LogError);

    /// <summary>All or nothing: a file with one bad entry leaves the last good file in force, and each of its faults is told.</summary>
    private static SystemConfig? Read(JsonElement json, ShippedConstants shipped, int[] events, Action<string> complain)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            complain($"It is not a JSON object, {KeptLastGood}");
            return null;
        }

        Dictionary<string, JsonElement> entries = [];
        bool isGood = true;
        foreach (JsonProperty property in json.EnumerateObject())
        {
            (string name, JsonElement entry) = (property.Name, property.Value);
            if (shipped.ShapeOf(name) is not { } shape)
                complain($"\"{name}\" is not one of the game's constants, {KeptLastGood}");
            else if (entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty(ValueKey, out JsonElement value) && shape.Fits(value))
                entries[name] = name == EventSchedule.ConstantName ? Schedule(entry, value, events, complain) : entry.Clone();
            else
                complain($"\"{name}\" must be {{ \"{ValueKey}\": {shape.Describe()} }}, {KeptLastGood}");
            isGood &= entries.ContainsKey(name);
        }

        return isGood ? new SystemConfig(entries) : null;
    }

    // A bad row of the schedule is left out alone, so that one mistyped event does not stop the others.
    private static JsonElement Schedule(JsonElement entry, JsonElement rows, int[] events, Action<string> complain)
    {
        var vetted = (JsonObject)JsonNode.Parse(entry.GetRawText())!;
        vetted[ValueKey] = new JsonArray([.. EventSchedule.Vet(rows, events, complain).Select(static row => JsonNode.Parse(row.GetRawText()))]);
        return JsonSerializer.SerializeToElement(vetted);
    }

    /// <summary>Whether the operator gives the event schedule, which otherwise follows the default turns.</summary>
    public bool HasEventSchedule => _entries.ContainsKey(EventSchedule.ConstantName);
}
