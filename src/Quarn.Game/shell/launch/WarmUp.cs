/// <summary>Uses the time behind the logos to read the art and start the sounds that the map needs at once.</summary>
public static class WarmUp
{
    private const int PicturesPerFrame = 2;

    private static readonly string[] ArtFolders = ["ui/", "icons/", "sky/", "land/", "effects/", "items/"];

    // Setting the map up measures where each thing's picture is solid, which needs it compiled.
    private static readonly string[] MeasuredFolders = ["items/", "roles/"];

    // Workers walk the map as puppets, drawn piece by piece.
    private const string PuppetFolder = "roles/";

    public static IEnumerable<IWait?> Everything()
    {
        // The first logo comes first.
        yield return Wait.Frame;
        Art.Prepare(MeasuredFolders.SelectMany(InFolder));
        Art.Prepare(InFolder(PuppetFolder), inPieces: true);
        foreach (string sound in Audio.Names)
        {
            Audio.Get(sound);
            yield return Wait.Frame;
        }

        foreach (string[] batch in ArtFolders.SelectMany(InFolder).Chunk(PicturesPerFrame))
        {
            foreach (string picture in batch)
                Art.Get(picture);
            yield return Wait.Frame;
        }
    }

    private static IEnumerable<string> InFolder(string folder) =>
        Art.Names.Where(name => name.StartsWith(folder, StringComparison.Ordinal));
}
