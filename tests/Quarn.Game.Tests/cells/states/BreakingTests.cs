/*
 * Clicks a box that pays coins and a rock per break, and checks when a break is paid, counted or
 * refused. WithBox defines the item with four breaks, a rest and removal after the last, and the
 * tests override single constants or fields of it. Relaunches in between show that count and rest
 * come from the save.
 */
namespace Quarn.Game.Tests;

public sealed class BreakingTests
{
    private const int Box = TestItems.Custom;

    private static Island WithBox() => new Island().Items(Box, (5, 5)).DefineItem(Box, $$"""
        {
            BreakCount: 4, DestroyOnBreak: 1, BreakCDSettings: [3, 60, 30],
            BreakOutput: [[0, 10, 100], [{{TestItems.Rock}}, 1, 100]]
        }
        """);

    /// <summary>
    /// The rest is 120 seconds unless CELL_BREAK_CD_MAX is lower: 1800 leaves it alone, 100 cuts it
    /// to 100.
    /// </summary>
    [Theory]
    [InlineData(1800, 120)]
    [InlineData(100, 100)]
    public void ABoxPaysRestsThroughARelaunchAndGoesWithItsLastBreak(int cap, int rest)
    {
        using Player player = WithBox().Constant("CELL_BREAK_CD_MAX", cap).Start();
        int coins = Coins;
        for (int click = 1; click <= 3; click++)
        {
            // No rest may be running before any of the first three clicks; it begins with the
            // third break.
            Assert.Equal(0, player.ItemAt(5, 5)!._curBreakCDTimeInterval);
            player.Click((5, 5));
            player.Wait(1.5);
            Assert.Equal((coins + 10 * click, click), (Coins, player.CountOf(TestItems.Rock)));
        }

        Assert.InRange(player.ItemAt(5, 5)!._curBreakCDTimeInterval, rest - 2, rest);
        player.ComeBack(TimeSpan.FromSeconds(30));
        // Time away counts towards the rest: of 120 seconds, 75 to 90 are left after 30 away. The
        // click that follows comes too early and must yield no fourth rock.
        Assert.InRange(player.ItemAt(5, 5)!._curBreakCDTimeInterval, rest - 45, rest - 30);
        player.Click((5, 5));
        Assert.Equal(3, player.CountOf(TestItems.Rock));

        player.ComeBack(TimeSpan.FromSeconds(rest));
        player.Click((5, 5));
        player.Wait(1.5);
        player.ComeBack();
        Assert.Equal((0, 4, coins + 40), (player.CountOf(Box), player.CountOf(TestItems.Rock), Coins));
    }

    [Fact]
    public void WithTwoFreeGridsNothingIsGivenOrCounted()
    {
        using Player player = WithBox().Only((5, 5), (5, 7)).Start();
        // Three grids less the box leave two. One rock would fit, yet the break is refused as a
        // whole, coins included.
        int coins = Coins;
        player.Click((5, 5));
        player.Wait(0.5);
        player.MustSee(Funcs.GetLang("LANG_NO_ENOUGH_SPACE_TO_PLACE"));
        Assert.Equal((coins, 0, 0), (Coins, player.ItemAt(5, 5)!._curBreakCount, player.CountOf(TestItems.Rock)));
    }

    /// <summary>
    /// One giving row is enough: [4, 1, 100] alone leaves the count at 0, but with [1, 1, 100]
    /// beside it the break counts.
    /// </summary>
    [Theory]
    [InlineData("[[3, 1, 100]]", 1)]
    [InlineData("[[7, 1, 100]]", 0)]
    [InlineData("[[0, 1, -1]]", 0)]
    [InlineData("[[4, 1, 100]]", 0)]
    [InlineData("[[4, 1, 100], [1, 1, 100]]", 1)]
    public void ABreakCountsOnlyIfSomeRowGaveSomething(string rows, int counted)
    {
        using Player player = WithBox().Row<TableCellData>(Box, $"{{ BreakOutput: {rows} }}").Start();
        const Defs.CurrencyType power = Defs.CurrencyType.GatherPower;
        // Gather power is filled to its limit before the click, so that a gain in it has no room.
        CurrencyHelper.Instance.SetCurrencyNum(power, CurrencyHelper.Instance.GetCurrencyUpperLimitNum(power));
        player.Click((5, 5));
        player.Wait(1);
        Assert.Equal(counted, player.ItemAt(5, 5)!._curBreakCount);
    }
}
