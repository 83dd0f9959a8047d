using System.Diagnostics;

namespace Quarn.Server.Tests;

public sealed class ProcessTests : ServerTest
{
    [Fact]
    public void AnAcknowledgedUploadOutlivesAKillAndTheOperatorReachesARunningServer()
    {
        Stop();
        string uid;
        using (Process server = Run("--urls", "http://127.0.0.1:0"))
        {
            try
            {
                Address = server.StandardOutput.ReadLine()!.Split(' ')[^1] + "/";
                uid = Register();
                Assert.Equal((0, 1), (ExitCodeOf("--put-offline", uid), ExitCodeOf("--put-offline", "1")));
                Assert.Equal("GM_ADMIN", (string?)Sync(uid, 1, Save("safe"))["forced_offline_name"]);
            }
            finally
            {
                server.Kill();
                server.WaitForExit();
            }
        }

        Start();
        Assert.Equal("safe", StoredName(uid));
    }

    [Fact]
    public void AHostNameIsNotTakenForEveryInterface() => Assert.Equal(2, ExitCodeOf("--urls", "http://localhots:5080"));

    [Fact]
    public void ADamagedDatabaseIsReportedAndLeftAlone()
    {
        Stop();
        string file = Path.Combine(Folder, "quarn.db");
        File.WriteAllText(file, "This is not a database.");

        Start();

        Assert.Throws<HttpRequestException>(() => Register());
        Stop();
        Assert.Contains(file, Assert.Single(Errors));
        Assert.Equal("This is not a database.", File.ReadAllText(file));
    }

    private Process Run(params string[] arguments) => Process.Start(
        new ProcessStartInfo("dotnet", [typeof(Operator).Assembly.Location, "--data-dir", Folder, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

    private int ExitCodeOf(params string[] arguments)
    {
        using Process process = Run(arguments);
        process.WaitForExit();
        return process.ExitCode;
    }
}
