/*
 * Walks through the activity dialog tab by tab and through the sign-in page day by day, snapping
 * each state. Both shots launch the island from Ready and edit the live save through Game, so
 * those edits must come after the launch. Button paths such as "SignInDialog/SignInButton" pick
 * one of several buttons with the same name. The steps within a shot build on each other: a reward
 * is snapped, taken, and snapped again.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>The activity and sign-in buttons, each tab of the activity dialog in each state, and the sign-in page.</summary>
internal static class ActivityShots
{
    /// <summary>
    /// Looked up on each use, so it follows the save of the player launched last and must not be
    /// read before a launch.
    /// </summary>
    private static SaveGameData Game => SaveManager.Instance._rootSaveData.gameData;

    [Shots]
    private static void Activities(Studio studio)
    {
        Player player = studio.Launch(Ready().Start, static options => options with { Online = true });
        // Both values are set before ComeBack, after which the sign-in dialog is snapped without a
        // click to open it.
        Game.activityData.ActivityMainUiIsActive = true;
        Game.exploreOnlineData._enterExploreMapCount = 1;
        player.ComeBack();
        player.Wait(2);
        studio.Snap(nameof(SignInDialog));
        player.Click("SignInDialog/CloseButton");
        player.Wait(1);
        studio.Snap(nameof(ActivityMainUI));

        Press(player, "ActivityButton");
        studio.Snap("ActivityDialog-Online");
        // Lets just over a minute pass, which takes the first online reward from waiting to ready.
        player.Wait(61);
        studio.Snap("ActivityDialog-OnlineReady");
        Press(player, "Row0/RewardButton");
        player.Wait(1);
        studio.Snap("ActivityDialog-OnlineTaken");

        Press(player, "TabButton1");
        studio.Snap("ActivityDialog-SevenSign");
        Press(player, "AddUpSevenSignPanel/RewardButton");
        player.Wait(2);
        studio.Snap("ActivityDialog-SevenSignSigned");

        Press(player, "TabButton2");
        studio.Snap("ActivityDialog-Novice");
        Press(player, "NoviceGiftPanel/RewardButton");
        player.Wait(2);
        studio.Snap("ActivityDialog-NoviceRunning");

        Press(player, "TabButton3");
        studio.Snap("ActivityDialog-GiftBag");
        Press(player, "Item1/BgImage");
        studio.Snap("ActivityDialog-GiftBagChosen");
        Press(player, "Item1/BuyButton");
        // The item's own button brings up the store sheet, and this second button confirms the
        // purchase there.
        Press(player, "StoreSheet/BuyButton");
        player.Wait(2);
        studio.Snap("ActivityDialog-GiftBagBought");
    }

    [Shots]
    private static void SignIn(Studio studio)
    {
        Player player = studio.Launch(Ready().Start, static options => options with { Online = true });
        player.ComeBack();
        player.Wait(2);
        Press(player, "SignInDialog/SignInButton");
        player.Wait(3);
        // Without the dialog's prefix this is the button that opens the page, here again after
        // signing in.
        Press(player, "SignInButton");
        studio.Snap("SignInDialog-Countdown");
        player.Click("SignInDialog/CloseButton");
        player.Wait(1);

        // Later pages show the other kinds of day: a video day, a diamond day, items and the special ones.
        foreach (int signed in (int[])[1, 2, 17, 29])
        {
            // Holds the days already signed, so the page shows the next one: 1, 2, 17 and 29 give
            // Day2, Day3, Day18 and Day30.
            Game.signInData.curSignedInCount = signed;
            Game.signInData.nextTimeForSignIn = 0;
            Press(player, "SignInButton");
            studio.Snap($"SignInDialog-Day{signed + 1}");
            player.Click("SignInDialog/CloseButton");
            player.Wait(1);
        }
    }

    private static Island Ready() => new Island()
        .Constant("TUTORIAL_ACTIVITY_SCORE_COUNT", new[] { 0, 0 })
        .Constant("TUTORIAL_SIGN_SCORE_COUNT", new[] { 0, 0 });

    private static void Press(Player player, string button)
    {
        player.Click(button);
        player.Wait(1);
    }
}
