/*
 * Runs one translator against a scripted server through a chain of settings and replies. Each Ask
 * waits three frames for its outcome, and the delivered list and the log gather over the whole
 * test, so the checks at the end cover every request made before them.
 */
namespace Quarn.Game.Tests;

public sealed class TranslateTests
{
    [Fact]
    public void OnlyAGoodAnswerIsDeliveredAndTheKeyIsNeverLogged()
    {
        using var server = new ScriptedServer(ScriptedServer.Answer("""{ "code": 200, "text": ["uno", "dos"] }"""));
        using Player player = Tables.Start();
        Translate translate = new Node("Translator").Add<Translate>();
        List<string> delivered = [];

        GameSettings.Current.Translation.URL = server.Address;
        // With an address but no key, nothing may be sent.
        Ask();
        Assert.Empty(server.Requests);

        GameSettings.Current.Translation.Key = "s3cret";
        Ask();
        // The text is escaped, or its own & and = would split the query.
        Assert.EndsWith("?text=a%26b%3Dc&lang=es&key=s3cret", Assert.Single(server.Requests).Path);
        foreach (string reply in (string[])["""{ "code": 401, "text": ["no"] }""", """{ "code": 200, "text": [] }""", "<html>"])
        {
            server.Script = _ => ScriptedServer.Answer(reply);
            Ask();
        }

        foreach (string address in (string[])[ScriptedServer.ClosedAddress(), "no address"])
        {
            GameSettings.Current.Translation.URL = address;
            Ask();
        }

        // Of the good answer's two texts the first alone is delivered.
        Assert.Equal(["uno"], delivered);
        Assert.DoesNotContain("s3cret", string.Join('\n', player.Logged));

        void Ask()
        {
            translate.TranslateLang("a&b=c", "es", delivered.Add);
            player.WaitFrames(3);
        }
    }
}
