public sealed partial class GameSettings
{
    public DeveloperSettings Developer { get; } = new();

    /// <summary>What the developer panel starts with. A build out of develop mode ignores all of it.</summary>
    public sealed class DeveloperSettings
    {
        /// <summary>The developer panel's password. While empty the panel stays locked.</summary>
        public string Password { get; set; } = "";

        /// <summary>A developer's game server, ending in "/"; empty for none, and then nothing is sent to it.</summary>
        public string DebugServerURL { get; set; } = "";

        /// <summary>Another player's id, whose cloud save this game then shows in place of its own.</summary>
        public string DebugUID { get; set; } = "";

        /// <summary>Keeps the save out of every synchronisation: only its version code is sent.</summary>
        public bool SkipSaveSendOnHeart { get; set; }
    }
}
