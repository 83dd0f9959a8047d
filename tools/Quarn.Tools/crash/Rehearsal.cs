using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>
/// What a launch without a window learns from a copy of the store and of the game's own server: that it is sound, and where
/// to press. The server's copy answers as the real one will, so an event that it runs greets the rehearsal too.
/// </summary>
/// <param name="Buttons">
/// Those that close whatever greets the player, where they can at points at which a press on the bare map leaves it alone.
/// </param>
/// <param name="Greetings">The screens that those buttons closed, for the verbose output.</param>
/// <param name="Trips">Items in reach, each with a free grid to which a drag carries it and from which one brings it back.</param>
/// <param name="Camera">Where the camera stood when the rehearsal learned the items' points.</param>
internal sealed record Rehearsal(
    List<ClosePoint> Buttons, List<string> Greetings, Trip[] Trips, MD5Cryptogram Cipher, Vector2 Camera, float PixelsPerUnit)
{
    /// <summary>Where the real game keeps its own server's data, under its data folder.</summary>
    public const string ServerFolderName = "server";

    public const int Width = 1024;

    public const int Height = (int)Screen.DesignHeight;

    /// <summary>Enough for the next greeting to come up once one has closed.</summary>
    public const double GreetingSeconds = 2;

    // Long enough for a glide that a press begins, such as a worker's good being claimed, to have begun.
    private const double CameraGlideSeconds = 0.1;
    private const int MostGreetings = 10;
    private const double HouseSeconds = 30;

    // Enough for a dropped item to settle on its grid, and for a glide that the drop starts to have begun.
    private const double DropSeconds = 0.5;

    // Each trip costs the rehearsal two drags, and a few give the pointer room enough.
    private const int MostTrips = 8;
    private const int SettleSteps = 50;

    /// <summary>How many items in reach the pointer leaves alone, since a press on them moves the camera.</summary>
    public int CameraMovers { get; init; }

    /// <summary>How many close buttons the pointer presses beside their middle, which lies over something a press moves.</summary>
    public int ButtonsOffMiddle { get; init; }

    /// <summary>
    /// How many of the buttons lie wholly over something that a press on the bare map moves or opens, for the verbose output.
    /// The pointer presses a button only while the game's log tells that its screen is up, since a press that glides the
    /// camera would leave every later point beside its item.
    /// </summary>
    public int OverMap { get; init; }

    /// <summary>How many free grids lie in reach, for the verbose output.</summary>
    public int FreeGrids { get; init; }

    public static void GrowIsland(string folder, Random dice)
    {
        using Player player = NewPlayer();
        player.ComeBack();
        GrownSave.Grow(player, dice, guided: false);
        player.Quit();
        CopyStore(player.DataFolder, folder);
        File.WriteAllText(Path.Combine(folder, "window-size.txt"), $"{Width}x{Height}");
    }

    /// <param name="seen">
    /// The close buttons of all rehearsals so far, which this one adds to. The real game logs in beside its start, so a greeting
    /// that waits for the login, such as an event's, comes at one start and not at the next: the pointer knows them all.
    /// </param>
    public static Rehearsal Of(string folder, List<CloseButton> seen)
    {
        using Player player = NewPlayer(online: true);
        CopyStore(folder, player.DataFolder);
        CopyServer(Path.Combine(folder, ServerFolderName), player.Server);
        player.ComeBack();
        player.Wait(GreetingSeconds);
        if (MapAudit.Faults().FirstOrDefault() is { } fault)
            throw new HarnessException($"The stored island is not sound: {fault}");

        (List<CloseButton> buttons, List<string> greetings) = ([], []);
        while (buttons.Count < MostGreetings && player.CanReach("CloseButton"))
        {
            buttons.Add(CloseButton.Of(player));
            greetings.Add(buttons[^1].Screen);
            player.Click("CloseButton");
            player.Wait(GreetingSeconds);
        }

        GridPos[] open =
        [
            .. from block in BlockHelper.Instance._blocks
            let grid = block._curPosIndex
            where MapHelper.Instance.IsAttributeExist(grid, Defs.MapAttri.Unlocked | Defs.MapAttri.Actived)
                && player.CanReach(grid) && IsSafe(player.PointOf(grid))
            select grid,
        ];
        // Every point is taken before the first press, which may open a dialog over some of them. The middle of the view
        // comes first: it lies clear of the HUD wherever the last life left the camera.
        Vector2 middle = HudClearance.FreeArea(UIHelper.Instance).Center;
        ILookup<bool, GridPos> taken = open.ToLookup(static grid => CellHelper.Instance.GetCellByPosIndex(grid) != null);
        (GridPos Grid, Vector2 Point)[] held = MiddleFirst(taken[true]);
        (GridPos Grid, Vector2 Point)[] land = MiddleFirst(taken[false]);
        Camera view = MapHelper.Instance._mainCamera;
        (Vector2 camera, float pixelsPerUnit) = (view.Position, view.PixelsPerUnit);
        (GridPos Grid, Vector2 Point)[] still = [.. held.Where(item => LeavesCameraStill(player, item.Point, camera))];
        List<Trip> trips = [];
        var free = new Queue<(GridPos, Vector2)>(land);
        foreach ((GridPos, Vector2) item in still)
        {
            if (trips.Count == MostTrips || !free.TryPeek(out var away))
                break;

            // A grid is the trip's alone, so that no item is let go onto another trip's: that would swap or merge them, and
            // the pointer's blind count of where each item lies would no longer hold. One that nothing reached is still free.
            bool carried = CarriesThereAndBack(player, item, away, camera, out bool went);
            free.Dequeue();
            if (carried)
                trips.Add(new Trip(item.Item2, away.Item2));
            else if (!went)
                free.Enqueue(away);
        }

        // Should a screen close between the log's word and the press, the press falls on the bare map, where one on an item
        // may glide the camera, and the view saved at the next touch leaves the pointer a turn behind.
        seen.AddRange(buttons.Where(button => !seen.Contains(button)).ToList());
        CloseButton[] pressed = [.. buttons, .. seen.Where(button => !buttons.Contains(button))];
        Vector2?[] harmless =
        [
            .. pressed.Select(button =>
                button.Points.Select(static point => (Vector2?)point).FirstOrDefault(point => LeavesMapAlone(player, point!.Value, camera))),
        ];
        return trips.Count > 0
            ? new Rehearsal(
                [.. pressed.Zip(harmless, static (button, point) => new ClosePoint(point ?? button.Center, button.Screen))],
                greetings, [.. trips],
                new MD5Cryptogram(), camera, pixelsPerUnit)
            {
                CameraMovers = held.Length - still.Length,
                OverMap = harmless.Count(static point => point == null),
                ButtonsOffMiddle = pressed.Zip(harmless).Count(static pair => pair.Second is { } point && point != pair.First.Points[0]),
                FreeGrids = land.Length,
            }
            : throw new HarnessException(
                $"No item is in reach that a drag carries onto free land and back ({held.Length} items, of which"
                + $" {held.Length - still.Length} move the camera, {land.Length} free grids).");

        (GridPos, Vector2)[] MiddleFirst(IEnumerable<GridPos> grids) =>
        [
            .. grids.Select(grid => (grid, player.PointOf(grid)))
                .OrderBy(place => Vector2.DistanceSquared(place.Item2, middle)),
        ];
    }

    /// <summary>
    /// Whether a drag carries the item onto the free grid and another brings it back, with the camera still. Only such drags
    /// keep the pointer's blind count of where each item lies: a press on an item that has gone pans the map, a pan that the
    /// frames of a busy machine see late coasts on after the lift, and the next touch saves the view that it leaves.
    /// </summary>
    /// <param name="went">Whether anything reached the free grid, which is then no longer free.</param>
    private static bool CarriesThereAndBack(
        Player player, (GridPos, Vector2) home, (GridPos Grid, Vector2) away, Vector2 before, out bool went)
    {
        Settle(player, before);
        bool there = Carries(player, home, away, before);
        bool back = there && Carries(player, away, home, before);
        went = !back && (Player.IsHouseScene || CellHelper.Instance.GetCellByPosIndex(away.Grid) != null);
        if (CameBackFromHouse(player, before))
            return false;
        CloseAll(player);
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        MapHelper.Instance._mainCamera.Position = before;
        player.WaitFrames();
        return back;
    }

    private static bool Carries(Player player, (GridPos Grid, Vector2 Point) from, (GridPos Grid, Vector2 Point) to, Vector2 camera)
    {
        Drag(player, from.Point, to.Point);
        player.Wait(DropSeconds);
        CellHelper cells = CellHelper.Instance;
        return !Player.IsHouseScene && cells.GetCellByPosIndex(to.Grid) != null && cells.GetCellByPosIndex(from.Grid) == null
            && MapHelper.Instance._mainCamera.Position == camera && ViewManager.Instance._dialogList.Count == 0;
    }

    /// <summary>
    /// Whether the pointer may press and drop items there. A carried item near an edge scrolls the map, and a worker whose
    /// good is claimed by the press glides the camera to itself. The next touch saves such a move, so the blind pointer would
    /// press beside the items for the rest of the life, and the next rehearsal, starting where the camera was left, would find
    /// another view.
    /// </summary>
    private static bool LeavesCameraStill(Player player, Vector2 point, Vector2 before) =>
        IsSafe(point) && Press(player, point, before, CameraGlideSeconds, static () => true);

    /// <summary>
    /// Whether a press there, with no screen open, leaves the map as it was: the camera still, nothing selected, opened, made
    /// or moved.
    /// </summary>
    private static bool LeavesMapAlone(Player player, Vector2 point, Vector2 before)
    {
        int[] items = [.. MapHelper.Instance.SavedMap.cellIDs];
        return Press(player, point, before, DropSeconds,
            () => CellHelper.Instance._cellSelected == null && MapHelper.Instance.SavedMap.cellIDs.AsSpan().SequenceEqual(items));
    }

    /// <summary>Presses there, tells whether the camera stood still, nothing opened and the rest held, and puts the view back.</summary>
    private static bool Press(Player player, Vector2 point, Vector2 before, double seconds, Func<bool> held)
    {
        if (MapHelper.Existing?._mainCamera is not { } camera)
            return false;
        Settle(player, before);
        player.Click(point);
        player.Wait(seconds);

        // An item drawn under an entrance lets the press through to it; the view that comes back is the store's again.
        if (CameBackFromHouse(player, before))
            return false;

        bool still = camera.Position == before && ViewManager.Instance._dialogList.Count == 0 && held();
        CloseAll(player);

        // The rehearsal's copy is thrown away, so only the view and the selection need putting back.
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        camera.Position = before;
        player.WaitFrames();
        return still;
    }

    /// <summary>
    /// Drags as the pointer does, resting after the press, halfway and before the lift: a touch held still on an item may
    /// move the camera where a quick drag leaves it be.
    /// </summary>
    internal static void Drag(Player player, Vector2 from, Vector2 to)
    {
        player.Press(from);
        player.Wait(XPointer.PauseSeconds);
        player.MoveTo((from + to) / 2, 0);
        player.Wait(XPointer.PauseSeconds);
        player.MoveTo(to, 0);
        player.Wait(XPointer.RestSeconds);
        player.Release();
    }

    /// <summary>
    /// Lets a glide that an earlier press began run out, and puts the view back where the points were taken, so that each
    /// press falls where the rehearsal says.
    /// </summary>
    private static void Settle(Player player, Vector2 camera)
    {
        Camera view = MapHelper.Instance._mainCamera;
        for (int step = 0; step < SettleSteps; step++)
        {
            Vector2 seen = view.Position;
            player.Wait(CameraGlideSeconds);
            if (view.Position != seen)
                continue;
            view.Position = camera;
            player.WaitFrames();
            if (view.Position == camera)
                return;
        }
    }

    /// <summary>Closes what a press opened, once it has come up far enough to take touches.</summary>
    private static void CloseAll(Player player)
    {
        for (int closed = 0; closed < MostGreetings; closed++)
        {
            if (!player.CanReach("CloseButton") && ViewManager.Instance._dialogList.Count > 0)
                player.Wait(GreetingSeconds);
            if (!player.CanReach("CloseButton"))
                return;
            player.Click("CloseButton");
            player.Wait(GreetingSeconds);
        }
    }

    /// <summary>Whether a press let through to an entrance drawn over the item opened the house, which the view left.</summary>
    private static bool CameBackFromHouse(Player player, Vector2 camera)
    {
        if (!Player.IsHouseScene)
            return false;
        player.WaitUntil(() => player.CanLeaveHouse, HouseSeconds);
        player.LeaveHouse();
        player.WaitUntil(static () => MapHelper.Existing != null && !ViewManager.Instance.IsInTransition, HouseSeconds);
        player.Wait(GreetingSeconds);
        MapHelper.Instance._mainCamera.Position = camera;
        return true;
    }

    /// <summary>Whether a carried item may be pressed or let go there without scrolling the map.</summary>
    public static bool IsSafe(Vector2 point) =>
        point.X is >= GestureHelper.SideMargin and <= Width - GestureHelper.SideMargin
        && point.Y is >= GestureHelper.TopAndBottomMargin and <= Height - GestureHelper.TopAndBottomMargin;

    /// <summary>On the calendar's own time, as the real game plays; online, its events are the server's, not held back.</summary>
    private static Player NewPlayer(bool online = false) =>
        new(new LaunchOptions { PixelWidth = Width, PixelHeight = Height, Online = online, Events = online })
    {
        Clock = { Now = TimeProvider.System.GetUtcNow() },
    };

    /// <summary>Lays the real server's files, if it has started yet, into the rehearsal's, and starts that on them.</summary>
    internal static void CopyServer(string from, TestServer to)
    {
        to.Stop();
        if (Directory.Exists(from))
        {
            foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            {
                string copy = Path.Combine(to.DataFolder, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy, overwrite: true);
            }
        }

        to.Start();
    }

    private static void CopyStore(string from, string to) =>
        File.Copy(Path.Combine(from, Preferences.FileName), Path.Combine(to, Preferences.FileName));
}

/// <summary>A screen's close button, as the points on it that a press closes it by, its middle first.</summary>
/// <param name="Screen">What it closes, named as the game's log names it.</param>
internal sealed record CloseButton(Vector2 Center, Vector2[] Points, string Screen)
{
    private static readonly float[] Steps = [0.5f, 0.2f, 0.8f];

    public static CloseButton Of(Player player)
    {
        Node button = player.Find("CloseButton");
        Rect area = ((RectNode)button).ScreenRect();
        Vector2[] points =
        [
            .. from x in Steps
            from y in Steps
            let point = new Vector2(area.X + x * area.Width, area.Y + y * area.Height)
            where UiHitTest.At(point)?.Node.IsWithin(button) == true
            select point,
        ];
        return new CloseButton(player.PointOf("CloseButton"), points, TopScreenName() ?? "a screen");
    }

    /// <summary>The screen that a press meets first, named as <see cref="TopScreen"/> reads it from the log.</summary>
    public static string? TopScreenName() =>
        ViewManager.Instance._dialogList.LastOrDefault()?.TemplateName
        ?? ViewManager.Instance._layerList.LastOrDefault()?.TemplateName;

    public bool Equals(CloseButton? other) => other?.Center == Center && other.Screen == Screen;

    public override int GetHashCode() => HashCode.Combine(Center, Screen);
}

/// <summary>Where the pointer presses to close a screen, and which.</summary>
internal readonly record struct ClosePoint(Vector2 Point, string Screen);

/// <summary>Where a drag takes an item up, and where it lets it go; the next trip of the same item comes back.</summary>
internal readonly record struct Trip(Vector2 Home, Vector2 Away);
