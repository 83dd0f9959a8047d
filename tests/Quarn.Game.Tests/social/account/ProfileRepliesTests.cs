/*
 * Scripts the server's name-check reply or an odd stored portrait, saves through the profile
 * dialog, and checks what was kept. The portrait and the name are judged apart: the portrait is
 * stored even when the name is not accepted. The scripted server is a field, so it outlives the
 * player that each test starts from it and disposes of first.
 */
namespace Quarn.Game.Tests;

/// <summary>The profile against name checks that the real server does not give, or not on demand.</summary>
public sealed class ProfileRepliesTests : IDisposable
{
    private const string CheckName = "check/nickname";
    private const int ChosenHead = 4;

    private readonly FriendsServer _server = new();

    private static SaveGameMapData Home => SaveManager.GetSavedMapData(Defs.HomeMapType.Own)!;

    public void Dispose() => _server.Dispose();

    // Null is a server that never answers. Only a JSON true accepts a name.
    [Theory]
    [InlineData("oops", null)]
    [InlineData("[true]", null)]
    [InlineData("""{ "error_code": "3004", "is_save": true }""", null)]
    [InlineData(null, null)]
    [InlineData("""{ "is_save": "yes" }""", "LANG_NAME_ILLEGAL")]
    [InlineData("""{ "is_save": 1 }""", "LANG_NAME_ILLEGAL")]
    [InlineData("""{ "is_save": [] }""", "LANG_NAME_ILLEGAL")]
    public void ANameCheckThatAcceptsNothingKeepsTheOldNameTheNewPortraitAndTheDialog(string? reply, string? words)
    {
        _server[CheckName] = reply;
        using Player player = _server.Start();
        OpenProfile(player);

        player.Tap($"Head{ChosenHead}/HeadIcon");
        player.TypeOver("NameInput", "Maple");
        // No wait follows the tap, so the words are looked for from the moment they can appear.
        player.Tap("HeadIconDialog/SaveButton", seconds: 0);

        if (words != null)
        {
            player.MustBeTold(words);
        }
        else
        {
            // Looks at 0.5 s and again at 3 s after the tap, so a late refusal is caught as well
            // as an early one.
            player.Wait(0.5);
            Assert.False(player.Sees(Funcs.GetLang("LANG_NAME_ILLEGAL")));
            player.Wait(2.5);
            Assert.False(player.Sees(Funcs.GetLang("LANG_NAME_ILLEGAL")));
        }

        // Shows that the name was sent, so the empty home name below is due to the reply.
        Assert.Equal("Maple", (string?)_server.LastBody(CheckName)["nick_name"]);
        Assert.True(player.SeesNode(nameof(HeadIconDialog)));
        Assert.Equal((ChosenHead, ""), (AccountScreens.User.headIconIndex, Home.homeName));
    }

    [Fact]
    public void APortraitNoCellStandsForIsTickedNowhereAndSavingKeepsTheFirst()
    {
        using Player player = _server.Start();
        // The cells checked below run from 0 to 7, so 9 matches none; it is set before the dialog
        // opens and draws its ticks.
        AccountScreens.User.headIconIndex = 9;
        OpenProfile(player);

        Assert.DoesNotContain(Enumerable.Range(0, 8), cell => player.SeesNode($"Head{cell}/ImgRight"));
        player.Tap("HeadIconDialog/SaveButton");

        Assert.False(player.SeesNode(nameof(HeadIconDialog)));
        // With nothing ticked, saving replaces the 9 with 0.
        Assert.Equal(0, AccountScreens.User.headIconIndex);
        Assert.DoesNotContain(CheckName, _server.Paths);
    }

    private static void OpenProfile(Player player)
    {
        player.Tap("SettingButton");
        player.Tap("HeadIconButton");
    }
}
