using Newtonsoft.Json;

/// <summary>
/// The start-up values: the shipped settings.json, with the player's file laid over it key by key. Each manager declares its
/// own section in a part of this class beside it.
/// </summary>
public sealed partial class GameSettings
{
    public const string FileName = "settings.json";

    private static readonly PerRun<GameSettings> InUse = new(() => Load(Content.Folder));

    public static GameSettings Current
    {
        get => InUse.Value;
        set => InUse.Value = value;
    }

    /// <summary>The reward code that the game was started with, if any.</summary>
    [JsonIgnore]
    public string? Link { get; set; }

    /// <summary>
    /// Whether the launch reads ahead, behind the logos, what the map needs. A run that is not about the launch's pace can
    /// start without it: the map then reads each thing when it first needs it.
    /// </summary>
    [JsonIgnore]
    public bool WarmsUp { get; set; } = true;

    /// <exception cref="SettingsException">A file is unreadable, or holds an unknown key or a wrong value.</exception>
    public static GameSettings Load(string contentFolder, string? overrideFile = null)
    {
        var settings = new GameSettings();
        settings.ApplyFile(Path.Combine(contentFolder, FileName));
        if (overrideFile != null)
            settings.ApplyFile(overrideFile);
        return settings;
    }

    /// <summary>Lays JSON text over these settings. Sections merge; lists are replaced.</summary>
    public void Apply(string json, string source = "settings")
    {
        var serializer = new JsonSerializer
        {
            MissingMemberHandling = MissingMemberHandling.Error,
            CheckAdditionalContent = true,
        };
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        try
        {
            serializer.ContractResolver = SettingsContracts.Instance;
            serializer.Populate(reader, this);
        }
        catch (JsonException exception)
        {
            throw new SettingsException($"{source}: {exception.Message.ReplaceLineEndings(" ")}");
        }
    }

    private void ApplyFile(string path)
    {
        try
        {
            Apply(File.ReadAllText(path), path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new SettingsException($"{path}: cannot be read. {exception.Message}");
        }
    }
}

/// <summary>The settings cannot be used. The message is one line that names the file.</summary>
public sealed class SettingsException(string message) : Exception(message);
