using System.Runtime.InteropServices;

namespace Quarn.Tools;

/// <summary>How many files a process may hold open. Each connection takes one, in the load and in the server alike.</summary>
internal static class FileLimit
{
    private const int OpenFiles = 7; // RLIMIT_NOFILE

    /// <summary>
    /// Raises this process's limit, which the servers that it starts inherit, as far as the system lets it: past the hard
    /// limit too where the process may raise that, as an administrator's may.
    /// </summary>
    /// <returns>The limit now, which may be less than was needed.</returns>
    public static int Raise(int needed)
    {
        if (!OperatingSystem.IsLinux() || getrlimit(OpenFiles, out Limit limit) != 0)
            return needed;
        if (limit.Current >= (ulong)needed)
            return needed;
        if (setrlimit(OpenFiles, new Limit((ulong)needed, Math.Max((ulong)needed, limit.Most))) == 0)
            return needed;
        var raised = limit with { Current = limit.Most };
        return setrlimit(OpenFiles, in raised) == 0 ? (int)Math.Min(limit.Most, int.MaxValue) : (int)limit.Current;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int getrlimit(int resource, out Limit limit);

    [DllImport("libc", SetLastError = true)]
    private static extern int setrlimit(int resource, in Limit limit);

    [StructLayout(LayoutKind.Sequential)]
    private record struct Limit(ulong Current, ulong Most);
}
