namespace Quarn.Harness;

/// <summary>A player's temporary folders.</summary>
public sealed class Sandbox : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("quarn-");
    private int _copies;

    public Sandbox() => DataFolder = _root.CreateSubdirectory("data").FullName;

    public string DataFolder { get; }

    public string ServerFolder => Path.Combine(_root.FullName, "server");

    /// <summary>
    /// The shipped content folder, or one with the fixtures laid over it: what no fixture touches is a link to the shipped
    /// file or folder, so only the fixtures are written, and a shipped file read through it is still the shipped one.
    /// </summary>
    public string PrepareContent(IReadOnlyDictionary<string, string?> fixtures)
    {
        string shipped = new AppOptions().ContentFolder;
        if (fixtures.Count == 0)
            return shipped;

        // A new path for every launch, since files may be cached by path.
        string overlay = _root.CreateSubdirectory($"content-{++_copies}").FullName;
        HashSet<string> touched = fixtures.Keys.Select(Normal).ToHashSet(StringComparer.Ordinal);
        LayOver(shipped, overlay, relative: "", touched);
        foreach ((string path, string? text) in fixtures)
        {
            if (text != null)
                File.WriteAllText(Place(overlay, path), text);
        }

        return overlay;
    }

    public void Dispose()
    {
        // Links are taken away, never followed.
        if (Directory.Exists(_root.FullName))
            _root.Delete(recursive: true);
    }

    /// <summary>Links each shipped entry under <paramref name="relative"/>, going into the folders that hold a fixture.</summary>
    private static void LayOver(string shipped, string overlay, string relative, HashSet<string> touched)
    {
        Directory.CreateDirectory(Path.Combine(overlay, relative));
        foreach (string entry in Directory.EnumerateFileSystemEntries(Path.Combine(shipped, relative)))
        {
            string name = Path.Join(relative, Path.GetFileName(entry)).Replace('\\', '/');
            if (touched.Contains(name))
                continue;
            if (touched.Any(path => path.StartsWith(name + "/", StringComparison.Ordinal)))
                LayOver(shipped, overlay, name, touched);
            else
                Link(entry, Path.Combine(overlay, name));
        }
    }

    private static void Link(string shipped, string place)
    {
        bool isFolder = Directory.Exists(shipped);
        try
        {
            if (isFolder)
                Directory.CreateSymbolicLink(place, shipped);
            else
                File.CreateSymbolicLink(place, shipped);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Where links are not allowed, a copy reads the same.
            if (isFolder)
                CopyFolder(shipped, place);
            else
                File.Copy(shipped, place);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Place(to, Path.GetRelativePath(from, file)));
    }

    private static string Normal(string relativePath) => relativePath.Replace('\\', '/').Trim('/');

    private static string Place(string folder, string relativePath)
    {
        string path = Path.Combine(folder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
