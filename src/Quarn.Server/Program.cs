using System.Runtime.InteropServices;

namespace Quarn.Server;

/// <summary>The server on its own, and its operator's commands.</summary>
internal static class Program
{
    private const int Success = 0;
    private const int Failure = 1;
    private const int BadUsage = 2;

    private static async Task<int> Main(string[] arguments)
    {
        if (!ServerCommandLine.TryParse(arguments, out ServerCommandLine line, out string problem))
            return Fail($"{problem} Try --help.", BadUsage);
        if (line.WantsHelp)
            return Say(ServerCommandLine.Help);

        try
        {
            return line.UidToPutOffline is { } uid ? PutOffline(line, uid) : await Serve(line);
        }
        catch (ServerException error)
        {
            return Fail(error.Message, Failure);
        }
    }

    private static int PutOffline(ServerCommandLine line, string uid) => Operator.PutOffline(OptionsOf(line), uid)
        ? Say($"Player {uid} goes offline at the next heartbeat.")
        : Fail($"There is no player {uid} in {line.DatabaseName}.", Failure);

    private static ServerOptions OptionsOf(ServerCommandLine line) =>
        new(line.DataFolder) { IsDeveloper = line.IsDeveloper, Database = line.Database };

    private static async Task<int> Serve(ServerCommandLine line)
    {
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        await using GameServer server = await GameServer.Start(OptionsOf(line), line.Urls);
        foreach (string address in server.Addresses)
            Console.WriteLine($"Listening on {address}");
        await stopped.Task;
        return Success;

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stopped.TrySetResult();
        }
    }

    private static int Say(string text)
    {
        Console.WriteLine(text);
        return Success;
    }

    private static int Fail(string text, int exitCode)
    {
        Console.Error.WriteLine(text);
        return exitCode;
    }
}
