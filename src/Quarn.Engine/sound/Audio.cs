namespace Quarn.Engine;

/// <summary>One music track and overlapping effects. It behaves the same with or without a device.</summary>
public static class Audio
{
    private const string Folder = "sound";
    private const string Extension = ".score";
    private const int PlayedKept = 256;

    private static readonly PerRun<Dictionary<string, Sound?>> Loaded = new(() => []);
    private static readonly PerRun<MusicSource> MusicOfRun = new(() => new MusicSource());
    private static readonly PerRun<Queue<string>> Latest = new(() => []);
    private static readonly PerRun<Mixer?> Output = new();
    // Scores read ahead on workers, by name, until their first Get takes them.
    private static readonly PerRun<Dictionary<string, Task<Score>>> Reading = new(() => []);

    public static MusicSource Music => MusicOfRun.Value;

    /// <summary>The names of the latest sounds started, oldest first.</summary>
    public static IReadOnlyCollection<string> Played => Latest.Value;

    /// <summary>The name of every score that is shipped.</summary>
    public static IEnumerable<string> Names =>
        Directory.EnumerateFiles(Content.PathOf(Folder), "*" + Extension, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Content.PathOf(Folder), path)[..^Extension.Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    internal static Mixer? Mixer => Output.Value;

    /// <summary>Called by the host before the game starts. Without a mixer the run is silent and synthesises nothing.</summary>
    public static void Connect(Mixer mixer) => Output.Value = mixer;

    public static bool Exists(string name) => File.Exists(Content.PathOf(FileOf(name)));

    /// <summary>A sound such as "effects/Fly". A missing or broken score logs one error and gives null.</summary>
    public static Sound? Get(string name)
    {
        if (!Loaded.Value.TryGetValue(name, out Sound? sound))
            Loaded.Value[name] = sound = Load(name);
        return sound;
    }

    /// <summary>
    /// Reads and parses these scores on workers, so that their first <see cref="Get"/> does not hold the main loop while
    /// their files are read. A broken one is reported by that Get, as it would be without this.
    /// </summary>
    public static void Prepare(IEnumerable<string> names)
    {
        Dictionary<string, Task<Score>> reading = Reading.Value;
        foreach (string name in names)
        {
            if (Loaded.Value.ContainsKey(name) || reading.ContainsKey(name))
                continue;
            string file = FileOf(name);
            string path = Content.PathOf(file);
            reading[name] = Task.Run(() => ScoreReader.Read(file, Content.ReadText(file, path)));
        }
    }

    /// <summary>Plays a sound once, over whatever is sounding.</summary>
    public static void PlayEffect(Sound? sound, float volume = 1)
    {
        if (sound == null)
            return;
        NotePlayed(sound);
        Mixer?.PlayEffect(sound.GetSamples(), volume);
    }

    public static void StopEffects() => Mixer?.StopEffects();

    internal static void NotePlayed(Sound sound)
    {
        if (Latest.Value.Count == PlayedKept)
            Latest.Value.Dequeue();
        Latest.Value.Enqueue(sound.Name);
    }

    private static string FileOf(string name) => $"{Folder}/{name}{Extension}";

    private static Sound? Load(string name)
    {
        string file = FileOf(name);
        try
        {
            Score score = Reading.Value.Remove(name, out Task<Score>? read)
                ? read.GetAwaiter().GetResult()
                : ScoreReader.Read(file, Content.ReadText(file));
            var sound = new Sound(name, score);
            if (Mixer != null)
                _ = sound.GetSamples();
            return sound;
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
            return null;
        }
    }
}
