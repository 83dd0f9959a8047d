namespace Quarn.Game.Tests;

/// <summary>The developer panel, opened by its button and password and used by pointer as a developer does.</summary>
public sealed class DeveloperPanelJourneyTests
{
    private const string Password = "4711";
    private const string Panel = "GMToolMainUI";
    private const string OpenRule = "EXPLOER_OPEN_CURRENCY_COUNT";

    private static GMToolMainUI Tools => Stage.Find<GMToolMainUI>()!;

    private static float SheetY => ((RectNode)Tools.Node.Find("Sheet")!).AnchoredPosition.Y;

    [Fact]
    public void OutOfDevelopModeThereIsNoPanel()
    {
        using Player player = new Island().Items(TestItems.Tree, (4, 4)).Start();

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
        player.Wait(1);
        Assert.Equal(GMToolMainUI.HiddenY, SheetY);
    }

    [Fact]
    public void TheRightPasswordSlidesTheSheetDownAndLeavesTheFieldEmpty()
    {
        using Player player = Start(Password);
        player.Click($"{Panel}/ShowButton");
        Enter(player, "1234");
        player.MustSee("密码错误！想知道密码吗？就不告诉你！");
        player.Wait(1);
        Assert.Equal(GMToolMainUI.HiddenY, SheetY);

        Enter(player, Password);
        player.MustSee("GM访问已开锁，正常进入！");
        Assert.Equal("", player.Find($"{Panel}/InputField").Require<TextInput>().Text);
        player.Wait(GMToolMainUI.SlideSeconds);
        Assert.Equal(GMToolMainUI.ShownY, SheetY);

        player.Click($"{Panel}/HideButton");
        player.Wait(GMToolMainUI.SlideSeconds);
        Assert.Equal(GMToolMainUI.HiddenY, SheetY);
        player.Click($"{Panel}/ShowButton");
        player.Wait(GMToolMainUI.SlideSeconds);
        Assert.Equal(GMToolMainUI.ShownY, SheetY);
    }

    [Fact]
    public void ACurrencyIsSetFromItsPage()
    {
        using Player player = Open();
        player.Click($"{Panel}/StateTab");
        Choose(player, "CurrencyDropdown", "Diamond");
        Assert.Equal("50", player.Find("CurrencyInputFiled").Require<TextInput>().Text);

        Type(player, "CurrencyInputFiled", "500");
        player.Click("CurrencyModifyButton");

        player.MustSee("Diamond数值修改成功！");
        Assert.Equal(500, Purse.Diamonds);
        Type(player, "CurrencyInputFiled", "lots");
        player.Click("CurrencyModifyButton");
        player.MustSee(GMToolMainUI.NotANumberWords);
        Assert.Equal(500, Purse.Diamonds);
    }

    [Fact]
    public void ABubbleOfAnItemIsKeptAndNothingIsMadeOfAnUnknownOne()
    {
        using Player player = Open();
        player.Click($"{Panel}/StateTab");
        Choose(player, "BubbleTypeDropdown", "Cell");
        Type(player, "BubbleValueInputFiled", "123");
        player.Click("BubbleCreateButton");
        player.Wait(0.5);
        Assert.Empty(player.Bubbles);

        Type(player, "BubbleValueInputFiled", Text(TestItems.Tree));
        player.Click("BubbleCreateButton");
        player.Wait(0.5);
        Choose(player, "BubbleTypeDropdown", "Flotage");
        Type(player, "BubbleValueInputFiled", "0");
        player.Click("BubbleCreateButton");
        player.Wait(0.5);
        Assert.Equal(2, player.Bubbles.Count);

        player.ComeBack();
        Bubble kept = Assert.Single(player.Bubbles, static bubble => bubble._cellIDs is [TestItems.Tree]);
        Assert.Equal(Defs.BubbleType.White, (Defs.BubbleType)kept._data.ID);
    }

    [Fact]
    public void AStockCountIsSetAndEveryStockItemGetsAHundred()
    {
        const int Stock = 801000000;
        using Player player = Open();
        GoodsOrderHelper.Instance.ModifyStockCount(Stock, 7);
        player.Click($"{Panel}/GoodsTab");
        Choose(player, "StockDropdown", Text(Stock));
        Assert.Equal("7", player.Find("StockInputFiled").Require<TextInput>().Text);

        Type(player, "StockInputFiled", "-5");
        player.Click("StockSetButton");
        player.MustSee("原材料id=801000000数量修改为0");
        Assert.Equal(0, GoodsOrderHelper.Instance.GetStockCountByCellID(Stock));

        player.Click("ModifyStockButton");
        int[] stocks = [.. from row in TableManager.Instance.GetArrayDatasGroup<TableCellData>().Values
                           where row.BreakOutput is [[-10, ..], ..]
                           select GoodsOrderHelper.Instance.GetStockCountByCellID(row.ID)];
        Assert.Equal(13, stocks.Length);
        Assert.All(stocks, static count => Assert.Equal(100, count));
        Assert.Equal("100", player.Find("StockInputFiled").Require<TextInput>().Text);
    }

    [Fact]
    public void AnUnknownEventOrAnEventOperationOnTheOwnMapChangesNothing()
    {
        using Player player = Open();
        SaveGameTimeActivityData record = SaveManager.Instance._timeActivityData;
        player.Click($"{Panel}/ExploreTab");
        Type(player, "TimeActivityIDInputFiled", "99");
        player.Click("EnterTimeActivityMapButton");
        player.MustSee(GMToolMainUI.NoSuchRowWords + "99");
        player.Click("UnlockAllEventAreasButton");
        player.MustSee("只能在活动地图中使用");
        player.Wait(2);

        Assert.True(MapHelper.Instance.IsOwnMap);
        Assert.Same(record, SaveManager.Instance._timeActivityData);
    }

    [Fact]
    public void OpeningExplorationGivesTheScoreOfTheStagesOpenRule()
    {
        using Player player = Open(static island => island.Constant(OpenRule, (int[][])[[(int)Defs.CurrencyType.Score, 500], [0, 1]]));
        player.Click($"{Panel}/ExploreTab");
        player.Click("OpenExploreButton");
        Assert.Equal(500, CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Score));
        player.Wait(GMToolMainUI.SlideSeconds);
        Assert.Equal(GMToolMainUI.HiddenY, SheetY);
    }

    [Fact]
    public void WithoutTheOpenRuleOpeningExplorationSaysSoAndChangesNothing()
    {
        using Player player = Open();
        NetManager.Instance.GetSysConfigInfos().Remove(OpenRule);
        int score = CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Score);
        player.Click($"{Panel}/ExploreTab");
        player.Click("OpenExploreButton");
        player.MustSee("系统配置缺少" + OpenRule + "，无法开启探索");
        Assert.Equal(score, CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Score));
        Assert.Equal(GMToolMainUI.ShownY, SheetY);
    }

    [Fact]
    public void TheDayShortcutsMoveTheSignsOn()
    {
        using Player player = Open();
        SaveGameData game = SaveManager.Instance._rootSaveData.gameData;
        game.activityData.LastSevenUpdateTime = (int)Funcs.ServerSeconds;
        player.Click($"{Panel}/GoodsTab");

        player.Click("SevenNextDayButton");
        player.Click("SignInSoonButton");

        Assert.Equal((int)Funcs.ServerSeconds - GFuncs.SecondsPerDay, game.activityData.LastSevenUpdateTime, tolerance: 1);
        Assert.Equal(NetManager.Instance._serverUTCTime + 5000, game.signInData.nextTimeForSignIn, tolerance: 100);
    }

    private static Player Start(string password, Func<Island, Island>? lay = null) => (lay ?? (static island => island))(
            new Island().Items(TestItems.Tree, (4, 4)))
        .Constant("LATEST_VERSION", "0.0.0")
        .Start(new LaunchOptions
        {
            Settings = $$"""{ "Config": { "DevelopMode": true }, "Developer": { "Password": "{{password}}" } }""",
        });

    private static Player Open(Func<Island, Island>? lay = null)
    {
        Player player = Start(Password, lay);
        player.Click($"{Panel}/ShowButton");
        Enter(player, Password);
        player.Wait(1);
        return player;
    }

    private static void Enter(Player player, string password)
    {
        Type(player, $"{Panel}/InputField", password);
        player.Click($"{Panel}/InputFieldOKButton");
    }

    private static void Type(Player player, string field, string text)
    {
        player.Click(field);
        player.Find(field).Require<TextInput>().Text = "";
        player.Type(text);
    }

    private static void Choose(Player player, string dropdown, string option)
    {
        player.Click(dropdown);
        player.Wait(0.1);
        player.Click(Target.Text(option));
        player.Wait(0.1);
    }

    private static string Text(int number) => number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
