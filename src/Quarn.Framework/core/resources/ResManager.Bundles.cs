namespace QuarnFramework;

public sealed partial class ResManager
{
    /// <summary>The bundle that holds the manifest of the current set.</summary>
    public AssetBundle? _rootBundle { get; private set; }

    public IReadOnlyList<BundleInfo>? _rootManifest { get; private set; }

    /// <summary>The bundles in use, by name.</summary>
    public Dictionary<string, AssetBundle> _bundles { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The finished request of every bundle fetched, by name.</summary>
    public Dictionary<string, BundleRequest> _bundlesMap { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Makes a fetched bundle usable, with those that it needs.</summary>
    public bool LoadAssetBundlesToScene(string assetBundleName)
    {
        if (_bundles.ContainsKey(assetBundleName))
            return true;
        if (_rootManifest == null)
            return false;

        BundleInfo? info = _rootManifest.FirstOrDefault(entry => _bundles.Comparer.Equals(entry.Name, assetBundleName));
        foreach (string name in (info?.Dependencies ?? []).Append(assetBundleName))
        {
            if (_bundlesMap.GetValueOrDefault(name)?.Bundle is { } bundle)
                _bundles.TryAdd(name, bundle);
        }

        return _bundles.ContainsKey(assetBundleName);
    }

    /// <summary>Brings a text of a usable bundle into the cache.</summary>
    public bool LoadResFromAssetBundleToScene(string assetBundleName, string assetNameWithPath) =>
        _assetTempletes.ContainsKey(assetNameWithPath)
        || Cache(assetNameWithPath, _bundles.GetValueOrDefault(assetBundleName)?.LoadAsset(assetNameWithPath));

    /// <summary>Unloads a bundle with what was loaded from it; with the empty name, all of them.</summary>
    public void UnLoadAssetBundlesFromScene(string assetBundleName = "")
    {
        foreach (string name in assetBundleName == "" ? _bundles.Keys.ToArray() : [assetBundleName])
        {
            if (!_bundles.Remove(name, out AssetBundle? bundle))
                continue;
            foreach (string path in bundle.AssetPaths)
            {
                if (ReferenceEquals(_assetTempletes.GetValueOrDefault(path), bundle.LoadAsset(path)))
                    _assetTempletes.Remove(path);
            }
        }
    }
}
