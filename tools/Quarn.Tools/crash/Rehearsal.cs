using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>
/// What a launch without a window learns from a copy of the store and of the game's own server: that it is sound, and where
/// to press. The server's copy answers as the real one will, so an event that it runs greets the rehearsal too.
/// </summary>
/// <param name="Buttons">Those that close whatever greets the player, in order.</param>
/// <param name="Greetings">The screens that those buttons closed, for the verbose output.</param>
/// <param name="Camera">Where the camera stood when the rehearsal learned the items' points.</param>
internal sealed record Rehearsal(
    List<Vector2> Buttons, List<string> Greetings, Vector2[] Items, MD5Cryptogram Cipher, Vector2 Camera, float PixelsPerUnit)
{
    /// <summary>Where the real game keeps its own server's data, under its data folder.</summary>
    public const string ServerFolderName = "server";

    public const int Width = 1024;

    public const int Height = (int)Screen.DesignHeight;

    private const double GreetingSeconds = 2;

    // Long enough for the glide that brings a touched item clear of the HUD to have begun.
    private const double CameraGlideSeconds = 0.1;
    private const int MostGreetings = 10;
    private const double HouseSeconds = 30;

    /// <summary>How many items in reach the pointer leaves alone, since a press on them moves the camera.</summary>
    public int CameraMovers { get; init; }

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
    /// that waits for the login, such as an event's, comes at one start and not at the next: the pointer presses them all.
    /// </param>
    public static Rehearsal Of(string folder, List<Vector2> seen)
    {
        using Player player = NewPlayer(online: true);
        CopyStore(folder, player.DataFolder);
        CopyServer(Path.Combine(folder, ServerFolderName), player.Server);
        player.ComeBack();
        player.Wait(GreetingSeconds);
        if (MapAudit.Faults().FirstOrDefault() is { } fault)
            throw new HarnessException($"The stored island is not sound: {fault}");

        (List<Vector2> buttons, List<string> greetings) = ([], []);
        while (buttons.Count < MostGreetings && player.CanReach("CloseButton"))
        {
            buttons.Add(player.PointOf("CloseButton"));
            greetings.Add(ViewManager.Instance._dialogList.LastOrDefault()?.TemplateName
                ?? ViewManager.Instance._layerList.LastOrDefault()?.TemplateName ?? "a screen");
            player.Click("CloseButton");
            player.Wait(GreetingSeconds);
        }

        Vector2[] reached =
        [
            .. from block in BlockHelper.Instance._blocks
            let grid = block._curPosIndex
            where CellHelper.Instance.GetCellByPosIndex(grid) != null
                && MapHelper.Instance.IsAttributeExist(grid, Defs.MapAttri.Unlocked | Defs.MapAttri.Actived)
                && player.CanReach(grid)
            select player.PointOf(grid),
        ];
        Camera view = MapHelper.Instance._mainCamera;
        (Vector2 camera, float pixelsPerUnit) = (view.Position, view.PixelsPerUnit);
        Vector2[] items = [.. reached.Where(point => LeavesCameraStill(player, point))];
        seen.AddRange(buttons.Except(seen).ToList());
        return items.Length > 0
            ? new Rehearsal(
                [.. buttons, .. seen.Except(buttons)], greetings, items, new MD5Cryptogram(), camera, pixelsPerUnit)
            {
                CameraMovers = reached.Length - items.Length,
            }
            : throw new HarnessException("No item is in reach.");
    }

    /// <summary>
    /// Whether the pointer may press and drop items there. A carried item near an edge scrolls the map, and a touched one that
    /// the detail panel would hide, or whose tip would lie under the counters, glides the camera clear of the HUD. The next
    /// touch saves such a move, so the blind pointer would press beside the items for the rest of the life, and the next
    /// rehearsal, starting where the camera was left, would find another view.
    /// </summary>
    private static bool LeavesCameraStill(Player player, Vector2 point)
    {
        if (!IsSafe(point) || MapHelper.Existing?._mainCamera is not { } camera)
            return false;
        Vector2 before = camera.Position;
        player.Click(point);
        player.Wait(CameraGlideSeconds);

        // An item drawn under an entrance lets the press through to it; the view that comes back is the store's again.
        if (Player.IsHouseScene)
        {
            player.WaitUntil(() => player.CanLeaveHouse, HouseSeconds);
            player.LeaveHouse();
            player.WaitUntil(static () => MapHelper.Existing != null && !ViewManager.Instance.IsInTransition, HouseSeconds);
            player.Wait(GreetingSeconds);
            MapHelper.Instance._mainCamera.Position = before;
            return false;
        }

        bool still = camera.Position == before && ViewManager.Instance._dialogList.Count == 0;
        while (player.CanReach("CloseButton"))
        {
            player.Click("CloseButton");
            player.Wait(GreetingSeconds);
        }

        // The rehearsal's copy is thrown away, so only the view and the selection need putting back.
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        camera.Position = before;
        player.WaitFrames();
        return still;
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
    private static void CopyServer(string from, TestServer to)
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
