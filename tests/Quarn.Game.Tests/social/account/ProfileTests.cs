/*
 * Drives the profile dialog of an online player who starts at home, then compares what it stored
 * with what the other screens show. A save stores the portrait first and then deals with the name,
 * which is refused, sent to the server or left alone when unchanged. The tests therefore check
 * both values together, in the user data and in the home save.
 */
namespace Quarn.Game.Tests;

/// <summary>The profile: a portrait kept at once, a name only once the server accepts it.</summary>
public sealed class ProfileTests : IDisposable
{
    private const int HeadIcons = 8;

    private readonly Player _player = Player.StartAtHome(new LaunchOptions { Online = true });

    private static SaveGameMapData Home => SaveManager.GetSavedMapData(Defs.HomeMapType.Own)!;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void APortraitAndNameShowInTheHeaderAndSettingsReachTheCardAndOutlastARelaunch()
    {
        OpenProfile();
        // Looks at one cell more than expected, 0 to 8, so a ninth cell would make the count 9 and
        // fail.
        Assert.Equal(HeadIcons, Enumerable.Range(0, HeadIcons + 1).Count(cell => _player.SeesNode($"Head{cell}")));
        Assert.Equal([true, false], [_player.SeesNode("Head0/ImgRight"), _player.SeesNode("Head1/ImgRight")]);
        // The stored name of a new home is empty, yet the input opens with these words.
        Assert.Equal("My Home", _player.Read("NameInput"));

        _player.Tap("Head3/HeadIcon");
        // The tick moves on the tap, before anything is saved.
        Assert.Equal([false, true], [_player.SeesNode("Head0/ImgRight"), _player.SeesNode("Head3/ImgRight")]);
        _player.TypeOver("NameInput", "Maple");
        _player.Tap("HeadIconDialog/SaveButton");

        Assert.False(_player.SeesNode(nameof(HeadIconDialog)));
        string portrait = AccountScreens.Portrait(3);
        Assert.Equal((3, "Maple"), (AccountScreens.User.headIconIndex, Home.homeName));
        Assert.Equal([portrait, portrait], [_player.SpriteOf("HeaderImage"), _player.SpriteOf("SettingDialog/HeadIcon")]);
        Assert.Contains("Maple", _player.Read("HeaderMainUI/NameText"));
        Assert.Contains("Maple", _player.Read("SettingDialog/NameText"));

        // The card is read from the server, so it can show the new values only after the upload.
        _player.Skip(AccountScreens.UntilTheSaveIsUploaded);
        Assert.Equal((3L, "Maple"), AccountScreens.CardOf(_player.Server, AccountScreens.User.ownUID));

        _player.ComeBack();
        Assert.Equal((3, "Maple"), (AccountScreens.User.headIconIndex, Home.homeName));
        Assert.Equal(portrait, _player.SpriteOf("HeaderImage"));
    }

    [Fact]
    public void ANameTheServerRefusesOrAnEmptyOneKeepsTheDialogAndTheNewPortrait()
    {
        OpenProfile();
        _player.Tap("Head5/HeadIcon");
        _player.TypeOver("NameInput", "");
        _player.Tap("HeadIconDialog/SaveButton", seconds: 0);
        // An empty name and one of three spaces are both refused, but with different words.
        _player.MustBeTold("LANG_SETTING_USER_NAME_NOT_NULL");

        _player.TypeOver("NameInput", "   ");
        _player.Tap("HeadIconDialog/SaveButton", seconds: 0);
        _player.MustBeTold("LANG_NAME_ILLEGAL");

        Assert.True(_player.SeesNode(nameof(HeadIconDialog)));
        // The portrait was stored although neither save got a name through.
        Assert.Equal((5, ""), (AccountScreens.User.headIconIndex, Home.homeName));
        Assert.Equal(AccountScreens.Portrait(5), _player.SpriteOf("HeaderImage"));

        _player.TypeOver("NameInput", "An island of twenty letters");
        // The input cuts the 27 typed characters to 16, spaces included.
        Assert.Equal("An island of twe", _player.Read("NameInput"));
    }

    [Fact]
    public void AnUnchangedNameClosesAtOnceAndAskesTheServerNothing()
    {
        // Set before the dialog opens, because the input is filled from it and the save compares
        // against it.
        Home.homeName = "Fern";
        OpenProfile();
        Assert.Equal("Fern", _player.Read("NameInput"));
        // With the connection down a name check could not succeed, so a dialog that closes without
        // the network error shows that none was tried.
        NetManager.Instance._isConnected = false;

        _player.Tap("Head2/HeadIcon");
        _player.Tap("HeadIconDialog/SaveButton");

        Assert.False(_player.SeesNode(nameof(HeadIconDialog)));
        Assert.False(_player.Sees(Funcs.GetLang("LANG_NET_ERROR")));
        Assert.Equal((2, "Fern"), (AccountScreens.User.headIconIndex, Home.homeName));
    }

    private void OpenProfile()
    {
        _player.Tap("SettingButton");
        _player.Tap("HeadIconButton");
    }
}
