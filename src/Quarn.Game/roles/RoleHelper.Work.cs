using Form = Defs.RoleWorkForm;

// A role makes one good at a time. The good is not stored in the role: it is the order that names the role's id.
public sealed partial class RoleHelper
{
    /// <summary>The ways of claiming a good, as analytics number them.</summary>
    public const int ClaimedInDialog = 1, ClaimedOnMap = 2;

    private const double WorkIsOver = -1;
    private const string NoSuchRole = "没有找到指定的角色！";

    /// <summary>The order must have been recorded: it gives the work time.</summary>
    public bool RoleStartWork(int roleID)
    {
        Cell role = RequireRole(roleID, Form.Unwork, NoSuchRole);
        role.SetOwnRoleWorkForm(Form.Working);
        SendWorkForm(roleID, Form.Working);
        Cells.OnCellUnselected(null, false);

        // A role that is being pushed aside writes its row when it lands.
        role.UpdateSaveRow();
        return true;
    }

    /// <summary>The caller has charged the price.</summary>
    public bool RoleWorkSpeedUp(int roleID)
    {
        Cell role = RequireRole(roleID, Form.Working, "地图上没有找到指定的角色！");
        role._curWorkCDTimeOnCurLevel = Funcs.ServerTime - 1;
        role.OwnWorkCDTimeOnCurLevelProc();
        return true;
    }

    /// <summary>Drops the good, pays the experience, and levels the role up if that is enough.</summary>
    public bool RoleGetWorkOutputs(int roleID, int getWay)
    {
        Cell role = RequireRole(roleID, Form.WorkOver, NoSuchRole);
        SaveManager.Instance.AsOneSave(() => Claim(role, getWay));
        return true;
    }

    /// <summary>False if there is no such role. True with a null <paramref name="role"/> if it waits in a bubble.</summary>
    public bool QueryRoleWorkAndStatusInfo(
        int roleID, out Form roleWorkForm, out Cell? role, out double workCDTimeIntervalInBubble)
    {
        role = FindRole(roleID);
        roleWorkForm = role?._ownRoleWorkForm ?? Form.None;
        workCDTimeIntervalInBubble = 0;
        if (IsBusy(roleWorkForm) || WorkLeftInBubble(roleID) is not { } left || (role != null && !IsBusy(FormOf(left))))
            return role != null;

        (role, roleWorkForm, workCDTimeIntervalInBubble) = (null, FormOf(left), left);
        return true;
    }

    private static bool HasOrder(int roleID) => GoodsOrderHelper.Instance.GetGoodIDByWorkRoleID(roleID) != -1;

    private static bool IsBusy(Form form) => form is Form.Working or Form.WorkOver;

    private static Form FormOf(double workLeft) => workLeft switch
    {
        > 0 => Form.Working,
        0 => Form.Unwork,
        WorkIsOver => Form.WorkOver,
        _ => Form.None,
    };

    private static void SendWorkForm(int roleID, Form form) =>
        Defs.CustomEventType.OrderStateModifyEvent.Dispatch(JsonArgs.Of(("roleID", roleID), ("roleWorkForm", form)));

    /// <summary>Of twins, the busy one answers. Null if no bubble holds the role.</summary>
    private static double? WorkLeftInBubble(int roleID)
    {
        double? first = null;
        foreach (Bubble bubble in BubbleHelper.Instance._bubbles)
        {
            for (int i = 0; i < bubble._cellIDs.Count; i++)
            {
                if (bubble._cellIDs[i] != roleID)
                    continue;
                double left = bubble._roleWorkCDTimeIntervalsOnCurLevels[i];
                if (IsBusy(FormOf(left)))
                    return left;
                first ??= left;
            }
        }

        return first;
    }

    /// <summary>Twins share an id and so an order: the one that is busy with it comes first.</summary>
    private Cell? FindRole(int roleID)
    {
        Cell? first = null;
        foreach (Cell role in _roles)
        {
            if (role._data.ID != roleID || !IsAtHand(role))
                continue;
            if (IsBusy(role._ownRoleWorkForm))
                return role;
            first ??= role;
        }

        return first;
    }

    private Cell RequireRole(int roleID, Form form, string whenMissing)
    {
        Cell role = FindRole(roleID) ?? throw new InvalidOperationException(whenMissing);
        return role._ownRoleWorkForm == form ? role : throw new InvalidOperationException($"指定角色当前不为{form}状态！");
    }

    private void Claim(Cell role, int getWay)
    {
        int roleID = role._data.ID;
        role.SetOwnRoleWorkForm(Form.Unwork);

        // A work without an order has no good. The role is only set free.
        if (!HasOrder(roleID))
            return;

        role.OnOwnRoleGetWorkOutputsOnWorkOver(getWay);
        int exp = GoodsOrderHelper.Instance.GetAddExpByWorkRoleID(roleID);
        AddRoleExp(roleID, exp, out int roleIDAfter);
        CellState.ShowRisingLabel(Defs.ElementType.RoleExp, role, exp);

        // This removes the order, which the steps above have read.
        SendWorkForm(roleID, Form.Unwork);
        if (roleIDAfter != roleID)
            AnnounceLevelUp(role, roleIDAfter);
    }
}
