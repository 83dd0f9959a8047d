using Quarn.Harness;
using QuarnFramework;
using SkiaSharp;

namespace Quarn.Tools.Tests;

/// <summary>
/// What an idle frame allocates on the main thread, counted rather than timed: the scene updated and drawn, with nobody
/// touching it, as the benchmark's idle frames are.
/// </summary>
public sealed class IdleFrameTests
{
    private const int SettleFrames = 240;
    private const int IdleFrames = 300;
    private const int AfterCollectionFrames = 10;
    private const int CountdownSeconds = 5 * 60;
    private const int FirstSeconds = 5;

    // Waves of notices come every eight seconds from the map's start: these frames see the first waves' shakes and arrows go,
    // and the next waves fall in the window.
    private const int FirstWavesFrames = 14 * 60;

    // Logged in, the game beats to its server every few seconds and the event's countdown ticks every second. The first beat
    // without the save makes the request that the later ones send again, once a run.
    private const int BeatSeconds = 6;

    // Two waves of notices, and the longest wait of a shake before its arrow.
    private const int TwoWavesFrames = 20 * 60;

    // From the map's set-up to its first wave of notices, and between waves.
    private const double WaveSeconds = 8;

    // Units a second: the width of the drift, some 80 units, in under 2 s, so that each cloud starts over a few times in the
    // window.
    private const float FastCloudSpeed = 50;

    private static readonly LaunchOptions Online = new() { Online = true, Events = true };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_idle_frame_of_the_house_allocates_nothing(bool online)
    {
        using Player player = Player.StartAtHome(online ? Online : null);
        PutAwayGreetings(player);
        Player.SavedHouse.ElvesHouseOpenState = true;
        ViewManager.Instance.ToScene(GDefs.SceneType.RoleScene);
        player.WaitUntil(static () => Player.IsInHouse);
        if (online)
            player.Wait(BeatSeconds);

        Assert.Equal(0, AllocatedWhileIdle(player));
    }

    [Fact]
    public void An_idle_frame_of_the_own_map_allocates_nothing()
    {
        using Player player = Player.StartAtHome();
        PutAwayGreetings(player);

        Assert.Equal(0, AllocatedWhileIdle(player, afterFirstWaves: true));
    }

    [Fact]
    public void An_idle_frame_of_the_own_map_online_allocates_nothing_as_it_beats_and_the_event_counts_down()
    {
        using Player player = Player.StartAtHome(Online);
        PutAwayGreetings(player);
        Assert.True(TimeActivityHelper.Instance._curTimeActiveState is Defs.TimeActivityState.Notice
            or Defs.TimeActivityState.Start or Defs.TimeActivityState.BeOver);

        Assert.Equal(0, AllocatedWhileIdle(player, afterFirstWaves: true));
    }

    /// <summary>
    /// A wave of notices on a full map keeps finding items that have had no arrow yet, one or two a window. The second item's
    /// arrow is a kept one, as a wave's is once the first arrows have gone.
    /// </summary>
    [Fact]
    public void An_arrow_over_an_item_that_has_had_none_allocates_nothing()
    {
        using Player player = Player.StartAtHome();
        PutAwayGreetings(player);
        CellHelper.Instance._gatherShakeCellNumPerWave = 0;
        List<Cell> ready = [];
        CellHelper.Instance.FillCurGatherAbleCells(ready);
        Assert.True(ready.Count > 1, "The start map has too few items to gather.");
        HintTable<OwnArrowNoticeHint> arrows = UIHelper.Instance._curOwnGatherNoticeHints;
        Assert.NotNull(UIHelper.Instance.ShowGatherNoticeHint(ready[0]));
        player.WaitUntil(() => !arrows.Contains(ready[0]._instanceID));

        long before = GC.GetAllocatedBytesForCurrentThread();
        OwnArrowNoticeHint? arrow = UIHelper.Instance.ShowGatherNoticeHint(ready[1]);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotNull(arrow);
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// The first wave that finds an item ready to be gathered makes the shakes and arrows that later waves play again. On a map
    /// whose items have all just been gathered it comes long after the map opened, in an idle frame: here every item rests
    /// until the window, so that the waves before it shake nothing, and the window holds the first shakes and arrows.
    /// </summary>
    [Fact]
    public void The_first_shakes_and_arrows_of_a_map_allocate_nothing_when_they_come_late()
    {
        using Player player = Player.StartAtHome();
        PutAwayGreetings(player);
        List<Cell> ready = [];
        CellHelper.Instance.FillCurGatherAbleCells(ready);
        Assert.True(ready.Count > 1, "The start map has too few items to gather.");
        double restEnds = Funcs.ServerTime + (SettleFrames + FirstWavesFrames) * Player.FrameSeconds;
        foreach (Cell item in ready)
            item._curGatherCDTime = restEnds;
        HintTable<OwnArrowNoticeHint> arrows = UIHelper.Instance._curOwnGatherNoticeHints;
        int framesWithArrows = 0;

        long bytes = AllocatedWhileIdle(
            player, afterFirstWaves: true, TwoWavesFrames, () => framesWithArrows += arrows.Count > 0 ? 1 : 0);

        Assert.True(framesWithArrows > 0, "No arrow showed in the window.");
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// A map entered anew starts its waves of notices again, and the first of them, or the first to find an item ready to be
    /// gathered, may come in an idle frame: a player back from a visit leaves the map at rest. Art drawn in the first visit
    /// is kept, so the window holds the waves alone: the map's first wave, finding its items ready or still resting.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_waves_of_notices_of_a_map_entered_anew_allocate_nothing(bool restPastFirstWave)
    {
        using Player player = Player.StartAtHome();
        PutAwayGreetings(player);
        using (var bitmap = new SKBitmap(new SKImageInfo(Screen.PixelWidth, Screen.PixelHeight)))
        using (var canvas = new SKCanvas(bitmap))
            Play(player, canvas, SettleFrames + FirstWavesFrames);
        CellHelper left = CellHelper.Instance;
        ViewManager.Instance.ToScene(GDefs.SceneType.HomeScene);
        player.WaitUntil(() => CellHelper.Existing is { _cells.Count: > 0 } items && items != left);
        double setUp = Time.Elapsed - Player.FrameSeconds;
        player.WaitForMap();
        PutAwayGreetings(player);
        List<Cell> ready = [];
        CellHelper.Instance.FillCurGatherAbleCells(ready);
        Assert.True(ready.Count > 1, "The start map has too few items to gather.");
        double restEnds = Funcs.ServerTime + (restPastFirstWave ? SettleFrames * Player.FrameSeconds + WaveSeconds : 0);
        foreach (Cell item in ready)
            item._curGatherCDTime = restEnds;
        HintTable<OwnArrowNoticeHint> arrows = UIHelper.Instance._curOwnGatherNoticeHints;
        (double windowStart, int framesWithArrows) = (double.NaN, 0);

        long bytes = AllocatedWhileIdle(player, frames: TwoWavesFrames, eachFrame: () =>
        {
            windowStart = double.IsNaN(windowStart) ? Time.Elapsed : windowStart;
            framesWithArrows += arrows.Count > 0 ? 1 : 0;
        });

        Assert.True(windowStart < setUp + WaveSeconds, "The map's first wave came before the window.");
        Assert.True(framesWithArrows > 0, "No arrow showed in the window.");
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// The factory makes its next free block at a set server time, every few minutes, which may fall in an idle window: the
    /// block rises from the HUD's button then. The next is due in the middle of the window, with an earlier block risen before
    /// it, as in a session that has drawn the block's icon once, or with none, as when a loaded machine's server clock brings
    /// the first block of a run into the window.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_free_block_that_the_factory_makes_in_an_idle_frame_allocates_nothing(bool risenBefore)
    {
        using Player player = Player.StartAtHome();
        PutAwayGreetings(player);
        TableBlockData type = BlockHelper.Instance._blockStudioFreeBlockInfos[0];
        SaveBlockStudioFactoryData factory = BlockHelper.Factory;
        const int Stock = 1;
        Assert.True(type.RoomBeside(Stock) > 0, "The factory's cap leaves no room for a block.");
        factory.blockNums[type.ID] = Stock;
        factory.blockFinishCreateTimes[type.ID] =
            Funcs.ServerTime + (SettleFrames + FirstWavesFrames + AfterCollectionFrames + IdleFrames / 2) * Player.FrameSeconds;
        Node rising = player.Find("BlockStudioMainUI").FindDescendant("FreeBlockAdding")!;
        if (risenBefore)
            UIHelper.Instance._blockStudioMainUI.ShowFreeBlockAddingAnimation();
        int framesRising = 0;

        long bytes = AllocatedWhileIdle(player, afterFirstWaves: true, eachFrame: () => framesRising += rising.Active ? 1 : 0);

        Assert.Equal(Stock + 1, factory.blockNums[type.ID]);
        Assert.True(framesRising > 0, "No block rose in the window.");
        Assert.False(rising.Active, "The rising block did not go.");
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// A hint stands on the solid top of the item's picture, which is found by drawing the picture small. The launch finds it
    /// for the kinds that it reaches before the map opens, and a hint over an item of another kind, in an idle frame, found it
    /// there. Here nothing is measured ahead, and every item on the map is pointed at, as waves of notices go over it.
    /// </summary>
    [Fact]
    public void The_point_that_hints_stand_on_over_any_item_is_found_without_allocating()
    {
        using Player player = Player.StartAtHome();
        PutAwayGreetings(player);
        List<Cell> items = CellHelper.Instance._cells;
        Assert.True(items.Select(static item => item._data.PrefabRes).Distinct().Count() > 1, "The map holds one kind of item.");

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (Cell item in items)
            _ = item.HintPoint;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// A drifting cloud starts over about once a minute and a half of an idle map, which a window of the own map catches now
    /// and then. Here the clouds drift fast enough to start over several times in a few seconds, and the frames in which one
    /// does are counted.
    /// </summary>
    [Fact]
    public void A_cloud_that_starts_over_allocates_nothing()
    {
        using Player player = Player.StartAtHome();
        PutAwayGreetings(player);
        List<Cloud> drifting = MapHelper.Instance._cloudBgFront._randomClouds;
        Assert.NotEmpty(drifting);
        foreach (Cloud cloud in drifting)
        {
            cloud._speed = FastCloudSpeed;
            cloud.StartMove();
        }

        // The first start over of each cloud has gone by.
        player.WaitFrames(SettleFrames);
        var xs = new float[drifting.Count];
        (int restarts, long bytes) = (0, 0);
        for (int frame = 0; frame < IdleFrames; frame++)
        {
            for (int i = 0; i < drifting.Count; i++)
                xs[i] = drifting[i].Node.LocalPosition.X;
            long before = GC.GetAllocatedBytesForCurrentThread();
            player.WaitFrames();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            for (int i = 0; i < drifting.Count; i++)
            {
                if (drifting[i].Node.LocalPosition.X < xs[i])
                    (restarts, bytes) = (restarts + 1, bytes + allocated);
            }
        }

        Assert.True(restarts > drifting.Count, "The clouds did not start over.");
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// A countdown moves its digits by fractions of a pixel whenever its width changes, so that over minutes it shows each
    /// digit at each such place; a window of 300 frames of the own map caught one of those now and then. Here the factory's
    /// countdown on the HUD shows every second of five minutes in turn, each drawn once.
    /// </summary>
    [Fact]
    public void A_countdown_on_the_HUD_draws_each_of_its_seconds_without_allocating()
    {
        using Player player = Player.StartAtHome();
        PutAwayGreetings(player);
        Countdown clock = player.Find("BlockStudioMainUI/Countdown").Require<Countdown>();
        using var bitmap = new SKBitmap(new SKImageInfo(Screen.PixelWidth, Screen.PixelHeight));
        using var canvas = new SKCanvas(bitmap);
        // Its first seconds are shown as the map's first seconds show them, before any window.
        for (int second = CountdownSeconds; second > CountdownSeconds - FirstSeconds; second--)
        {
            clock.Show(second);
            Renderer.Draw(canvas);
        }

        long bytes = 0;
        for (int second = CountdownSeconds - FirstSeconds; second >= 0; second--)
        {
            clock.Show(second);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Renderer.Draw(canvas);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, bytes);
    }

    [Fact]
    public void An_idle_frame_of_the_event_map_allocates_nothing()
    {
        using Player player = Player.StartAtHome();
        PutAwayGreetings(player);
        player.GoToEventMap();
        PutAwayGreetings(player);

        Assert.Equal(0, AllocatedWhileIdle(player, afterFirstWaves: true));
    }

    private static long AllocatedWhileIdle(
        Player player, bool afterFirstWaves = false, int frames = IdleFrames, Action? eachFrame = null)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Screen.PixelWidth, Screen.PixelHeight));
        using var canvas = new SKCanvas(bitmap);
        Play(player, canvas, SettleFrames);

        // A map's first waves of notices draw the arrow for the first time, which reads its picture and rasterises the sizes
        // of its pop, once a process, and find the outline of each item that they point at. The window starts once those
        // waves are over, and holds the next.
        if (afterFirstWaves)
            Play(player, canvas, FirstWavesFrames);

        // A hurried frame sharpens only a few sprites; what it would sharpen over the next frames is done at once.
        _ = Renderer.TakePicture();

        // The window starts just after a save, as the benchmark's does: what a save costs is measured on its own. It waits for
        // the save to reach the disk, since a frame drawn while the write is under way allocates, and whether it is depends on
        // how busy the machine is.
        SaveManager.Instance.SaveLocalDatas();
        Preferences.Flush();

        // And just after an upload, which a logged-in game's heartbeat carries once a minute: what it costs is a save's.
        SaveManager.UploadNow(force: true);

        // A frame just after a collection allocates some 5 KB in the house, and whether a collection falls inside the window
        // depends on what ran before it. The window counts steady frames, so it starts just after one and its wake.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Play(player, canvas, AfterCollectionFrames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(player, canvas, frames, eachFrame);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// The figures' goods are announced at the first visit of a map, and the server's event at the launch; a player would put
    /// those away at once.
    /// </summary>
    private static void PutAwayGreetings(Player player)
    {
        ViewManager views = ViewManager.Instance;
        views.GetDialogByType<GoodsUnlockDialog>()?.DisappearImmediately();
        views.GetDialogByType<TimeActivityStartDialog>()?.DisappearImmediately();
        views.GetDialogByType<TimeActivityNotificationDialog>()?.DisappearImmediately();
        player.WaitFrames();
    }

    private static void Play(Player player, SKCanvas canvas, int frames, Action? eachFrame = null)
    {
        for (int i = 0; i < frames; i++)
        {
            player.WaitFrames();
            Renderer.Draw(canvas);
            eachFrame?.Invoke();
        }
    }
}
