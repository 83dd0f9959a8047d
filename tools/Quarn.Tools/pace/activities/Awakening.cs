/*
 * Taps the first sleeping stone whose whole price is held, then presses the awaken button in the
 * dialog that opens; a run wakes at most one stone, and the rest follows even if none was found.
 */
namespace Quarn.Tools;

/// <summary>Wakes the stones whose price is at hand.</summary>
internal sealed class Awakening(Hands hands) : Activity(hands)
{
    protected override double RestSeconds => 15;

    public static bool IsAsleep(Cell item) => item is { _data.IsRoleStone: true, _curRoleAwakenCDTime: 0 };

    protected override void Do(Wishes wishes)
    {
        if (Hands.Items.FirstOrDefault(static item => IsAsleep(item) && CanPay(item)) is { } stone && Hands.Tap(stone))
            Hands.Press(Hands.Dialog<AwakenRoleDialog>()?.Node, "AwakenButton");
    }

    private static bool CanPay(Cell stone) =>
        stone._data.GoodsForAwakenRole.Select(AwakeningCost.Of).All(cost => cost.Held(stone) >= cost.Count);
}
