public sealed partial class GameSettings
{
    public ServicesSettings Services { get; } = new();

    /// <summary>The switches of the stand-ins for outside services.</summary>
    public sealed class ServicesSettings
    {
        /// <summary>Whether the analytics, attribution and crash-report sinks keep and log what they are told.</summary>
        public bool Analytics { get; set; } = true;

        public bool CrashReports { get; set; } = true;

        public bool Notifications { get; set; } = true;

        public bool SocialLogin { get; set; } = true;

        /// <summary>Installations with the same text here log in as the same person. Empty gives each device its own.</summary>
        public string SocialID { get; set; } = "";

        /// <summary>Where the pictures of social friends are fetched, followed by the friend's id. Empty fetches none.</summary>
        public string SocialPictureURL { get; set; } = "";

        public AdSettings Ads { get; } = new();
    }

    /// <summary>The ad units. Switched off, none of them ever loads.</summary>
    public sealed class AdSettings
    {
        public bool Enabled { get; set; } = true;

        public List<string> InterstitialUnits { get; set; } = [];

        /// <summary>Only the first is used.</summary>
        public List<string> RewardedUnits { get; set; } = [];

        public List<string> BannerUnits { get; set; } = [];
    }
}
