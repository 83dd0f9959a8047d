using Newtonsoft.Json;

namespace QuarnFramework;

public sealed partial class ResManager
{
    private const string ManifestAsset = "AssetBundleManifest";

    // How the game offers a download, registered at boot: the framework names no screen of it.
    private static readonly PerRun<DownloadOffer?> Offer = new();

    private sealed record DownloadOffer(Func<bool> IsShown, Action Show);

    /// <summary>The name under which the root bundle is published.</summary>
    public string _platformName => "Android";

    private static int DownloadVersion => SysConfig.Get<int>(nameof(TableConstantData.DOWNLOAD_VERSION));

    private static SaveCommonData CommonData => SaveManager.Instance._rootSaveData.commonData;

    /// <summary>The dialog that offers a download and shows its progress; one of its kind open means it is being offered.</summary>
    public static void RegisterDownloadDialog<T>()
        where T : Dialog =>
        Offer.Value = new DownloadOffer(
            static () => ViewManager.Instance._dialogList.Exists(static dialog => dialog is T),
            static () => ViewManager.Instance.ShowDialog<T>());

    /// <summary>Where the current version's bundles are, with a closing "/".</summary>
    public string GetCurDownloadUriPre() => $"{GameSettings.Current.Net.InUse().DownloadURL}{DownloadVersion}/";

    /// <summary>True if the player is being offered a download. Otherwise the set already downloaded is taken up.</summary>
    public bool CheckDownloading()
    {
        if (Offer.Value?.IsShown() == true)
            return true;

        GFuncs.SLog("ResManager.Instance.DownloadResources");
        if (CommonData.latestDownloadVersion >= DownloadVersion)
        {
            Run(FetchSet(new BundleCache(CommonData.latestDownloadVersion)));
            return false;
        }

        ViewManager.Instance._sceneChangingEffect.OrNull()?.Node.Active = false;
        (Offer.Value ?? throw new InvalidOperationException("No download dialog is registered.")).Show();
        return true;
    }

    /// <summary>Downloads the current bundle set. A failure is logged and ends the task without a callback.</summary>
    public void StartDownload(Action<float>? progressCallback, Action? overCallback)
    {
        var cache = new BundleCache(DownloadVersion);
        GFuncs.SLog($"增量更新下载路径Path = {cache.Folder}");
        Run(Download(cache, progressCallback, overCallback));
    }

    private IEnumerable<IWait?> Download(BundleCache cache, Action<float>? progressCallback, Action? overCallback)
    {
        yield return Run(FetchSet(cache, (name, count) =>
        {
            GFuncs.SLog($"AssetBundle下载完成：{name}");
            if (count > 0)
                progressCallback?.Invoke((float)count / _rootManifest!.Count);
            if (count < _rootManifest!.Count)
                return;

            CommonData.latestDownloadVersion = DownloadVersion;
            SaveManager.Instance.SaveLocalDatas(skipVersionCode: false);
            overCallback?.Invoke();
            GFuncs.SLog("AssetBundle全部下载完成!");
        }));
        cache.Trim();
    }

    /// <summary>
    /// Fetches the root bundle, then those it lists. Each is reported with the count of listed ones that are in.
    /// </summary>
    private IEnumerable<IWait?> FetchSet(BundleCache cache, Action<string, int>? onFetched = null)
    {
        string address = GetCurDownloadUriPre();
        var root = new BundleRequest(cache, address, _platformName, hash: null);
        yield return root;
        if (!Succeeded(root, _platformName))
            yield break;
        if (ReadManifest(root.Bundle!) is not { } manifest)
        {
            cache.Forget(_platformName);
            Log.Warning($"The bundle \"{_platformName}\" has no usable {ManifestAsset}.");
            yield break;
        }

        (_rootBundle, _rootManifest) = (root.Bundle, manifest);
        onFetched?.Invoke(_platformName, 0);
        foreach ((int index, BundleInfo info) in manifest.Index())
        {
            var request = new BundleRequest(cache, address, info.Name, info.Hash);
            yield return request;
            if (!Succeeded(request, info.Name))
                yield break;
            _bundlesMap[info.Name] = request;
            onFetched?.Invoke(info.Name, index + 1);
        }
    }

    private static bool Succeeded(BundleRequest request, string name)
    {
        if (request.Bundle == null)
            Log.Warning($"The bundle \"{name}\" was not downloaded: {request.Error}");
        return request.Bundle != null;
    }

    private static BundleInfo[]? ReadManifest(AssetBundle root)
    {
        try
        {
            BundleInfo[]? manifest = GFuncs.JsonArrayStringToObjects<BundleInfo[]>(root.LoadAsset(ManifestAsset) ?? "");
            return manifest?.All(static info => info is { Name: not null, Hash: not null }) == true ? manifest : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
