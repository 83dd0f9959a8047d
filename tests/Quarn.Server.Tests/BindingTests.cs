/*
 * Checks how a social account is bound to a player, how its save passes to another install and how
 * its secret guards both. Players from Join send user/binding, user/getdata and user/datasync. A
 * getdata reply that names a social account says valid when the asker already holds its save;
 * otherwise it offers a copy to take over, or an empty text when there is none to give. Social
 * builds the id and secret that a request carries, and Offered reads the reply. Some tests stop
 * the server to work on the store directly.
 */
namespace Quarn.Server.Tests;

/// <summary>Two installs of one social account, which share its cloud save.</summary>
public abstract class BindingTests(Engine engine) : SocialTest(engine)
{
    private const string Aid = "social-7";

    private const string Secret = "secret-of-social-7";

    [SkippableFact]
    public void AnotherInstallTakesTheSocialAccountsSaveAsItsOwn()
    {
        Player first = Join("First"), second = Join("Second");
        // Join's own save and these three uploads make four versions, and the copy handed over
        // carries the next one, 5.
        for (int i = 0; i < 3; i++)
            first.Upload(Tree("First"));
        Assert.Null(Code(first.Send("user/binding", Social())));
        Assert.True((bool)first.Send("user/getdata", Social())["valid"]!);

        // The second install gets the first one's save rewritten as its own: same home name, but
        // its own uid and a raised version.
        JObject taken = second.Send("user/getdata", Social());
        Assert.False((bool)taken["valid"]!);
        JObject tree = JObject.Parse((string)taken["save_data"]!);
        Assert.Equal(("First", second.Uid, 5), ((string?)tree["gameData"]!["mapData"]!["homeName"],
            (string?)tree["userData"]!["ownUID"], (int)tree["commonData"]!["versionCode"]!));

        // Uploading the copy with the right secret moves the binding: from here the second install
        // is valid, and the first is the one offered a copy.
        Assert.Null(Code(second.Send("user/datasync", new { ver = 5, data = tree.ToString(), aid = Aid, aid_secret = Secret })));
        Assert.True((bool)second.Send("user/getdata", Social())["valid"]!);
        JObject back = first.Send("user/getdata", Social());
        Assert.False((bool)back["valid"]!);
        Assert.Equal(first.Uid, (string?)JObject.Parse((string)back["save_data"]!)["userData"]!["ownUID"]);
        // Asked without a social id, the first install still gets the save kept under its own uid.
        JObject own = JObject.Parse((string)first.Send("user/getdata")["save_data"]!);
        Assert.Equal("First", (string?)own["gameData"]!["mapData"]!["homeName"]);
    }

    /// <summary>The save handed over is the stored one to the byte, but for its owner and its version.</summary>
    [SkippableFact]
    public void TheSaveHandedOverIsTheStoredOneButForItsOwnerAndVersion()
    {
        // The number's form, the escapes, the non-ASCII letters and the null could all change if
        // the save were parsed and written anew, which the comparison of whole texts would show.
        // The device id is empty so that storing has nothing to blank.
        const string Uploaded = """{"commonData":{"lastRefreshDeviceID":"","versionCode":1,"n":1.50e3},"userData":{"ownUID":"someone","name":"Zoë \"Q\" 島\\"},"gameData":{"mapData":{"homeName":"First"},"cells":[[1,2],{"a":null,"b":true}]}}""";
        Player owner = Join("Owner", Uploaded), taker = Join("Taker");
        Assert.Null(Code(owner.Send("user/binding", Social())));
        string stored = (string)owner.Send("user/getdata")["save_data"]!;
        Assert.Equal(Uploaded, stored);

        (bool valid, string taken) = Offered(taker.Send("user/getdata", Social()));

        Assert.False(valid);
        // Just two values may differ: the owner becomes the taker's uid, and version 1 becomes 2.
        Assert.Equal(
            stored.Replace("\"ownUID\":\"someone\"", $"\"ownUID\":\"{taker.Uid}\"").Replace("\"versionCode\":1,", "\"versionCode\":2,"),
            taken);
    }

    /// <summary>Social ids are no secret: one that names another's without its secret gets neither the id nor its save.</summary>
    [SkippableTheory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("a guess")]
    public void AStrangerWithoutTheSecretCanNeitherBindTheSocialAccountNorTakeItsSave(string? guess)
    {
        Player owner = Join("Owner"), stranger = Join("Stranger");
        Assert.Null(Code(owner.Send("user/binding", Social())));
        var named = new JObject { ["aid"] = Aid };
        // Null leaves the field out altogether, which is a different request from one with an
        // empty secret.
        if (guess != null)
            named["aid_secret"] = guess;

        Assert.Equal("3012", Code(stranger.Send("user/binding", named)));
        // Unlike the binding, the read gives no error code, only an empty offer, the same as for
        // an unknown account.
        Assert.Equal((false, ""), Offered(stranger.Send("user/getdata", named)));
        // The same id and wrong secret now go with an upload, which is accepted as a plain save
        // but must not bind.
        named["ver"] = 2;
        named["data"] = Tree("Stranger's new");
        Assert.Null(Code(stranger.Send("user/datasync", named)));

        // The upload is the stranger's own save, bound to nothing, and the owner's is as it was, and still the owner's.
        JObject strangers = JObject.Parse((string)stranger.Send("user/getdata")["save_data"]!);
        Assert.Equal("Stranger's new", (string?)strangers["gameData"]!["mapData"]!["homeName"]);
        JObject owners = owner.Send("user/getdata", Social());
        Assert.True((bool)owners["valid"]!);
        Assert.Equal("Owner", (string?)JObject.Parse((string)owners["save_data"]!)["gameData"]!["mapData"]!["homeName"]);
        Assert.Equal((false, ""), Offered(stranger.Send("user/getdata", named)));
    }

    /// <summary>A binding kept before secrets were takes its own account's first one; another's never.</summary>
    [SkippableFact]
    public void ABindingFromBeforeSecretsTakesTheFirstThatItsOwnAccountSends()
    {
        Player owner = Join("Owner"), stranger = Join("Stranger");
        Assert.Null(Code(owner.Send("user/binding", Social())));
        // The server is stopped while the store is opened directly. Deleting the secrets but not
        // the bindings leaves a social account that is bound with no secret on record.
        Stop();
        WithStore(static db => db.Execute("DELETE FROM social_secrets"));
        Start();

        // A missing secret does not open the account: a stranger can neither set the first one nor
        // read the save.
        Assert.Equal("3012", Code(stranger.Send("user/binding", Social("the stranger's"))));
        Assert.Equal((false, ""), Offered(stranger.Send("user/getdata", Social("the stranger's"))));
        // The upload comes from the account that holds the binding, so the secret it brings is the
        // one kept.
        owner.Send("user/datasync", new { ver = 2, data = Tree("Owner"), aid = Aid, aid_secret = "the owner's" });

        Assert.Equal("3012", Code(stranger.Send("user/binding", Social("the stranger's"))));
        // Even the secret used at the first binding is refused now, since its record was deleted
        // and another took its place.
        Assert.Equal((false, ""), Offered(stranger.Send("user/getdata", Social(Secret))));
        (bool valid, string save) = Offered(stranger.Send("user/getdata", Social("the owner's")));
        Assert.False(valid);
        Assert.Equal("Owner", (string?)JObject.Parse(save)["gameData"]!["mapData"]!["homeName"]);
    }

    /// <summary>Two first bindings at once: the secret kept is that of the one that bound.</summary>
    [SkippableFact]
    public void OfFirstBindingsAtOnceWithOtherSecretsOnlyOneBinds()
    {
        Player[] players = [.. Enumerable.Range(0, 6).Select(i => Join($"P{i}"))];
        // AsOrdered keeps codes[i] beside players[i] although the requests run at once. Each
        // player uses its own uid as secret, so the secret that works later tells who bound.
        string?[] codes = [.. players.AsParallel().AsOrdered().WithDegreeOfParallelism(players.Length)
            .Select(player => Code(player.Send("user/binding", Social(player.Uid))))];

        Player bound = Assert.Single(players.Where((_, i) => codes[i] == null));
        Assert.All(codes, code => Assert.True(code is null or "3012", $"Answered {code}."));
        Assert.True((bool)bound.Send("user/getdata", Social(bound.Uid))["valid"]!);
        // The losers try again with their own secrets: a success here would mean that a loser's
        // secret had been stored with the winner's binding.
        Assert.All(players.Where(player => player != bound), player =>
            Assert.Equal("3012", Code(player.Send("user/binding", Social(player.Uid)))));
        Assert.Empty(Errors);
    }

    [SkippableFact]
    public void AnUnknownSocialAccountHasNoSaveAndABindingNeedsOneAndItsSecret()
    {
        Player a = Join("A");
        JObject none = a.Send("user/getdata", new { aid = "nobody" });
        Assert.Equal((false, ""), ((bool)none["valid"]!, (string?)none["save_data"]));
        // Without a social id the same player's own save is valid, so the empty answer above is
        // about the unknown account alone.
        Assert.True((bool)a.Send("user/getdata")["valid"]!);
        // An empty id, and an id or a secret of 65 characters, are malformed and give 3008, while
        // a missing secret gives 3012 like a wrong one.
        Assert.Equal("3008", Code(a.Send("user/binding", new { aid = "", aid_secret = Secret })));
        Assert.Equal("3008", Code(a.Send("user/binding", new { aid = new string('a', 65), aid_secret = Secret })));
        Assert.Equal("3008", Code(a.Send("user/binding", new { aid = Aid, aid_secret = new string('s', 65) })));
        Assert.Equal("3012", Code(a.Send("user/binding", new { aid = Aid })));
        // The uid is real but the device is not its own, which is refused even with a good id and
        // secret.
        Assert.Equal("3014", Code(Post("user/binding", new { uid = a.Uid, device_id = "dev-other", aid = Aid, aid_secret = Secret })));
    }

    /// <summary>
    /// The slow hash is refused within any transaction, where it held a connection, and on SQLite the one writer that every
    /// write waits for: so each request that brings a secret, first, right or wrong, shows that its hash ran before.
    /// </summary>
    [SkippableTheory]
    [InlineData(nameof(Access.Write))]
    [InlineData(nameof(Access.LosableWrite))]
    [InlineData(nameof(Access.Read))]
    [InlineData(nameof(Access.Check))]
    public void TheSlowHashRunsWithinNoTransaction(string access)
    {
        Player owner = Join("Owner"), other = Join("Other");
        // The requests from here on bring a first, a repeated and a wrong secret through binding,
        // getdata and datasync. Hashing within a transaction throws, so the expected answers and
        // the empty error list show that none of them did so.
        Assert.Null(Code(owner.Send("user/binding", Social())));
        Assert.Null(Code(owner.Send("user/binding", Social())));
        Assert.Equal("3012", Code(other.Send("user/binding", Social("wrong"))));
        Assert.Equal((false, ""), Offered(other.Send("user/getdata", Social("wrong"))));
        // An upload can make a first binding too, so this secret is new to the server and has to
        // be hashed as well.
        Assert.Null(Code(other.Send("user/datasync", new { ver = 2, data = Tree("Other"), aid = "social-8", aid_secret = "s8" })));
        Assert.Equal("3012", Code(owner.Send("user/binding", new { aid = "social-8", aid_secret = "wrong" })));
        (bool valid, string taken) = Offered(owner.Send("user/getdata", new { aid = "social-8", aid_secret = "s8" }));
        Assert.Equal((false, "Other"), (valid, (string?)JObject.Parse(taken)["gameData"]!["mapData"]!["homeName"]));
        Assert.Empty(Errors);

        Stop();
        // The store is opened directly, and the hash is tried within each kind of access in turn.
        Assert.Throws<InvalidOperationException>(() =>
            WithStore(Enum.Parse<Access>(access), static _ => ValueTask.FromResult(SocialSecrets.Hash(Secret))));
        // Outside a transaction the same call works, so the exception above comes from where it
        // ran and not from the secret.
        Assert.True(SocialSecrets.Matches(SocialSecrets.Hash(Secret), Secret));
    }

    private static object Social(string secret = Secret) => new { aid = Aid, aid_secret = secret };

    private static (bool Valid, string Save) Offered(JObject reply) => ((bool)reply["valid"]!, (string)reply["save_data"]!);
}

public sealed class BindingTestsOnSqlite() : BindingTests(Engine.Sqlite);

public sealed class BindingTestsOnPostgres() : BindingTests(Engine.Postgres);
