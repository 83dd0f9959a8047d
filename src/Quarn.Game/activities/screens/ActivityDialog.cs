/*
 * Copies the helper's open activities and builds one tab and one panel for each, held in parallel
 * lists that share the tab's index. InitData has to run first, since InitView builds from the
 * copy; InitControl then picks the first tab, and InitOver lets later presses make a sound. A
 * repeating sequence lowers one shared countdown and passes it to the panels, hidden ones
 * included. Red points are read again from the helper whenever their event arrives. Closing stops
 * the countdown before the panels are told to exit, and the listener is dropped by whichever
 * ending comes first.
 */
using static Defs;

/// <summary>
/// The open activities as tabs, a panel each, with a title, a red point per tab, and one countdown to the next UTC day that
/// every panel hears each second. It keeps its own copy of the tabs: those that end while it is open stay until the next opening.
/// </summary>
public sealed partial class ActivityDialog : Dialog
{
    public const string DialogName = "ActivityDialog";
    private const int SecondsPerDay = 86400;

    /// <summary>
    /// A copy of the rows, not of the list reference, so tab indexes hold even if the helper's list
    /// changes while the dialog is open.
    /// </summary>
    private readonly List<TableActivityData> _curOpenActivityInfo = [];
    private readonly List<ActivityBasePanel> _activityBasePanelsList = [];
    private readonly List<Node> _panelObjects = [];
    private readonly List<Node> _tabButtonList = [];
    private readonly List<Node> _clickImages = [];
    private readonly List<Label> _tabNameText1 = [];
    private readonly List<Label> _tabNameText2 = [];
    private readonly List<Node> _redPoints = [];
    /// <summary>
    /// Starts at -1 so that the automatic choice of tab 0 is not taken for a press on the tab
    /// already shown.
    /// </summary>
    private int _tabCurClickindex = -1;
    private int _defaultClickTabIndex;
    private int _countdown;
    /// <summary>
    /// False during set-up, which keeps the automatic tab choice silent.
    /// </summary>
    private bool _isInitOver;
    private bool _isListening;
    private Sequence? _sequenceTween;

    /// <summary>The background's size before it was fitted to the screen.</summary>
    public Vector2 _bgImageSizeDelta { get; private set; }

    /// <summary>How much narrower the background was made to fit the screen; 0 when it was not.</summary>
    public float _disCostomWidth { get; private set; }

    public int CurrentTab => _tabCurClickindex;

    /// <summary>What the panels were last told: seconds to the next UTC day, below zero once it has come.</summary>
    public int SecondsToNextDay => _countdown;

    public IReadOnlyList<TableActivityData> Tabs => _curOpenActivityInfo;

    public override void InitData()
    {
        base.InitData();
        // Loaded before any tab or panel is built, as they take their pictures from it;
        // OnDestroyed gives it back.
        ResManager.Instance.LoadResToScene(ActivityArt.AtlasPath);
        int clickType = _jsonArgs.Int("clickType", (int)ActivityType.None);
        _curOpenActivityInfo.AddRange(ActivityHelper.Instance._curOpenActivityInfo);
        // Without a match the default stays at tab 0. The loop does not stop at a match, so among
        // rows of the same type the last one is chosen.
        for (int i = 0; i < _curOpenActivityInfo.Count; i++)
        {
            if (_curOpenActivityInfo[i].Type == clickType)
                _defaultClickTabIndex = i;
        }

        CustomEventType.ActivityRedPointCountUpdate.AddListener(UpdateActivityRedPointEventCallBack);
        _isListening = true;
    }

    public override void InitView()
    {
        base.InitView();
        FitBackground();
        BuildTabs();
        BuildPanels();
        // The extra second is there because TickCountdown subtracts before it tells the panels. At
        // 86390 seconds into the UTC day this gives 86401 - 86390 = 11, and the first tick reports
        // the true 10.
        _countdown = SecondsPerDay + 1 - (int)(Funcs.ServerSeconds % SecondsPerDay);
        // The call stands before the wait, so the panels get their first time without a second's
        // delay.
        _sequenceTween = Tweens.Sequence().Call(TickCountdown).Wait(1).WithLoops(Tween.Forever).WithTarget(Node);
    }

    /// <summary>
    /// Needs the tabs and panels from InitView, and must come before InitOver for the first choice
    /// to be silent.
    /// </summary>
    public override void InitControl()
    {
        base.InitControl();
        OnTabButtonFuncClicked(_defaultClickTabIndex);
        ShowRedPoints();
    }

    public override void InitOver()
    {
        base.InitOver();
        _isInitOver = true;
    }

    public override void OnCloseButtonClicked()
    {
        if (IsClosing)
            return;
        if (_isInitOver)
            Sfx.ClickButton.Play();
        // Stopped first, so that no panel hears a tick after its OnExitPanel.
        _sequenceTween?.Kill();
        foreach (ActivityBasePanel panel in _activityBasePanelsList)
            panel.OnExitPanel();
        base.OnCloseButtonClicked();
    }

    public override void DisappearImmediately()
    {
        base.DisappearImmediately();
        foreach (ActivityBasePanel panel in _activityBasePanelsList)
            panel.OnCloseOver();
        RemoveEventListener();
    }

    public override void DisappearAniOver()
    {
        base.DisappearAniOver();
        RemoveEventListener();
    }

    /// <summary>Shows tab i and its panel. The first, automatic choice is silent.</summary>
    public void OnTabButtonFuncClicked(int i)
    {
        // Played before the checks below, so a press on the tab already shown still clicks.
        if (_isInitOver)
            Sfx.ClickButton.Play();
        // The range check also covers a dialog without tabs, where the default index 0 equals the
        // count. Returning here for the current tab also keeps a repeated press from sending
        // another tracking event.
        if (i == _tabCurClickindex || i < 0 || i >= _curOpenActivityInfo.Count)
            return;
        for (int k = 0; k < _curOpenActivityInfo.Count; k++)
        {
            _clickImages[k].Active = k == i;
            _panelObjects[k].Active = k == i;
        }

        _tabCurClickindex = i;
        _titleNameText.Say(_curOpenActivityInfo[i].NameLangkey);
        SendTabEvent((ActivityType)_curOpenActivityInfo[i].Type);
    }

    public void UpdateActivityRedPointEventCallBack(CEvent? evt) => ShowRedPoints();

    /// <summary>
    /// Reached from both ways of disappearing and from destruction; the flag makes every call after
    /// the first do nothing.
    /// </summary>
    public void RemoveEventListener()
    {
        if (!_isListening)
            return;
        _isListening = false;
        CustomEventType.ActivityRedPointCountUpdate.RemoveListener(UpdateActivityRedPointEventCallBack);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        RemoveEventListener();
        // Asks for an existing manager, and skips the unloading when there is none.
        if (ResManager.Existing is { } resources)
            resources.UnLoadAssetTempleteFromScene(ActivityArt.AtlasPath);
    }

    /// <summary>
    /// Narrows the background when the screen cannot hold it with its margin. For a background 1040
    /// wide on a screen 1000 wide, the cut is 1040 + 20 - 1000 = 60 and the new width 1000 - 20 =
    /// 980.
    /// </summary>
    private void FitBackground()
    {
        float screenWidth = ConfigManager.Instance.GetCurResolutionSize2D().X;
        _bgImageSizeDelta = _bgImage.RectNode.SizeDelta;
        if (screenWidth >= _bgImageSizeDelta.X + ScreenMargin)
            return;
        GFuncs.SLog("动态调整宽度");
        _disCostomWidth = _bgImageSizeDelta.X + ScreenMargin - screenWidth;
        _bgImage.RectNode.SizeDelta = new Vector2(screenWidth - ScreenMargin, _bgImageSizeDelta.Y);
    }

    private void BuildPanels()
    {
        for (int i = 0; i < _curOpenActivityInfo.Count; i++)
        {
            Node panelObject = ResManager.Instantiate(BaseMainUI.Folder + PanelTemplate(_curOpenActivityInfo[i].Type), _panelParent);
            ActivityBasePanel panel = panelObject.Require<ActivityBasePanel>();
            // The host is set before OnInitPanel so that a panel can already ask for it there.
            // Panels are filled first and hidden afterwards; OnTabButtonFuncClicked later shows
            // the chosen one.
            panel.SetBaseAgent(this);
            panel.OnInitPanel();
            panel.UpdatePanelData();
            panelObject.Active = false;
            _panelObjects.Add(panelObject);
            _activityBasePanelsList.Add(panel);
        }
    }

    /// <summary>
    /// Does not stop at zero: a dialog left open past the turn of the day goes on to -1, -2 and so
    /// on, and the panels must cope with that.
    /// </summary>
    private void TickCountdown()
    {
        _countdown--;
        foreach (ActivityBasePanel panel in _activityBasePanelsList)
            panel.UpdateActivityTime(_countdown);
    }

    private void ShowRedPoints()
    {
        Dictionary<int, bool> redPoints = ActivityHelper.Instance._activityRedPoint;
        // An index without an entry reads as false, so its point is hidden.
        for (int i = 0; i < _redPoints.Count; i++)
            _redPoints[i].Active = redPoints.GetValueOrDefault(i);
    }

    /// <summary>
    /// Any type without a case of its own is shown as a gift bag. ActivityArt.TabIcon and
    /// SendTabEvent fall back the same way, so a new type needs a case in all three.
    /// </summary>
    private static string PanelTemplate(int type) => type switch
    {
        (int)ActivityType.OnlineReward => OnlineReweardPanel.TemplateName,
        (int)ActivityType.AddUpSevenSign => AddUpSevenSignPanel.TemplateName,
        (int)ActivityType.NoviceGift => NoviceGiftPanel.TemplateName,
        _ => GiftBagPanel.TemplateName,
    };

    /// <summary>
    /// Sent at each change of tab, the automatic first one included.
    /// </summary>
    private static void SendTabEvent(ActivityType type)
    {
        (string name, Dictionary<string, object?> properties) = type switch
        {
            ActivityType.OnlineReward => ("Task_Receive", Props(("TaskClick_Times", 1), ("TaskReceive_Type", -1))),
            ActivityType.AddUpSevenSign => ("7Day_Receive", Props(("7daysClick_Times", 1), ("7daysReceive_Type", -1))),
            ActivityType.NoviceGift => ("Novice_Gift", Props(("NoviceClick_Times", 1), ("Receive_YesorNo", -1))),
            _ => ("Package_Buy", GiftBagPanel.PackageEvent(1, -1, -1, -1)),
        };
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, name, properties);
    }

    /// <summary>
    /// A key given twice keeps its last value, where Add would throw.
    /// </summary>
    internal static Dictionary<string, object?> Props(params ReadOnlySpan<(string Key, object? Value)> pairs)
    {
        Dictionary<string, object?> properties = [];
        foreach ((string key, object? value) in pairs)
            properties[key] = value;
        return properties;
    }
}
