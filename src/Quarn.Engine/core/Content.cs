namespace Quarn.Engine;

/// <summary>The read-only files shipped with the app.</summary>
public static class Content
{
    public static string Folder => App.Current.Options.ContentFolder;

    public static string PathOf(string relativePath) => Path.Combine(Folder, relativePath);

    /// <exception cref="ContentException">The file is missing or cannot be read.</exception>
    public static string ReadText(string relativePath) => ReadText(relativePath, PathOf(relativePath));

    /// <summary>As <see cref="ReadText(string)"/>, from a path found on the main thread: a worker may outlive the run.</summary>
    internal static string ReadText(string relativePath, string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(relativePath, "is missing or cannot be read", exception);
        }
    }
}

/// <summary>A shipped file is missing or malformed. The message names the file.</summary>
public sealed class ContentException(string file, string problem, Exception? cause = null)
    : Exception($"{file}: {problem}", cause);
