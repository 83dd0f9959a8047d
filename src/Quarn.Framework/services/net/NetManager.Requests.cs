using System.Text;
using Newtonsoft.Json;

namespace QuarnFramework;

public sealed partial class NetManager
{
    /// <summary>As a time-out: the one of the settings.</summary>
    public const float DefaultTimeout = -1;

    private const float ConnectTimeout = 5;

    /// <summary>Hears that the server answered, whatever the HTTP status.</summary>
    public delegate void SuccessCallback(WebRequest request, string reply);

    /// <summary>Sends gzipped JSON, by POST unless told otherwise. Exactly one callback runs, in a later frame.</summary>
    /// <param name="url">Empty for the game server's root.</param>
    public void Send(JObject? jsonArgs, SuccessCallback? successCallback, Action<WebRequest>? timeoutCallback,
        HttpMethod? methodType = null, string url = "", float timeoutDelay = DefaultTimeout) =>
        Request(MakeBody(jsonArgs), methodType, url, timeoutDelay).Send(request =>
        {
            if (request.State == WebState.Finished)
            {
                successCallback?.Invoke(request, request.ReplyText);
                return;
            }

            WarnOfFailure(request);
            timeoutCallback?.Invoke(request);
        });

    /// <summary>
    /// Posts as <see cref="Send"/> does and parses the reply. One that is not a JSON object is a failure. The arguments are
    /// written and the reply parsed on the worker that sends it, so the arguments must not change once posted.
    /// </summary>
    public void Post(string url, JObject? jsonArgs, Action<JObject>? successCallback, Action<WebRequest>? timeoutCallback = null,
        float timeoutDelay = DefaultTimeout) =>
        PostRequest(url, MakeBody(jsonArgs), timeoutDelay).Send(request => Deliver(request, successCallback, timeoutCallback));

    /// <summary>A request that posts as <see cref="Post"/> does, with the body made on its worker, to be sent and sent again.</summary>
    internal WebRequest PostRequest(string url, Func<byte[]>? makeBody, float timeoutDelay = DefaultTimeout)
    {
        WebRequest request = Request(makeBody, HttpMethod.Post, url, timeoutDelay);
        request.ReadReply = ParseReply;
        return request;
    }

    /// <summary>Hands a posted request's reply to its callbacks: one that is not a JSON object is a failure.</summary>
    internal static void Deliver(WebRequest request, Action<JObject>? successCallback, Action<WebRequest>? timeoutCallback)
    {
        if (request.State != WebState.Finished)
        {
            WarnOfFailure(request);
            timeoutCallback?.Invoke(request);
        }
        else if (request.Read is JObject reply)
        {
            successCallback?.Invoke(reply);
        }
        else
        {
            Log.Warning($"The reply from {request.Address} (status {request.Status}) is not a JSON object.");
            timeoutCallback?.Invoke(request);
        }
    }

    private static Func<byte[]>? MakeBody(JObject? jsonArgs) => jsonArgs == null ? null : () => BodyOf(jsonArgs);

    /// <summary>A command's body: its arguments as gzipped JSON.</summary>
    internal static byte[] BodyOf(JObject jsonArgs) => GZipCompress.CompressToGZip(GFuncs.ObjectToJsonString(jsonArgs));

    private WebRequest Request(Func<byte[]>? makeBody, HttpMethod? methodType, string url, float timeoutDelay) =>
        new(url.Length == 0 ? _curPlatformGameURL : url, methodType ?? HttpMethod.Post)
        {
            Headers = { ["Accept"] = "text/plain", ["Content-Type"] = "text/plain", ["Content-Encoding"] = "gzip" },
            MakeBody = makeBody,
            ConnectTimeout = ConnectTimeout,
            Timeout = timeoutDelay == DefaultTimeout ? Settings.TimeoutSeconds : timeoutDelay,
        };

    private static JObject? ParseReply(byte[] body) => ParseReply(Encoding.UTF8.GetString(body));

    /// <summary>Null unless the text is a JSON object.</summary>
    public static JObject? ParseReply(string text)
    {
        try
        {
            return GFuncs.JsonArrayStringToObjects<JToken>(text) as JObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The arguments of an analytics event about a request that failed.</summary>
    public static Dictionary<string, object?> DescribeFailure(WebRequest request)
    {
        Dictionary<string, object?> args = DeviceArgs();
        args["req_state"] = request.State.ToString();
        if (request.Status != 0)
            args["resp_status_code"] = request.Status;
        if (request.Error != null)
            args["resp_status_errormsg"] = request.Error.Message;
        return args;
    }

    private static Dictionary<string, object?> DeviceArgs() => new() { ["device_id"] = DeviceDigest.Current };

    private static void Track(string name, Dictionary<string, object?> args) =>
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.AF | GDefs.TrackType.TGA, name, args);

    private static void WarnOfFailure(WebRequest request) => Log.Warning(request.State switch
    {
        WebState.Aborted => "Request Aborted!",
        WebState.ConnectionTimedOut => "Connection Timed Out!",
        WebState.TimedOut => "Processing the request Timed Out!",
        _ => "Request Finished with Error! "
            + (request.Error is { } error ? $"{error.Message}\n{error.StackTrace}" : "No Exception"),
    });
}
