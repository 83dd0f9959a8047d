/*
 * Adds two test controls for roles to the developer panel: a switch that sets the free level-up
 * flag in CellHelper, and a field that grants experience. Lines hands the panel the builders,
 * which also fill the control fields, so the handlers work only after their lines have been built.
 */
using static Defs;
using static DeveloperControls;

/// <summary>The developer panel's lines of the roles: free level-ups and experience.</summary>
public sealed class RoleDeveloperSection(GMToolMainUI panel) : DeveloperSection(panel)
{
    private Toggle _unconditionalRoleLevelUpTurnOnCheckbox = null!;
    private Toggle _unconditionalRoleLevelUpTurnOffCheckbox = null!;
    private TextInput _roleExpAddInputFiled = null!;

    public override DeveloperLines[] Lines =>
    [
        new(DeveloperTab.State, DeveloperColumn.Left, 3, RoleLevelUpLines),
        new(DeveloperTab.State, DeveloperColumn.Right, 2, RoleExpLines),
    ];

    /// <summary>
    /// Both toggles share one handler, which reads their state instead of being told which was
    /// pressed.
    /// </summary>
    private RectNode[] RoleLevelUpLines() =>
    [
        Line("RoleLevelUpLine", "Free level-up",
            OnOff("UnconditionalRoleLevelUp", isOn => Chosen(isOn, OnUnconditionalRoleLevelUpSwitchToggleSelected),
                isOn => Chosen(isOn, OnUnconditionalRoleLevelUpSwitchToggleSelected),
                out _unconditionalRoleLevelUpTurnOnCheckbox, out _unconditionalRoleLevelUpTurnOffCheckbox)),
    ];

    private RectNode[] RoleExpLines() =>
    [
        Line("RoleExpLine", "Role exp",
            Number("RoleExpAddInputFiled").Bind(out _roleExpAddInputFiled),
            Button("RoleExpAddButton", "Add", OnRoleExpAddButtonClicked)),
    ];

    public void OnUnconditionalRoleLevelUpSwitchToggleSelected()
    {
        // If neither toggle is on, the flag keeps its value.
        if (_unconditionalRoleLevelUpTurnOnCheckbox.IsOn)
            CellHelper.Instance._unconditionalRoleLevelUpGM = true;
        else if (_unconditionalRoleLevelUpTurnOffCheckbox.IsOn)
            CellHelper.Instance._unconditionalRoleLevelUpGM = false;
    }

    /// <summary>
    /// Experience for the role shown in the orders dialog; a level reached replaces it on the map. Without that dialog and an
    /// idle role of its id, nothing happens.
    /// </summary>
    public void OnRoleExpAddButtonClicked()
    {
        if (!IsOnHomeMap())
            return;
        if (ViewManager.Instance.GetDialogByType<GoodsOrderDialog>() is not { _detailRoleID: not -1 } orders
            || RoleHelper.Instance.GetActivedRoleByID(orders._detailRoleID, mustBeIdleState: true) is not { IsRole: true } role)
            return;

        // Input that yields no number ends the action before anything changes.
        if (Strict(_roleExpAddInputFiled) is not { } exp)
            return;
        // Surplus carries over, perhaps through several levels: with 80 of 100 held, adding 50
        // fills the level and passes 30 to the next. Only the stored experience changes here, not
        // the map.
        RoleHelper.Instance.AddRoleExp(role._data.ID, exp, out int idAfter);
        // Shown before the level-up, which takes this role off the map.
        CellState.ShowRisingLabel(ElementType.RoleExp, role, exp);
        if (idAfter != role._data.ID)
            RoleHelper.Instance.AnnounceLevelUp(role, idAfter);
    }
}
