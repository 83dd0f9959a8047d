/// <summary>Uses the time behind the logos to read the art and start the sounds that the map needs at once.</summary>
public static class WarmUp
{
    private const int PicturesPerFrame = 2;

    private static readonly string[] ArtFolders = ["ui/", "icons/", "sky/", "land/", "effects/", "items/"];

    public static IEnumerable<IWait?> Everything()
    {
        // The first logo comes first.
        yield return Wait.Frame;
        foreach (string sound in Audio.Names)
        {
            Audio.Get(sound);
            yield return Wait.Frame;
        }

        IEnumerable<string> pictures =
            ArtFolders.SelectMany(static folder => Art.Names.Where(name => name.StartsWith(folder, StringComparison.Ordinal)));
        foreach (string[] batch in pictures.Chunk(PicturesPerFrame))
        {
            foreach (string picture in batch)
                Art.Get(picture);
            yield return Wait.Frame;
        }
    }
}
