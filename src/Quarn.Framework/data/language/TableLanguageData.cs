using Newtonsoft.Json;

/// <summary>Every text that players see: for each key, one text for each language column.</summary>
public sealed class TableLanguageData : CTableData
{
    /// <summary>The folder of text files within the content folder.</summary>
    public const string FolderName = "texts";

    private static readonly JsonLoadSettings NoRepeatedKeys = new()
    {
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
    };

    private readonly Dictionary<string, string[]> _texts = [];
    private readonly Dictionary<string, string> _files = [];

    /// <summary>By key, matched exactly. No array is empty.</summary>
    public IReadOnlyDictionary<string, string[]> Texts => _texts;

    /// <summary>Reads every JSON file of a folder into one table.</summary>
    /// <exception cref="ContentException">A file is unreadable or malformed, or a key is defined twice.</exception>
    public static TableLanguageData ReadFolder(string folder)
    {
        var table = new TableLanguageData();
        string reading = folder;
        try
        {
            foreach (string path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
            {
                reading = $"{FolderName}/{Path.GetFileName(path)}";
                table.Add(reading, File.ReadAllText(path));
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(reading, $"cannot be read: {error.Message}", error);
        }
        return table;
    }

    /// <summary>Adds the texts of one file, an object such as <c>{ "LANG_YES": ["Yes", "Sí"] }</c>.</summary>
    /// <exception cref="ContentException">The file is malformed, or a key is defined twice.</exception>
    public void Add(string file, string json)
    {
        foreach ((string key, JToken? value) in Parse(file, json))
        {
            if (value is not JArray { Count: > 0 } texts || texts.Any(text => text.Type != JTokenType.String))
                throw new ContentException(file, $"\"{key}\" must be an array of texts, one for each language.");
            if (!_files.TryAdd(key, file))
                throw new ContentException(file, $"\"{key}\" is already defined in {_files[key]}.");
            _texts[key] = [.. texts.Select(text => (string)text!)];
        }
    }

    /// <summary>The file that defines a key, for messages about it.</summary>
    public string FileOf(string key) => _files[key];

    private static JObject Parse(string file, string json)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
            JObject entries = JObject.Load(reader, NoRepeatedKeys);
            // Reading on fails if a stray brace left keys outside the object.
            while (reader.Read())
                continue;
            return entries;
        }
        catch (JsonException error)
        {
            throw new ContentException(file, error.Message, error);
        }
    }
}
