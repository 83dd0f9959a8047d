using System.Collections.Concurrent;
using System.Text.Json;

namespace Quarn.Server;

/// <summary>
/// When the game's seasonal events run: rows [event id, notice, start, end of play, end of rewards] in UTC seconds. Unless the
/// operator's system configuration gives the rows, the shipped events take turns in id order, in slots of nine days from
/// 2025-01-06 00:00 UTC: a day of notice, seven of play and a day of rewards, which ends where the next slot begins.
/// </summary>
internal static class EventSchedule
{
    public const string ConstantName = "TIME_ACTIVITY_OPEN_TIME";

    public const long FirstSlotStart = 1736121600;
    public const long NoticeSeconds = Day;
    public const long PlaySeconds = 7 * Day;
    public const long RewardSeconds = Day;
    public const long SlotSeconds = NoticeSeconds + PlaySeconds + RewardSeconds;

    /// <summary>The slot that holds now and this many after it, so that a long session reaches the next event.</summary>
    public const int SlotsAhead = 3;

    private const long Day = 86400;
    private const int Columns = 5;
    private const string EventTable = "TableTimeActivity";

    private static readonly ConcurrentDictionary<string, Lazy<int[]>> EventsByFolder = new();

    /// <summary>The ids of the shipped events, ascending. They never change while the server runs, so they are read once.</summary>
    public static int[] ShippedEvents(string tablesFolder) => EventsByFolder.GetOrAdd(tablesFolder,
        static folder => new Lazy<int[]>(() => ReadEvents(folder))).Value;

    /// <summary>The default rows at a moment: the slot that contains it and the next ones.</summary>
    public static long[][] Default(long nowSeconds, IReadOnlyList<int> events)
    {
        if (events.Count == 0)
            return [];
        long slot = Math.DivRem(nowSeconds - FirstSlotStart, SlotSeconds, out long into) - (into < 0 ? 1 : 0);
        return [.. Enumerable.Range(0, SlotsAhead + 1).Select(ahead => Row(slot + ahead, events))];
    }

    /// <summary>The entry as the game is sent it, carrying the default rows.</summary>
    public static JsonObject DefaultEntry(long nowSeconds, IReadOnlyList<int> events) =>
        new() { ["Value"] = new JsonArray([.. Default(nowSeconds, events).Select(static row => new JsonArray([.. row.Select(static n => (JsonNode)n)]))]) };

    /// <summary>
    /// The rows of an operator's entry that the game can run, in their order; each other row is told of. A row must be five
    /// whole numbers whose four times do not go back, and must name a shipped event.
    /// </summary>
    public static List<JsonElement> Vet(JsonElement rows, IReadOnlyCollection<int> events, Action<string> complain)
    {
        List<JsonElement> kept = [];
        foreach ((int index, JsonElement row) in rows.EnumerateArray().Index())
        {
            if (Fault(row, events) is { } fault)
                complain($"\"{ConstantName}\" row {index + 1} ({row.GetRawText()}) {fault}, so it is left out.");
            else
                kept.Add(row);
        }

        return kept;
    }

    private static string? Fault(JsonElement row, IReadOnlyCollection<int> events)
    {
        if (row.ValueKind != JsonValueKind.Array || row.GetArrayLength() != Columns)
            return $"is not a list of {Columns} whole numbers";
        long[] values = new long[Columns];
        foreach ((int i, JsonElement cell) in row.EnumerateArray().Index())
        {
            if (cell.ValueKind != JsonValueKind.Number || !cell.TryGetInt64(out values[i]))
                return $"is not a list of {Columns} whole numbers";
        }

        if (values[1] > values[2] || values[2] > values[3] || values[3] > values[4])
            return "has times that go back";
        return values[0] is >= int.MinValue and <= int.MaxValue && events.Contains((int)values[0])
            ? null
            : $"names event {values[0]}, which is not shipped";
    }

    private static long[] Row(long slot, IReadOnlyList<int> events)
    {
        long start = FirstSlotStart + (slot * SlotSeconds);
        int turn = (int)(((slot % events.Count) + events.Count) % events.Count);
        return
        [
            events[turn], start, start + NoticeSeconds, start + NoticeSeconds + PlaySeconds, start + SlotSeconds,
        ];
    }

    private static int[] ReadEvents(string folder)
    {
        using JsonDocument table = ShippedTables.Read(folder, EventTable);
        return [.. table.RootElement.EnumerateArray().Select(static row => row.GetProperty("ID").GetInt32()).Distinct().Order()];
    }
}
