using System.Runtime.InteropServices;
using Quarn.Desktop;

namespace Quarn.Tools;

/// <summary>How many files a process may hold open. Each connection takes one, in the load and in the server alike.</summary>
internal static class FileLimit
{
    private const int OpenFiles = 7; // RLIMIT_NOFILE

    /// <summary>
    /// Raises this process's limit, which the servers that it starts inherit, as far as the system lets it: past the hard
    /// limit too where the process may raise that, as an administrator's may.
    /// </summary>
    /// <exception cref="UsageException">Even the system's most is too few.</exception>
    public static void Ensure(int needed)
    {
        if (!OperatingSystem.IsLinux() || getrlimit(OpenFiles, out Limit limit) != 0 || limit.Current >= (ulong)needed)
            return;
        if (limit.Most < (ulong)needed && setrlimit(OpenFiles, new Limit((ulong)needed, (ulong)needed)) == 0)
            return;
        if (limit.Most < (ulong)needed)
        {
            throw new UsageException(
                $"It needs {needed} open files, but the system allows {limit.Most}: raise it, such as with ulimit -Hn {needed}.");
        }

        var raised = limit with { Current = (ulong)needed };
        if (setrlimit(OpenFiles, in raised) != 0)
            throw new UsageException($"It needs {needed} open files, and cannot raise its limit of {limit.Current}.");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int getrlimit(int resource, out Limit limit);

    [DllImport("libc", SetLastError = true)]
    private static extern int setrlimit(int resource, in Limit limit);

    [StructLayout(LayoutKind.Sequential)]
    private record struct Limit(ulong Current, ulong Most);
}
