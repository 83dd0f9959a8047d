/*
 * One panel serves whichever decoration was opened last, so UpdateTipsPanel first stores the
 * target and puts moved parts back, then fills the tip by the decoration's state. ShowNeeds
 * presents a repair not yet started, and ShowRunning a countdown refreshed by a repeating tween.
 * The button reads the state again and leaves payment and timers to ElvesHouseDecorationHelper.
 * When that helper announces the repair's end, OnRepaired closes the tip.
 */
using DecorationState = Defs.ElvesHouseDecorationState;
using Kind = Defs.GoodsType;
using Step = Defs.TutorialType;

/// <summary>
/// The tip over a decoration that is broken or being repaired: what the repair needs and gives, or how long it still runs
/// and what hurrying it costs. One button repairs or hurries.
/// </summary>
public sealed partial class OwnDecorationRepaireTips : ElvesHousePanel
{
    private const string TimerId = nameof(OwnDecorationRepaireTips);
    /// <summary>
    /// The clock shows whole seconds; five ticks a second keep it at most about 0.2 seconds behind.
    /// </summary>
    private const float TickSeconds = 0.2f;

    private Label _nameText = null!;
    private Label _constDescText = null!;
    private RectNode _repaireCellsRoot = null!;
    private RectNode _needsRoot = null!;
    private RectNode _prosperityRoot = null!;
    private Image _repaireCellsImages = null!;
    private Label _repaireCellsCountText = null!;
    private Label _addProsperityText = null!;
    private RectNode _repaireCDTimeRootPanel = null!;
    private Label _repaireCDTimeText = null!;
    private RectNode _buttonRoot = null!;
    private RectNode _repaireButton = null!;
    private Label _repaireButtonText = null!;
    private RectNode _speedRoot = null!;
    private Label _repaireIngButtonText = null!;
    private RectNode _repaireCDConstRoot = null!;
    private Image _repaireCDConstImage = null!;
    private Label _repaireSpeedDiamondCountText = null!;
    private Vector2 _oldRepairePos;
    private Vector2 _oldProsperityPos;

    public int _buildId { get; private set; } = -1;
    public TableElvesDecorationData? _tableElvesDecorationData { get; private set; }
    public ElvesDecoration? _elvesDecoration { get; private set; }

    /// <summary>Whether everything the repair needs is there; the button refuses otherwise.</summary>
    public bool isFullRepaireCondition { get; private set; } = true;

    private static ElvesHouseDecorationHelper Rules => ElvesHouseDecorationHelper.Instance;

    public override void Init()
    {
        // Taken before ShowNeeds can move either box; read later, a raised button could be
        // remembered as the normal place.
        _oldRepairePos = _buttonRoot.AnchoredPosition;
        _oldProsperityPos = _prosperityRoot.AnchoredPosition;
        this.Listen(Defs.CustomEventType.ElvesReapireSuccEvent, OnRepaired);
        base.Init();
        _repaireButtonText.Say("LANG_ELVES_DECORATION_REPAIRE");
        _constDescText.Say("LANG_CONST_DESC_1");
    }

    public void UpdateTipsPanel(int buildId, TableElvesDecorationData row, ElvesDecoration? decoration)
    {
        (_buildId, _tableElvesDecorationData, _elvesDecoration) = (buildId, row, decoration);
        DecorationState state = Rules.GetDectorationOpenState(buildId, row.ID);
        isFullRepaireCondition = true;
        _repaireCellsRoot.Active = false;
        _repaireCDTimeRootPanel.Active = false;
        // The decoration shown before may have needed nothing and left both boxes moved.
        _buttonRoot.AnchoredPosition = _oldRepairePos;
        _prosperityRoot.AnchoredPosition = _oldProsperityPos;
        _nameText.Say(row.NameKey);
        switch (state)
        {
            case DecorationState.Unlock:
                GFuncs.SLog("点开了一个解锁的弹框 bug");
                return;
            case DecorationState.UnLocking:
                ShowRunning(row);
                return;
        }

        ShowNeeds(buildId, row);
    }

    public void OnClickRepaireButtonClick()
    {
        Sfx.ClickButton.Play();
        if (_tableElvesDecorationData is not { } row)
            return;
        // Read at the click, since the repair may have ended since the tip was filled.
        DecorationState state = Rules.GetDectorationOpenState(_buildId, row.ID);
        if (state == DecorationState.UnLocking)
        {
            Rules.SetDecorationReapireSpeed(_buildId, row.ID);
            // The tip closes whether or not the hurry was paid; a player short of currency is told
            // by floating words instead.
            OnHideViewCallBack();
            return;
        }

        if (state != DecorationState.Lock)
            return;
        if (isFullRepaireCondition)
        {
            Rules.SetDecorationReapire(_buildId, row.ID);
            // SetDecorationReapire returns no result, so the state tells whether a timed repair
            // began. A row with RepairTime 0 is repaired at once, and its event closes the tip
            // through OnRepaired.
            if (Rules.GetDectorationOpenState(_buildId, row.ID) == DecorationState.UnLocking)
            {
                UpdateTipsPanel(_buildId, row, _elvesDecoration);
                // A timed start dispatches no repaired event, so the decoration is told directly.
                _elvesDecoration?.UpdateDecorationState(DecorationState.UnLocking);
            }
        }
        else
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_ELVES_DECORATION_REPAIRE_TIP"));

        // Reached after a refused repair too, but not after hurrying, which returns above.
        TutorialHelper.Instance.FinishElvesHouseTutorialAndSaveData(Step.TutorialElvesHouseClickRepairButton, needNextTutorial: true);
    }

    private void ShowNeeds(int buildId, TableElvesDecorationData row)
    {
        _needsRoot.Active = _prosperityRoot.Active = true;
        _repaireButtonText.Node.Active = true;
        _speedRoot.Active = false;
        // Entry 0 belongs to skin 0, which the end of a repair unlocks, so this is the prosperity
        // that unlock grants.
        int prosperity = row.UnlockReward.Length > 0 ? row.UnlockReward[0] : 0;
        _addProsperityText.Say(() => $"{Funcs.GetLang("LANG_ELVES_ADD_DESC_1")} {prosperity.ToText()}");
        // Every row is weighed, not only the one shown, so that a met prosperity or level need is never refused.
        isFullRepaireCondition = ElvesHouseBuildHelper.Instance.CheckOwnIsFullCondition(row.RepairCondition, buildId);
        // Only the first row is shown, and it needs at least a kind, an id and a count; with no
        // rows the button and prosperity line take their other places.
        if (row.RepairCondition is [[int kind, int id, int count, ..], ..])
        {
            _repaireCellsRoot.Active = true;
            _repaireCellsImages.Sprite = Funcs.GetGoodsIconByType((Kind)kind, id);
            _repaireCellsCountText.Text = $" X {count.ToText()}";
            // Coloured by the shown row alone, so the count can look met while another row makes
            // the button refuse.
            _repaireCellsCountText.Color = ElvesHouseBuildHelper.Instance.CheckOwnIsFullCondition([row.RepairCondition[0]], buildId)
                ? Palette.Ink
                : ElvesLook.Shortfall;
        }
        else
            (_buttonRoot.AnchoredPosition, _prosperityRoot.AnchoredPosition) = (RaisedButton, LoweredProsperity);
    }

    private void ShowRunning(TableElvesDecorationData row)
    {
        _repaireCDTimeRootPanel.Active = true;
        _needsRoot.Active = _prosperityRoot.Active = false;
        _repaireButtonText.Node.Active = false;
        _speedRoot.Active = true;
        _repaireIngButtonText.Say("LANG_ELVES_DECORATION_REPAIREING");
        // An earlier countdown holds its own end time and row, and would go on writing them into
        // these same labels.
        Tweens.Kill(TimerId);
        int end = Rules.GetDecorationRepaireEndTime(_buildId, row.ID);
        // Hurrying needs both a currency and a rate, the same test by which
        // SetDecorationReapireSpeed refuses.
        bool canHurry = row.SpeedTimeConditions.Length >= 2;
        if (canHurry)
        {
            _repaireCDConstImage.Sprite = Funcs.GetCurrencyIconByType((Defs.CurrencyType)(int)row.SpeedTimeConditions[0]);
            _repaireIngButtonText.Say("LANG_ELVES_DECORATION_REPAIRE_SPEEDUP");
        }

        // Where the repair can be hurried, the button shows its price alone; elsewhere it says that the repair runs.
        _repaireCDConstRoot.Active = canHurry;
        _repaireIngButtonText.Node.Active = !canHurry;
        void Tick()
        {
            // The helper ends a repair only once its end second has passed, and one a frame, so
            // the clock may have to rest at 0 for a while.
            int left = Math.Max(0, end - (int)Funcs.ServerSeconds);
            _repaireCDTimeText.ShowClock(left);
            // Priced by the function that also sets the charge. At a rate of 2, 125 seconds count
            // as 3 minutes and cost 6, and 120 seconds cost 4.
            if (canHurry)
                _repaireSpeedDiamondCountText.Text = $"X{ElvesHouseDecorationHelper.SpeedUpPrice(row, left).ToText()}";
        }

        // Fills the labels now, as the sequence waits before its first call.
        Tick();
        Tweens.Sequence().Wait(TickSeconds).Call(Tick).WithLoops(Tween.Forever).WithId(TimerId).WithTarget(Node);
    }

    private void OnRepaired(CEvent evt)
    {
        // The event comes for repairs anywhere in the house, so both ids must match before this
        // tip closes.
        if (evt._jsonArgs is { } args && args.Int("buildId", -1) == _buildId
            && args.Int("decorationId", -1) == (_tableElvesDecorationData?.ID ?? -1))
            OnHideViewCallBack();
    }
}
