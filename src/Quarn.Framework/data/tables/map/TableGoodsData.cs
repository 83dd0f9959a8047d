/// <summary>One good that roles make to order.</summary>
public sealed class TableGoodsData : CTableData
{
    /// <summary>The id of the item that is made.</summary>
    public int ID { get; init; }

    /// <summary>Its bit in the order save's UnlockData; unique.</summary>
    public int UnlockID { get; init; }

    /// <summary>Position among the goods of its kind of role, ascending.</summary>
    public int GoodsSort { get; init; }

    /// <summary>The roles that unlock it; the first is shown while it is locked.</summary>
    public int[] UnlockRoleID { get; init; } = [];

    /// <summary>Every level of the role that can make it.</summary>
    public int[] WorkRoleIDs { get; init; } = [];

    /// <summary>Rows [goods type, id, count]; type 0 is a stock item.</summary>
    public int[][] RawMaterial { get; init; } = [];

    /// <summary>Seconds of work, parallel to WorkRoleIDs.</summary>
    public int[] WorkCD { get; init; } = [];

    /// <summary>[currency, price for each second left].</summary>
    public double[] SpeedUpConsume { get; init; } = [];

    /// <summary>What the role earns, parallel to WorkRoleIDs.</summary>
    public int[] Experience { get; init; } = [];

    /// <summary>[seconds] taken off the block factory's timers when the good is collected.</summary>
    public int[] ReduceTime { get; init; } = [];
}
