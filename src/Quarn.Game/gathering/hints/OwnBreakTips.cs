/// <summary>The tip over a selected item whose break cooldown runs.</summary>
public sealed partial class OwnBreakTips : MapTip
{
    public Cell? _cell { get; private set; }

    public void SetInfo(Cell cell) => _cell = cell;
}
