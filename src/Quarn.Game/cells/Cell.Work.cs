using Form = Defs.RoleWorkForm;

// A role's work is a class of its own, which only roles hold; the form and the counters stay with the role.
public sealed partial class Cell
{
    private RoleWork? _work
    {
        get => _frame.Work;
        set
        {
            Stir();
            _frame.Work = value;
        }
    }

    public Form _ownRoleWorkForm { get => _frame.RoleWorkForm; set => _frame.RoleWorkForm = value; }

    public void SetOwnRoleWorkForm(Form form) => _work?.SetOwnRoleWorkForm(form);

    /// <summary>Starts the work timer if it is not running, and brings it up to date.</summary>
    public void RefreshOwnRoleWorkInfos() => _work?.RefreshOwnRoleWorkInfos();

    public void OwnWorkCDTimeOnCurLevelProc() => _work?.OwnWorkCDTimeOnCurLevelProc();

    /// <summary>Hands over the good of a finished work, which also speeds up the free blocks of the factory.</summary>
    public void OnOwnRoleGetWorkOutputsOnWorkOver(int getWay) => _work?.OnOwnRoleGetWorkOutputsOnWorkOver(getWay);

    private void LoadWorkForm() => _work?.LoadWorkForm();
}
