/// <summary>The roles' hints over the map; the HUD owns them and answers for them under its names.</summary>
public static class RoleHintsOnHud
{
    extension(UIHelper hud)
    {
        public HintTable<OwnAwakenRoleSpeedUpHint> _ownAwakenRoleSpeedUpHints =>
            hud._roleHints._ownAwakenRoleSpeedUpHints;

        public HintTable<OwnRoleUnworkHint> _curOwnRoleUnworkHints => hud._roleHints._curOwnRoleUnworkHints;

        public HintTable<OwnRoleWorkingHint> _curOwnRoleWorkingHints => hud._roleHints._curOwnRoleWorkingHints;

        public HintTable<OwnRoleWorkOverHint> _curOwnRoleWorkOverHints => hud._roleHints._curOwnRoleWorkOverHints;

        public OwnAwakenRoleSpeedUpHint? ShowAwakenRoleSpeedUpHint(Cell cell) =>
            hud._roleHints.ShowAwakenRoleSpeedUpHint(cell);

        public void HideAwakenRoleSpeedUpHint(Cell cell) => hud._roleHints.HideAwakenRoleSpeedUpHint(cell);

        public MapHint? ShowRoleWorkHint(Cell role, Defs.RoleWorkForm workForm) =>
            hud._roleHints.ShowRoleWorkHint(role, workForm);

        public void HideRoleWorkHint(Cell role, Defs.RoleWorkForm workForm) =>
            hud._roleHints.HideRoleWorkHint(role, workForm);
    }
}
