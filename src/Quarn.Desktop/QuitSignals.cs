using System.Runtime.InteropServices;

namespace Quarn.Desktop;

/// <summary>Turns a termination signal into a request to quit in good order. A second one ends a game that is stuck.</summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly PosixSignalRegistration[] _registrations;
    private readonly System.Diagnostics.Stopwatch _sinceFirst = new();
    private volatile bool _received;

    public QuitSignals() => _registrations = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];

    public bool Received => _received;

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in _registrations)
            registration.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        // Logging out sends several signals at once, which must not cut the last save short.
        _sinceFirst.Start();
        context.Cancel = _sinceFirst.Elapsed < Patience;
        _received = true;

        // Windows ends the process as soon as the handler for a closed console or a shutdown returns.
        if (OperatingSystem.IsWindows() && context.Signal != PosixSignal.SIGINT)
            Thread.Sleep(Patience);
    }
}
