using System.Diagnostics;

namespace Quarn.Desktop.Tests;

public sealed class LaunchTests
{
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
        var start = new ProcessStartInfo("dotnet", $"Quarn.Desktop.dll {arguments}")
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "dummy" },
        };
        using Process game = Process.Start(start)!;
        string errors = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(exitCode, game.ExitCode);
        Assert.Contains(mention, Assert.Single(errors.TrimEnd().Split('\n')));
    }

    [Fact]
    public void TheUsageTextDecidesWhatIsAccepted()
    {
        const string usage = "DIR --seed N [--size WxH] [--verbose]";
        var line = CommandLine.Parse(["--verbose", "out", "--seed", "-3", "--size", "800x600"], usage);

        Assert.Equal(("out", -3, (800, 600)), (line.Text("DIR"), line.Number("--seed", 0), line.Size("--size", default)));
        Assert.True(line.Has("--verbose"));
        Assert.Throws<UsageException>(() => CommandLine.Parse(["--verbose"], usage));
        Assert.Throws<UsageException>(() => CommandLine.Parse(["out", "--size", "0x5"], usage).Size("--size", default));
    }
}
