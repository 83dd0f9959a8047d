/*
 * Snaps the altar on the map and the hang-up dialogs in their locked, starting and running states.
 * The first shot works on the map with a hand-made entrance tip, the second mixes HangUpHelper
 * calls with clicks in the dialogs.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

internal static class AltarShots
{
    [Shots]
    private static void Altar(Studio studio)
    {
        Player player = studio.Launch(new Island().Sky((5, 5), (6, 6)).Row<TableEntranceData>(0, "{ PosIndex: [5, 5] }")
            .Constant("HANGUP_UNLOCK_SOUCE_COUNT", new[] { 0, 0 }).Start);
        player.Wait(4);
        // The tip is instantiated by hand and put at the altar's tag, so the altar must already
        // stand when this runs.
        Node tip = ResManager.Instantiate(HangUpEntranceTip.TemplatePath, UIHelper.Instance._gridsTopCanvas.Node);
        tip.Position = AltarOpening.Altar!._hintTagGO.Position;
        tip.Require<HangUpEntranceTip>().ShowEntranceTip();
        player.WaitFrames();
        studio.Snap("HangUpEntranceTip");

        tip.DestroyLater();
        player.Click(AltarOpening.Altar);
        player.Skip(TimeSpan.FromHours(1));
        player.Wait(4);
        studio.Snap("OwnHangupWorkHint");
    }

    [Shots]
    private static void HangUpTasks(Studio studio)
    {
        Player player = studio.Launch(Player.StartAtHome, static options => options with { Online = true });
        HangUpHelper helper = HangUpHelper.Instance;
        HangUpHelper._saveHangUpData.isFirstEnterHangup = false;
        CurrencyHelper.Instance.AddCurrencyNum(Defs.CurrencyType.Score, 100, Defs.CurrencyAddSourceType.HangupReward);
        Dialog dialog = Open("HangUpDialog");
        studio.Snap("HangUpDialogLocked");

        // The locked state is already snapped, so the dialog goes before the three slots are
        // unlocked.
        dialog.DisappearImmediately();
        for (int slot = 0; slot < 3; slot++)
            helper.UnlockHangUpTaskByIndex(slot);
        Open("HangUpStartDialog", ("taskId", helper.TaskOf(1).ID), ("index", 1));
        studio.Snap("HangUpStartDialog");

        player.Click("StartButton");
        // Slot 1 was started by the button and slot 0 starts here, which leaves slot 2 unlocked
        // but idle in the last shot.
        helper.StartToHangUp(0);
        player.Wait(1);
        player.Skip(TimeSpan.FromMinutes(12));
        Open("HangUpDialog");
        studio.Snap("HangUpDialog");

        Dialog Open(string name, params (string, object?)[] arguments)
        {
            Dialog opened = ViewManager.Instance.ShowDialog(name, JsonArgs.Of(arguments));
            player.Wait(2);
            return opened;
        }
    }
}
