using static Defs;

/// <summary>
/// One row of the event schedule: an event's row id and the server seconds at which its notice, its play, its reward phase
/// and its close begin.
/// </summary>
public readonly record struct EventSlot(int EventID, long NoticeAt, long StartAt, long EndAt, long RewardEndAt)
{
    /// <summary>The schedule's constant in the system configuration.</summary>
    public const string ConfigName = "TIME_ACTIVITY_OPEN_TIME";

    private const int Columns = 5;

    public TimeActivityState PhaseAt(long now) =>
        now < NoticeAt ? TimeActivityState.NotOpen
        : now < StartAt ? TimeActivityState.Notice
        : now < EndAt ? TimeActivityState.Start
        : now < RewardEndAt ? TimeActivityState.BeOver
        : TimeActivityState.EndOver;

    /// <summary>The second at which a phase ends; null for a phase without an end in this slot.</summary>
    public long? EndOf(TimeActivityState phase) => phase switch
    {
        TimeActivityState.Notice => StartAt,
        TimeActivityState.Start => EndAt,
        TimeActivityState.BeOver => RewardEndAt,
        _ => null,
    };

    /// <summary>
    /// The rows of the schedule in force, in their order. A row that is not five whole numbers cannot be a slot, and is left
    /// out; the server never sends one, but a stored configuration may be older than its checks.
    /// </summary>
    public static List<EventSlot> ReadSchedule()
    {
        List<EventSlot> slots = [];
        if (NetManager.Instance.GetSysConfigInfos()[ConfigName] is not JObject entry || entry["Value"] is not JArray rows)
            return slots;
        foreach (JToken row in rows)
        {
            if (Of(row) is { } slot)
                slots.Add(slot);
        }

        return slots;
    }

    private static EventSlot? Of(JToken row)
    {
        if (row is not JArray { Count: Columns } cells || !cells.All(static cell => cell.Type == JTokenType.Integer))
            return null;
        long[] values = [.. cells.Select(static cell => (long)cell)];
        if (values[0] is < int.MinValue or > int.MaxValue)
            return null;
        return new EventSlot((int)values[0], values[1], values[2], values[3], values[4]);
    }
}
