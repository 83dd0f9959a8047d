using static Quarn.Game.Tests.PanelPlay;

namespace Quarn.Game.Tests;

/// <summary>The panel's button and password line lie over no control of the HUD they share: home, stage, event map and house.</summary>
public sealed class PanelGateTests : StageTest
{
    // The boards and the tips over the map's grids stand in the world and pan with the map.
    private static readonly string[] OverTheMap = ["GridsTopCanvas", "TipsCanvas"];
    private static readonly string[] Gate = ["ShowButton", "InputFieldRoot"];

    [Fact]
    public void TheGateCoversNothingOnTheHomeHudNorOnAStage()
    {
        using Player player = Stages().Start(StageMaps(Settings()));
        OpenGate(player);
        AssertClear(player);

        Enter(player);
        Begin(player);
        // Under a time limit the goals' panel is at its tallest, and the reward slots sit lowest.
        Assert.True(player.SeesNode("CDRoot"));
        OpenGate(player);
        AssertClear(player, "TargetsPanel", "Slots", "BubblePanel");
    }

    [Fact]
    public void TheGateCoversNothingOnAnEventMap()
    {
        using Player player = Open();
        Page(player, "ExploreTab");
        Type(player, "TimeActivityIDInputFiled", "1");
        player.Click("EnterTimeActivityMapButton");
        player.WaitUntil(static () => MapHelper.Existing is { IsEventMap: true }, 10);
        player.WaitForMap();
        OpenGate(player);
        AssertClear(player);
    }

    [Fact]
    public void TheGateCoversNothingInTheHouse()
    {
        using Player player = DefaultIsland().House().Start(new LaunchOptions { Settings = Settings() });
        player.EnterHouse();
        player.Wait(2);
        OpenGate(player);
        AssertClear(player);
    }

    [Fact]
    public void ThePasswordLineStaysOnceTakenAndASecondPressOfCloseOpensNothingUnderIt()
    {
        using Player player = Open(options: new LaunchOptions { Settings = Settings() });
        Assert.True(player.SeesNode($"{Panel}/InputFieldRoot"));
        Assert.False(player.SeesNode($"{Panel}/GateShade"));
        Vector2 close = player.PointOf($"{Panel}/HideButton");
        player.Click(close);
        player.Wait(0.35);
        player.Click(close);
        player.Wait(1);
        Assert.False(player.SeesNode("ShopLayer"));
        Assert.True(player.CanReach($"{Panel}/InputFieldOKButton"));
        Assert.True(player.CanReach($"{Panel}/ShowButton"));

        player.Click($"{Panel}/ShowButton");
        player.Wait(1);
        Assert.True(PanelUI.IsShown);
        Assert.True(player.SeesNode($"{Panel}/InputFieldRoot"));
    }

    // At 4:3 the close button lies over the diamond counter's add button. Input comes one change of the button a frame, and a
    // slow frame steps the slide to its end at once: the second half of a double click then reached the counter.
    [Fact]
    public void ADoubleClickOnCloseOverASlowFrameOpensNothingUnderIt()
    {
        using Player player = Open(options: new LaunchOptions { Settings = Settings(), PixelWidth = 1024, PixelHeight = 768 });
        Vector2 close = player.PointOf($"{Panel}/HideButton");
        Assert.True(((RectNode)player.Find("DiamondMainUI/AddButton")).ScreenRect().Contains(close));

        Input.PointerDown(close);
        player.WaitFrames();
        Input.PointerUp(close);
        Input.PointerDown(close);
        Input.PointerUp(close);
        player.Skip(TimeSpan.FromSeconds(GMToolMainUI.SlideSeconds + 0.1));
        player.Wait(1);

        Assert.False(PanelUI.IsShown);
        Assert.False(player.SeesNode("ShopLayer"));
    }

    // The box stays once the password is taken, at the screen's edge, where a dialog that comes then, as the pop-ups do, has
    // no words.
    [Fact]
    public void ThePasswordLineHidesNoWordOfADialogAsWideAsANarrowScreen()
    {
        using Player player = DefaultIsland().Start(new LaunchOptions { Settings = Settings(), PixelWidth = 1024, PixelHeight = 768 });
        // Short of power, the counter's button offers more in a dialog that spans the screen.
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.GatherPower, 23);
        player.Click("GatherPowerMainUI/AddButton");
        player.Wait(1);
        OpenGate(player);
        AssertNoWordUnderTheLine(player);

        ViewManager.Instance.CloseAllDialogs();
        player.Wait(1);
        Unlock(player);
        player.Click($"{Panel}/HideButton");
        player.Wait(1);
        ExchangePowerDialog.Open(Defs.CurrencyType.GatherPower, ExchangePowerDialog.FromHome);
        player.Wait(1);
        Assert.True(player.SeesNode($"{Panel}/InputFieldRoot"));
        AssertNoWordUnderTheLine(player);
        Assert.True(player.CanReach("ExchangePowerDialog/CloseButton"));
    }

    private static void AssertNoWordUnderTheLine(Player player)
    {
        Dialog dialog = Assert.IsType<ExchangePowerDialog>(Assert.Single(ViewManager.Instance._dialogList));
        Rect line = ((RectNode)player.Find($"{Panel}/InputFieldRoot")).ScreenRect();
        Label[] words = [.. dialog.Node.GetAllInDescendants<Label>().Where(static label => label is { IsRunning: true, Text.Length: > 0 })];
        Assert.NotEmpty(words);
        foreach (Label label in words)
            Assert.False(label.RectNode.ScreenRect().Overlaps(line), $"The password line lies over \"{label.Text}\".");
    }

    // A fresh panel asks for the password, which puts the password line up beside the button.
    private static void OpenGate(Player player)
    {
        if (PanelUI._curInputPasswords == Password)
            return;
        player.Click($"{Panel}/ShowButton");
        player.Wait(0.1);
        Assert.True(player.SeesNode($"{Panel}/InputFieldRoot"));
    }

    private static bool OnScreen(RectNode node) => !node.ScreenRect().Intersect(new Rect(Vector2.Zero, Screen.Size)).IsEmpty;

    /// <summary>Neither part of the gate meets a shown button of the HUD, nor any of the named panels.</summary>
    private static void AssertClear(Player player, params string[] panels)
    {
        HashSet<Node> own = [.. PanelUI.Node.Subtree()];
        var others = Stage.Roots.Where(static root => !OverTheMap.Contains(root.Name))
            .SelectMany(static root => root.Subtree(includeInactive: false)).OfType<RectNode>()
            .Where(node => node.Get<ButtonEx>() != null && !own.Contains(node) && OnScreen(node))
            .Concat(panels.Select(name => (RectNode)player.Find(name))).ToList();
        Assert.NotEmpty(others);
        foreach (string part in Gate)
        {
            Rect mine = ((RectNode)player.Find($"{Panel}/{part}")).ScreenRect();
            foreach (RectNode other in others)
                Assert.True(mine.Intersect(other.ScreenRect()).IsEmpty, $"{part} lies over {other.Path}.");
        }
    }
}
