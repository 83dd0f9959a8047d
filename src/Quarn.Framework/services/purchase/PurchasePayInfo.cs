namespace QuarnFramework;

/// <summary>A real-money order, kept from the buy until its goods are granted. The names are the stored keys.</summary>
public sealed class PurchasePayInfo
{
    public string productID { get; set; } = "";
    public string purchaseData { get; set; } = "";
    public string transactionId { get; set; } = "";
    public string signatureOnAndroid { get; set; } = "";
    public float price { get; set; }
    public string priceUnitType { get; set; } = "";

    /// <summary>The <see cref="Defs.IAPDataSourcesUiType"/> of the screen that sold it.</summary>
    public int dataSourceUi { get; set; } = -1;

    public int tableId { get; set; } = -1;

    /// <summary>The product's position in its list.</summary>
    public int payIndex { get; set; } = -1;

    /// <summary>How often granting it has failed.</summary>
    public int checkCount { get; set; }

    /// <summary>It is completed later, not straight after its own buy.</summary>
    public bool isRepaire { get; set; }

    /// <summary>It has been paid.</summary>
    public bool isConsume { get; set; }

    internal JObject ToCompletion() => JsonArgs.Of(
        ("success", true), ("index", payIndex), ("transactionID", transactionId), ("isRepair", isRepaire ? 1 : 0),
        ("dataSourceUi", dataSourceUi), ("tableId", tableId), ("productID", productID), ("price", price));
}
