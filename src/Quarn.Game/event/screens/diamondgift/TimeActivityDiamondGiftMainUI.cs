/*
 * Decides whether the map shows the diamond gift button and keeps its tip and free badge up to
 * date. Init asks the event helper whether the gift is open: a closed button waits for the opening
 * event, and an open one follows the time tick. When the opening event arrives, the button checks
 * again, shows the tip if it is now open and starts following the tick. A press takes the tip away
 * and opens the dialog.
 */
using static Defs;

/// <summary>
/// The event map's button of the diamond gift. It shows once enough of the map is open, points at itself the first time,
/// and pulses its free badge while a box can be taken for free.
/// </summary>
public sealed partial class TimeActivityDiamondGiftMainUI : BaseMainUI
{
    public const string DialogName = nameof(TimeActivityDiamondGiftDialog);

    private const float PulseScale = 1.2f;
    private const float PointerSway = 20;
    private const float PointerSeconds = 0.5f;

    private TableDiamondGiftTimeActivityData? _tableDiamondGiftData;
    /// <summary>
    /// These two flags keep AddListeners, which runs again after each opening event, from adding a
    /// handler twice.
    /// </summary>
    private bool _isListeningForOpen;
    private bool _isListeningForTime;
    private Sequence? _pulse;
    /// <summary>
    /// The hand's X before its first sway. Reading it again in mid-sway would shift the whole
    /// movement to the right.
    /// </summary>
    private float? _arrowRest;

    public bool IsFreeBadgeShown => _freeImage.Active;

    public bool IsOpenTipShown => _openTipObject.Active;

    private static TimeActivityHelper Event => TimeActivityHelper.Instance;

    public override void Init(JObject? jsonArgs = null)
    {
        Node.Name = nameof(TimeActivityDiamondGiftMainUI);
        _tableDiamondGiftData = Event._tableDiamondGiftData;
        _freeImage.Active = _freeAnimation.Active = _openTipObject.Active = false;
        Node.Active = Event.CheckTimeActivityDiamondGiftOpenState();
        if (Node.Active)
        {
            // IsFree looks only at whether a take time is saved, so the saved times are brought up
            // to date before the badge is read.
            Event.UpdateDiamondGiftCountdownTime();
            RefreshFreeBadge(null);
        }

        // Comes last because the choice of listener depends on whether the node is active.
        AddListeners();
    }

    public override void Destroy()
    {
        CustomEventType.ActivityUIActiveState.RemoveListener(OnOpenStateModified);
        CustomEventType.TimeActivityTimeUpdate.RemoveListener(RefreshFreeBadge);
        (_isListeningForOpen, _isListeningForTime) = (false, false);
        Tweens.Kill(_freeImage);
        Tweens.Kill(_arrowRectTransform);
    }

    public void OnDiamondGiftButtonClicked()
    {
        Sfx.ClickButton.Play();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        if (_openTipObject.Active)
        {
            Tweens.Kill(_arrowRectTransform);
            _openTipObject.Active = false;
        }

        // A second press while the dialog is up must not open another.
        if (ViewManager.Instance.GetDialogByType<TimeActivityDiamondGiftDialog>() == null)
            ViewManager.Instance.ShowDialog(DialogName);
    }

    private void AddListeners()
    {
        if (!Node.Active && !_isListeningForOpen)
        {
            CustomEventType.ActivityUIActiveState.AddListener(OnOpenStateModified);
            _isListeningForOpen = true;
        }

        if (Node.Active && !_isListeningForTime)
        {
            CustomEventType.TimeActivityTimeUpdate.AddListener(RefreshFreeBadge);
            _isListeningForTime = true;
        }
    }

    private void OnOpenStateModified(CEvent evt)
    {
        // The event names the button it is meant for, and other buttons' openings are ignored.
        if (evt._jsonArgs.Text("TimeActivityMainUIOpen") != nameof(TimeActivityDiamondGiftMainUI))
            return;
        // An already open button skips this, so a repeated event doesn't bring the tip back.
        if (!Node.Active)
        {
            Node.Active = Event.CheckTimeActivityDiamondGiftOpenState();
            _openTipText.Say("LANG_TUTORIAL_GOODMAP");
            _openTipObject.Active = Node.Active;
            if (_openTipObject.Active)
            {
                Tweens.Kill(_arrowRectTransform);
                _arrowRest ??= _arrowRectTransform.LocalPosition.X;
                _arrowRectTransform.LocalPosition = _arrowRectTransform.LocalPosition with { X = _arrowRest.Value };
                // The hand swings between its rest and 20 beyond it, half a second each way, until
                // it is killed by a press or by Destroy.
                _arrowRectTransform.TweenLocalPositionX(_arrowRest.Value + PointerSway, PointerSeconds)
                    .WithEase(Ease.InOutSine).WithLoops(Tween.Forever, LoopMode.BackAndForth).WithTarget(_arrowRectTransform);
            }
        }

        AddListeners();
        RefreshFreeBadge(null);
    }

    private void RefreshFreeBadge(CEvent? evt)
    {
        bool isFreeWaiting = IsAnyBoxFree();
        // Runs on every time tick, so it acts only on a change and leaves a running pulse alone.
        if (isFreeWaiting == _freeImage.Active)
            return;
        _freeImage.Active = _freeAnimation.Active = isFreeWaiting;
        if (!isFreeWaiting)
        {
            Tweens.Kill(_freeImage);
            _pulse = null;
            return;
        }

        if (_pulse is { IsPlaying: true })
            return;
        // A pulse killed halfway can leave the badge enlarged, and the new one must start from
        // full size.
        _freeImage.LocalScale = Vector2.One;
        _pulse = _freeImage.Throb(PulseScale).WithTarget(_freeImage);
    }

    private static bool IsAnyBoxFree()
    {
        // Checked here because IsFree reads the saved take times without a null test of its own.
        if (SaveManager.Instance._timeActivityData == null || Event._tableDiamondGiftData is not { } gift)
            return false;
        for (int i = 0; i < gift.DiamondGiftCellID.Length; i++)
        {
            if (TimeActivityDiamondGiftDialog.IsFree(gift, i))
                return true;
        }

        return false;
    }
}
