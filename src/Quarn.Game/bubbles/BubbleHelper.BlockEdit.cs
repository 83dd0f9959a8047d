// Items whose land is recycled in block edit mode.
public sealed partial class BubbleHelper
{
    /// <summary>By item id, in the order lost: where each was last shown, and what its bubble will hold.</summary>
    public OrderedDictionary<int, List<(GridPos Grid, JObject Contents)>> _bubblesFromCellDestroyForBlockEdit { get; } = [];

    public void GenerateCopyDatasForBlockEdit() => _bubblesFromCellDestroyForBlockEdit.Clear();

    /// <summary>Gives each lost item a bubble of its own, and stores the save.</summary>
    public void UpdateCopyDatasToNormalDatas()
    {
        List<Bubble> made = [];
        foreach ((int cellID, List<(GridPos Grid, JObject Contents)> lost) in _bubblesFromCellDestroyForBlockEdit)
        {
            bool isRole = TableManager.Instance.GetArrayData<TableCellData>(cellID)!.IsRole == 1;
            foreach ((GridPos grid, JObject contents) in lost)
                made.Add(CreateBubble(isRole ? Defs.BubbleType.Role : Defs.BubbleType.White, grid, isPreset: false, contents));
        }

        RefreshCurBubblesDatasToSaves("+", made);
        _bubblesFromCellDestroyForBlockEdit.Clear();
    }

    public void KeepCellLostInBlockEdit(Cell cell)
    {
        _bubblesFromCellDestroyForBlockEdit.TryAdd(cell._data.ID, []);
        _bubblesFromCellDestroyForBlockEdit[cell._data.ID].Add((cell._curDragPosIndex, BubbleContents.Of(cell)));
    }
}
