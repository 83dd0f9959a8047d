/*
 * Checks where the camera looks and when it moves: at the opening, after a pan or a wheel turn,
 * after a restart, and while an item is carried to the window's edge. The last test follows the
 * clouds that drift over the map. The tests act through the player's pointer and compare
 * Camera.Main before and after. A new map holds its view until the GestureButton is clicked, so a
 * test that needs movement must click it first.
 */
namespace Quarn.Game.Tests;

public sealed class MapCameraTests
{
    /// <summary>
    /// The view moves against the drag: 200 pixels to the left and 60 up take it right and down.
    /// </summary>
    private static readonly Vector2 Pan = new(-200, 60);

    private static Vector2 View => Camera.Main.Position;

    [Fact]
    public void A_new_map_pans_only_once_it_is_unlocked_and_the_view_comes_back_after_a_restart()
    {
        using Player player = new Island().Start();
        Vector2 start = View;
        player.DragBy((5, 5), Pan);
        Assert.Equal(start, View);

        player.Click("GestureButton");
        player.WaitUntil(() => player.Sees(Funcs.GetLang("LANG_SCREEN_UNLOCK")), 1);
        player.DragBy((5, 5), Pan);
        Assert.True(View.X > start.X + 1 && View.Y < start.Y);

        float zoom = Camera.Main.Size;
        player.Wheel((5, 5), 3);
        // The zoom has to come to rest before the view is noted, as the restart is measured
        // against it to within 0.01.
        player.Wait(2);
        (Vector2 left, float zoomLeft) = (View, Camera.Main.Size);
        Assert.True(zoomLeft < zoom);

        player.Relaunch();
        // The restart opens on the new map's first view and glides to the saved one: still on its
        // way after 1 second, there after 1.55.
        player.WaitUntil(static () => Tweens.Exists(nameof(GDefs.TweenType.CameraActionToLast)));
        Assert.Equal(start.X, View.X, 0.2f);
        player.Wait(1);
        Assert.NotEqual(left.X, View.X, 0.05f);
        player.Wait(0.55);
        Assert.Equal(0, Vector2.Distance(left, View), 0.01f);
        Assert.Equal(zoomLeft, Camera.Main.Size, 0.01f);

        // The GestureButton is not clicked again: the unlocked state has to come back with the
        // view.
        player.DragBy((5, 5), Pan);
        Assert.True(View.X > left.X + 0.5f);
    }

    [Theory]
    [InlineData(1024)]
    [InlineData(1366)]
    [InlineData(1792)]
    public void A_new_island_opens_on_its_first_goal_at_every_shape_of_window(int width)
    {
        using Player player = Player.StartAtHome(new LaunchOptions { PixelWidth = width });
        var screen = new Rect(Vector2.Zero, Screen.Size);
        Rect board = ((RectNode)player.Find("UnlockCondition0/Sign")).ScreenRect();
        Assert.True(screen.Contains(board.Min) && screen.Contains(board.Max), $"The board is at {board}.");
        foreach (string widget in (string[])["SettingMainUI", "CurrencyRootObject", "HeaderMainUI"])
            Assert.False(board.Overlaps(((RectNode)player.Find(widget)).ScreenRect()), $"The board is under {widget}.");

        // Items on grey land wait for the land, so only those in play must be in view.
        const Defs.MapAttri inPlay = Defs.MapAttri.Unlocked | Defs.MapAttri.Actived;
        Assert.All(
            CellHelper.Instance._cells.Where(static cell => MapHelper.Instance.IsAttributeExist(cell._curPosIndex, inPlay)),
            cell => Assert.True(
                screen.Contains(Camera.Main.WorldToScreen(cell._rootCollider.WorldBounds.Center)), $"{cell._data.ID} is out of view."));
    }

    /// <summary>
    /// The scroll zone has a sharp border: x 1226 scrolls to the right, while 1206, 20 pixels
    /// further in, does not. The point (1300, 700) is within reach of both the right and the top
    /// edge and scrolls only up. On a locked map the same x does nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 1226, 384, 1, 0)]
    [InlineData(true, 1206, 384, 0, 0)]
    [InlineData(true, 140, 384, -1, 0)]
    [InlineData(true, 683, 90, 0, -1)]
    [InlineData(true, 1300, 700, 0, 1)]
    [InlineData(false, 1300, 384, 0, 0)]
    public void An_item_carried_to_an_edge_scrolls_an_unlocked_map(bool unlocked, float x, float y, int right, int up)
    {
        using Player player = new Island().Items(TestItems.Tree, (5, 5)).Start();
        if (unlocked)
            player.Click("GestureButton");
        player.Press((5, 5));
        player.MoveTo(new Vector2(x, y));
        player.WaitFrames(2);
        // Read once the pointer has arrived, with the button still held, so the change measured is
        // the scroll alone. Only its direction is compared.
        Vector2 before = View;
        player.Wait(0.3);

        Assert.Equal((right, up), (MathF.Sign(View.X - before.X), MathF.Sign(View.Y - before.Y)));
    }

    [Fact]
    public void Three_clouds_drift_to_the_right_and_start_over_from_the_left()
    {
        using Player player = new Island().Start();
        List<Cloud> clouds = [.. Stage.Nodes().Select(static node => node.Get<Cloud>()).OfType<Cloud>()];
        List<float> starts = clouds.ConvertAll(static cloud => cloud.Node.Position.X);
        player.Wait(3);

        Assert.Equal(3, clouds.Count);
        Assert.All(clouds, (cloud, i) => Assert.True(cloud.Node.Position.X > starts[i] && cloud._spr.Color.A > 0));

        Node first = clouds[0].Node;
        // Skips the time the cloud needs to reach x 40, and three seconds more to carry it past
        // its turning point. From x 10 at a speed of 2 that is 30 / 2 + 3 = 18 seconds.
        player.Skip(TimeSpan.FromSeconds((40 - first.LocalPosition.X) / clouds[0]._speed + 3));
        Assert.InRange(first.LocalPosition.X, -40, -28);
    }
}
