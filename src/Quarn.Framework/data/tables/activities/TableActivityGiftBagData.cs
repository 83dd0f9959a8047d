/// <summary>A gift bag as shipped. Only Rewards is read, when a paid bag is missing from the server's list.</summary>
public sealed class TableActivityGiftBagData : CTableData
{
    public int ID { get; init; }
    public string NameLangkey { get; init; } = "";
    public string DescLangKey { get; init; } = "";
    public int ItemLimitCount { get; init; }
    public int GroupIndex { get; init; }
    public int[][] Rewards { get; init; } = [];
    public string BGImgIcon { get; init; } = "";
    public int ColorIndex { get; init; }
    public string BoxIcon { get; init; } = "";
}
