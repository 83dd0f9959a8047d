public sealed partial class GameSettings
{
    public StoreSettings Store { get; } = new();

    /// <summary>The store's products. Tables name one by its position, so add to the end of a list.</summary>
    public sealed class StoreSettings
    {
        public bool Enabled { get; set; } = true;

        /// <summary>What the real-money shop sells.</summary>
        public List<StoreProduct> Consumable { get; set; } = [];

        /// <summary>What every other screen sells. The first six are the areas.</summary>
        public List<StoreProduct> ConsumableEx { get; set; } = [];

        public List<StoreProduct> NonConsumable { get; set; } = [];

        public List<StoreProduct> Subscription { get; set; } = [];
    }
}
