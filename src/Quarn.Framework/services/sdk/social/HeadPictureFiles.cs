namespace QuarnFramework;

/// <summary>The downloaded profile pictures in the data folder, one for each social id.</summary>
internal static class HeadPictureFiles
{
    /// <summary>A file that is no picture is deleted, so that it is downloaded again.</summary>
    public static Sprite? Load(string id)
    {
        if (PathOf(id) is not { } path || !File.Exists(path))
            return null;

        Sprite? picture = null;
        Attempt(() =>
        {
            picture = Sprite.FromImage(File.ReadAllBytes(path));
            if (picture != null)
                return;
            Log.Warning($"Deleting {path}, which is not a picture.");
            File.Delete(path);
        });
        return picture;
    }

    public static bool Store(string id, Sprite picture) =>
        PathOf(id) is { } path && Attempt(() => File.WriteAllBytes(path, picture.ToPng()));

    // The id can come from a cloud save, and must not steer the path.
    private static string? PathOf(string id) =>
        id.Length > 0 && id.All(static letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_')
        && App.Current.Options.DataFolder is { } folder
            ? Path.Combine(folder, $"fbhead_{id}.png")
            : null;

    private static bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The profile picture's file cannot be used: {error.Message}");
            return false;
        }
    }
}
