public sealed partial class GameSettings
{
    public ResourceSettings Resources { get; } = new();

    /// <summary>What <see cref="ResManager"/> starts with.</summary>
    public sealed class ResourceSettings
    {
        public bool UnloadOnSceneChange { get; set; } = true;

        /// <summary>
        /// Zero or less is stored as 1, so the repeating clean-up does not start with an empty
        /// wait.
        /// </summary>
        public int CleanUpSeconds { get; set => field = Math.Max(1, value); } = 600;
    }
}
