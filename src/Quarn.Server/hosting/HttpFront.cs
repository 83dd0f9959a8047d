using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Net.Http.Headers;

namespace Quarn.Server;

/// <summary>
/// Turns HTTP requests into commands. Whatever comes in, the answer is a JSON object. Only a POST runs a command, and nothing
/// that a browser sends does: a web page must not drive a server on the player's loopback.
/// </summary>
internal sealed class HttpFront : IHttpApplication<HttpContext>
{
    private const string RetryAfterSeconds = "1";

    /// <summary>Room for most replies, which tell of a few rows, or for what a reply holds beside its save.</summary>
    private const int ReplyBytes = 4096;

    private readonly Dispatcher _dispatcher;
    private readonly ServerOptions _options;
    private readonly RequestBody _bodies = new(LongBodyBudget, BodyPatience);
    private readonly Func<string, DeviceHash, Task> _verify;

    public HttpFront(Dispatcher dispatcher, ServerOptions options)
    {
        (_dispatcher, _options) = (dispatcher, options);
        _verify = dispatcher.Verify;
        OperatorFiles.Of(options).Check(); // A bad file is told of when the server starts, not at the first request.
    }

    /// <summary>
    /// What the long bodies being read and checked may hold at once: room for eight of the longest saves at once, beside what
    /// the crowd's connections and the stores take, within the 600 MB that one process of the server is meant to stay under.
    /// </summary>
    private static readonly long LongBodyBudget = RequestBody.BudgetFor(RequestBody.SaveBytes, count: 8);

    /// <summary>A body that waits longer for its turn is answered too late for the game, which gives up on it.</summary>
    private static readonly TimeSpan BodyPatience = GameTimes.QueuePatience;

    // A long body is refused on its first chunk unless the uid is the device's. On a developer's server an upload marked
    // "is_gm" comes from any device, and the mark is seen only once the body is read: the dispatcher checks the others then.
    private Func<string, DeviceHash, Task>? EarlyCheckOf(Command command) =>
        command.Needs == Needs.Player && !(_options.IsDeveloper && command.IsOpenToDevelopers) ? _verify : null;

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    /// <summary>The reply is written as UTF-8 into a pooled buffer: one with a save is megabytes, and as a string twice that.</summary>
    public async Task ProcessRequestAsync(HttpContext context)
    {
        JsonObject answer = await Answer(context);
        using var reply = new PooledBytes(ReplyBytes + SaveText.WrittenBytes(answer));
        Wire.Write(answer, reply);

        context.Response.ContentType = "application/json; charset=utf-8";
        context.Response.ContentLength = reply.Length;
        await context.Response.Body.WriteAsync(reply.WrittenMemory);
    }

    private static JsonObject Failure(ErrorCode code) => new() { ["error_code"] = Wire.Text((int)code) };

    private static JsonObject Failure(HttpContext context, int status, ErrorCode code)
    {
        context.Response.StatusCode = status;
        return Failure(code);
    }

    /// <summary>Browsers add these to what a page sends, and a page cannot take them away; the game sends neither.</summary>
    private static bool IsFromBrowser(HttpRequest request) =>
        request.Headers.ContainsKey(HeaderNames.Origin) || request.Headers.ContainsKey("Sec-Fetch-Site");

    private async Task<JsonObject> Answer(HttpContext context)
    {
        HttpRequest request = context.Request;
        if (IsFromBrowser(request))
            return Failure(context, StatusCodes.Status403Forbidden, ErrorCode.Refused);

        string path = (request.Path.Value ?? "").TrimStart('/');
        if (path.Length == 0)
            return []; // The connectivity probe, which the game sends as a GET.
        if (!HttpMethods.IsPost(request.Method))
        {
            context.Response.Headers.Allow = HttpMethods.Post;
            return Failure(context, StatusCodes.Status405MethodNotAllowed, ErrorCode.Refused);
        }

        if (CommandTable.Find(path) is not { } command)
            return Failure(context, StatusCodes.Status404NotFound, ErrorCode.Refused);

        try
        {
            using ReadBody body = command.Needs == Needs.Nothing
                ? ReadBody.None
                : await _bodies.Read(request, command.MaxBodyBytes, EarlyCheckOf(command));
            return await _dispatcher.Run(command, body);
        }
        catch (CommandException refusal) when (refusal.Code == ErrorCode.Busy)
        {
            context.Response.Headers.RetryAfter = RetryAfterSeconds;
            return Failure(context, StatusCodes.Status503ServiceUnavailable, refusal.Code);
        }
        catch (CommandException refusal)
        {
            return Failure(refusal.Code);
        }
        catch (Exception error)
        {
            _options.LogError($"The game server failed at {command.Path}: {error}");
            return Failure(context, StatusCodes.Status500InternalServerError, ErrorCode.ServerFault);
        }
    }
}
