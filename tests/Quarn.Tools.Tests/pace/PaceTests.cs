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
        // On so little land nothing is new after the first day, so two days of patience run out as the tool's week does.
        const int patience = 2;
        using var output = new StringWriter();
        Island island = new Island(side: 6).Area(0, (3, 3), (4, 4), "{ UnlockConditionOnScore: 999999 }");

        string? finding = Pace.Play(island.Over(), days: 45, new Diary(output), patienceDays: patience);

        Assert.Matches($@"^Stuck for {patience} days before area 0: Score \d+/999999\.$", finding);
        Assert.Contains($"day  {patience}: nothing new", output.ToString());
        Assert.DoesNotContain($"day  {patience + 1}:", output.ToString());
    }
}
