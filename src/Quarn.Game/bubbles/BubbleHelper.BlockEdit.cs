// Items whose land is recycled in block edit mode.
public sealed partial class BubbleHelper
{
    /// <summary>By item id, in the order lost: where each was last shown, and what its bubble will hold.</summary>
    public OrderedDictionary<int, List<(GridPos Grid, JObject Contents)>> _bubblesFromCellDestroyForBlockEdit { get; } = [];

    public void KeepCellLostInBlockEdit(Cell cell)
    {
        _bubblesFromCellDestroyForBlockEdit.TryAdd(cell._data.ID, []);
        _bubblesFromCellDestroyForBlockEdit[cell._data.ID].Add((cell._curDragPosIndex, BubbleContents.Of(cell)));
    }
}
