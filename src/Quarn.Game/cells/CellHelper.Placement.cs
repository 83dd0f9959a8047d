// Finding free places and pushing items aside is a class of its own, which the manager owns and answers for under its names.
public sealed partial class CellHelper
{
    /// <summary>A search budget that only the size of the map limits.</summary>
    public const int WholeMapBudget = 99999;

    /// <summary>What a search answers when there is no room.</summary>
    public static readonly GridPos NoPlace = MapHelper.NoGrid;

    /// <summary>The nearest anchor around a rectangle where the item fits, within a budget of grids to try.</summary>
    public GridPos GetNearlyPosIndexForPush(Cell cell, GridRect forbiddenRectIndex, int times) =>
        _placement.GetNearlyPosIndexForPush(cell, forbiddenRectIndex, times);

    /// <summary>The nearest place within <paramref name="times"/> rings for an item that leaves a bubble.</summary>
    public GridPos GetNearlyPosIndexForCellFromBubble(Cell cell, GridRect forbiddenRectIndex, int times) =>
        _placement.GetNearlyPosIndexForCellFromBubble(cell, forbiddenRectIndex, times);

    /// <summary>Clears the way for an item that lands. Call it before the item takes its grids.</summary>
    public void PushOverlayCells(Cell causedCell) => _placement.PushOverlayCells(causedCell);

    public void CheckAndPushOverlayCrowdCellsToNearlyBlocks(Cell causedCell) =>
        _placement.CheckAndPushOverlayCrowdCellsToNearlyBlocks(causedCell);

    public void CheckAndPushOverlayIdleCellsToNearlyBlocks(Cell causedCell) =>
        _placement.CheckAndPushOverlayIdleCellsToNearlyBlocks(causedCell);

    public void CheckAndPushOverlayPushedCellsToNearlyBlocks(Cell causedCell) =>
        _placement.CheckAndPushOverlayPushedCellsToNearlyBlocks(causedCell);
}
