using QuarnFramework;

namespace Quarn.Tools;

// The seasonal event: its entry on the HUD, its map, its shop and its tasks. The server runs it on its own turns, which the
// player's clock, the same at every start, makes the same in every run of a seed.
internal sealed partial class SoakRun
{
    /// <summary>In the names of the event's screens and of the HUD's parts that lead to them.</summary>
    private const string EventMark = "TimeActivity";

    /// <summary>Presses a control of the event's own, where one is in reach; else any control.</summary>
    private void PlayEvent()
    {
        if (PickControl<IClickHandler>(static node => IsOfEvent(node)) is var (name, point))
            Tap(name, point);
        else
            PressControl();
    }

    private static bool IsOfEvent(Node node)
    {
        for (Node? each = node; each != null; each = each.Parent)
        {
            if (each.Name.Contains(EventMark, StringComparison.Ordinal))
                return true;
        }

        return false;
    }
}
