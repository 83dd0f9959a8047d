using System.Collections.Concurrent;

namespace Quarn.Engine;

/// <summary>The pictures under <c>content/art</c>, by name. A missing or broken one is logged once and draws nothing.</summary>
public static class Art
{
    private const string Extension = ".svg";
    private const string WarmUpPicture = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
        <linearGradient id="a"><stop stop-color="#fff"/></linearGradient>
        <radialGradient id="b"><stop offset="1"/></radialGradient>
        <g transform="scale(2)" opacity=".5"><path d="M0 0q4 0 4 4z" fill="url(#a)" stroke="#123" stroke-width="2"/></g>
        <rect width="2" height="2" rx="1" fill="url(#b)"/><circle r="1"/><ellipse rx="1" ry="2"/></svg>
        """;

    private static readonly PerRun<Dictionary<(string Name, string? Group), Sprite>> Sprites = new(() => []);
    private static readonly PerRun<Dictionary<string, Sprite[]>> PiecesByName = new(() => []);
    private static readonly PerRun<SortedSet<string>> Listing = new(List);

    // The files that the workers opened ahead, by path, so that the main loop does not follow each path's links again. At
    // most one a picture of the listing.
    private static readonly PerRun<ConcurrentDictionary<string, SvgFile>> OpenedAhead = new(() => new(StringComparer.Ordinal));

    // Where the whole pictures that the workers measured ahead are solid, by name.
    private static readonly PerRun<ConcurrentDictionary<string, Silhouette>> MeasuredAhead = new(() => new(StringComparer.Ordinal));

    /// <summary>Every picture's name, such as "items/apple-0", in ordinal order.</summary>
    public static IReadOnlyCollection<string> Names => Listing.Value;

    private static string Folder => Content.PathOf("art");

    public static bool Exists(string? name) => name != null && Listing.Value.Contains(name);

    public static Sprite Get(string name) => Get(name, group: null);

    /// <summary>One named group alone, with the canvas and pivot of the whole picture.</summary>
    public static Sprite GetPart(string name, string group) => Get(name, group);

    /// <summary>A picture cut into its top-level named groups and the unnamed runs between them, back to front.</summary>
    public static IReadOnlyList<Sprite> GetPieces(string name)
    {
        if (!PiecesByName.Value.TryGetValue(name, out Sprite[]? pieces))
            pieces = PiecesByName.Value[name] = Cut(name);
        return pieces;
    }

    /// <summary>Gets the SVG library's slow first use over with on another thread.</summary>
    public static void WarmUp() => Task.Run(static () => SvgFile.Compile(WarmUpPicture).Dispose());

    /// <summary>
    /// Compiles these pictures on a worker thread, so that drawing or measuring one for the first time
    /// costs the main loop no compiling. Missing and broken ones are left to be reported where they are used.
    /// It stops when the run ends, whose pictures these are. Pictures to be cut into pieces have the pieces compiled.
    /// </summary>
    public static Task Prepare(IEnumerable<string> names, bool inPieces = false) =>
        Ahead(names, (_, file) => file.Prepare(inPieces));

    /// <summary>
    /// As <see cref="Prepare"/>, and finds where each whole picture is solid there too, which a sprite's first
    /// <see cref="Sprite.Ink"/> would otherwise draw on the main loop.
    /// </summary>
    public static Task Measure(IEnumerable<string> names)
    {
        ConcurrentDictionary<string, Silhouette> measured = MeasuredAhead.Value;
        return Ahead(names, (name, file) =>
        {
            file.Prepare(inPieces: false);
            measured.TryAdd(name, new Silhouette(new Sprite(name, file.Header, canvas => file.Paint(canvas))));
        });
    }

    /// <summary>What a worker measured of a whole picture of this listing, if it has yet.</summary>
    internal static Silhouette? MeasuredOf(Sprite sprite) =>
        sprite.IsWholeArt && MeasuredAhead.Value.TryGetValue(sprite.Name, out Silhouette? silhouette) ? silhouette : null;

    private static Task Ahead(IEnumerable<string> names, Action<string, SvgFile> work)
    {
        (string Name, string Path)[] pictures = names.Where(Exists).Select(static name => (name, PathOf(name))).ToArray();
        ConcurrentDictionary<string, SvgFile> opened = OpenedAhead.Value;
        var ended = new CancellationTokenSource();
        App.Current.OnEnd(ended.Cancel);
        return Task.Run(() =>
        {
            foreach ((string name, string path) in pictures.TakeWhile(_ => !ended.IsCancellationRequested))
            {
                try
                {
                    work(name, opened.GetOrAdd(path, SvgFile.Open));
                }
                catch (ContentException)
                {
                }
            }
        });
    }

    private static Sprite Get(string name, string? group)
    {
        if (!Sprites.Value.TryGetValue((name, group), out Sprite? sprite))
            sprite = Sprites.Value[(name, group)] = Load(name, group);
        return sprite;
    }

    private static Sprite Load(string name, string? group) => Read(name, file =>
    {
        if (group == null)
        {
            file.WantWhole();
            return new Sprite(name, file.Header, canvas => file.Paint(canvas)) { IsWholeArt = true };
        }

        int[] part = file.FindGroup(group) ?? throw new ContentException(PathOf(name), $"there is no group \"{group}\".");
        return new Sprite(name, file.Header, canvas => file.Paint(canvas, part), group);
    }) ?? new Sprite(name, default, paint: null, group);

    private static Sprite[] Cut(string name) => Read(name, file => file.Pieces()
        .Select(piece => new Sprite(name, file.Header, canvas => file.Paint(canvas, piece.Part), piece.Group))
        .ToArray()) ?? [];

    private static T? Read<T>(string name, Func<SvgFile, T> read)
        where T : class
    {
        try
        {
            // Going by the listing makes names case-sensitive on every system, and keeps them inside the folder.
            string path = PathOf(name);
            if (!Exists(name))
                throw new ContentException(path, "no such picture.");
            return read(OpenedAhead.Value.TryGetValue(path, out SvgFile? file) ? file : SvgFile.Open(path));
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
            return null;
        }
    }

    private static string PathOf(string name) => $"{Folder}/{name}{Extension}";

    private static SortedSet<string> List()
    {
        string folder = Folder;
        string[] files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + Extension, SearchOption.AllDirectories) : [];
        return new(files.Select(file => file[(folder.Length + 1)..^Extension.Length].Replace('\\', '/')), StringComparer.Ordinal);
    }
}
