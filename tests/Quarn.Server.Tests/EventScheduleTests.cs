/*
 * Reads the event schedule out of the server's config answer and compares its rows with ones
 * worked out here. Time comes from the test's Clock, and an operator's rows come from a file in
 * the server's folder. The tests change either one while the server runs and ask again without a
 * restart, so each answer must follow the clock and the file as they are at that moment.
 */
namespace Quarn.Server.Tests;

public sealed class EventScheduleTestsOnSqlite() : EventScheduleTests(Engine.Sqlite);

public sealed class EventScheduleTestsOnPostgres() : EventScheduleTests(Engine.Postgres);

/// <summary>The seasonal events' schedule in the configuration: by default the shipped events take turns, in slots of 9 days.</summary>
public abstract class EventScheduleTests(Engine engine) : ServerTest(engine)
{
    private const string Name = "TIME_ACTIVITY_OPEN_TIME";
    /// <summary>
    /// 2025-01-06T00:00:00Z in Unix seconds, the start of a slot of event 0. Other slots lie a
    /// multiple of 9 days before or after it.
    /// </summary>
    private const long FirstSlot = 1736121600;
    private const long Day = 86400;

    private string ConfigFile => Path.Combine(Folder, "system-config.json");

    /// <summary>
    /// Posts anew at each use, so two uses in a row are two requests and may differ once the clock
    /// or the file has changed.
    /// </summary>
    private long[][] Schedule => PostBytes("config", [])[Name]!["Value"]!.ToObject<long[][]>()!;

    /// <summary>
    /// A row is the event and four times that must not go back: the start, then 1, 8 and 9 days
    /// after it. The last time is also the start of the next slot.
    /// </summary>
    private static long[] Slot(int eventID, long start) =>
        [eventID, start, start + Day, start + (8 * Day), start + (9 * Day)];

    /// <summary>
    /// For example, 2025-01-20T12:00Z is 14.5 days after FirstSlot, so one whole slot has passed
    /// and the row starts at 1736121600 + 777600 = 1736899200 with event 1. The last case lies
    /// before FirstSlot: the count of slots must round down to -1, and the turn must still come out
    /// as event 1, not as a negative number.
    /// </summary>
    [SkippableTheory]
    [InlineData("2025-01-20T12:00:00Z", 1, 1736899200)]
    [InlineData("2025-01-06T00:00:00Z", 0, FirstSlot)]
    [InlineData("2025-01-14T23:59:59Z", 0, FirstSlot)]
    [InlineData("2025-01-15T00:00:00Z", 1, FirstSlot + (9 * Day))]
    [InlineData("2024-12-31T00:00:00Z", 1, FirstSlot - (9 * Day))]
    public void AFreshServerSendsTheSlotOfNowAndTheThreeAfterIt(string now, int eventID, long start)
    {
        Clock.Now = DateTimeOffset.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        long[][] rows = Schedule;

        Assert.Equal(Slot(eventID, start), rows[0]);
        // There are two events, 0 and 1, so 1 - eventID is the other one.
        Assert.Equal([Slot(1 - eventID, start + (9 * Day)), Slot(eventID, start + (18 * Day)), Slot(1 - eventID, start + (27 * Day))],
            rows[1..]);
        long seconds = Clock.Now.ToUnixTimeSeconds();
        // The end of a slot is exclusive: that second belongs to the next row.
        Assert.InRange(seconds, rows[0][1], rows[0][4] - 1);
    }

    [SkippableFact]
    public void TheScheduleMovesOnWithTheClock()
    {
        Clock.Now = DateTimeOffset.FromUnixTimeSeconds(FirstSlot + (9 * Day) - 1);
        Assert.Equal(0, Schedule[0][0]);
        Clock.Advance(1);
        Assert.Equal(Slot(1, FirstSlot + (9 * Day)), Schedule[0]);
    }

    [SkippableFact]
    public void AnOperatorsRowsReplaceTheScheduleAndEachBadOneIsDroppedAndToldOfOnce()
    {
        // Rows are counted from 1 in the errors. Row 2 has four numbers, row 3 goes back from 300
        // to 200, row 4 names an unknown event and row 5 holds a fraction. Row 6 is kept, since
        // equal times do not go back.
        File.WriteAllText(ConfigFile, """
            {
              "TIME_ACTIVITY_OPEN_TIME": { "Value": [
                [0, 100, 200, 300, 400],
                [1, 100, 200, 300],
                [1, 100, 300, 200, 400],
                [7, 100, 200, 300, 400],
                [1, 100, 200.5, 300, 400],
                [1, 500, 500, 500, 500]
              ], "Des": "kept" },
              "USER_DATASYNC_INTERVAL": { "Value": 30 }
            }
            """);

        Assert.Equal([[0, 100, 200, 300, 400], [1, 500, 500, 500, 500]], Schedule);
        Assert.Equal([[0, 100, 200, 300, 400], [1, 500, 500, 500, 500]], Schedule);
        JObject config = PostBytes("config", []);
        Assert.Equal(30, (int)config["USER_DATASYNC_INTERVAL"]!["Value"]!);
        Assert.Equal("kept", (string?)config[Name]!["Des"]);

        string[] told = [.. Errors];
        // The file has been read for three answers by now, yet its four bad rows give four errors
        // and not twelve.
        Assert.Equal(4, told.Length);
        Assert.Contains(told, error => error.Contains("row 2") && error.Contains("5 whole numbers"));
        Assert.Contains(told, error => error.Contains("row 3") && error.Contains("go back"));
        Assert.Contains(told, error => error.Contains("row 4") && error.Contains("event 7"));
        Assert.Contains(told, error => error.Contains("row 5") && error.Contains("5 whole numbers"));
    }

    [SkippableFact]
    public void AnEmptyListOfRowsMeansNoEventAndABrokenFileLeavesTheLastGoodSchedule()
    {
        File.WriteAllText(ConfigFile, """{ "TIME_ACTIVITY_OPEN_TIME": { "Value": [[1, 10, 20, 30, 40]] } }""");
        Assert.Equal([[1, 10, 20, 30, 40]], Schedule);

        File.WriteAllText(ConfigFile, "{ not json");
        // Asked twice so that the single error below also shows the broken file is told of once,
        // not at each request.
        Assert.Equal([[1, 10, 20, 30, 40]], Schedule);
        Assert.Equal([[1, 10, 20, 30, 40]], Schedule);
        Assert.Contains("not JSON", Assert.Single(Errors));

        File.WriteAllText(ConfigFile, """{ "TIME_ACTIVITY_OPEN_TIME": { "Value": [] } }""");
        Assert.Empty(Schedule);

        File.Delete(ConfigFile);
        // Without the file the shipped schedule of four rows returns, where the empty list above
        // meant no event.
        Assert.Equal(4, Schedule.Length);
    }
}
