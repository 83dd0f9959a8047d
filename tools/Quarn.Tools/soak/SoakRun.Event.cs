using QuarnFramework;

namespace Quarn.Tools;

// The seasonal event: its entry on the HUD, its map, its shop and its tasks. The server runs it on its own turns, which the
// player's clock, the same at every start, makes the same in every run of a seed.
internal sealed partial class SoakRun
{
    /// <summary>In the names of the event's screens and of the HUD's parts that lead to them.</summary>
    private const string EventMark = "TimeActivity";

    private const double OpeningShare = 0.6;

    /// <summary>
    /// Opens an area of the event's map now and then, which opens its shop in turn; else presses a control of the event's
    /// own, where one is in reach, or any control.
    /// </summary>
    private void PlayEvent()
    {
        if (Chance(OpeningShare) && OpenEventArea())
            return;
        if (PickControl<IClickHandler>(static node => Map.IsEventMap || IsOfEvent(node)) is var (name, point))
            Tap(name, point);
        else
            PressControl();
    }

    /// <summary>On the event's map, carries a key's like item onto the key, or is given one first, as a reward would.</summary>
    private bool OpenEventArea()
    {
        if (!IsFreePlay || !Map.IsEventMap || Player.IsPressing
            || Cells._keyUnlockCells.FindAll(static key => IsOpen(key._curPosIndex) && key._lockerIDOfKeyUnlock >= 0)
                is not [_, ..] keys)
            return false;

        Cell key = OneOf(keys);
        LookAt(key._curPosIndex, frames: 30);
        if (LikeInView(key) == null)
        {
            Note($"receive item {key._data.ID} for the key on {key._curPosIndex}");
            Cells.CreateCellFrom(Defs.CellCreateFrom.Reward, key._data.ID, key._curPosIndex);
            Player.Wait(1);
        }

        if (LikeInView(key) is { } like && IsFreePlay)
        {
            Drag($"item {like._data.ID} on {like._curPosIndex} onto its key", PointOf(like._curPosIndex),
                PointOf(key._curPosIndex));
        }

        return true;
    }

    private static Cell? LikeInView(Cell key) =>
        ItemsInView().Find(cell => cell._data.ID == key._data.ID && cell.IsCurActionState(Defs.CellActionState.Idle));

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
