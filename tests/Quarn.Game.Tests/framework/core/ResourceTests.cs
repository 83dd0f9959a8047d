/*
 * Checks how resources are cached, cleaned up and downloaded as bundles. Publish builds small zip
 * bundles with a manifest, serves them from a scripted server and points the settings at it.
 * Download then starts the transfer and runs frames until the requests have ended, collecting
 * progress in _reports. Publish must come first, since it also sets the version that the download
 * asks for.
 */
using System.IO.Compression;

namespace Quarn.Game.Tests;

public sealed class ResourceTests : CoreTest
{
    /// <summary>
    /// Zip bytes by bundle name. The server looks them up at each request, so a test can remove or
    /// swap a bundle after Publish.
    /// </summary>
    private readonly Dictionary<string, byte[]> _published = [];
    private readonly List<string> _reports = [];

    private static ResManager Resources => ResManager.Instance;

    private static int DownloadedVersion => SaveManager.Instance._rootSaveData.commonData.latestDownloadVersion;

    [Fact]
    public void TheCacheIgnoresCaseAndIsEmptiedForANewScene()
    {
        Templates.Register("Prefabs/Thing", () => new Node("Thing"));
        // The same missing path is answered with false here, but with an exception when an
        // instance is wanted.
        Assert.False(Resources.LoadResToScene("Prefabs/Absent"));
        Assert.Throws<ContentException>(() => ResManager.Instantiate("Prefabs/Absent"));
        Assert.Equal("Parent/Thing", ResManager.Instantiate("Prefabs/Thing", new Node("Parent")).Path);
        Assert.NotNull(Resources.GetAssetTempletes<Template>("prefabs/thing"));
        // An asset of another type throws, whereas one that is not cached gives null, as after the
        // unload below.
        Assert.Throws<InvalidCastException>(() => Resources.GetAssetTempletes<Sprite>("Prefabs/Thing"));

        Resources.UnLoadUnusedAssetTempletesFromScene();
        Assert.Null(Resources.GetAssetTempletes<Template>("Prefabs/Thing"));
    }

    [Fact]
    public void TheCleanUpComesTenMinutesAfterTheLastSceneChange()
    {
        Resources.TimeStartMemeryGC();
        Step(400);
        // Restarts the wait at 400 s. The next step reaches 999 s from the first call, so silence
        // there proves the restart. At 1201 s from the restart two spans of ten minutes have
        // passed, and the message is there twice.
        Resources.TimeStartMemeryGC();
        Step(599);
        Assert.Empty(Logged);
        Step(602);
        Assert.Equal(["MemeryGC invoke!", "MemeryGC invoke!"], Logged);
    }

    [Fact]
    public void ADownloadedSetIsUsableAndComesFromTheCacheNextTime()
    {
        using ScriptedServer server = Publish();
        Download();
        // One report follows each of the three bundles, then the end callback. The new version is
        // stored in the save.
        Assert.Equal(["0.33", "0.67", "1.00", "over"], _reports);
        Assert.Equal(7, DownloadedVersion);

        // The test loads "c" and then reads from "a", which the manifest names in every bundle's
        // entry.
        Assert.True(Resources.LoadAssetBundlesToScene("c") && Resources.LoadResFromAssetBundleToScene("a", "Texts/a"));
        Assert.Equal("text of a", Resources.GetAssetTempletes<string>("texts/a"));
        Resources.UnLoadAssetBundlesFromScene("A");
        Assert.Null(Resources.GetAssetTempletes<string>("texts/a"));

        // Forgets the loaded bundles but not the downloaded ones. Three come back while the
        // request count stays at four, the manifest and three bundles of the first run.
        Resources._bundlesMap.Clear();
        Assert.False(Resources.CheckDownloading());
        LetRequestsEnd();
        Assert.Equal((3, 4), (Resources._bundlesMap.Count, server.Requests.Count));
    }

    [Fact]
    public void ANewerSetIsOfferedOnce()
    {
        using ScriptedServer server = Publish();
        Templates.Register("Prefabs/Dialogs/" + nameof(OfferDialog), static () => Theme.Dialog(new OfferDialog(), 400, 300));
        ResManager.RegisterDownloadDialog<OfferDialog>();
        SceneBasics.Build();
        Stage.Build(RootManager.Build);
        ConfigManager.Instance.Init();

        // Both calls say that a download is due, yet one dialog opens, and nothing is fetched
        // while the offer stands.
        Assert.True(Resources.CheckDownloading() && Resources.CheckDownloading());
        Assert.Single(ViewManager.Instance._dialogList);
        Assert.Empty(server.Requests);
    }

    /// <summary>
    /// "a" arrives before "b" fails, hence one report. A swapped "b" is a sound zip whose hash
    /// differs from the manifest's. With the manifest itself replaced, nothing is reported. In no
    /// case may the stored version move.
    /// </summary>
    [Theory]
    [InlineData("b", "missing", 1)]
    [InlineData("b", "swapped", 1)]
    [InlineData("Android", "swapped", 0)]
    public void ABadBundleStopsTheDownload(string name, string fault, int reports)
    {
        using ScriptedServer server = Publish();
        _published.Remove(name);
        if (fault == "swapped")
            _published[name] = _published["a"];
        int before = DownloadedVersion;
        Download();
        Assert.Equal((reports, before), (_reports.Count, DownloadedVersion));
        Assert.Contains(Logged, line => line.StartsWith($"The bundle \"{name}\"", StringComparison.Ordinal));
    }

    // The game registers its own; the framework knows only that it is a dialog.
    private sealed class OfferDialog : Dialog;

    private static byte[] Zip(string path, string text)
    {
        using var stream = new MemoryStream();
        // The writer closes first, then the archive, which writes the zip's directory on closing;
        // ToArray before that would return an unreadable zip.
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create))
        using (var writer = new StreamWriter(archive.CreateEntry(path).Open()))
            writer.Write(text);
        return stream.ToArray();
    }

    private ScriptedServer Publish()
    {
        foreach (string name in new[] { "a", "b", "c" })
            _published[name] = Zip($"Texts/{name}.txt", $"text of {name}");
        // A lazy query: it runs inside the next statement, before "Android" is stored, so the
        // manifest does not list itself.
        var manifest = _published.Select(bundle => new BundleInfo(bundle.Key, BundleCache.HashOf(bundle.Value), ["a"]));
        _published["Android"] = Zip("AssetBundleManifest.json", GFuncs.ObjectToJsonString(manifest));

        // Requests ask for /7/ and a name, where 7 is the version set below; the two must change
        // together.
        var server = new ScriptedServer(request => _published.TryGetValue(request.Path["/7/".Length..], out byte[]? zip)
            ? ScriptedServer.Answer(zip)
            : ScriptedServer.Answer("", 404));
        TableManager.Instance._mapDatas[typeof(TableConstantData)] =
            new TableConstantData { DOWNLOAD_VERSION = new() { Value = 7 } };
        GameSettings.Current.Net.InUse().DownloadURL = server.Address + "/";
        return server;
    }

    private void Download()
    {
        Resources.StartDownload(share => _reports.Add(share.ToText("F2")), () => _reports.Add("over"));
        LetRequestsEnd();
    }

    private static void LetRequestsEnd()
    {
        // One answer can lead to the next request, so settling and stepping alternate; ten rounds
        // leave room for the four requests.
        for (int frame = 0; frame < 10; frame++)
        {
            WebRequest.Settle(TimeSpan.FromSeconds(10));
            Step();
        }
    }
}
