public sealed partial class GameSettings
{
    public SaveSettings Save { get; } = new();

    /// <summary>What <see cref="SaveManager"/> starts with.</summary>
    public sealed class SaveSettings
    {
        /// <summary>For developers: every launch starts a new game, and the stored one is lost.</summary>
        public bool ClearSavesOnLaunch { get; set; }
    }
}
