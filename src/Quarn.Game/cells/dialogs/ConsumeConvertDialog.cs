/// <summary>Sells the goods in a pay box.</summary>
public sealed partial class ConsumeConvertDialog : Dialog
{
    /// <summary>Grants a paid box's goods. A map without items has no room for them.</summary>
    public static void GetConvertGoods(Cell? cell, int cellID, int productIndexInEx, string orderID, bool isRepair) { }
}
