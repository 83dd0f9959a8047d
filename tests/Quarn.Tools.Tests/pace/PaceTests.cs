using Quarn.Harness;

namespace Quarn.Tools.Tests;

public sealed class PaceTests
{
    [Fact]
    public void A_newcomer_opens_two_areas_at_once_and_meets_every_feature_within_two_days()
    {
        var diary = new Diary(TextWriter.Null);

        Assert.Null(Pace.Play(new LaunchOptions { Seed = 1, Tutorial = true }, days: 2, diary));

        Assert.Equal(new Moment(Day: 1, Visit: 1), diary.Opened["area 1"]);
        Assert.Empty(((string[])["orders", "shop", "tasks", "book", "altar"]).Except(diary.Opened.Keys));
    }

    [Fact]
    public void A_player_who_is_stuck_says_on_what()
    {
        // Four days of patience show it running out as well as the tool's week does, the last of them with nothing new.
        const int patience = 4;
        using var output = new StringWriter();
        Island island = new Island().Area(0, (9, 9), (10, 10), "{ UnlockConditionOnScore: 999999 }");

        string? finding = Pace.Play(island.Over(), days: 45, new Diary(output), patienceDays: patience);

        Assert.Matches($@"^Stuck for {patience} days before area 0: Score \d+/999999\.$", finding);
        Assert.Contains($"day  {patience}: nothing new", output.ToString());
        Assert.DoesNotContain($"day  {patience + 1}:", output.ToString());
    }
}
