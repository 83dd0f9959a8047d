using System.Diagnostics;

namespace Quarn.Server.Tests;

/// <summary>The server as its own process, killed outright, and the operator's commands beside it.</summary>
public abstract class ProcessTests(Engine engine) : ServerTest(engine)
{
    [SkippableFact]
    public void AnAcknowledgedUploadOutlivesAKillAndTheOperatorReachesARunningServer()
    {
        Stop();
        string uid;
        using (Process server = Run("--urls", "http://127.0.0.1:0"))
        {
            try
            {
                Address = AddressOf(server);
                uid = Register();
                Assert.Equal((0, 1), (ExitCodeOf("--put-offline", uid), ExitCodeOf("--put-offline", "1")));
                Assert.Equal("GM_ADMIN", (string?)Sync(uid, 1, Save("safe"))["forced_offline_name"]);
            }
            finally
            {
                server.Kill(); // SIGKILL: nothing is flushed or closed.
                server.WaitForExit();
            }
        }

        Start();
        Assert.Equal("safe", StoredName(uid));
    }

    [SkippableFact]
    public void TheOperatorMailsAndAddsCodesWithCheckedRowsBesideARunningServer()
    {
        string uid = Register();
        Assert.Equal(0, ExitCodeOf("--mail", uid, "--title", "Sorry", "--text", "For the wait", "--reward", "[[5,0,100]]"));
        Assert.Equal(0, ExitCodeOf("--mail", "all", "--title", "News", "--text", "Hello"));
        Assert.Equal(1, ExitCodeOf("--mail", "1", "--title", "Nobody", "--text", "Here"));
        Assert.Equal(0, ExitCodeOf("--add-code", "spring", "--reward", "[[2,0,5]]", "--expires", "2030-03-04"));
        Assert.Equal(
            0, ExitCodeOf("--add-code", "LINKED", "--reward", "[[2,0,5]]", "--link", "--title", "Hi", "--text", "There"));
        foreach (string[] mistake in new string[][]
        {
            ["--mail", uid, "--title", "Bad", "--text", "Rows", "--reward", "[[5,3,1]]"],
            ["--mail", uid, "--title", "No text"],
            ["--add-code", "SUMMER"],
            ["--add-code", "no!", "--reward", "[[2,0,5]]"],
            ["--add-code", "SUMMER", "--reward", "[[2,0,5]]", "--expires", "soon"],
            ["--add-code", "SUMMER", "--reward", "[[2,0,5]]", "--link"],
        })
            Assert.Equal(2, ExitCodeOf(mistake));

        Assert.Null(Code(Post("check/code", new { uid, device_id = Device, code = "Spring", code_type = 1 })));
        Assert.Equal("3032", Code(Post("check/code", new { uid, device_id = Device, code = "SUMMER", code_type = 1 })));
        var mails = (JArray)Post("get/mail_list", new { uid, device_id = Device })["list"]!;
        Assert.Equal([10, 3, 1], mails.Select(mail => (int)mail["type"]!));
    }

    [SkippableFact]
    public void AServerWithoutNeighboursRecommendsOnlyPlayers()
    {
        Stop();
        using Process server = Run("--urls", "http://127.0.0.1:0", "--no-neighbours");
        try
        {
            Address = AddressOf(server);
            string uid = Register();
            Assert.Empty((JArray)Post("user/recommend", new { uid, device_id = Device })["list"]!);
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    /// <summary>Starts a server or an operator's command on this test's data folder and database.</summary>
    protected Process Run(params string[] arguments) => Process.Start(
        new ProcessStartInfo("dotnet", [typeof(Operator).Assembly.Location, "--data-dir", Folder, .. DatabaseOption, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

    protected int ExitCodeOf(params string[] arguments)
    {
        using Process process = Run(arguments);
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>The address that a server says it listens on, with its closing slash.</summary>
    protected static string AddressOf(Process server) =>
        server.StandardOutput.ReadLine() is { } line
            ? line.Split(' ')[^1] + "/"
            : throw new InvalidOperationException($"The server did not start: {server.StandardError.ReadToEnd()}");

    private string[] DatabaseOption => DatabaseAddress is { } address ? ["--database", address] : [];
}

public sealed class ProcessTestsOnSqlite() : ProcessTests(Engine.Sqlite)
{
    /// <summary>Only SQLite keeps the players in a file of the data folder, which a mishap can damage.</summary>
    [Fact]
    public void ADamagedDatabaseIsReportedAndLeftAlone()
    {
        Stop();
        string file = Path.Combine(Folder, "quarn.db");
        File.WriteAllText(file, "This is not a database.");

        Start();

        // The refused connection surfaces as either, by how far the client had got when it closed.
        Assert.True(Record.Exception(() => Register()) is HttpRequestException or System.Net.Sockets.SocketException);
        Stop();
        Assert.Contains(file, Assert.Single(Errors));
        Assert.Equal("This is not a database.", File.ReadAllText(file));
    }

    /// <summary>The command line is read before any database is touched, so one engine tells for both.</summary>
    [Theory]
    [InlineData("--urls", "http://localhots:5080")]
    [InlineData("--database", "Hots=db;Username=quarn")]
    [InlineData("--database", "Username=quarn")]
    [InlineData("--database", "postgres://quarn@/quarn")]
    public void AMistakeOnTheCommandLineStartsNothing(string option, string value) =>
        Assert.Equal(2, ExitCodeOf(option, value));

    /// <summary>No PostgreSQL server is needed to find that one cannot be reached.</summary>
    [Fact]
    public void AnUnreachableDatabaseIsNamedWithoutItsPassword()
    {
        using Process process = Run("--database", "postgres://quarn:hush@127.0.0.1:1/players", "--put-offline", "1");
        string said = process.StandardError.ReadToEnd();
        process.WaitForExit();

        Assert.Equal(1, process.ExitCode);
        Assert.Contains("127.0.0.1:1/players", said);
        Assert.DoesNotContain("hush", said);
    }
}

public sealed class ProcessTestsOnPostgres() : ProcessTests(Engine.Postgres)
{
    /// <summary>Only PostgreSQL is shared by several servers; SQLite is one process's file.</summary>
    [SkippableFact]
    public void TwoServersOnOneDatabaseServeTheSamePlayers()
    {
        Stop();
        // Both start at once on a database that has no tables yet, so both would make them but for the lock.
        using Process first = Run("--urls", "http://127.0.0.1:0");
        using Process second = Run("--urls", "http://127.0.0.1:0");
        try
        {
            (string one, string other) = (AddressOf(first), AddressOf(second));
            Address = one;
            string uid = Register();
            Sync(uid, 1, Save("through one"));

            Address = other;
            Assert.Equal("through one", StoredName(uid));
            Assert.Equal(0, ExitCodeOf("--put-offline", uid));
            Assert.Equal("GM_ADMIN", (string?)Sync(uid)["forced_offline_name"]);
            Address = one;
            Assert.Equal("GM_ADMIN", (string?)Sync(uid)["forced_offline_name"]);

            LogIn(uid);
            Address = other;
            Assert.Equal("", (string?)Sync(uid)["forced_offline_name"]);
        }
        finally
        {
            foreach (Process server in new[] { first, second })
            {
                server.Kill();
                server.WaitForExit();
            }
        }
    }
}
