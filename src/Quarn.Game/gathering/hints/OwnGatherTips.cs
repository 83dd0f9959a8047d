/// <summary>The tip over a selected item that can be gathered. While gathering is closed it has no button.</summary>
public sealed partial class OwnGatherTips : MapTip
{
    public Cell? _cell { get; private set; }

    public Button? _gatherButton { get; set; }

    public void SetInfo(Cell cell) => _cell = cell;

    public void OnGatherButtonClicked() { }
}
