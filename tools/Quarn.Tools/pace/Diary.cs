/*
 * Turns the game's state into a log of progress. During a day, Spend and Busy add up time while
 * CloseVisit compares the game with what is already recorded and queues the news. CloseDay prints
 * that queue and empties the day's tallies, whereas the opening moments and the seen ids last for
 * the whole run, for Summarise and to keep old news from returning. Now must be set before each
 * visit closes, since openings are stamped with it.
 */
using static Defs;

namespace Quarn.Tools;

/// <summary>Notes when areas and features open and what is seen for the first time, and writes a line a day.</summary>
/// <param name="verbose">Also writes each evening's wealth, what is lacking, and where the day's time went.</param>
internal sealed class Diary(TextWriter output, bool verbose = false)
{
    private const int MostKindsListed = 12;

    /// <summary>
    /// Delegates, so that each state is read anew whenever a visit closes, not once when the class
    /// is initialised.
    /// </summary>
    private static readonly (string Name, Func<bool> IsOpen)[] Features =
    [
        ("orders", static () => GoodsOrderHelper.Saved.IsOpen),
        ("shop", static () => UIHelper.Instance._shopMainUI.Node.ActiveInTree),
        ("tasks", static () => DailyTaskHelper.Instance._saveGameDailyTaskData.DailyTaskIsOpen),
        ("book", static () => UIHelper.Instance.Widget<BookMainUI>().Node.ActiveInTree),
        ("altar", static () => EntranceHelper.Instance.GetEntrance(EntranceType.HangUp) != null),
    ];

    private readonly HashSet<int> _seen = [];
    private readonly List<string> _news = [];
    private readonly OrderedDictionary<string, double> _seconds = [];

    public Moment Now { get; set; }

    /// <summary>The day's presses and trips, busiest first in the verbose output.</summary>
    public Tally Busy { get; } = new("s");

    public OrderedDictionary<string, Moment> Opened { get; } = [];

    /// <summary>
    /// 0 until an area is recorded. Pace subtracts it from the current day: with a last area on day
    /// 3 and a patience of 7, the player counts as stuck on day 10.
    /// </summary>
    public int DayOfLastArea { get; private set; }

    /// <summary>The conditions of an area that are not met yet.</summary>
    public static string Lacks(TableLockerData area) => string.Join(", ", Condition.Unmet(area).Select(static unmet => $"{unmet}")
        .DefaultIfEmpty("nothing is lacking"));

    public void Spend(string activity, double seconds) => _seconds[activity] = _seconds.GetValueOrDefault(activity) + seconds;

    public void CloseVisit()
    {
        foreach (int area in Board.Save.curUnlockedLockerIDs.Where(static area => area != SoMap.NoArea))
        {
            if (Open($"area {area}"))
                DayOfLastArea = Now.Day;
        }

        foreach ((string name, _) in Features.Where(static feature => feature.IsOpen()))
            Open(name);
        // Add answers false for an id already in the set, so each item is news once. It must come
        // after HasSeen, or items not yet seen would be marked and never reported.
        _news.AddRange(Board.Rows<TableCellData>().Select(static row => row.ID).Where(Board.HasSeen).Where(_seen.Add)
            .Select(Board.NameOf));
    }

    public void CloseDay()
    {
        output.WriteLine($"day {Now.Day,2}: {(_news.Count == 0 ? "nothing new" : string.Join(", ", _news))}");
        if (verbose)
            WriteDetails();
        // Cleared only after the details are written, because they read the day's seconds and
        // Busy.
        _news.Clear();
        _seconds.Clear();
        Busy.Clear();
    }

    public void Summarise()
    {
        output.WriteLine();
        foreach ((string name, Moment moment) in Opened)
            output.WriteLine($"{name,-8} {moment}");
    }

    private bool Open(string name)
    {
        // TryAdd keeps the first moment, so later visits neither move it nor repeat the news.
        bool isNew = Opened.TryAdd(name, Now);
        if (isNew)
            _news.Add($"[{name}]");
        return isNew;
    }

    private void WriteDetails()
    {
        CurrencyType[] purse = [CurrencyType.Coin, CurrencyType.Diamond, CurrencyType.Magic, CurrencyType.GatherPower];
        Write("has", [
            .. purse.Select(static kind => $"{kind} {Board.Amount(kind)} of {Board.Earned(kind)} earned"),
            $"score {Board.Amount(CurrencyType.Score)}",
            $"land {Board.Save.curBlockTotalNum} ({Board.Room} free, {Board.GreyGroups.Count()} grey)",
            $"{GoodsOrderHelper.Saved.CompleteCount} orders",
            $"{BubbleHelper.Instance._bubbles.Count} bubbles"]);
        Write("roles", Board.Items.Where(static item => item.IsRole).Select(static role => Board.NameOf(role._data.ID)));
        Write("most", Board.Items.CountBy(static item => item._data.ID).OrderByDescending(static kind => kind.Value)
            .Take(MostKindsListed).Select(static kind => $"{kind.Value} {Board.NameOf(kind.Key)}"));
        // The cast drops fractions: 59.9 seconds print as 59.
        Write("time", _seconds.Select(static spent => $"{spent.Key} {(int)spent.Value}"));
        Write("busy", Busy.Busiest());
        if (Board.NextArea is { } area)
            Write("next", [Lacks(area)]);
    }

    private void Write(string label, IEnumerable<string> parts) => output.WriteLine($"  {label,5}: {string.Join(", ", parts)}");
}
