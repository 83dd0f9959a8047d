namespace QuarnFramework;

/// <summary>The store that takes the player's money.</summary>
public interface IStore
{
    bool IsReady { get; }

    /// <summary>Ends in exactly one of the callbacks, on the main loop.</summary>
    void Buy(StoreProduct product, Action<StoreReceipt> onPaid, Action<Defs.PurchaseFailType> onFailed);
}

/// <summary>Something that the store sells.</summary>
public sealed class StoreProduct
{
    public string ID { get; set; } = "";

    /// <summary>In US dollars.</summary>
    public float Price { get; set; }

    /// <summary>The key of its name in the texts. Without one the store shows the id.</summary>
    public string Name { get; set; } = "";

    public string Picture { get; set; } = "items/gift-box";
}

/// <summary>The store's proof of a payment. Only the transaction id may be logged.</summary>
public sealed record StoreReceipt(string TransactionID, string PurchaseData = "", string Signature = "");
