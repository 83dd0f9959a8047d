/*
 * Checks music, effects and vibration through a running game. A Player is started for each test
 * and disposed after it, and the names in Audio.Played show what was really started. The switches
 * are read back from the save, and callbacks are observed by skipping time.
 */
namespace Quarn.Game.Tests;

public sealed class MediaTests : IDisposable
{
    private readonly Player _player = Player.Start(Fixtures.Options);

    private static MediaManager Media => MediaManager.Instance;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ATrackRestartsOnlyAfterAStopAndUnknownNamesChangeNothing()
    {
        // The repeated "BGM" does not restart the track and "bgm" starts nothing, so four calls
        // leave two entries.
        foreach (string name in (string[])["BGM", "BGM", "bgm", "EXPLOREBGM"])
            Media.PlayMusic(name);
        Media.StopMusic();
        Media.PlayMusic("EXPLOREBGM");
        Media.PlayEffect("Nothing");
        Sfx.Fly.Play();
        Sfx.Fly.Play();
        Assert.Equal(["music/BGM", "music/EXPLOREBGM", "music/EXPLOREBGM", "effects/Fly", "effects/Fly"], Audio.Played);
    }

    [Fact]
    public void TheSwitchesLiveInTheSaveAndSilenceEverything()
    {
        List<HapticKind> felt = [];
        Media.Haptics = felt.Add;
        Media.PlayVibration(HapticKind.Success);
        // Sound and vibration were on until here, so the one Success felt before proves that the
        // recorder works.
        Media.SetInfo(JsonArgs.Of(("musicSwitch", false), ("soundSwitch", false), ("vibrationSwitch", false)));
        Media.PlayMusic("BGM");
        Sfx.ClickButton.Play();
        Media.PlayVibration(HapticKind.Failure);

        Assert.False(SaveManager.Instance._rootSaveData.settingData.musicSwitch);
        Assert.Empty(Audio.Played);
        Assert.Equal([HapticKind.Success], felt);
    }

    [Fact]
    public void OnlyATrackThatPlaysThroughCallsBack()
    {
        List<string> ended = [];
        // Stopping this track must not call back; the next one plays unlooped and ends within the
        // ten minutes skipped.
        Media.PlayMusic("EXPLOREBGM", overCallback: args => ended.Add(args.Text("name")));
        Media.StopMusic();
        Media.PlayMusic("BGM", loop: false, overCallback: args => ended.Add(args.Text("name")));
        _player.Skip(TimeSpan.FromMinutes(10));
        Assert.Equal(["BGM"], ended);
    }
}
