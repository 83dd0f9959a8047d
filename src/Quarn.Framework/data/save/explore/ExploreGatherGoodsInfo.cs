/// <summary>One kind of goods in the exploration bag.</summary>
public sealed class ExploreGatherGoodsInfo
{
    /// <summary>A GoodsType.</summary>
    public int _goodType { get; set; }

    public int _goodID { get; set; }
    public int _getNum { get; set; }
    public bool _isExtraGood { get; set; }
}
