namespace Quarn.Server.Tests;

/// <summary>Two installs of one social account, which share its cloud save.</summary>
public abstract class BindingTests(Engine engine) : SocialTest(engine)
{
    private const string Aid = "social-7";

    [SkippableFact]
    public void AnotherInstallTakesTheSocialAccountsSaveAsItsOwn()
    {
        Player first = Join("First"), second = Join("Second");
        for (int i = 0; i < 3; i++)
            first.Upload(Tree("First"));
        Assert.Null(Code(first.Send("user/binding", new { aid = Aid })));
        Assert.True((bool)first.Send("user/getdata", new { aid = Aid })["valid"]!);

        JObject taken = second.Send("user/getdata", new { aid = Aid });
        Assert.False((bool)taken["valid"]!);
        JObject tree = JObject.Parse((string)taken["save_data"]!);
        Assert.Equal(("First", second.Uid, 5), ((string?)tree["gameData"]!["mapData"]!["homeName"],
            (string?)tree["userData"]!["ownUID"], (int)tree["commonData"]!["versionCode"]!));

        Assert.Null(Code(second.Send("user/datasync", new { ver = 5, data = tree.ToString(), aid = Aid })));
        Assert.True((bool)second.Send("user/getdata", new { aid = Aid })["valid"]!);
        JObject back = first.Send("user/getdata", new { aid = Aid });
        Assert.False((bool)back["valid"]!);
        Assert.Equal(first.Uid, (string?)JObject.Parse((string)back["save_data"]!)["userData"]!["ownUID"]);
        JObject own = JObject.Parse((string)first.Send("user/getdata")["save_data"]!);
        Assert.Equal("First", (string?)own["gameData"]!["mapData"]!["homeName"]);
    }

    [SkippableFact]
    public void AnUnknownSocialAccountHasNoSaveAndABindingNeedsOne()
    {
        Player a = Join("A");
        JObject none = a.Send("user/getdata", new { aid = "nobody" });
        Assert.Equal((false, ""), ((bool)none["valid"]!, (string?)none["save_data"]));
        Assert.True((bool)a.Send("user/getdata")["valid"]!);
        Assert.Equal("3008", Code(a.Send("user/binding", new { aid = "" })));
        Assert.Equal("3008", Code(a.Send("user/binding", new { aid = new string('a', 65) })));
        Assert.Equal("3014", Code(Post("user/binding", new { uid = a.Uid, device_id = "dev-other", aid = Aid })));
    }
}

public sealed class BindingTestsOnSqlite() : BindingTests(Engine.Sqlite);

public sealed class BindingTestsOnPostgres() : BindingTests(Engine.Postgres);
