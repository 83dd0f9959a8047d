/*
 * Pictures items that carry marks or helps of their own: stones, a box, eggs and others on a home
 * island, and key marks with an item held over one of them.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

internal static class ItemShots
{
    private const int Stone = 144000000;
    private const int FleetingBox = 142000000;
    private const int Egg = 706000000;

    [Shots]
    private static void SpecialItems(Studio studio)
    {
        Player player = studio.Launch(new Island()
            .Items(Stone, (3, 3), (3, 7)).Items(FleetingBox, (7, 7)).Items(Egg, (5, 2)).Items(Egg + 1, (6, 3))
            .Items(TestItems.Tree + 4, (9, 7)).Items(TestItems.House, (7, 4)).Items(TestItems.Cart, (4, 5))
            .Start);
        Cell waking = player.ItemAt(3, 7)!;
        // The second stone gets a waking time one hour ahead. It is written to the save row before
        // ComeBack, since the picture is taken from the reloaded game.
        waking._curRoleAwakenCDTime = Funcs.ServerSeconds + GFuncs.SecondsPerHour;
        waking.UpdateSaveRow();
        player.ComeBack();
        player.WaitUntil(() => player.Sees(Funcs.GetLang("LANG_ROLE_STONE_HELP")));
        player.Wait(1);
        studio.Snap("SpecialItems");
    }

    [Shots]
    private static void KeyMarks(Studio studio)
    {
        Island eventMap = new Island().Items(TestItems.Tree + 2, (3, 5)).Area(0, (9, 1), (10, 5)).Area(1, (9, 6), (10, 10));
        Island home = new Island().EventMap(eventMap).KeyMark(0, TestItems.Tree + 2, (6, 5)).KeyMark(1, TestItems.House, (6, 8));
        Player player = studio.Launch(home.Start);
        player.GoToEventMap();
        player.Press((3, 5));
        // The item is carried from (3, 5) to the key mark at (6, 5), which asks for the same item,
        // and is not released, so the picture shows it held there.
        player.MoveTo((6, 5));
        player.Wait(3);
        studio.Snap("KeyMarks");
    }
}
