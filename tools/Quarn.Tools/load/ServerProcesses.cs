using System.Diagnostics;
using System.Globalization;
using Quarn.Server;

namespace Quarn.Tools;

/// <summary>
/// Game servers started from the built server, each a process of its own so that its resident memory can be read. They share
/// one database when given one, and each has its own data folder, as on separate machines.
/// </summary>
internal sealed class ServerProcesses : IDisposable
{
    private const string ListeningPrefix = "Listening on ";
    private const string PeakMemoryField = "VmHWM:";
    private const string MemoryField = "VmRSS:";
    private const double KibPerMib = 1024;
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);

    private readonly List<(Process Process, string Folder)> _servers = [];
    private readonly List<string> _logged = [];

    private ServerProcesses()
    {
    }

    /// <summary>With their closing slashes.</summary>
    public List<string> Addresses { get; } = [];

    /// <summary>What the servers have written to their error output: their own faults.</summary>
    public IReadOnlyList<string> Logged
    {
        get
        {
            lock (_logged)
                return [.. _logged];
        }
    }

    /// <param name="database">Passed to every server; null for each its own SQLite file.</param>
    public static ServerProcesses Start(int count, string? database)
    {
        var servers = new ServerProcesses();
        try
        {
            for (int i = 0; i < count; i++)
                servers.StartOne(database);
            return servers;
        }
        catch
        {
            servers.Dispose();
            throw;
        }
    }

    /// <summary>The most resident memory that each server has had, in MiB, from the kernel's own count.</summary>
    public double[] PeakMemoryMib() => [.. _servers.Select(static server => MemoryOf(server.Process, PeakMemoryField))];

    /// <summary>Each server's resident memory now, in MiB.</summary>
    public double[] MemoryMib() => [.. _servers.Select(static server => MemoryOf(server.Process, MemoryField))];

    public void Dispose()
    {
        foreach ((Process process, string folder) in _servers)
        {
            if (!process.HasExited)
                process.Kill();
            process.WaitForExit();
            process.Dispose();
            Directory.Delete(folder, recursive: true);
        }

        _servers.Clear();
    }

    private static double MemoryOf(Process process, string field)
    {
        string line = File.ReadLines($"/proc/{process.Id}/status").FirstOrDefault(line => line.StartsWith(field))
            ?? throw new IOException($"The kernel does not tell the memory of process {process.Id}.");
        string kib = line[field.Length..].Trim().Split(' ')[0];
        return double.Parse(kib, CultureInfo.InvariantCulture) / KibPerMib;
    }

    private void StartOne(string? database)
    {
        string folder = Directory.CreateTempSubdirectory("quarn-load-").FullName;
        List<string> arguments = [typeof(LoopbackServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data-dir", folder];
        if (database != null)
            arguments.AddRange(["--database", database]);

        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach ((string name, _) in LoadCollector.Settings)
            start.Environment.Remove(name);
        var process = Process.Start(start) ?? throw new IOException("The server could not be started.");
        _servers.Add((process, folder));
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { Length: > 0 } text)
            {
                lock (_logged)
                    _logged.Add(text);
            }
        };
        process.BeginErrorReadLine();

        Task<string?> first = process.StandardOutput.ReadLineAsync();
        if (!first.Wait(StartPatience) || first.Result is not { } line || !line.StartsWith(ListeningPrefix, StringComparison.Ordinal))
        {
            if (process.WaitForExit(StartPatience))
                process.WaitForExit(); // Until its error output has been read.
            throw new IOException($"The server did not start: {string.Join(" ", Logged)}");
        }

        Addresses.Add(line[ListeningPrefix.Length..].Trim() + "/");
    }
}
