/*
 * Checks what the HUD lays over the map and around it: unlock boards, hints, selection frames,
 * arrows, counters and the layout of the corners. Each test builds its own island, acts on it
 * through the player or the HUD, and then reads the shared UIHelper instance or the nodes on
 * screen. The waits let hints and boards come or go, so a check between them holds only for that
 * moment.
 */
using System.Reflection;

namespace Quarn.Game.Tests;

public sealed class HudTests
{
    private static UIHelper Hud => UIHelper.Instance;

    /// <summary>
    /// Sorted, since a dictionary's keys come in no promised order and the tests compare whole
    /// arrays.
    /// </summary>
    private static int[] Boards => [.. Hud._curUnlockConditions.Keys.Order()];

    [Fact]
    public void Boards_stand_on_the_next_area_and_on_those_for_sale()
    {
        using Player player = new Island()
            .Items(TestItems.Tree, (4, 4), (4, 5), (6, 6))
            .Area(0, (8, 5), (8, 6), $"{{ UnlockConditionOnCell: [{TestItems.Tree + 1}, 1] }}")
            .Area(1, (2, 2), (2, 3), "{ UnlockConditionOnScore: 500 }")
            .Area(2, (2, 7), (2, 8), "{ UnlockConditionOnScore: 900 }")
            .Area(3, (8, 2), (9, 2), "{ Type: 2, ProductIndex: 0, UnlockConditionOnID: -1 }")
            .Start();
        // Area 0 alone has a board at first; area 3, for sale, gets one only once area 0 is open.
        Assert.Equal([0], Boards);
        player.MustSee("0/1");

        player.Drag((6, 6), (4, 5));
        player.Wait(2);
        // The merge makes the one item of Tree + 1 asked for, and the full count gives way to the
        // unlock button.
        Assert.False(player.Sees("1/1"));
        player.Click("UnlockButton");
        player.Wait(3);
        Assert.Equal([1, 3], Boards);
        player.ComeBack();
        Assert.Equal([1, 3], Boards);

        // Area 2 has no board of its own yet, so this one is shown on request and leaves by
        // itself: it is up after 1 second and gone after 5.
        Hud.ShowUnlockConditions(2);
        float[] heights = [.. Hud._gridsTopCanvas.Node.Children.Select(static child => child.Position.Y)];
        // Children later in the list are drawn over earlier ones, so heights must fall along it
        // for the lower board to stand in front.
        Assert.Equal(heights.OrderDescending(), heights);
        player.Wait(1);
        player.MustSee("/900");
        player.Wait(4);
        Assert.Equal([1, 3], Boards);
        Assert.False(player.Sees("/900"));
    }

    [Fact]
    public void The_hints_of_a_crowd_that_comes_with_the_map_stand_lower_in_front()
    {
        const int breakable = TestItems.Custom + 1_000;
        using Player player = new Island()
            .Items(breakable, (2, 2), (6, 6), (3, 7), (7, 2), (5, 4))
            .DefineItem(breakable, "{ BreakCount: -1, BreakOutput: [[0, 1, 100]], ShowBreakUIHint: 1 }")
            .Start();
        float[] heights = [.. Hud._gridsTopCanvas.Node.Children.Select(static child => child.Position.Y)];
        // The count comes first: with no hints, the check of the heights would pass on an empty
        // list.
        Assert.Equal(5, Hud._curOwnBreakHints.Count);
        Assert.Equal(heights.OrderDescending(), heights);
    }

    [Fact]
    public void Waiting_members_have_frames_only_while_the_item_is_over_them_and_a_sent_item_has_an_arrow()
    {
        using Player player = new Island().Items(TestItems.Tree, (4, 4), (4, 5), (6, 6)).Start();

        // The member under the dragged item stands on that item's own frame.
        player.Press((6, 6));
        foreach (((int, int) grid, int frames) in (((int, int), int)[])[((4, 5), 1), ((7, 3), 0), ((4, 5), 1)])
        {
            player.MoveTo(grid);
            player.WaitFrames(2);
            Assert.Equal(frames, ExtraFrames());
        }

        player.Release();
        player.Wait(2);
        Assert.Equal(0, ExtraFrames());

        player.Click((4, 5));
        player.Click((7, 3));
        Assert.Equal(MapHelper.Instance.GetPositionByPosIndex(7, 3), player.Find("PlaceArrow").Position, Close);
        player.Wait(1);
        Assert.False(player.SeesNode("PlaceArrow"));

        // The base frame is itself found under its parent, hence the 1 taken off: over (4, 5) the
        // base and the frame on (4, 4) are 2, which gives 1.
        static int ExtraFrames() => Hud._cellSelectedBase.Node.Parent!.GetAllInDescendants<CellSelectedBase>(true).Count - 1;

        static bool Close(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.001f;
    }

    [Fact]
    public void An_item_gets_no_second_notice_arrow_until_its_first_has_gone()
    {
        using Player player = new Island().DefineItem(TestItems.Custom, "{ GatherCount: -1 }")
            .Items(TestItems.Custom, (5, 5)).Start();
        Cell item = player.ItemAt(5, 5)!;
        // Clears any arrow already there, so that the next call is surely the first.
        Hud.HideGatherNoticeHint(item);
        Assert.NotNull(Hud.ShowGatherNoticeHint(item));
        Assert.Null(Hud.ShowGatherNoticeHint(item));
        player.Wait(2.2);
        Assert.False(player.SeesNode(nameof(OwnArrowNoticeHint)));
        Assert.NotNull(Hud.ShowGatherNoticeHint(item));
    }

    [Fact]
    public void Sand_from_a_broken_item_reaches_its_counter()
    {
        using Player player = new Island().DefineItem(TestItems.Custom, "{ BreakCount: 1, BreakOutput: [[11, 8, 100]] }")
            .Items(TestItems.Custom, (5, 5)).Start();
        player.Click((5, 5));
        player.Wait(4);
        Assert.Equal("8", player.Read("SandMainUI"));
    }

    // Mail waits beside the explore panel, but in a narrow window first in the right corner's upper row, and goes back
    // when the window widens.
    [Fact]
    public void The_hud_follows_the_width_of_the_window()
    {
        using Player player = new Island().Start(new LaunchOptions { PixelWidth = 1792 });
        AssertFit(42, 68, Hud._leftBottomRoot, 1);
        player.Resize(1024, 768);
        AssertFit(6, 0, Hud._rightBottomRoot, 0);
        Assert.True(player.CanReach("UploadButton"));
        player.Resize(1366, 768);
        AssertFit(27, 0, Hud._leftBottomRoot, 1);

        // The mail's parent is its row and the row's parent the corner, so mailPlace counts within
        // the row. One tuple holds it all, so a failure shows the values together.
        void AssertFit(float spacing, float inset, RectNode mailCorner, int mailPlace)
        {
            RectNode mail = Hud.PlaceOf(nameof(MailMainUI));
            Assert.Equal((spacing, inset, inset, mailCorner.Path, mailPlace), (
                player.Find("CurrencyRootObject").Require<RowLayout>().Spacing,
                Hud._leftTopRoot.AnchoredPosition.X,
                Hud._leftBottomRoot.AnchoredPosition.X,
                mail.Parent!.Parent!.Path,
                mail.SiblingIndex));
        }
    }

    [Fact]
    public void Leaving_under_the_clouds_and_coming_back_leaves_one_hud_and_no_further_listener()
    {
        using Player player = new Island().Start();
        (int nodes, int listeners) = (Stage.Roots.Count, Listeners());
        SaveManager.Instance._rootSaveData.settingData.lowPowerSwitch = true;

        Hud.ShowUICloudsLayer(UIHelper.CloudsIn, static () => ViewManager.Instance.ToScene(GDefs.SceneType.HomeScene));
        Assert.False(player.CanReach("TipButton"));
        player.WaitForMap();

        Assert.Equal((nodes, listeners, 30), (Stage.Roots.Count, Listeners(), Time.TargetFrameRate));
        Assert.True(player.CanReach("TipButton"));
        player.ComeBack();
        Assert.Equal(30, Time.TargetFrameRate);

        // The listeners are private, so reflection reads the field by its name; renaming it makes
        // GetField return null and the test throw.
        static int Listeners() => ((Dictionary<EventKey, Action<CEvent>[]>)typeof(EventManager)
            .GetField("_listeners", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(EventManager.Instance)!)
            .Values.Sum(static each => each.Length);
    }
}
