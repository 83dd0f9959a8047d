/*
 * Opens the store, seeds and backfills it, and only then lets Kestrel take requests, so no command
 * runs against half-prepared data. Both public Start overloads end in the private one, which hands
 * back a server that is already listening. The instance owns the store and Kestrel from then on,
 * and DisposeAsync ends both.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Quarn.Server;

/// <summary>
/// A running game server. It uses Kestrel without the generic host, which would slow the game's launch and take over its signals.
/// </summary>
internal sealed class GameServer : IAsyncDisposable
{
    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(2);

    private readonly Store _store;
    private readonly KestrelServer _kestrel;

    private GameServer(Store store, Socket? listener)
    {
        var transport = new SocketTransportOptions();
        // Kestrel takes this socket whatever endpoint it asks for, so the address given to it must
        // be the socket's own.
        if (listener != null)
            transport.CreateBoundListenSocket = _ => listener;
        _store = store;
        _kestrel = new KestrelServer(
            Options.Create(FrontLimits.Kestrel()),
            new SocketTransportFactory(Options.Create(transport), NullLoggerFactory.Instance),
            NullLoggerFactory.Instance);
    }

    public ICollection<string> Addresses => _kestrel.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses;

    public static Task<GameServer> Start(ServerOptions options, string[] urls) => Start(options, urls, listener: null);

    /// <summary>Serves on a socket that is already bound.</summary>
    public static Task<GameServer> Start(ServerOptions options, Socket listener) =>
        Start(options, [$"http://{(IPEndPoint)listener.LocalEndPoint!}"], listener);

    public async ValueTask DisposeAsync()
    {
        // Requests still running after two seconds are cut off, so that stopping cannot hang on
        // them.
        using var patience = new CancellationTokenSource(StopPatience);
        await _kestrel.StopAsync(patience.Token);
        _kestrel.Dispose();
        // Last, because requests that are still finishing use the store.
        _store.Dispose();
    }

    private static async Task<GameServer> Start(ServerOptions options, string[] urls, Socket? listener)
    {
        var server = new GameServer(Store.Open(options), listener);
        try
        {
            if (options.SeedsNeighbours)
            {
                // Read once outside the delegate, so the seed gets the same time however often the
                // store runs it.
                long now = options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
                await server._store.Run(Access.Write, async db =>
                {
                    await Neighbours.Seed(db, options, now);
                    return true;
                });
            }

            await ExploreCard.Backfill(server._store);
            // Kestrel reads the list as it starts, so the addresses must be in by then.
            foreach (string url in urls)
                server.Addresses.Add(url);
            await server._kestrel.StartAsync(new HttpFront(new Dispatcher(server._store, options), options), default);
            return server;
        }
        catch (Exception error) when (error is IOException or SocketException or InvalidOperationException)
        {
            await server.DisposeAsync();
            throw new ServerException($"Cannot listen on {string.Join(", ", urls)}: {error.Message}", error);
        }
    }
}
