/*
 * Starts one gather a run, if there is room for its worth and power left after the gathers under
 * way. Undiscovered yields come first, then the worth for each point of power, then the level.
 */
using static Defs;

namespace Quarn.Tools;

/// <summary>Spends the gathering power, on what helps the aims most.</summary>
internal sealed class Gathering(Hands hands, double leastWorth) : Activity(hands)
{
    protected override void Do(Wishes wishes)
    {
        if (!Board.HasRoomFor(leastWorth))
            return;

        // A gather is paid for when it ends.
        int power = Board.Amount(CurrencyType.GatherPower)
            - CellHelper.Instance.GetAllUnAutoGatheringCells().Sum(static item => item._data.GatherPower);
        // Worth 6 for 3 power scores 2 and beats worth 5 for 5 power, which scores 1. A gather
        // without a cost is divided by 1, not 0.
        Cell? best = Hands.Items
            .Where(static item => item.CanOwnGather() && !item.CanOwnBreak())
            .Where(item => item._curGatherCDTimeInterval <= 0 && item._data.GatherPower <= power)
            .Where(item => wishes.WorthOfGather(item._data) >= leastWorth)
            .OrderByDescending(static item => Yields.OfGathering(item._data).Any(Board.IsUndiscovered))
            .ThenByDescending(item => wishes.WorthOfGather(item._data) / Math.Max(1, item._data.GatherPower))
            .ThenByDescending(static item => item._data.Level)
            .FirstOrDefault();
        if (best != null && Hands.Tap(best) && !Hands.Press(UIHelper.Instance._ownGatherTip._gatherButton.Node))
            Hands.GiveUp(best);
    }
}
