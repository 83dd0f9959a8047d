/*
 * Taps one idle bubble a run, taken only from the floating ones or only from the others, as the
 * constructor says. The bubble is given up after its tap, whatever came of it, so that it does not
 * hold up the rest.
 */
namespace Quarn.Tools;

/// <summary>Breaks bubbles while there is room for what they hold. Clones cost diamonds, and are left to run out.</summary>
internal sealed class Popping(Hands hands, bool floating) : Activity(hands)
{
    protected override void Do(Wishes wishes)
    {
        Bubble? bubble = BubbleHelper.Instance._bubbles
            .Find(bubble => bubble.IsFloating == floating && Hands.CanTry(bubble) && IsWorthIt(bubble, wishes));
        if (bubble == null)
            return;
        Hands.Tap(bubble);
        Hands.GiveUp(bubble);
    }

    private static bool IsWorthIt(Bubble bubble, Wishes wishes)
    {
        if (bubble.IsClone || Board.Room <= 0 || !bubble.IsCurActionState(Defs.BubbleActionState.Idle))
            return false;
        if (bubble.IsFloating)
            return !Board.IsCrowded && IsOverLand(bubble);
        // One item that fits is enough. On a crowded island that same item must also be pressing
        // for the areas.
        return bubble._cellIDs.Any(id =>
            (!Board.IsCrowded || wishes.WorthToAreas(id) >= Visit.Pressing) && Board.PlacesFor(Board.Row(id)!).Any());
    }

    private static bool IsOverLand(Bubble bubble) =>
        BlockHelper.Instance.IsPosIndexBlockExist(MapHelper.Instance.GetPosIndexByPosition(bubble.Node.Position));
}
