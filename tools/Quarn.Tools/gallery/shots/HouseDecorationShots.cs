/*
 * Pictures the tips over the house's decorations as they go from broken to working, and then the
 * skins they can wear. Decorations follows two figures of the first building: slot 1 for the
 * repair tips, slot 0 for the reward tip, the working hint and the skin list. Tips are hidden and
 * dialogs removed between steps, since one left open would cover the next target or picture.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>The decorations' tips and skins; the tree and the ranking have their own shots.</summary>
internal static class HouseDecorationShots
{
    /// <summary>
    /// The figure is looked up anew at each use, and only in the first building. The slot must hold
    /// a figure, as the callers use the result without a check.
    /// </summary>
    private static ElvesDecoration Figure(int slot) => ElvesHouseBuildHelper.Instance._elvesBuildingsList[0].FigureAt(slot)!;

    [Shots]
    private static void Decorations(Studio studio)
    {
        Player player = studio.Launch(new Island().House().Start);
        player.EnterHouse();
        player.Wait(3);
        studio.Snap("ElvesHouseDecorations");

        ShowRepairTip(player, 1);
        studio.Snap(nameof(OwnDecorationRepaireTips));
        // The coins come after the first picture and before the click on the repair button, so
        // that the repair can be paid for.
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.Coin, 1000);
        player.Click("RepaireButton");
        player.Wait(0.5);
        // The tip is opened a second time because the repair has now begun, and the same tip shows
        // it running.
        ShowRepairTip(player, 1);
        studio.Snap(nameof(OwnDecorationRepaireTips) + "Running");
        ElvesUIHelper.Instance.HideOtherDescPanelTips();

        player.Click(Target.World(DecorationFigures.BodyOf(Figure(0))));
        player.Click("RepaireButton");
        player.Wait(2);
        player.Click(Target.World(DecorationFigures.BodyOf(Figure(0))));
        player.Wait(0.5);
        studio.Snap(nameof(OwnDecorationShowRewardTips));
        ElvesUIHelper.Instance.HideOtherDescPanelTips();

        // Six minutes are skipped on the clock instead of waited for, to bring the figure to the
        // state that the hint shows.
        player.Skip(TimeSpan.FromMinutes(6));
        player.Wait(0.5);
        studio.Snap(nameof(ElvesWorkingHint));

        // A press held for 0.6 seconds, unlike the clicks above, brings up the skin list.
        player.Hold(Target.World(DecorationFigures.BodyOf(Figure(0))), 0.6);
        player.Wait(1);
        studio.Snap(nameof(OwnDecorationSkinListTips));
        player.Click(ElvesUIHelper.Instance._ownDecorationSkinListTips!.Node.Require("ListPanel/Skins/Skin1"));
        player.Wait(1.5);
        studio.Snap(nameof(ElvesDecorationSkinUnlockDialog));
        ViewManager.Instance.GetDialogByType<ElvesDecorationSkinUnlockDialog>()!.DisappearImmediately();

        Unlock(player, studio, 6, 1, "Items");
        Unlock(player, studio, 4, 2, "Level");
    }

    // The bench stands behind the signpost, so its tip is opened as its tap would open it.
    private static void ShowRepairTip(Player player, int slot)
    {
        ElvesDecoration figure = Figure(slot);
        ElvesUIHelper.Instance.ShowOwnDecorationRepaireTipInfo(
            0, figure._tableElvesDecorationData, figure._ownTipsNode!.Position, figure);
        player.Wait(0.5);
    }

    /// <summary>
    /// Opens the unlock dialog without going through the skin list, for a decoration and skin
    /// picked by the caller. The name only ends the picture's file name: "Level" gives
    /// ElvesDecorationSkinUnlockDialogLevel. The argument keys must keep their spelling,
    /// isFullCondiation included, since they are passed as plain strings.
    /// </summary>
    private static void Unlock(Player player, Studio studio, int decoration, int skin, string name)
    {
        ViewManager.Instance.ShowDialog(ElvesDecorationSkinUnlockDialog.Name, JsonArgs.Of(
            ("buildId", 0), ("decorationId", decoration), ("index", skin), ("isActive", true), ("isFullCondiation", false)));
        player.Wait(1.5);
        studio.Snap(nameof(ElvesDecorationSkinUnlockDialog) + name);
        ViewManager.Instance.GetDialogByType<ElvesDecorationSkinUnlockDialog>()!.DisappearImmediately();
        player.Wait(0.5);
    }
}
