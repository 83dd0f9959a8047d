/*
 * Plays gift codes, mail and nicknames through the server as one or two players, while Operator
 * adds codes and mails directly through ServerOptions that point at the same database. A code pays
 * by mail, so its effect is read from the mail list. Operations on several mails are checked for
 * what they changed as well as for the status they return. The tests sit in an abstract class,
 * which the two classes at the end run on SQLite and on Postgres.
 */
namespace Quarn.Server.Tests;

/// <summary>Mail, gift codes and names, on the shipped tables and the shipped code "WELCOME".</summary>
public abstract class MailTests(Engine engine) : SocialTest(engine)
{
    private const string Rows = "[[5,0,200],[2,0,20],[0,806000000,3]]";

    /// <summary>
    /// Shares the server's database and clock, so that what Operator writes is seen by the server
    /// and dated by the same time.
    /// </summary>
    private ServerOptions Options => new(Folder) { Database = DatabaseAddress, Clock = Clock };

    [SkippableFact]
    public void TheWelcomeCodePaysOnceByMailInAnyCase()
    {
        Player a = Join("A"), b = Join("B");

        Assert.Null(Code(a.Send("check/code", new { code = "welcome", code_type = 1 })));
        // Different case, same code: this counts as a second use by the same player, while another
        // player can still take it.
        Assert.Equal("3032", Code(a.Send("check/code", new { code = "WELCOME", code_type = 1 })));
        Assert.Null(Code(b.Send("check/code", new { code = "Welcome", code_type = 1 })));
        JObject mail = (JObject)a.Listed("get/mail_list").Single();
        Assert.Equal((10, false, ""), ((int)mail["type"]!, (bool)mail["status"]!, (string?)mail["content"]));
        Assert.Equal(JArray.Parse(Rows), mail["reward"]);
        Assert.Equal(Clock.Now.ToUnixTimeSeconds(), (long)mail["date"]!);
    }

    /// <summary>
    /// A missing or empty code gets 3031, text that matches no code gets 3032, and a value that is
    /// not text gets 3008.
    /// </summary>
    [SkippableTheory]
    [InlineData(null, "3031")]
    [InlineData("", "3031")]
    [InlineData("abc", "3032")]
    [InlineData("WELCOME!", "3032")]
    [InlineData("NOSUCHCODE", "3032")]
    [InlineData("A0123456789ABCDEF", "3032")]
    [InlineData(12345, "3008")]
    public void ACodeThatIsNoneOrUnknownPaysNothing(object? code, string error)
    {
        Player a = Join("A");
        Assert.Equal(error, Code(a.Send("check/code", new { code, code_type = 1 })));
        // At 65 characters the text is refused as malformed instead of being looked up.
        Assert.Equal("3008", Code(a.Send("check/code", new { code = new string('A', 65), code_type = 1 })));
        Assert.Empty(a.Listed("get/mail_list"));
    }

    [SkippableFact]
    public void ADevelopersCodeIsTakenLikeAPlayersByAnyServerOnceAPlayer()
    {
        Player a = Join("A"), b = Join("B");
        Assert.Null(Code(a.Send("check/code", new { code = "WELCOME", code_type = 0 })));
        Assert.Equal("3032", Code(a.Send("check/code", new { code = "WELCOME", code_type = 1 })));
        // Both code types draw on the same single use, so having taken the code as type 0 blocks
        // type 1 and type 0 alike.
        Assert.Equal("3032", Code(a.Send("check/code", new { code = "WELCOME", code_type = 0 })));
        Assert.Equal("3008", Code(b.Send("check/code", new { code = "WELCOME", code_type = 2 })));
        Start(isDeveloper: true);
        // The refused type 2 did not use up the code for this player, and a server started for
        // developers accepts type 0 too.
        Assert.Null(Code(b.Send("check/code", new { code = "WELCOME", code_type = 0 })));
    }

    [SkippableFact]
    public void TheOperatorsCodesExpireAndLinkCodesMailTheirOwnWords()
    {
        Player a = Join("A");
        // Expires on the clock's current UTC date. It is added in lower case and asked for in
        // upper case below.
        Operator.AddCode(Options, "spring24", "[[5,0,50]]", DateOnly.FromDateTime(Clock.Now.UtcDateTime), link: null);
        // The pair of words makes this a link code, whose mail has type 20 and carries them,
        // unlike the type 10 mail of a plain code.
        Operator.AddCode(Options, "LINK1", "[[2,0,5]]", expires: null, ("Thanks", "For coming"));
        Assert.Throws<FormatException>(() => Operator.AddCode(Options, "BADROWS", "[[0,1,1]]", null, null));
        Assert.Throws<FormatException>(() => Operator.AddCode(Options, "x", "[[5,0,1]]", null, null));

        Assert.Null(Code(a.Send("check/code", new { code = "LINK1", code_type = 1 })));
        JObject link = (JObject)a.Listed("get/mail_list").Single();
        Assert.Equal((20, "Thanks", "For coming"), ((int)link["type"]!, (string?)link["title"], (string?)link["content"]));
        // The start of the next day is already too late for a code that expires today.
        Clock.Now = Clock.Now.Date.AddDays(1);
        Assert.Equal("3032", Code(a.Send("check/code", new { code = "SPRING24", code_type = 1 })));
        // The code whose rows were rejected must not have been stored without them.
        Assert.Equal("3032", Code(a.Send("check/code", new { code = "BADROWS", code_type = 1 })));
    }

    [SkippableFact]
    public void AClaimMarksAllTheNamedMailsOrNoneAndOnlyReadOnesAreDeleted()
    {
        Player a = Join("A"), b = Join("B");
        // The result is the number of mails written: one for a named player, two for everyone
        // here, and zero for a uid that nobody has.
        Assert.Equal(1, Operator.SendMail(Options, a.Uid, "Gift", "For you", Rows));
        Assert.Equal(2, Operator.SendMail(Options, Operator.Everyone, "News", "Hello", rewards: null));
        Assert.Throws<FormatException>(() => Operator.SendMail(Options, a.Uid, "Bad", "Rows", "[[5,1,1]]"));
        Assert.Equal(0, Operator.SendMail(Options, "12345", "Nobody", "Here", null));
        long[] mine = [.. a.Listed("get/mail_list").Select(mail => (long)mail["id"]!)];
        long theirs = (long)b.Listed("get/mail_list").Single()["id"]!;
        Assert.Equal([3, 1], ((JArray)a.Send("get/mail_list")["list"]!).Select(mail => (int)mail["type"]!));

        // One foreign id makes the whole claim fail, and the next line proves that nothing was
        // marked, since the player's own mail can still be claimed.
        Assert.False((bool)a.Send("read/mail", new { mail_id = new[] { mine[1], theirs } })["status"]!);
        Assert.True((bool)a.Send("read/mail", new { mail_id = new[] { mine[1] } })["status"]!);
        Assert.False((bool)a.Send("read/mail", new { mail_id = new[] { mine[1] } })["status"]!);
        Assert.False((bool)a.Send("read/mail", new { mail_id = new[] { mine[0], mine[1] } })["status"]!);
        Assert.False((bool)b.Listed("get/mail_list").Single()["status"]!);

        // Names both mails and succeeds, but only the read one goes. That the other remains also
        // shows that the mixed claim above did not mark it.
        Assert.True((bool)a.Send("del/mail", new { mail_id = mine })["status"]!);
        Start();
        Assert.Equal([mine[0]], a.Listed("get/mail_list").Select(mail => (long)mail["id"]!));
        Operator.SendMail(Options, a.Uid, "Later", "Again", null);
        // New ids lie above those of deleted mails, so an id that a client still remembers cannot
        // come to mean a later mail.
        Assert.True((long)a.Listed("get/mail_list").First()["id"]! > mine.Max());
    }

    [SkippableFact]
    public void TheListIsTheNewestHundredAndAClaimNamesAtMostAHundred()
    {
        Player a = Join("A");
        // Mails 0 to 100 are one more than the list holds, so "Mail 100" leads and the oldest
        // drops out.
        for (int i = 0; i < 101; i++)
            Operator.SendMail(Options, a.Uid, $"Mail {i}", "Text", null);

        JArray list = a.Listed("get/mail_list");
        Assert.Equal((100, "Mail 100"), (list.Count, (string?)list[0]["title"]));
        long[] ids = [.. list.Select(mail => (long)mail["id"]!)];
        Assert.Equal("3008", Code(a.Send("read/mail", new { mail_id = ids.Append(ids[0] - 1) })));
        Assert.Equal("3008", Code(a.Send("read/mail", new { mail_id = new object[] { ids[0], "x" } })));
        Assert.Equal("3008", Code(a.Send("del/mail", new { mail_id = 5 })));
        // Exactly a hundred ids are accepted. As a claim is all or nothing, this also shows that
        // the refused requests marked none of them.
        Assert.True((bool)a.Send("read/mail", new { mail_id = ids })["status"]!);
    }

    [SkippableFact]
    public void ClaimsAtOnceMarkAMailReadOnce()
    {
        Player a = Join("A");
        Operator.SendMail(Options, a.Uid, "Gift", "For you", Rows);
        long id = (long)a.Listed("get/mail_list").Single()["id"]!;

        // Eight claims race for one mail. Only one may see true, because a client told true twice
        // could pay out the reward twice.
        bool[] paid = [.. Enumerable.Range(0, 8).AsParallel().WithDegreeOfParallelism(8)
            .Select(_ => (bool)a.Send("read/mail", new { mail_id = new[] { id } })["status"]!)];

        Assert.Single(paid, static status => status);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// "sixteen-letters!" is exactly 16 characters and "seventeen letters" is 17, which pins the
    /// upper limit from both sides.
    /// </summary>
    [SkippableTheory]
    [InlineData("Maple", true)]
    [InlineData("Ñandú 湖", true)]
    [InlineData("<b>B</b>", true)]
    [InlineData("sixteen-letters!", true)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("seventeen letters", false)]
    [InlineData("tab\there", false)]
    public void ANameHasOneToSixteenCharactersNotAllBlankAndNoControlOnes(string nick_name, bool isSaved)
    {
        Player a = Join("A");
        // A name that breaks the rules is answered with is_save false, not with an error; only the
        // 65-character one below is refused as malformed.
        Assert.Equal(isSaved, (bool)a.Send("check/nickname", new { nick_name })["is_save"]!);
        Assert.Equal("3008", Code(a.Send("check/nickname", new { nick_name = new string('n', 65) })));
    }
}

public sealed class MailTestsOnSqlite() : MailTests(Engine.Sqlite);

public sealed class MailTestsOnPostgres() : MailTests(Engine.Postgres);
