// The frame under a member of a merge group.
public sealed partial class Cell
{
    public CellSelectedBase? ShowMergeFrame() =>
        _appendMergeCellSelectedBase ??= UIHelper.Instance.ShowAppendMergeCellSelectedBase(this);

    public void HideMergeFrame()
    {
        if (_appendMergeCellSelectedBase.IsAlive())
            UIHelper.Instance.HideAppendMergeCellSelectedBase(_appendMergeCellSelectedBase);
        _appendMergeCellSelectedBase = null;
    }
}
