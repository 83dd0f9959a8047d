/*
 * Holds LoadReply, which judges and reads a reply's raw bytes, to the verdicts of
 * LoadRequests.Check, which judges the same reply as text. It also pins how a value is taken from
 * the reply's top-level object and that a refusal yields none.
 */
using System.Text;

namespace Quarn.Tools.Tests;

public sealed class LoadReplyTests
{
    private const string Path = "user/datasync";

    /// <summary>Judged on its bytes as the game judges its text: whatever one takes, the other must take.</summary>
    [Theory]
    [InlineData("""{"status":true,"online":12}""", true)]
    [InlineData("""{}""", true)]
    [InlineData("""{"error_code":""}""", true)]
    [InlineData("""{"error_code":null}""", true)]
    [InlineData("""{"inner":{"error_code":"3041"},"list":[{"error_code":1}]}""", true)]
    [InlineData("""  {"status":true}  """, true)]
    [InlineData("""{"error_code":"3041"}""", false)]
    [InlineData("""{"error_code":3013,"status":true}""", false)]
    [InlineData("""{"error_code":{}}""", false)]
    [InlineData("""[{"status":true}]""", false)]
    [InlineData("""{"status":true} {"error_code":"3041"}""", false)]
    [InlineData("""{"status":""", false)]
    [InlineData("""Bad Gateway""", false)]
    [InlineData("", false)]
    public void ABodyIsTakenExactlyWhenTheGameWouldTakeItsText(string text, bool isTaken)
    {
        using LoadReply reply = LoadReply.Of(Encoding.UTF8.GetBytes(text));

        // Both outcomes are recorded before anything is asserted, so that a refusal can be
        // compared by its message as well as by its verdict.
        Exception? onBytes = Record.Exception(() => reply.Check(Path));
        Exception? onText = Record.Exception(() => LoadRequests.Check(Path, text));

        Assert.Equal(isTaken, onText == null);
        Assert.Equal(isTaken, onBytes == null);
        if (!isTaken)
            Assert.Equal(onText!.Message, Assert.IsType<InvalidDataException>(onBytes).Message);
    }

    /// <summary>
    /// A number comes back as its digits, escapes are decoded, and a null or missing value is an
    /// empty string. A nested "uid" is passed over even when it stands before the object's own.
    /// </summary>
    [Theory]
    [InlineData("""{"uid":"100234"}""", "100234")]
    [InlineData("""{"uid":100234}""", "100234")]
    [InlineData("""{"friend":{"uid":"7"},"list":["uid"],"uid":"5"}""", "5")]
    [InlineData("""{"uid":"caf\u00e9"}""", "café")]
    [InlineData("""{"uid":null}""", "")]
    [InlineData("""{"status":true}""", "")]
    public void AValueIsTheObjectsOwn(string text, string value)
    {
        using LoadReply reply = LoadReply.Of(Encoding.UTF8.GetBytes(text));

        Assert.Equal(value, reply.Text(Path, "uid"));
    }

    /// <summary>
    /// The uid stands before the error code here, so returning at the first match would miss the
    /// refusal.
    /// </summary>
    [Fact]
    public void AValueOfARefusalIsNotTaken()
    {
        using LoadReply reply = LoadReply.Of("""{"uid":"1","error_code":"3013"}"""u8);

        Assert.Throws<InvalidDataException>(() => reply.Text(Path, "uid"));
    }
}
