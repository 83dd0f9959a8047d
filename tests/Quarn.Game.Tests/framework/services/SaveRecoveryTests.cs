/*
 * Damages the stored save in several ways, relaunches, and checks which save the game plays, which
 * text it sets aside in the `kept` folder and which alert it shows. `SaveCoins` writes a
 * recognisable number into both trees, so a test can tell which write a loaded save came from.
 * `TimesAlerted` runs the game clock for half a minute, so it also takes the game past the launch
 * before later steps run.
 */
namespace Quarn.Game.Tests;

public sealed class SaveRecoveryTests : ServicesTest
{
    /// <summary>
    /// Build 7 is one above the build 6 that the game stamps into its own saves, and 9 coins show
    /// later that this save is the one being played.
    /// </summary>
    private const string Newer = """
        { "commonData": { "buildNo": 7 }, "pets": 3,
          "gameData": { "currencyData": { "coin": 9 }, "mapData": { "isMapAssetDatasTransformOver": true } } }
        """;

    public SaveRecoveryTests() => Launch();

    private static int Coins => Save.gameData.currencyData.coin;

    private string KeptFolder => Path.Combine(Player.DataFolder, "kept");

    [Theory]
    [InlineData("", false)]
    [InlineData("not Base64!", false)]
    [InlineData("AAAAAAAAAAA=", false)]
    [InlineData("{ \"commonData\": ", true)]
    [InlineData("null", true)]
    [InlineData("{}", true)]
    [InlineData("""{ "commonData": { "buildNo": "new" } }""", true)]
    [InlineData("""{ "commonData": { "buildNo": 6 }, "gameData": { "mapData": null } }""", true)]
    [InlineData("""{ "commonData": { "buildNo": 6 }, "gameData": { "currencyData": { "coin": "many" } } }""", true)]
    [InlineData("""{ "commonData": {}, "gameData": { "mapData": { "cellIDs": 5 } } }""", true)]
    public void AnUnreadableTreeIsSetAsideForTheLastGoodCopy(string text, bool isEnciphered)
    {
        // Stores the good copy that the relaunch must fall back to; the next line damages the
        // current one only.
        SaveCoins(5);
        Saves.SetInfo(SaveManager.RootKey, text, skipEncrypt: !isEnciphered);
        // Read back raw, as the set-aside file must hold exactly the stored text, enciphered or
        // not. The first three cases are stored bare and the rest enciphered, so those get past
        // deciphering and fail as JSON or by the kind of a value.
        string damaged = Preferences.GetText(SaveManager.RootKey);

        LaunchIntoHome();

        Assert.Equal(5, Coins);
        Assert.Equal([damaged], Kept(SaveManager.RootKey));
        Assert.Equal(1, TimesAlerted("LANG_SAVE_RESTORED"));
    }

    [Fact]
    public void WithNoGoodCopyANewGameStartsAndTheOldSavesAreKept()
    {
        SaveCoins(5);
        string stored = Preferences.GetText(SaveManager.RootKey);
        // With another key neither the save nor its earlier copies can be deciphered, so there is
        // nothing to fall back to.
        UseSettings("""{ "Cipher": { "StoreKey": "otherKey" } }""");

        LaunchIntoHome();

        // A new game reads -1 here, which sets it apart from the 5 that was saved.
        Assert.Equal(-1, Coins);
        Assert.Equal([stored], Kept(SaveManager.RootKey));
        Assert.Single(Kept(SaveManager.TimeActivityKey));
        Assert.Equal(1, TimesAlerted("LANG_SAVE_UNREADABLE"));
    }

    [Fact]
    public void WhatCannotBeSetAsideIsNeverOverwritten()
    {
        Saves.SetInfo(SaveManager.RootKey, "damaged", skipEncrypt: true);
        // A file under the folder's name keeps the folder from being made, so the damaged text
        // cannot be set aside.
        File.WriteAllText(KeptFolder, "A file in the folder's place.");

        LaunchIntoHome();
        // This save has to be refused: storing it would destroy the one remaining copy of the
        // damaged text.
        SaveCoins(1);

        Assert.Equal("damaged", Preferences.GetText(SaveManager.RootKey));
        Assert.Equal(1, TimesAlerted("LANG_SAVE_WRITE_FAILED"));
    }

    [Fact]
    public void ADamagedStoreFileGivesBothSavesFromOneEarlierWrite()
    {
        SaveCoins(5);
        SaveCoins(6);
        Player.Kill();
        File.WriteAllText(Path.Combine(Player.DataFolder, Preferences.FileName), "torn");

        LaunchIntoHome();

        // Each `SaveCoins` puts the same number in both trees, so (5, "5") shows a matching pair
        // from the write before the last; (5, "6") would be a mix of two writes.
        Assert.Equal((5, "5"), (Coins, Saves._timeActivityData.mapData.homeName));
        Assert.Equal(1, TimesAlerted("LANG_SAVE_RESTORED"));
    }

    [Fact]
    public void ANewerBuildsSaveIsCopiedOnceAndThenPlayed()
    {
        Saves.SetInfo(SaveManager.RootKey, Newer);
        string stored = Preferences.GetText(SaveManager.RootKey);

        LaunchIntoHome();
        Assert.Equal(1, TimesAlerted("LANG_SAVE_FROM_NEWER_BUILD"));
        // The save still says build 7 after the first launch, so this one meets a newer build's
        // save again and must not add a second copy.
        Launch();

        Assert.Equal((7, 9), (Save.commonData.buildNo, Coins));
        Assert.Equal([stored], Kept(SaveManager.RootKey));
    }

    [Fact]
    public void AFailedWriteIsToldOnceAndTheNextSaveTriesAgain()
    {
        EnterHome();
        // Lets the launch's own write finish first, so the directory below obstructs just the
        // writes that this test makes.
        Preferences.Flush();
        DirectoryInfo obstacle = Directory.CreateDirectory(Path.Combine(Player.DataFolder, "preferences.draft"));

        SaveCoins(1);
        SaveCoins(2);
        Assert.Equal(1, TimesAlerted("LANG_SAVE_WRITE_FAILED"));

        obstacle.Delete();
        SaveCoins(3);
        Player.Kill();
        Launch();
        Assert.Equal(3, Coins);
    }

    /// <summary>Dismisses every alert of the next half minute, and counts those with this text.</summary>
    private int TimesAlerted(string textKey)
    {
        int times = 0;
        // Looks once a second, so an alert that opens after another was dismissed is still met
        // within the half minute.
        for (int second = 0; second < 30; second++)
        {
            Player.Wait(1);
            if (!Player.CanReach("yesButton"))
                continue;
            times += Player.Sees(Funcs.GetLang(textKey)) ? 1 : 0;
            Player.Click("yesButton");
        }

        return times;
    }

    private static void SaveCoins(int coins)
    {
        // The main tree is not stored while its map is unconverted, so the flag must be set before
        // saving.
        Save.gameData.mapData.isMapAssetDatasTransformOver = true;
        Save.gameData.currencyData.coin = coins;
        Saves._timeActivityData.mapData.homeName = coins.ToText();
        Saves.SaveLocalDatas();
        // Makes each call a write of its own; tests that need an earlier write to fall back to
        // rely on this.
        Preferences.Flush();
    }

    private void LaunchIntoHome()
    {
        Launch();
        EnterHome();
    }

    /// <summary>
    /// Matches files by the key at the start of their names. `GetFiles` throws if the folder is
    /// missing, so a test also fails here when nothing was set aside.
    /// </summary>
    private string[] Kept(string key) => [.. Directory.GetFiles(KeptFolder, key + "*").Select(File.ReadAllText)];
}
