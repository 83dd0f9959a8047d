using System.Text;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Quarn.Server;

/// <summary>Turns HTTP requests into commands. Whatever comes in, the answer is a JSON object.</summary>
internal sealed class HttpFront(Dispatcher dispatcher, ServerOptions options) : IHttpApplication<HttpContext>
{
    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    public async Task ProcessRequestAsync(HttpContext context)
    {
        byte[] reply = Encoding.UTF8.GetBytes(Wire.Write(await Answer(context)));
        context.Response.ContentType = "application/json; charset=utf-8";
        context.Response.ContentLength = reply.Length;
        await context.Response.Body.WriteAsync(reply);
    }

    private static JsonObject Failure(ErrorCode code) => new() { ["error_code"] = Wire.Text((int)code) };

    private async Task<JsonObject> Answer(HttpContext context)
    {
        string path = (context.Request.Path.Value ?? "").TrimStart('/');
        if (path.Length == 0)
            return []; // The connectivity probe.
        if (CommandTable.Find(path) is not { } command)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Failure(ErrorCode.Refused);
        }

        try
        {
            Arguments arguments = command.Needs == Needs.Nothing ? Arguments.None : await RequestBody.Read(context.Request);
            return await dispatcher.Run(command, arguments);
        }
        catch (CommandException refusal)
        {
            return Failure(refusal.Code);
        }
        catch (Exception error)
        {
            options.LogError($"The game server failed at {command.Path}: {error}");
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
            return Failure(ErrorCode.ServerFault);
        }
    }
}
