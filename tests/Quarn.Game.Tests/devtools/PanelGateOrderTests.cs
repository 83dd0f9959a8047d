using static Quarn.Game.Tests.PanelPlay;

namespace Quarn.Game.Tests;

/// <summary>
/// The panel's button and password box lie over the dialogs, over no words of the house, and the box, while it asks, on a
/// shade of its own, so that it never lies over an item or a dialog's control that is in play then.
/// </summary>
public sealed class PanelGateOrderTests : OrdersTest
{
    private const string Button = $"{Panel}/ShowButton";
    private const string Box = $"{Panel}/InputFieldRoot";
    private const string Shade = $"{Panel}/GateShade";
    private const string Asked = "GM访问未开锁，请输入密码！";

    [Fact]
    public void OverTheOpenOrdersDialogTheButtonOpensTheGateAndThePanelOnItsShade()
    {
        using Player player = Start(Workshop());
        player.Put(Role, 5, 5);
        player.WaitFor("ViewButton");
        Press(player, "ViewButton");
        var orders = ViewManager.Instance.GetDialogByType<GoodsOrderDialog>();
        Assert.NotNull(orders);

        Assert.True(player.CanReach(Button));
        player.Click(Button);
        player.MustSee(Asked);
        Assert.True(player.SeesNode(Shade));
        // The dialog's own controls lie under the gate's shade while it asks.
        Assert.False(player.CanReach("GoodsOrderDialog/CloseButton"));
        Assert.True(player.CanReach($"{Panel}/InputField"));

        Enter(player, Password);
        player.Wait(1);
        Assert.True(PanelUI.IsShown);
        Assert.False(player.SeesNode(Shade));
        Assert.Same(orders, ViewManager.Instance.GetDialogByType<GoodsOrderDialog>());
    }

    // At 4:3 the house's left side held the first area's signpost, whose words the button hid.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1600, 900)]
    public void InTheHouseTheButtonCoversNoWordsOverTheHouse(int width, int height)
    {
        using Player player = DefaultIsland().House().Row<TableElvesHouseData>(0, "{ TriggerCondition: [[], [], []] }")
            .Start(new LaunchOptions { Settings = Settings(), PixelWidth = width, PixelHeight = height });
        player.EnterHouse();
        player.Wait(2);
        Label note = ElvesHouseBuildHelper.Instance._elvesBuildingsList[0]._elvesAreaUpLvMark._upLevelNoticeText!;
        Assert.True(note.IsRunning);

        Rect gate = ((RectNode)player.Find(Button)).ScreenRect();
        Label[] words = [.. Stage.Find("House")!.GetAllInDescendants<Label>()
            .Where(static label => label is { IsRunning: true, Text.Length: > 0 })];
        Assert.Contains(note, words);
        foreach (Label label in words)
            Assert.False(label.RectNode.ScreenRect().Overlaps(gate), $"The button lies over \"{label.Text}\".");
        Assert.True(player.CanReach(Button));
    }

    // At 4:3 the button stood over the right edge of the settings' frame.
    [Fact]
    public void At1024x768TheButtonStandsClearOfTheSettingsDialogAndOverItsShade()
    {
        using Player player =
            Player.StartAtHome(new LaunchOptions { Settings = Settings(), PixelWidth = 1024, PixelHeight = 768 });
        player.Click("SettingButton");
        player.Wait(1);
        SettingDialog dialog = Assert.Single(ViewManager.Instance._dialogList.OfType<SettingDialog>());
        Rect frame = ((RectNode)dialog.Node.Require("BgImage")).ScreenRect();
        Rect button = ((RectNode)player.Find(Button)).ScreenRect();

        Assert.True(button.Left > frame.Right, $"The button at {button} meets the frame at {frame}.");
        Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(button.Max), $"The button at {button} leaves the screen.");
        Assert.True(player.CanReach(Button));
    }

    // Once taken, the password's box stayed over a chest and the foot of a gather tip, and took the presses meant for them.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1600, 900)]
    public void ThePasswordBoxAsksOnAShadeOverEveryItemAndOnceTakenStaysAtTheEdgeOverNoItemWithPressesBesideItReachingTheMap(
        int width, int height)
    {
        using Player player = Player.StartAtHome(new LaunchOptions { Settings = Settings(), PixelWidth = width, PixelHeight = height });
        Rect button = ((RectNode)player.Find(Button)).ScreenRect();
        player.Click(Button);
        player.Wait(0.5);
        Assert.True(player.SeesNode(Shade));
        Rect box = ((RectNode)player.Find(Box)).ScreenRect();
        Cell[] onScreen = [.. CellHelper.Instance._cells.Where(static cell => cell.IsAlive() && DrawingOf(cell).Overlaps(Window))];
        Assert.NotEmpty(onScreen);
        foreach (Cell cell in onScreen)
        {
            Assert.True(UiHitTest.At(Seen(cell))?.Node.IsWithin(PanelUI.Node) == true,
                $"{cell._data.ID} is in play beside the gate.");
        }

        // The box keeps to the strip of the HUD's side column, under the button, against the screen's edge.
        Assert.True(box.Width <= Theme.HudButtonSide + 0.5f && box.Right >= button.Right - 0.5f && box.Top <= button.Bottom,
            $"The box at {box} leaves the strip under the button at {button}.");
        Cell[] inPlay = [.. onScreen.Where(Picks)];
        Assert.NotEmpty(inPlay);
        foreach (Cell cell in inPlay)
            Assert.False(DrawingOf(cell).Overlaps(box), $"The box lies over {cell._data.ID}.");

        // While it asks, a press on the item nearest the box reaches the shade and puts the gate away.
        Cell near = inPlay.MinBy(cell => Vector2.Distance(Seen(cell), box.Center))!;
        Vector2 beside = Seen(near);
        player.Click(beside);
        player.Wait(0.5);
        Assert.False(player.SeesNode(Box));
        Assert.Null(CellHelper.Instance._cellSelected.OrNull());
        Assert.Null(UiHitTest.At(beside));

        // Taken, the password leaves the box up where it asked, but its shade gone: the panel takes no press beside the box,
        // and the item in play nearest it is picked.
        Unlock(player);
        Assert.True(PanelUI.IsShown);
        player.Click($"{Panel}/HideButton");
        player.Wait(1);
        Assert.True(player.SeesNode(Box));
        Assert.False(player.SeesNode(Shade));
        Assert.Equal(box, ((RectNode)player.Find(Box)).ScreenRect());
        Assert.True(player.CanReach($"{Panel}/InputFieldOKButton"));
        foreach (Cell cell in onScreen.Where(cell => Clear(Seen(cell))))
            Assert.False(UiHitTest.At(Seen(cell))?.Node.IsWithin(PanelUI.Node) == true, $"The panel lies over {cell._data.ID}.");

        const float Step = 4;
        Vector2[] around = [new(box.Left - Step, box.Center.Y), new(box.Center.X, box.Bottom - Step),
            new(box.Left - Step, box.Top), new(box.Left - Step, box.Bottom)];
        foreach (Vector2 point in around)
            Assert.False(UiHitTest.At(point)?.Node.IsWithin(PanelUI.Node) == true, $"The panel takes a press at {point}.");

        Cell? nearest = inPlay.Where(cell => UiHitTest.At(Seen(cell)) == null)
            .MinBy(cell => Vector2.Distance(Seen(cell), box.Center));
        Assert.NotNull(nearest);
        player.Press(Seen(nearest));
        player.WaitFrames();
        Assert.Equal(nearest, CellHelper.Instance._cellSelected.OrNull());
        player.Release();

        bool Clear(Vector2 point) => !box.Contains(point) && !button.Contains(point);
    }

    private static Vector2 Seen(Cell item) => DrawingOf(item).Intersect(Window).Center;

    // Items under the clouds take no press: the locked area over them does.
    private static bool Picks(Cell item) => Picking.AtScreen(Seen(item), GestureHelper.Instance._touchGestures2D._camera)
        .Any(hit => hit.Node.GetInAncestors<Cell>() == item);

    private static Rect Window => new(Vector2.Zero, Screen.Size);

    private static Player Start(LaunchOptions options) => DefaultIsland().Start(options);

    private static Player Start(Island island) => island.Start(new LaunchOptions { Settings = Settings() });

    private static Rect DrawingOf(Cell item)
    {
        Rect world = item._rootCollider.WorldBounds;
        return Rect.FromMinMax(Camera.Main.WorldToScreen(world.Min), Camera.Main.WorldToScreen(world.Max));
    }
}
