using System.Diagnostics;

namespace Quarn.Engine.Tests;

public sealed class StoreCrashTests
{
    private const int Folders = 5;
    private const int KillsPerFolder = 10;

    [Fact]
    public void AProcessKilledWhileWritingLeavesTheOldValuesOrTheNew() => Parallel.For(0, Folders, KillRepeatedly);

    private static void KillRepeatedly(int seed)
    {
        var random = new Random(seed);
        DirectoryInfo folder = Directory.CreateTempSubdirectory("quarn-crash-");
        for (int kill = 0; kill < KillsPerFolder; kill++)
        {
            int confirmed = WriteUntilKilled(folder.FullName, random.Next(15));

            using var store = new StoreFolder(folder.FullName, new StoreFiles());
            StoreContents found = store.Open();
            Assert.Equal(StoreState.Loaded, found.State);
            int round = (int)found.Values["round"];
            Assert.InRange(round, confirmed, confirmed + 1);
            Assert.Equal(EndlessWriter.TextOf(round), found.Values["text"]);
        }

        folder.Delete(recursive: true);
    }

    private static int WriteUntilKilled(string folder, int milliseconds)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(EndlessWriter).Assembly.Location, folder])
        {
            RedirectStandardOutput = true,

            // A killed process would leave its diagnostic pipes behind.
            Environment = { ["DOTNET_EnableDiagnostics"] = "0" },
        };
        using Process writer = Process.Start(start)!;
        string? first = writer.StandardOutput.ReadLine();
        Thread.Sleep(milliseconds);
        writer.Kill();
        writer.WaitForExit();

        Assert.NotNull(first);
        return $"{first}\n{writer.StandardOutput.ReadToEnd()}".TrimEnd().Split('\n').Max(int.Parse);
    }
}
