using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools.Tests;

/// <summary>What the crash tool's rehearsal tells its blind pointer, on the island that the tool grows.</summary>
public sealed class RehearsalTests
{
    private const int Turns = 40;
    private const float CameraTolerance = 0.01f;

    /// <param name="upX">Where a last life left the camera, from the grown island's view.</param>
    /// <param name="upY">
    /// Up by 4.25 the free land nearest the bands lies low, under the HUD, and an item let go there glides the camera.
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
            Camera camera = MapHelper.Instance._mainCamera;
            Assert.Equal(rehearsal.Camera, camera.Position);
            var dice = new Random(1);
            bool[] away = new bool[rehearsal.Trips.Length];
            for (int turn = 0; turn < Turns; turn++)
            {
                foreach (Vector2 button in turn == 0 ? rehearsal.Buttons : rehearsal.Buttons.Except(rehearsal.UntilMoved))
                {
                    player.Click(button);
                    if (turn == 0)
                        player.Wait(Rehearsal.GreetingSeconds);
                }

                int trip = dice.Next(away.Length);
                (Vector2 from, Vector2 to) = away[trip]
                    ? (rehearsal.Trips[trip].Away, rehearsal.Trips[trip].Home)
                    : (rehearsal.Trips[trip].Home, rehearsal.Trips[trip].Away);
                Rehearsal.Drag(player, from, to);
                player.Wait(XPointer.PauseSeconds);
                away[trip] = !away[trip];
                Assert.Equal(rehearsal.Camera, camera.Position);
                Assert.Empty(ViewManager.Instance._dialogList);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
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
