/*
 * Follows the panel's two day shortcuts to the screens where a player meets their effect. Both
 * journeys first use up the day's sign by hand, then unlock the panel, press a shortcut on its
 * goods page, hide the panel and sign once more. Launch sets the player's clock to Morning before
 * the game starts, and the sign-in journey measures its delay on that same clock.
 */
using static Quarn.Game.Tests.PanelPlay;
using static Quarn.Game.Tests.ScreenFixtures;

namespace Quarn.Game.Tests;

/// <summary>The panel's day shortcuts, seen where the player sees the signs: the activity dialog and the 30-day sign-in.</summary>
public sealed class PanelDayJourneyTests
{
    private const string SevenButton = "AddUpSevenSignPanel/RewardButton";
    private const string SignButton = "SignInDialog/SignInButton";

    [Fact]
    public void NextDayMakesTodaysSevenDaySignLiveAgain()
    {
        using Player player = Launch(ActivityIsland());
        OpenSevenDays(player);
        player.Click(SevenButton);
        player.Wait(2);
        player.Click("ActivityDialog/CloseButton");
        player.Wait(1);
        OpenSevenDays(player);
        // Once the day is signed, the button shows a countdown such as 05:12:33 in place of its
        // label.
        Assert.Matches(@"^\d\d:\d\d:\d\d$", player.Read(SevenButton));
        player.Click("ActivityDialog/CloseButton");
        player.Wait(1);

        Unlock(player);
        Page(player, "GoodsTab");
        player.Click("SevenNextDayButton");
        player.Click($"{Panel}/HideButton");
        player.Wait(1);

        OpenSevenDays(player);
        Assert.Equal(Text("LANG_GOODS_MAP_RECIVE"), player.Read(SevenButton));
        // Read just before the second sign, so the 5 added below is that day's reward alone.
        int diamonds = Purse.Diamonds;
        player.Click(SevenButton);
        player.Wait(2);
        Assert.Equal((2, diamonds + 5), (ScreenFixtures.Game.activityData.AddUpSevenSignCount, Purse.Diamonds));
    }

    [Fact]
    public void TheSignInShortcutMakesTheThirtyDayButtonLiveFiveSecondsLater()
    {
        using Player player = Launch(SignInIsland());
        player.WaitFor("SignInDialog");
        player.Click(SignButton);
        player.Wait(2.5);
        Assert.False(player.SeesNode("SignInDialog"));

        Unlock(player);
        Page(player, "GoodsTab");
        player.Click("SignInSoonButton");
        DateTimeOffset pressed = player.Clock.Now;
        player.Click($"{Panel}/HideButton");
        player.Wait(1);
        player.Click("SignInButton");
        player.Wait(1);
        // About two seconds have passed since the press, so the button must still read as signed;
        // it then has to change while the dialog stays open.
        Assert.Equal(Text("LANG_SIGNEDIN_TEXT"), player.Read(SignButton));

        player.WaitUntil(() => player.Read(SignButton) == Text("LANG_SIGNIN_TEXT"), 10);
        // The lower bound rules out a button that goes live too early, and the upper one leaves
        // room for the steps of the wait.
        Assert.InRange((player.Clock.Now - pressed).TotalSeconds, 4.9, 6);
        Assert.True(player.SeesNode("Day1/SelectedEffect"));
        // The second day offers its reward tripled for diamonds; declining still signs.
        player.Click(SignButton);
        player.Wait(1);
        player.Click("AlertDialog/noButton");
        player.Wait(1);
        Assert.Equal(2, ScreenFixtures.Game.signInData.curSignedInCount);
    }

    private static Player Launch(Island island)
    {
        var player = new Player(island.Over(new LaunchOptions { Online = true, Settings = Settings() }));
        // Set between making the player and launching, so the game already starts at this time.
        player.Clock.Now = Morning;
        player.Launch();
        player.WaitForMap();
        return player;
    }

    private static void OpenSevenDays(Player player)
    {
        OpenActivities(player);
        player.Click("TabButton1");
        player.Wait(0.5);
    }
}
