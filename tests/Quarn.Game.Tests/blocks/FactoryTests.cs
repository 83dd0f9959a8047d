/*
 * Tests the block factory: how its stock grows with time, how its panel opens, selects land and
 * closes, and what its button and animations show. Most tests start the shared island, force the
 * stock or the next finish time, act through clicks or direct calls, and then compare the stock,
 * the countdown and the visible nodes. The stock and finish time are the game's own state, so they
 * are set after the start. The time between steps matters, because the factory goes on producing
 * while a test waits.
 */
namespace Quarn.Game.Tests;

public sealed class FactoryTests : BlocksTest
{
    private const string Factory = "BlockStudioFactoryLayer";
    private const string FactoryButton = "BlockStudioButton";

    /// <summary>
    /// Blocks fall due 10 s into the absence and each 60 s after that, so 160 s covers those at 10,
    /// 70 and 130. A stock of 1 becomes 4, with the next due at 190, which is the first due time
    /// plus 180. A stock of 3 reaches the cap of 5 at 70 s, and a full stock has a finish time of
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1, false, 4)]
    [InlineData(3, false, 5)]
    [InlineData(1, true, 4)]
    [InlineData(3, true, 5)]
    public void Time_away_is_caught_up_to_the_cap(int stock, bool minimised, int expected)
    {
        using Player player = Land().Start();
        SetFactory(stock, nextBlockIn: 10);
        double due = BlockHelper.Factory.blockFinishCreateTimes[Grass];
        var away = TimeSpan.FromSeconds(160);

        if (minimised)
        {
            player.Minimise();
            player.Restore(away);
            // This extra second brings the absence to 161 s, still well short of the block due at
            // 190.
            player.Wait(1);
        }
        else
        {
            player.ComeBack(away);
        }

        Assert.Equal(expected, Stock);
        Assert.Equal(expected < 5 ? due + 180 : 0, BlockHelper.Factory.blockFinishCreateTimes[Grass], precision: 3);
    }

    [Fact]
    public void The_button_opens_the_factory_and_then_points_at_the_filling_block()
    {
        using Player player = Land().Grey((3, 3), (3, 3)).Area(0, (9, 9), (10, 10), "{ UnlockConditionOnScore: 99 }").Start();
        // At the cap nothing is being made, so the bar must be full and the countdown must read
        // zero.
        Stock = 5;
        player.Wait(1);
        Assert.True(player.SeesNode("BlockStudioMainUI/NoticeTip"));
        Assert.False(player.SeesNode("CDBg"));
        Assert.Equal(1, player.Find("BlockStudioMainUI/Progress/Fill").Require<Image>().Fill);
        Assert.Equal("00:00:00", player.Read("BlockStudioMainUI/Countdown"));

        ClickAndWait(player, FactoryButton);
        player.MustSee(Funcs.GetLang("LANG_BLOCK_STUDIO_NUM_MAX_OVERFLOW"));
        ClickAndWait(player, $"Block{Grass}/CreateButton");

        Assert.Equal(4, Stock);
        // Taking one block from a full stock starts a new 60 s period. The second spent in
        // ClickAndWait has already run off it, which is why a range is checked.
        Assert.InRange(NextBlockIn, 58, 60);
        // The single grey block is now filling and the area beyond is still locked, so no grey
        // land is left to choose and the factory closes itself.
        player.MustSee(Funcs.GetLang(NoGreyLand));
        Assert.False(player.SeesNode(Factory) || Blocks._blockStudioMode);
        Assert.Matches("^00:0[01]:[0-5][0-9]$", player.Read("BlockStudioMainUI/Countdown"));

        // With a fill under way and no grey land left, the same button puts arrows on the filling
        // block instead of opening the factory. A click on that block takes them away.
        ClickAndWait(player, FactoryButton);
        Assert.NotNull(BlockAt(3, 3).Node.Find("Arrows"));
        player.Wait(0.5);
        player.Click((3, 3));
        Assert.Null(BlockAt(3, 3).Node.Find("Arrows"));
    }

    // A full stock's words stand where the countdown was; the pill's rounded ends leave them less room than its width.
    [Fact]
    public void A_full_stock_says_so_in_words_that_lie_whole_on_their_pill_in_both_languages_narrow_and_wide()
    {
        using Player player = Land().Grey((5, 5), (5, 5)).Start(new LaunchOptions { Culture = "es-ES", PixelWidth = 1024 });
        Stock = 5;
        List<string> faults = [];
        foreach ((string language, int width, int height) in (ReadOnlySpan<(string, int, int)>)
                 [("Spanish", 1024, 768), ("Spanish", 1600, 900), ("English", 1600, 900), ("English", 1024, 768)])
        {
            // Language and size are changed while the factory is closed, so that each pass opens
            // it under the new settings. The click at the end of the loop closes it again by
            // hitting the selected land.
            Funcs.UseLanguage(Funcs.FindLanguage(language)!);
            player.Resize(width, height);
            ClickAndWait(player, (5, 5));
            var words = player.Find($"Block{Grass}/MaxText").Require<Label>();
            var pillNode = (RectNode)player.Find($"Block{Grass}/CreatingLeftTimeBg");
            Rect pill = pillNode.WorldRect;
            // The caret boxes before the first and after the last character together span the
            // drawn words, which may be narrower than the label's own box. Both they and the pill
            // are compared in world units.
            Rect drawn = words.CaretRect(0).Union(words.CaretRect(words.Text.Length)).Transform(words.Node.World);
            // In the pill's own units, of which its rounded ends take a quarter of its height each.
            float unit = pill.Width / pillNode.Width, end = pillNode.Height / 4;
            (float left, float right) = ((drawn.Left - pill.Left) / unit, (pill.Right - drawn.Right) / unit);
            // A fitted size below the label's own size means the words were shrunk to fit, which
            // counts as a fault just like a second line. Faults are collected so that one failure
            // reports each bad combination of language and size.
            if (left < end || right < end || words.LineCount != 1 || words.FittedFontSize < words.FontSize)
            {
                faults.Add($"{language} at {width} x {height}: \"{words.Text}\" leaves {left:0.#} and {right:0.#} of the "
                    + $"pill's {pillNode.Width:0} to its ends, on {words.LineCount} lines at {words.FittedFontSize:0.#} of "
                    + $"{words.FontSize:0.#}");
            }

            ClickAndWait(player, (5, 5));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// The message depends on what holds the next area back. With no condition or a score condition
    /// the player is told there is no grey land, while a shortage of blocks points to the shop.
    /// </summary>
    [Theory]
    [InlineData("{}", NoGreyLand)]
    [InlineData("{ UnlockConditionOnScore: 99 }", NoGreyLand)]
    [InlineData("{ UnlockConditionOnBlock: 999 }", "LANG_BLOCK_NUM_NOT_ENOUGH_TO_GOTO_SHOP")]
    public void Without_grey_land_the_button_shows_the_way_to_more(string nextArea, string words)
    {
        using Player player = Land().Area(0, (9, 9), (10, 10), nextArea).Start();

        ClickAndWait(player, FactoryButton);

        player.MustSee(Funcs.GetLang(words));
    }

    [Fact]
    public void The_open_factory_follows_the_clicks_on_the_map()
    {
        using Player player = Land().Grey((5, 5), (5, 6)).Items(TestItems.Rock, (4, 6)).Start();

        ClickAndWait(player, (5, 5));
        ClickAndWait(player, (5, 6));
        // The second click replaces the selection instead of adding to it, so a single block stays
        // selected.
        Assert.Equal([BlockAt(5, 6)], Blocks._curBlockStudioSelectedBlocks);
        Assert.False(player.SeesNode(FactoryButton));

        // The same land again, plain land, an item and the close button all end it.
        foreach (Target closer in (Target[])[(5, 6), (6, 7), (4, 6), $"{Factory}/CloseButton"])
        {
            Assert.True(Blocks._blockStudioMode);
            ClickAndWait(player, closer);
            Assert.False(Blocks._blockStudioMode);
            Assert.Empty(Blocks._curBlockStudioSelectedBlocks);
            // The factory is opened again so that the next closer has something to close.
            ClickAndWait(player, FactoryButton);
        }
    }

    /// <summary>
    /// The cart covers both grey grids, so they have to be filled together. Grass needs two blocks
    /// from a stock of 1, and meadow costs 2 x 10 = 20 with 19 coins at hand. The next block is put
    /// 60 s away so that the stock can't grow during the clicks.
    /// </summary>
    [Theory]
    [InlineData(Grass)]
    [InlineData(Meadow)]
    public void A_fill_that_cannot_be_paid_changes_nothing(int blockID)
    {
        using Player player = Land().Grey((5, 5), (6, 5)).Items(TestItems.Cart, (5, 5)).Start();
        SetFactory(stock: 1, nextBlockIn: 60);
        Coins = 19;

        Fill(player, (5, 5), blockID);

        Assert.Equal((1, 19, 0), (Stock, Coins, BlockHelper.Factory.blockCreateCounts[Meadow]));
        Assert.Null(Blocks.GetCurUnlockedAndUnactivedFillingBlock());
    }

    /// <summary>
    /// Cutting 30 s from 42 leaves 12. Cutting 300 s more overshoots by 288 s, enough for several
    /// blocks, yet it yields one and a fresh 60 s period: the surplus is dropped, not carried over.
    /// </summary>
    [Fact]
    public void A_time_cut_brings_the_next_block_nearer_but_never_more_than_one()
    {
        using Player player = Land().Start();
        SetFactory(stock: 0, nextBlockIn: 42);

        Blocks.CutCDSecondsOnBlockStudioFreeBlock(30, Grass);
        Assert.Equal(12, NextBlockIn, precision: 3);
        Blocks.CutCDSecondsOnBlockStudioFreeBlock(300, Grass);
        player.WaitFrames(2);

        Assert.Equal(1, Stock);
        Assert.InRange(NextBlockIn, 59, 60);
    }

    [Fact]
    public void The_words_of_a_time_cut_stay_clear_of_the_building_button()
    {
        using Player player = Land().Start();
        Rect building = ((RectNode)player.Find("MakingButton")).ScreenRect();
        UIHelper.Instance._blockStudioMainUI.ShowCutBlockStudioTimeAnimation(12);

        // The words are looked up and measured anew in each of the 50 frames, because a check of
        // one position would miss an overlap during their movement.
        for (int frame = 0; frame < 50; frame++)
        {
            var words = (RectNode)player.Find("CutText");
            Assert.Equal("-12s", words.Require<Label>().Text);
            Assert.False(words.ScreenRect().Overlaps(building));
            player.WaitFrames(1);
        }
    }

    /// <summary>
    /// The second call comes 0.5 s after the first and must restart the same node. At 1.2 s from
    /// the first call the block still shows, which proves the restart, and 1.2 s after the second
    /// it is gone. Inactive nodes are counted too, so a hidden duplicate would also fail.
    /// </summary>
    [Fact]
    public void Blocks_made_close_together_replay_one_rising_block_that_then_goes()
    {
        using Player player = Land().Start();
        BlockStudioMainUI button = UIHelper.Instance._blockStudioMainUI;

        button.ShowFreeBlockAddingAnimation();
        player.Wait(0.5);
        button.ShowFreeBlockAddingAnimation();

        Assert.Single(Stage.Nodes(includeInactive: true), static node => node.Name == "FreeBlockAdding");
        player.Wait(0.7);
        Assert.True(player.SeesNode("FreeBlockAdding"));
        player.Wait(0.5);
        Assert.False(player.SeesNode("FreeBlockAdding"));
    }
}
