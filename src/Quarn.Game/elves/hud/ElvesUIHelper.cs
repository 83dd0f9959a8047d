/*
 * Runs the house's HUD from set-up to teardown and keeps its counters in step with the balances.
 * Once Build has made the nodes, Init covers the scene with clouds, prepares the panels and starts
 * to listen for currency changes. InitOver then finishes the panels, fills the counters and
 * switches the touch blocker off, and Clear ends the listening. In between, a currency event
 * passes through OnCurrencyNumModified to OnUpdateCurrencyCount, which writes to the matching
 * label. Panels without a template are null, so the loops over them skip nulls.
 */
using Currency = Defs.CurrencyType;

/// <summary>
/// The house's HUD: the balances, the panels over the house, the clouds that open and close the scene, the edges that slide
/// away while skins are chosen, and the return, ranking and help buttons.
/// </summary>
public sealed partial class ElvesUIHelper : MonoSingleton<ElvesUIHelper>
{
    private const float BalanceCountSeconds = 0.2f;

    public Camera _uiCamera = null!;
    public Canvas _uiCanvas = null!;
    public RectNode _uiCanvasRect = null!;

    public ElvesHousePanel? _ownDecorationRepaireTips;
    public ElvesHousePanel? _ownDecorationSkinListTips;
    public ElvesHousePanel? _ownDecorationShowRewardTips;
    public ElvesAreaUnlockPanel? _elvesAreaUnlockPanel;
    public LongTouchUiPanel? _longTouchUiPanel;
    public ElvesBuildTree? _elvesBuildTree;

    public RectNode _prosperityButtonTransform = null!;
    public Label _moodCountText = null!;
    public Label _prosperityText = null!;
    public Label _coinText = null!;
    public Label _diamondText = null!;

    /// <summary>The edges of the HUD, with the states "InState" and "OutState".</summary>
    public FigureAnimator _canvasUiAnimator = new(null);

    public RectNode _topClickPanel = null!;

    /// <summary>
    /// Built anew at each read, so it reflects the fields as they are now. A new panel must be
    /// listed here to get its Init, InitOver and Clear.
    /// </summary>
    private ElvesHousePanel?[] Panels =>
    [
        _ownDecorationRepaireTips, _ownDecorationSkinListTips, _ownDecorationShowRewardTips, _elvesAreaUnlockPanel,
        _longTouchUiPanel,
    ];

    public override void Init()
    {
        GFuncs.SLog("ElvesUIHelper Init");
        // The clouds come first, so the house is not seen while the panels are being set up.
        _clouds.Cover();
        foreach (ElvesHousePanel? panel in Panels)
            panel?.Init();
        _elvesBuildTree?.Init();
        // Clear removes this same handler. Without that pairing the event would keep calling a HUD
        // that is gone.
        Defs.CustomEventType.CurrencyNumModify.AddListener(OnCurrencyNumModified);
    }

    public void InitOver()
    {
        GFuncs.SLog("ElvesUIHelper InitOver");
        foreach (ElvesHousePanel? panel in Panels)
            panel?.InitOver();
        _elvesBuildTree?.InitOver();
        OnUpdateCurrencyCount(Currency.TotalNum);
        _topClickPanel.Active = false;
    }

    public void Clear()
    {
        foreach (ElvesHousePanel? panel in Panels)
        {
            // By teardown a panel may already have been destroyed while its field still refers to
            // it, so this asks whether it is alive and not only whether it is null.
            if (panel.IsAlive())
                panel.Clear();
        }

        _elvesBuildTree.OrNull()?.Clear();
        Defs.CustomEventType.CurrencyNumModify.RemoveListener(OnCurrencyNumModified);
    }

    public void OnUpdateCurrencyCount(Currency kind)
    {
        CurrencyHelper currencies = CurrencyHelper.Instance;
        // TotalNum stands for all the counters here, and they are set with force on. InitOver uses
        // it for the first fill.
        if (kind == Currency.TotalNum)
        {
            foreach ((Currency each, Label text) in Balances())
                Funcs.SetTextAutoAdd(text, currencies.GetCurrencyNum(each), force: true, BalanceCountSeconds);
            return;
        }

        // A currency without a counter on this HUD, such as Sand, matches no pair and changes
        // nothing.
        foreach ((Currency each, Label text) in Balances())
        {
            if (each == kind)
                Funcs.SetTextAutoAdd(text, currencies.GetCurrencyNum(each), force: false, BalanceCountSeconds);
        }
    }

    /// <summary>
    /// Ties each currency to its label. A counter added in Layout stays blank until it has a pair
    /// here.
    /// </summary>
    private (Currency, Label)[] Balances() =>
        [(Currency.Wood, _moodCountText), (Currency.Prosperity, _prosperityText), (Currency.Coin, _coinText),
            (Currency.Diamond, _diamondText)];

    private void OnCurrencyNumModified(CEvent evt)
    {
        // An event that names no currency is ignored. The JSON value is read as a number first and
        // then turned into the enum.
        if (evt._jsonArgs?["currencyType"] is { } kind)
            OnUpdateCurrencyCount((Currency)(int)kind);
    }

    public void SetTopClickPanelActive(bool isActive) => _topClickPanel.Active = isActive;

    public void SetCanvasFourDirectionsActive(bool isActive)
    {
        string state = isActive ? InState : OutState;
        // Asking for the state already held does nothing, so repeated calls do not restart the
        // slide.
        if (!_canvasUiAnimator.IsInState(state))
            _canvasUiAnimator.SetTrigger(state);
    }
}
