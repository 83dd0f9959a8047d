/*
 * Drives the land-editing mode by touch and checks what it leaves on the map, in the bag and in
 * the save. A test builds a Yard, enters the mode with BeginEdit, then moves, recycles or places
 * blocks and leaves through Answer, which picks a button of the closing question. Blocks,
 * MapHelper and CellHelper hold the running state, while SavedMap shows what is stored; many tests
 * call ComeBack before their last assertions to see that the result outlives the session.
 */
namespace Quarn.Game.Tests;

public sealed class BlockEditTests : BlocksTest
{
    /// <summary>
    /// A spare item id whose behaviour comes from the DefineItem call of the test that uses it.
    /// </summary>
    private const int Crate = TestItems.Custom;

    private static bool IsEditing => MapHelper.Instance._blockEditMode;

    [Fact]
    public void A_large_item_moves_with_its_land_and_stays_there_once_saved()
    {
        using Player player = Yard().Grey((7, 3), (7, 3)).Start();
        // Moving land neither uses nor frees any, so this count must be the same after saving and
        // after the restart.
        int free = Blocks._curFreeBlocksNum;
        Bubble bubble = player.PutBubble(Defs.BubbleType.White, (1, 1), TestItems.Tree);
        BeginEdit(player);
        Cell house = player.ItemAt(4, 4)!;
        Block corner = BlockAt(5, 5);
        Assert.Equal(Defs.cellOpacityInBuildingMode, house._rootSpriteRenderer!.Alpha);
        Assert.False(bubble.Node.Active);

        player.Press((4, 4));
        player.MoveTo((6, 5), seconds: 1);
        // The corner lies one column and one row beyond the grabbed cell, so a finger at (6, 5)
        // holds it over (7, 6). Red marks a place that can't take the land, and letting go there
        // sends it back.
        Assert.Equal((new GridPos(7, 6), Color.Hex(0xff0000)), (corner._curDragPosIndex, corner._placeAble.Color));
        player.Release();
        player.Wait(0.5);
        Assert.Equal(MapHelper.Instance.GetPositionByPosIndex(5, 5), corner.Node.LocalPosition);

        player.Drag((7, 3), (7, 9), seconds: 1);
        player.MustSee(Funcs.GetLang("LANG_BUILDING_NO_ACTIVE_NO_MOVE"));

        player.Press((4, 4));
        player.MoveTo((4, 8), seconds: 1);
        // Rows 8 to 11 are open plots, so all four cells of the house fit at (4, 8) and the mark
        // turns green.
        Assert.Equal((new GridPos(4, 8), Color.Hex(0x00ff00)), (house._curDragPosIndex, corner._placeAble.Color));
        player.Release();
        // Closing the question goes back to the edit, with the move still pending; that is why it
        // is asked a second time.
        Answer(player, "CloseButton");
        Assert.True(IsEditing);
        Answer(player, "yesButton");
        Assert.Equal(free, Blocks._curFreeBlocksNum);
        Assert.True(player.CanReach("MakingButton") && bubble.Node.Active);
        // Writes the preferences out before the process is killed, so that the restart has the new
        // layout to load.
        Preferences.Flush();
        player.Kill();
        player.ComeBack();

        Assert.Equal((0, TestItems.House, free), (player.IdAt(4, 4), player.IdAt(4, 8), Blocks._curFreeBlocksNum));
        // The whole land went up by four rows: the corner from (5, 5) is now at (5, 9), its old
        // place is empty, and the grey plot hasn't moved.
        Assert.True(IsActive(5, 9) && Blocks.GetBlockByPosIndex(5, 5) == null && BlockAt(7, 3).GreyState != null);
    }

    /// <summary>
    /// Each ending comes after a recycled tree, a placed Meadow block and a house carried to a new
    /// place, so that there is something of each kind to undo.
    /// </summary>
    [Theory]
    [InlineData("decline")]
    [InlineData("quit")]
    [InlineData("minimise and kill")]
    public void An_edit_that_is_not_saved_leaves_nothing_but_its_grants(string ending)
    {
        using Player player = Yard().Items(TestItems.Tree, (7, 5)).Start();
        // Spreading copies the arrays, so that changes made to the saved ones during the edit
        // can't alter the expected values.
        int[] land = [.. player.SavedMap.blockIDs];
        int[] items = [.. player.SavedMap.cellIDs];
        BeginEdit(player);
        BlockGrants.AddToBag(Meadow, 2);
        player.Click("RecycleButton");
        ClickAndWait(player, (7, 5));
        player.Click("Item_0_0");
        player.Press((4, 4));
        player.MoveTo((4, 8), seconds: 1);

        if (ending == "decline")
        {
            player.Release();
            Answer(player, "noButton");
            player.WaitFor("MakingButton");
        }
        else
        {
            // In both endings of this branch the house is still in hand, as the press is not
            // released before the game goes away.
            if (ending != "quit")
            {
                player.Minimise();
                player.Kill();
            }

            player.ComeBack();
        }

        Assert.False(IsEditing);
        Assert.Equal(land, player.SavedMap.blockIDs);
        Assert.Equal(items, player.SavedMap.cellIDs);
        // Recycling put one Grass in the edit's bag and the tap took one Meadow out. Both are
        // undone, while the 2 Meadow granted during the edit stay.
        Assert.Equal((0, 2), (player.SavedMap.curBlockNumsInBag[Grass], player.SavedMap.curBlockNumsInBag[Meadow]));
        Assert.Empty(player.SavedMap.curBubblesDatas);
    }

    [Fact]
    public void Recycling_selects_at_the_first_touch_and_gives_the_press_time_back_when_it_ends()
    {
        const float pressTime = 0.3f;
        using Player player = Yard().Start();
        TouchGestures2D touch = GestureHelper.Instance._touchGestures2D;
        touch._pressTimeOfSelectingObj = pressTime;
        BeginEdit(player);

        player.Click("RecycleButton");
        // Zero selects at the first touch, so a tap is enough to put land away.
        Assert.Equal(0, touch._pressTimeOfSelectingObj);
        player.Click("RecycleButton");
        Assert.Equal(pressTime, touch._pressTimeOfSelectingObj);

        // Recycling is left on this time, so that saving the edit, and not a second tap on the
        // button, has to restore the press time.
        player.Click("RecycleButton");
        Answer(player, "yesButton");
        Assert.Equal(pressTime, touch._pressTimeOfSelectingObj);
    }

    [Fact]
    public void The_bar_is_dealt_into_pages_for_the_window()
    {
        using Player player = Yard(barRows: 13).Start();
        player.Resize(1280, 768);
        BeginEdit(player);
        // A window 1280 wide fits 6 rows on a page, so 13 rows fall into 6, 6 and 1; at 1792 a
        // page takes 9, which leaves 4.
        Assert.Equal([6, 6, 1], BuildingLayer.Shown!._items.Select(static page => page.Count));
        Assert.False(player.SeesNode("LeftButton"));
        ClickAndWait(player, "RightButton");
        ClickAndWait(player, "RightButton");
        // Item names carry page and row, both from 0: this is the first row of the third and last
        // page, so there is nothing further right.
        Assert.True(player.CanReach("Item_2_0") && !player.SeesNode("RightButton"));

        player.Resize(1792, 768);
        player.WaitFrames();
        Assert.Equal([9, 4], BuildingLayer.Shown._items.Select(static page => page.Count));
        // The page that was open no longer exists after the resize, and the bar must land on the
        // new last page, whose fourth row this is.
        Assert.True(player.CanReach("Item_1_3"));
        ClickAndWait(player, "ExpandButton");
        Assert.False(player.CanReach("Item_1_3"));
    }

    [Fact]
    public void The_building_button_shows_the_new_block_arrow_while_its_mark_is_set()
    {
        using Player player = Yard().Start();
        Assert.Contains(Funcs.GetLang("LANG_MAKING"), player.Read("MakingMainUI"));
        Assert.False(player.SeesNode("MakingMainUI/Arrow"));
        UIHelper.Instance.OnUpdateNewBlockState(true);
        Assert.Contains(Funcs.GetLang("LANG_BLOCK_EDIT_TIP"), player.Read("MakingMainUI/Arrow"));

        // An edit may clear the mark but not set it.
        BeginEdit(player);
        UIHelper.Instance.OnUpdateNewBlockState(false);
        UIHelper.Instance.OnUpdateNewBlockState(true);
        Blocks.ShowCurAllActiveBlocksPlaceEffects();
        Assert.True(BlockAt(4, 4)._essenceEffect.Active);
        Answer(player, "yesButton");
        player.ComeBack();

        // Clearing the mark got through and setting it again during the edit did not; otherwise
        // the arrow would be back by now.
        Assert.False(player.SeesNode("MakingMainUI/Arrow"));
    }

    [Fact]
    public void A_bar_without_rows_shows_no_arrows()
    {
        using Player player = Yard(barRows: 0).Start();
        // Without rows there are no pages to turn, and the edit must still open and close.
        BeginEdit(player);
        Assert.False(player.SeesNode("LeftButton") || player.SeesNode("RightButton"));
        Answer(player, "yesButton");
        Assert.False(IsEditing);
    }

    [Fact]
    public void Blocks_leave_the_bag_only_when_they_are_put_down()
    {
        using Player player = Yard().Start();
        BlockGrants.AddToBag(Meadow, 2);
        (int blocks, int free) = (Blocks._blocks.Count, Blocks._curFreeBlocksNum);
        BeginEdit(player);

        // Two ways to put nothing down: carrying the block out and back to the bar, and dropping
        // it on (4, 4), where the house stands. Neither may cost a block.
        player.Press("Item_0_0");
        Vector2 start = player.PointOf("Item_0_0");
        player.MoveTo((2, 9));
        player.MoveTo(start);
        player.Release();
        player.Drag("Item_0_0", (4, 4));
        Assert.Equal((blocks, 2), (Blocks._blocks.Count, Blocks.CountInEditBag(Meadow)));

        player.Drag("Item_0_0", (2, 9));
        // A tap places the block near the middle of the view, so that point is read before the
        // tap.
        GridPos middle = MapHelper.Instance.GetPosIndexOfCameraCenterPosition();
        ClickAndWait(player, "Item_0_0");
        Assert.Equal("x0", player.Read("Item_0_0/BlockFrame/NumText"));

        // The land around the middle is full up to row 7, so the nearest plot is on row 8.
        GridPos placed = Blocks._blocks[^1]._curPosIndex;
        Assert.Equal((Meadow, 8), (Blocks._blocks[^1]._data.ID, placed.Y));
        // The column may be no further from the middle than the row is: with the middle on row 5,
        // a block on row 8 may lie up to 3 columns to either side.
        Assert.InRange(Math.Abs(placed.X - middle.X), 0, placed.Y - middle.Y);
        // A grant made during the edit shows in the bar at once, on top of the 0 left after the
        // drag and the tap.
        BlockGrants.AddToBag(Meadow, 3);
        player.WaitFrames();
        Assert.Equal("x3", player.Read("Item_0_0/BlockFrame/NumText"));
        Answer(player, "yesButton");

        Assert.Equal((Meadow, free + 2), (BlockAt(2, 9)._data.ID, Blocks._curFreeBlocksNum));
        Assert.Equal(2, player.SavedMap.blockIDs.Count(static id => id == Meadow));
        Assert.Equal(3, player.SavedMap.curBlockNumsInBag[Meadow]);
    }

    [Fact]
    public void An_empty_row_opens_the_shop_and_the_edit_goes_on_after_it()
    {
        using Player player = Yard().Start();
        // The first row, Meadow, is left empty and the second, Grass, has one block, so the test
        // has both kinds of row.
        BlockGrants.AddToBag(Grass, 1);
        BeginEdit(player);
        // Noted while the row can be seen, because the drag below starts from this point with the
        // shop lying over it.
        Vector2 grassRow = player.PointOf("Item_0_1");

        // A touch on the bar puts the recycling away, even where the bag is empty.
        player.Click("RecycleButton");
        ClickAndWait(player, "Item_0_0");
        Assert.False(Blocks._isRecycling);
        ClickAndWait(player, "ShopLayer/CloseButton");
        // Grass still has a block, so its row places one when tapped; the shop is reached through
        // the row's price instead.
        ClickAndWait(player, "CurrencyIndexInfo_0_1");

        // The shop lies over the bar, whose rows it hides.
        int blocks = Blocks._blocks.Count;
        player.Drag(grassRow, (2, 9), seconds: 1);
        Assert.Equal((blocks, 1), (Blocks._blocks.Count, Blocks.CountInEditBag(Grass)));
        ClickAndWait(player, "ShopLayer/CloseButton");
        Assert.Equal("x1 Shop", player.Read("Item_0_1"));

        // With the shop closed the same row works again and puts its last block down.
        ClickAndWait(player, "Item_0_1");
        Assert.Equal(0, Blocks.CountInEditBag(Grass));
    }

    [Fact]
    public void An_item_whose_land_is_put_away_returns_in_a_bubble_with_its_counts()
    {
        using Player player = Yard().Items(Crate, (7, 5))
            .DefineItem(Crate, $"{{ BreakCount: 3, BreakOutput: [[{TestItems.Rock}, 1, 100]] }}").Start();
        // A value other than the starting one, so that the bubble's row shows whether the count
        // came along.
        player.ItemAt(7, 5)!._curBreakCount = 2;
        BeginEdit(player);

        player.Click("RecycleButton");
        ClickAndWait(player, (7, 5));
        ClickAndWait(player, (5, 5));
        // Touching (5, 5) takes the whole land of the house, so its 4 blocks and the 1 under the
        // crate make 5.
        Assert.Equal(5, Blocks.CountInEditBag(Grass));
        Answer(player, "yesButton");
        player.ComeBack();

        // Each item gets a bubble of its own, in the order in which the land was put away.
        Assert.Equal([Crate, TestItems.House], player.SavedMap.curBubblesDatas.Select(static row => row.cellIDs.Single()));
        Assert.Equal([2], player.SavedMap.curBubblesDatas[0].cellBreakCounts);
        Assert.Equal((0, 5), (CellHelper.Instance._cells.Count, player.SavedMap.curBlockNumsInBag[Grass]));
    }

    /// <summary>
    /// The work takes 60 seconds: at 0 the role is still busy when its land goes, at 61 it has
    /// finished. It must come back in the same state.
    /// </summary>
    [Theory]
    [InlineData(0, Defs.RoleWorkForm.Working)]
    [InlineData(61, Defs.RoleWorkForm.WorkOver)]
    public void A_role_whose_land_is_put_away_returns_once_and_keeps_its_order(int workedSeconds, Defs.RoleWorkForm form)
    {
        const int gardener = 706000001, good = TestItems.Custom + 100;
        using Player player = Yard().Items(gardener, (7, 5)).DefineItem(good, "{}").Empty<TableGoodsData>()
            .Row<TableGoodsData>(good, $$"""
                {
                    UnlockRoleID: [{{gardener}}], WorkRoleIDs: [{{gardener}}], WorkCD: [60], Experience: [1], ReduceTime: [0],
                    RawMaterial: [[0, {{KnownItems.TutorialStock}}, 1]], SpeedUpConsume: [1, 0.5]
                }
                """).Start();
        player.ComeBack();
        // RoleStartWork is given the role alone, so the order that names the good has to be in the
        // save first.
        GoodsOrderHelper.Instance.AddOrderDataToSaveData(good, gardener);
        RoleHelper.Instance.RoleStartWork(gardener);
        player.Skip(TimeSpan.FromSeconds(workedSeconds));
        BeginEdit(player);

        player.Click("RecycleButton");
        ClickAndWait(player, (7, 5));
        Answer(player, "yesButton");
        Assert.Empty(RoleHelper.Instance._roles);
        player.ComeBack();
        // The role waits in a single bubble, and once that is opened the next return must show one
        // role and no bubble, or it would have been doubled.
        Assert.Equal((int)Defs.BubbleType.Role, Assert.Single(player.Bubbles)._data.ID);
        player.Click(Target.Of(player.Bubbles[0]));
        player.Wait(2);
        player.ComeBack();

        Assert.Empty(player.Bubbles);
        Assert.Equal(form, Assert.Single(RoleHelper.Instance._roles)._ownRoleWorkForm);
        Assert.Equal(good, GoodsOrderHelper.Instance.GetGoodIDByWorkRoleID(gardener));
    }

    [Fact]
    public void A_pinch_puts_down_the_block_in_hand_and_leaves_the_bar_usable()
    {
        using Player player = Yard().Start();
        BlockGrants.AddToBag(Meadow, 3);
        BeginEdit(player);

        // Tries the pinch on land lifted from the map and on a block fresh from the bar. Of 3
        // Meadow blocks, the second carry and the tap after it use one each, which leaves 1.
        CarryAndPinch((4, 4), (4, 8));
        CarryAndPinch("Item_0_0", (2, 9));
        ClickAndWait(player, "Item_0_0");
        Answer(player, "yesButton");

        Assert.Equal((TestItems.House, Meadow), (player.IdAt(4, 8), BlockAt(2, 9)._data.ID));
        Assert.Equal(1, player.SavedMap.curBlockNumsInBag[Meadow]);

        // The pinch comes while the pointer is still down and must put the block down where it is;
        // the release after it may not move or place anything more.
        void CarryAndPinch(Target from, Target to)
        {
            player.Press(from);
            player.MoveTo(to, seconds: 1);
            Input.Pinch(Input.PointerPosition, 1.1f);
            player.Release();
            player.Wait(1);
        }
    }

    [Fact]
    public void Land_that_was_filled_just_before_the_edit_is_not_taken_for_the_block_in_hand()
    {
        using Player player = Yard().Grey((7, 3), (7, 3)).Start();
        BlockGrants.AddToBag(Meadow, 1);
        BlockAt(7, 3)._blockStudio!.StartFilling(Meadow);
        // An hour is more than the fill needs, so the land at (7, 3) turns into Meadow just before
        // the edit opens.
        player.Skip(TimeSpan.FromHours(1));
        player.Wait(2);
        BeginEdit(player);

        // The tapped row is Meadow too, the same kind as the land just filled. If the two were
        // mixed up, the block at (7, 3) would go missing.
        ClickAndWait(player, "Item_0_0");

        Assert.NotNull(Blocks.GetBlockByPosIndex(7, 3));
        Assert.Equal(0, Blocks.CountInEditBag(Meadow));
    }

    [Fact]
    public void Flights_merges_and_reveals_end_before_an_edit_begins()
    {
        using Player player = Yard().Items(TestItems.Tree, (7, 2), (7, 3), (7, 6))
            .Area(5, (1, 1), (1, 1), "{ ProductIndex: 0 }").Items(TestItems.Flower, (1, 1)).Start();
        // Starts a merge, the reveal of a locked area and an item's flight with no wait between
        // them, so that all three are under way when the edit opens.
        player.Drag((7, 6), (7, 3));
        MapHelper.Instance.UnlockLockerID(5);
        CellHelper.Instance.CreateCellFrom(Defs.CellCreateFrom.Break, TestItems.Rock, new GridPos(2, 6), 30, 30);

        // No player is this quick with the question.
        ViewManager.Instance.ShowLayer<BuildingLayer>(blockInputs: false);
        player.Wait(3);

        // The three trees merge into one item, and with the house, the revealed flower and the
        // rock that makes four.
        Assert.Equal(4, CellHelper.Instance._cells.Count);
        Assert.All(CellHelper.Instance._cells, static item => Assert.True(item.IsCurActionState(Defs.CellActionState.IdleEdit)));
        player.Drag((2, 6), (2, 9), seconds: 1);
        Answer(player, "yesButton");
        player.ComeBack();
        Assert.Equal((TestItems.Rock, TestItems.Tree + 1), (player.IdAt(2, 9), player.IdAt(7, 3)));
        Assert.Equal(4, CellHelper.Instance._cells.Count);
    }

    [Fact]
    public void A_fill_that_falls_due_during_an_edit_ends_after_it_beside_the_new_layout()
    {
        using Player player = Yard().Grey((7, 3), (7, 3)).Items(TestItems.Tree, (7, 3)).Start();
        Coins = 10;
        Fill(player, (7, 3), Meadow);
        BeginEdit(player);
        // Twice the filling time has passed, yet while the edit is open the plot must stay grey
        // and no bubble may be saved.
        player.Skip(TimeSpan.FromSeconds(2 * FillSeconds));
        Assert.NotNull(BlockAt(7, 3).GreyState);
        Assert.Empty(player.SavedMap.curBubblesDatas);

        player.Drag((4, 4), (4, 8), seconds: 1);
        Answer(player, "yesButton");
        // Saving the edit lets the overdue fill end, and the moved house must still be in the save
        // beside it after the restart.
        Assert.True(IsActive(7, 3));
        Preferences.Flush();
        player.Kill();
        player.ComeBack();

        int filled = MapHelper.Instance.GetArrIndexByPosIndex(new GridPos(7, 3));
        Assert.Equal((TestItems.House, Meadow), (player.IdAt(4, 8), player.SavedMap.blockIDs[filled]));
        Assert.Equal(Meadow, BlockAt(7, 3)._data.ID);
        // The fill's bubble is carried off first; then the tree, which stood on the plot while it
        // was grey, must be free to move.
        player.Drag(Target.World(Assert.Single(player.Bubbles).GetCenterPosition()), (2, 2));
        player.Wait(1);
        player.Drag((7, 3), (7, 6));
        player.Wait(1);
        Assert.Equal(TestItems.Tree, player.IdAt(7, 6));
    }

    [Fact]
    public void A_moved_item_takes_every_counter_and_timer_along()
    {
        using Player player = Yard().Items(Crate, (7, 5)).DefineItem(Crate, "{}").Start();
        Cell crate = player.ItemAt(7, 5)!;
        // The counters all differ and the timers lie a second apart, so a value that ended up in
        // another's place would show.
        double later = Funcs.ServerSeconds + 1000;
        (crate._curBreakCount, crate._curGatherCount, crate._curGatheringOver) = (2, 3, 1);
        (crate._curAutoDropCount, crate._curWorkCountOnCurLevel, crate._curDayWorkInfoOnCurLevel) = (4, 5, "20260101_1_2_3");
        (crate._curBreakCDTime, crate._curGatherCDTime, crate._curConsumeConvertCDTime) = (later, later + 1, later + 2);
        (crate._curRoleAwakenCDTime, crate._curWorkCDTimeOnCurLevel) = (later + 3, later + 4);
        crate._curExistStartTimeOnCurLevel = 6;
        crate.UpdateSaveRow();
        BeginEdit(player);
        string[] row = RowAt(player.SavedMap, 7, 5);
        string[] empty = RowAt(player.SavedMap, 7, 9);
        // Guards the comparison below: if the values set above had not reached the save, fewer
        // than 14 entries would differ from an empty plot.
        Assert.Equal(14, row.Zip(empty).Count(static pair => pair.First != pair.Second));

        player.Drag((7, 5), (7, 9), seconds: 1);
        // Until the edit is confirmed, the save keeps the crate's row at its old place.
        Assert.Equal(row, RowAt(player.SavedMap, 7, 5));
        ClickAndWait(player, "OKButton");
        player.Click("AlertDialog/yesButton");
        // Goes on the moment the edit ends, without the wait in Answer, so that the time in play
        // has little chance to grow before it is compared.
        player.WaitUntil(static () => !IsEditing);
        Assert.Equal(empty, RowAt(player.SavedMap, 7, 5));

        // Only the time in play has run on.
        Assert.InRange(row.Zip(RowAt(player.SavedMap, 7, 9)).Count(static pair => pair.First != pair.Second), 0, 1);
        Assert.InRange(crate._curOnlineTimeCounter, 1, 10);

        // Reads one plot across the saved arrays by way of JSON. An array is picked by the start
        // of its name and must have as many entries as cellIDs, so a new per-plot array named in
        // the same way is compared without a change here.
        static string[] RowAt(SaveGameMapData save, int column, int row) =>
        [
            .. JObject.Parse(GFuncs.ObjectToJsonString(save)).Properties()
                .Where(array => array.Name.StartsWith("curCell", StringComparison.Ordinal)
                    || array.Name.StartsWith("curRole", StringComparison.Ordinal) || array.Name == nameof(save.cellIDs))
                .Select(static array => array.Value).OfType<JArray>().Where(array => array.Count == save.cellIDs.Length)
                .Select(array => array[MapHelper.Instance.GetArrIndexByPosIndex(new GridPos(column, row))].ToString()),
        ];
    }

    [Fact]
    public void Putting_one_vault_away_leaves_the_others_in_the_coin_limit()
    {
        using Player player = Yard().Items(Crate, (7, 5), (7, 3)).DefineItem(Crate, "{ CellAdditionSettings: [50] }").Start();
        BeginEdit(player);
        player.Click("RecycleButton");
        ClickAndWait(player, (7, 5));
        Answer(player, "yesButton");
        // Each crate adds 50 to the coin limit. With one of the two put away it must be 50,
        // neither 0 nor the 100 of both.
        Assert.Equal((1, 50), (player.CountOf(Crate), CurrencyHelper.Instance._upperLimitedBuff[(int)Defs.CurrencyType.Coin]));
    }

    private static Island Yard(int barRows = 2)
    {
        // The shop table is emptied first, so the bar holds just the rows added here. Row 0 sells
        // Meadow and the rest Grass, which is why the tests find Meadow at Item_0_0 and Grass at
        // Item_0_1.
        Island island = Land().Plots((0, 8), (11, 11)).Items(TestItems.House, (4, 4)).Empty<TableShopData>();
        for (int i = 0; i < barRows; i++)
        {
            island.Row<TableShopData>(i, $$"""
                {
                    Type: 2, GoodsType: 1, GoodsID: {{(i == 0 ? Meadow : Grass)}}, SortID: {{i}}, GroupIndex: {{i}}, Weight: 1,
                    ItemLimitCount: -1, ItemCurrencyID: 0, ItemCurrencyNum: 10, ItemCurrencyIncreaseUpperLimitNum: 30
                }
                """);
        }

        return island;
    }

    /// <summary>
    /// The building button asks before it starts the edit. Tests that need blocks in the bar grant
    /// them before this call or during the edit.
    /// </summary>
    private static void BeginEdit(Player player)
    {
        ClickAndWait(player, "MakingButton");
        ClickAndWait(player, "yesButton");
    }

    /// <summary>
    /// The OK button brings up the closing question: yesButton saves the layout, noButton drops it
    /// and CloseButton returns to the edit.
    /// </summary>
    private static void Answer(Player player, string button)
    {
        ClickAndWait(player, "OKButton");
        ClickAndWait(player, "AlertDialog/" + button);
    }
}
