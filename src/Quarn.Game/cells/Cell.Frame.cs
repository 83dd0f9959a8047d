using System.Runtime.CompilerServices;

// What every frame of an item reads, kept together in the item: the frame's checks then fetch a few neighbouring lines of
// memory.
public sealed partial class Cell
{
    private FrameFields _frame = new()
    {
        ActionType = NoState, StatusType = NoState, SaveRow = NoRow, RoleWorkForm = Defs.RoleWorkForm.None,
    };

    private static readonly nint FrameOffset = CacheHint.OffsetOf(static (Cell cell) => ref cell._frame);

    /// <summary>
    /// Asks the processor for what an item's frame will read, while the items before it step. Found from the reference, as
    /// a call on the item would read the item first and wait for it.
    /// </summary>
    internal static void WarmFrame(Cell cell) => CacheHint.Fetch(cell, FrameOffset, Unsafe.SizeOf<FrameFields>());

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

        // Null for most items, and asked after by each of their frames.
        public RoleWork? Work;
        public ItemGrowth? Growth;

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

        // The walk keeps the item's online count while it is still.
        public bool IsStill;
    }
}
