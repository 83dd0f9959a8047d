/*
 * Drives the developer panel by clicks and typed text, then reads both the screen and the state of
 * the helpers behind it. The gate journeys judge a password by the message shown and by the
 * sheet's Y, which rests at GMToolMainUI.HiddenY or ShownY once a slide has ended. The page
 * journeys start from a panel that Open has already unlocked, pick a page, fill in its fields and
 * press a button. Game state sits in singletons, so each journey holds its Player in a using
 * declaration and reads the helpers only while that player lives.
 */
using static Quarn.Game.Tests.PanelPlay;

namespace Quarn.Game.Tests;

/// <summary>The developer panel, opened by its button and password and used by pointer as a developer does.</summary>
public sealed class DeveloperPanelJourneyTests
{
    /// <summary>
    /// The key is matched as spelt: one journey sets the rule under it, another removes it, and the
    /// message about the missing rule must repeat it letter for letter.
    /// </summary>
    private const string OpenRule = "EXPLOER_OPEN_CURRENCY_COUNT";

    /// <summary>
    /// Looked up afresh at each use because the node moves during a slide. It throws when no Sheet
    /// exists, so it serves only journeys in which the panel has been made.
    /// </summary>
    private static float SheetY => ((RectNode)PanelUI.Node.Find("Sheet")!).AnchoredPosition.Y;

    // The house's HUD makes the panel in any mode, and the debug helper must find it to hide it; the home map's makes none.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OutOfDevelopModeThereIsNoPanel(bool inTheHouse)
    {
        using Player player = DefaultIsland().House().Start();
        if (inTheHouse)
        {
            player.EnterHouse();
            player.Wait(2);
        }

        // A panel that was never made and one that is hidden both count as unseen, so the same
        // checks serve both cases.
        Assert.False(player.SeesNode($"{Panel}/ShowButton"));
        Assert.False(DebugHelper.Instance._openGMTools);
        Assert.Equal("", DebugHelper.Instance._GMInputPasswords);
    }

    [Fact]
    public void AnEmptyPasswordKeepsTheGateShut()
    {
        using Player player = Start("");

        player.Click($"{Panel}/ShowButton");
        player.MustSee("GM访问未开锁，请输入密码！");
        Assert.True(player.SeesNode($"{Panel}/InputField"));
        player.Click($"{Panel}/InputFieldOKButton");
        player.MustSee("密码错误！想知道密码吗？就不告诉你！");
        // Gives a slide started by mistake time to move the sheet; read straight after the press,
        // Y could still be HiddenY and the check would prove nothing.
        player.Wait(1);
        Assert.Equal(GMToolMainUI.HiddenY, SheetY);
    }

    [Fact]
    public void EachPressOfTheLockedButtonShowsTheLineAndItsWords()
    {
        const string Asked = "GM访问未开锁，请输入密码！";
        using Player player = Start(Password);
        for (int press = 0; press < 3; press++)
        {
            // Without this wait the second and third passes could be satisfied by the line left
            // over from the press before. On the first pass nothing is shown yet, so it falls
            // through.
            player.WaitUntil(() => !player.Sees(Asked), 10);
            player.Click($"{Panel}/ShowButton");
            player.MustSee(Asked);
            Assert.True(player.SeesNode($"{Panel}/InputFieldRoot"));
            // A wrong password leaves the gate as it was.
            Enter(player, "1234");
        }

        Assert.Equal(GMToolMainUI.HiddenY, SheetY);
    }

    [Fact]
    public void TheRightPasswordSlidesTheSheetDownAndLeavesTheFieldEmpty()
    {
        using Player player = Start(Password);
        player.Click($"{Panel}/ShowButton");
        // The wrong try comes first, so the journey also proves that a refusal does not stop the
        // right password from working afterwards.
        Enter(player, "1234");
        player.MustSee("密码错误！想知道密码吗？就不告诉你！");
        player.Wait(1);
        Assert.Equal(GMToolMainUI.HiddenY, SheetY);

        Type(player, $"{Panel}/InputField", Password);
        // Checked before OK is pressed, while the password still sits in the field; afterwards the
        // field is empty and the check would pass in any case.
        Assert.False(player.Sees(Password));
        player.Click($"{Panel}/InputFieldOKButton");
        player.MustSee("GM访问已开锁，正常进入！");
        // The line stays, emptied, once the password is taken, and the shade that dimmed the game while it asked goes.
        Assert.Equal("", FieldText(player, $"{Panel}/InputField"));
        Assert.True(player.SeesNode($"{Panel}/InputFieldRoot"));
        Assert.False(player.SeesNode($"{Panel}/GateShade"));
        player.Wait(GMToolMainUI.SlideSeconds);
        Assert.Equal(GMToolMainUI.ShownY, SheetY);

        player.Click($"{Panel}/HideButton");
        player.Wait(GMToolMainUI.SlideSeconds);
        Assert.Equal(GMToolMainUI.HiddenY, SheetY);
        // The gate was opened earlier in this game, so the button now brings the sheet down with
        // no password typed.
        player.Click($"{Panel}/ShowButton");
        player.Wait(GMToolMainUI.SlideSeconds);
        Assert.Equal(GMToolMainUI.ShownY, SheetY);
    }

    [Fact]
    public void ACurrencyIsSetFromItsPage()
    {
        using Player player = Open();
        Page(player, "StateTab");
        Choose(player, "CurrencyDropdown", "Diamond");
        // Choosing a currency loads its present amount into the field; 50 is what a new game holds
        // in diamonds.
        Assert.Equal("50", FieldText(player, "CurrencyInputFiled"));

        Type(player, "CurrencyInputFiled", "500");
        player.Click("CurrencyModifyButton");

        player.MustSee("Diamond数值修改成功！");
        // The purse is read straight after the press, the figure in the header only a second
        // later.
        Assert.Equal(500, Purse.Diamonds);
        player.Wait(1);
        Assert.Equal("500", player.Read("DiamondMainUI"));
        // Text that is no number is refused with a message, and the 500 set before must survive
        // it.
        Type(player, "CurrencyInputFiled", "lots");
        player.Click("CurrencyModifyButton");
        player.MustSee(GMToolMainUI.NotANumberWords);
        Assert.Equal(500, Purse.Diamonds);
    }

    [Fact]
    public void ACurrencyWithoutALimitShowsMinusOneAndKeepsIt()
    {
        using Player player = Open();
        Page(player, "StateTab");
        // Nothing has been chosen yet, so this is the limit of the currency on which the dropdown
        // starts.
        Assert.Equal("2000", FieldText(player, "CurrencyUpperLimitInputFiled"));

        Choose(player, "CurrencyUpperLimitDropdown", "Diamond");
        Assert.Equal("-1", FieldText(player, "CurrencyUpperLimitInputFiled"));
        // A limit of -1 means none. The field is then closed to typing but the button still
        // answers, so the press must give a message and leave the -1 in place.
        Assert.False(player.Find("CurrencyUpperLimitInputFiled").Require<TextInput>().Interactable);
        player.Click("CurrencyUpperLimitModifyButton");
        player.MustSee("Diamond没有上限值，不可修改！");
        Assert.Equal(-1, CurrencyHelper.Instance.GetCurrencyUpperLimitNum(Defs.CurrencyType.Diamond));

        Choose(player, "CurrencyUpperLimitDropdown", "Coin");
        Type(player, "CurrencyUpperLimitInputFiled", "3000");
        player.Click("CurrencyUpperLimitModifyButton");
        player.MustSee("Coin上限值修改成功！");
        Assert.Equal(3000, CurrencyHelper.Instance.GetCurrencyUpperLimitNum(Defs.CurrencyType.Coin));
    }

    [Fact]
    public void ABubbleOfAnItemIsKeptAtTheCameraCentreAndNothingIsMadeOfAnUnknownOneOrAClonelessClone()
    {
        const int Sprout = 806000000;
        const int AppleTree = 806000002;
        using Player player = Open();
        Page(player, "StateTab");
        // Taken before any bubble is made, as the place where the kept one must lie, both now and
        // after coming back.
        GridPos centre = MapHelper.Instance.GetPosIndexOfCameraCenterPosition();
        // Neither pair may make a bubble: 123 is no known item, and the sprout is an item without
        // a clone.
        foreach ((string type, int item) in (ReadOnlySpan<(string, int)>)[("Cell", 123), ("Clone", Sprout)])
        {
            Choose(player, "BubbleTypeDropdown", type);
            Type(player, "BubbleValueInputFiled", Text(item));
            player.Click("BubbleCreateButton");
            player.Wait(0.5);
        }

        Assert.Empty(player.Bubbles);
        // A refused clone must leave no trace in the save either, so the item's absence is checked
        // there as well as on screen.
        Assert.DoesNotContain(Sprout, SaveManager.GetSavedMapData(Defs.HomeMapType.Own)!.curCellsMergeCounts.Keys);

        Choose(player, "BubbleTypeDropdown", "Cell");
        Type(player, "BubbleValueInputFiled", Text(AppleTree));
        player.Click("BubbleCreateButton");
        player.Wait(0.5);
        Choose(player, "BubbleTypeDropdown", "Flotage");
        Type(player, "BubbleValueInputFiled", "0");
        player.Click("BubbleCreateButton");
        player.Wait(0.5);
        Assert.Equal(2, player.Bubbles.Count);
        // Of the two bubbles the flotage one is floating, so this filter leaves the one that holds
        // the apple tree.
        Assert.Equal(centre, Assert.Single(player.Bubbles, static bubble => !bubble.IsFloating)._curPosIndex);

        player.ComeBack();
        Bubble kept = Assert.Single(player.Bubbles);
        Assert.Equal([AppleTree], kept._cellIDs);
        Assert.Equal((Defs.BubbleType.White, centre), ((Defs.BubbleType)kept._data.ID, kept._curPosIndex));
    }

    [Fact]
    public void AStockCountIsSetAndEveryStockItemGetsAHundred()
    {
        const int Stock = 801000000;
        using Player player = Open();
        // Set through the helper before the item is chosen, so the field can show 7 only by
        // reading the stock.
        GoodsOrderHelper.Instance.ModifyStockCount(Stock, 7);
        player.Click($"{Panel}/GoodsTab");
        Choose(player, "StockDropdown", Text(Stock));
        Assert.Equal("7", player.Find("StockInputFiled").Require<TextInput>().Text);

        // A negative count is raised to zero: -5 is stored as 0, and the message names the stored
        // figure, not the typed one.
        Type(player, "StockInputFiled", "-5");
        player.Click("StockSetButton");
        player.MustSee("原材料id=801000000数量修改为0");
        Assert.Equal(0, GoodsOrderHelper.Instance.GetStockCountByCellID(Stock));

        player.Click("ModifyStockButton");
        // A stock item is known by its data: the first entry of its BreakOutput begins with -10.
        // Rows whose output is null or empty do not match the pattern and drop out.
        int[] stocks = [.. from row in TableManager.Instance.GetArrayDatasGroup<TableCellData>().Values
                           where row.BreakOutput is [[-10, ..], ..]
                           select GoodsOrderHelper.Instance.GetStockCountByCellID(row.ID)];
        // Guards the next check, since Assert.All passes on an empty array.
        Assert.Equal(13, stocks.Length);
        Assert.All(stocks, static count => Assert.Equal(100, count));
        Assert.Equal("100", player.Find("StockInputFiled").Require<TextInput>().Text);
    }

    [Fact]
    public void OpeningExplorationGivesTheScoreOfTheStagesOpenRule()
    {
        using Player player = Open(DefaultIsland().Constant(OpenRule, (int[][])[[(int)Defs.CurrencyType.Score, 500], [0, 1]]));
        player.Click($"{Panel}/ExploreTab");
        player.Click("OpenExploreButton");
        Assert.Equal(500, CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Score));
        // Success also sends the sheet back up, which takes one slide; the score is there as soon
        // as the button is pressed.
        player.Wait(GMToolMainUI.SlideSeconds);
        Assert.Equal(GMToolMainUI.HiddenY, SheetY);
    }

    [Fact]
    public void WithoutTheOpenRuleOpeningExplorationSaysSoAndChangesNothing()
    {
        using Player player = Open();
        // Removed from the loaded configuration once the panel is open, so the press itself meets
        // the missing rule.
        NetManager.Instance.GetSysConfigInfos().Remove(OpenRule);
        int score = CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Score);
        player.Click($"{Panel}/ExploreTab");
        player.Click("OpenExploreButton");
        player.MustSee("系统配置缺少" + OpenRule + "，无法开启探索");
        Assert.Equal(score, CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Score));
        Assert.Equal(GMToolMainUI.ShownY, SheetY);
    }
}
