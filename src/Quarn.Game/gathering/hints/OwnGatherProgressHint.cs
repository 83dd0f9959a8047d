/// <summary>Shows how many gathers an item has left.</summary>
public sealed class OwnGatherProgressHint : MapHint
{
    private SegmentedBar _bar = null!;

    /// <summary>
    /// The cell's instance ID is part of the name, so each item's bar breathes under a tween of its
    /// own, and Destroy ends that one without stopping the others.
    /// </summary>
    private string BreathID => $"{Defs.CustomTweenType.CellGatherProgressBreathAction}{_cell._instanceID}";

    public override void Init(JObject jsonArgs, Cell? cell)
    {
        base.Init(jsonArgs, cell);
        _bar.SetSegments(_cell.GathersAllowed, BreathID);
    }

    public override void RefreshViews() => RefreshUIInfo();

    public void RefreshUIInfo()
    {
        _bar.Show(_cell.GathersDone, _cell.GathersAllowed);
        Node.Position = _cell.BarPoint;
        // With 3 of 3 gathers done Fill is 0 and the hint hides. The &= can turn the node off but
        // not on again, so a hint hidden elsewhere stays hidden through a refresh.
        Node.Active &= _bar.Fill > 0;
    }

    public override void Destroy() => Tweens.Kill(BreathID);

    [Template(Folder + nameof(OwnGatherProgressHint))]
    private static Node Create() => new OwnGatherProgressHint().Layout();

    private RectNode Layout() => Ui.Box(nameof(OwnGatherProgressHint), SegmentedBar.Build(78, 15).Bind(out _bar)).With(this);
}
