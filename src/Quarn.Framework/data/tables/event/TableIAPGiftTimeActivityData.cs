/// <summary>One real-money gift bag of a seasonal event.</summary>
public sealed class TableIAPGiftTimeActivityData : CTableData
{
    public int ID { get; init; }
    public int TimeActivityType { get; init; }

    /// <summary>Bags are offered one at a time in this order.</summary>
    public int SortID { get; init; }

    /// <summary>For the table's authors; never shown.</summary>
    public string Name { get; init; } = "";

    public string NameLangkey { get; init; } = "";

    /// <summary>The dialog's look, 0 to 4.</summary>
    public int SkinIndex { get; init; }

    /// <summary>Rows [goods type, id, count, label]; label 0 shows LANG_TIME_ACTIVITY_REWARD_2, any other _1.</summary>
    public int[][] RewardGoods { get; init; } = [];

    /// <summary>Index of the product that sells it.</summary>
    public int GroupIndex { get; init; }
}
