/*
 * Follows a launch from the first logo to a map that can be touched, and two ways it can end
 * early: an outdated version and a broken table. Player.Start hands over while the launch still
 * runs, so those tests wait for a scene, a tween or a dialog; StartAtHome serves where only the
 * arrival counts. Each test builds on AsPlayed, some with their own island, settings or content
 * laid over it. Checks then read the live scene, the frame drawn, the log, or the events and
 * requests sent.
 */
namespace Quarn.Game.Tests;

public sealed class LaunchTests
{
    // These follow the player's launch, warm-up and all.
    private static readonly LaunchOptions AsPlayed = new() { WarmUp = true };

    // A channel's rounding in a picture.
    private const float ChannelTolerance = 2 / 255f;

    private static ViewManager Views => ViewManager.Instance;

    private static IEnumerable<SinkEvent> Events => ((AnalyticsSink)SDKManager.Instance._productAnalytics).Events;

    [Fact]
    public void A_new_save_goes_from_the_logos_through_the_clouds_to_a_merge_that_is_kept()
    {
        using var player = Player.Start(new Island().Items(TestItems.Tree, (4, 4), (4, 5), (6, 6)).Over(AsPlayed));
        Image bar = player.Find("ProgressBar").Require("Fill").Require<Image>();
        player.WaitUntil(static () => Tweens.Exists("LaunchAnimation"));
        // The bar stands still at 8/14 while both logos play, and fills only afterwards.
        Assert.Equal((8 / 14f, true), (bar.Fill, player.SeesNode("Logo1")));
        player.Wait(2.5);
        Assert.Equal((8 / 14f, true), (bar.Fill, player.SeesNode("Logo2")));
        player.WaitUntil(() => bar.Fill == 1, seconds: 1);

        player.WaitUntil(static () => Views is { _curScene: HomeScene, IsInTransition: false });
        Assert.Equal("BGM", MediaManager.Instance._curMusicName);
        player.Wait(0.75);
        // Touch comes on between 0.75 and 0.85 seconds after the transition ends; until then the
        // gestures, the map and the HUD must all be out of reach.
        Assert.False(Gestures.Enabled || player.CanReach((6, 6)) || player.CanReach("TipButton"));
        player.Wait(0.1);
        Assert.True(Gestures.Enabled && player.CanReach((6, 6)));
        Assert.False(player.Sees("Welcome back"));
        player.Wait(0.6);
        player.MustSee("Welcome back");

        player.WaitForMap();
        player.Drag((6, 6), (4, 5));
        player.Wait(1);
        player.ComeBack();
        // Three trees became one of the next level, and this is read after coming back, so it
        // comes from the save.
        Assert.Equal((TestItems.Tree + 1, 0), (player.IdAt(4, 5), player.CountOf(TestItems.Tree)));
    }

    // The launch closed to its haze with the bar left over it: a frame showed the bar alone before the loading screen, as if
    // the logo and clouds had dropped out.
    [Fact]
    public void The_launch_closes_to_its_mask_alone_bar_and_all_in_the_mask_s_own_colour()
    {
        using var player = Player.Start(AsPlayed);
        Image bar = player.Find("ProgressBar").Require("Fill").Require<Image>();
        Image mask = player.Find("MaskLayer").Require<Image>();
        Color configured = mask.Color;
        Vector2 onBar = ((RectNode)player.Find("ProgressBar")).ScreenRect().Center;
        player.WaitUntil(() => bar.Fill == 1, seconds: 10);
        Picture? last = null;
        Color closing = configured;
        // Each turn takes the picture and the mask's colour before it lets a frame pass, so when
        // the loading screen ends the loop, both belong to the launch's last frame.
        while (Views.IsLoadingScreenHidden)
        {
            last = Renderer.TakePicture();
            closing = mask.Color;
            player.WaitFrames();
        }

        Assert.True(IsSameColour(configured, closing), $"The mask turned from {configured} to {closing}.");
        const int Steps = 8;
        for (int x = 0; x <= Steps; x++)
        {
            for (int y = 0; y <= Steps; y++)
            {
                // The grid has 9 by 9 points. Its outer ones would lie on the very edge of the
                // screen, so they are drawn in by one pixel: x = 0 becomes 1, and x = 8 the width
                // less 1.
                Vector2 point = Vector2.Clamp(Screen.Size * new Vector2(x, y) / Steps, Vector2.One, Screen.Size - Vector2.One);
                Assert.True(IsSameColour(configured, last!.At(point)), $"The launch's last frame is {last.At(point)} at {point}.");
            }
        }

        // The grid may miss the bar, so its centre, noted while the launch was still running, is
        // tested by itself.
        Assert.True(IsSameColour(configured, last!.At(onBar)), $"The launch's last frame shows the bar at {onBar}.");
    }

    /// <summary>
    /// Alpha is left out; each colour channel may differ by 2 steps of 255.
    /// </summary>
    private static bool IsSameColour(Color a, Color b) =>
        MathF.Abs(a.R - b.R) <= ChannelTolerance && MathF.Abs(a.G - b.G) <= ChannelTolerance && MathF.Abs(a.B - b.B) <= ChannelTolerance;

    /// <summary>
    /// 0.4 seconds falls before touch comes on, 1.2 seconds after it.
    /// </summary>
    [Theory]
    [InlineData(true, 0.4)]
    [InlineData(true, 1.2)]
    [InlineData(false, 0.4)]
    public void Minimising_or_resizing_while_the_clouds_part_leaves_the_map_touchable(bool minimise, double after)
    {
        using var player = Player.Start(new Island().Items(TestItems.Tree, (4, 4)).Over(AsPlayed));
        player.WaitUntil(static () => Views is { _curScene: HomeScene, IsInTransition: false });
        player.Wait(after);
        if (minimise)
        {
            player.Minimise();
            player.Restore(TimeSpan.FromMinutes(1));
        }
        else
        {
            player.Resize(1024, 768);
        }

        player.Wait(2);
        Assert.True(Player.IsMapTouchable);
        player.Drag((4, 4), (6, 6));
        Assert.Equal(TestItems.Tree, player.IdAt(6, 6));
    }

    /// <summary>
    /// The launch leaves to workers, and to later frames, only what the map's first frame does not show: each picture and
    /// text of the HUD and of the items that a later frame shows, the first frame showed too, the pictures the same.
    /// </summary>
    [Fact]
    public void The_first_frame_of_the_map_is_drawn_whole()
    {
        using var player = Player.Start(AsPlayed);
        player.WaitUntil(static () => Views._curScene is HomeScene && CellHelper.Existing is { _cells.Count: > 0 });
        Dictionary<Drawable, string?> first = Looks();

        player.WaitForMap();
        List<string> missing = [];
        // Only what existed in the first look is compared. A label may change its text, say from
        // 0:10 to 0:09, but not from nothing to something; a picture must keep its sprite.
        foreach ((Drawable drawn, string? look) in Looks())
        {
            // A text such as a countdown moves on; it had to be there.
            if (look != null && first.TryGetValue(drawn, out string? firstLook) && firstLook != look
                && !(drawn is Label && firstLook != null))
                missing.Add($"{drawn.Node.Path}: {look} was {firstLook ?? "not shown"}");
        }

        Assert.True(missing.Count == 0, string.Join("\n", missing));
        // Guards against a pass with nothing drawn: some item must have been visible in the first
        // frame.
        Assert.Contains(first, static drawn => drawn.Value != null && drawn.Key.Node.GetInAncestors<Cell>() != null);
    }

    // What each picture or text shows, or null while it shows nothing.
    private static Dictionary<Drawable, string?> Looks()
    {
        Dictionary<Drawable, string?> looks = [];
        foreach (Node node in Stage.Nodes())
        {
            foreach (Component component in node.Components)
            {
                string? look = component switch
                {
                    SpriteRenderer picture => picture.Sprite?.Name,
                    Image picture => picture.Sprite?.Name,
                    Label text => text.Text,
                    _ => null,
                };
                // A drawable that is stopped, fully transparent or without content counts as
                // showing nothing, yet is still entered, so that a later look can tell it was
                // there unseen.
                if (component is Drawable drawn)
                    looks[drawn] = drawn is { IsRunning: true, Alpha: > 0 } && !string.IsNullOrEmpty(look) ? look : null;
            }
        }

        return looks;
    }

    [Fact]
    public void An_outdated_game_keeps_asking_to_be_updated_until_it_is_closed()
    {
        // 1.2 counts as older than 1.2.0 here.
        using var player = Player.Start(Versions("1.2", latest: "1.2.0"));
        player.WaitFor("yesButton");
        player.Wait(1);
        Assert.Equal((1, 1), (Views._dialogList.Count, Reminders()));

        player.Click("yesButton");
        Assert.Equal([new Uri("https://example.org/quarn")], player.Host.OpenedLinks);
        player.Wait(1.5);
        // The dialog has come back, with a second reminder sent, and the first is not left beneath
        // it.
        Assert.Equal((1, 2), (Views._dialogList.Count, Reminders()));

        player.Click("CloseButton");
        Assert.Equal(0, player.ExitCode);

        static int Reminders() => Events.Count(static each => each.Name == "Quarn_Version_Diff_Show_Send");
    }

    /// <summary>
    /// Parts are compared as numbers: 1.10.0 is newer than 1.9.9, though as text it would sort
    /// before it. What cannot be read, on either side, costs one warning and does not hold the
    /// player up.
    /// </summary>
    [Theory]
    [InlineData("1.10.0", "1.9.9", 0)]
    [InlineData("1.2.0", "soon", 1)]
    [InlineData("1.2.0-beta", "9.0.0", 1)]
    public void A_newer_or_unreadable_version_reaches_the_map(string own, string latest, int warnings)
    {
        using var player = Player.StartAtHome(Versions(own, latest));
        Assert.Equal(warnings, player.Logged.Count(static line => line.Message.Contains("Cannot compare")));
    }

    [Fact]
    public void A_develop_build_reaches_the_map_although_it_calls_itself_0_0_0()
    {
        using var player = Player.StartAtHome(AsPlayed with { Settings = """{ "Config": { "DevelopMode": true } }""" });
        Assert.Equal("0.0.0", GDefs._version);
        Assert.Null(Views.GetDialogByType<AlertDialog>());
    }

    [Fact]
    public void A_bad_table_ends_the_launch_before_the_save_is_touched()
    {
        // A table cut off after two characters cannot be parsed.
        using var player = Player.Start(AsPlayed with { Content = new() { [TableManager.FileOf("TableCell")] = "[{" } });
        player.ExpectError("TableCell", () => player.Wait(10));
        Assert.Equal(1, player.ExitCode);
        Assert.False(File.Exists(Path.Combine(player.DataFolder, Preferences.FileName)));
    }

    [Fact]
    public void Analytics_registers_a_player_once_and_then_logs_in_with_what_the_save_holds()
    {
        using var server = new ScriptedServer(request => ScriptedServer.Answer(
            $$"""{ "act": {{ActOf(request)}}, "uid": "u1", "regTime": "1000", "lastLogin": "2000", "sync": "s" }"""));
        using Player player = new Island().Start(AsPlayed with
        {
            Settings = $$"""{ "OwnAnalytics": { "RegLoginURL": "{{server.Address}}/account" } }""",
        });
        CurrencyHelper.Instance.SubCurrencyNum(Defs.CurrencyType.Diamond, 7, Defs.ShopOpenUiType.None);
        player.ComeBack();

        // One registration, the login that follows it, and one more login on coming back.
        Assert.Equal([1, 2, 2], server.Requests.Select(ActOf));
        // Single throws if the event is there twice. The 7 is what was spent before coming back,
        // so it has to come from the save.
        IReadOnlyDictionary<string, object?> user = Events.Single(static each => each.Name == "UserSet").Properties;
        Assert.Equal((23, 7, "-1"), (user.Count, user["latest_totalcost_diamond"], user["latest_paytime"]));

        static int ActOf(SeenRequest request) => JObject.Parse(GZipCompress.UncompressFromGZip(request.Body)).Int("act");
    }

    /// <summary>
    /// The game's own version goes in through the settings, the latest one through the island's
    /// constants.
    /// </summary>
    private static LaunchOptions Versions(string own, string latest) =>
        new Island().Constant("LATEST_VERSION", latest).Over(AsPlayed with
        {
            Settings = $$"""{ "Config": { "Version": "{{own}}" }, "Net": { "ProductLink": "https://example.org/quarn" } }""",
        });
}
