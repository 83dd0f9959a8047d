/*
 * Drives the tip over a selected item: Init picks the power icon for the kind of map, SetInfo
 * fills in the item's yield, cost and segments, and RefreshViews switches the button between its
 * cost and a cooldown. Proc keeps the countdown moving and calls RefreshViews when it reaches
 * zero. A press on the button passes the checks on the item and on power, ends the selection, then
 * either sends a worker or puts the item into its gathering state. SetInfo has to run before the
 * tip shows anything of an item, as the other methods work from the _cell it stores.
 */
using static Defs;

/// <summary>The tip over a selected item that can be gathered: what it yields and costs, and the button to start.</summary>
public sealed partial class OwnGatherTips : MapTip
{
    /// <summary>
    /// One fixed name with no item in it: RefreshViews kills whatever clock turns under it before
    /// starting another, whichever item that was for.
    /// </summary>
    private const string _rotateTweenName = "owngatherCDTween";
    private const float TurnSeconds = 0.5f;
    private const float TurnPauseSeconds = 1.5f;

    public ButtonEx _gatherButton = null!;

    private SegmentedBar _bar = null!;
    private Image _iconImage = null!;
    private Node _unknownIconImage = null!;
    private Node _powerInfos = null!;
    private Image _powerIconImage = null!;
    private Label _powerNumText = null!;
    private Countdown _cdInfos = null!;
    private Node _timeImage = null!;

    public Cell? _cell { get; private set; }

    private static MapHelper Map => MapHelper.Instance;

    /// <summary>
    /// Map types not named here, a friend's map among them, show the ordinary gathering power.
    /// </summary>
    public override void Init() => _powerIconImage.Sprite = Funcs.GetCurrencyIconByType(Map._homeMapType switch
    {
        HomeMapType.Activity => CurrencyType.Worker,
        HomeMapType.Explore => CurrencyType.ExplorePower,
        _ => CurrencyType.GatherPower,
    });

    public void SetInfo(Cell cell)
    {
        _cell = cell;
        TableCellData data = cell._data;
        // On a saved map the first entry of the necessary pool stands for the yield, and an empty
        // pool gives 0. The icon is hidden if the output has none.
        int output = Map.IsSavedMap ? data.GatherDropedCellNecessaryPool.FirstOrDefault() : data.ExploreGatherOutputID;
        _iconImage.Sprite = CellOverlays.IconOfOutput(output);
        _iconImage.Node.Active = _iconImage.Sprite != null;
        _unknownIconImage.Active = Map.IsOwnMap && data.GatherDropedCellRandomPool.Length > 0;
        // The flat 1 on an event map is the one worker that CanAfford asks for there.
        int cost = Map.IsOwnMap ? data.GatherPower : Map.IsEventMap ? 1 : SysConfig.Get<int>("EXPLORE_GATHER_CONSUME_POWER");
        _powerNumText.Text = $"{cost}";
        _bar.SetSegments(cell.GathersAllowed, nameof(CustomTweenType.CellGatherProgressBreathInTipAction));
        Node.MoveToFront();
        // Comes after _cell and the segments are set: it returns at once without a cell, and it
        // fills the bar that SetSegments has just divided.
        RefreshViews();
        if (data.ID == KnownItems.TutorialGatherable)
            TutorialHelper.Instance.FinishTutorialAndSaveData(TutorialType.TutorialClickGatherFlower3, needNextTutorial: true);
    }

    public void RefreshViews()
    {
        if (_cell == null)
            return;
        // A cooldown counts on saved maps alone. Elsewhere the button keeps showing its cost,
        // whatever the item's interval says.
        bool isResting = Map.IsSavedMap && _cell._curGatherCDTimeInterval > 0;
        _powerInfos.Active = !isResting;
        _cdInfos.Node.Active = isResting;
        _cdInfos.Show(_cell._curGatherCDTimeInterval);
        _gatherButton.SetGrey(isResting);
        _bar.Show(_cell.GathersDone, _cell.GathersAllowed);

        // RefreshViews can run again while the clock turns. Without the kill a second endless loop
        // would start beside the first, and without the reset the icon would stay at the angle
        // where the killed one left it.
        Tweens.Kill(_rotateTweenName);
        _timeImage.LocalRotation = 0;
        if (isResting)
        {
            // Two half turns with a pause after each: 0.5 + 1.5 + 0.5 + 1.5 = 4 seconds a loop. It
            // ends at 360 degrees, which looks the same as 0, so the restart does not show.
            Tweens.Sequence()
                .Append(_timeImage.TweenRotation(180, TurnSeconds).WithEase(Ease.Linear)).Wait(TurnPauseSeconds)
                .Append(_timeImage.TweenRotation(360, TurnSeconds).WithEase(Ease.Linear)).Wait(TurnPauseSeconds)
                .WithLoops(Tween.Forever).WithId(_rotateTweenName);
        }
    }

    public override void Proc()
    {
        if (!Node.Active || _cell == null || !_cdInfos.Node.Active)
            return;
        _cdInfos.Show(_cell._curGatherCDTimeInterval);
        // The refresh hides the countdown, so the check at the top then ends Proc early and this
        // does not repeat every frame.
        if (_cell._curGatherCDTimeInterval == 0)
            RefreshViews();
    }

    public void OnGatherButtonClicked()
    {
        Sfx.ClickButton.Play();
        // CanAfford comes last because it speaks to the player: an item that cannot be gathered
        // anyway must not bring up a message about power.
        if (_cell.OrNull() is not { } cell || !cell.CanOwnGather() || !CanAfford(cell))
            return;
        if (Map.IsOwnMap)
        {
            TutorialHelper.Instance.FinishTutorialByType(TutorialType.TutorialGather);
            TutorialHelper.Instance.FinishTutorialByType(TutorialType.TutorialGather2);
        }

        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        // On an event map a worker is sent to the item; on the others the item's own state machine
        // starts the gathering.
        if (Map.IsEventMap)
            RoleHelper.Instance.DequequeWorker(null, cell);
        else
            cell.GetActionStateMachine().ToState(CellActionState.Gathering);
        UIHelper.Instance.HideOwnGatherTipInfo();
    }

    /// <summary>Tells the player what is lacking. A visitor's power is checked only when the bar is full.</summary>
    private static bool CanAfford(Cell cell)
    {
        // Each lack is reported before false is returned. A friend's map is refused without a
        // word, and a map that is neither the player's own, an event's nor a friend's passes with
        // no check of power here.
        if (Map.IsEventMap && !CurrencyHelper.Instance.IsCurrencyNumEnough(CurrencyType.Worker, 1))
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_WORKER_QUEUE_NOT_ENOUGH"));
        else if (Map.IsOwnMap && !CurrencyHelper.Instance.IsCurrencyNumEnough(CurrencyType.GatherPower, cell._data.GatherPower))
            OfferPower();
        else
            return Map._homeMapType != HomeMapType.Friend;
        return false;
    }

    /// <summary>
    /// The exchange dialog opens once exploring is open and its entrance tutorial is finished.
    /// Until both hold, the player gets floating words and the main UI is told of the lack.
    /// </summary>
    private static void OfferPower()
    {
        if (SaveManager.Instance._rootSaveData.gameData.exploreOnlineData._exploreOpen
            && TutorialHelper.Instance.GetTutorialFinishStateByType(TutorialType.TutorialExploreEntrance))
        {
            ExchangePowerDialog.Open(CurrencyType.GatherPower, ExchangePowerDialog.FromHome);
            return;
        }

        ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_POWER_NOT_ENOUGH"));
        UIHelper.Instance._exploreMainUI.UserLackOfGatherPower();
    }
}
