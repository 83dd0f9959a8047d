using static Quarn.Game.Tests.Postman;

namespace Quarn.Game.Tests;

/// <summary>
/// The longer language in the narrowest window. A button's words may shrink to fit, and then still count as fitting; on
/// these screens' buttons they must keep their own size, and so read as large as their neighbours'.
/// </summary>
public sealed class SpanishButtonTests
{
    // A bush whose name and level head the detail panel.
    private const int Bush = 807000002;

    [Fact]
    public void TheSettingsAndMailboxButtonsShowTheirWordsAtTheirOwnSizeAtFourByThree()
    {
        using Player player = new Island().Start(new LaunchOptions { PixelWidth = 1024, Culture = "es-ES", Online = true });
        Send(player, OwnUid, "Semillas", "Para el huerto.", $"[[0, {AppleSprout}, 1]]");
        List<string> shrunk = [];

        Press(player, "SettingButton");
        shrunk.AddRange(Shrunk(nameof(SettingDialog)));
        Press(player, "GiftCodeButton");
        shrunk.AddRange(Shrunk(nameof(CDKExchangeDialog)));
        Press(player, "CDKExchangeDialog/CloseButton");
        Press(player, "SettingDialog/CloseButton");

        player.ComeBack();
        OpenMailbox(player);
        Press(player, "Row0");
        shrunk.AddRange(Shrunk(nameof(MailDialog)));

        Assert.Empty(shrunk);
    }

    [Theory]
    [InlineData(nameof(ElvesHouseTreeDialog))]
    [InlineData(FriendsDialog.DialogName)]
    [InlineData(nameof(HangUpDialog))]
    [InlineData(nameof(OwnBreakTips))]
    [InlineData(nameof(GoodsMapDialog))]
    [InlineData(nameof(StopExploreDialog))]
    public void AScreensButtonsShowTheirWordsAtTheirOwnSizeAtFourByThree(string screen)
    {
        using Player player = Start(screen switch
        {
            nameof(ElvesHouseTreeDialog) => new Island().House(),
            nameof(OwnBreakTips) => BreakingItem(),
            _ => new Island(),
        });
        List<string> shrunk = [];
        switch (screen)
        {
            case nameof(ElvesHouseTreeDialog):
                // The day's first hour, with nurtures left: the refresh button shows its price beside its words.
                player.Clock.Now = player.Clock.Now.UtcDateTime.Date.AddDays(1).AddHours(1);
                player.Wait(6);
                player.EnterHouse();
                ElvesHouseTreeHelper.Instance.OpenElvesTreeDialog();
                player.Wait(1.5);
                break;
            case FriendsDialog.DialogName:
                FriendsHelper.Instance._receivedGiftsList.Add(new FriendGiftInfo
                    { _giftUserUID = "100234", _giftUserName = "Maple Hollow", _canGiveBack = true });
                Show(player, FriendsDialog.DialogName);
                shrunk.AddRange(Shrunk(screen));
                Press(player, "Tab2");
                break;
            case nameof(HangUpDialog):
                // Score enough for the first slot: its card offers the unlock.
                HangUpHelper._saveHangUpData.isFirstEnterHangup = false;
                CurrencyHelper.Instance.AddCurrencyNum(Defs.CurrencyType.Score, 100, Defs.CurrencyAddSourceType.HangupReward);
                Show(player, screen);
                Assert.True(player.SeesNode("Card0/Paper/Locked/UnlockButton"));
                break;
            case nameof(OwnBreakTips):
                Press(player, "OwnBreakHint/Bubble");
                player.Wait(1);
                // The break leaves the item chosen; it is chosen again, as a player coming back to it would.
                CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
                player.Click((3, 3));
                player.Wait(1);
                Assert.True(player.SeesNode(screen));
                break;
            default:
                Show(player, screen);
                break;
        }

        // The tip stands on the map, wherever its canvas lies.
        shrunk.AddRange(screen == nameof(OwnBreakTips) ? ShrunkUnder($"{Stage.Find<OwnBreakTips>()!.Node.Path}/") : Shrunk(screen));
        Assert.Empty(shrunk);
    }

    // Words beside a button, on a row or on a title's plaque, which read against their neighbours as a button's do.
    [Theory]
    [InlineData(nameof(ActivityMainUI))]
    [InlineData(nameof(MailScrollviewItem))]
    [InlineData(nameof(IAPShopLayer))]
    public void ACaptionOrTitleShowsItsWordsAtTheirOwnSizeAtFourByThree(string piece)
    {
        using Player player = Start(new Island());
        string under;
        switch (piece)
        {
            case nameof(ActivityMainUI):
                ActivityHelper.Instance._saveGameActivityData.ActivityMainUiIsActive = true;
                player.ComeBack();
                player.Wait(2);
                Assert.True(player.SeesNode("ActivityButton"));
                under = nameof(ActivityMainUI);
                break;
            case nameof(IAPShopLayer):
                ViewManager.Instance.ShowLayer<IAPShopLayer>();
                player.Wait(1);
                under = nameof(IAPShopLayer);
                break;
            default:
                AddCode(player, "SEMILLAS", $"[[0, {AppleSprout}, 1]]");
                Redeem(player, "SEMILLAS");
                Press(player, "SettingDialog/CloseButton");
                OpenMailbox(player);
                Assert.True(player.SeesNode("Row0"));
                under = nameof(MailDialog);
                break;
        }

        Assert.Empty(ShrunkIn(under));
    }

    // Texts sized to a card, a panel or a board, in both languages, in the narrowest window and a wide one.
    [Theory]
    [InlineData(nameof(DetailMainUI))]
    [InlineData(nameof(BlockStudioFactoryLayer))]
    [InlineData(nameof(ElvesBuildingHelpDialog))]
    [InlineData(nameof(TaskTimeActivityDialog))]
    [InlineData(nameof(HouseSignpost))]
    public void ATextKeepsItsSizeInBothLanguagesNarrowAndWide(string piece)
    {
        using Player player = piece switch
        {
            nameof(TaskTimeActivityDialog) => EventGame.Start(EventGame.Slot0 + (2 * EventGame.Day), island: DiamondTask(),
                culture: "es-ES", pixelWidth: 1024),
            nameof(ElvesBuildingHelpDialog) or nameof(HouseSignpost) => Start(new Island().House()),
            // Grey land to lay blocks on, without which the button only points the way to more.
            nameof(BlockStudioFactoryLayer) => Start(new Island().Grey((3, 3), (3, 3))),
            _ => Start(new Island().Items(Bush, (5, 5))),
        };
        string under = piece;
        switch (piece)
        {
            case nameof(DetailMainUI):
                // A level and both buttons, which leave the name the least room.
                player.Click((5, 5));
                player.Wait(1);
                Assert.True(player.SeesNode("InfoButton") && player.SeesNode("SellButton"));
                break;
            case nameof(BlockStudioFactoryLayer):
                player.Click("BlockStudioButton");
                player.Wait(1.5);
                break;
            case nameof(ElvesBuildingHelpDialog):
                player.EnterHouse();
                player.Click("HelpButton");
                player.Wait(1.5);
                break;
            case nameof(TaskTimeActivityDialog):
                player.GoToEventMap();
                ViewManager.Instance.CloseAllDialogs();
                ViewManager.Instance.ClearShowAlertQueueView();
                player.Wait(0.5);
                EventHud.Tasks();
                player.Click("UndoneButton0");
                player.Wait(1);
                break;
            default:
                player.EnterHouse();
                player.Wait(1);
                under = "UpLevelInfoCanvas";
                break;
        }

        List<string> shrunk = [];
        foreach ((string language, int width, int height) in (ReadOnlySpan<(string, int, int)>)
                 [("Spanish", 1024, 768), ("Spanish", 1600, 900), ("English", 1600, 900), ("English", 1024, 768)])
        {
            Funcs.UseLanguage(Funcs.FindLanguage(language)!);
            player.Resize(width, height);
            player.Wait(1);
            Assert.True(player.SeesNode(under));
            shrunk.AddRange(ShrunkIn(under).Select(line => $"{language} at {width} x {height}: {line}"));
        }

        Assert.True(shrunk.Count == 0, string.Join('\n', shrunk));
    }

    // Two lines of words take a taller unlock button; one line gives the button back its own height.
    [Fact]
    public void TheAltarsUnlockButtonGrowsForItsSpanishWordsAndShrinksBackInEnglish()
    {
        using Player player = Start(new Island());
        HangUpHelper._saveHangUpData.isFirstEnterHangup = false;
        CurrencyHelper.Instance.AddCurrencyNum(Defs.CurrencyType.Score, 100, Defs.CurrencyAddSourceType.HangupReward);
        Show(player, nameof(HangUpDialog));
        var button = (RectNode)player.Find("Card0/Paper/Locked/UnlockButton");
        var text = button.Require("Text").Require<Label>();
        Assert.Equal(2, text.LineCount);
        float spanish = button.Size.Y;

        Funcs.UseLanguage(Funcs.FindLanguage("English")!);
        player.Wait(0.5);
        Assert.Equal(1, text.LineCount);
        Assert.True(button.Size.Y < spanish, $"The button is {button.Size.Y} tall in English, {spanish} in Spanish.");
        Assert.Equal(text.FontSize, text.FittedFontSize);
    }

    // A name on two lines takes the board's tall look; one line gives the board back its own.
    [Fact]
    public void TheSignpostsBoardGrowsForATwoLineNameAndShrinksBackInEnglish()
    {
        using Player player = Start(new Island().House());
        player.EnterHouse();
        player.Wait(1);
        Node signpost = player.Find("Area0/Signpost/Holder/Signpost");
        Puppet picture = signpost.Require(HouseFigure.PictureName).Require<Puppet>();
        var text = (RectNode)signpost.Require("MaskSprite/UpLevelInfoCanvas/Text");
        Assert.Equal((HouseSignpost.TallArt("elves/signpost"), 3), (picture.Sprite?.Name, text.Require<Label>().LineCount));
        float spanish = text.Height;

        Funcs.UseLanguage(Funcs.FindLanguage("English")!);
        player.Wait(0.5);
        Assert.Equal(("elves/signpost", 2), (picture.Sprite?.Name, text.Require<Label>().LineCount));
        Assert.True(text.Height < spanish, $"The words' box is {text.Height} tall in English, {spanish} in Spanish.");
    }

    // An event task that diamonds can finish.
    private static Island DiamondTask() => new Island()
        .EventMap(new Island().Items(TestItems.Rock, (4, 4))).KeyMark(0, TestItems.Rock, (5, 5))
        .Empty<TableTaskTimeActivityData>().Row<TableTaskTimeActivityData>(1, $$"""
            {
              TimeActivityType: 0, SortID: 0, TaskType: {{(int)Defs.TaskType.CellMergedToOneByThree}},
              GoodsType: {{(int)Defs.TaskGoodsType.Cell}}, GoodsID: -1, CompleteCount: 3,
              SpeedupConsumeInfo: [{{(int)Defs.CurrencyType.Diamond}}, 20], RewardInfo: [[5, 0, 40]],
              NameLangkey: "LANG_TIME_ACTIVITY_TASK_NAME", DescLangKey: "LANG_TIME_ACTIVITY_TASK_DESC_9"
            }
            """);

    private static Player Start(Island island) =>
        island.Start(new LaunchOptions { PixelWidth = 1024, Culture = "es-ES", Online = true });

    // An item that was just broken once, so that its tip offers to end the wait.
    private static Island BreakingItem() => new Island().Items(TestItems.Custom, (3, 3)).DefineItem(TestItems.Custom,
        "{ BreakCount: 4, BreakOutput: [[0, 10, 100]], BreakCDSettings: [1, 600, 0], ShowBreakUIHint: 1 }");

    private static void Show(Player player, string dialog)
    {
        ViewManager.Instance.ShowDialog(dialog);
        player.Wait(2);
    }

    private static void Press(Player player, string button)
    {
        player.Click(button);
        player.Wait(1);
    }

    private static IEnumerable<string> Shrunk(string dialog) => ShrunkUnder($"Canvas/{dialog}/");

    private static IEnumerable<string> ShrunkUnder(string root) => ShrunkWhere(root,
        node => node.Path.StartsWith(root, StringComparison.Ordinal) && node.GetInAncestors<ButtonEx>() != null);

    // Every text of a piece, wherever the piece stands.
    private static IEnumerable<string> ShrunkIn(string piece) =>
        ShrunkWhere(piece, node => node.Path.Contains($"/{piece}/", StringComparison.Ordinal));

    // A place that shows no words at all is a fault of the test's own, which would otherwise pass with nothing looked at.
    private static IEnumerable<string> ShrunkWhere(string place, Func<Node, bool> looked)
    {
        Label[] labels = [.. from node in Stage.Nodes()
            where looked(node)
            let label = node.Get<Label>()
            where label is { Enabled: true, Text.Length: > 0 }
            select label];
        if (labels.Length == 0)
            return [$"No words were found at {place}."];
        return from label in labels
            where label.FittedFontSize < label.FontSize
            select $"\"{label.Text}\" is shown at {label.FittedFontSize:0.#} of {label.FontSize:0.#} on {label.Node.Path}";
    }
}
