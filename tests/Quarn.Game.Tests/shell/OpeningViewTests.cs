using Microsoft.Data.Sqlite;
using static Quarn.Game.Tests.EventGame;

namespace Quarn.Game.Tests;

/// <summary>What the shipped maps show first, with an event in play and its badge in the HUD.</summary>
public sealed partial class OpeningViewTests
{
    private const float CameraSettleSeconds = 3;
    private const float BoardSettleSeconds = 1;
    private const int MostDialogs = 6;
    private const float CameraSlack = 0.05f;
    private const float NarrowestDesignWidth = 1024;
    private const int NoArea = -1;
    private const int HarvestFair = 1;
    private const int ExplorePowerShortOfItsLimit = 5;

    // By event, the area whose board the view over the first key has no room for at 4:3.
    private static readonly Dictionary<int, int> BoardWithoutRoomAtFourThree = new() { [HarvestFair] = 5 };

    // A bubble's drawing, in map pixels; a sleeping stone calls for help every 10 to 15 s.
    private const float BubbleRadius = 60;
    private const double StoneCallSeconds = 20;

    // The key over a mark, in map pixels about its foot, as high as it bobs, at the scale it rests at.
    private const float MarkKeyScale = 0.8f;
    private static readonly Rect MarkKeyPicture = Rect.FromMinMax(new Vector2(-64, -32), new Vector2(64, 136));

    // How far a bubble may stand from its grid's point, in world units: scattered half a unit aside and a unit down at
    // each launch, and bobbing up and down from where it happens to be.
    private static readonly Rect ScatterAndBob = Rect.FromMinMax(new Vector2(-0.5f, -1.15f), new Vector2(0.5f, 0.15f));

    private static Rect Window => new(Vector2.Zero, Screen.Size);

    [Theory]
    [MemberData(nameof(EveryShape))]
    public void Everything_to_press_in_the_islands_opening_view_can_be_pressed(int width, int height)
    {
        using Player player = OnTheSecondDay(width, height);
        Assert.True(UIHelper.Instance.PlaceOf(nameof(TimeActivityMainUI)).ActiveInTree);

        Assert.Empty(Hidden(player));
        NothingIsDrawnOver(player);
    }

    // The camera stays where the player opens an area, and the area's land and items show at once: the player goes on with
    // them there. Those that the first three areas let out into the opening view must be seen whole, clear of the HUD.
    [Theory]
    [MemberData(nameof(EveryShape))]
    public void The_items_that_the_first_areas_let_out_into_the_opening_view_lie_clear_of_the_HUD(int width, int height)
    {
        using Player player = OnTheSecondDay(width, height);
        Vector2 opening = Camera.Main.Position;
        MeetEveryAreasConditions();
        List<string> under = [];
        foreach (int area in AreasOpenedInTheOpeningView)
        {
            player.Wait(BoardSettleSeconds);
            player.Click(UnlockButton(area)!);
            player.Wait(CameraSettleSeconds);
            under.AddRange(ItemsUnderHud().Select(item => $"after area {area}: {item}"));
        }

        Assert.Equal(opening, Camera.Main.Position);
        Assert.True(under.Count == 0, string.Join("; ", under));
    }

    // Mail that waits shows its button at once, in whatever view the player is in: the opening view, the guide's last one,
    // and a launch after the guide, which opens at the camera of the guide's last touch. It covers nothing to tap there.
    [Theory]
    [MemberData(nameof(EveryShape))]
    public void The_mail_button_covers_nothing_to_tap_in_the_views_that_the_game_opens(int width, int height)
    {
        List<string> covered = [];
        using (Player player = OnTheSecondDay(width, height, mailWaiting: true))
            covered.AddRange(UnderMail(player, "the opening view"));

        using (Player player = AfterTheGuide(width, height))
        {
            Postman.Send(player, Postman.OwnUid, "A basket", "For the garden.");
            MailHelper.Instance.CmdGetMailListInfo();
            player.Wait(1);
            covered.AddRange(UnderMail(player, "the guide's last view"));

            LaunchAgain(player);
            covered.AddRange(UnderMail(player, "a launch after the guide"));
        }

        Assert.True(covered.Count == 0, string.Join("; ", covered));
    }

    // Exploration opens at once in the guide's last view when the gathering power runs out. The mail waits beside its panel,
    // but in a narrow window by the friends button: at 4:3 beside the panel it reached over the apple tree that the guide
    // grows, and the coin it drops.
    [Theory]
    [MemberData(nameof(EveryShape))]
    public void The_mail_button_covers_nothing_to_tap_in_the_guides_last_view_once_exploration_opens(int width, int height)
    {
        using Player player = AfterTheGuide(width, height);
        Postman.Send(player, Postman.OwnUid, "A basket", "For the garden.");
        MailHelper.Instance.CmdGetMailListInfo();
        OpenExploration(player);

        List<string> covered = [.. UnderMail(player, "the guide's last view")];
        Assert.True(covered.Count == 0, string.Join("; ", covered));
    }

    /// <summary>
    /// Opens exploration as running out of gathering power does, with power enough for a gather, short of its limit, so that
    /// the red point and the countdown show as well.
    /// </summary>
    private static void OpenExploration(Player player)
    {
        UIHelper.Instance._exploreMainUI.UserLackOfGatherPower();
        CurrencyHelper.Instance.SetCurrencyNum(Defs.CurrencyType.ExplorePower, ExplorePowerShortOfItsLimit);
        player.Wait(CameraSettleSeconds);
        Assert.True(player.SeesNode("ExploreMainUI/ExploreButton"));
    }

    /// <summary>What there is to tap, with its middle in the window, that the mail button's drawing lies over.</summary>
    private static IEnumerable<string> UnderMail(Player player, string view)
    {
        Assert.True(player.SeesNode("MailButton"), $"No mail button in {view}");
        List<Rect> mail = [.. DrawnHud().Where(static part => part.Path.Contains(nameof(MailMainUI))).Select(static part => part.Seen)];
        List<(string What, Rect Seen)> shown = [.. Bubbles(), .. Buttons().Select(static button => (button.Path, button.ScreenRect()))];
        foreach (Cell cell in CellHelper.Instance._cells)
        {
            if (cell.IsAlive() && MapHelper.Instance.IsAttributeExist(cell._curPosIndex, Defs.MapAttri.Unlocked))
                shown.Add(($"item {cell._data.ID} at {cell._curPosIndex}", OnScreen(DrawingOf(cell))));
        }

        foreach ((int area, UnlockCondition board) in UIHelper.Instance._curUnlockConditions)
        {
            if (HudClearance.WorldRect(board, Camera.Main) is { } world)
                shown.Add(($"area {area}'s board", OnScreen(world)));
        }

        return [.. shown.Where(thing => Window.Contains(thing.Seen.Center) && mail.Exists(thing.Seen.Overlaps))
            .Select(thing => $"{view}: {thing.What} at {thing.Seen.Min:0} to {thing.Seen.Max:0}")];
    }

    // An area opened from the opening view leaves the camera there and brings the next area's board; once the board's
    // conditions are met, its unlock button stands at the foot of its post. The buttons of the areas that the first three
    // bring must be seen whole and pressed there. While the second area's conditions are unmet, its board stands higher on
    // its post, under the counters wherever it stands in the area; the guide's last view shows it clear.
    [Theory]
    [MemberData(nameof(EveryShape))]
    public void The_unlock_buttons_that_the_first_areas_bring_into_the_opening_view_can_be_pressed(int width, int height)
    {
        using Player player = OnTheSecondDay(width, height);

        MeetEveryAreasConditions();
        List<string> hidden = [];
        foreach (int area in AreasOpenedInTheOpeningView)
        {
            player.Wait(BoardSettleSeconds);
            hidden.AddRange(BoardsHidden());
            player.Click(UnlockButton(area)!);
        }

        player.Wait(BoardSettleSeconds);
        hidden.AddRange(BoardsHidden());
        Assert.Equal(AreasOpenedInTheOpeningView.Length + 1, player.SavedMap.curUnlockedLockerIDs.Count);
        Assert.True(hidden.Count == 0, string.Join("; ", hidden));
    }

    // A player who skips the guide opens the first two areas from the opening view, which keeps its camera, and the third
    // area's board then stands there with its conditions unmet, as tall as it gets: the player reads it whole.
    [Theory]
    [MemberData(nameof(EveryShape))]
    public void The_third_areas_board_is_seen_whole_once_the_first_two_open_from_the_opening_view(int width, int height)
    {
        using Player player = OnTheSecondDay(width, height);
        MeetEveryAreasConditions();
        player.Wait(BoardSettleSeconds);
        player.Click(UnlockButton(0)!);
        player.Wait(BoardSettleSeconds);
        MapHelper.Instance._unconditionalUnlockGM = false;
        player.Click(UnlockButton(1)!);
        player.Wait(BoardSettleSeconds);
        Assert.False(UnlockButton(2)!.ActiveInTree);

        Rect drawn = OnScreen(HudClearance.WorldRect(UIHelper.Instance._curUnlockConditions[2], Camera.Main)!.Value);
        Assert.True(Window.Contains(drawn.Center), $"area 2's board at {drawn} is out of the view");
        List<string> over = Over([("area 2's board", drawn)]);
        Assert.True(over.Count == 0, string.Join("; ", over));
    }

    // The map saves its camera when a touch ends, and only then; the guide's last steps move it by themselves, so a launch
    // after the guide opens where the player's last touch left the view, not where the guide's last step took it.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1600, 900)]
    [InlineData(1792, 768)]
    public void A_launch_after_the_guide_opens_at_the_camera_of_the_last_touch(int width, int height)
    {
        using Player player = AfterTheGuide(width, height);
        SaveGameMapData saved = player.SavedMap;
        var position = new Vector2(saved.lastCameraInfoX, saved.lastCameraInfoY);
        float size = saved.lastCameraOrthographicSize;
        Assert.True(Vector2.Distance(position, Camera.Main.Position) > CameraSlack,
            "The guide's last view should differ from the last touch's.");

        LaunchAgain(player);

        Assert.Equal(size, Camera.Main.Size, 0.01f);
        Assert.True(Vector2.Distance(position, Camera.Main.Position) < CameraSlack, $"{Camera.Main.Position} is not {position}.");
    }

    // A launch opens where the last touch left the camera, with the bubbles that the guide let out where they were: each is
    // there to be tapped, so none may lie under the HUD or run out of the window.
    [Theory]
    [MemberData(nameof(EveryShape))]
    public void Every_bubble_in_the_view_of_a_launch_after_the_guide_is_clear_of_the_HUD(int width, int height)
    {
        using Player player = AfterTheGuide(width, height);
        LaunchAgain(player);
        Assert.NotEmpty(BubbleHelper.Instance._bubbles);

        List<string> over = Over([.. Bubbles(anywhereOnTheirGrid: true)]);
        Assert.True(over.Count == 0, string.Join("; ", over));
    }

    // A launch before the first touch of free play opens over the merge of five, the guide's last touch, at that step's
    // zoom: every item and bubble that it shows is the player's to tap, so none may lie under the HUD. Seen from close by,
    // the first merges' tree, the coin and sprout it drops and the crate beside them lay under the buttons at the bottom
    // right, and the start's stone under Settings; from afar they stand between the corners.
    [Theory]
    [MemberData(nameof(EveryShape))]
    public void Everything_in_the_view_of_a_launch_after_the_guide_lies_clear_of_the_HUD(int width, int height)
    {
        using Player player = AfterTheGuide(width, height);
        LaunchAgain(player);
        List<string> hidden = [.. Hidden(player, wholeIsland: true, underHudOnly: true), .. DrawnOver(player), .. ItemsUnderHud()];
        Assert.True(hidden.Count == 0, string.Join("; ", hidden));
    }

    // The guide's last moves keep their targets, so the starting items stand where that view shows them clear of the HUD.
    // A worker's made good lands beside it, and its hint may stand over the worker, which takes a press on the rest of its
    // drawing: only the HUD counts here. Items count wherever the HUD is drawn over them: the empty detail bar lets presses
    // through, yet a coin at the bottom of the view showed only through its glass.
    [Theory]
    [MemberData(nameof(EveryShape))]
    public void Everything_to_press_in_the_guides_last_view_can_be_pressed(int width, int height)
    {
        using Player player = AfterTheGuide(width, height);
        List<string> hidden = [.. Hidden(player, wholeIsland: true, underHudOnly: true), .. DrawnOver(player), .. ItemsUnderHud()];
        Assert.True(hidden.Count == 0, string.Join("; ", hidden));
    }

    // Exploration opens at once when the player runs out of gathering power at home, as in the guide's last view, which the
    // guide leaves for free play: the explore panel then stands in the bottom left corner, over the orders and the book.
    [Theory]
    [MemberData(nameof(EveryShape))]
    public void Everything_in_the_guides_last_view_stays_clear_of_the_HUD_once_exploration_opens(int width, int height)
    {
        using Player player = AfterTheGuide(width, height);
        OpenExploration(player);
        Assert.True(player.SeesNode("ExploreMainUI/CdText") && player.SeesNode("ExploreButton/RedPoint"));

        List<string> under = ItemsUnderHud();
        Assert.True(under.Count == 0, string.Join("; ", under));
    }

    // Each event has its map; the areas' locks stand around the square, and the HUD down the left is tallest at 4:3. The
    // items and the keys over the marks count wherever the HUD is drawn over them: a parcel half under the coin counter still
    // takes the press, but the player does not see it whole.
    [Theory]
    [MemberData(nameof(EventIslandsAtEveryShape))]
    public void Every_lock_and_item_in_an_event_maps_opening_view_can_be_pressed(int eventID, int width, int height)
    {
        using Player player = OnTheSecondDay(width, height);
        player.GoToEventMap(eventID);
        CloseDialogs(player);
        player.Wait(CameraSettleSeconds);
        Assert.NotEmpty(Buttons());

        List<string> hidden = [.. Hidden(player), .. DrawnOver(player), .. ItemsUnderHud()];
        Assert.True(hidden.Count == 0, string.Join("; ", hidden));
    }

    // The island keeps its camera while the areas around the square open, and each lets out the items on its land there; the
    // player must see them whole. Each area opens as the developer's switch opens it, all of them, which takes no press and
    // leaves the marks in place: their areas are open, so they ask for no key and are left out.
    [Theory]
    [MemberData(nameof(EventIslandsAtEveryShape))]
    public void Every_item_that_the_areas_let_out_in_an_event_maps_opening_view_lies_clear_of_the_HUD(
        int eventID, int width, int height)
    {
        using Player player = OnTheSecondDay(width, height);
        player.GoToEventMap(eventID);
        CloseDialogs(player);
        player.Wait(CameraSettleSeconds);
        Vector2 opening = Camera.Main.Position;
        foreach (int area in MapHelper.Instance._lockers.Keys.Where(static area => area != SoMap.NoArea).ToList())
            MapHelper.Instance.UnlockLockerID(area);
        player.Wait(CameraSettleSeconds);

        Assert.Equal(opening, Camera.Main.Position);
        List<string> under = ItemsUnderHud(withMarks: false);
        Assert.True(under.Count == 0, string.Join("; ", under));
    }

    // A newcomer to an event's island plays on from where its guide leaves the camera: over the first key, whose drag has
    // opened the first area and let its bubbles out over its board. At 4:3 that view leaves Harvest Fair's lower left area
    // no room for its board between the task buttons down the left and the window's edge, wherever it stands in the area;
    // every other board counts at every shape.
    [Theory]
    [MemberData(nameof(EventIslandsAtEveryShape))]
    public void Everything_to_press_where_an_event_islands_guide_ends_can_be_pressed(int eventID, int width, int height)
    {
        using Player player = AfterTheEventGuide(eventID, width, height);
        List<string> hidden = HiddenWhereTheEventGuideEnds(player, eventID);
        Assert.True(hidden.Count == 0, string.Join("; ", hidden));
    }

    /// <summary>
    /// What the HUD or the window's edge hides in the view that an event island's guide ends with; without
    /// <paramref name="drawnBubbles"/>, bubbles count only where the HUD takes the press from their middle.
    /// </summary>
    private static List<string> HiddenWhereTheEventGuideEnds(Player player, int eventID, bool drawnBubbles = true)
    {
        int leftOut = Screen.Size.X > NarrowestDesignWidth
            ? NoArea
            : BoardWithoutRoomAtFourThree.GetValueOrDefault(eventID, NoArea);
        return [.. Hidden(player, leftOutBoard: leftOut), .. DrawnOver(player, leftOut, drawnBubbles), .. ItemsUnderHud()];
    }

    /// <summary>Every event that the content ships, at each tested window shape.</summary>
    public static TheoryData<int, int, int> EventIslandsAtEveryShape()
    {
        TheoryData<int, int, int> cases = [];
        foreach (int eventID in ShippedEvents())
        {
            foreach ((int width, int height) in TestedShapes)
                cases.Add(eventID, width, height);
        }

        return cases;
    }

    /// <summary>The id of every event that the content ships.</summary>
    private static IEnumerable<int> ShippedEvents()
    {
        string table = Path.Combine(new AppOptions().ContentFolder, "JsonDatas", "TableTimeActivity.json");
        return JArray.Parse(File.ReadAllText(table)).Select(static row => (int)row["ID"]!);
    }

    private static readonly (int Width, int Height)[] TestedShapes =
        [(1024, 768), (1366, 768), (1600, 900), (1792, 768), (1920, 1080)];

    /// <summary>Each tested window shape.</summary>
    public static TheoryData<int, int> EveryShape()
    {
        TheoryData<int, int> cases = [];
        foreach ((int width, int height) in TestedShapes)
            cases.Add(width, height);
        return cases;
    }

    /// <summary>Each tested window shape, in the opening view (false) and in the guide's last view (true).</summary>
    public static TheoryData<bool, int, int> EveryShapeInTheFirstViews()
    {
        TheoryData<bool, int, int> cases = [];
        foreach (bool afterTheGuide in (bool[])[false, true])
        {
            foreach ((int width, int height) in TestedShapes)
                cases.Add(afterTheGuide, width, height);
        }

        return cases;
    }

    // On a visit the player gathers from items through their tip, so every item and worker in the first view must be seen
    // whole: the island's name and the power counter along the top once stood over items at the top left.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1366, 768)]
    [InlineData(1600, 900)]
    [InlineData(1792, 768)]
    public void Every_item_in_a_visited_islands_opening_view_lies_clear_of_the_HUD(int width, int height)
    {
        using Player player = Player.StartAtHome(new LaunchOptions { Online = true, PixelWidth = width, PixelHeight = height });
        TutorialHelper.Instance.ChangeTutorialStateBySetting(false);
        ExploreOnlineHelper.Instance._saveExploreData._exploreOpen = true;
        List<string> under = [];
        foreach ((string island, SaveGameMapData map) in SeededIslands(player))
        {
            GoVisiting(player, () => player.Visit(Defs.HomeMapType.Explore, map));
            under.AddRange(ItemsUnderHud().Select(item => $"{island}: {item}"));
        }

        foreach (int mapID in ShippedExploreMaps)
        {
            GoVisiting(player, () => player.GoToMap(JsonArgs.Of(("homeMapType", Defs.HomeMapType.Explore), ("mapID", mapID))));
            under.AddRange(ItemsUnderHud().Select(item => $"island {mapID}: {item}"));
        }

        Assert.True(under.Count == 0, string.Join("; ", under));
    }

    private static Player AfterTheGuide(int width, int height)
    {
        var player = new Player(new LaunchOptions
        {
            Online = true, Events = true, Tutorial = true, PixelWidth = width, PixelHeight = height,
        });
        player.Clock.Now = At(Slot0 + Day);
        player.Launch();
        player.WaitForMap();
        player.FollowGuide();
        player.Wait(CameraSettleSeconds);
        return player;
    }

    /// <summary>A player past the home's guide, on an event's island once its own guide is over.</summary>
    private static Player AfterTheEventGuide(int eventID, int width, int height)
    {
        var player = new Player(new LaunchOptions
        {
            Online = true, Events = true, Tutorial = true, PixelWidth = width, PixelHeight = height,
        });
        player.Clock.Now = At(Slot0 + (2 * Day)) - TimeSpan.FromMinutes(1);
        player.Launch();
        player.WaitForMap();
        SaveManager.Instance._forbidenSavesAndHeartSync = false;
        TutorialHelper.Instance.FinishSpecialSystemAllComplete(Defs.TutorialType.TutorialMergeStep1);
        player.Quit();
        player.Clock.Now = At(Slot0 + (2 * Day));
        player.Launch();
        player.WaitForMap();
        CloseDialogs(player);
        player.GoToEventMap(eventID);
        player.FollowGuide();
        player.Wait(CameraSettleSeconds);
        Assert.Contains(0, EventGame.Saved.mapData.curUnlockedLockerIDs);
        return player;
    }

    /// <summary>Quits and launches again at once, and waits until the camera has glided to where the map saved it.</summary>
    private static void LaunchAgain(Player player)
    {
        player.Quit();
        player.Launch();
        player.WaitForMap();
        CloseDialogs(player);
        player.Wait(CameraSettleSeconds);
    }

    private static Player OnTheSecondDay(int width, int height, bool mailWaiting = false)
    {
        var player = new Player(new LaunchOptions { Online = true, Events = true, PixelWidth = width, PixelHeight = height });
        player.Clock.Now = At(Slot0 + (2 * Day)) - TimeSpan.FromMinutes(1);
        player.Launch();
        player.WaitForMap();
        if (mailWaiting)
            Postman.Send(player, Postman.OwnUid, "A basket", "For the garden.");
        player.Quit();
        player.Clock.Now = At(Slot0 + (2 * Day));
        player.Launch();
        player.WaitForMap();
        CloseDialogs(player);
        player.Wait(CameraSettleSeconds);
        return player;
    }

    private static readonly int[] AreasOpenedInTheOpeningView = [0, 1, 2];

    /// <summary>
    /// The boards that the window's edge cuts or the HUD draws over, each with its middle in the window, and those that reach
    /// into the window from beyond it under the HUD; and the unlock buttons in the window that the press does not reach.
    /// </summary>
    private static List<string> BoardsHidden()
    {
        List<(string Path, Rect Seen)> hud = DrawnHud();
        List<(string What, Rect Seen)> boards = [];
        List<string> hidden = [];
        foreach ((int area, UnlockCondition board) in UIHelper.Instance._curUnlockConditions)
        {
            Rect drawn = HudClearance.WorldRect(board, Camera.Main) is { } world ? OnScreen(world) : default;
            if (Window.Contains(drawn.Center))
                boards.Add(($"area {area}'s board", drawn));
            else if (drawn.Overlaps(Window) && hud.FindIndex(part => part.Seen.Overlaps(drawn)) is var cover and >= 0)
                hidden.Add($"area {area}'s board at {drawn} reaches under {hud[cover].Path}");
            if (UnlockButton(area) is { ActiveInTree: true } button
                && button.ScreenRect().Center is var middle && Window.Contains(middle)
                && UiHitTest.At(middle)?.Node.IsWithin(button) != true)
                hidden.Add($"area {area}'s unlock button at {middle}, under {UiHitTest.At(middle)?.Node.Path}");
        }

        return [.. hidden, .. Over(boards)];
    }

    private static IEnumerable<KeyValuePair<int, UnlockCondition>> CountedBoards(int leftOut) =>
        UIHelper.Instance._curUnlockConditions.Where(pair => pair.Key != leftOut);

    /// <summary>The developer's switch meets every area's conditions, as play would.</summary>
    private static void MeetEveryAreasConditions()
    {
        MapHelper.Instance._unconditionalUnlockGM = true;
        UIHelper.Instance.RefreshAndCheckUnlockConditionsMatching(Defs.GoodsType.None);
    }

    private static RectNode? UnlockButton(int area) =>
        UIHelper.Instance._curUnlockConditions.GetValueOrDefault(area)?._unlockButton.Node as RectNode;

    // The local maps that exploration opens for some count of open areas.
    private static readonly int[] ShippedExploreMaps = [1, 2, 3, 4];

    /// <summary>Enters an explore map under a name, as a match does, and waits until its camera is at rest.</summary>
    private static void GoVisiting(Player player, Action enter)
    {
        ExploreOnlineHelper.Instance._exploreMapID = ExploreOnlineHelper.Instance.RandExploreMapID_Ver2();
        enter();
        player.Wait(CameraSettleSeconds);
        Assert.True(player.SeesNode("ExploreOnlineMainUI/NamePanel"));
        Assert.True(player.SeesNode("ExploreOnlineMainUI/Power"));
    }

    /// <summary>The islands of the players whom the server seeds, neighbours and those met only by exploration.</summary>
    private static List<(string Name, SaveGameMapData Map)> SeededIslands(Player player)
    {
        using SqliteConnection db = player.Server.OpenDatabase();
        using SqliteCommand command = db.CreateCommand();
        command.CommandText = "SELECT tree FROM saves WHERE uid IN (SELECT uid FROM neighbours)";
        using SqliteDataReader reader = command.ExecuteReader();
        List<(string, SaveGameMapData)> islands = [];
        while (reader.Read())
        {
            SaveGameMapData map = SaveDatasAdapter.AdaptAndCompat(reader.GetString(0)).gameData.mapData;
            islands.Add((map.homeName, map));
        }

        Assert.NotEmpty(islands);
        return islands;
    }

    private static void CloseDialogs(Player player)
    {
        for (int closed = 0; closed < MostDialogs && ViewManager.Instance._dialogList.FirstOrDefault() is { } dialog; closed++)
        {
            player.Click(dialog.Node.FindDescendant("CloseButton")!);
            player.Wait(1);
        }

        Assert.Empty(ViewManager.Instance._dialogList);
    }

    /// <summary>
    /// What the player would press in vain (of a grown island, whose land runs on past the window, only what has its middle
    /// in the window): items on open land and bubbles whose middle the HUD covers, buttons on the map
    /// (locks, unlock buttons, hints) whose middle takes the press elsewhere, and boards that reach under the HUD, but the
    /// given area's. With <paramref name="underHudOnly"/>, only what the HUD takes the press from.
    /// </summary>
    private static List<string> Hidden(
        Player player, bool wholeIsland = false, bool underHudOnly = false, int leftOutBoard = NoArea)
    {
        List<string> hidden = [];
        foreach (Cell cell in CellHelper.Instance._cells)
        {
            if (!cell.IsAlive() || !MapHelper.Instance.IsAttributeExist(cell._curPosIndex, Defs.MapAttri.Unlocked))
                continue;
            Rect ink = cell._rootCollider.WorldInk;
            bool shown = wholeIsland ? Window.Contains(Camera.Main.WorldToScreen(ink.Center)) : OnScreen(ink).Overlaps(Window);
            if (shown && !player.CanReach(Target.World(ink.Center)))
            {
                AddIfCovered(hidden, $"item {cell._data.ID} at {cell._curPosIndex}", Camera.Main.WorldToScreen(ink.Center),
                    underHudOnly);
            }
        }

        foreach (Bubble bubble in BubbleHelper.Instance._bubbles)
        {
            Vector2 middle = bubble.GetCenterPosition();
            Vector2 point = Camera.Main.WorldToScreen(middle);
            if (Window.Contains(point) && !player.CanReach(Target.World(middle)))
                AddIfCovered(hidden, $"a bubble at {point}", point, underHudOnly);
        }

        foreach (RectNode button in Buttons(leftOutBoard))
        {
            Vector2 middle = button.ScreenRect().Center;
            Node? cover = UiHitTest.At(middle)?.Node;
            if (Window.Contains(middle) && cover?.IsWithin(button) != true
                && (!underHudOnly || (cover != null && IsHud(cover))))
                hidden.Add($"{button.Path} at {middle}, under {cover?.Path}");
        }

        List<Rect> hud = [.. UIHelper.Instance.ShownWidgets.SelectMany(static widget => widget.CoveringParts)
            .Select(static part => part.ScreenRect()).Where(static rect => !rect.IsEmpty && rect.Overlaps(Window))];
        foreach ((int area, UnlockCondition board) in CountedBoards(leftOutBoard))
        {
            if (HudClearance.WorldRect(board, Camera.Main) is { } world && OnScreen(world) is var drawn
                && drawn.Overlaps(Window) && hud.Exists(drawn.Overlaps))
                hidden.Add($"area {area}'s board");
        }

        return hidden;
    }

    /// <summary>
    /// What the HUD draws over, or the window's edge cuts, of what is there to be pressed or read: bubbles, the hints over
    /// items and the boards of areas, and sleeping stones with the words that they call now and then, each of those whose
    /// middle is in the window. A press finds none of this: the event's banner and the empty detail bar take no touches, a
    /// hint's middle may be clear while its edge is not, and the stones' words show for a few seconds at a time.
    /// </summary>
    private static void NothingIsDrawnOver(Player player)
    {
        List<string> over = DrawnOver(player);
        Assert.True(over.Count == 0, string.Join("; ", over));
    }

    private static List<string> DrawnOver(Player player, int leftOutBoard = NoArea, bool withBubbles = true)
    {
        List<(string What, Rect Seen)> shown = withBubbles ? [.. Bubbles()] : [];
        shown.AddRange(Buttons(leftOutBoard).Select(static button => (button.Path, button.ScreenRect())));
        foreach ((int area, UnlockCondition board) in CountedBoards(leftOutBoard))
        {
            if (HudClearance.WorldRect(board, Camera.Main) is { } world)
                shown.Add(($"area {area}'s board", OnScreen(world)));
        }

        List<Cell> stones = [.. CellHelper.Instance._cells.Where(static cell => cell.IsAlive() && cell._data.IsRoleStone
            && MapHelper.Instance.IsAttributeExist(cell._curPosIndex, Defs.MapAttri.Unlocked)
            && Window.Contains(Camera.Main.WorldToScreen(cell._rootCollider.WorldInk.Center)))];
        shown.AddRange(stones.Select(static stone => ($"stone at {stone._curPosIndex}", OnScreen(stone._rootCollider.WorldInk))));
        Dictionary<Cell, Rect> words = [];
        player.WaitUntil(() =>
        {
            foreach (Cell stone in stones)
            {
                if (stone.Node.FindDescendant("HelpWords") is RectNode { ActiveInTree: true } node
                    && node.Get<CanvasGroup>()!.Alpha >= 1)
                    words[stone] = node.ScreenRect();
            }

            return words.Count == stones.Count;
        }, StoneCallSeconds);
        shown.AddRange(words.Select(static pair => ($"the words of the stone at {pair.Key._curPosIndex}", pair.Value)));

        return Over(shown);
    }

    /// <summary>What of the given things, each with its middle in the window, the window's edge cuts or the HUD draws over.</summary>
    private static List<string> Over(List<(string What, Rect Seen)> shown)
    {
        List<(string Path, Rect Seen)> hud = DrawnHud();
        List<string> over = [];
        foreach ((string what, Rect seen) in shown.Where(static thing => Window.Contains(thing.Seen.Center)))
        {
            if (!Window.Contains(seen.Min) || !Window.Contains(seen.Max))
                over.Add($"{what} at {seen} runs out of the window");
            else if (hud.FindIndex(part => part.Seen.Overlaps(seen)) is var cover and >= 0)
                over.Add($"{what} at {seen} lies under {hud[cover].Path}");
        }

        return over;
    }

    /// <summary>
    /// Every bubble on the map, where it is drawn on the screen; with <paramref name="anywhereOnTheirGrid"/>, each bubble that
    /// rests wherever a launch may scatter it about its grid, as high as it bobs.
    /// </summary>
    private static IEnumerable<(string What, Rect Seen)> Bubbles(bool anywhereOnTheirGrid = false)
    {
        foreach (Bubble bubble in BubbleHelper.Instance._bubbles)
        {
            Vector2 middle = bubble.GetCenterPosition();
            Rect world = Rect.FromMinMax(middle, middle);
            if (anywhereOnTheirGrid && !bubble.IsFloating)
            {
                Vector2 rest = MapHelper.Instance.GetPositionByPosIndex(bubble._curPosIndex) + middle - bubble.Node.Position;
                world = Rect.FromMinMax(rest + ScatterAndBob.Min, rest + ScatterAndBob.Max);
            }

            Vector2 radius = new(BubbleRadius / MapLook.PixelsPerUnit);
            Rect seen = OnScreen(Rect.FromMinMax(world.Min - radius, world.Max + radius));
            yield return ($"a bubble of kind {bubble._data.ID} over grid {bubble._curPosIndex}", seen);
        }
    }

    /// <summary>
    /// The items and key marks on open land, with their middle in the window, that a drawn part of the HUD lies over: a press
    /// reaches them through a part that takes no touches, such as the empty detail bar, but the player does not see them whole.
    /// Without <paramref name="withMarks"/>, only the items.
    /// </summary>
    private static List<string> ItemsUnderHud(bool withMarks = true)
    {
        List<(string Path, Rect Seen)> hud = DrawnHud();
        List<string> under = [];
        foreach (Cell cell in (IEnumerable<Cell>)[.. CellHelper.Instance._cells, .. withMarks ? CellHelper.Instance._keyUnlockCells : []])
        {
            if (!cell.IsAlive() || !MapHelper.Instance.IsAttributeExist(cell._curPosIndex, Defs.MapAttri.Unlocked))
                continue;
            Rect ink = OnScreen(DrawingOf(cell));
            if (Window.Contains(ink.Center) && hud.FindIndex(part => part.Seen.Overlaps(ink)) is var cover and >= 0)
                under.Add($"item {cell._data.ID} at {cell._curPosIndex}, {ink.Min:0} to {ink.Max:0}, lies under {hud[cover].Path}");
        }

        return under;
    }

    // A key mark draws the key that it asks for over the ghost of its item, and the player looks there for where to bring it.
    private static Rect DrawingOf(Cell cell)
    {
        if (cell._keyForUnlock is not { ActiveInTree: true } key)
            return cell._rootCollider.WorldInk;
        float scale = MarkKeyScale / MapLook.PixelsPerUnit;
        return cell._rootCollider.WorldInk.Union(
            Rect.FromMinMax(key.Position + MarkKeyPicture.Min * scale, key.Position + MarkKeyPicture.Max * scale));
    }

    private static void AddIfCovered(List<string> hidden, string what, Vector2 point, bool underHudOnly)
    {
        Node? cover = UiHitTest.At(point)?.Node;
        if (!underHudOnly)
            hidden.Add(what);
        else if (cover != null && IsHud(cover))
            hidden.Add($"{what}, under {cover.Path}");
    }

    /// <summary>Every part of the HUD that draws something, where it does.</summary>
    private static List<(string Path, Rect Seen)> DrawnHud() => [.. UIHelper.Instance.ShownWidgets
        .SelectMany(static widget => widget.Node.Subtree(includeInactive: false))
        .Where(static node => node is RectNode && node.Get<Graphic>() is { Color.A: > 0 } && CanvasGroup.AlphaAt(node) > 0)
        .Select(static node => (node.Path, ((RectNode)node).ScreenRect())).Where(static part => !part.Item2.IsEmpty)];

    private static bool IsHud(Node node) => UIHelper.Instance.ShownWidgets.Any(widget => node.IsWithin(widget.Node));

    /// <summary>The buttons on the map: the hints over items and the areas' locks, but those of the given area's board.</summary>
    private static List<RectNode> Buttons(int leftOutBoard = NoArea) => [.. UIHelper.Instance._gridsTopCanvas.Node
        .Subtree(includeInactive: false)
        .Where(node => node.Get<Button>() != null && !OnBoard(node, leftOutBoard)).OfType<RectNode>()];

    private static bool OnBoard(Node node, int area) =>
        UIHelper.Instance._curUnlockConditions.TryGetValue(area, out UnlockCondition? board) && node.IsWithin(board.Node);

    private static Rect OnScreen(Rect world) =>
        Rect.FromMinMax(Camera.Main.WorldToScreen(world.Min), Camera.Main.WorldToScreen(world.Max));
}
