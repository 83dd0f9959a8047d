/// <summary>A group's active task: its row, and a view that reads and writes its saved entry.</summary>
public sealed class DailyTask
{
    private const int ProgressField = 1;
    private const int ReceivedField = 2;
    private const int PositionField = 3;

    private readonly int[] _entry;

    private DailyTask(int[] entry, TableDailyTaskData row) => (_entry, Row) = (entry, row);

    public TableDailyTaskData Row { get; }

    public Defs.DailyTaskType Type => (Defs.DailyTaskType)Row.Type;

    /// <summary>May run past what is needed.</summary>
    public int Progress
    {
        get => _entry[ProgressField];
        set => _entry[ProgressField] = value;
    }

    public bool IsReceived
    {
        get => _entry[ReceivedField] == 1;
        set => _entry[ReceivedField] = value ? 1 : 0;
    }

    /// <summary>Among the group's tasks of the day.</summary>
    public int Position => _entry[PositionField];

    public bool IsFinished => Progress >= Row.NeedValue;

    public bool CanReceive => IsFinished && !IsReceived;

    public bool CanSpeedUp => PriceCurrency != Defs.CurrencyType.None && !IsFinished && !IsReceived;

    public Defs.CurrencyType PriceCurrency => (Defs.CurrencyType)Row.SpeedupConsumeInfo[0];

    public int Price => Row.SpeedupConsumeInfo[1];

    public float Share => (float)ShownProgress / Row.NeedValue;

    /// <summary>Such as "3/10".</summary>
    public string CountText => $"{ShownProgress}/{Row.NeedValue}";

    private int ShownProgress => Math.Min(Progress, Row.NeedValue);

    /// <summary>Null for an empty entry, or one whose task has no row.</summary>
    public static DailyTask? Of(int[] entry) =>
        entry is [int id, _, _, _] && TableManager.Instance.GetArrayDatasGroup<TableDailyTaskData>().TryGetValue(id, out var row)
            ? new DailyTask(entry, row)
            : null;

    public static int[] NewEntry(int taskID, int position) => [taskID, 0, 0, position];
}
