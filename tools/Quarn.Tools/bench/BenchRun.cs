using System.Diagnostics;
using Quarn.Desktop;
using Quarn.Harness;
using Quarn.Server;
using QuarnFramework;
using SkiaSharp;

namespace Quarn.Tools;

/// <summary>One run of the real game on a full map, whose frames are timed.</summary>
internal sealed partial class BenchRun : IDisposable
{
    public const int FramesPerLap = 180;

    private const float FrameSeconds = 1f / Time.DefaultFrameRate;
    private const double LongestLaunchSeconds = 60;
    private const double LongestReplySeconds = 30;
    private const int WarmUpFrames = 240;
    private const int IdleFrames = 300;

    // A bubble over an idle figure turns to its next good every 2.5 to 3.5 s, and each pop may reach a size of it not drawn
    // yet, and figures that went home arrive over a while. Three turns without a new picture, and at most a minute.
    private const int FramesWithoutNewArt = 12 * Time.DefaultFrameRate;
    private const int MostFramesForArt = 60 * Time.DefaultFrameRate;
    private const int DragFrames = 5 * FramesPerLap;
    private const int Saves = 31;

    // Just short of the period, which would have the game save by itself.
    private const float PlayBetweenSavesSeconds = SaveManager.PeriodicSaveSeconds - 0.5f;
    private const float HireStepSeconds = 0.25f;
    private const double LongestHireSeconds = 120;

    // Enough for every gather of the run, so that no worker stops for want of power.
    private const int WorkersPower = 100_000;

    private static readonly Vector2 LapRadius = new(420, 190);

    private readonly Sandbox _sandbox = new();
    private readonly GameWindow _window;
    private readonly Action<SKCanvas> _drawStage;
    private readonly string _content;
    private App? _app;
    private OwnServer? _server;
    private long _submitted;

    /// <param name="kind">Own: the crowd is the home map. Activity: the first event's island is crowded too, to be entered after
    /// the launch.</param>
    public BenchRun(GameWindow window, int items, Defs.HomeMapType kind = Defs.HomeMapType.Own)
    {
        (_window, _drawStage) = (window, DrawStage);
        Dictionary<string, string?> maps = new() { [MapSource.FileOf(Defs.HomeMapType.Own, 0)] = FullMap.Text(items) };
        if (kind == Defs.HomeMapType.Activity)
            maps[MapSource.FileOf(Defs.HomeMapType.Activity, FullMap.EventType)] = FullMap.EventIslandText(items);
        _content = _sandbox.PrepareContent(maps);
    }

    /// <summary>The frames of a launch in real time, for the verbose output.</summary>
    public List<LaunchFrame> LaunchFrames { get; } = [];

    /// <summary>When a launch reached each of its stages, on the game's clock, for the verbose output.</summary>
    public List<(string Name, double AtSeconds)> LaunchStages { get; } = [];

    /// <summary>What the frames that set the home scene up took, without drawing.</summary>
    public double BuildMs { get; private set; }

    /// <summary>What those frames allocated on the main thread, and the collections of any generation that fell in them.</summary>
    public (long Bytes, int Collections) BuildCount { get; private set; }

    /// <summary>What each save of <see cref="Save"/> allocated on the main thread.</summary>
    public List<long> SaveBytes { get; } = [];

    /// <summary>How many sprites an idle frame draws, once <see cref="Idle"/> has run.</summary>
    public int IdleSprites { get; private set; }

    /// <summary>How often an idle frame looks through sprites' atlas entries, for a fitting one and for the nearest.</summary>
    public (double Searches, double Choices) IdleLookups { get; private set; }

    /// <summary>The batches of the idle window's last frame: each is a draw call, and a change of atlas page makes one.</summary>
    public int IdleBatches { get; private set; }

    /// <summary>The items on the map at the idle window's end, and how many of them were still, so not read by its frames.</summary>
    public (int Listed, int Still) IdleItems { get; private set; }

    /// <summary>How long each bare batch of the last idle window took to its flush, before the driver drew it.</summary>
    public List<double> IdleFloorFlushesMs { get; } = [];

    private static bool IsMapBuilt => CellHelper.Existing is { _cells.Count: > 0 };

    private static bool IsOnEventMap => MapHelper.Existing is { IsEventMap: true } && IsMapBuilt;

    // What stands over the map's own items, such as a break hint, is part of the map.
    private static bool IsMapTouchable =>
        IsMapBuilt && Gestures.Enabled && (UiHitTest.At(Screen.Size / 2) is not { } cover || IsOverItems(cover.Node));

    /// <summary>
    /// Starts the game's own server on the run's data folder once and stops it, as an earlier session of the player would
    /// have. Its first start seeds the neighbours' islands into a new database, which a returning player's launch never
    /// waits for.
    /// </summary>
    public void OpenServerOnce()
    {
        using App app = StartApp();
        OwnServer.StartUnlessNamed(GameSettings.Load(_content), app, _sandbox.DataFolder)?.Dispose();
    }

    /// <summary>Plays the launch until the map takes a touch, and answers how long that took on the game's clock.</summary>
    public TimeSpan Launch(bool inRealTime)
    {
        _app = StartApp();
        GameSettings settings = GameSettings.Load(_content);
        settings.Tutorial.Open = false;

        // Waiting for the login is a cost of the real launch, and none of the fixed times.
        if (inRealTime)
            _server = OwnServer.StartUnlessNamed(settings, _app, _sandbox.DataFolder);
        GameBoot.Start(settings);

        for (float seconds = FrameSeconds; !IsMapTouchable;)
        {
            if (Time.Elapsed > LongestLaunchSeconds)
                throw new LaunchException("The game did not reach its map.");
            bool wasBuilt = IsMapBuilt;
            long start = Stopwatch.GetTimestamp();
            int collections = GC.CollectionCount(0);
            FrameCost cost = Frame(seconds);

            PutAwayGreetings();
            if (!wasBuilt && ViewManager.Instance._curSceneType == GDefs.SceneType.HomeScene)
                CountBuildFrame(cost, collections);
            NoteStage();
            if (!inRealTime)
                continue;
            LaunchFrames.Add(new(Time.Elapsed, ViewManager.Instance._curSceneType.ToString(), cost.StepMs, cost.WholeMs));
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, FrameSeconds * TimeSpan.MillisecondsPerSecond - cost.WholeMs)));
            seconds = (float)Stopwatch.GetElapsedTime(start).TotalSeconds;
        }

        return TimeSpan.FromSeconds(Time.Elapsed);
    }

    private void NoteStage()
    {
        string stage = LaunchStage();
        if (LaunchStages.Count == 0 || LaunchStages[^1].Name != stage)
            LaunchStages.Add((stage, Time.Elapsed));
    }

    // Each stage ends on a frame: a slow frame at the end of one that lasts a fixed time makes the launch longer.
    private static string LaunchStage()
    {
        ViewManager views = ViewManager.Instance;
        bool isLoading = views._sceneLoadingUI?.IsVisible() == true;
        if (views._curSceneType == GDefs.SceneType.LaunchScene)
            return isLoading ? "loading" : "logos";
        if (!IsMapBuilt)
            return "set-up";
        if (isLoading)
            return "built";
        if (views.IsInTransition)
            return "fading in";
        return IsMapTouchable ? "touchable" : "clouds";
    }

    /// <summary>Travels to the event's island as its start button does, and counts the frames that set it up.</summary>
    public void EnterEventMap()
    {
        ViewManager.Instance.ToScene(GDefs.SceneType.HomeScene, JsonArgs.Of(
            ("homeMapType", Defs.HomeMapType.Activity), ("mapID", FullMap.EventType), ("debugTimeActivityID", FullMap.EventType)));
        (BuildMs, BuildCount) = (0, default);
        for (float waited = 0; !(IsOnEventMap && IsMapTouchable); waited += FrameSeconds)
        {
            if (waited > LongestLaunchSeconds)
                throw new LaunchException("The game did not reach the event's island.");
            bool wasBuilt = IsOnEventMap;
            int collections = GC.CollectionCount(0);
            FrameCost cost = Frame();
            PutAwayGreetings();
            if (!wasBuilt && MapHelper.Existing is { IsEventMap: true })
                CountBuildFrame(cost, collections);
        }
    }

    // A collection of any generation counts the young one too.
    private void CountBuildFrame(FrameCost cost, int collectionsBefore)
    {
        BuildMs += cost.StepMs;
        BuildCount = (BuildCount.Bytes + cost.Bytes, BuildCount.Collections + GC.CollectionCount(0) - collectionsBefore);
    }

    private static bool IsOverItems(Node node)
    {
        Node hints = UIHelper.Instance._gridsTopCanvas.Node;
        for (Node? above = node; above != null; above = above.Parent)
        {
            if (above == hints)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The figures' goods are announced at the first visit, and the server's event at the launch; a player would put those
    /// away at once.
    /// </summary>
    private static void PutAwayGreetings()
    {
        ViewManager views = ViewManager.Instance;
        views.GetDialogByType<GoodsUnlockDialog>()?.DisappearImmediately();
        views.GetDialogByType<TimeActivityStartDialog>()?.DisappearImmediately();
        views.GetDialogByType<TimeActivityNotificationDialog>()?.DisappearImmediately();
    }

    public void ZoomOutAndSettle()
    {
        TouchGestures2D camera = GestureHelper.Instance._touchGestures2D;
        camera.ScaleTo(preDelay: 1.5f, camera._pinchMaxScale, delay: 0.2f, workOnTouchEnable: false);
        Settle();
    }

    /// <summary>Switches automatic gathering on, and lets time pass without drawing until every worker that may has set out.</summary>
    public void HireWorkers()
    {
        SaveSettingData settings = SaveManager.Instance._rootSaveData.settingData;
        (settings.autoGatherSwitch, settings.autoGatherPowerThresholdLevel) = (true, 0);
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.GatherPower, WorkersPower);
        RoleHelper.Instance.ResetOwnMapAutoGather();
        int most = SysConfig.Get<int>("OWN_HOME_AUTO_GATHER_MAX_NUM");
        for (float waited = 0; CellHelper.Instance.GetAllAutoGatheringCells().Count < most; waited += HireStepSeconds)
        {
            if (waited > LongestHireSeconds)
                throw new LaunchException("The workers did not all set out.");
            _app!.Step(HireStepSeconds);
        }

        // What the workers have brought is drawn for the first time.
        Settle();
    }

    /// <summary>Idle frames and bare batches take turns, so that whatever else loads the machine weighs on both alike.</summary>
    public (List<FrameCost> Frames, List<double> FloorsMs) Idle()
    {
        List<Cell?> resting = RestWork();
        (List<FrameCost> Frames, List<double> FloorsMs) idle = IdleWindow();
        ResumeWork(resting);
        return idle;
    }

    /// <summary>
    /// An idle window holds no work falling due: a worker that finishes a harvest spawns an item, and the probe of the server
    /// every few seconds sends a request and reads its answer, both play rather than idling. The workers go home and the
    /// probe waits until the window is over; the map's figures stay. Answers the event map's workers, to be sent out again.
    /// </summary>
    private List<Cell?> RestWork()
    {
        Tweens.Kill(NetManager.ProbeTimer);
        List<Cell?> roles = [];
        if (!IsMapBuilt || ViewManager.Instance._curSceneType != GDefs.SceneType.HomeScene)
            return roles;
        RoleHelper workers = RoleHelper.Instance;
        if (MapHelper.Instance.IsEventMap)
        {
            roles.AddRange(workers._workers.Select(static worker => worker._role));
            roles.ForEach(workers.SubLaunchWorker);
        }
        else
        {
            SaveManager.Instance._rootSaveData.settingData.autoGatherSwitch = false;
            workers.TurnOffOwnMapAutoGather();
        }

        // What the last harvests brought lands, and the last answer of the probe comes.
        Settle();
        SettleArt();
        if (WebTraffic.Current.Open.Count > 0)
            throw new LaunchException("A web request is still open at the start of the idle window.");
        return roles;
    }

    private void ResumeWork(List<Cell?> roles)
    {
        NetManager.Instance.RestartProbe();
        if (!IsMapBuilt || ViewManager.Instance._curSceneType != GDefs.SceneType.HomeScene)
            return;
        if (MapHelper.Instance.IsEventMap)
            roles.ForEach(role => RoleHelper.Instance.AddLaunchWorker(role, isOnCellActived: false));
        else
            HireWorkers();
    }

    private (List<FrameCost> Frames, List<double> FloorsMs) IdleWindow()
    {
        BareBatch? floor = null;
        _window.Draw(canvas => floor = new BareBatch(canvas));
        _window.Present();
        IdleSprites = floor!.Count;

        // The window is shorter than the period of the game's own saves, and starts just after one, so that no save lands
        // in it: workers busy on the map keep the save changed, and what a save costs is measured on its own. Nor may the
        // save's tail: the store's write behind the loop, and the collection of what the save left.
        SaveManager.Instance.SaveLocalDatas();
        UploadNow();
        Preferences.Flush();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        (List<FrameCost> frames, List<double> floors) = ([], []);
        (int searches, int choices) = Renderer.AtlasLookups;
        IdleFloorFlushesMs.Clear();
        Action<SKCanvas> drawFloor = floor.Draw;
        for (int i = 0; i < IdleFrames; i++)
        {
            frames.Add(Frame());
            if (floor.IsGone)
            {
                _window.Draw(canvas => floor = new BareBatch(canvas));
                _window.Present();
                drawFloor = floor.Draw;
            }

            long start = Stopwatch.GetTimestamp();
            _window.Draw(drawFloor);
            IdleFloorFlushesMs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            _window.Present();
            floors.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        IdleBatches = Renderer.LastFrame.Batches;
        IdleItems = CellHelper.Existing is { } items ? (items._cells.Count, items.StillItemCount) : default;
        (int searchesAfter, int choicesAfter) = Renderer.AtlasLookups;
        IdleLookups = ((double)(searchesAfter - searches) / IdleFrames, (double)(choicesAfter - choices) / IdleFrames);
        return (frames, floors);
    }

    /// <summary>
    /// Uploads the save and waits for the reply, as the heartbeat does once a minute when logged in: what that costs is a
    /// save's, and the window starts just after one as it does after a save.
    /// </summary>
    private void UploadNow()
    {
        SaveManager.UploadNow(force: true);
        for (double start = Time.Elapsed; WebTraffic.Current.Open.Count > 0;)
        {
            if (Time.Elapsed - start > LongestReplySeconds)
                throw new LaunchException("The upload before the idle window had no reply.");
            Frame();
        }
    }

    /// <summary>
    /// Carries the item in the middle of the screen round and round over the crowd, the same points in every lap. The first
    /// lap, which widens the circle, is not counted.
    /// </summary>
    public List<FrameCost> Drag()
    {
        Camera camera = Camera.Main;
        // A press on an item's hint would break it rather than lift it.
        Cell middle = CellHelper.Instance._cells
            .Where(cell => UiHitTest.At(camera.WorldToScreen(cell.Node.Position)) == null)
            .MinBy(cell => Vector2.Distance(cell.Node.Position, camera.Position))!;
        Vector2 start = camera.WorldToScreen(middle.Node.Position);
        Input.PointerDown(start);
        List<FrameCost> frames = [];
        for (int i = 0; i < FramesPerLap + DragFrames; i++)
        {
            frames.Add(Frame());
            (float sin, float cos) = MathF.SinCos(MathF.Tau * i / FramesPerLap);
            Input.PointerMove(start + LapRadius * new Vector2(cos, sin) * Math.Min(1, (float)i / FramesPerLap));
        }

        if (CellHelper.Instance._cellSelected?.IsCurActionState(Defs.CellActionState.Drag) != true)
            throw new LaunchException("The press lifted no item.");
        Input.PointerUp(start);
        Frame();
        return frames[FramesPerLap..];
    }

    /// <summary>
    /// How long each of several saves holds the main loop. Between two of them the game plays on for about the period of its
    /// own saves, so that each save finds what that much play changes.
    /// </summary>
    public List<double> Save()
    {
        List<double> times = [];
        SaveBytes.Clear();
        for (int i = 0; i < Saves; i++)
        {
            PlayUnseen(PlayBetweenSavesSeconds);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            times.Add(Timed(static () => SaveManager.Instance.SaveLocalDatas()));
            SaveBytes.Add(GC.GetAllocatedBytesForCurrentThread() - bytes);
            Preferences.Flush();
        }

        return times;
    }

    // Long steps, undrawn: what matters is what the play changes, not what its frames cost.
    private void PlayUnseen(float seconds)
    {
        for (float played = 0; played < seconds; played += HireStepSeconds)
            _app!.Step(HireStepSeconds);
    }

    public void Dispose()
    {
        _app?.Dispose();
        _server?.Dispose();
        _sandbox.Dispose();
    }

    private App StartApp() => App.Start(new AppOptions
    {
        DataFolder = _sandbox.DataFolder,
        ContentFolder = _content,
        PixelWidth = _window.PixelWidth,
        PixelHeight = _window.PixelHeight,
    });

    private void Settle()
    {
        for (int i = 0; i < WarmUpFrames; i++)
            Frame();
    }

    /// <summary>
    /// Plays until the atlas has rasterised nothing for a while. A picture's first show at a size is rasterised once in the
    /// process, and kept: a one-off, not idling.
    /// </summary>
    private void SettleArt()
    {
        int quiet = 0;
        for (int i = 0; i < MostFramesForArt && quiet < FramesWithoutNewArt; i++)
        {
            int before = Renderer.Rasterised;
            Frame();
            quiet = Renderer.Rasterised == before ? quiet + 1 : 0;
        }
    }

    private static double Timed(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private FrameCost Frame(float seconds = FrameSeconds)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        _app!.Step(seconds);
        TimeSpan step = Stopwatch.GetElapsedTime(start);
        _window.Draw(_drawStage);
        long flushed = Stopwatch.GetTimestamp();
        _window.Present();
        return new FrameCost(
            step.TotalMilliseconds,
            Stopwatch.GetElapsedTime(start, _submitted).TotalMilliseconds,
            Stopwatch.GetElapsedTime(start, flushed).TotalMilliseconds,
            Stopwatch.GetElapsedTime(start).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    /// <summary>
    /// Submission ends when Skia has the frame. The flush after it counts only towards the whole frame: a software driver
    /// transforms the vertices inside it, which is a graphics card's work, and costs the bare batch as much.
    /// </summary>
    private void DrawStage(SKCanvas canvas)
    {
        Renderer.Draw(canvas);
        _submitted = Stopwatch.GetTimestamp();
    }
}

/// <summary>
/// The time from a frame's start to the end of its update, of its submission, of the flush that hands it to the driver and
/// of all of it; and what it allocated.
/// </summary>
internal readonly record struct FrameCost(double StepMs, double SubmitMs, double FlushedMs, double WholeMs, long Bytes);

/// <summary>One frame of a launch: when on the game's clock, in which scene, and how long its update and all of it took.</summary>
internal readonly record struct LaunchFrame(double AtSeconds, string Scene, double StepMs, double WholeMs);
