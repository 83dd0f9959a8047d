using Quarn.Harness;
using QuarnFramework;
using Xunit.Abstractions;

namespace Quarn.Tools.Tests;

/// <summary>
/// What the benchmark's full map costs the main thread, counted rather than timed: the bytes that the frames which set the
/// home scene up allocate, and those of one save, which a collection in the middle of either pays for.
/// </summary>
public sealed class MapBuildTests(ITestOutputHelper output)
{
    private const int Crowd = 1000;
    private const int MostBuildFrames = 600;

    // The build of the full map allocated 24.4 MB once, 20.7 MB when the lockers, the items' announcements, the flag layers
    // and the save's builders stopped making tables or growing lists one by one, and 16.6 MB of 19.4 once items and blocks
    // made each of their states at its first need rather than all of them as they were built. It took 17.8 MB, and 14.7
    // once the drawing order made room for the map at once, instances were built without a closure and a list each, open
    // grids' covers made nothing to show and hints shared their arguments.
    private const long MostBuildBytes = (long)(14.5 * 1024 * 1024);

    // The save's text was its own cost, and so were those of the arrays that changed; builders grown chunk by chunk to each
    // text's size cost as much again, and took a save to 2.7 times its text (1.6 without). Written as UTF-8 into a kept
    // buffer, and the arrays' texts into kept characters, a save costs 0.12 times its text, mostly the library's boxing of
    // values; an array whose text outgrows its room costs that text once.
    private const double MostSaveBytesPerTextByte = 0.5;

    private static bool IsMapBuilt => CellHelper.Existing is { _cells.Count: > 0 };

    [Fact]
    public void The_full_map_builds_and_saves_within_its_allocations()
    {
        using Player player = Player.Start(new LaunchOptions
        {
            WarmUp = true,
            Content = { [MapSource.FileOf(Defs.HomeMapType.Own, 0)] = FullMap.Text(Crowd) },
        });
        (long buildBytes, int collections) = (0, 0);
        for (int frame = 0; !IsMapBuilt; frame++)
        {
            Assert.True(frame < MostBuildFrames, "The map was not built.");
            long before = GC.GetAllocatedBytesForCurrentThread();
            int collectionsBefore = GC.CollectionCount(0);
            player.WaitFrames();
            if (ViewManager.Instance._curSceneType == GDefs.SceneType.HomeScene)
                (buildBytes, collections) = (buildBytes + GC.GetAllocatedBytesForCurrentThread() - before,
                    collections + GC.CollectionCount(0) - collectionsBefore);
        }

        // Half a period's play changes what a save finds, as between the game's own saves.
        player.WaitForMap();
        SaveManager.Instance.SaveLocalDatas();
        Preferences.Flush();
        player.Wait(SaveManager.PeriodicSaveSeconds / 2);
        long saveBefore = GC.GetAllocatedBytesForCurrentThread();
        SaveManager.Instance.SaveLocalDatas();
        long saveBytes = GC.GetAllocatedBytesForCurrentThread() - saveBefore;
        Preferences.Flush();
        long textBytes = TextBytes(SaveManager.Instance.GetLocalSerializedData(skipEncrypt: true))
            + TextBytes(GFuncs.ObjectToJsonString(SaveManager.Instance._timeActivityData));

        output.WriteLine($"build: {buildBytes} bytes, {collections} collections; save: {saveBytes} bytes, text {textBytes}");
        Assert.InRange(buildBytes, 0, MostBuildBytes);
        Assert.InRange(saveBytes, 0, (long)(textBytes * MostSaveBytesPerTextByte));
    }

    private static long TextBytes(string text) => sizeof(char) * (long)text.Length;
}
