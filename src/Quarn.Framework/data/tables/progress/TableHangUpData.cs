/// <summary>One slot for hang-up tasks. Ids run from 0 without gaps.</summary>
public sealed class TableHangUpData : CTableData
{
    public int ID { get; init; }

    /// <summary>Sprite shown while it is locked.</summary>
    public string UnlockIcon { get; init; } = "";

    /// <summary>[HangUpUnlockType, count].</summary>
    public int[] UnlockCondition { get; init; } = [];

    /// <summary>The slot's n-th task is drawn from row n; the last row serves from then on.</summary>
    public int[][] TaskId { get; init; } = [];
}
