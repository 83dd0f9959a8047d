/*
 * Tests the harness's own Player on a small screen built by hand: how it finds targets, which
 * presses it refuses, how it moves time, and what survives a relaunch. The constructor starts a
 * run whose boot is BuildScreen, so a relaunch with the same options builds the same cards again.
 * Each card's button adds the card's name to _clicks, which tells a test which presses landed and
 * in what order. Tests that need the real game or other content replace the options or launch a
 * second player.
 */
namespace Quarn.Game.Tests;

public sealed class PlayerTests : IDisposable
{
    /// <summary>
    /// Belongs to the test and not to the run, so it keeps its names across a kill and a relaunch.
    /// </summary>
    private readonly List<string> _clicks = [];
    private readonly Player _player;

    public PlayerTests() => _player = Player.Start(new LaunchOptions { Boot = _ => BuildScreen() });

    public void Dispose() => _player.Dispose();

    [Fact]
    public void TargetsAreFoundByNamePathOrTextAlsoWhenPartlyCovered()
    {
        // The badge covers the middle 60 of a button 100 wide, which leaves a rim of 20 on each
        // side. The click must find that rim.
        Box("Badge", Stage.Require("Canvas"), new(-200, 0), size: 60);
        _player.Click("Left/Buy");
        _player.Click(Target.Text("Right 5"));
        _player.Resize(2100, 900);
        // The caption has no click handler of its own, so the third entry shows that a press on it
        // reaches the button above it in the tree.
        _player.Hold("Canvas/Right/Caption", 1);
        Assert.Equal(["Left", "Right", "Right"], _clicks);
        // Texts are matched and read without their markup: the label holds a colour tag around the
        // 5.
        Assert.Equal(["Left 5", "Right 5"], _player.Texts);
        Assert.Equal("Left 5", _player.Read("Left"));
    }

    [Theory]
    [InlineData("Nothing", "is missing. These can be pressed: \"Buy\"")]
    [InlineData("Buy", "could be any of \"Canvas/Left/Buy\", \"Canvas/Right/Buy\"")]
    [InlineData("Inactive/Buy", "is hidden, as \"Canvas/Inactive\" is inactive")]
    [InlineData("Faded/Buy", "is hidden, as \"Canvas/Faded\" is transparent")]
    [InlineData("Away/Buy", "is off screen")]
    [InlineData("Clipped/Buy", "is scrolled or clipped out of view")]
    [InlineData("Covered/Buy", "is covered by \"Canvas/Cover\"")]
    [InlineData("Covered/Caption", "is covered by \"Canvas/Cover\"")]
    [InlineData("Tree", "is covered by \"Canvas/Cover\"")]
    public void APressThatAPlayerCouldNotMakeFailsAndSaysWhy(string target, string reason)
    {
        // Each card is out of reach for one reason only, so the message has to name that reason.
        Card("Inactive", new(0, 200)).Active = false;
        Card("Faded", new(0, 200)).Add<CanvasGroup>().Alpha = 0;
        Card("Away", new(0, 2000));
        // The mask is the card's own 120 square, and the button is moved 200 down, wholly outside
        // it.
        Card("Clipped", new(0, -100)).Add<Mask>().Node.Require("Buy").LocalPosition = new(0, -200);
        Card("Covered", Vector2.Zero);
        // Added after the card and larger than it, 150 against 120, so it leaves no rim to press.
        // The Tree node, which has a collider and no canvas, lies under it too.
        Box("Cover", Stage.Require("Canvas"), Vector2.Zero, size: 150);
        new Node("Tree").Add<BoxCollider>();

        Assert.Contains(reason, Assert.Throws<HarnessException>(() => _player.Click(target)).Message);
        Assert.Empty(_clicks);
        // Covered 5 is listed although it cannot be pressed, while hidden, clipped and off-screen
        // texts are not.
        Assert.Equal(["Left 5", "Right 5", "Covered 5"], _player.Texts);
    }

    [Fact]
    public void ALoggedErrorFailsTheRunInItsFrameUnlessItIsExpected()
    {
        Tweens.After(1, () => throw new InvalidOperationException("Broken"));
        Assert.Contains("Broken", Assert.Throws<HarnessException>(() => _player.Wait(5)).Message);
        // The wait was for 5 seconds, so a time just past 1 shows that it stopped in the frame of
        // the error.
        Assert.InRange(Time.Elapsed, 1, 1.1);

        // Expecting an error that does not come is a failure as well.
        Assert.Throws<HarnessException>(() => _player.ExpectError("Quiet", () => _player.Wait(1)));
        // App.Fail also ends the run, so even when the error is expected the player is left
        // stopped with exit code 1, and later presses report that.
        Tweens.After(1, () => App.Fail("No tables"));
        _player.ExpectError("No tables", () => _player.Wait(5));
        Assert.Equal((false, 1), (_player.IsRunning, _player.ExitCode));
        Assert.Contains("exited with code 1. No tables", Assert.Throws<HarnessException>(() => _player.Click("Left")).Message);
    }

    [Fact]
    public void TheClockMovesWithFramesButTimeMinimisedIsNoFrames()
    {
        (DateTimeOffset start, double elapsed) = (Clock.UtcNow, Time.Elapsed);
        _player.Wait(0.5);
        _player.Skip(TimeSpan.FromDays(2));
        _player.Minimise();
        _player.Wait(10);
        Assert.Throws<HarnessException>(() => _player.Click("Left"));
        _player.Restore(after: TimeSpan.FromHours(1));
        // Two days skipped, 0.5 seconds of frames, 10 minimised and 3600 before the restore.
        Assert.Equal(2 * 86400 + 3610.5, (Clock.UtcNow - start).TotalSeconds, tolerance: 0.05);
        // The 3610 seconds spent minimised are missing here, as no frames ran in them, but the
        // skipped days count.
        Assert.Equal(2 * 86400 + 0.5, Time.Elapsed - elapsed, tolerance: 0.05);
        // The failure quotes the source text of the condition that was never met.
        Assert.Contains("_player.Sees(\"Sold\")",
            Assert.Throws<HarnessException>(() => _player.WaitUntil(() => _player.Sees("Sold"), seconds: 1)).Message);
    }

    [Fact]
    public void ASlowServerIsNotOutrun()
    {
        // The reply takes 200 ms of real time, while the request's Timeout is one second. Frames
        // that ran faster than real time could use up that second first, so the harness has to
        // hold them back for the server.
        using var server = new ScriptedServer(async (connection, stopping) =>
        {
            await Task.Delay(200, stopping);
            await ScriptedServer.Answer("Hello")(connection, stopping);
        });
        WebRequest request = new WebRequest(server.Address) { Timeout = 1 }.Send();
        _player.WaitUntil(() => request.IsDone);
        Assert.Equal("Hello", request.ReplyText);
    }

    [Fact]
    public void OnlyTheDataFolderOutlivesARunAndAKillGivesNoChanceToSave()
    {
        Preferences.SetInt("coins", 1);
        _player.Relaunch(after: TimeSpan.FromDays(1));
        // This raises coins to 11 in memory only. The relaunch before it ended the run in order
        // and kept the 1; the kill must lose the 10.
        Preferences.SetInt("coins", Preferences.GetInt("coins") + 10);
        Gestures.Enabled = false;
        // Left pressed when the run is killed. The next run must start with no finger down, and
        // _clicks must hold only the later click.
        _player.Press("Left/Buy");
        _player.Kill();

        _player.Relaunch();
        Assert.Equal((1, true, 1), (Preferences.GetInt("coins"), Gestures.Enabled, Stage.Roots.Count));
        _player.Click("Left/Buy");
        Assert.Equal(["Left"], _clicks);
    }

    [Fact]
    public void TheRealGameBootsWithFixturesLaidOverItsContentAndSettings()
    {
        // These options have no Boot, so the relaunch starts the real game instead of the cards.
        _player.Options = new LaunchOptions
        {
            Culture = "es-MX",
            Settings = """{ "Config": { "Version": "9.8.7" } }""",
            Content = { ["fixtures/note.txt"] = "Hello" },
        };
        _player.Relaunch();
        Assert.Equal(("es-MX", "9.8.7"), (App.Host.Culture, GameSettings.Current.Config.Version));
        Assert.Equal("Hello", File.ReadAllText(Content.PathOf("fixtures/note.txt")));

        string picture = Path.Combine(_player.DataFolder, "pictures", "first.png");
        _player.Picture(picture);
        Assert.NotEmpty(File.ReadAllBytes(picture));
    }

    [Fact]
    public void FixturesChangeOnlyTheirOwnFilesAndDisposingLeavesTheShippedContentWhole()
    {
        // Ends the first run before a second player is launched in the same process.
        _player.Quit();
        string shipped = new AppOptions().ContentFolder;
        // Sorted, so that the same three tables are picked on every machine.
        string[] tables = Directory.GetFiles(Path.Combine(shipped, "JsonDatas")).Order(StringComparer.Ordinal).ToArray();
        (string changed, string removed, string kept) = (Within(tables[0]), Within(tables[1]), Within(tables[2]));
        int shippedFiles = CountFiles(shipped);
        // A text replaces a shipped file and null takes it away, so the run sees one file fewer in
        // all.
        using (var player = new Player(new LaunchOptions { Boot = _ => BuildScreen(), Content = { [changed] = "[]", [removed] = null } }))
        {
            player.Launch();
            Assert.Equal("[]", File.ReadAllText(Content.PathOf(changed)));
            Assert.False(File.Exists(Content.PathOf(removed)));
            Assert.Equal(File.ReadAllText(Path.Combine(shipped, kept)), File.ReadAllText(Content.PathOf(kept)));
            Assert.Equal(shippedFiles - 1, CountFiles(Content.Folder));
        }

        // Read after the disposal, to catch a change made while the run's own folder was being
        // cleared as well as during the run.
        Assert.Equal(shippedFiles, CountFiles(shipped));
        Assert.NotEqual("[]", File.ReadAllText(Path.Combine(shipped, changed)));

        string Within(string path) => Path.GetRelativePath(shipped, path);
        static int CountFiles(string folder) => Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Length;
    }

    [Fact]
    public void TypingNeedsAnInputThatWasClicked()
    {
        RectNode box = Box("Name", Stage.Require("Canvas"), new(0, 200));
        TextInput input = box.Add(new TextInput { Label = new RectNode("Text", box) { Size = box.Size }.Add<Label>() });
        // No input has been clicked yet, so there is nowhere for the text to go.
        Assert.Throws<HarnessException>(() => _player.Type("Lost"));
        _player.Click("Name");
        _player.Type("Fernx");
        _player.PressKey(Key.Backspace);
        _player.Paste(" Hill");
        Assert.Equal("Fern Hill", input.Text);
    }

    /// <summary>
    /// TakesTouches lets a box be pressed and also lets it cover what lies beneath, so cards,
    /// buttons and covers are all made here.
    /// </summary>
    private static RectNode Box(string name, Node parent, Vector2 position, float size = 100) =>
        new RectNode(name, parent) { Size = new(size), AnchoredPosition = position }
            .Add(new Image { TakesTouches = true }).RectNode;

    /// <summary>
    /// The canvas has to come first, as Card looks it up by name.
    /// </summary>
    private void BuildScreen()
    {
        new RectNode("Canvas").Add(new Canvas { FillsScreen = true });
        Card("Left", new(-200, 0));
        Card("Right", new(200, 0));
    }

    /// <summary>
    /// The button has the same name in every card, so a bare "Buy" is ambiguous and a test must
    /// give the path.
    /// </summary>
    private RectNode Card(string name, Vector2 position)
    {
        RectNode card = Box(name, Stage.Require("Canvas"), position, size: 120);
        RectNode button = Box("Buy", card, Vector2.Zero);
        button.Add<Button>().Clicked.Add(() => _clicks.Add(name));
        new RectNode("Caption", button) { Size = new(90, 30) }.Add<Label>().Text = $"{name} <color=red>5</color>";
        return card;
    }
}
