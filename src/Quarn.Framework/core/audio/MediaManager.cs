namespace QuarnFramework;

/// <summary>Plays the music and the sound effects by name, as far as the player's switches allow.</summary>
public sealed class MediaManager : Manager<MediaManager>
{
    public const string HomeMusic = "BGM";
    public const string ExploreMusic = "EXPLOREBGM";

    // Fetched when first wanted rather than at boot, whose frame comes before the first logo: the launch reads every sound
    // one a frame behind the logos, which has their samples ready by then.
    private AudioInfo[] _musicAudioInfos => field ??= Fetch("music", [HomeMusic, ExploreMusic]);

    private AudioInfo[] _soundAudioInfos => field ??= Fetch("effects", Enum.GetNames<Sfx>());

    private Routine? _musicWait;

    /// <summary>The track last started; empty after a stop.</summary>
    public string _curMusicName { get; private set; } = "";

    public bool _musicSwitch { get => Switches.musicSwitch; set => Switches.musicSwitch = value; }

    public bool _soundSwitch { get => Switches.soundSwitch; set => Switches.soundSwitch = value; }

    public bool _vibrationSwitch { get => Switches.vibrationSwitch; set => Switches.vibrationSwitch = value; }

    /// <summary>What vibrates the device. A desktop has nothing that does.</summary>
    public Action<HapticKind>? Haptics { get; set; }

    private static SaveSettingData Switches => SaveManager.Instance._rootSaveData.settingData;

    private static MusicSource _musicAudioSource => Audio.Music;

    /// <summary>Asking for the current track does not restart it. A stopped or replaced one never calls back.</summary>
    public void PlayMusic(string name, bool loop = true, float volume = 1, GDefs.CallbackWithJObject? overCallback = null)
    {
        if (!_musicSwitch || _curMusicName == name || Find(_musicAudioInfos, name) is not { } track)
            return;
        SetMusic(name, track, loop, volume);
        if (overCallback != null)
            _musicWait = Run(ReportEnd(track, overCallback));
    }

    public void StopMusic() => SetMusic("", null, loop: true, volume: 1);

    public void SetMusicVolume(float volume) => _musicAudioSource.Volume = volume;

    /// <summary>Effects overlap, and play once whatever <paramref name="loop"/> says. <see cref="Sfx"/> is shorter.</summary>
    public void PlayEffect(string name, bool loop = false, float volume = 1)
    {
        if (_soundSwitch)
            Audio.PlayEffect(Find(_soundAudioInfos, name), volume);
    }

    public void StopAllEffects() => Audio.StopEffects();

    public void PlayVibration(HapticKind kind)
    {
        if (_vibrationSwitch)
            Haptics?.Invoke(kind);
    }

    public void SetInfo(JObject jsonArgs)
    {
        _musicSwitch = jsonArgs.Bool("musicSwitch", _musicSwitch);
        _soundSwitch = jsonArgs.Bool("soundSwitch", _soundSwitch);
        _vibrationSwitch = jsonArgs.Bool("vibrationSwitch", _vibrationSwitch);
    }

    private static AudioInfo[] Fetch(string folder, string[] names) =>
        Array.ConvertAll(names, name => new AudioInfo(name, Audio.Get($"{folder}/{name}")));

    private static Sound? Find(AudioInfo[] infos, string name) => Array.Find(infos, info => info._audioName == name)?._audioClip;

    private void SetMusic(string name, Sound? track, bool loop, float volume)
    {
        _musicWait?.Stop();
        _curMusicName = name;
        _musicAudioSource.Loop = loop;
        _musicAudioSource.Volume = volume;
        _musicAudioSource.Play(track);
    }

    private IEnumerable<IWait?> ReportEnd(Sound track, GDefs.CallbackWithJObject overCallback)
    {
        yield return Wait.Seconds(track.Length);
        overCallback(JsonArgs.Of(
            ("name", _curMusicName),
            ("loop", _musicAudioSource.Loop),
            ("volume", _musicAudioSource.Volume),
            ("time", track.Length)));
    }

    private sealed record AudioInfo(string _audioName, Sound? _audioClip);
}
