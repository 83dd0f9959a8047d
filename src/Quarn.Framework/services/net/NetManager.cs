namespace QuarnFramework;

/// <summary>The link to the game server, with its clock and its configuration.</summary>
public sealed partial class NetManager : Manager<NetManager>
{
    private const int MillisecondsPerSecond = 1000;

    public GDefs.ServerType _serverType => Settings.ServerType;

    public string _termsAndPrivacyLink => Settings.TermsAndPrivacyLink;

    public string _userAgreementLink => Settings.UserAgreementLink;

    public string _feedbackMailAddress => Settings.FeedbackMailAddress;

    public string _userFansLink => Settings.UserFansLink;

    /// <summary>The game server's address with its closing slash; empty when there is none.</summary>
    public string _curPlatformGameURL { get; private set; } = "";

    /// <summary>The server's clock, in milliseconds since 1970 UTC. Every timer of the game reads it.</summary>
    public double _serverUTCTime { get; set; } = DeviceTime;

    private static GameSettings.NetSettings Settings => GameSettings.Current.Net;

    private static double DeviceTime => Clock.UtcNow.ToUnixTimeMilliseconds();

    public override void Init()
    {
        string address = Settings.InUse().GameURL;
        _curPlatformGameURL = address.Length == 0 || address.EndsWith('/') ? address : address + "/";
    }

    public override void Proc() => _serverUTCTime += Time.Delta * MillisecondsPerSecond;

    public void SetServerUTCTime(double serverUTCTime) =>
        _serverUTCTime = Settings.UseLocalTime && ConfigManager.Instance._openDevelopMode ? DeviceTime : serverUTCTime;

    public void GoToAppEvaluation() => Funcs.OpenLink(Settings.EvaluateLink);

    public void GoToAppTermsAndPrivacy() => Funcs.OpenLink(_termsAndPrivacyLink);

    /// <summary>
    /// Runs the clock from the device's time until the next reply sets it: no frame ran while the window was minimised,
    /// so it stood still. The save's return hook calls it, in its place among the return's steps.
    /// </summary>
    public void CatchUpWithDevice() => _serverUTCTime = DeviceTime;
}
