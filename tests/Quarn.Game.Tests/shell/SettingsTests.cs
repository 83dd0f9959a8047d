/*
 * Drives the settings dialog, and the dialogs, mail, store link and notices around it, through a
 * simulated player who clicks nodes by name and reads labels. Each test starts its own player,
 * disposes it on leaving, and checks effects outside the view: save data, reported events, frame
 * rate, opened links or scheduled notices. The game's state sits in singletons such as
 * SaveManager.Instance, so the tests read it straight after acting on it. Most clicks go through
 * Press, which waits after each one; a bare Click is used where the moment just after it matters.
 */
namespace Quarn.Game.Tests;

public sealed class SettingsTests
{
    /// <summary>
    /// Looks the data up again on every use, so a test that resets or restarts the game does not
    /// keep hold of an earlier root object.
    /// </summary>
    private static SaveRootData Save => SaveManager.Instance._rootSaveData;

    [Fact]
    public void ChoicesHoldAtOnceAndSurviveARestart()
    {
        using Player player = new Island().Start();
        Press(player, "HeadButton");
        Press(player, "LanguageButton", "Spanish");
        Assert.Equal("Ajustes", player.Read("SettingDialog/Title"));
        Assert.Equal("Mi hogar", player.Read("SettingDialog/NameText"));
        // Captured after the switch to Spanish, so the same texts after the restart show that the
        // language was kept.
        string[] hud = HudTexts(player);

        Press(player, "Effect/Switch", "LowPower/Switch");
        Assert.Equal(30, Time.TargetFrameRate);
        // In these events 0 stands for on and 1 for off. Switching Effect off reports 0,1,0,1;
        // switching LowPower on then turns only the last value to 0.
        Assert.Equal(["0,1,0,1", "0,1,0,0"], Sent.Values("Set_Switch", "Music", "Sound", "Course", "Power_Saving"));
        Press(player, "AlertDialog/yesButton", "PreferencesButton", "Overlap/Switch", "CancelButton");
        // Same coding as above: Overlap is now off (1) and Continuous still on (0). One event
        // covers the visit to the preferences.
        Assert.Equal(["1,0"], Sent.Values("Preference", "Overlap", "Continuous"));

        player.ComeBack();
        Assert.Equal(hud, HudTexts(player));
        Press(player, "SettingButton");
        Assert.Single(ViewManager.Instance._dialogList);
        Assert.Equal(("Español", 30), (player.Read("LanguageButton"), Time.TargetFrameRate));
        Press(player, "PreferencesButton");
        Assert.False(player.SeesNode("Overlap/On") || player.SeesNode("Effect/On"));
        Assert.True(player.SeesNode("Continuous/On") && player.SeesNode("LowPower/On"));
    }

    [Fact]
    public void TheListOpensWithTheCurrentLanguageFirstAndChoosingItAgainStillTellsEveryone()
    {
        using Player player = new Island().Start();
        Press(player, "SettingButton", "LanguageButton");
        Assert.Equal(["English", "Español"], Listed());
        Press(player, "Spanish", "LanguageButton");
        Assert.Equal(["Español", "English"], Listed());

        // The listeners are added only after the first change to Spanish, so what they hear comes
        // from choosing the language that is already current. The order of the two entries is
        // asserted too.
        List<string> heard = [];
        Action<CEvent> relabel = _ => heard.Add("language"), rename = _ => heard.Add("name");
        Defs.CustomEventType.LangeChangeNotice.AddListener(relabel);
        Defs.CustomEventType.FacebookUserNameRequested.AddListener(rename);
        Press(player, "Spanish");
        Defs.CustomEventType.LangeChangeNotice.RemoveListener(relabel);
        Defs.CustomEventType.FacebookUserNameRequested.RemoveListener(rename);
        Assert.Equal(["language", "name"], heard);
        Assert.Equal(["Spanish", "Spanish"], Sent.Values("Language", "Language_Type"));
        Assert.False(player.SeesNode("LanguagePanel"));

        string[] Listed() => [.. player.Find("LanguagePanel/List").GetAllInDescendants<Label>().Select(label => label.Text)];
    }

    [Fact]
    public void AResetGivesAFreshMapToTheSamePlayer()
    {
        using Player player = new Island().Items(TestItems.Tree, (4, 4)).Start(new LaunchOptions { Online = true });
        // Sets up what the reset must undo: an extra tree on a free cell, music off and low power
        // on. The home name is changed as well, but that has to survive.
        player.Put(TestItems.Tree + 1, 7, 7);
        player.SavedMap.homeName = "Ada";
        Press(player, "SettingButton", "Music/Switch", "LowPower/Switch", "AlertDialog/yesButton", "ResetButton");
        (string uid, var version) = (Save.userData.ownUID, Save.commonData.versionCode);
        bool oldTimerRan = false;
        // Due 0.2 seconds from now, well inside the one-second wait after the reset, so it would
        // run unless the reset drops pending sequences.
        Tweens.Sequence().CallAt(0.2f, () => oldTimerRan = true);

        player.Click("AlertDialog/yesButton");
        // Checked before any wait: the version has already moved on when the click returns.
        Assert.Equal(version + 1001, Save.commonData.versionCode);
        player.Wait(1);
        player.WaitForMap();
        Assert.False(oldTimerRan);
        AssertFresh();
        player.ComeBack();
        AssertFresh();

        // Run twice, on the game as it stands after the reset and again after a restart, so the
        // saved state is covered as well.
        void AssertFresh()
        {
            // Without this, two empty ids would satisfy the comparison below.
            Assert.NotEmpty(uid);
            Assert.Equal((TestItems.Tree, 0), (player.IdAt(4, 4), player.IdAt(7, 7)));
            Assert.Equal((uid, "Ada"), (Save.userData.ownUID, player.SavedMap.homeName));
            Assert.Equal((true, 60), (Save.settingData.musicSwitch, Time.TargetFrameRate));
        }
    }

    [Fact]
    public void AResetOfTheShippedGameStartsItAsANewPlayerWould()
    {
        using Player player = Player.StartAtHome(new LaunchOptions { Online = true });
        player.Wait(3);
        var start = Progress();
        // Moves the progress away from its start: tutorial state, 77 extra diamonds and a return
        // two days later for the login count.
        TutorialHelper.Instance.ChangeTutorialStateBySetting(false);
        CurrencyHelper.Instance.AddCurrencyNum(Defs.CurrencyType.Diamond, 77, Defs.CurrencyAddSourceType.None);
        player.ComeBack(TimeSpan.FromDays(2));
        player.Wait(3);
        Press(player, "SettingButton", "ResetButton");
        player.Click("AlertDialog/yesButton");
        // Taken right after the click and compared 0.2 seconds later, so anything writing to the
        // wiped game data in between fails the test.
        string blank = GFuncs.ObjectToJsonString(Save.gameData);
        player.Wait(0.2);
        Assert.Equal(blank, GFuncs.ObjectToJsonString(Save.gameData));
        player.WaitForMap();
        player.Wait(3);
        Assert.Equal(start, Progress());

        player.Kill();
        player.ComeBack();
        player.Wait(3);
        Assert.Equal(start, Progress());

        static (bool InTutorial, int Items, int Diamonds, int LoginDays) Progress() => (
            TutorialHelper.Instance.IsInTutorial(), MapHelper.Instance.SavedMap.cellIDs.Count(id => id > 0),
            CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Diamond), Save.gameData.dotData.TotalLoginDaysCount);
    }

    [Fact]
    public void FewStarsLeadToAMailThatCannotLogInAndFiveToTheStore()
    {
        using Player player = new Island().Start(new LaunchOptions
        {
            Settings = """{ "Net": { "EvaluateLink": "https://store.example/quarn" } }""",
        });
        // Stars count from zero, so Star0 is a one-star rating. Star3 is pressed after the rating
        // was sent and must change nothing, which is why Star1 stays unlit.
        Press(player, "SettingButton", "RateButton", "Star0", "SureButton", "Star3");
        Assert.False(player.SeesNode("Star1/Lit"));
        Press(player, "RateUsDialog/ContactButton");
        string mail = Uri.UnescapeDataString(Assert.Single(player.Host.OpenedLinks).OriginalString);
        Assert.Contains("Rate：1 Star", mail);
        // The mail ends in a 12-digit hexadecimal id, and the next check makes sure the real
        // device id is nowhere in it.
        Assert.Matches("Device ID:[0-9a-f]{12}$", mail);
        Assert.DoesNotContain(GDefs._deviceID, mail);

        // No star is picked this time, yet 4 is reported, so the dialog counts as five stars
        // unless told otherwise and leads to the store.
        Press(player, "RateButton", "SureButton");
        Assert.Equal("https://store.example/quarn", player.Host.OpenedLinks[^1].OriginalString);
        Assert.Equal(["0", "4"], Sent.Values("Star", "Star_Rating"));
        Assert.False(player.SeesNode(nameof(RateUsDialog)));
    }

    [Fact]
    public void WithTheRemindersOffMinimisingSchedulesTheDailyNoticesStillToCome()
    {
        using Player player = new Island().Start();
        player.Skip(TimeSpan.FromHours(3));
        Press(player, "SettingButton", "NoticeButton");
        Press(player, "HangUp/Switch", "CollectPower/Switch", "ExplorePower/Switch", "SureButton");
        Assert.Equal("1,1,1", Sent.Values("Notice", "College_Pwoer", "Explore_Power", "Onhook_Finish")[^1]);

        player.Minimise();
        // Two notices a day, at 9 and 20, over three days. The 9 o'clock one on day 4 has already
        // passed, which leaves five, and index 1 below is the morning of day 5.
        Assert.Equal(
            [(4, 20), (5, 9), (5, 20), (6, 9), (6, 20)], player.Host.Notices.Select(each => (each.Due.Day, each.Due.Hour)));
        Assert.Equal("Good morning!", player.Host.Notices[1].Title);
        Assert.EndsWith("island \U0001F33B", player.Host.Notices[1].Text);
        player.Restore();
        Assert.Empty(player.Host.Notices);
    }

    [Fact]
    public void RecoveringGatheringPowerGetsTheOneReminder()
    {
        using Player player = new Island().Constant("CURRENCY_GATHERPOWER_DEFAULT_DATA", (int[])[0, 1, 50]).Start();
        // Worked out before minimising, from the countdown at that moment; the notice must fall
        // due within a second of it.
        DateTimeOffset full = Clock.UtcNow.AddSeconds(GatherPowerHelper.Instance.GetCountdownSecondToMaxPower());
        player.Minimise();
        (DateTimeOffset due, string title, _) = Assert.Single(player.Host.Notices);
        Assert.Equal("Full of energy", title);
        Assert.Equal(full, due, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void AWorkingAltarRemindsOfItsNextBox()
    {
        using Player player = AltarTests.AltarIsland().Start();
        // Switched off in the save data so that the altar's notice can be the only one scheduled.
        Save.settingData.collectPowerNotice = false;
        player.Wait(3);
        player.Click(AltarOpening.Altar!);
        // Counted from the click, before the five-second wait. The two-second tolerance below
        // therefore tells it apart from an hour counted from minimising.
        DateTimeOffset ready = Clock.UtcNow.AddHours(1);
        player.Wait(5);
        player.Minimise();
        (DateTimeOffset due, string title, _) = Assert.Single(player.Host.Notices);
        Assert.Equal("The altar has a gift", title);
        Assert.Equal(ready, due, TimeSpan.FromSeconds(2));
    }

    [Fact]
    public void TheDownloadShowsItsProgressAndRefusingItQuits()
    {
        using Player player = new Island().Start();
        DownloadDialog dialog = ViewManager.Instance.ShowDialog<DownloadDialog>();
        player.Wait(1);
        // Percentages show at most two decimals and drop trailing zeros: 0.375 gives 37.5%, a
        // third gives 33.33% and 1 gives 100%.
        foreach ((float progress, string text) in ((float, string)[])[(0.375f, "37.5%"), (1 / 3f, "33.33%"), (1, "100%")])
        {
            dialog.RefreshProgress(progress);
            Assert.Equal(text, player.Read("DownloadDialog/Progress"));
        }

        player.Click("DownloadDialog/CloseButton");
        Assert.Equal(0, player.ExitCode);
    }

    [Fact]
    public void ANewerSetOffersTheGamesDownloadOnce()
    {
        using Player player = new Island().Constant(nameof(TableConstantData.DOWNLOAD_VERSION), 1).Start();
        // Both calls must return true, so the second one really runs, and still only one dialog
        // may be open afterwards.
        Assert.True(ResManager.Instance.CheckDownloading() && ResManager.Instance.CheckDownloading());
        player.Wait(1);
        Assert.Single(ViewManager.Instance._dialogList.OfType<DownloadDialog>());
        Assert.True(player.SeesNode("DownloadDialog/YesButton"));
    }

    /// <summary>
    /// Leaves out labels containing a digit, since counts and timers may differ between two
    /// readings while the wording should not.
    /// </summary>
    private static string[] HudTexts(Player player) =>
    [
        .. player.Find("Hud").GetAllInDescendants<Label>().Select(label => label.Text)
            .Where(text => !text.Any(char.IsDigit)),
    ];

    /// <summary>
    /// Waits a second after each click, the last included, so that a dialog opened by one button is
    /// there before the next is looked for.
    /// </summary>
    private static void Press(Player player, params string[] buttons)
    {
        foreach (string button in buttons)
        {
            player.Click(button);
            player.Wait(1);
        }
    }
}
