/*
 * Plays the 30-day sign-in through the dialog and the HUD button while the tests move the clock
 * across midnights. Start brings up SignInIsland, where the dialog opens at launch, and Signs
 * gives the live save row that the assertions read and one test writes to reach later days. Within
 * a test the days build on each other: a sign moves the next one to midnight, so SkipTo or NextDay
 * has to pass it before the page offers another.
 */
using static Quarn.Game.Tests.ScreenFixtures;

namespace Quarn.Game.Tests;

/// <summary>The 30-day sign-in, signed by the player from the dialog that opens at launch and from the HUD button.</summary>
public sealed class SignInJourneyTests
{
    private static SaveGameSignInData Signs => ScreenFixtures.Game.signInData;

    [Fact]
    public void FreeCoinsFlyAndCloseThenADiamondDayAsksAndAVideoDayPaysItsMultiplier()
    {
        using Player player = Start(SignInIsland());
        player.WaitFor("SignInDialog");
        Assert.True(player.SeesNode("SignInMainUI/RedPoint"));
        Assert.Equal(string.Format(Text("LANG_ALREADY_SIGNEDIN_COUNT_TEXT"), 0, 30), player.Read("ProgressText"));
        Assert.True(player.SeesNode("Day0/SelectedEffect"));

        int coins = Purse.Coins;
        player.Click("SignInDialog/SignInButton");
        player.Wait(0.2);
        // Day 1 pays 40 coins in 5 flights, and the purse already holds them while the coins are
        // still in the air.
        Assert.Equal(5, Flights);
        Assert.Equal(coins + 40, Purse.Coins);
        Assert.Equal(string.Format(Text("LANG_ALREADY_SIGNEDIN_COUNT_TEXT"), 1, 30), player.Read("ProgressText"));
        Assert.False(player.SeesNode("SignInMainUI/RedPoint"));
        // Brackets the moment of closing: the dialog is still there 1.4 seconds after the tap and
        // gone at 2.1.
        player.Wait(1.2);
        Assert.True(player.SeesNode("SignInDialog"));
        player.Wait(0.7);
        Assert.False(player.SeesNode("SignInDialog"));
        // The next sign falls due at the coming UTC midnight, not 24 hours after the last one.
        Assert.Equal(new DateTimeOffset(2026, 3, 3, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), Signs.nextTimeForSignIn);

        // The same day, the button opens a page that counts down to midnight on day 2.
        player.Click("SignInButton");
        player.Wait(1);
        Assert.Equal(Text("LANG_SIGNEDIN_TEXT"), player.Read("SignInDialog/SignInButton"));
        // The launch took a few seconds past 10:00.
        Assert.StartsWith("13:59:", player.Read("Day1/CDTimeText"), StringComparison.Ordinal);
        // A tap on a day already signed must not count again.
        player.Click("SignInDialog/SignInButton");
        Assert.Equal(1, Signs.curSignedInCount);

        // Day 2: 100 coins x3 for 3 diamonds.
        SkipTo(player, new DateTimeOffset(2026, 3, 2, 23, 59, 58, TimeSpan.Zero));
        // Two seconds before midnight plus a wait of three crosses it with the dialog open, so the
        // page has to refresh by itself.
        player.Wait(3);
        Assert.Equal(Text("LANG_SIGNIN_TEXT"), player.Read("SignInDialog/SignInButton"));
        Assert.True(player.SeesNode("Day1/SelectedEffect"));
        Assert.False(player.SeesNode("SignInMainUI/RedPoint"));
        // One diamond short of the price of 3: accepting must then take nothing, pay nothing and
        // leave the count at 1.
        Purse.Diamonds = 2;
        coins = Purse.Coins;
        player.Click("SignInDialog/SignInButton");
        player.Wait(1);
        player.Click("AlertDialog/yesButton");
        player.Wait(1);
        Assert.Equal((1, 2, coins), (Signs.curSignedInCount, Purse.Diamonds, Purse.Coins));
        // Clears whatever alert the failed purchase leaves, if there is one, so that the next tap
        // lands on the page.
        ViewManager.Instance.GetDialogByType<AlertDialog>()?.OnCloseButtonClicked();
        player.Wait(1);

        Purse.Diamonds = 10;
        player.Click("SignInDialog/SignInButton");
        player.Wait(1);
        player.Click("AlertDialog/yesButton");
        player.Wait(0.2);
        // 10 - 3 = 7 diamonds are left, and 100 x 3 = 300 coins arrive in 20 flights.
        Assert.Equal((7, coins + 300, 20), (Purse.Diamonds, Purse.Coins, Flights));
        player.Wait(2);

        // Day 3: three items x2 for a video.
        NextDay(player);
        player.Click("SignInButton");
        player.Wait(1);
        player.Click("SignInDialog/SignInButton");
        player.Wait(1);
        player.Click("VideoButton");
        player.Wait(AdReel.Seconds + 1);
        // The multiplier shows as bubbles: x2 gives two of them, each holding the day's three
        // items.
        Assert.Equal(2, player.Bubbles.Count);
        Assert.All(player.Bubbles, static bubble => Assert.Equal([806000000, 806000000, 806000000], bubble._cellIDs));
        player.Wait(2);
        Assert.False(player.SeesNode("SignInDialog"));
        Assert.Equal(3, Signs.curSignedInCount);
    }

    [Fact]
    public void DecliningAnOfferSignsOnceAndTheThirtiethSignFillsThePage()
    {
        using Player player = Start(SignInIsland());
        player.WaitFor("SignInDialog");
        player.Click("SignInDialog/CloseButton");
        player.Wait(1);

        // One sign on record puts the page at day 2, which makes an offer, without playing day 1.
        // The time of the next sign is untouched, so signing is still open.
        Signs.curSignedInCount = 1;
        int coins = Purse.Coins;
        player.Click("SignInButton");
        player.Wait(1);
        player.Click("SignInDialog/SignInButton");
        player.Wait(1);
        player.Click("AlertDialog/noButton");
        player.Wait(0.2);
        // Declining pays the plain 100 coins, without the x3, and still signs the day.
        Assert.Equal((coins + 100, 10), (Purse.Coins, Flights));
        player.Wait(2);

        Signs.curSignedInCount = 29;
        // The sign above moved the next one to midnight; zero makes it due at once. With 29 signs
        // the page stands at Day29, as the day nodes count from 0.
        Signs.nextTimeForSignIn = 0;
        player.Click("SignInButton");
        player.Wait(1);
        Assert.True(player.SeesNode("Day29/SelectedEffect"));
        player.Click("SignInDialog/SignInButton");
        player.Wait(1);
        player.Wait(0.5);
        Assert.Equal(string.Format(Text("LANG_ALREADY_SIGNEDIN_COUNT_TEXT"), 30, 30), player.Read("ProgressText"));
        Assert.False(player.SeesNode("Day29/CDTimeText"));
        player.Wait(3);

        NextDay(player);
        player.Click("SignInButton");
        player.Wait(1);
        // After the thirtieth sign the page stays full for that day, and a new round starts from 0
        // on the next.
        Assert.Equal(string.Format(Text("LANG_ALREADY_SIGNEDIN_COUNT_TEXT"), 0, 30), player.Read("ProgressText"));
        Assert.True(player.SeesNode("Day0/SelectedEffect"));
    }

    [Fact]
    public void ASignJustBeforeMidnightCountsDownToItAndTheButtonLightsAtMidnight()
    {
        using Player player = Start(SignInIsland(), new DateTimeOffset(2026, 3, 2, 23, 58, 55, TimeSpan.Zero));
        player.WaitFor("SignInDialog");
        // The launch takes a few seconds, so the skip is worked out from the clock to land on an
        // exact moment.
        player.Skip(new DateTimeOffset(2026, 3, 2, 23, 59, 0, TimeSpan.Zero) - player.Clock.Now);
        player.Click("SignInDialog/SignInButton");
        player.Wait(2.5);
        Assert.False(player.SeesNode("SignInDialog"));

        player.Skip(new DateTimeOffset(2026, 3, 2, 23, 59, 5, TimeSpan.Zero) - player.Clock.Now);
        player.Click("SignInButton");
        player.WaitFrames(2);
        // From 23:59:05 there are 55 seconds to midnight, and the two frames may already have
        // brought the display to 54.
        Assert.Matches("^00:00:5[45]$", player.Read("Day1/CDTimeText"));
        Assert.Equal(Text("LANG_SIGNEDIN_TEXT"), player.Read("SignInDialog/SignInButton"));

        // 56 seconds from 23:59:05 ends just past midnight, with the dialog still open.
        player.Wait(56);
        Assert.Equal(Text("LANG_SIGNIN_TEXT"), player.Read("SignInDialog/SignInButton"));
        Assert.True(player.SeesNode("Day1/SelectedEffect"));
        Assert.False(player.SeesNode("Day1/CDTimeText") || player.SeesNode("SignInMainUI/RedPoint"));
    }

    private static void NextDay(Player player) => SkipTo(player, player.Clock.Now.AddDays(1));

    // Hours later the game also invites the player to bind an account; that offer is declined.
    private static void SkipTo(Player player, DateTimeOffset at)
    {
        player.Skip(at - player.Clock.Now);
        // Gives the account offer time to appear before it is looked for; left open, it would lie
        // in the way of the next taps.
        player.WaitFrames(2);
        if (player.SeesNode("FBBandDialog"))
        {
            player.Click("FBBandDialog/CloseButton");
            player.Wait(1);
        }
    }
}
