using QuarnFramework;

/// <summary>A running or ready hang-up task, as the server reports it.</summary>
public sealed class HangUpTaskInfo
{
    public int taskId { get; init; }

    /// <summary>Its slot.</summary>
    public int index { get; init; }

    /// <summary>It can be claimed.</summary>
    public bool reward { get; set; }

    /// <summary>Server seconds at which it started.</summary>
    public int times { get; set; }

    public TableHangUpTaskData Row => TableManager.Instance.GetArrayDatasGroup<TableHangUpTaskData>()[taskId];

    /// <summary>Negative once it is overdue.</summary>
    public int SecondsLeft => Row.Times - (int)Math.Max(Funcs.ServerSeconds - times, 0);

    /// <summary>Null unless it is a whole task that the tables know.</summary>
    public static HangUpTaskInfo? Read(JToken? json) =>
        json is JObject task
        && WholeNumber(task[nameof(taskId)]) is { } id
        && WholeNumber(task[nameof(index)]) is { } slot
        && WholeNumber(task[nameof(times)]) is { } start
        && task[nameof(reward)] is JValue { Value: bool isReady }
        && TableManager.Instance.GetArrayDatasGroup<TableHangUpTaskData>().ContainsKey(id)
        && TableManager.Instance.GetArrayDatasGroup<TableHangUpData>().ContainsKey(slot)
            ? new HangUpTaskInfo { taskId = id, index = slot, reward = isReady, times = start }
            : null;

    public static int? WholeNumber(JToken? json) =>
        json is JValue { Value: long number and >= int.MinValue and <= int.MaxValue } ? (int)number : null;
}
