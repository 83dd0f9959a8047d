/*
 * Runs the event's start dialog in steps that build on each other: InitData reads grade, prices
 * and land threshold, InitView writes them into the nodes and builds the reward cells, InitControl
 * picks the block for the current map and phase and shows the selected reward, and InitOver marks
 * the setup as finished. From then on the time event refreshes the countdown text, while a
 * separate tween sequence closes the dialog at the phase's end on the own map. The animated ways
 * of closing meet in ShowDisappearAni, where a flag lets only the first through. Entering the
 * event map saves the game and changes the scene behind a layer of clouds.
 */
using static Defs;

/// <summary>
/// The event's start dialog: its grade rewards, the time left in the phase, the way onto the event map while the event runs,
/// and in the reward phase the purchase of the grade rewards left. It closes itself when its phase ends.
/// </summary>
public sealed partial class TimeActivityStartDialog : Dialog
{
    public const string EntryThresholdConfig = "UNLOCK_ID_ON_TIMEACTIVITY";

    /// <summary>
    /// Sent both on opening and on entering the map; the Activity_Start_Click value tells the two
    /// apart, -1 for OpenedClick and 0 for EnterClick.
    /// </summary>
    private const string StartEvent = "Activity_Start";

    /// <summary>A dialog that must close before it is fully set up waits this long, so that its opening is over.</summary>
    private const float LateCloseSeconds = 1;

    private const float NetErrorDelay = 0.5f;
    /// <summary>
    /// About 87 of the cell's 92, in place of the 57 the icon is built with.
    /// </summary>
    private const float ItemIconSide = CellSide * 0.95f;
    private const int OpenedClick = -1;
    private const int EnterClick = 0;

    private Label _titleText = null!;
    private Label _subtitleText = null!;
    private RectNode _rewardCellsRoot = null!;
    private Image _selectIconImage = null!;
    private Label _selectNameText = null!;
    private Label _selectLevelText = null!;
    private Label _selectDescText = null!;
    private RectNode _startBlock = null!;
    private RectNode _progressPart = null!;
    private RectNode _progressBar = null!;
    private Image _progressFill = null!;
    private RectNode _maxProgressText = null!;
    private RectNode _countdownTimer = null!;
    private Label _startButtonText = null!;
    private RectNode _overBlock = null!;
    private Label _overDescText = null!;
    private RectNode _overCountdownTimer = null!;
    private RectNode _diamondButton = null!;

    /// <summary>
    /// Runs parallel to _rewardTopImages: BuildRewardCells adds one entry to each per reward, so
    /// the same index means the same cell in both.
    /// </summary>
    private readonly List<Image> _rewardBgImages = [];
    private readonly List<Node> _rewardTopImages = [];

    /// <summary>
    /// Counts the grade rewards already reached, and so is also the index of the next one: cells
    /// below it are ticked, and prices from it onward are still to pay.
    /// </summary>
    private int _curRewardIndex = -1;
    /// <summary>
    /// Progress within the current grade, shown against _curLimitActivityMaxGrade as in "3/12".
    /// </summary>
    private int _curLimitActivityGrade = -1;
    private int _curLimitActivityMaxGrade = -1;
    private int _curSelectRewardIndex = -1;
    private int _needDiamondCount;
    /// <summary>
    /// The land needed to enter the event map; it is also the number named in the notice to a
    /// player who has too little.
    /// </summary>
    private int _needBlockTotalNum = -1;
    private bool _bIsCanEnterMap;
    /// <summary>
    /// Stops a second press from starting the journey again while the clouds come in.
    /// </summary>
    private bool _buttonClicked;
    /// <summary>
    /// Tells CloseSoon whether it may close at once or must wait for the opening to pass.
    /// </summary>
    private bool _isInitOver;

    /// <summary>Closing has begun. The phase's end, a late close and the buttons may each ask for it; it runs once.</summary>
    private bool _isReadyClose;

    /// <summary>
    /// The running countdown to the phase's end. At most one may live, so UpdateCdTimeTextAction
    /// kills the old one before it starts another.
    /// </summary>
    private Sequence? _sequence;

    private static TimeActivityHelper Event => TimeActivityHelper.Instance;

    private static TimeActivityOpenInfoData OpenInfo => SaveManager.Instance._timeActivityData.timeActivityOpenInfoData;

    /// <summary>
    /// Null while no map helper exists; OnOwnMap and OnEventMap are then both false, and neither
    /// block is shown.
    /// </summary>
    private static MapHelper? Map => MapHelper.Existing;

    private static bool OnOwnMap => Map?.IsOwnMap == true;

    private static bool OnEventMap => Map?.IsEventMap == true;

    private static int EventType => (int)SaveManager.Instance._timeActivityData.activityType;

    /// <summary>
    /// One diamond price per grade reward, or empty without a table row, which makes the sum in
    /// InitData zero.
    /// </summary>
    private int[] Prices => Event._tableTimeActivityData?.SpeedDiamondCount ?? [];

    /// <summary>Diamonds that buy every grade reward not yet reached.</summary>
    public int _needDiamond => _needDiamondCount;

    public override void InitData()
    {
        this.Listen(CustomEventType.TimeActivityTimeUpdate, OnTimeTextUpdataVisibleState);
        // Three values in fixed order: rewards reached, progress in the current grade, and that
        // grade's target.
        int[] grade = Event.GetCurGradeInfoByTimeActivityGradeCurrency();
        (_curRewardIndex, _curLimitActivityGrade, _curLimitActivityMaxGrade) = (grade[0], grade[1], grade[2]);
        // Selects the next reward to earn, or the last one when all are reached: with five prices
        // an index of 5 becomes 4. Without prices it ends at 0, and OnRewardCellButtonClicked
        // checks the range again.
        _curSelectRewardIndex = Math.Max(0, Math.Min(_curRewardIndex, Prices.Length - 1));
        // Sums the prices from the next reward on: for prices 10, 20, 30 and one reward reached,
        // 20 + 30 = 50.
        _needDiamondCount = Prices.Skip(_curRewardIndex).Sum();
        if (OnOwnMap && Event._curTimeActiveState == TimeActivityState.BeOver)
            OpenInfo.isForceOpenActiveStart = true;
        _needBlockTotalNum = SysConfig.Get<int>(EntryThresholdConfig);
        // A missing saved map counts as no land at all.
        _bIsCanEnterMap = (SaveManager.GetSavedMapData()?.curBlockTotalNum ?? 0) >= _needBlockTotalNum;
    }

    public override void InitView()
    {
        base.InitView();
        if (Event._tableTimeActivityData is { } row)
            _titleText.Say(row.NameLangkey);
        _subtitleText.Say("LANG_TIME_ACTIVITY_START_DESC_1");
        _startButtonText.Say(OnEventMap ? "LANG_OK" : "LANG_START");
        _overDescText.Say("LANG_TIME_ACTIVITY_OVER_DIAMOND_DESC", _curLimitActivityGrade, _needDiamondCount);
        // The button is bound as a whole, so its label is found by name; First throws if no node
        // below it is called "Text".
        _diamondButton.Subtree().First(static node => node.Name == "Text").Require<Label>().Text = _needDiamondCount.ToText();

        // The cast keeps 3 of 12 at 0.25 where integer division would give 0. A target of zero or
        // less shows a full bar instead of dividing by it.
        _progressFill.Fill = _curLimitActivityMaxGrade > 0 ? (float)_curLimitActivityGrade / _curLimitActivityMaxGrade : 1;
        _progressBar.Require("Text").Require<Label>().Text = $"{_curLimitActivityGrade}/{_curLimitActivityMaxGrade}";
        BuildRewardCells(Event._tableTimeActivityData?.CellReward ?? []);

        bool allReached = _curRewardIndex >= Prices.Length;
        _maxProgressText.Active = allReached;
        _progressPart.Active = !allReached;
    }

    public override void InitControl()
    {
        // May already ask to close when the phase has no block. InitOver has not run yet, so
        // CloseSoon then waits.
        UpdateViewShowState();
        // Called without a click to fill the detail panel for the first selection; it needs the
        // cells that InitView has built.
        OnRewardCellButtonClicked();
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, StartEvent,
            new() { ["Activity_Start_Click"] = OpenedClick, ["Activity_ID"] = EventType });
    }

    public override void InitOver()
    {
        base.InitOver();
        _isInitOver = true;
    }

    public override void ShowDisappearAni()
    {
        if (_isReadyClose)
            return;
        // Set before the base call, so that a further request arriving during the animation is
        // turned away.
        _isReadyClose = true;
        base.ShowDisappearAni();
    }

    public override void DisappearImmediately()
    {
        // Blocks any animated close still to come, then drops the countdown and the listener, so
        // that neither acts on a dialog that is gone.
        _isReadyClose = true;
        _sequence?.Kill();
        CustomEventType.TimeActivityTimeUpdate.RemoveListener(OnTimeTextUpdataVisibleState);
        base.DisappearImmediately();
    }

    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        Sfx.ClickButton.Play();
    }

    /// <summary>Shows the block of the phase, or closes a dialog whose phase is over.</summary>
    public void UpdateViewShowState()
    {
        // Both are hidden first, so each branch below only has to turn on its own block.
        _startBlock.Active = _overBlock.Active = false;
        if (OnEventMap)
        {
            // On the event map the block stays up even after the event has ended, with the time at
            // zero. No closing sequence is started here; the button reads "LANG_OK" and just
            // closes the dialog.
            _startBlock.Active = true;
            bool running = Event._curTimeActiveState == TimeActivityState.Start;
            ShowCountdown(Funcs.TransformTimeTo3NumStr(running ? Event.GetStateDistanceTimeNumber(false, TimeActivityState.None) : 0));
            return;
        }

        if (!OnOwnMap)
            return;
        switch (Event._curTimeActiveState)
        {
            case TimeActivityState.Start:
                _startBlock.Active = true;
                UpdateCdTimeTextAction();
                break;
            case TimeActivityState.BeOver:
                _overBlock.Active = true;
                UpdateCdTimeTextAction();
                break;
            default:
                // In any other phase the own map has nothing to show.
                CloseSoon();
                break;
        }
    }

    /// <summary>Counts down to the phase's end, and then closes, so that the event button can reopen for the next.</summary>
    public void UpdateCdTimeTextAction()
    {
        _sequence?.Kill();
        // With true the helper's value is a point on the server's clock, so the current time is
        // taken off: an end at 1000 and a clock at 940 leave 60 seconds. With false, as on the
        // event map, the value is used as a duration directly. A phase already over is held at 0
        // and closes without further waiting.
        int left = Event.GetStateDistanceTimeNumber(true, TimeActivityState.None) - (int)Funcs.ServerSeconds;
        ShowCountdown(Funcs.TransformTimeTo3NumStr(Math.Max(left, 0)));
        _sequence = Tweens.Sequence().Wait(Math.Max(left, 0)).Call(() =>
        {
            Event._isAutoCloseStartDialog = true;
            CloseSoon();
        }).WithTarget(Node);
    }

    /// <summary>
    /// Refreshes only the text; closing is left to the sequence. Away from the own map the text
    /// sent along counts only while the event runs, and otherwise zero is shown.
    /// </summary>
    public void OnTimeTextUpdataVisibleState(CEvent evt)
    {
        string time = evt._jsonArgs?.Text("time") ?? "";
        if (OnOwnMap || Event._curTimeActiveState == TimeActivityState.Start)
            ShowCountdown(time);
        else
            ShowCountdown(Funcs.TransformTimeTo3NumStr(0));
    }

    public void OnRewardCellButtonClicked()
    {
        // Leaves the panel as it is when there is no table row or the index lies outside either
        // the rewards or the cells built.
        if (Event._tableTimeActivityData is not { } row || _curSelectRewardIndex < 0
            || _curSelectRewardIndex >= Math.Min(row.CellReward.Length, _rewardBgImages.Count))
            return;
        for (int i = 0; i < _rewardBgImages.Count; i++)
        {
            bool selected = i == _curSelectRewardIndex;
            _rewardBgImages[i].Sprite = Art.Get(selected ? SelectedCellSprite : NormalCellSprite);
            _rewardTopImages[i].Active = selected;
        }

        // A reward is type, item id and count, in that order; the count appears only in the cell.
        int[] reward = row.CellReward[_curSelectRewardIndex];
        var type = (GoodsType)reward[0];
        CTableData? goods = Funcs.GetGoodsItemTableInfo(type, reward[1]);
        string nameKey = goods?.GetPropertyValue<string>("NameLangkey") ?? "";
        _selectNameText.Say(() => Funcs.GetLang("LANG_NAME") + ":" + Funcs.GetLang(nameKey));
        // Levels are stored from 0 and shown from 1, so a stored 2 reads as 3; goods without a
        // table entry show 1.
        int level = goods?.GetPropertyValue<int>("Level") ?? 0;
        _selectLevelText.Say(() => Funcs.GetLang("LANG_LEVEL") + ":" + (level + 1).ToText());
        Funcs.SetGoodsIconByType(_selectIconImage, type, reward[1]);
        // Cells get a composed description, other goods the text under their own key, and a reward
        // without a table entry none.
        _selectDescText.Say(() => goods switch
        {
            TableCellData cell => Funcs.GetCellDescription(cell),
            null => "",
            _ => Funcs.GetLang(goods.GetPropertyValue<string>("DescLangKey") ?? ""),
        });
    }

    /// <summary>The start button: onto the event map while the event runs, the player online and with land enough.</summary>
    public void OnEnterTimeActivityMapButtonClicked()
    {
        if (!OnOwnMap)
        {
            OnCloseButtonClicked();
            return;
        }

        Sfx.ClickButton.Play();
        // This check and the land check come before _buttonClicked is set, so the player can press
        // again once the obstacle is gone.
        if (!NetManager.Instance._isConnected)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NET_ERROR"), NetErrorDelay);
            return;
        }

        if (!_bIsCanEnterMap)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_TIME_ACTIVITY_AREA_UNLOCK_NOTICES", _needBlockTotalNum));
            return;
        }

        if (_buttonClicked)
            return;
        _buttonClicked = true;
        if (Event._curTimeActiveState != TimeActivityState.Start || Event._tableTimeActivityData is not { } row)
            return;

        int mapID = row.MapID;
        // An event whose island is not shipped yet must not take the player into a map that cannot be built.
        if (!Event.IsEventMapShipped())
        {
            Log.Warning($"The event's map {mapID.ToText()} is not in the content.");
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_TIME_ACTIVITY_MAP_NOT_READY"));
            // No journey has begun, so the button is released again.
            _buttonClicked = false;
            return;
        }

        UIHelper.Instance.ShowUICloudsLayer(UIHelper.CloudsIn, () =>
        {
            MediaManager.Instance.StopMusic();
            // Stored before the scene changes, so that the reward phase is there for a player who quits on the event map.
            OpenInfo.isEnterToMap = true;
            SaveManager.Instance.SaveLocalDatas();
            ViewManager.Instance.ToScene(GDefs.SceneType.HomeScene,
                JsonArgs.Of(("homeMapType", (int)HomeMapType.Activity), ("mapID", mapID)));
        });
        // Sent at once, outside the callback, so it does not wait for the clouds or the scene
        // change.
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, StartEvent,
            new() { ["Activity_Start_Click"] = EnterClick, ["Activity_ID"] = EventType });
    }

    /// <summary>The reward phase's purchase of every grade reward left; the event pays each grade once.</summary>
    public void OnDiamondSpeedButtonClicked()
    {
        Sfx.ClickButton.Play();
        // The phase is checked again at the press, since it may have moved on while the dialog
        // stood open.
        if (_isReadyClose || !OnOwnMap || Event._curTimeActiveState != TimeActivityState.BeOver)
            return;
        // A purchase that does not go through leaves the dialog open for another try.
        if (!Event.BuyRemainingGradeRewards())
            return;
        ShowDisappearAni();
    }

    private void ShowCountdown(string text)
    {
        // Writes to the hidden block's timer too, so the text is right whichever block is on show.
        foreach (RectNode timer in (ReadOnlySpan<RectNode>)[_countdownTimer, _overCountdownTimer])
            timer.Require("Text").Require<Label>().Text = text;
    }

    private void CloseSoon()
    {
        // Several callers may end up here, even during the wait; ShowDisappearAni lets just one of
        // them through.
        if (_isInitOver)
            ShowDisappearAni();
        else
            Tweens.After(LateCloseSeconds, ShowDisappearAni).WithTarget(Node);
    }

    private void BuildRewardCells(int[][] rewards)
    {
        // The cell from the layout becomes reward 0 and is cloned for the rest. Without rewards it
        // is only switched off, since the row always holds it.
        Node template = _rewardCellsRoot.Children[0];
        template.Active = rewards.Length > 0;
        for (int i = 0; i < rewards.Length; i++)
        {
            Node cell = i == 0 ? template : template.Clone(_rewardCellsRoot);
            cell.Name = $"RewardCell{i}";
            int[] reward = rewards[i];
            Image icon = cell.Require("CellImage").Require<Image>();
            Funcs.SetGoodsIconByType(icon, (GoodsType)reward[0], reward[1]);
            // An item's picture has air around it, where a currency's fills its canvas.
            if (Funcs.GetCurrencyTypeByGoodsType((GoodsType)reward[0]) == CurrencyType.None)
                icon.RectNode.Size = new Vector2(ItemIconSide);
            cell.Require("NumberText").Require<Label>().Text = reward[2].ToText();
            // With two rewards reached, cells 0 and 1 carry the tick.
            cell.Require("RightImage").Active = i < _curRewardIndex;
            _rewardBgImages.Add(cell.Require<Image>());
            _rewardTopImages.Add(cell.Require("TopImage"));
            // A copy for each cell: the handlers would otherwise share the loop variable and all
            // read its final value, rewards.Length.
            int index = i;
            cell.Require<Button>().Clicked.Add(() =>
            {
                Sfx.ClickButton.Play();
                // The selection must be stored before the redraw, which reads it to mark the cell
                // and fill the panel.
                _curSelectRewardIndex = index;
                OnRewardCellButtonClicked();
            });
        }
    }
}
