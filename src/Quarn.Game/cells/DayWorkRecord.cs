using System.Globalization;

/// <summary>A role's works on one UTC day. It is stored as its four values joined by "_".</summary>
public readonly record struct DayWorkRecord(string Date, int Finished, int BoughtInAll, int BoughtToday)
{
    public const string DatePattern = "yyyyMMdd";

    /// <summary>Anything but four parts reads as a record of no day.</summary>
    public static DayWorkRecord Parse(string stored) => stored.Split('_') is [var date, var finished, var inAll, var today]
        ? new DayWorkRecord(date, Number(finished), Number(inAll), Number(today))
        : new DayWorkRecord("", 0, 0, 0);

    public DayWorkRecord WithOneMoreWork() => this with { Finished = Finished + 1 };

    public DayWorkRecord WithOneMoreBought(string today) =>
        Date == today ? new(today, Finished, BoughtInAll + 1, BoughtToday + 1) : new(today, 0, BoughtInAll + 1, 0);

    public override string ToString() => $"{Date}_{Finished.ToText()}_{BoughtInAll.ToText()}_{BoughtToday.ToText()}";

    private static int Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : 0;
}
