using Quarn.Desktop;
using Quarn.Harness;

namespace Quarn.Tools;

/// <summary>Plays a new save for weeks, to see how fast the island opens.</summary>
internal static class Pace
{
    /// <summary>So many days without a new area mean that the player is stuck.</summary>
    private const int PatienceDays = 7;

    private static readonly int[] VisitHours = [9, 14, 20];

    public static Verb Verb { get; } = new(
        "pace",
        "[--days N] [--seed N] [--verbose] [--pictures DIR]",
        "Plays a new save, three ten-minute visits a day and without money, and prints when each area and feature opened.",
        Run);

    /// <summary>Answers what stopped the player, or null.</summary>
    /// <param name="pictures">A folder for a picture of each evening, and of a failure.</param>
    /// <param name="patienceDays">How many days without a new area mean that the player is stuck.</param>
    public static string? Play(
        LaunchOptions options, int days, Diary diary, string? pictures = null, int patienceDays = PatienceDays)
    {
        using var player = new Player(options);
        var firstMidnight = new DateTimeOffset(player.Clock.Now.Date, TimeSpan.Zero);
        for (int day = 1; day <= days; day++)
        {
            try
            {
                foreach ((int index, int hour) in VisitHours.Index())
                {
                    diary.Now = new Moment(day, index + 1);
                    player.ComeBack(firstMidnight.AddDays(day - 1).AddHours(hour) - player.Clock.Now);
                    new Visit(player, diary).Play();
                }
            }
            catch (HarnessException exception)
            {
                return $"Failed on {diary.Now}: {exception.Message}";
            }
            finally
            {
                if (pictures != null && player.IsRunning)
                    player.Picture(Path.Combine(pictures, $"day-{day}.png"));
            }

            diary.CloseDay();
            if (Board.NextArea is { } area && day - diary.DayOfLastArea >= patienceDays)
                return $"Stuck for {patienceDays} days before area {area.ID}: {Diary.Lacks(area)}.";
        }

        return null;
    }

    private static int Run(CommandLine line)
    {
        int days = line.Number("--days", 45);
        if (days < 1)
            throw new UsageException("--days takes 1 or more.");

        var diary = new Diary(Console.Out, line.Has("--verbose"));
        var options = new LaunchOptions { Seed = line.Number("--seed", 1), Tutorial = true };
        string? finding = Play(options, days, diary, line.Text("--pictures"));
        diary.Summarise();
        if (finding == null)
            return ExitCodes.Success;
        Console.WriteLine(finding);
        return ExitCodes.Failure;
    }
}
