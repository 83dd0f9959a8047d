/*
 * Shows what it costs and what it gives to raise one house area by a level, and carries the
 * purchase out. InitData must run before InitView, which uses the area's id to find the config
 * rows for the present level and fills the slots from them. While filling, any cost that is not
 * covered turns _canUpLevel false, and that greys the button. The press looks up the rows again,
 * checks them, and then puts payment, reward and level-up into one save. A cost or reward row
 * holds the goods kind, an id and an amount, in that order.
 */
using Kind = Defs.GoodsType;

/// <summary>Levels an area up: what it costs, what it gives, and the button, grey while a cost is not covered.</summary>
public sealed partial class ElvesBuildingUpLevelDialog : Dialog
{
    private const int CellSlots = 3;
    /// <summary>
    /// This limits only what is drawn: rewards past the third row are still granted at the press.
    /// </summary>
    private const int RewardSlots = 3;
    private static readonly Color ShortColor = new(1, 0.29803923f, 0.29803923f, 1);

    public ButtonEx _upLevelButtonEx = null!;

    /// <summary>
    /// Layout fills the slots, and from then on only their contents change. Spare ones are hidden,
    /// not removed.
    /// </summary>
    private readonly CostSlot[] _cellSlots = new CostSlot[CellSlots];
    private readonly CostSlot[] _rewardSlots = new CostSlot[RewardSlots];
    private Node _cellCostRoot = null!;
    private Node _currencyCostRoot = null!;
    private CostSlot _currencyCost = null!;
    private Label _buttonText = null!;
    private Color _countColor;

    /// <summary>
    /// Stays -1 when the arguments carry no "buildId".
    /// </summary>
    public int _buildId { get; private set; } = -1;
    /// <summary>
    /// Starts true and is only ever turned false, so one uncovered cost is enough and a later
    /// covered one cannot undo it.
    /// </summary>
    public bool _canUpLevel { get; private set; } = true;

    private static ElvesHouseBuildHelper Areas => ElvesHouseBuildHelper.Instance;

    public override void InitData()
    {
        base.InitData();
        _buildId = _jsonArgs.Int("buildId", -1);
    }

    public override void InitView()
    {
        base.InitView();
        // Without a config row or a saved record there is nothing to show. The press makes the
        // same two lookups, so nothing can be spent from a dialog that stopped here.
        if (Areas.Row(_buildId) is not { } row || Areas._elvesHouseBuildingDatas.GetValueOrDefault(_buildId) is not { } record)
            return;
        // The present level picks the rows, so these are the cost and the reward of the step from
        // this level to the next.
        int[][] costs = ElvesHouseBuildHelper.LevelRows(row.UpLvCondition, record.Level);
        int[][] rewards = ElvesHouseBuildHelper.LevelRows(row.UpLvReward, record.Level);
        ShowCosts(costs);
        ShowRewards(rewards);

        // Every cost row is spent, so every one must be covered: not only the rows that the dialog can show.
        if (!Areas.CheckOwnIsFullCondition(costs, _buildId))
            _canUpLevel = false;
        if (_canUpLevel)
            return;
        _upLevelButtonEx.SetGrey(true);
        Funcs.SetGreenButtonTextGreyColor(_buttonText, true);
    }

    /// <summary>
    /// The first row's kind chooses the display: cells show up to three rows, a currency shows that
    /// first row alone, and another kind or an empty list leaves the well empty.
    /// </summary>
    private void ShowCosts(int[][] costs)
    {
        _cellCostRoot.Active = _currencyCostRoot.Active = false;
        if (costs is not [var first, ..])
            return;
        var kind = (Kind)first[0];
        if (kind == Kind.Cell)
        {
            _cellCostRoot.Active = true;
            for (int i = 0; i < CellSlots; i++)
            {
                CostSlot slot = _cellSlots[i];
                slot.Root.Active = i < costs.Length;
                if (i >= costs.Length)
                    continue;
                // With 2 owned and 3 needed the slot reads "2/3" in red and the level-up is
                // barred. With 3 owned the count is covered, as only fewer than needed is short.
                int have = SaveGameMapData.GetActivedCellNumFromSaveByCellID(Defs.HomeMapType.Own, costs[i][1]);
                int need = costs[i][2];
                slot.Icon.Sprite = Funcs.GetGoodsIconByType(Kind.Cell, costs[i][1]);
                slot.Count.Text = $"{have.ToText()}/{need.ToText()}";
                slot.Count.Color = have < need ? ShortColor : _countColor;
                if (have < need)
                    _canUpLevel = false;
            }
        }
        else if (kind is Kind.Diamond or Kind.Coin or Kind.Wood)
        {
            _currencyCostRoot.Active = true;
            _currencyCost.Icon.Sprite = Funcs.GetGoodsIconByType(kind, -1);
            _currencyCost.Count.Text = "X" + first[2].ToText();
            // Balances are kept by currency type, so the goods kind is translated first. A kind
            // added to the test above needs an entry in this map too.
            bool isShort = CurrencyHelper.Instance.GetCurrencyNum(Areas._goodsTypeToCurrency[kind]) < first[2];
            _currencyCost.Count.Color = isShort ? ShortColor : _countColor;
            if (isShort)
                _canUpLevel = false;
        }
    }

    /// <summary>
    /// Each reward row brings its own kind, so cells and currencies can stand side by side. With
    /// two rows, the third slot is hidden.
    /// </summary>
    private void ShowRewards(int[][] rewards)
    {
        for (int i = 0; i < RewardSlots; i++)
        {
            CostSlot slot = _rewardSlots[i];
            slot.Root.Active = i < rewards.Length;
            if (i >= rewards.Length)
                continue;
            slot.Icon.Sprite = Funcs.GetGoodsIconByType((Kind)rewards[i][0], rewards[i][1]);
            slot.Count.Text = " X " + rewards[i][2].ToText();
        }
    }

    public override void InitControl() => base.InitControl();

    public override void OnCloseButtonClicked()
    {
        Sfx.ClickButton.Play();
        base.OnCloseButtonClicked();
    }

    public void UpLevelButtonClicked()
    {
        Sfx.ClickButton.Play();
        // IsClosing turns away a tap made while the dialog is going, so that one press cannot pay
        // twice. The level is tested here because InitView does not look at MaxLevel.
        if (!_canUpLevel || IsClosing
            || Areas.Row(_buildId) is not { } row || Areas._elvesHouseBuildingDatas.GetValueOrDefault(_buildId) is not { } record
            || record.Level >= row.MaxLevel)
        {
            GFuncs.SLog("条件不足，不能升级");
            return;
        }

        // Kept before the save, since the level-up may change the record. The event below then
        // reports the level reached: from 2 it sends 3, capped at MaxLevel.
        int level = record.Level;
        int[][] costs = ElvesHouseBuildHelper.LevelRows(row.UpLvCondition, level);
        int[][] rewards = ElvesHouseBuildHelper.LevelRows(row.UpLvReward, level);

        // Checked again at the press: the balances may have changed while the dialog stood open.
        if (!Areas.CheckOwnIsFullCondition(costs, _buildId))
        {
            GFuncs.SLog("条件不足，不能升级");
            return;
        }

        // Stands after all the checks, so a refused press does not complete the tutorial's step.
        TutorialHelper.Instance.FinishElvesHouseTutorialAndSaveData(Defs.TutorialType.TutorialElvesHouseClickUpgrade, true);
        ElvesUIHelper hud = ElvesUIHelper.Instance;
        // Payment, reward and level change belong together: saved separately, a break between them
        // could leave the cost paid without the level.
        SaveManager.Instance.AsOneSave(() =>
        {
            Areas.SubConstConditionConfig(costs);
            // No currency event goes out here. For prosperity, the flight started below sends it
            // on landing, so the counter moves when the icon arrives. The result dialog shows the
            // rewards, hence no notice either.
            Areas.AddConstConditionConfig(rewards, Defs.CurrencyAddSourceType.ElvesDecorationOrUpLevel,
                sendModifyEvent: false, showNotice: false);
            // Touch is blocked before the level-up starts and comes back only in its callback,
            // once the result dialog has been asked for.
            hud.SetTopClickPanelActive(true);
            Areas.SetBuildingUpLevelSucc(_buildId, () =>
            {
                ViewManager.Instance.ShowDialog(nameof(ElvesAreaUpLevelResultDialog),
                    JsonArgs.Of(("reward", GFuncs.ObjectToJsonString(rewards))));
                hud.SetTopClickPanelActive(false);
            });
            SaveManager.Instance.SaveLocalDatas();
        });
        // The flight needs a prosperity reward and the area's level label to start from. Passing
        // the label's node chooses the overload that converts a house position into a HUD
        // position.
        if (rewards.Any(static reward => reward.Length > 0 && reward[0] == (int)Kind.Prosperity)
            && Areas.Area(_buildId)?._elvesAreaUpLvMark._curLvText is { } levelText)
            hud.SetProsperityFlyEffect(levelText.Node);
        ShowDisappearAni();
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Elf_Home_Area", new()
        {
            ["Area_Action"] = 1,
            ["Area_Id"] = _buildId,
            ["Area_Level"] = Math.Min(level + 1, row.MaxLevel),
        });
    }

    private sealed record CostSlot(RectNode Root, Image Icon, Label Count);
}
