// What every frame of an item reads, kept together in the item: the frame's checks then fetch a few neighbouring lines of
// memory, and the items can be brought in from memory in one quick sweep before they are stepped.
public sealed partial class Cell
{
    private FrameFields _frame = new()
    {
        ActionType = NoState, StatusType = NoState, SaveRow = NoRow, RoleWorkForm = Defs.RoleWorkForm.None,
    };

    /// <summary>
    /// Reads a little of each item's frame fields and break hint, so that the fetches from memory for all the items overlap
    /// instead of each waiting in turn inside the item's step. Only reads.
    /// </summary>
    internal static int Fetch(List<Cell> cells)
    {
        int seen = 0;
        foreach (Cell cell in cells)
        {
            seen += (cell.IsAlive() ? 1 : 0) + (cell._frame.Map == null ? 1 : 0) + cell._frame.SaveRow
                + (int)cell._frame.OnlineTimeCounter + cell._frame.Traits.GatherCount;
        }

        double[]? online = cells.Count > 0 ? cells[0]._frame.Owner?.SavedMap?.curCellOnlineTimeCounters : null;
        foreach (Cell cell in cells)
        {
            seen += cell._frame.BreakHintNode is { Active: true } ? 1 : 0;
            if ((uint)cell._frame.SaveRow < (uint)(online?.Length ?? 0))
                seen += (int)online![cell._frame.SaveRow];
        }

        return seen;
    }

    private struct FrameFields
    {
        public MapHelper Map;
        public CellHelper Owner;
        public CommonCDTimeHint? ConsumeConvertCDTimeHint;
        public CommonCDTimeHint? RoleAwakenCDTimeHint;
        public OwnBreakHint? BreakHint;
        public Node? BreakHintNode;
        public OwnGatherProgressHint? GatherProgressHint;
        public NetManager Net;

        public double OnlineTimeCounter;
        public double BreakCDTimeInterval;
        public double RoleAwakenCDTime;
        public double GatherCDTime;
        public double GatherCDTimeInterval;

        public int ActionType;
        public int StatusType;
        public int SaveRow;
        public Defs.RoleWorkForm RoleWorkForm;
        public int GatherCount;
        public int BreakCount;
        public CellTraits Traits;
    }
}
