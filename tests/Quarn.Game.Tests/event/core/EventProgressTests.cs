/*
 * Checks how the event's score turns into grades, and how each grade is paid exactly once. Score
 * and paid progress are two separate values in the event's save: the score says which grades are
 * reached, the progress how many are granted. During play, updating the progress on the event map
 * pays the difference. In the reward phase a purchase charges diamonds for the grades not reached
 * and pays all that are not granted. The tests set both values directly to reach each combination.
 */
using static Defs;
using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>The event's grades and their rewards, and the reward phase's purchase of the grades left.</summary>
public sealed class EventProgressTests
{
    /// <summary>
    /// Three grades need 10, 20 and 30 points on top of each other, so they are reached at 10, 30
    /// and 60. Buying them costs 5, 10 and 20 diamonds, and they pay one tree, 100 coins and 7
    /// diamonds.
    /// </summary>
    private static readonly Island EventIsland = new Island()
        .EventMap(new Island().Items(TestItems.Rock, (4, 4))).KeyMark(0, TestItems.Rock, (5, 5))
        .Row<TableTimeActivityData>(0, $$"""
            {
              NeedRewardGrade: [10, 20, 30], SpeedDiamondCount: [5, 10, 20],
              CellReward: [[0, {{TestItems.Tree}}, 1], [5, 0, 100], [2, 0, 7]]
            }
            """);

    /// <summary>
    /// A score of 29 leaves 19 after the first grade's 10, so it stands at 19 of 20 in grade 1.
    /// From 60 on the grade is 3 and the inside stays at the last grade's full 30, however high the
    /// score.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 10)]
    [InlineData(9, 0, 9, 10)]
    [InlineData(10, 1, 0, 20)]
    [InlineData(29, 1, 19, 20)]
    [InlineData(30, 2, 0, 30)]
    [InlineData(60, 3, 30, 30)]
    [InlineData(500, 3, 30, 30)]
    public void The_score_falls_in_a_grade_counted_on_top_of_the_grades_before(int score, int grade, int inside, int need)
    {
        using Player player = StartRules(Slot0 + (2 * Day), [Slot(0, Slot0 + Day)], EventIsland);
        Give(CurrencyType.ActivityScore, score);
        Assert.Equal([grade, inside, need], Helper.GetCurGradeInfoByTimeActivityGradeCurrency());
    }

    [Fact]
    public void A_grade_reached_on_the_event_map_is_paid_once_even_across_a_kill()
    {
        using Player player = EventGame.Start(Slot0 + (2 * Day), island: EventIsland);
        Give(CurrencyType.ActivityScore, 12);
        // Away from the event map the update pays nothing, though 12 points already reach the
        // first grade.
        Helper.UpdateTimeActivityGradeProgress();
        Assert.Equal(0, Helper.GetCurReceiveRewardProgressValue());

        player.GoToEventMap();
        // Counted in the home map's save while the player is on the event map, because the tree is
        // delivered there as a bubble.
        int ownBubbles = SaveGameMapData.Of(HomeMapType.Own).curBubblesDatas.Count;
        Helper.UpdateTimeActivityGradeProgress();
        // The second call must find the grade granted already; otherwise a second bubble would
        // fail the count below.
        Helper.UpdateTimeActivityGradeProgress();
        Assert.Equal(1, Helper.GetCurReceiveRewardProgressValue());
        List<SaveGameMapBubbleData> home = SaveGameMapData.Of(HomeMapType.Own).curBubblesDatas;
        Assert.Equal(ownBubbles + 1, home.Count);

        player.Kill();
        player.Launch();
        player.WaitForMap();
        Assert.Equal((12, 1), (Amount(CurrencyType.ActivityScore), Helper.GetCurReceiveRewardProgressValue()));
        Assert.Equal(ownBubbles + 1, SaveGameMapData.Of(HomeMapType.Own).curBubblesDatas.Count);

        // Two grades at once are granted together.
        player.GoToEventMap();
        int coins = Coins;
        int diamonds = Diamonds;
        // At least 60 points now reach grades two and three in one update, which must pay both the
        // coins and the diamonds.
        Give(CurrencyType.ActivityScore, 60);
        Helper.UpdateTimeActivityGradeProgress();
        Assert.Equal((3, coins + 100, diamonds + 7), (Helper.GetCurReceiveRewardProgressValue(), Coins, Diamonds));
    }

    /// <summary>
    /// The price follows the score alone: 10 points leave 10 + 20 = 30 to pay, none leaves 5 + 10 +
    /// 20 = 35. The grants follow the progress, so a grade reached but never granted is paid at no
    /// extra price, as the second case shows with three rows for 30.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 30, 2)]
    [InlineData(10, 0, 30, 3)]
    [InlineData(0, 0, 35, 3)]
    public void The_reward_phase_sells_the_grades_not_reached_and_pays_every_grade_not_granted(
        int score, int granted, int price, int rows)
    {
        using Player player = EventGame.Start(Slot0 + (8 * Day) + 60, island: EventIsland);
        Assert.Equal(TimeActivityState.BeOver, Helper._curTimeActiveState);
        Give(CurrencyType.ActivityScore, score);
        Helper.SetCurReceiveRewardProgressValue(granted);
        Diamonds = 100;
        int coins = Coins;
        // A tree may arrive on the land or in a bubble, so both places are counted before and
        // after, and their growth is added up.
        int bubbles = SaveGameMapData.Of(HomeMapType.Own).curBubblesDatas.Count + player.Bubbles.Count;
        int trees = player.CountOf(TestItems.Tree);

        Assert.Equal(price, Helper.GetSpeedUpRewardDiamondCount());
        Assert.True(Helper.BuyRemainingGradeRewards());
        player.Wait(1);
        Assert.Equal(3, Helper.GetCurReceiveRewardProgressValue());
        // The third grade's 7 diamonds come back after the charge: 100 - 30 + 7 = 77, or 72 at the
        // price of 35.
        Assert.Equal(100 - price + 7, Diamonds);
        Assert.Equal(coins + 100, Coins);
        int treesGiven = player.CountOf(TestItems.Tree) - trees
            + (SaveGameMapData.Of(HomeMapType.Own).curBubblesDatas.Count + player.Bubbles.Count - bubbles);
        Assert.Equal(rows == 3 ? 1 : 0, treesGiven);

        // With all grades granted there is nothing left to sell, so the second purchase is refused
        // and charges nothing.
        Assert.False(Helper.BuyRemainingGradeRewards());
        Assert.Equal(100 - price + 7, Diamonds);
    }

    [Fact]
    public void Too_few_diamonds_buy_nothing()
    {
        using Player player = StartRules(Slot0 + (8 * Day) + 60, [Slot(0, Slot0 + Day)], EventIsland);
        Give(CurrencyType.ActivityScore, 10);
        Helper.SetCurReceiveRewardProgressValue(1);
        // One short of the 30 that the two grades left would cost.
        Diamonds = 29;
        Assert.False(Helper.BuyRemainingGradeRewards());
        player.Wait(0.5);
        Assert.Equal((29, 1), (Diamonds, Helper.GetCurReceiveRewardProgressValue()));
        ViewManager.Instance.CloseAllDialogs();
    }

    [Fact]
    public void The_reward_phase_is_active_only_after_a_visit_and_while_grades_are_unpaid()
    {
        using Player player = StartRules(Slot0 + (8 * Day) + 60, [Slot(0, Slot0 + Day)], EventIsland);
        Assert.False(Helper.GetTimeActivityRewardIsActive());
        Saved.timeActivityOpenInfoData.isEnterToMap = true;
        Assert.True(Helper.GetTimeActivityRewardIsActive());
        // Three is the number of grades, so nothing is left unpaid and the phase goes inactive
        // despite the visit.
        Helper.SetCurReceiveRewardProgressValue(3);
        Assert.False(Helper.GetTimeActivityRewardIsActive());
    }
}
