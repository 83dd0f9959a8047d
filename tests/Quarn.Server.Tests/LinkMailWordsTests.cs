/*
 * Checks that a migration turns the old English words of the link mail into text keys, both in
 * mail already sent and in the code that words later mail. The test makes current data, stops the
 * server, writes the old words back with Rewind, and starts again so that the migration runs on
 * them.
 */
using Microsoft.Data.Sqlite;

namespace Quarn.Server.Tests;

/// <summary>
/// Earlier servers gave the shipped link code's mail English words. Only on SQLite: the test winds the file's count of
/// migrations back by hand, to replay the step that words it by text keys.
/// </summary>
public sealed class LinkMailWordsTests() : SocialTest(Engine.Sqlite)
{
    private const string OldTitle = "A gift from your link";
    private const string OldContent = "Welcome to the island! This gift came with the link you followed.";

    [SkippableFact]
    public void MailAlreadySentAndTheCodeAreWordedByTextKeysButAnOperatorsWordsStay()
    {
        Player taker = Join("A");
        Assert.Null(Code(taker.Send("check/code", new { code = "ISLANDLINK", code_type = 1 })));
        // A link code with an operator's own words, which the migration must leave alone.
        Operator.AddCode(new ServerOptions(Folder) { Clock = Clock }, "SPRING", "[[5,0,10]]", null, ("Spring", "A spring gift."));
        Stop();
        // Setting user_version one below the number of migrations makes the next start run just
        // the last one. A migration added after it would be replayed instead, and this count would
        // have to change.
        Rewind($"""
            UPDATE codes SET title = '{OldTitle}', content = '{OldContent}' WHERE code = 'ISLANDLINK';
            UPDATE mails SET title = '{OldTitle}', content = '{OldContent}';
            PRAGMA user_version = {Schema.Migrations.Count - 1}
            """);
        Start();

        JObject sent = (JObject)taker.Listed("get/mail_list").Single();
        Assert.Equal(("LANG_LINK_MAIL_TITLE", "LANG_LINK_MAIL_CONTENT"), ((string?)sent["title"], (string?)sent["content"]));

        // A second player is needed because the first has used the code; this mail takes its words
        // from the code's row.
        Player later = Join("B");
        Assert.Null(Code(later.Send("check/code", new { code = "ISLANDLINK", code_type = 1 })));
        Assert.Null(Code(later.Send("check/code", new { code = "SPRING", code_type = 1 })));
        Assert.Equal(["LANG_LINK_MAIL_TITLE", "Spring"], later.Listed("get/mail_list").Select(static mail => (string?)mail["title"]).Order());
    }

    private void Rewind(string sql)
    {
        // Without pooling, disposing the connection really closes the file before the server opens
        // it again.
        using var file = new SqliteConnection($"Data Source={Path.Combine(Folder, "quarn.db")};Pooling=false");
        file.Open();
        using SqliteCommand rewind = file.CreateCommand();
        rewind.CommandText = sql;
        rewind.ExecuteNonQuery();
    }
}
