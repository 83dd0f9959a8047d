/*
 * Keeps the button in step with the game through five events, which Init subscribes to and Destroy
 * releases. Init also calls two of the handlers itself, so the count and caption are right before
 * any event arrives. While the saved flag is off, a change in the block count or a collected piece
 * of role work asks the helper to check again whether the button may appear. An event that names
 * this UI then shows or hides the node by that flag. A press opens the dialog if the helper allows
 * it.
 */
using static Defs;

/// <summary>
/// The own map's activity button. It shows once the activities have become available, counts the tabs that have a red point,
/// and glows while any has.
/// </summary>
public sealed class ActivityMainUI : BaseMainUI
{
    private const string Caption = "LANGE_ACTIVITY";
    private const float LightSide = 120;
    private const float LightSecondsPerTurn = 6;

    private Node _activityMainButton = null!;
    private Node _redPoint = null!;
    private Label _redPointCount = null!;
    private Label _titleText = null!;
    private Node _lightEffect = null!;
    /// <summary>
    /// True between Init and Destroy, so that a second Destroy, or one without an Init, removes
    /// nothing.
    /// </summary>
    private bool _isListening;

    public override void Init(JObject? jsonArgs = null)
    {
        Node.Name = nameof(ActivityMainUI);
        CustomEventType.ActivityRedPointCountUpdate.AddListener(UpdateActivityRedPointEventCallBack);
        CustomEventType.LangeChangeNotice.AddListener(OnLangeUpdataNotice);
        CustomEventType.MainUiActiveState.AddListener(UpdateActivityButtonOpenStateEventCallBack);
        CustomEventType.BlockNumModify.AddListener(OnBlockCountModifiedAction);
        CustomEventType.OrderStateModifyEvent.AddListener(OnRoleWorkFormModifyAction);
        _isListening = true;
        // Neither handler reads its event, so null will do for these first calls.
        UpdateActivityRedPointEventCallBack(null);
        OnLangeUpdataNotice(null);
        // Set after the listeners are added, so a button that starts hidden still hears the events
        // that can reveal it.
        Node.Active = ActivityHelper.Instance._saveGameActivityData.ActivityMainUiIsActive;
        HudBadge.Pulse(_redPoint, this);
        _lightEffect.Spin(LightSecondsPerTurn).WithTarget(Node);
    }

    /// <summary>
    /// The list must mirror the one in Init: a listener left behind would go on calling a button
    /// that is gone.
    /// </summary>
    public override void Destroy()
    {
        if (!_isListening)
            return;
        _isListening = false;
        CustomEventType.ActivityRedPointCountUpdate.RemoveListener(UpdateActivityRedPointEventCallBack);
        CustomEventType.LangeChangeNotice.RemoveListener(OnLangeUpdataNotice);
        CustomEventType.MainUiActiveState.RemoveListener(UpdateActivityButtonOpenStateEventCallBack);
        CustomEventType.BlockNumModify.RemoveListener(OnBlockCountModifiedAction);
        CustomEventType.OrderStateModifyEvent.RemoveListener(OnRoleWorkFormModifyAction);
    }

    public override Node? GetTutorialTarget(TutorialType step) => _activityMainButton;

    [Template(Folder + nameof(ActivityMainUI))]
    private static Node Create() => new ActivityMainUI().Layout();

    /// <summary>
    /// The red point is bound twice, once as the node to show or hide and once as the label that
    /// holds the count. It and the light start hidden until the first count is read.
    /// </summary>
    private RectNode Layout() => Ui.Box(nameof(ActivityMainUI),
            Ui.Picture("LightEffect", ActivityArt.ButtonLight).Sized(LightSide).CenteredAt(Anchor.Top, 0, -HudBadge.Side / 2)
                .Hidden().Bind(out _lightEffect),
            HudBadge.Button("ActivityButton", ActivityArt.ActivityButton, Caption, OnActivityButtonClicked, out _titleText)
                .Bind(out _activityMainButton).Holding(
                    Theme.RedPoint().Hidden().Bind(out _redPoint).Bind(out _redPointCount)))
        .Sized(80).With(this);

    /// <summary>
    /// The cell selection is cleared and the tutorial step finished even when the dialog may not
    /// open.
    /// </summary>
    private void OnActivityButtonClicked()
    {
        Sfx.ClickButton.Play();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        TutorialHelper.Instance.FinishWeakTutorialType(TutorialType.TutorialOpenActivity);
        // No arguments are passed, so the dialog reads its clickType as ActivityType.None.
        if (ActivityHelper.Instance.ActivityDialogHasCanOpen())
            ViewManager.Instance.ShowDialog<ActivityDialog>();
    }

    private void UpdateActivityRedPointEventCallBack(CEvent? evt)
    {
        int count = ActivityHelper.Instance.GetRedPointCount();
        // One test drives both the point and the glow, so they cannot disagree; at 0 the text is
        // still written, but hidden.
        _redPoint.Active = _lightEffect.Active = count > 0;
        _redPointCount.Text = count.ToText();
    }

    private void OnLangeUpdataNotice(CEvent? evt) => _titleText.Text = Funcs.GetLang(Caption);

    private void UpdateActivityButtonOpenStateEventCallBack(CEvent evt)
    {
        // The event is shared by name, and one without arguments or for another UI is ignored.
        if (evt._jsonArgs?.Text("MainUiName") != nameof(ActivityMainUI))
            return;
        TutorialHelper.Instance.ActivateWeakTutorialByType(TutorialType.TutorialOpenActivity);
        Node.Active = ActivityHelper.Instance._saveGameActivityData.ActivityMainUiIsActive;
    }

    /// <summary>
    /// Once the flag is on there is nothing left to find out, so later changes cost only this test.
    /// The event itself is not read, which lets the role work handler pass on its own.
    /// </summary>
    private void OnBlockCountModifiedAction(CEvent evt)
    {
        if (!ActivityHelper.Instance._saveGameActivityData.ActivityMainUiIsActive)
            ActivityHelper.Instance.UpdateActivityMainUiActiveState();
    }

    private void OnRoleWorkFormModifyAction(CEvent evt)
    {
        // Other changes of an order's state cannot trigger the check.
        if (HudBadge.IsRoleWorkCollected(evt))
            OnBlockCountModifiedAction(evt);
    }
}
