using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools.Tests;

/// <summary>What the crash tool's rehearsal tells its blind pointer, on the island that the tool grows.</summary>
public sealed class RehearsalTests
{
    private const int Turns = 40;
    private const float CameraTolerance = 0.01f;

    // This far off the grown island's opening view, the sign-in's close button lies over items that a press would select.
    private static readonly Vector2 GreetingOverItems = new(-0.5f, -2.25f);

    /// <param name="upX">Where a last life left the camera, from the grown island's view.</param>
    /// <param name="upY">
    /// Up by 4.25 the free land nearest the bands lies low, under the HUD.
    /// </param>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 4.25)]
    public void The_pointer_s_turns_carry_items_onto_free_land_of_their_own_and_never_move_the_camera(float upX, float upY)
    {
        string folder = Directory.CreateTempSubdirectory("quarn-rehearsal-").FullName;
        try
        {
            // With no event, so that the greetings do not follow the calendar.
            Crash.GiveServer(folder, config: null);
            Rehearsal.GrowIsland(folder, new Random(1));
            MoveCamera(folder, new Vector2(upX, upY));
            List<CloseButton> seen = [];
            Rehearsal rehearsal = Rehearsal.Of(folder, seen);

            // An item let go onto another trip's grid swaps or merges with the one already there.
            Vector2[] aways = [.. rehearsal.Trips.Select(static trip => trip.Away)];
            Assert.True(aways.Length > 1);
            Assert.Equal(aways.Length, aways.Distinct().Count());
            Assert.Empty(aways.Intersect(rehearsal.Trips.Select(static trip => trip.Home)));
            Assert.Equal(seen.Count, rehearsal.Buttons.Count);

            // The camera saved at a touch's end leaves a blind pointer a turn behind, so no turn may move it.
            using Player player = Replay(folder);
            Assert.Equal(rehearsal.Camera, MapHelper.Instance._mainCamera.Position);
            PlayTurns(player, rehearsal, Turns);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The real game greets after its login, which a busy machine may bring after the pointer's first turn. A close button
    /// pressed while its screen has not come up falls on the map, where it may make an item or glide the camera.
    /// </summary>
    [Fact]
    public void A_greeting_that_comes_up_late_is_closed_at_the_next_turn_and_no_press_falls_on_the_map_before()
    {
        string folder = Directory.CreateTempSubdirectory("quarn-rehearsal-").FullName;
        try
        {
            Crash.GiveServer(folder, config: null);
            Rehearsal.GrowIsland(folder, new Random(1));
            MoveCamera(folder, GreetingOverItems);
            Rehearsal rehearsal = Rehearsal.Of(folder, []);
            Assert.Contains(rehearsal.Buttons, static button => button.Screen == SignInDialog.DialogName);
            Assert.True(rehearsal.OverMap > 0, "The fixture needs a close button over what a press on the map moves.");

            using Player player = Replay(folder);
            ViewManager.Instance.CloseAllDialogs();
            player.WaitFrames();

            // The first turn's drag falls on the greeting; the next closes it and carries an item.
            PlayTurns(player, rehearsal, turns: 2, lateGreeting: () =>
            {
                ViewManager.Instance.ShowDialog<SignInDialog>();
                player.Wait(Rehearsal.GreetingSeconds);
            });
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Plays the pointer's turns: closes what the log tells is up, as it does, and carries an item.</summary>
    /// <param name="lateGreeting">Brings up a screen after the first turn's presses, which catches its drag.</param>
    private static void PlayTurns(Player player, Rehearsal rehearsal, int turns, Action? lateGreeting = null)
    {
        int eaten = lateGreeting == null ? 0 : 1;
        Camera camera = MapHelper.Instance._mainCamera;
        var dice = new Random(1);
        bool[] away = new bool[rehearsal.Trips.Length];
        for (int turn = 0; turn < turns; turn++)
        {
            List<string> closed = [];
            int[] items = [.. MapHelper.Instance.SavedMap.cellIDs];
            while (XPointer.ButtonFor(rehearsal.Buttons, TopScreen.InLog(player.DataFolder), closed) is { } button)
            {
                closed.Add(button.Screen);
                player.Click(button.Point);
                player.Wait(Rehearsal.GreetingSeconds);
            }

            // A press that fell on the map may have made an item there, onto free land of the trips.
            Assert.Equal(items, MapHelper.Instance.SavedMap.cellIDs);
            Assert.Equal(rehearsal.Camera, camera.Position);
            if (turn == 0)
                lateGreeting?.Invoke();
            int trip = dice.Next(away.Length);
            (Vector2 from, Vector2 to) = away[trip]
                ? (rehearsal.Trips[trip].Away, rehearsal.Trips[trip].Home)
                : (rehearsal.Trips[trip].Home, rehearsal.Trips[trip].Away);
            Rehearsal.Drag(player, from, to);
            player.Wait(XPointer.PauseSeconds);
            bool carried = !MapHelper.Instance.SavedMap.cellIDs.AsSpan().SequenceEqual(items);
            if (turn <= eaten && lateGreeting != null)
                Assert.Equal(turn == eaten, carried);
            away[trip] ^= carried;
            Assert.Equal(rehearsal.Camera, camera.Position);
            Assert.Equal(turn < eaten, ViewManager.Instance._dialogList.Count > 0);
        }
    }

    /// <summary>Leaves the stored camera moved by so much, as a life that moved it and saved would.</summary>
    private static void MoveCamera(string folder, Vector2 by)
    {
        if (by == Vector2.Zero)
            return;
        string store = Path.Combine(folder, Preferences.FileName);
        using var player = new Player(new LaunchOptions { PixelWidth = Rehearsal.Width, PixelHeight = Rehearsal.Height })
        {
            Clock = { Now = TimeProvider.System.GetUtcNow() },
        };
        File.Copy(store, Path.Combine(player.DataFolder, Preferences.FileName));
        player.ComeBack();
        var cipher = new MD5Cryptogram();
        Vector2 moved = new Vector2(player.SavedMap.lastCameraInfoX, player.SavedMap.lastCameraInfoY) + by;
        MapHelper.Instance._mainCamera.Position = moved;
        GestureHelper.Instance.SaveLastCameraTransformInfos();
        player.Quit();
        File.Copy(Path.Combine(player.DataFolder, Preferences.FileName), store, overwrite: true);
        Assert.True(Vector2.Distance(moved, StoredSave.Read(folder, cipher).Camera) < CameraTolerance);
    }

    /// <summary>The game on the rehearsed store, as the real one starts on it, with its greetings still up.</summary>
    private static Player Replay(string folder)
    {
        var player = new Player(new LaunchOptions
        {
            PixelWidth = Rehearsal.Width, PixelHeight = Rehearsal.Height, Online = true, Events = true,
        })
        {
            Clock = { Now = TimeProvider.System.GetUtcNow() },
        };
        File.Copy(Path.Combine(folder, Preferences.FileName), Path.Combine(player.DataFolder, Preferences.FileName));
        Rehearsal.CopyServer(Path.Combine(folder, Rehearsal.ServerFolderName), player.Server);
        player.ComeBack();
        player.Wait(2);
        return player;
    }
}
