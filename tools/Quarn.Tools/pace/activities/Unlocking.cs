/*
 * Looks at the panel of the next area once no condition is unmet and presses its unlock button;
 * only a press that succeeds is followed by the five seconds' pause for uncovering.
 */
namespace Quarn.Tools;

/// <summary>Opens the next free area once its conditions are met.</summary>
internal sealed class Unlocking(Hands hands) : Activity(hands)
{
    private const double UncoverSeconds = 5;

    protected override double RestSeconds => 10;

    protected override void Do(Wishes wishes)
    {
        if (Board.NextArea is not { } area || Condition.Unmet(area).Any()
            || UIHelper.Instance._curUnlockConditions.GetValueOrDefault(area.ID) is not { } panel)
            return;
        Hands.LookAt(panel.Node.Position);
        if (Hands.Press(panel._unlockButton.Node))
            Hands.Pause(UncoverSeconds);
    }
}
