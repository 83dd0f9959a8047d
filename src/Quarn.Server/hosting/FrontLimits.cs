using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Quarn.Server;

/// <summary>What Kestrel lets one connection hold, so that memory stays bounded whatever the clients do.</summary>
internal static class FrontLimits
{
    /// <summary>Room for twenty thousand players, each with a connection of its own, and some to spare.</summary>
    private const int MostConnections = 32_768;

    private const int MostHeaderBytes = 8 * 1024;
    private const int MostHeaders = 32;
    private const int MostRequestLineBytes = 4 * 1024;

    /// <summary>What Kestrel buffers of a connection's input before the server asks for it.</summary>
    private const int MostBufferedBytes = 64 * 1024;

    private const int LeastBytesPerSecond = 1024;
    private static readonly TimeSpan HeaderPatience = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan RateGrace = TimeSpan.FromSeconds(5);

    /// <remarks>
    /// Idle connections keep Kestrel's own time-out, which is longer than the clients' one: a server that closed first could
    /// close one that a client is just sending on.
    /// </remarks>
    public static KestrelServerOptions Kestrel()
    {
        var options = new KestrelServerOptions { AddServerHeader = false };
        KestrelServerLimits limits = options.Limits;
        limits.MaxConcurrentConnections = MostConnections;
        limits.MaxConcurrentUpgradedConnections = 0;
        limits.MaxRequestHeadersTotalSize = MostHeaderBytes;
        limits.MaxRequestHeaderCount = MostHeaders;
        limits.MaxRequestLineSize = MostRequestLineBytes;
        limits.MaxRequestBufferSize = MostBufferedBytes;
        limits.MaxRequestBodySize = RequestBody.MaxZippedBytes(RequestBody.SaveBytes);
        limits.RequestHeadersTimeout = HeaderPatience;
        limits.MinRequestBodyDataRate = new MinDataRate(LeastBytesPerSecond, RateGrace);
        limits.MinResponseDataRate = new MinDataRate(LeastBytesPerSecond, RateGrace);
        options.ConfigureEndpointDefaults(static endpoint => endpoint.Protocols = HttpProtocols.Http1);
        return options;
    }
}
