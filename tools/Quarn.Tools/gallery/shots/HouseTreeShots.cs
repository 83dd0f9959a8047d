/*
 * Pictures the house's tree dialog from its first state through countdown, finish and award, then
 * the tree's side panel, and in a launch of its own the ranking. Both start from OnlineInHouse,
 * which leaves the player inside the house with a server and a settled clock. In Tree each click
 * moves the dialog to its next state, so the pictures cannot change places.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>The house's tree in each of its states, its side panel, and the prosperity ranking.</summary>
internal static class HouseTreeShots
{
    [Shots]
    private static void Tree(Studio studio)
    {
        Player player = OnlineInHouse(studio);
        ElvesHouseTreeHelper.Instance.OpenElvesTreeDialog();
        player.Wait(1.5);
        studio.Snap(ElvesHouseTreeHelper.DialogName);

        player.Click("HelpButton");
        player.Wait(0.3);
        studio.Snap(ElvesHouseTreeHelper.DialogName + "Help");
        player.Click("HelpLayer");
        player.Wait(0.3);

        player.Click("StartButton");
        player.Wait(0.5);
        studio.Snap(ElvesHouseTreeHelper.DialogName + "Countdown");

        // Diamonds are given just before the button that spends them is clicked; they end the
        // countdown at once instead of waiting it out.
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.Diamond, 100);
        player.Click("DiamondButton");
        player.Wait(0.4);
        studio.Snap(ElvesHouseTreeHelper.DialogName + "Finish");
        // The finish and the award belong to one run of animation: the first picture is taken 0.4
        // seconds after the click and the second 1.2 seconds later.
        player.Wait(1.2);
        studio.Snap(ElvesHouseTreeHelper.DialogName + "Award");
        ViewManager.Instance.GetDialogByType<ElvesHouseTreeDialog>()!.DisappearImmediately();
        player.Wait(0.5);

        // The panel is built from its template and put on the house's canvas by hand, then set up
        // by both Init and InitOver before it is shown.
        var panel = ResManager.Instantiate<ElvesTreeUIPanel>(ElvesTreeUIPanel.TemplatePath, ElvesUIHelper.Instance._uiCanvasRect);
        panel.Init();
        panel.InitOver();
        panel.ShowUIPanel(true);
        player.Wait(2.2);
        studio.Snap(nameof(ElvesTreeUIPanel));
    }

    [Shots]
    private static void Ranking(Studio studio)
    {
        Player player = OnlineInHouse(studio);
        ElvesHouseRankHelper.Instance.ShowElvesHouseRankDialog();
        // The dialog does not have to be there as soon as it is asked for, so the script waits for
        // it to appear before taking hold of it.
        player.WaitUntil(static () => ViewManager.Instance.GetDialogByType<ElvesHouseRankDialog>() != null);
        player.Wait(1);
        ElvesHouseRankDialog dialog = ViewManager.Instance.GetDialogByType<ElvesHouseRankDialog>()!;
        // The tabs are switched by calling the dialog's own handler, first to friends and then to
        // everyone.
        dialog.OnRankToggleValueChanged(ElvesHouseRankDialog.FriendToggle);
        player.Wait(0.3);
        studio.Snap(ElvesHouseRankHelper.DialogName + "Friends");
        dialog.OnRankToggleValueChanged(ElvesHouseRankDialog.AllToggle);
        player.Wait(0.3);
        studio.Snap(ElvesHouseRankHelper.DialogName);
    }

    /// <summary>
    /// Launches online and moves the clock to one in the morning UTC of the next day before the
    /// house is entered. A launch at 14:30 on a Tuesday thus goes on from 01:00 on Wednesday; the
    /// clock only ever moves forward here.
    /// </summary>
    private static Player OnlineInHouse(Studio studio)
    {
        Player player = studio.Launch(new Island().House().Start, static options => options with { Online = true });
        // A day's first hour, so that nothing runs into midnight.
        player.Clock.Now = player.Clock.Now.UtcDateTime.Date.AddDays(1).AddHours(1);
        player.Wait(6);
        player.EnterHouse();
        player.Wait(2);
        return player;
    }
}
