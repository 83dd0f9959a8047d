namespace QuarnFramework;

/// <summary>A folder of pictures that are asked for by short names. A name with a "/" is a picture anywhere in the art.</summary>
public sealed class SpriteAtlas(string folder, IReadOnlyDictionary<string, string>? aliases = null)
{
    /// <summary>Null if there is no such picture.</summary>
    public Sprite? GetSprite(string name)
    {
        name = aliases?.GetValueOrDefault(name) ?? name;
        string path = name.Contains('/') ? name : $"{folder}/{name}";
        return Art.Exists(path) ? Art.Get(path) : null;
    }
}
