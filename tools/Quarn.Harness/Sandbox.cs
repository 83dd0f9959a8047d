namespace Quarn.Harness;

/// <summary>A player's temporary folders.</summary>
public sealed class Sandbox : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("quarn-");
    private int _copies;

    public Sandbox() => DataFolder = _root.CreateSubdirectory("data").FullName;

    public string DataFolder { get; }

    public string ServerFolder => Path.Combine(_root.FullName, "server");

    /// <summary>The shipped content folder, or a copy of it with the fixtures laid over it.</summary>
    public string PrepareContent(IReadOnlyDictionary<string, string?> fixtures)
    {
        string shipped = new AppOptions().ContentFolder;
        if (fixtures.Count == 0)
            return shipped;

        // A new path for every copy, since files may be cached by path.
        string copy = _root.CreateSubdirectory($"content-{++_copies}").FullName;
        foreach (string file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
            File.Copy(file, Place(copy, Path.GetRelativePath(shipped, file)));
        foreach ((string path, string? text) in fixtures)
        {
            if (text == null)
                File.Delete(Place(copy, path));
            else
                File.WriteAllText(Place(copy, path), text);
        }

        return copy;
    }

    public void Dispose()
    {
        if (Directory.Exists(_root.FullName))
            _root.Delete(recursive: true);
    }

    private static string Place(string folder, string relativePath)
    {
        string path = Path.Combine(folder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
