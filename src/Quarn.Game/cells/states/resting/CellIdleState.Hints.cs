/*
 * Brings back three kinds of hint over a resting item: for breaking, for gather progress and for a
 * role's work. The state's entry forces the break and gather checks, and its frame step runs all
 * three. A check returns early unless the item is in play, creates its hint on first need, keeps
 * it on the item, then shows and refreshes it. The break and gather checks leave a hint already on
 * show alone unless forced, while the work check refreshes on each frame.
 */
using WorkForm = Defs.RoleWorkForm;

// The small hints over a resting item. Other states hide them; these checks bring them back. They are given the item, so
// that a frame's step need not fetch the state.
public sealed partial class CellIdleState
{
    private static void CheckBreakHintVisible(Cell cell, bool force)
    {
        if (!cell._traits.ShowsBreakHint || !IsInPlayOf(cell))
            return;
        cell._ownBreakHint ??= Hud.ShowBreakHint(cell);
        if (cell._ownBreakHintNode is not { } shown || (shown.Active && !force) || !cell.CanOwnBreak())
            return;
        shown.Active = true;
        cell._ownBreakHint!.RefreshViews();
    }

    private static void CheckGatherProgressHintVisible(Cell cell, bool force)
    {
        // Most items are gathered on no map, and need not look at the map at all.
        CellTraits traits = cell._traits;
        if ((traits.ExploreGatherLimit < 1 && traits.GatherCount < 1) || !IsInPlayOf(cell))
            return;
        MapHelper map = cell._mapOfFrame;
        // Explore maps go by the gather limit, other maps by the gather count and then only if
        // saved. With limit 0 and count 3, an item passes the first test above but gets no hint on
        // an Explore map.
        bool isCounted = map._homeMapType == Defs.HomeMapType.Explore
            ? traits.ExploreGatherLimit >= 1
            : traits.GatherCount >= 1 && map.IsSavedMap;
        if (!isCounted)
            return;
        cell._ownGatherProgressHint ??= Hud.ShowGatherProgressHint(cell);
        if (cell._ownGatherProgressHint is not { } hint || (hint.Node.Active && !force) || !cell.CanOwnGather())
            return;
        hint.Node.Active = true;
        hint.RefreshUIInfo();
    }

    private static void CheckWorkHintVisible(Cell cell)
    {
        WorkForm form = cell._ownRoleWorkForm;
        if (!cell.IsRole || !IsInPlayOf(cell) || form == WorkForm.None)
            return;
        // Read before SetShown below, which would make the hint active and so hide the fact that
        // it has just come up.
        bool wasResting = cell._ownRoleUnworkHint is { Node.Active: true };
        if (form == WorkForm.Unwork)
            cell._ownRoleUnworkHint ??= Hud.ShowRoleWorkHint(cell, form) as OwnRoleUnworkHint;
        else if (form == WorkForm.Working)
            cell._ownRoleWorkingHint ??= Hud.ShowRoleWorkHint(cell, form) as OwnRoleWorkingHint;
        else
            cell._ownRoleWorkOverHint ??= Hud.ShowRoleWorkHint(cell, form) as OwnRoleWorkOverHint;
        SetShown(cell._ownRoleUnworkHint, form == WorkForm.Unwork);
        SetShown(cell._ownRoleWorkingHint, form == WorkForm.Working);
        SetShown(cell._ownRoleWorkOverHint, form == WorkForm.WorkOver);
        RefreshWorkHint(cell, wasResting);
    }

    private static void RefreshWorkHint(Cell cell, bool wasResting)
    {
        switch (cell._ownRoleWorkForm)
        {
            case WorkForm.Unwork:
                // Icons are refreshed once, as the hint comes on show; the views follow every
                // frame.
                if (!wasResting)
                    cell._ownRoleUnworkHint?.RefreshIcons();
                cell._ownRoleUnworkHint?.RefreshViews();
                break;
            case WorkForm.Working:
                cell._ownRoleWorkingHint?.RefreshViews();
                break;
            default:
                cell._ownRoleWorkOverHint?.RefreshViews();
                break;
        }
    }
}
