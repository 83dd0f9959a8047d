namespace QuarnFramework;

/// <summary>
/// A command posted to the game server again and again, such as the heartbeat. One request serves every send, its
/// arguments are written on the worker that sends it, and its callbacks are made once, so that once it has been sent a
/// send and its reply allocate nothing on the main loop.
/// </summary>
public sealed class RepeatedCommand
{
    private readonly string _cmd;
    private readonly Func<byte[]> _makeBody;
    private readonly Action<WebRequest> _onDone;
    private WebRequest? _request;
    private string _server = "";

    /// <param name="makeArgs">Runs on the worker: what it reads must not change while a send is open.</param>
    /// <param name="onReply">Gets a reply that is a JSON object, error or not.</param>
    /// <param name="onFailure">Hears of a failure or of a reply that is not a JSON object.</param>
    public RepeatedCommand(string cmd, Func<JObject> makeArgs, Action<JObject> onReply, Action<WebRequest> onFailure)
    {
        _cmd = cmd;
        _makeBody = () => NetManager.BodyOf(makeArgs());
        _onDone = request => NetManager.Deliver(request, onReply, onFailure);
    }

    /// <summary>Whether the last send still waits for its reply; another must not be sent until it has one.</summary>
    public bool IsOpen => _request is { IsDone: false };

    /// <summary>Posts the command whatever the connectivity flag says.</summary>
    public void Send()
    {
        NetManager net = NetManager.Instance;
        if (_request == null || _server != net._curPlatformGameURL)
        {
            _server = net._curPlatformGameURL;
            _request = net.PostRequest(_server + _cmd, _makeBody);
        }

        _request.Send(_onDone);
    }
}
