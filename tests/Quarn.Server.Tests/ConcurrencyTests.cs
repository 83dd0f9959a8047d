namespace Quarn.Server.Tests;

/// <summary>Many requests at once, as a crowd sends them. Those that meet are run again, and never answered with a fault.</summary>
public abstract class ConcurrencyTests(Engine engine) : ServerTest(engine)
{
    private const int Players = 6;
    private const int Uploads = 12;

    [SkippableFact]
    public void UploadsAndBeatsAtOnceAreAllAnsweredAndTheNewestSaveStays()
    {
        string[] uids = [.. Enumerable.Range(0, Players).Select(player => Register($"dev-crowd-{player}"))];

        // Each player's uploads race one another and its beats; every reply is a success or "the cloud is newer".
        var requests = from player in Enumerable.Range(0, Players)
                       from ver in Enumerable.Range(1, Uploads)
                       from isUpload in new[] { true, false }
                       select (uids[player], $"dev-crowd-{player}", ver, isUpload);
        string?[] codes = [.. requests.AsParallel().WithDegreeOfParallelism(16).Select(request =>
            Code(Sync(request.Item1, request.ver, request.isUpload ? Save($"v{request.ver}") : null, request.Item2)))];

        Assert.All(codes, code => Assert.True(code is null or "3015", $"Answered {code}."));
        Assert.Empty(Errors);
        for (int player = 0; player < Players; player++)
        {
            JObject save = Post("user/getdata", new { uid = uids[player], device_id = $"dev-crowd-{player}" });
            Assert.Contains($"\"v{Uploads}\"", (string?)save["save_data"]);
        }
    }

    [SkippableFact]
    public void ManyRegistrationsOfOneDeviceAtOnceMakeOneAccount()
    {
        string[] uids = [.. Enumerable.Range(0, 16).AsParallel().Select(_ => Register("dev-eager"))];

        Assert.Single(uids.Distinct());
        Assert.Empty(Errors);
    }
}

public sealed class ConcurrencyTestsOnSqlite() : ConcurrencyTests(Engine.Sqlite);

public sealed class ConcurrencyTestsOnPostgres() : ConcurrencyTests(Engine.Postgres);
