/// <summary>The hints over roles: an awakening to speed up, and the state of a role's work. The HUD owns them.</summary>
public sealed class RoleHints
{
    public HintTable<OwnAwakenRoleSpeedUpHint> _ownAwakenRoleSpeedUpHints { get; } = new();

    public HintTable<OwnRoleUnworkHint> _curOwnRoleUnworkHints { get; } = new();

    public HintTable<OwnRoleWorkingHint> _curOwnRoleWorkingHints { get; } = new();

    public HintTable<OwnRoleWorkOverHint> _curOwnRoleWorkOverHints { get; } = new();

    private static bool OnOwnMap => UIHelper.OnOwnMap;

    private static bool OnEventMap => UIHelper.OnEventMap;

    private static bool OnOwnOrEventMap => UIHelper.OnOwnOrEventMap;

    public OwnAwakenRoleSpeedUpHint? ShowAwakenRoleSpeedUpHint(Cell cell) =>
        OnOwnOrEventMap && cell.IsAlive() && cell._curRoleAwakenCDTimeInterval > 0 ? _ownAwakenRoleSpeedUpHints.Show(cell) : null;

    public void TurnUnworkHintsAfresh()
    {
        foreach (OwnRoleUnworkHint hint in _curOwnRoleUnworkHints.Shown)
            hint.TurnAfresh();
    }

    public void HideAwakenRoleSpeedUpHint(Cell cell)
    {
        _ownAwakenRoleSpeedUpHints.Hide(cell._instanceID);
        cell._ownAwakenRoleSpeedUpHint = null;
    }

    public MapHint? ShowRoleWorkHint(Cell role, Defs.RoleWorkForm workForm)
    {
        bool shows = OnEventMap || (OnOwnMap && !MapHelper.Instance._blockEditMode);
        if (!shows || !role.IsAlive() || role._data.IsRole != 1)
            return null;
        return workForm switch
        {
            Defs.RoleWorkForm.Unwork => _curOwnRoleUnworkHints.Show(role),
            Defs.RoleWorkForm.Working => _curOwnRoleWorkingHints.Show(role),
            Defs.RoleWorkForm.WorkOver => _curOwnRoleWorkOverHints.Show(role),
            _ => null,
        };
    }

    public void HideRoleWorkHint(Cell role, Defs.RoleWorkForm workForm)
    {
        switch (workForm)
        {
            case Defs.RoleWorkForm.Unwork:
                _curOwnRoleUnworkHints.Hide(role._instanceID);
                role._ownRoleUnworkHint = null;
                break;
            case Defs.RoleWorkForm.Working:
                _curOwnRoleWorkingHints.Hide(role._instanceID);
                role._ownRoleWorkingHint = null;
                break;
            case Defs.RoleWorkForm.WorkOver:
                _curOwnRoleWorkOverHints.Hide(role._instanceID);
                role._ownRoleWorkOverHint = null;
                break;
        }
    }
}
