using QuarnFramework;

namespace Quarn.Tools;

/// <summary>
/// Which screen the real game shows over its map, as its log tells: the one that a press meets first. A close button pressed
/// with its screen not up falls on the map, where it may glide the camera.
/// </summary>
internal static class TopScreen
{
    private const string DialogKind = "dialog", LayerKind = "layer";

    /// <summary>The screen on top, as the log in the data folder tells so far.</summary>
    public static string? InLog(string folder) => Of(ReadLog(folder).Split('\n', StringSplitOptions.TrimEntries));

    /// <summary>The log so far. The game writes to it all the while, and moves the last life's aside at its first line.</summary>
    public static string ReadLog(string folder)
    {
        try
        {
            using var log = new FileStream(
                Path.Combine(folder, Log.FileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(log);
            return reader.ReadToEnd();
        }
        catch (FileNotFoundException)
        {
            return "";
        }
    }

    /// <summary>The last dialog still up, else the last layer, as the rehearsal names what its close buttons closed.</summary>
    public static string? Of(IEnumerable<string> log)
    {
        (List<string> dialogs, List<string> layers) = ([], []);
        foreach (string line in log)
        {
            _ = Follow(line, DialogKind, dialogs) || Follow(line, LayerKind, layers);
        }

        return dialogs is [.., var dialog] ? dialog : layers is [.., var layer] ? layer : null;
    }

    private static bool Follow(string line, string kind, List<string> up)
    {
        if (Named(line, ViewManager.UpLine, kind) is { } opened)
            up.Add(opened);
        else if (Named(line, ViewManager.GoneLine, kind) is { } gone)
            up.Remove(gone);
        else
            return false;
        return true;
    }

    private static string? Named(string line, string format, string kind)
    {
        string[] around = string.Format(format, kind, "\n").Split('\n');
        int start = line.IndexOf(around[0], StringComparison.Ordinal);
        return start >= 0 && line.EndsWith(around[1], StringComparison.Ordinal)
            ? line[(start + around[0].Length)..^around[1].Length]
            : null;
    }
}
