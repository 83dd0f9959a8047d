namespace QuarnFramework;

/// <summary>A folder of pictures that are asked for by short names. A name with a "/" is a picture anywhere in the art.</summary>
public sealed class SpriteAtlas(string folder, IReadOnlyDictionary<string, string>? aliases = null)
{
    // Each name's picture is looked up once: a figure's bubble turns to its next good every few seconds, and its path is a
    // new string.
    private readonly Dictionary<string, Sprite?> _found = [];

    /// <summary>Null if there is no such picture.</summary>
    public Sprite? GetSprite(string name)
    {
        if (!_found.TryGetValue(name, out Sprite? sprite))
            _found[name] = sprite = Find(aliases?.GetValueOrDefault(name) ?? name);
        return sprite;
    }

    private Sprite? Find(string name)
    {
        string path = name.Contains('/') ? name : $"{folder}/{name}";
        return Art.Exists(path) ? Art.Get(path) : null;
    }
}
