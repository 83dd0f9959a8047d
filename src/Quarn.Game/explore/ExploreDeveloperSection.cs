/*
 * Supplies the exploration lines of the developer panel and the handlers behind their buttons.
 * Building the lines in ExploreLines also binds the two number inputs, so the map and stage
 * handlers depend on it having run. Each of those handlers validates its number before acting, one
 * by sending the player to a map, the other by writing the stage to the save.
 */
using static Defs;
using static DeveloperControls;

/// <summary>The developer panel's lines of the exploration: opening it, its maps, its stage and its way back.</summary>
public sealed class ExploreDeveloperSection(GMToolMainUI panel) : DeveloperSection(panel)
{
    private const string ExploreOpenCost = "EXPLOER_OPEN_CURRENCY_COUNT";
    private const float ExploreWordsDelay = 0.5f;
    private const float ExploreOpenDelay = 0.5f;

    private TextInput _exploreStageIDInputFiled = null!;
    private TextInput _exploreContentIDInputFiled = null!;

    public override DeveloperLines[] Lines => [new(DeveloperTab.Explore, DeveloperColumn.Left, 0, ExploreLines)];

    private RectNode[] ExploreLines() =>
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

    /// <summary>Gives the score that opens stage exploration, then presses the explore HUD's open button.</summary>
    public void OnOpenExploreButtonClicked()
    {
        Sfx.ClickButton.Play();
        // The cost needs a first row of at least two numbers, the second being the amount: [[7,
        // 500]] gives 500. A missing or shorter setting stops here with a message.
        if (!SysConfig.TryGet(ExploreOpenCost, out int[][] cost) || cost is not [[_, var amount, ..], ..])
        {
            Say("系统配置缺少" + ExploreOpenCost + "，无法开启探索");
            return;
        }

        // Checked before the score is touched, so a refusal leaves the currency as it was.
        if (!IsOnHomeMap())
            return;
        CurrencyHelper.Instance.SetCurrencyNum(CurrencyType.Score, amount);
        Panel.OnHideButtonClicked();
        // The HUD is looked up when the delay ends, not now; if it no longer exists by then,
        // nothing is pressed.
        Tweens.After(ExploreOpenDelay, static () => UIHelper.Existing?._exploreMainUI.Test_OnExploreOpenForButtonClicked())
            .WithTarget(Panel);
    }

    public void OnExploreContentEnterButtonClicked()
    {
        // Hidden before the input is read, so a wrong ID closes the panel as well.
        Panel.OnHideButtonClicked();
        if (!Lenient(_exploreContentIDInputFiled, "OnExploreContentIDEndEdit input ", out int mapID))
        {
            Say("请输入正确的探索关卡内容ID", ExploreWordsDelay, ExploreWordsDelay);
            return;
        }

        // The map ID is checked only once the player is known to be on the home map, and the trip
        // starts only if both hold.
        if (IsOnHomeMap() && ShippedMaps.Check(HomeMapType.Explore, mapID))
            ExploreOnlineHelper.Instance.GMToolGotoExploreMapID(mapID);
    }

    public void OnExploreStageIDModifiedButtonClicked()
    {
        if (!Lenient(_exploreStageIDInputFiled, "OnExploreStageIDEndEdit input ", out int stage))
        {
            Say("请输入正确的探索关卡ID", ExploreWordsDelay, ExploreWordsDelay);
            return;
        }

        // A number can parse and still name no stage; without a table row the save stays
        // unchanged.
        if (Row<TableExploreStageData>(stage) == null)
            return;
        SaveManager.Instance._rootSaveData.gameData.exploreData.curStageID = stage;
        SaveManager.Instance.SaveLocalDatas();
    }

    /// <summary>
    /// Resets to -1, not 0, in the loaded save data, without calling SaveLocalDatas itself.
    /// </summary>
    public void OnResetExploreBackCount() => SaveManager.Instance._rootSaveData.gameData.exploreOnlineData.backCount = -1;
}
