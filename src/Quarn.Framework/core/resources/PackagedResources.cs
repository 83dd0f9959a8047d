/*
 * Maps a resource path to the object that ResManager then caches. Find tries the two colour
 * effects first, then the templates, then the art, where a known path prefix is swapped for an art
 * folder. Atlases is a separate table, which ResManager.LoadResources copies in by name. Found
 * atlases are not kept here, so sharing one rests on the caller's cache.
 */
namespace QuarnFramework;

/// <summary>What each resource path stands for: a template, a colour effect, a picture or a folder of pictures.</summary>
public static class PackagedResources
{
    public const string GreyMaterial = "Frameworks/Materials/UIImageMaterial";
    public const string WhiteMaterial = "Frameworks/Materials/UIImageWhiteMaterial";

    public const string CellIcons = "CellIcons";
    public const string BlockIcons = "BlockIcons";
    public const string RoleIcons = "RoleIcons";
    public const string CurrencyIcons = "CurrencyIcons";
    public const string HeaderIcons = "HeaderIcons";

    private const string AtlasPrefix = "Textures/Atlas/";

    private static readonly (string Prefix, string Folder)[] ArtFolders =
        [("Textures/Pics/", "pics/"), ("Tilemaps/Tiles/", "tiles/"), (AtlasPrefix, "atlas/")];

    /// <summary>The atlases that are known by name all through a run.</summary>
    internal static IEnumerable<(string Name, SpriteAtlas Atlas)> Atlases =>
    [
        (CellIcons, new("items")),
        (BlockIcons, new("land", new Dictionary<string, string> { ["BlockDefault"] = "icons/block" })),
        (RoleIcons, new("roles")),
        (HeaderIcons, new("heads")),
        (CurrencyIcons, new("icons", new Dictionary<string, string>
        {
            ["coin_icon"] = "coin",
            ["diamond_icon"] = "diamond",
            ["score_icon"] = "score",
            ["essence_icon"] = "essence",
            ["gather_power_icon"] = "bolt",
            ["explore_power_icon"] = "explore",
            ["mucai_icon"] = "wood",
            ["ranrongduicon"] = "prosperity",
            ["magic_icon"] = "magic",
            ["worker_icon"] = "worker",
            ["activity_grade_icon"] = "event-token",
            ["sand_icon"] = "sand",
        })),
    ];

    /// <summary>
    /// Null means that nothing is at the path; ResManager then caches nothing and answers false.
    /// </summary>
    internal static object? Find(string path) => path switch
    {
        GreyMaterial => ColorEffect.AllGrey,
        WhiteMaterial => ColorEffect.AllWhite,
        _ => Templates.Find(path) ?? FindArt(path),
    };

    private static object? FindArt(string path)
    {
        (string? prefix, string? folder) =
            Array.Find(ArtFolders, entry => path.StartsWith(entry.Prefix, StringComparison.Ordinal));
        // "Textures/Pics/a/b" becomes "pics/a/b". With no matching prefix, Array.Find gives a pair
        // of nulls and the path itself is the art name.
        string name = prefix == null ? path : folder + path[prefix.Length..];
        // An atlas exists if some art lies in its folder; the added "/" keeps "atlas/ui" from
        // matching "atlas/ui2/x".
        if (prefix == AtlasPrefix)
            return Art.Names.Any(art => art.StartsWith(name + "/", StringComparison.Ordinal)) ? new SpriteAtlas(name) : null;
        return Art.Exists(name) ? Art.Get(name) : null;
    }
}
