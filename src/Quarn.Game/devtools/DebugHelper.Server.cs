public sealed partial class DebugHelper
{
    /// <summary>As a time-out, also the connection's: five seconds.</summary>
    public const float DefaultTimeout = -1;

    /// <summary>
    /// Seconds that Send puts in place of DefaultTimeout, for connecting and for the request as a
    /// whole.
    /// </summary>
    private const float FallbackTimeout = 5;
    /// <summary>
    /// The reply's "state" that counts as a successful deletion.
    /// </summary>
    private const int Deleted = 1;

    /// <summary>
    /// Sends to the developer's server, whatever the connectivity flag says. Without an address nothing is sent, and the
    /// time-out path runs. Exactly one callback runs.
    /// </summary>
    public void Send(JObject? jsonArgs, Action<WebRequest, string>? successCallback, Action<WebRequest?>? timeoutCallback,
        HttpMethod? method = null, string url = "", float timeoutDelay = DefaultTimeout)
    {
        if (_debugServerURL.Length == 0)
        {
            Log.Warning("No developer's server is configured.");
            // The callback gets null here because no request was made, so a handler has to check
            // before it reads the request.
            timeoutCallback?.Invoke(null);
            return;
        }

        // Only exactly -1 is replaced: -1 becomes 5 seconds, 12 stays 12, and 0 goes through as it
        // is.
        float seconds = timeoutDelay == DefaultTimeout ? FallbackTimeout : timeoutDelay;
        new WebRequest(_debugServerURL + url, method ?? HttpMethod.Post)
        {
            // The Content-Encoding header has to match the compression of the body below; change
            // both together. With null arguments there is no body, but the headers stay.
            Headers = { ["Accept"] = "text/plain", ["Content-Type"] = "text/plain", ["Content-Encoding"] = "gzip" },
            Body = jsonArgs == null ? null : GZipCompress.CompressToGZip(GFuncs.ObjectToJsonString(jsonArgs)),
            ConnectTimeout = seconds,
            Timeout = seconds,
        }.Send(request =>
        {
            // Finished says only that the exchange ended. Whether the server did what was asked is
            // for the callback to read from the reply text.
            if (request.State == WebState.Finished)
            {
                successCallback?.Invoke(request, request.ReplyText);
                return;
            }

            Log.Warning(request.State switch
            {
                WebState.Aborted => "Request Aborted!",
                WebState.ConnectionTimedOut => "Connection Timed Out!",
                WebState.TimedOut => "Processing the request Timed Out!",
                _ => "Request Finished with Error! "
                    + (request.Error is { } error ? $"{error.Message}\n{error.StackTrace}" : "No Exception"),
            });
            // Aborted, timed-out and failed requests all end here. A caller that must tell them
            // apart reads the request's State.
            timeoutCallback?.Invoke(request);
        });
    }

    /// <summary>Deletes one user on the developer's server; an empty id means the player's own.</summary>
    public void DelDebugServerOneUserInfoByUid(string delUid = "")
    {
        string uid = delUid.Length == 0 ? SaveManager.Instance._rootSaveData.userData.ownUID : delUid;
        Send(new JObject { ["uid"] = uid }, (_, text) =>
        {
            JObject? reply = NetManager.ParseReply(text);
            // The order matters: an unparsed reply is null and stops the test before its fields
            // are read. A reply without "state" reads as null, which is not 1, so it counts as a
            // failure.
            bool isDeleted = reply != null && !Funcs.IsServerError(reply) && reply.Value<int?>("state") == Deleted;
            GFuncs.SLog(isDeleted
                ? $"DelDebugServerOneUser succ uid = {uid} 删除成功"
                : $"DelDebugServerOneUser failed uid = {uid} 删除失败");
        }, static _ => GFuncs.SLog("请求超时"), url: Defs.NetCmd.DebugRemoveUserInfo);
    }

    /// <summary>
    /// Sends no arguments, hence no body. A reply that does not parse or carries a server error
    /// leaves no log line here.
    /// </summary>
    public void DelDebugServerAllUserInfo() => Send(null, static (_, text) =>
    {
        if (NetManager.ParseReply(text) is { } reply && !Funcs.IsServerError(reply))
            GFuncs.SLog("DelDebugServerAllUserInfo succ");
    }, static _ => GFuncs.SLog("请求超时"), url: Defs.NetCmd.DebugRemoveAllUserInfo);
}
