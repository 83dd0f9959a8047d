/*
 * Turns the command line into one operator command or a running server, and the outcome into an
 * exit code. Main parses first, then hands the line to PutOffline, SendMail, AddCode or Serve,
 * each of which builds its ServerOptions through OptionsOf. Results are printed by Say, and
 * failures go to standard error by Fail.
 */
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
        // Help is looked at only after a successful parse, so --help beside an unknown option
        // still ends with BadUsage.
        if (line.WantsHelp)
            return Say(ServerCommandLine.Help);

        try
        {
            // TryParse lets at most one of the three operations be set, so the order of these arms
            // does not matter. Serve is awaited inside the try so that its exceptions are caught
            // below.
            return line switch
            {
                { UidToPutOffline: { } uid } => PutOffline(line, uid),
                { MailTo: { } to } => SendMail(line, to),
                { CodeToAdd: { } code } => AddCode(line, code),
                _ => await Serve(line),
            };
        }
        catch (ServerException error)
        {
            return Fail(error.Message, Failure);
        }
        catch (FormatException error)
        {
            // Bad reward rows or a bad gift code surface here from Operator, after the parse has
            // passed, and count as bad usage too.
            return Fail(error.Message, BadUsage);
        }
    }

    private static int PutOffline(ServerCommandLine line, string uid) => Operator.PutOffline(OptionsOf(line), uid)
        ? Say($"Player {uid} goes offline at the next heartbeat.")
        : Fail($"There is no player {uid} in {line.DatabaseName}.", Failure);

    private static int SendMail(ServerCommandLine line, string to) =>
        Operator.SendMail(OptionsOf(line), to, line.Title, line.Text, line.Rewards) is var sent and > 0
            ? Say($"Sent {sent} mail(s).")
            : Fail(
                to == Operator.Everyone
                    ? $"There are no players in {line.DatabaseName}."
                    : $"There is no player {to} in {line.DatabaseName}.",
                Failure);

    private static int AddCode(ServerCommandLine line, string code)
    {
        // Rewards cannot be null here, since CheckOperation refuses --add-code without --reward.
        Operator.AddCode(OptionsOf(line), code, line.Rewards!, line.Expires, line.IsLink ? (line.Title, line.Text) : null);
        return Say($"The code {code.ToUpperInvariant()} is ready.");
    }

    private static ServerOptions OptionsOf(ServerCommandLine line) =>
        new(line.DataFolder) { IsDeveloper = line.IsDeveloper, Database = line.Database, SeedsNeighbours = line.WantsNeighbours };

    private static async Task<int> Serve(ServerCommandLine line)
    {
        // Asynchronous continuations keep the server's shutdown from running inside the signal
        // handler that completes this task.
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // The handlers are registered before the server starts, so a signal during the start is
        // remembered and ends the wait below at once.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        await using GameServer server = await GameServer.Start(OptionsOf(line), line.Urls);
        foreach (string address in server.Addresses)
            Console.WriteLine($"Listening on {address}");
        await stopped.Task;
        return Success;

        void Stop(PosixSignalContext signal)
        {
            // Cancelling the signal's default action keeps the process alive until the server has
            // been disposed.
            signal.Cancel = true;
            // A second signal finds the task completed, and TrySetResult ignores it where
            // SetResult would throw.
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
