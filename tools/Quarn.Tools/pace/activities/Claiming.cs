/*
 * Collects the altar's reward, then each finished daily task, then the claimable entries of the
 * book, once a minute at most. Each step checks the game's state before it opens anything, so a
 * run with nothing to claim presses no button.
 */
using static Defs;

namespace Quarn.Tools;

/// <summary>Takes what is waiting at the altar, in the daily tasks and in the book.</summary>
internal sealed class Claiming(Hands hands) : Activity(hands)
{
    protected override double RestSeconds => 60;

    private static GoodsMapHelper Book => GoodsMapHelper.Instance;

    protected override void Do(Wishes wishes)
    {
        ClaimAltar();
        for (int group = 0; group < (int)TaskGroup.TotalNum; group++)
            ClaimTask(group);
        ClaimBook();
    }

    private void ClaimAltar()
    {
        // A receive time of 0 means that the reward can be taken now; the tap also waits for room
        // on the board.
        if (EntranceHelper.Instance.GetEntrance(EntranceType.HangUp) is { } altar && Board.Room > 0
            && HangUpAltarHelper.Instance.GetHangupCanReceiveRewardTime() == 0)
            Hands.Tap(altar);
    }

    private void ClaimTask(int group)
    {
        if (DailyTaskHelper.Instance.TaskOf(group) is not { CanReceive: true }
            || !Hands.Press(UIHelper.Instance._dailyTaskMainUI.Node, $"TaskButton{group}"))
            return;
        Hands.Press(Hands.Dialog<DailyTaskDialog>()?.Node, "ClaimButton");
        Hands.ReturnToMap();
    }

    private void ClaimBook()
    {
        if (Book.Claimable.Count == 0 || !Hands.Press(UIHelper.Instance.Widget<BookMainUI>().Node, "BookButton"))
            return;
        // The count is taken anew in each round. If the shown page has no entry that can be
        // pressed, the jump button is tried once and the page is searched again.
        while (Hands.Dialog<GoodsMapDialog>() is { } book && Book.Claimable.Count is > 0 and int waiting)
        {
            if (!ClaimShownEntry(book) && !(Hands.Press(book.Node, "JumpButton") && ClaimShownEntry(book)))
                return;
            // A press that did not lower the count would be repeated forever, so the loop ends
            // here.
            if (Book.Claimable.Count == waiting)
                return;
        }
    }

    private bool ClaimShownEntry(GoodsMapDialog book) => book.Node.GetAllInDescendants<GoodsMapCellDefaultDetailItem>()
        .Where(static entry => entry.GetGoodsLockState() == GoodsLockState.BeLock).ToList()
        .Exists(entry => Hands.Press(entry.Node));
}
