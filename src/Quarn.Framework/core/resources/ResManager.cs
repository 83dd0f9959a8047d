using System.Diagnostics.CodeAnalysis;

namespace QuarnFramework;

/// <summary>
/// Loads templates and pictures by path, and caches them until the scene changes. Case does not matter in the cache.
/// </summary>
public sealed partial class ResManager : Manager<ResManager>
{
    private const string CleanUpId = nameof(GDefs.TweenType.MtMemeryGCTimeAction);

    private readonly Dictionary<string, object> _assetTempletes = new(StringComparer.OrdinalIgnoreCase);

    public bool _autoUnloadAssetsCacheWhenSceneTransforming { get; set; } = GameSettings.Current.Resources.UnloadOnSceneChange;

    /// <summary>Seconds between clean-ups.</summary>
    public int _sceneMemeryGCTimeDistance { get; set; } = GameSettings.Current.Resources.CleanUpSeconds;

    /// <summary>Empty until <see cref="LoadResources"/>.</summary>
    public Dictionary<string, SpriteAtlas> _spriteAtlases { get; } = [];

    /// <summary>Loads an asset through the cache.</summary>
    /// <exception cref="ContentException">There is nothing at that path.</exception>
    public static T Load<T>(string path) => Instance.LoadResToScene(path)
        ? Instance.GetAssetTempletes<T>(path)!
        : throw new ContentException(path, "there is no such resource.");

    /// <summary>Loads a template and makes an instance of it.</summary>
    public static Node Instantiate(string path, Node? parent = null) => Load<Template>(path).Instantiate(parent);

    /// <summary>Loads a template, makes an instance of it and gives the component on its root.</summary>
    public static T Instantiate<T>(string path, Node? parent = null)
        where T : class => Instantiate(path, parent).Require<T>();

    /// <summary>A picture of a named atlas; null if either is unknown.</summary>
    public static Sprite? GetSprite(string atlasName, string spriteName) =>
        Instance._spriteAtlases.GetValueOrDefault(atlasName)?.GetSprite(spriteName);

    public void LoadResources()
    {
        GFuncs.SLog("ResManager.Instance.LoadResources");
        foreach ((string name, SpriteAtlas atlas) in PackagedResources.Atlases)
            _spriteAtlases[name] = atlas;
    }

    /// <summary>Brings an asset into the cache. False if there is nothing at that path.</summary>
    public bool LoadResToScene(string assetNameWithPath) =>
        _assetTempletes.ContainsKey(assetNameWithPath) || Cache(assetNameWithPath, PackagedResources.Find(assetNameWithPath));

    public bool GetAssetTempletes<T>(string assetNameWithPath, [MaybeNullWhen(false)] out T obj)
    {
        bool isCached = _assetTempletes.TryGetValue(assetNameWithPath, out object? asset);
        obj = isCached ? (T)asset! : default;
        return isCached;
    }

    /// <summary>A cached asset, or null.</summary>
    /// <exception cref="InvalidCastException">It is of another type.</exception>
    public T? GetAssetTempletes<T>(string assetNameWithPath) =>
        GetAssetTempletes<T>(assetNameWithPath, out T? obj) ? obj : default;

    public void UnLoadAssetTempleteFromScene(string assetNameWithPath) => _assetTempletes.Remove(assetNameWithPath);

    /// <summary>Empties the cache, cleans up, and starts the wait for the next clean-up afresh.</summary>
    public void UnLoadUnusedAssetTempletesFromScene()
    {
        _assetTempletes.Clear();
        MemeryGC();
        TimeStartMemeryGC();
    }

    public void MemeryGC()
    {
        Log.Info("MemeryGC invoke!");
        // In the background, because it also falls due in the middle of play.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    public void TimeStartMemeryGC()
    {
        Tweens.Kill(CleanUpId);
        Tweens.Sequence().Wait(_sceneMemeryGCTimeDistance).Call(MemeryGC).WithLoops(Tween.Forever).WithId(CleanUpId);
    }

    private bool Cache(string path, object? asset) => asset != null && _assetTempletes.TryAdd(path, asset);
}
