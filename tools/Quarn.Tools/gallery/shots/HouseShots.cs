/*
 * Goes from the house's entrance on the home map into the house and pictures its panels and
 * dialogs one by one. The panels are shown and hidden through ElvesUIHelper, while the dialogs go
 * through Open and Close, which pair up around each picture. The last dialog is left open, as
 * nothing follows it.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

internal static class HouseShots
{
    [Shots]
    private static void House(Studio studio)
    {
        Player player = studio.Launch(new Island().House().Start);
        player.Wait(1);
        // The house is marked open in the save before its entrance is made, so the entrance is
        // built from the open state.
        Player.SavedHouse.ElvesHouseOpenState = true;
        EntranceHelper.Instance.CreateEntranceFrom(Defs.EntranceType.ElvesHouse, isPreset: true);
        player.Wait(1);
        studio.Snap("ElvesHouseEntrance");

        player.EnterHouse();
        player.Wait(2);
        studio.Snap("RoleScene");

        ElvesBuilding first = ElvesHouseBuildHelper.Instance._elvesBuildingsList[0];
        player.Click(first._elvesAreaUpLvMark._signpostHolder.Require("Signpost/Box"));
        player.Wait(1);
        studio.Snap("ElvesAreaUnlockPanel");
        ElvesUIHelper.Instance.HideAreaUnockCondiationPanel();

        ElvesUIHelper.Instance.ShowLongTouchUiPanel(new Vector2(0, 0), null);
        // This wait is much shorter than the others, so the panel is pictured just after it is
        // shown.
        player.Wait(0.1);
        studio.Snap("LongTouchUiPanel");
        ElvesUIHelper.Instance.HideLongTouchUiPanel();

        Open(player, nameof(ElvesBuildingUpLevelDialog), ("buildId", 0));
        studio.Snap(nameof(ElvesBuildingUpLevelDialog));
        Close(player);

        // The reward travels as JSON text holding a list of triples, here
        // [[13,0,30],[2,0,10],[0,137000001,2]], and not as an array like roleIds below.
        Open(player, nameof(ElvesAreaUpLevelResultDialog),
            ("reward", GFuncs.ObjectToJsonString(new[] { new[] { 13, 0, 30 }, new[] { 2, 0, 10 }, new[] { 0, 137000001, 2 } })));
        player.Wait(3);
        studio.Snap(nameof(ElvesAreaUpLevelResultDialog));
        Close(player);

        Open(player, nameof(ElvesBuildingHelpDialog));
        studio.Snap(nameof(ElvesBuildingHelpDialog));
        Close(player);

        Open(player, nameof(ElvesBuildinglockNoticeDialog), ("roleIds", new[] { 706000001, 707000002 }));
        studio.Snap(nameof(ElvesBuildinglockNoticeDialog));
    }

    private static void Open(Player player, string name, params (string, object?)[] arguments)
    {
        ViewManager.Instance.ShowDialog(name, JsonArgs.Of(arguments));
        player.Wait(1.5);
    }

    /// <summary>
    /// Takes down whatever dialogs are on the stage, so callers need not name the one they opened.
    /// ToList finishes the search first, because removing dialogs while the nodes are still being
    /// walked would change what is walked.
    /// </summary>
    private static void Close(Player player)
    {
        foreach (Dialog dialog in Stage.Nodes().Select(static node => node.Get<Dialog>()).OfType<Dialog>().ToList())
            dialog.DisappearImmediately();
        player.Wait(0.5);
    }
}
