/*
 * Drives the house scene through a simulated player and checks its areas, camera, signposts and
 * granted items. Each test starts a player from an island with a house, enters the house, acts by
 * clicks, drags, the wheel or direct calls, and waits some seconds before it asserts, because
 * panels, camera and figures change over frames. Results are read from the helper singletons
 * through the short accessors at the top, which need the house to have been entered. The camera
 * tests share one check that compares the view with the backdrop's rectangle.
 */
namespace Quarn.Game.Tests;

public sealed class HouseSceneTests
{
    private static ElvesHouseBuildHelper Areas => ElvesHouseBuildHelper.Instance;

    private static Camera HouseCamera => ElvesHouseGestureHelper.Instance._touchGestures2D._camera;

    private static ElvesBuilding Area(int id) => Areas._elvesBuildingsList[id];

    private static string SignpostText(int id) => Area(id)._elvesAreaUpLvMark._curLvText!.Text;

    [Fact]
    public void The_first_area_opens_at_level_one_and_the_next_shows_its_progress()
    {
        using Player player = new Island().House().Start();
        player.EnterHouse();

        // EndsWith leaves whatever stands before the level label unchecked.
        Assert.EndsWith(Funcs.GetLang("LANG_ELVES_SIGNPOST_LEVEL") + "1", SignpostText(0));
        Assert.False(Area(0)._unlockInfoPanel!.Node.Active);
        Assert.Equal("1/3", Area(1)._unlockInfoPanel!._progressText!.Text);
        // Written as 1 / 3f because an integer division would give 0; the fill is compared to
        // three decimals.
        Assert.Equal(1 / 3f, Area(1)._unlockInfoPanel!._progressImage!.Fill, 3);

        player.Click(Area(1)._unlockInfoPanel!.Node.Require("Box"));
        player.Wait(0.5);
        player.MustSee(Funcs.GetLang("LANG_ELVES_AREA_UNLOCK_TIP"));
    }

    [Fact]
    public void A_drag_pans_the_house_the_wheel_zooms_it_and_return_goes_home()
    {
        using Player player = new Island().House().Start();
        player.EnterHouse();
        Vector2 middle = Screen.Size / 2;
        // The whole backdrop is in view at first; closer in, there is room to pan.
        float size = HouseCamera.Size;
        // A positive wheel count zooms in; the test of the backdrop's bounds passes -12 to zoom
        // out.
        player.Wheel(middle, 3);
        player.Wait(1);
        Assert.NotEqual(size, HouseCamera.Size, 2);

        Vector2 before = HouseCamera.Position;
        // The backdrop follows the pointer, so a drag to the left moves the camera to the right
        // and its X grows. The margin of 1 in the check keeps a tiny drift from passing as a pan.
        player.DragBy(middle, new Vector2(-300, 0));
        player.Wait(1);
        Assert.True(HouseCamera.Position.X > before.X + 1);

        player.Click("ReturnButton");
        player.WaitForMap();
        Assert.Equal(Defs.HomeMapType.Own, MapHelper.Instance._homeMapType);
    }

    [Fact]
    public void A_camera_closing_in_on_an_area_by_the_edge_shows_only_the_backdrop()
    {
        using Player player = new Island().House().Start();
        player.EnterHouse();
        ElvesDecoration lamp = Area(0).FigureAt(0)!;
        Target body = Target.World(DecorationFigures.BodyOf(lamp));
        // A broken decoration takes no long touch, so the lamp is repaired first and given two
        // seconds to finish.
        player.Click(body);
        player.Click("RepaireButton");
        player.Wait(2);

        player.Press(body);
        // A hold of 0.6 seconds passes the half second at which a long touch selects the lamp; the
        // camera then closes in to size 4.
        player.Wait(0.6);
        player.Release();
        player.Wait(1);
        Assert.Equal(4, HouseCamera.Size, 1);
        // Checks the test's own premise. The backdrop starts at x 0, so a view centred on an area
        // whose x is less than half the view's width would reach past the left edge. Were the area
        // farther in, the next check would pass even with no limit on the camera.
        Assert.True(Area(0)._checkObj.Position.X < HouseCamera.View.Width / 2, "area 0 lies nearer the left edge than half a view");
        AssertShowsOnlyBackdrop();

        // An area's own focus size is wider than the backdrop: the camera stops at the widest view that it fills.
        player.Click("CloseButton");
        player.Wait(1);
        Area(0).SelectOnceAreaBuilding(null);
        player.Wait(2);
        Assert.Equal(ElvesHouseGestureHelper.Instance.FitSize, HouseCamera.Size, 3);
        AssertShowsOnlyBackdrop();
    }

    [Fact]
    public void No_drag_or_zoom_out_shows_past_the_backdrop()
    {
        using Player player = new Island().House().Start();
        player.EnterHouse();
        Vector2 middle = Screen.Size / 2;
        foreach (Vector2 way in new Vector2[] { new(-900, 0), new(900, 0), new(0, -600), new(0, 600), new(700, 500) })
        {
            // One drag may stop short of the edge, so three in the same direction push the camera
            // against it. The four sides come first, then a diagonal that tries two sides at once.
            for (int i = 0; i < 3; i++)
                player.DragBy(middle, way);
            player.Wait(1.5);
            AssertShowsOnlyBackdrop();
        }

        player.Wheel(middle, -12);
        player.Wait(1.5);
        // The widest view allowed is FitSize; 0.001 absorbs float rounding, and the size is
        // printed on failure.
        Assert.True(HouseCamera.Size <= ElvesHouseGestureHelper.Instance.FitSize + 0.001f, HouseCamera.Size.ToText());
        AssertShowsOnlyBackdrop();
        // The edges must hold at the widest view too, where there is the least room to pan.
        player.DragBy(middle, new Vector2(900, 0));
        player.Wait(1.5);
        AssertShowsOnlyBackdrop();
    }

    /// <summary>
    /// Compares the camera's view with the rectangle from the origin to SceneSize on all four
    /// sides. The slack absorbs float rounding: a left edge at -0.005 passes, one at -0.02 fails.
    /// </summary>
    private static void AssertShowsOnlyBackdrop()
    {
        const float Slack = 0.01f;
        Rect backdrop = new(Vector2.Zero, RoleScene.SceneSize);
        Rect view = HouseCamera.View;
        Assert.True(
            view.Left >= backdrop.Left - Slack && view.Right <= backdrop.Right + Slack
            && view.Bottom >= backdrop.Bottom - Slack && view.Top <= backdrop.Top + Slack,
            view.ToString());
    }

    /// <summary>
    /// Each row is three numbers led by a goods type, and a list is met when no row in it fails; an
    /// empty list is met. Pairs that begin with the met skin show that the rows after it are still
    /// weighed: with too many coins the list fails, with level 1 it passes. Level 2 is not reached,
    /// so its list fails although a met skin follows.
    /// </summary>
    [Fact]
    public void Rows_are_checked_in_order_and_a_met_skin_lets_the_rows_after_it_count()
    {
        using Player player = new Island().House().Start();
        player.EnterHouse();
        ElvesHouseBuildingData record = Areas._elvesHouseBuildingDatas[0];
        // Marks skin 0 of decoration 4 as bought straight in the saved record, so the row for
        // decoration 4 is met and the one for decoration 5 is not, with nothing spent.
        record.DecorationBuyIndexs[4] = new() { [0] = true };
        int coins = CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Coin);
        int[] skin4 = [(int)Defs.GoodsType.EvlesDecoration, 4, 0];
        int[] skin5 = [(int)Defs.GoodsType.EvlesDecoration, 5, 0];
        // One coin more than the purse holds, so the row fails whatever balance a new save starts
        // with.
        int[] tooManyCoins = [(int)Defs.GoodsType.Coin, 0, coins + 1];
        int[] level1 = [(int)Defs.GoodsType.ElvesBuildLv, 0, 1];
        int[] level2 = [(int)Defs.GoodsType.ElvesBuildLv, 0, 2];
        (int[][] Rows, bool Met)[] cases =
        [
            ([], true),
            ([skin4], true),
            ([skin4, skin5], false),
            ([skin4, tooManyCoins], false),
            ([skin4, level1], true),
            ([level2, skin4], false),
            ([[(int)Defs.GoodsType.Role, 709000001, 0]], false),
            ([[(int)Defs.GoodsType.AddRoleLv, 0, -2]], true),
        ];
        // The message prints the rows, which tells a failing case from the others in the loop.
        foreach ((int[][] rows, bool met) in cases)
            Assert.True(Areas.CheckOwnIsFullCondition(rows, 0) == met, string.Join(" ", rows.Select(static row => $"[{string.Join(",", row)}]")));
    }

    [Fact]
    public void A_signpost_that_cannot_level_up_shows_what_it_needs()
    {
        using Player player = new Island().House().Start();
        player.EnterHouse();
        // On a new save the need for the next level is not met, so this click must open the panel
        // that names it.
        player.Click(Area(0)._elvesAreaUpLvMark._signpostHolder.Require("Signpost/Box"));
        player.Wait(0.5);
        Assert.True(player.SeesNode(nameof(ElvesAreaUnlockPanel)));
        player.MustSee(Funcs.GetLang("LANG_ELVES_BUILDING_UNLOCK_UNLOCK_AREA"));
    }

    [Fact]
    public void A_trigger_of_two_skins_waits_for_both_and_its_panel_shows_both()
    {
        using Player player = new Island().House()
            .Row<TableElvesHouseData>(0, "{ TriggerCondition: [[[16, 4, 0], [16, 5, 0]], [], []] }").Start();
        player.EnterHouse();
        // Slot 0 holds decoration 4, the first of the two skins that the overridden trigger asks
        // for. With one of two met, the arrow must stay hidden.
        Repair(player, 0, seconds: 0);
        Assert.False(Area(0)._elvesAreaUpLvMark._arrowAction!.ActiveInTree);

        player.Click(Area(0)._elvesAreaUpLvMark._signpostHolder.Require("Signpost/Box"));
        player.Wait(0.5);
        // The trigger has two rows, so the third item stays hidden. Comparing one tuple shows all
        // three values when the check fails.
        Assert.Equal((true, true, false),
            (player.SeesNode("ElvesAreaUnlockPanel/Item0"), player.SeesNode("ElvesAreaUnlockPanel/Item1"),
                player.SeesNode("ElvesAreaUnlockPanel/Item2")));
        player.Click("ElvesAreaUnlockPanel/CloseButton");
        player.Wait(0.5);

        // The bench stands clear of the signpost, so a tap on it reaches it; its repair takes a minute.
        Repair(player, 1, seconds: 60);
        Assert.True(Area(0)._elvesAreaUpLvMark._arrowAction!.ActiveInTree);
    }

    // Repairs a broken figure of area 0 whose cost the island covers, and waits until it shows repaired.
    private static void Repair(Player player, int slot, double seconds)
    {
        player.Click(Target.World(DecorationFigures.BodyOf(Area(0).FigureAt(slot)!)));
        player.Click("RepaireButton");
        // The two extra seconds let the unlock effect end after the repair itself: 0 waits 2
        // seconds, 60 waits 62.
        player.Wait(seconds + 2);
    }

    [Fact]
    public void Granted_items_come_in_one_bubble_beside_the_altar_and_prosperity_counts_as_the_house_s()
    {
        using Player player = new Island().House().Row<TableEntranceData>(0, "{ PosIndex: [6, 3] }").Start();
        player.EnterHouse();
        int prosperity = Purse.Amount(Defs.CurrencyType.Prosperity);
        // Grants two trees, ten prosperity and five wood in one call. Prosperity is counted at
        // once, while the tree and the wood wait together in a bubble on the home map.
        Areas.AddConstConditionConfig(
            [[(int)Defs.GoodsType.Cell, TestItems.Tree, 2], [(int)Defs.GoodsType.Prosperity, -1, 10], [(int)Defs.GoodsType.Wood, 0, 5]],
            Defs.CurrencyAddSourceType.ElvesDecorationOrUpLevel, sendModifyEvent: true, showNotice: true);
        player.Wait(0.5);

        player.MustSee(Funcs.GetLang("LANG_ELVES_REWARD_0"));
        // Single fails on no bubble and on two, so it also proves that the goods share one. With
        // the entrance's PosIndex set to [6, 3], the bubble is expected at (4, 5).
        SaveGameMapBubbleData bubble = Assert.Single(SaveGameMapData.Of(Defs.HomeMapType.Own).curBubblesDatas);
        Assert.Equal((4, 5), (bubble.posIndexX, bubble.posIndexY));
        Assert.Equal(prosperity + 10, Purse.Amount(Defs.CurrencyType.Prosperity));
        // The wood is still in the bubble, so its balance has not moved.
        Assert.Equal(0, Purse.Amount(Defs.CurrencyType.Wood));
    }
}
