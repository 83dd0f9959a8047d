using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>The decorations' tips and skins, the tree's screens and the prosperity ranking.</summary>
internal static class HouseDecorationShots
{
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
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.Coin, 1000);
        player.Click("RepaireButton");
        player.Wait(0.5);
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

        player.Skip(TimeSpan.FromMinutes(6));
        player.Wait(0.5);
        studio.Snap(nameof(ElvesWorkingHint));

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

    [Shots]
    private static void Tree(Studio studio)
    {
        Player player = studio.Launch(new Island().House().Start, static options => options with { Online = true });
        player.Wait(6);
        player.EnterHouse();
        player.Wait(1);
        player.Click(ElvesUIHelper.Instance._elvesBuildTree!.Node);
        player.Wait(2);
        studio.Snap(ElvesHouseTreeHelper.DialogName);
        player.Click("StartButton");
        player.Wait(1);
        studio.Snap(ElvesHouseTreeHelper.DialogName + "Countdown");
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.Diamond, 100);
        player.Click("DiamondButton");
        player.Wait(2);
        studio.Snap(ElvesHouseTreeHelper.DialogName + "Award");
        player.Click("HelpButton");
        player.Wait(0.5);
        studio.Snap(ElvesHouseTreeHelper.DialogName + "Help");
        ViewManager.Instance.GetDialogByType<ElvesHouseTreeDialog>()!.DisappearImmediately();
        player.Wait(0.5);

        var panel = ResManager.Instantiate<ElvesTreeUIPanel>(ElvesTreeUIPanel.TemplatePath, ElvesUIHelper.Instance._uiCanvasRect);
        panel.Init();
        panel.InitOver();
        panel.ShowUIPanel(true);
        player.Wait(2.5);
        studio.Snap(nameof(ElvesTreeUIPanel));
        panel.Node.DestroyNow();

        player.Click("RankButton");
        player.Wait(2);
        studio.Snap(ElvesHouseRankHelper.DialogName);
        player.Click("Tab1/Off");
        player.Wait(1);
        studio.Snap(ElvesHouseRankHelper.DialogName + "All");
    }

    // The bench stands behind the signpost, so its tip is opened as its tap would open it.
    private static void ShowRepairTip(Player player, int slot)
    {
        ElvesDecoration figure = Figure(slot);
        ElvesUIHelper.Instance.ShowOwnDecorationRepaireTipInfo(
            0, figure._tableElvesDecorationData, figure._ownTipsNode!.Position, figure);
        player.Wait(0.5);
    }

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
