using ActionState = Defs.CellActionState;

/// <summary>
/// Items never stack: finds the nearest free place, and pushes aside what an item lands on. The cell manager owns it and
/// answers for it under its own names.
/// </summary>
public sealed class CellPlacement(CellHelper cells, CellSelection selection)
{
    private const string NoRoomMessage = "没有空闲的地块可供摆放!这里需要变成泡泡！";

    private static readonly GridPos NoPlace = CellHelper.NoPlace;

    private static bool IsReserveShort => BlockHelper.Instance._curFreeBlocksNum < Defs.freeBlockMaxNum;

    /// <summary>The nearest anchor around a rectangle where the item fits, within a budget of grids to try.</summary>
    public GridPos GetNearlyPosIndexForPush(Cell cell, GridRect forbiddenRectIndex, int times)
    {
        if (IsReserveShort)
            return ReportNoRoom();

        GridRect area = forbiddenRectIndex;
        MapHelper map = MapHelper.Instance;
        int lastRing = Math.Max(
            Math.Max(area.XMin, map._mapWidthGridNum - 1 - area.XMax),
            Math.Max(area.YMin, map._mapHeightGridNum - 1 - area.YMax));
        for (int ring = 1; ring <= lastRing; ring++)
        {
            foreach (GridPos anchor in Ring(area, ring, fromTopLeft: false))
            {
                if (!cell.IntersectWithRectIndex(anchor, area) && Fits(cell, anchor))
                    return anchor;
                if (--times <= 0)
                    return NoPlace;
            }

            // One try is not enough to open another ring.
            if (times == 1)
                return NoPlace;
        }

        return ReportNoRoom();
    }

    /// <summary>The nearest place within <paramref name="times"/> rings for an item that leaves a bubble.</summary>
    public GridPos GetNearlyPosIndexForCellFromBubble(Cell cell, GridRect forbiddenRectIndex, int times)
    {
        if (IsReserveShort)
            return NoPlace;
        for (int ring = 0; ring <= times; ring++)
        {
            foreach (GridPos anchor in Ring(forbiddenRectIndex, ring, fromTopLeft: true))
            {
                if (!cell.IsFreeLand(anchor))
                    continue;
                GridPos found = Fits(cell, anchor)
                    ? anchor
                    : GetNearlyPosIndexForPush(cell, new GridRect(anchor.X, anchor.Y, 0, 0), CellHelper.WholeMapBudget);
                if (found != NoPlace)
                    return found;
            }
        }

        return NoPlace;
    }

    /// <summary>Clears the way for an item that lands. Call it before the item takes its grids.</summary>
    public void PushOverlayCells(Cell causedCell)
    {
        foreach (Cell cell in CellsUnder(causedCell))
            BringToRest(cell);
        CheckAndPushOverlayCrowdCellsToNearlyBlocks(causedCell);
        CheckAndPushOverlayIdleCellsToNearlyBlocks(causedCell);
        CheckAndPushOverlayPushedCellsToNearlyBlocks(causedCell);
    }

    public void CheckAndPushOverlayCrowdCellsToNearlyBlocks(Cell causedCell) =>
        CellsUnder(causedCell).ForEach(cell => cell.OnOverlayCrowdPushedToNearlyBlocks(causedCell));

    public void CheckAndPushOverlayIdleCellsToNearlyBlocks(Cell causedCell) =>
        CellsUnder(causedCell).ForEach(cell => cell.OnOverlayIdlePushedToNearlyBlocks(causedCell));

    public void CheckAndPushOverlayPushedCellsToNearlyBlocks(Cell causedCell) =>
        CellsUnder(causedCell).ForEach(cell => cell.OnOverlayPushPushedToNearlyBlocks(causedCell));

    private static GridPos ReportNoRoom()
    {
        GFuncs.SLog(NoRoomMessage);
        return NoPlace;
    }

    /// <summary>Each grid at a distance around a rectangle once, anticlockwise from the bottom right or the top left.</summary>
    private static IEnumerable<GridPos> Ring(GridRect area, int distance, bool fromTopLeft)
    {
        GridPos grid = fromTopLeft
            ? new GridPos(area.XMin - distance, area.YMax + distance)
            : new GridPos(area.XMax + distance, area.YMin - distance);
        var step = new GridPos(0, fromTopLeft ? -1 : 1);
        for (int side = 0; side < 4; side++)
        {
            int length = (step.X == 0 ? area.Height : area.Width) + 2 * distance;
            for (int i = 0; i < length; i++, grid += step)
                yield return grid;
            step = new GridPos(-step.Y, step.X);
        }
    }

    private Cell? Selected => selection._cellSelected.OrNull();

    /// <summary>The selected item keeps both the place where it is shown and the one that it came from.</summary>
    private bool Fits(Cell cell, GridPos anchor) =>
        cell.IsFreeLand(anchor)
        && !cell.IntersectWithRectIndex(anchor, Selected?.GetRectIndex(isDrag: true))
        && !cell.IntersectWithRectIndex(anchor, Selected?.GetRectIndex(isDrag: false));

    private List<Cell> CellsUnder(Cell causedCell)
    {
        List<Cell> under = [];
        cells.CollectShownOver(causedCell.GetRectIndex(isDrag: true), causedCell, under);
        return under;
    }

    /// <summary>Only a resting item can be pushed, so whatever else it is doing on its grids ends first.</summary>
    private void BringToRest(Cell cell)
    {
        cell.GetCurStatusState<CellHideState>()?.FinishReveal();
        if (cell == Selected && cell.IsCurActionState(ActionState.Selected))
            selection.OnCellUnselected(null, onChangeSelected: true);
        else if (cell.GetCurActionState<CellHungState>() is { } hung)
            hung.StopAtOnce();
        else if (cell.GetCurActionState<CellGatheringState>() is { } gathering)
            gathering.Interrupt();
        else if (cell.GetCurActionState<CellFlyState>() is { } flight)
            flight.Interrupt();
    }
}
