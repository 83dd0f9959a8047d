using System.Security.Cryptography;

namespace QuarnFramework;

/// <summary>Stands in for the store: it asks the player, and charges nothing.</summary>
public sealed class PracticeStore : IStore
{
    private const int TransactionDigits = 24;

    public bool IsReady => GameSettings.Current.Store.Enabled;

    public void Buy(StoreProduct product, Action<StoreReceipt> onPaid, Action<Defs.PurchaseFailType> onFailed) =>
        StoreSheet.Open(product, bought =>
        {
            // Not from the seeded random source, which could repeat an earlier run's id.
            if (bought)
                onPaid(new StoreReceipt("practice-" + RandomNumberGenerator.GetHexString(TransactionDigits, lowercase: true)));
            else
                onFailed(Defs.PurchaseFailType.UserCancelled);
        });
}
