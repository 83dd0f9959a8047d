/*
 * Tests the sign-in helper without its dialog: whether a sign is due, what a day pays, and which
 * day and page come next. A sign adds to the saved count, hands out the reward and stores the next
 * opening time, which is taken from the server's clock. Tests pick a day by setting the saved
 * count beforehand, since the count is also the zero-based position of the next day. Coin and
 * diamond rewards need only the rules, while item rewards need a started map to hold their
 * bubbles.
 */
using static Defs;
using static Quarn.Game.Tests.ActivityGame;

namespace Quarn.Game.Tests;

/// <summary>The 30-day sign-in's rules: one a UTC day by the server's clock, the days' rewards, and the pages.</summary>
public sealed class SignInRuleTests
{
    private static SignInHelper Rules => SignInHelper.Instance;

    [Fact]
    public void ACoinDayAndADiamondDayPayTheirRewardTimesTheirMultiplier()
    {
        using Player player = StartRules(TimeSpan.FromHours(10));
        Assert.True(Rules.IsSignInDue());
        int coins = Purse.Coins;
        SignInResult first = Rules.SignInAndGetReward(1)!;
        Assert.Equal((SignInRewardKind.Coin, 40, 5), (first.Day.Kind, first.Total, first.FlightCount));
        Assert.Equal((coins, coins + 40), (first.AmountBefore, Purse.Coins));
        // The sign just made has moved the next opening to midnight, so a second one returns null
        // and pays nothing.
        Assert.Null(Rules.SignInAndGetReward(1));

        // Clearing the opening time makes the next day due at once without moving the clock.
        SignIn.nextTimeForSignIn = 0;
        SignInDay second = SignInHelper.GetDay(Rules.GetCurPosition());
        Assert.Equal((SignInClaimWay.Diamond, 3, 3), (second.Way, second.DiamondPrice, second.Multiplier));
        // One diamond below the price of 3: the payment is refused, and neither the balance nor
        // the count moves.
        Purse.Diamonds = 2;
        Assert.False(SignInHelper.PayDiamonds(second));
        Assert.Equal((1, 2), (SignIn.curSignedInCount, Purse.Diamonds));
        Purse.Diamonds = 10;
        Assert.True(SignInHelper.PayDiamonds(second));
        SignInResult paid = Rules.SignInAndGetReward(second.Multiplier)!;
        // Paying took 10 down to 7; the total of 300 is the day's 100 times the multiplier of 3.
        Assert.Equal((7, 300, 20), (Purse.Diamonds, paid.Total, paid.FlightCount));
    }

    // An item day's bubbles are laid under the map's camera and kept in the map's save, so this one needs the map.
    [Fact]
    public void AnItemDayGivesABubbleOfItsItemsForEachMultiple()
    {
        using Player player = Start(TimeSpan.FromHours(10));
        // A count of 2 makes the third day the next one.
        SignIn.curSignedInCount = 2;
        SignInResult items = Rules.SignInAndGetReward(2)!;
        Assert.Equal((SignInRewardKind.Cell, SignInClaimWay.Video), (items.Day.Kind, items.Day.Way));
        Assert.Equal(2, items.Bubbles.Count);
        Assert.All(items.Bubbles, static bubble => Assert.Equal([806000000, 806000000, 806000000], bubble._cellIDs));
        Assert.Equal(2, player.SavedMap.curBubblesDatas.Count);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void TheNextSignInOpensAtTheServersMidnightWhateverTheDevicesDate(int deviceDaysAhead)
    {
        using Player player = StartRules(TimeSpan.FromHours(10));
        double server = NetManager.Instance._serverUTCTime;
        player.Clock.Now += TimeSpan.FromDays(deviceDaysAhead);
        // The server's time is set again after the device's date moves, so the two clocks now
        // disagree by whole days.
        NetManager.Instance.SetServerUTCTime((long)server);

        Rules.SignInAndGetReward(1);

        // Whole days are cut off and one is added, in milliseconds: at 10:00, 36,000,000 into the
        // day, the result is that day's start plus 86,400,000.
        double midnight = (Math.Floor(server / TimeSpan.MillisecondsPerDay) + 1) * TimeSpan.MillisecondsPerDay;
        Assert.Equal(midnight, SignIn.nextTimeForSignIn);
    }

    // The kept reward is a bubble on the map, as above.
    [Fact]
    public void AKillRightAfterAnItemSignInKeepsOneRewardAndNoSecondSignThatDay()
    {
        using Player player = Start(TimeSpan.FromHours(10));
        SignIn.curSignedInCount = 2;
        Rules.SignInAndGetReward(2);
        player.Kill();
        player.Launch();
        player.WaitForMap();

        Assert.Equal(3, SignIn.curSignedInCount);
        // Two bubbles are the one reward at its multiplier of 2; four would mean that the relaunch
        // had paid again.
        Assert.Equal(2, player.SavedMap.curBubblesDatas.Count);
        Assert.False(Rules.IsSignInDue());
        Assert.Null(Rules.SignInAndGetReward(1));
    }

    // The shipped 30th day gives items, which need the map; what it gives is no matter here.
    [Fact]
    public void TheThirtiethSignReadsThirtyOfThirtyAndTheNextOpeningStartsThePageAgain()
    {
        using Player player = StartRules(
            TimeSpan.FromHours(10), new Island().Row<TableSignInData>(29, "{ CoinInfo: [40, 0, 0], CellInfo: [] }"));
        SignIn.curSignedInCount = 29;
        // After 29 signs the index is 29, the last place on a page that starts at 0.
        Assert.Equal((29, 29, 0), (Rules.GetCurDayIndex(), Rules.GetProgressCount(isJustSigned: false), Rules.GetPageStart()));
        Rules.SignInAndGetReward(1);
        // The same count of 30 reads as a full page right after the sign and as 0 of a new page at
        // the next opening.
        Assert.Equal(30, Rules.GetProgressCount(isJustSigned: true));
        Assert.Equal((0, 0), (Rules.GetProgressCount(isJustSigned: false), Rules.GetCurDayIndex()));
        Assert.Equal(SignInHelper.PageDays, Rules.GetPageDays().Length);
    }
}
