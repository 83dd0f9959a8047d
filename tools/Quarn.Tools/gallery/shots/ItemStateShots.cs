/*
 * Pictures an item while it is gathered, one selected with nothing to merge with, and one held
 * where it is refused; Alerts then goes through the alert dialogs. The items stand on a small
 * island made for this, and the alerts share the local Show, which opens, pictures and answers
 * each in turn.
 */
using Quarn.Harness;

namespace Quarn.Tools;

/// <summary>The frames and the bar of a busy item, and the alerts.</summary>
internal static class ItemStateShots
{
    private const int Bush = TestItems.Custom;

    [Shots]
    private static void ItemStates(Studio studio)
    {
        Island island = new Island().Grey((9, 7), (10, 10)).Area(0, (1, 9), (4, 10), "{ ProductIndex: 0 }")
            .DefineItem(Bush, "{ GatherCount: 3, GatheringCD: 4 }", "apple-2").Items(Bush, (6, 7), (9, 8), (3, 9))
            .Items(TestItems.House, (3, 3)).Items(TestItems.Cart, (6, 3)).Items(TestItems.Rock, (4, 6));
        Player player = studio.Launch(island.Start);
        player.Click((3, 3));
        // The bush is put into the gathering state directly, so no click or power is needed to
        // start the bar.
        player.ItemAt(6, 7)!.GetActionStateMachine().ToState(Defs.CellActionState.Gathering);
        player.Wait(2);
        studio.Snap("OwnGatheringHint");

        player.Click((4, 6));
        player.Wait(1.2);
        studio.Snap("CellSelectedBase-NoMerge");

        // The cart is pressed and moved but not let go, because the refusal is shown only while it
        // is held.
        player.Press((6, 3));
        player.MoveTo((8, 7));
        player.Wait(0.3);
        studio.Snap("CellSelectedBase-Refused");
    }

    [Shots]
    private static void Alerts(Studio studio)
    {
        Player player = studio.Launch(new Island().Start);
        player.Wait(3);
        string words = Funcs.GetLang("LANG_SAVE_RESTORED");
        // The same words are joined four times to see how the notice lays out a long text.
        Show("AlertDialog-Notice", () => AlertDialog.Notice(string.Join(' ', Enumerable.Repeat(words, 4))));
        Show("AlertDialog", () => AlertDialog.Confirm(Funcs.GetLang("LANG_CELL_DELETE"), null));
        Show("AlertDialog-Offer", () => AlertDialog.Offer(words, Funcs.GetLang("LANG_OK"), null));
        // The callback is empty, so saying yes here deletes nothing through it.
        Show("DelAlertDialog", () => DelAlertDialog.Ask(TestItems.Tree + 2, static () => { }));

        // Each alert is answered with its yes button before the next opens, so every alert shown
        // this way must have a node of that name.
        void Show(string name, Action open)
        {
            open();
            player.Wait(1);
            studio.Snap(name);
            player.Click("yesButton");
            player.Wait(0.5);
        }
    }
}
