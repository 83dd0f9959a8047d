namespace QuarnFramework;

/// <summary>Text files and folders in the data folder, and the texts shipped with the game. Names are relative paths.</summary>
public sealed class FileManager : Manager<FileManager>
{
    private static string DataFolder =>
        App.Current.Options.DataFolder ?? throw new InvalidOperationException("This run has no data folder.");

    public override void Init()
    {
        GFuncs.SLog($"[FILE]StreamingAssets路径：{Content.Folder}");
        GFuncs.SLog($"[FILE]PersistentData路径：{App.Current.Options.DataFolder}");
    }

    /// <summary>Makes sure that a folder exists, and gives its full path with a closing "/".</summary>
    public string CreateDirectory(string directoryNameWithPath)
    {
        string path = PathOf(directoryNameWithPath) + "/";
        Directory.CreateDirectory(path);
        return path;
    }

    public void DeleteDirectory(string directoryNameWithPath, bool recursive)
    {
        if (IsDirectoryExist(directoryNameWithPath))
            Directory.Delete(PathOf(directoryNameWithPath), recursive);
    }

    public bool IsDirectoryExist(string directoryNameWithPath) => Directory.Exists(PathOf(directoryNameWithPath));

    /// <summary>Replaces a file with the content and one line end.</summary>
    public void CreateAndWriteFile(string fileNameWithPath, string content) =>
        File.WriteAllLines(PathOf(fileNameWithPath), [content]);

    public void DeleteFile(string fileNameWithPath)
    {
        if (IsFileExist(fileNameWithPath))
            File.Delete(PathOf(fileNameWithPath));
    }

    public bool IsFileExist(string fileNameWithPath) => File.Exists(PathOf(fileNameWithPath));

    /// <summary>
    /// The whole text of a shipped file, or of one in the data folder, which reads as empty if it cannot be opened.
    /// </summary>
    /// <exception cref="ContentException">A shipped file is missing or unreadable.</exception>
    public string LoadFile(string fileNameWithPath, bool fromStreamingAssets = false)
    {
        if (fromStreamingAssets)
            return Content.ReadText(fileNameWithPath);
        using StreamReader? reader = OpenOrReport(PathOf(fileNameWithPath));
        return reader?.ReadToEnd() ?? "";
    }

    private static string PathOf(string name) => $"{DataFolder}/{name}";

    private static StreamReader? OpenOrReport(string path)
    {
        try
        {
            return File.OpenText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"File don't find! path = {path}");
            return null;
        }
    }
}
