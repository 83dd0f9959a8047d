/*
 * Starts the game as a child process in conditions where it cannot run, then checks its exit code
 * and that it wrote exactly one line of errors. Launch runs the child for both of these tests,
 * which differ in arguments and in how they alter its environment. The last test starts no process
 * and calls the command-line parser directly.
 */
using System.Diagnostics;

namespace Quarn.Desktop.Tests;

public sealed class LaunchTests
{
    // Far longer than a failed start takes; only a game that waits for something is stopped by it.
    private static readonly TimeSpan HangPatience = TimeSpan.FromMinutes(2);

    [Theory]
    [InlineData("--colour", ExitCodes.BadUsage, "--colour")]
    [InlineData("--data-dir", ExitCodes.BadUsage, "--data-dir needs a value")]
    [InlineData("--link --help", ExitCodes.BadUsage, "--link needs a value")]
    [InlineData("stray", ExitCodes.BadUsage, "stray")]
    [InlineData("--settings absent.json", ExitCodes.Failure, "absent.json")]
    [InlineData("--settings Quarn.Engine.dll", ExitCodes.Failure, "Quarn.Engine.dll")]
    [InlineData("", ExitCodes.Failure, "no display")]
    public void ABadLaunchEndsWithOneLine(string arguments, int exitCode, string mention)
    {
        (int code, string errors) = Launch(arguments, start => start.Environment["SDL_VIDEO_DRIVER"] = "dummy");

        Assert.Equal(exitCode, code);
        // TrimEnd drops the final line break, which would otherwise split off an empty second
        // entry and fail Single.
        Assert.Contains(mention, Assert.Single(errors.TrimEnd().Split('\n')));
    }

    // The message box must find no display either, and give up at once rather than wait for a click.
    [Fact]
    public void WithNoDisplayAtAllAFailedStartShowsNoBoxAndEnds()
    {
        (int code, string errors) = Launch("", static start =>
        {
            // The child inherits this process's environment, so a desktop's own display variables
            // have to be taken out.
            foreach (string name in (string[])["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER", "XDG_SESSION_TYPE"])
                start.Environment.Remove(name);
        });

        Assert.Equal(ExitCodes.Failure, code);
        Assert.Contains("no display", Assert.Single(errors.TrimEnd().Split('\n')));
    }

    private static (int ExitCode, string Errors) Launch(string arguments, Action<ProcessStartInfo> prepare)
    {
        var start = new ProcessStartInfo("dotnet", $"Quarn.Desktop.dll {arguments}")
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardError = true,
        };
        prepare(start);
        using Process game = Process.Start(start)!;
        // Reading begins before the wait, since a child that fills the pipe would block on its
        // write and never exit.
        Task<string> errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(HangPatience))
        {
            game.Kill();
            Assert.Fail("The game hangs after a failed start.");
        }

        return (game.ExitCode, errors.GetAwaiter().GetResult());
    }

    [Fact]
    public void TheUsageTextDecidesWhatIsAccepted()
    {
        // The flag may come before DIR, and -3 is taken as the seed's value despite its dash.
        const string usage = "DIR --seed N [--size WxH] [--verbose]";
        var line = CommandLine.Parse(["--verbose", "out", "--seed", "-3", "--size", "800x600"], usage);

        // The fallbacks, 0 and default, differ from the expected values, so an option left unread
        // fails here.
        Assert.Equal(("out", -3, (800, 600)), (line.Text("DIR"), line.Number("--seed", 0), line.Size("--size", default)));
        Assert.True(line.Has("--verbose"));
        Assert.Throws<UsageException>(() => CommandLine.Parse(["--verbose"], usage));
        Assert.Throws<UsageException>(() => CommandLine.Parse(["out", "--size", "0x5"], usage).Size("--size", default));
    }
}
