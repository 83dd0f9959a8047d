/*
 * Plays exploration through in one launch and saves a named picture at each stop: the home button,
 * the entrance dialog, the visit, the bag, the gifts and the gathered goods. Explore runs top to
 * bottom, and each click counts on the screen that the step before it left open, so moving a step
 * means moving the clicks that lead to it. State that play would build up slowly, such as power,
 * the open flag and the bag, is written straight into the helper singletons. NamelessVisit
 * launches afresh and takes a shorter way to the same HUD.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>Exploration: the home button, the entrance dialog, the explore map's HUD, the bag and the extra gift.</summary>
internal static class ExploreShots
{
    private const int Bush = 807000002;
    private const int Pot = 150000000;
    private const int Tree = 806000002;
    private const int Cottage = 131000002;
    /// <summary>
    /// The rows given to these three cells differ in the item they offer and in the last number of
    /// ExploreGatherExtraGoods: 0 goes with the Free picture, 1 with Video and 2 with Paid.
    /// </summary>
    private const int FreeGift = 807000001;
    private const int VideoGift = 806000001;
    private const int PaidGift = 150000001;

    [Shots]
    private static void Explore(Studio studio)
    {
        Player player = studio.Launch(new Island()
            .Row<TableCellData>(Bush, $"{{ ExploreGatherOutputID: {Bush}, ExploreGatherUpperLimitNum: 2, ExploreGatherGetNum: 1 }}")
            .Row<TableCellData>(FreeGift, $"{{ ExploreGatherExtraGoods: [20, 0, {Pot}, 0] }}")
            .Row<TableCellData>(VideoGift, $"{{ ExploreGatherExtraGoods: [20, 0, {Tree}, 1] }}")
            .Row<TableCellData>(PaidGift, $"{{ ExploreGatherExtraGoods: [20, 0, {Cottage}, 2] }}")
            .Items(Bush, (5, 5)).Items(Pot, (3, 3)).Items(Tree, (7, 4)).Items(Cottage, (3, 6))
            .Start);
        // The flag goes into the save data before the map is entered, because the script clicks
        // the explore button there without having played up to it.
        ExploreOnlineHelper.Instance._saveExploreData._exploreOpen = true;
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.ExplorePower, 35);
        player.GoToMap();
        player.Wait(1.5);
        studio.Snap(nameof(ExploreMainUI));

        player.Click("ExploreMainUI/ExploreButton");
        player.Wait(1);
        studio.Snap(nameof(ExploreOnlineEntranceDialog));
        player.Click("HelpInfoButton");
        player.Wait(0.5);
        studio.Snap("ExploreOnlineEntranceDialog-Help");
        player.Click("ScrollTextPanel/OkButton");
        player.Click("StartButton");
        player.Wait(0.4);
        studio.Snap("ExploreOnlineEntranceDialog-Matching");
        // The dialog may already have gone by itself during the wait, so a missing one is passed
        // over.
        ViewManager.Instance.GetDialogByType<ExploreOnlineEntranceDialog>()?.DoCloseDialog(true);

        // The bag has to be filled before BagButton is clicked, or its picture would lack these
        // goods.
        FillBag();

        // A local map's pick names the home that the visit shows.
        ExploreOnlineHelper.Instance._exploreMapID = ExploreOnlineHelper.Instance.RandExploreMapID_Ver2();
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.ExplorePower, 3);
        // The map visited is the player's own saved one, so the items placed at launch stand there
        // too; that is how the bush can be looked up at (5, 5) below.
        player.Visit(Defs.HomeMapType.Explore, player.SavedMap);
        player.Wait(1.5);
        studio.Snap(nameof(ExploreOnlineMainUI));
        // The HUD was pictured with a power of 3. The number is now raised to 30, and the HUD is
        // told so, before the flight is pictured.
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.ExplorePower, 30);
        UIHelper.Instance._exploreOnlineMainUI.DoPowerTextModified();
        UIHelper.Instance._exploreOnlineMainUI.ShowGoodsGatheredToBag(Bush, player.ItemAt(5, 5)!.Node.Position);
        // A short wait catches the goods on their way to the bag; the two seconds after the
        // picture let the flight end before the bag is opened.
        player.Wait(0.3);
        studio.Snap("ExploreOnlineMainUI-Flight");
        player.Wait(2);

        player.Click("BagButton");
        player.Wait(1);
        studio.Snap(nameof(ExploreOnlineBagDialog));
        player.Click("ExploreOnlineBagDialog/CloseButton");
        player.Wait(0.6);

        // The dialog is opened directly for each cell instead of by gathering until a gift turns
        // up. For "Video" it gets cell 806000001, whose row offers the tree, and the picture is
        // named ExploreOnlineExtraGiftDialog-Video.
        foreach ((string way, int cell) in (ReadOnlySpan<(string, int)>)[("Free", FreeGift), ("Video", VideoGift), ("Paid", PaidGift)])
        {
            ViewManager.Instance.ShowDialog(ExploreOnlineHelper.ExtraGiftDialog, JsonArgs.Of(("cellID", cell), ("worldX", 0), ("worldY", 0)));
            player.Wait(1);
            studio.Snap($"ExploreOnlineExtraGiftDialog-{way}");
            player.Click("ExploreOnlineExtraGiftDialog/CloseButton");
            player.Wait(0.6);
        }

        player.Click("NextButton");
        player.Wait(1);
        studio.Snap("ExploreOnlineMainUI-Next");
        // The question is answered with no, so that the script leaves the visit through GoToMap
        // instead.
        player.Click("noButton");
        player.Wait(0.6);

        player.GoToMap();
        player.Wait(2);
        // Coming home may already have opened this dialog, and a second one on top would spoil the
        // picture, so it is shown only if none is found.
        if (ViewManager.Instance.GetDialogByType<ExploreOnlineGatheredDialog>() == null)
            ViewManager.Instance.ShowDialog<ExploreOnlineGatheredDialog>();
        player.Wait(1);
        studio.Snap(nameof(ExploreOnlineGatheredDialog));
    }

    // A shipped island that its row leaves unnamed: the visit shows no name panel.
    [Shots]
    private static void NamelessVisit(Studio studio)
    {
        Player player = studio.Launch(new Island()
            .Row<TableExploreLocalMapData>(1, "{ UnlockedLockerRange: [0, 99], MapIDArray: [1], MapIDNameArray: [] }")
            .Items(Bush, (5, 5)).Items(Tree, (7, 4))
            .Start);
        ExploreOnlineHelper.Instance._saveExploreData._exploreOpen = true;
        ExploreOnlineHelper.Instance._exploreMapID = ExploreOnlineHelper.Instance.RandExploreMapID_Ver2();
        player.Visit(Defs.HomeMapType.Explore, player.SavedMap);
        player.Wait(1.5);
        studio.Snap("ExploreOnlineMainUI-Nameless");
    }

    /// <summary>
    /// Puts five kinds of goods into the bag by the helper's own method. Only the FreeGift entry is
    /// passed as extra, so the bag holds both sorts.
    /// </summary>
    private static void FillBag()
    {
        ExploreOnlineHelper explore = ExploreOnlineHelper.Instance;
        foreach ((int id, int count) in (ReadOnlySpan<(int, int)>)[(Bush, 4), (Pot, 2), (Tree, 1), (Cottage, 3), (FreeGift, 1)])
            explore.AddExploreGatherGoods(0, id, count, isExtra: id == FreeGift);
    }
}
