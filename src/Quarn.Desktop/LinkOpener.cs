using System.ComponentModel;
using System.Diagnostics;
using static SDL.SDL3;

namespace Quarn.Desktop;

/// <summary>
/// Hands links to the desktop. On Linux the desktop's opener is run directly, as the window library's way reports success
/// once the opener has started, even when no program takes the link, such as a mail link on a desktop without mail.
/// </summary>
internal static class LinkOpener
{
    private const string LinuxOpener = "xdg-open";

    // An opener may wait for the program that it started. One that is still running after this has found a program.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public static void Open(Uri address, Action onFailed)
    {
        if (!OperatingSystem.IsLinux())
        {
            if (!SDL_OpenURL(address.AbsoluteUri))
                onFailed();
            return;
        }

        var start = new ProcessStartInfo(LinuxOpener) { UseShellExecute = false, RedirectStandardError = true };
        start.ArgumentList.Add(address.AbsoluteUri);
        Process opener;
        try
        {
            opener = Process.Start(start) ?? throw new Win32Exception();
        }
        catch (Win32Exception)
        {
            onFailed();
            return;
        }

        _ = Task.Run(async () =>
        {
            using (opener)
            {
                _ = opener.StandardError.ReadToEndAsync();
                using var patience = new CancellationTokenSource(Patience);
                try
                {
                    await opener.WaitForExitAsync(patience.Token).ConfigureAwait(false);
                }
                catch (OperationCanceledException)
                {
                    return;
                }

                if (opener.ExitCode != 0)
                    onFailed();
            }
        });
    }
}
