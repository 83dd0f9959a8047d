/// <summary>Shows a role's finished good. A tap claims it.</summary>
public sealed class OwnRoleWorkOverHint : RoleWorkHint
{
    public override void RefreshViews()
    {
        ShowGoodInWork();
        base.RefreshViews();
    }

    public override void OnClikced()
    {
        if (!_role.IsAlive() || _role.IsBeingUsedUp || _role._ownRoleWorkForm != Defs.RoleWorkForm.WorkOver)
            return;
        CellHelper cells = CellHelper.Instance;
        cells.OnCellUnselected(null, true);
        cells._cellSelected = _role;
        _role.OnSelected(null);
        if (!BlockHelper.Instance.HasLandToSpare)
        {
            BlockHelper.ShowNoRoomWords();
            return;
        }

        cells.OnCellUnselected(null, false);
        RoleHelper.Instance.RoleGetWorkOutputs(_role._data.ID, RoleHelper.ClaimedOnMap);
    }

    [Template(Folder + nameof(OwnRoleWorkOverHint))]
    private static Node Create() => new OwnRoleWorkOverHint().Layout(
        Ui.Icon("Done", Tone.Green.Sprite("round"), 40).CenteredAt(Anchor.BottomRight, -4, 16)
            .Holding(Ui.Icon("Check", "ui/check", 24).At(0, 2)));
}
