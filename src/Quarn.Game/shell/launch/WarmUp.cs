/// <summary>
/// Uses the time behind the logos to read and compile the art and start the sounds that the map needs at once, and to compile
/// the code that sets the map up.
/// </summary>
public static class WarmUp
{
    private const int PicturesPerFrame = 2;
    private const int MeasuredPerFrame = 4;

    private static readonly string[] ArtFolders = ["ui/", "icons/", "sky/", "land/", "effects/", "items/"];

    // Setting the map up measures where each thing's picture is solid, which needs it compiled and drawn small.
    private static readonly string[] MeasuredFolders = ["items/", "roles/"];

    // Workers walk the map as puppets, drawn piece by piece.
    private const string PuppetFolder = "roles/";

    // The HUD's buttons and badges, which the map's first frame would otherwise compile on the main loop.
    private static readonly string[] HudFolders =
        ["orders/", "book/", "blocks/", "shop/", "heads/", "settings/", "explore/", "atlas/FriendUI/", "atlas/MailUI/", "atlas/ActivityUI/"];

    public static IEnumerable<IWait?> Everything()
    {
        // The first logo comes first.
        yield return Wait.Frame;
        Code.Prepare(CodeOfTheMap);
        Task.Run(PrepareSaveWriter);
        Art.Measure(MeasuredFolders.SelectMany(InFolder));
        Art.Prepare(InFolder(PuppetFolder), inPieces: true);

        // Reading a picture compiles none of it: the first frame of the map and its HUD would compile them all in turn.
        Art.Prepare(ArtFolders.Except(MeasuredFolders).SelectMany(InFolder));
        Art.Prepare(HudFolders.SelectMany(InFolder));
        string[] sounds = [.. Audio.Names];
        Audio.Prepare(sounds);

        foreach (string[] batch in ArtFolders.SelectMany(InFolder).Chunk(PicturesPerFrame))
        {
            foreach (string picture in batch)
                Art.Get(picture);
            yield return Wait.Frame;
        }

        // Each item's hint stands on its picture's solid top: the map's set-up would otherwise draw every kind of item on it
        // in its one long frame. The worker has measured most by now; these frames draw those that it has not reached.
        foreach (string[] batch in MeasuredFolders.SelectMany(InFolder).Chunk(MeasuredPerFrame))
        {
            foreach (string picture in batch)
                _ = Art.Get(picture).Ink;
            yield return Wait.Frame;
        }

        // Last, so that the workers have read the scores by now, and their synthesis starts.
        foreach (string sound in sounds)
        {
            Audio.Get(sound);
            yield return Wait.Frame;
        }
    }

    // The first save written builds the serializer's reader of each kind of record, which sending it at the login does
    // while the map is set up. Writing a blank save builds them here, shared with the main loop.
    private static void PrepareSaveWriter() => GFuncs.ObjectToJsonString(new SaveRootData());

    // The screens opened later are left to compile when they open: compiled code is kept for the whole run.
    private static IEnumerable<Type> CodeOfTheMap() =>
        new[] { typeof(App).Assembly, typeof(RootManager).Assembly, typeof(WarmUp).Assembly }
            .SelectMany(static code => code.GetTypes()).Where(static type => !IsScreen(type) && !IsLeftToFirstCall(type));

    private static bool IsScreen(Type type) =>
        type.DeclaringType is { } outer ? IsScreen(outer) : type.IsAssignableTo(typeof(Dialog)) || type.IsAssignableTo(typeof(Layer));

    private static bool IsLeftToFirstCall(Type type) =>
        type.IsDefined(typeof(LeftToFirstCallAttribute), inherit: false) || type.DeclaringType is { } outer && IsLeftToFirstCall(outer);

    private static IEnumerable<string> InFolder(string folder) =>
        Art.Names.Where(name => name.StartsWith(folder, StringComparison.Ordinal));
}
