public sealed partial class GameSettings
{
    public NetSettings Net { get; } = new();

    /// <summary>What <see cref="NetManager"/> starts with. An empty address or link is never used.</summary>
    public sealed class NetSettings
    {
        public GDefs.ServerType ServerType { get; set; } = GDefs.ServerType.Debug;

        public ServerAddresses Debug { get; } = new();

        public ServerAddresses Normal { get; } = new();

        public bool ProbeConnection { get; set; } = true;

        public float ProbeSeconds { get; set => field = Positive(value); } = 3;

        public float TimeoutSeconds { get; set => field = Positive(value); } = 5;

        /// <summary>In develop mode, follow the device's clock whatever the server says.</summary>
        public bool UseLocalTime { get; set; }

        /// <summary>Where an outdated game sends the player for the new version.</summary>
        public string ProductLink { get; set; } = "";

        public string EvaluateLink { get; set; } = "";

        public string TermsAndPrivacyLink { get; set; } = "";

        public string UserAgreementLink { get; set; } = "";

        public string FeedbackMailAddress { get; set; } = "";

        public string UserFansLink { get; set; } = "";

        /// <summary>The addresses of the chosen server type.</summary>
        public ServerAddresses InUse() => ServerType switch
        {
            GDefs.ServerType.Debug => Debug,
            GDefs.ServerType.Normal => Normal,
            _ => new ServerAddresses(),
        };

        private static float Positive(float seconds) =>
            seconds > 0 ? seconds : throw new ArgumentException("The time must be above zero.");
    }

    /// <summary>Where one deployment of the servers is.</summary>
    public sealed class ServerAddresses
    {
        /// <summary>The game server. A command's path is appended to it.</summary>
        public string GameURL { get; set; } = "";

        public string SysConfigURL { get; set; } = "";

        /// <summary>What the address of every downloadable bundle starts with.</summary>
        public string DownloadURL { get; set; } = "";
    }
}
