/*
 * Launches the game against scripted servers that answer wrongly, stay silent or cannot be
 * reached, and checks that it still arrives on the local island. One path at a time is spoiled
 * while the rest get a plain welcome, so the login state at the end can be traced to that path.
 * The tree at (4, 4) stands for the local save. A last test measures on the game's clock how long
 * a silent server delays the launch.
 */
namespace Quarn.Game.Tests;

/// <summary>Whatever a server does, the game reaches its map on the local save.</summary>
public sealed class BadServerTests
{
    private const string Welcome = """{ "uid": "42", "day_online_time": "7", "total_online_time": "9", "valid": true }""";

    private static AccountHelper Account => AccountHelper.Instance;

    /// <summary>
    /// For register and login, silence and replies that are not a JSON object both end as Timeout,
    /// even "[]", which is valid JSON. An object with an unusable uid gives ErrorCode, while an
    /// unreadable save beside a good uid is passed over and the login succeeds.
    /// </summary>
    [Theory]
    [InlineData("user/register", null, Defs.LoginState.Timeout)]
    [InlineData("user/register", "<html>", Defs.LoginState.Timeout)]
    [InlineData("user/register", """{ "uid": {} }""", Defs.LoginState.ErrorCode)]
    [InlineData("user/register", """{ "uid": "42", "save_data": "{" }""", Defs.LoginState.Success)]
    [InlineData("user/login", "[]", Defs.LoginState.Timeout)]
    // The login made again at the first beat does not ask for the cloud save, so it restores the session on the local one.
    [InlineData("user/getdata", "", Defs.LoginState.Success)]
    [InlineData("user/getdata", """{ "error_code": 3004 }""", Defs.LoginState.ErrorCode)]
    [InlineData("user/getdata", """{ "valid": true, "save_data": "[1]" }""", Defs.LoginState.Success)]
    public void ABadReplyDoesNotHoldUpTheLaunch(string path, string? reply, Defs.LoginState state)
    {
        using ScriptedServer server = ServerThat(path, reply);
        // Silence has to use up the whole patience, so it gets 1 second; a real reply gets 10, so
        // that its content and not a slow run decides the state.
        var options = new LaunchOptions { WebPatience = TimeSpan.FromSeconds(reply == null ? 1 : 10) };
        using Player player = StartAt(server.Address, options);

        Assert.Equal((state, TestItems.Tree), (Account._loginState, player.IdAt(4, 4)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("77")]
    public void ADeadAddressLeavesTheLocalSaveEvenWithADebugUid(string debugUID)
    {
        using Player player = StartAt(ScriptedServer.ClosedAddress(), new LaunchOptions
        {
            Boot = settings =>
            {
                GameBoot.Start(settings);
                DebugHelper.Instance._debugUID = debugUID;
            },
        });

        Assert.Equal((Defs.LoginState.Timeout, TestItems.Tree), (Account._loginState, player.IdAt(4, 4)));
        // A failed login must not leave saving blocked, or the player would lose what is played
        // offline.
        Assert.True(SaveManager.Instance.IsSavingAllowed);
    }

    [Fact]
    public void AServerThatNeverAnswersHoldsTheLaunchOnlyForTheLoginTimeOut()
    {
        (TimeSpan offline, _) = Launch(ScriptedServer.ClosedAddress());
        // The launch at a closed address is the baseline for loading. Subtracting it leaves only
        // the wait for the login, about 7 seconds, give or take half a second.
        using var silent = new ScriptedServer(ScriptedServer.Silence);
        (TimeSpan launch, Defs.LoginState state) = Launch(silent.Address);

        Assert.Equal(Defs.LoginState.Timeout, state);
        Assert.InRange((launch - offline).TotalSeconds, 6.5, 7.5);

        static (TimeSpan, Defs.LoginState) Launch(string address)
        {
            using Player player = StartAt(address, new LaunchOptions { WebPatience = TimeSpan.FromSeconds(1) });
            // A new manual clock gives the starting time, so the difference is the game time that
            // the launch took, not real time.
            return (player.Clock.Now - new ManualClock().Now, Account._loginState);
        }
    }

    /// <param name="reply">Null for silence.</param>
    private static ScriptedServer ServerThat(string path, string? reply) => new(request =>
        request.Path != $"/{path}" ? ScriptedServer.Answer(Welcome)
        : reply == null ? ScriptedServer.Silence
        : ScriptedServer.Answer(reply));

    /// <summary>
    /// Replaces any Settings in the options it is given, so a caller can pass other options but not
    /// settings of its own.
    /// </summary>
    private static Player StartAt(string address, LaunchOptions options) => new Island().Items(TestItems.Tree, (4, 4))
        .Start(options with { Settings = $$"""{ "Net": { "Normal": { "GameURL": "{{address}}" } } }""" });
}
