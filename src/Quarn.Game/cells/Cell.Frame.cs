// What every frame of an item reads, kept together in the item: the frame's checks then fetch a few neighbouring lines of
// memory.
public sealed partial class Cell
{
    private FrameFields _frame = new()
    {
        ActionType = NoState, StatusType = NoState, SaveRow = NoRow, RoleWorkForm = Defs.RoleWorkForm.None,
    };

    /// <summary>Asks the processor for what this item's frame will read, while the items before it step.</summary>
    internal void WarmFrame() => CacheHint.Fetch(ref _frame);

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
