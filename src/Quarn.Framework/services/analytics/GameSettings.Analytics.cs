public sealed partial class GameSettings
{
    public OwnAnalyticsSettings OwnAnalytics { get; } = new();

    /// <summary>The game's own analytics endpoint. Nothing is sent to an empty address.</summary>
    public sealed class OwnAnalyticsSettings
    {
        public string RegLoginURL { get; set; } = "";

        public string TrackEvtURL { get; set; } = "";
    }
}
