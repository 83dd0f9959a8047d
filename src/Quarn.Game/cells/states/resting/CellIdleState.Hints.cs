using WorkForm = Defs.RoleWorkForm;

// The small hints over a resting item. Other states hide them; these checks bring them back.
public sealed partial class CellIdleState
{
    public void CheckBreakHintVisible(bool force)
    {
        if (!Master._traits.ShowsBreakHint || !IsInPlay)
            return;
        Master._ownBreakHint ??= Hud.ShowBreakHint(Master);
        if (Master._ownBreakHintNode is not { } shown || (shown.Active && !force) || !Master.CanOwnBreak())
            return;
        shown.Active = true;
        Master._ownBreakHint!.RefreshViews();
    }

    public void CheckGatherProgressHintVisible(bool force)
    {
        bool isCounted = Map._homeMapType == Defs.HomeMapType.Explore
            ? Master._traits.ExploreGatherLimit >= 1
            : Master._traits.GatherCount >= 1 && Map.IsSavedMap;
        if (!isCounted || !IsInPlay)
            return;
        Master._ownGatherProgressHint ??= Hud.ShowGatherProgressHint(Master);
        if (Master._ownGatherProgressHint is not { } hint || (hint.Node.Active && !force) || !Master.CanOwnGather())
            return;
        hint.Node.Active = true;
        hint.RefreshUIInfo();
    }

    public void CheckWorkHintVisible()
    {
        WorkForm form = Master._ownRoleWorkForm;
        if (!Master.IsRole || !IsInPlay || form == WorkForm.None)
            return;
        bool wasResting = Master._ownRoleUnworkHint is { Node.Active: true };
        if (form == WorkForm.Unwork)
            Master._ownRoleUnworkHint ??= Hud.ShowRoleWorkHint(Master, form) as OwnRoleUnworkHint;
        else if (form == WorkForm.Working)
            Master._ownRoleWorkingHint ??= Hud.ShowRoleWorkHint(Master, form) as OwnRoleWorkingHint;
        else
            Master._ownRoleWorkOverHint ??= Hud.ShowRoleWorkHint(Master, form) as OwnRoleWorkOverHint;
        SetShown(Master._ownRoleUnworkHint, form == WorkForm.Unwork);
        SetShown(Master._ownRoleWorkingHint, form == WorkForm.Working);
        SetShown(Master._ownRoleWorkOverHint, form == WorkForm.WorkOver);
        RefreshWorkHint(wasResting);
    }

    private void RefreshWorkHint(bool wasResting)
    {
        switch (Master._ownRoleWorkForm)
        {
            case WorkForm.Unwork:
                if (!wasResting)
                    Master._ownRoleUnworkHint?.RefreshIcons();
                Master._ownRoleUnworkHint?.RefreshViews();
                break;
            case WorkForm.Working:
                Master._ownRoleWorkingHint?.RefreshViews();
                break;
            default:
                Master._ownRoleWorkOverHint?.RefreshViews();
                break;
        }
    }
}
