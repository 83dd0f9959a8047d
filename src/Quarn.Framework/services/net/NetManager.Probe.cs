namespace QuarnFramework;

public sealed partial class NetManager
{
    /// <summary>The probe's timer: killing it stops the probe until <see cref="RestartProbe"/>.</summary>
    public const string ProbeTimer = nameof(GDefs.TweenType.NetStateCheckTimeIntervalAction);
    private const int DiagnosticTimeout = 5;

    private bool _isProbeWanted;
    private WebRequest? _probe;
    private Action<WebRequest>? _onProbeEnded;

    /// <summary>Whether the game server is believed to be in reach. The probe and the account's replies keep it.</summary>
    public bool _isConnected { get; set; }

    /// <summary>The launch's step: starts the connectivity probe and asks for the configuration.</summary>
    public void CheckNetConnectionState()
    {
        _isProbeWanted = Settings.ProbeConnection;
        RestartProbe();
        LoadSysConfigFromServer();
    }

    /// <summary>Call after killing all tweens, which ends the probe's timer too.</summary>
    public void RestartProbe()
    {
        if (!_isProbeWanted || Tweens.Exists(ProbeTimer))
            return;
        Tweens.Sequence().Wait(Settings.ProbeSeconds).Call(Probe).WithLoops(Tween.Forever).WithId(ProbeTimer).WithTarget(Node);
    }

    /// <summary>A routine that gets an address. Here an HTTP error status is an error too.</summary>
    public static IEnumerable<IWait?> SendWebRequest(
        string urlString, Action<WebRequest>? webReqSucc, Action<WebRequest>? webReqError, int timeOut)
    {
        var request = new WebRequest(urlString) { Timeout = timeOut };
        yield return request.Send();
        (request.IsSuccess ? webReqSucc : webReqError)?.Invoke(request);
    }

    /// <summary>A diagnostic: asks the game server both plainly and as a command would, and reports each outcome.</summary>
    public void NetTimeOutCheckState()
    {
        Run(SendWebRequest(
            _curPlatformGameURL,
            _ => Track("Quarn_Get_Plain_Succ", DeviceArgs()),
            request => Track("Quarn_Get_Plain_Fail", new(DeviceArgs()) { ["resp_status_errormsg"] = ErrorText(request) }),
            DiagnosticTimeout));
        Send(
            null,
            (_, reply) => Track("Quarn_Get_Transport_Succ", new(DeviceArgs()) { ["resp_data"] = reply }),
            request => Track("Quarn_Get_Transport_Fail", DescribeFailure(request)),
            timeoutDelay: DiagnosticTimeout);
    }

    private static string ErrorText(WebRequest request) =>
        request.Error?.Message ?? (request.State == WebState.Finished ? request.StatusMessage : request.State.ToString());

    private void Probe()
    {
        if (_curPlatformGameURL.Length == 0)
        {
            _isConnected = false;
        }
        else if (_probe is null or { IsDone: true }) // One at a time, or an old time-out could undo a newer answer.
        {
            // The same request goes again while the address stays, so that a probe costs the main loop nothing.
            WebRequest probe = _probe is { } last && last.Address == _curPlatformGameURL
                ? last
                : new WebRequest(_curPlatformGameURL) { Timeout = Settings.TimeoutSeconds };
            _probe = probe.Send(_onProbeEnded ??= OnProbeEnded);
        }
    }

    private void OnProbeEnded(WebRequest probe)
    {
        _isConnected = probe.State == WebState.Finished;
        if (!_isConnected)
            Log.Warning($"internet error:{ErrorText(probe)}");
    }
}
