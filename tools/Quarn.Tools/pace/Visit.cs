using Quarn.Harness;

namespace Quarn.Tools;

/// <summary>Ten minutes on the island: again and again, the player does the most pressing thing that there is to do.</summary>
internal sealed class Visit(Player player, Diary diary)
{
    /// <summary>What is worth this much comes before all other chores.</summary>
    public const double Pressing = 0.03;

    /// <summary>What is worth less than this is done only in spare time.</summary>
    public const double Useful = 0.005;

    private const double IdleSeconds = 10;

    private static readonly TimeSpan Length = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan BetweenThoughts = TimeSpan.FromSeconds(20);

    public void Play()
    {
        DateTimeOffset end = player.Clock.Now + Length;
        var hands = new Hands(player, diary.Busy);
        Activity[] activities =
        [
            new Unlocking(hands), new Awakening(hands), new Ordering(hands), new Claiming(hands),
            new Filling(hands), new Shopping(hands), new Cashing(hands), new Popping(hands, floating: false),
            .. Chores(hands, Pressing), .. Chores(hands, Useful), new Popping(hands, floating: true), new Merging(hands, 0),
            new Clearing(hands), new Gathering(hands, 0), new Breaking(hands, 0),
        ];

        (Wishes wishes, DateTimeOffset thought) = (new Wishes(), player.Clock.Now);
        while (player.Clock.Now < end)
        {
            DateTimeOffset start = player.Clock.Now;
            hands.ReturnToMap();
            if (start - thought > BetweenThoughts)
                (wishes, thought) = (new Wishes(), start);
            Activity? done = Array.Find(activities, activity => activity.Try(wishes));
            if (done == null)
                hands.Pause(IdleSeconds);
            diary.Spend(done?.GetType().Name ?? "Waiting", (player.Clock.Now - start).TotalSeconds);
        }

        hands.ReturnToMap();
        diary.CloseVisit();
    }

    // Sources rest, so they are used first.
    private static Activity[] Chores(Hands hands, double leastWorth) =>
        [new Breaking(hands, leastWorth), new Gathering(hands, leastWorth), new Merging(hands, leastWorth)];
}
