using static Defs;

public sealed partial class GMToolMainUI
{
    // Two columns of lines fit inside the frame on the narrowest screen, 1024 wide.
    private const float LineWidth = 464;
    private const float LineHeight = 52;
    private const float CaptionWidth = 128;
    private const float Gap = 6;
    private const float ColumnGap = 12;
    private const float ControlHeight = 44;
    private const float ApplyWidth = 86;
    private const float WideButton = 150;
    private const float NumberWidth = 92;
    private const float ChoiceWidth = 140;
    private const float PagesTop = 132;
    private const float SheetMargin = 14;

    // Room above the frame for the half of its title plaque that stands out.
    private const float SheetTop = 46;

    // The show button from the screen's side, and the password line under it on the same side.
    private const float GateEdge = 12;
    private const float GateLineDrop = 56;

    // The password line is drawn under the scene's views: a dialog as wide as a 1024-wide screen has words where the line
    // stands, and the line is wanted only before the first unlock, when the developer can close the dialog to reach it.
    private const int UnderViews = -1;

    [Template(Folder + nameof(GMToolMainUI))]
    private static Node Create() => new GMToolMainUI().Layout();

    /// <summary>
    /// A copy of the panel, to lie over a HUD's whole canvas and over the dialogs, some of whose state it acts on. Only its
    /// button, password line and sheet take touches. Its gate stands at the middle of the right side, where the map's HUDs
    /// (own, stage, event, visits) keep nothing; the house, whose ranking and help buttons are there, puts it on the left.
    /// </summary>
    public static RectNode Instantiate(bool gateOnLeft = false)
    {
        var panel = (RectNode)Templates.Find(Folder + nameof(GMToolMainUI))!.Instantiate();
        if (gateOnLeft)
            panel.Require<GMToolMainUI>().PlaceGate(Anchor.Left, 1);
        return panel;
    }

    private void PlaceGate(Vector2 side, float inwards)
    {
        _showButton.At(side, inwards * GateEdge, 0);
        _inputFieldRoot.At(side, inwards * GateEdge, -GateLineDrop);
    }

    private RectNode Layout()
    {
        RectNode root = LayoutNodes();
        PlaceGate(Anchor.Right, -1);
        _sheet.AnchoredPosition = new Vector2(0, HiddenY);
        return root;
    }

    private RectNode LayoutNodes() => Ui.Box(nameof(GMToolMainUI),
        Ui.Blocker("SlideBlocker").Fill().Hidden().Bind(out _slideBlocker),
        Theme.Button("ShowButton", Tone.Orange, "GM", OnShowButtonClicked, 84, ControlHeight)
            .Bind(out _showButton),
        Ui.Row("InputFieldRoot", Gap,
            Theme.Input("InputField", 180, "Password").Set<TextInput>(static input => input.IsPassword = true)
                .Bind(out _inputField),
            Button("InputFieldOKButton", "OK", OnGMInputFieldOKButtonClicked, ApplyWidth).Bind(out _inputFieldOKButton))
            .OnOwnCanvas(UnderViews).Bind(out _inputFieldRoot),
        Theme.Frame("Sheet", 0, 0).Fill(new Insets(SheetMargin, SheetTop, SheetMargin, SheetMargin)).Bind(out _sheet).Holding(
            Theme.Title("GM Tools"),
            Theme.RoundButton("HideButton", Tone.Red, "ui/cross", OnHideButtonClicked).CenteredAt(Anchor.TopRight, -18, -16)
                .Hidden().Bind(out _hideButton),
            Theme.Tabs("Tabs",
                    Theme.Tab("SaveTab", "Save", on => _pages[0].Active = on),
                    Theme.Tab("StateTab", "State", on => _pages[1].Active = on),
                    Theme.Tab("ExploreTab", "Explore & event", on => _pages[2].Active = on, 220),
                    Theme.Tab("GoodsTab", "Activities & goods", on => _pages[3].Active = on, 240))
                .At(Anchor.Top, 0, -76),
            Page("SavePage", SavePage(), AccountPage()).Bind(out _pages[0]),
            Page("StatePage", CurrencyPage(), MapPage()).Hidden().Bind(out _pages[1]),
            Page("ExplorePage", ExplorePage(), EventPage()).Hidden().Bind(out _pages[2]),
            Page("GoodsPage", ActivityPage(), GoodsPage()).Hidden().Bind(out _pages[3])))
        .Fill().With(this).OnOwnCanvas((int)UISortOrder.GMToolOrder);

    private readonly RectNode[] _pages = new RectNode[4];

    private RectNode[] SavePage() =>
    [
        Line("SaveLine", "Save",
            Button("ClearSaveButton", "Clear save", OnClearSaveButtonClicked, WideButton),
            Button("ClearSettingButton", "Clear settings", OnClearSettingUpButtonClicked, WideButton)),
        Line("ServerUserLine", "Server user",
            Button("OutBindingButton", "Unbind social", OnOutBindingFb, WideButton),
            Button("DelUserButton", "Delete user", OnDelUserButtonClicked, WideButton)),
        Line("SocialLine", "Social", Button("LogoutButton", "Log out", OnFBLogout, WideButton)),
        Line("DebugUserLine", "Debug user", Button("UploadButton", "Upload save", SaveUserGameDataToServerButtonClicked, WideButton)),
        Line("RankingLine", "Ranking",
            Button("RefreshRankingButton", "Refresh", OnRefreshProsperityRankingButtonClicked, WideButton)),
    ];

    private RectNode[] AccountPage() =>
    [
        Line("HangUpLine", "Hang-up",
            Button("ResetHangUpButton", "Reset", OnResetElvesSystemDataButtonClicked, WideButton),
            Button("HangUpDialogButton", "Open", OnElvesHouseFunctionButtonClicked, WideButton)),
        Line("MemoryLine", "Memory", Button("MemoryButton", "Clean up", OnMemeryGCButtonClicked, WideButton)),
        Line("ScreenLogLine", "Screen log",
            OnOff("ScreenLog", isOn => OnScreenLogSwitchToggleSelected(isOn), null, out _screenLogTurnOnCheckbox,
                out _screenLogTurnOffCheckbox)),
    ];

    private RectNode[] CurrencyPage() =>
    [
        Line("CurrencyLine", "Currency",
            Choice("CurrencyDropdown", CurrencyNames, OnCurrencyDropdownValueChanged, ChoiceWidth).Bind(out _currencyDropdown),
            Number("CurrencyInputFiled").Bind(out _currencyInputFiled),
            Button("CurrencyModifyButton", "Apply", OnCurrencyModifyButtonClicked)),
        Line("BubbleLine", "Bubble",
            Choice("BubbleTypeDropdown", BubbleTypeNames, OnBubbleTypeDropdownValueChanged, ChoiceWidth).Bind(out _bubbleTypeDropdown),
            Number("BubbleValueInputFiled").Bind(out _bubbleValueInputFiled),
            Button("BubbleCreateButton", "Create", OnBubbleCreateButtonClicked)),
        Line("UnlockLine", "Free unlock",
            OnOff("UnconditionalUnlock", isOn => Chosen(isOn, OnUnconditionalUnlockSwitchToggleSelected),
                isOn => Chosen(isOn, OnUnconditionalUnlockSwitchToggleSelected),
                out _unconditionalUnlockTurnOnCheckbox, out _unconditionalUnlockTurnOffCheckbox)),
        Line("RoleLevelUpLine", "Free level-up",
            OnOff("UnconditionalRoleLevelUp", isOn => Chosen(isOn, OnUnconditionalRoleLevelUpSwitchToggleSelected),
                isOn => Chosen(isOn, OnUnconditionalRoleLevelUpSwitchToggleSelected),
                out _unconditionalRoleLevelUpTurnOnCheckbox, out _unconditionalRoleLevelUpTurnOffCheckbox)),
    ];

    private RectNode[] MapPage() =>
    [
        Line("LimitLine", "Limit",
            Choice("CurrencyUpperLimitDropdown", CurrencyNames, OnCurrencyUpperLimitDropdownValueChanged, ChoiceWidth)
                .Bind(out _currencyUpperLimitDropdown),
            Number("CurrencyUpperLimitInputFiled").Bind(out _currencyUpperLimitInputFiled),
            Button("CurrencyUpperLimitModifyButton", "Apply", OnCurrencyUpperLimitModifyButtonClicked)),
        Line("BlocksLine", "Blocks",
            Button("OpenBuildingButton", "+1 block", OnOpenBuildingButtonClicked, WideButton),
            Button("ActiveBlocksButton", "Fill grey", OnActiveCurAllUnlockedUnactivedBlocksButtonClicked, WideButton)),
        Line("RoleExpLine", "Role exp",
            Number("RoleExpAddInputFiled").Bind(out _roleExpAddInputFiled),
            Button("RoleExpAddButton", "Add", OnRoleExpAddButtonClicked)),
    ];

    private RectNode[] ExplorePage() =>
    [
        Line("OpenExploreLine", "Exploration", Button("OpenExploreButton", "Open", OnOpenExploreButtonClicked, WideButton)),
        Line("ExploreContentLine", "Explore map",
            Number("ExploreContentIDInputFiled").Bind(out _exploreContentIDInputFiled),
            Button("ExploreContentEnterButton", "Enter", OnExploreContentEnterButtonClicked)),
        Line("ExploreStageLine", "Stage",
            Number("ExploreStageIDInputFiled").Bind(out _exploreStageIDInputFiled),
            Button("ExploreStageIDModifiedButton", "Set", OnExploreStageIDModifiedButtonClicked)),
        Line("ExploreBackLine", "Back count", Button("ResetExploreBackButton", "Reset", OnResetExploreBackCount, WideButton)),
    ];

    private RectNode[] EventPage() =>
    [
        Line("EventTaskLine", "Event task",
            Number("TaskIDTimeActivityInputFiled").Bind(out _taskIDTimeActivityInputFiled),
            Button("CompleteEventTaskButton", "Complete", OnCompleteTimeActivityTaskIDEndEdit, WideButton)),
        Line("EventMapLine", "Event",
            Number("TimeActivityIDInputFiled").Bind(out _timeActivityIDInputFiled),
            Button("EnterTimeActivityMapButton", "Enter map", OnEnterTimeActivityMapButtonClicked, WideButton)),
        Line("EventResetLine", "Event state",
            Button("ClearTimeActivityButton", "Clear", OnClearCurTimeActivityButtonClicked, WideButton),
            Button("ResetEventGuideButton", "Reset guide", OnResetTimeActivityTutorialCount, WideButton)),
        Line("EventAreasLine", "Event map",
            Button("UnlockAllEventAreasButton", "Unlock all", OnUnlockAllAreasInTimeActivityButtonClicked, WideButton)),
    ];

    private RectNode[] ActivityPage() =>
    [
        Line("SevenSignLine", "Seven-day", Button("SevenNextDayButton", "Next day", OnActivitySevenNextDayButtonClicked, WideButton)),
        Line("MonthCardLine", "Month card", Button("MonthCardNextDayButton", "Next day", MonthCardNextDayUpdateButtonClicked, WideButton)),
        Line("SignInLine", "Sign-in", Button("SignInSoonButton", "Due in 5 s", OnMonthSignInRefreshCDTimeButtonClicked, WideButton)),
        Line("LimitGiftLine", "Limited gift", Button("OpenLimitGiftButton", "Open", OnOpenIAPLimitGiftButtonClicked, WideButton)),
        Line("BookLine", "Book", Button("GoodsMapUnlockAllButton", "Open all", OnGoodsMapAutoUnlockButtonClicked, WideButton)),
        Line("BookItemLine", "Book item",
            Number("GoodsmapUnlockOneGoodsInputFiled", ChoiceWidth).Bind(out _goodsmapUnlockOneGoodsInputFiled),
            Button("GoodsMapUnlockOneButton", "Open", OnGoodsMapAutoUnlockOneButtonClicked)),
    ];

    private RectNode[] GoodsPage() =>
    [
        Line("StockLine", "Stock",
            Choice("StockDropdown", [StockPrompt], OnSelectStockValueChanged, 158, withImages: true).Bind(out _stockDropdown),
            Number("StockInputFiled", 80).Bind(out _stockInputFiled)
                .Set<TextInput>(input => input.Submitted.Bind(_ => OnModifyStockByInput())),
            Button("StockSetButton", "Set", OnModifyStockByInput, 80)),
        Line("StockAllLine", "All stock", Button("ModifyStockButton", "+100 each", OnModifyStockButtonClicked, WideButton)),
        Line("DailyTaskLine", "Daily task",
            Choice("DailyTaskDropDown", DailyTaskTypeNames, null, 178).Bind(out _dailyTaskDropDown),
            Number("DailyTaskInputField", 60).Bind(out _dailyTaskInputField),
            Button("AddDailyTaskButton", "Add", OnAddDailyTaskButtonClicked, 80)),
        Line("DailyDayLine", "Daily day",
            Button("ClearDailyTaskButton", "New day", OnClearDailyTaskProgressButtonClicked, WideButton)),
        Line("DailySlotLine", "Daily slot",
            Choice("DailyTaskGroupDropDown", DailyTaskGroupNames, OnSelectDailyTaskGroupValueChanged, NumberWidth)
                .Bind(out _dailyTaskGroupDropDown),
            Choice("DailyTaskIndexDropDown", [], OnSelectDailyTaskIndexValueChanged, 120).Bind(out _dailyTaskIndexDropDown)),
        Line("DailyTaskIdLine", "Daily task id",
            Choice("DailyTaskIdDropDown", [], OnSelectDailyTaskIdValueChanged, 170).Bind(out _dailyTaskIdDropDown),
            Button("EditDailyTaskButton", "Put", OnEditSuerDailyTaskButtonClicked, 80)),
    ];

    private static RectNode Page(string name, RectNode[] left, RectNode[] right) => Ui.Row(name, ColumnGap,
            Ui.Column("Left", Gap, left).Set<ColumnLayout>(static column => column.Alignment = Anchor.Top),
            Ui.Column("Right", Gap, right).Set<ColumnLayout>(static column => column.Alignment = Anchor.Top))
        .Set<RowLayout>(static row => row.Alignment = Anchor.Top)
        .At(Anchor.Top, 0, -PagesTop);

    /// <summary>A caption, then the line's controls from the left.</summary>
    private static RectNode Line(string name, string caption, params ReadOnlySpan<Node> controls) =>
        Ui.Box(name,
            Theme.Text("Caption", caption, 20).Aligned(Anchor.Left).Sized(CaptionWidth, LineHeight).At(Anchor.Left),
            Ui.Row("Controls", Gap, controls).At(Anchor.Left, CaptionWidth + Gap, 0)).Sized(LineWidth, LineHeight);

    private static RectNode Button(string name, string text, Action onClick, float width = ApplyWidth) =>
        Theme.Button(name, Tone.Blue, text, onClick, width, ControlHeight);

    private static RectNode Number(string name, float width = NumberWidth) => Theme.Input(name, width);

    private static RectNode Choice(
        string name, IReadOnlyList<string> options, Action<int>? onChanged, float width, bool withImages = false) =>
        Theme.Dropdown(name, width, options, onChanged, withImages);

    /// <summary>Two ticks of which one is on, starting with "Off".</summary>
    private static RectNode OnOff(string name, Action<bool>? onHandler, Action<bool>? offHandler, out Toggle on, out Toggle off)
    {
        RectNode row = Ui.Row(name, Gap,
            Theme.CheckBox(name + "TurnOnCheckbox", onHandler).Bind(out on),
            Theme.Text("OnText", "On", 20).Sized(44, ControlHeight),
            Theme.CheckBox(name + "TurnOffCheckbox", offHandler).Bind(out off),
            Theme.Text("OffText", "Off", 20).Sized(44, ControlHeight));
        ToggleGroup group = row.Add<ToggleGroup>();
        off.SetQuietly(true);
        on.Group = group;
        off.Group = group;
        return row;
    }

    /// <summary>Runs a pair's handler only for the tick that came on, so that each choice runs it once.</summary>
    private static void Chosen(bool isOn, Action handler)
    {
        if (isOn)
            handler();
    }
}
