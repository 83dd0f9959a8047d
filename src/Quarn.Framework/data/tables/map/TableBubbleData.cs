/// <summary>One kind of bubble.</summary>
public sealed class TableBubbleData : CTableData
{
    /// <summary>A BubbleType.</summary>
    public int ID { get; init; }

    /// <summary>The GoodsType of what it holds.</summary>
    public int GoodsType { get; init; }

    public string NameLangkey { get; init; } = "";
    public string DescLangKey { get; init; } = "";
    public string PrefabRes { get; init; } = "";

    /// <summary>[currency, price]; price 0 hides the sell button.</summary>
    public int[] CurrencyForSell { get; init; } = [];

    /// <summary>
    /// For floating bubbles: [seconds between waves, min count, max count, seconds between bubbles, drift in 1/100 units a
    /// second, min column, max column, min row, max row].
    /// </summary>
    public int[] FlotageSettings { get; init; } = [];
}
