/*
 * Shows the explore power with its countdown and carries the buttons for help, more power, closing
 * and the search. InitData fills the texts and starts listening for currency events, and InitOver
 * sets the magnifier going and starts the countdown loop. The two endless loops, countdown and
 * tips, each run under an id, by which they are killed before a restart and on closing. The
 * currency listeners are dropped on travel, on closing and when the dialog has disappeared, and
 * _listening makes the repeated calls harmless. DoCloseDialog stops loops, request and delay
 * before the dialog goes.
 */
using static Defs;
using EActionType = ExploreMagnifier.EActionType;

/// <summary>
/// The door to exploration: explore power and its countdown, a picture, help, and the start button, which looks for an
/// island for a random while and then hands over to the travel. It stays open during the travel and goes with the scene.
/// </summary>
public sealed partial class ExploreOnlineEntranceDialog : Dialog
{
    public const string _tweenTimeExplore = "ExploreDialog_Countdown";
    public const string TipsAction = "tipsChangeAnimation";

    private const string Origin = "ExploreDialog";
    private const float TipShift = 50;
    /// <summary>
    /// The fade ends this much before the rise does, so a tip is gone before it stops moving.
    /// </summary>
    private const float FadeLead = 0.1f;
    private const float WordsDelay = 0.5f;
    private const float RefreshSeconds = 1;

    public Button _startButton = null!;

    private Label _titleText = null!;
    private Label _powerText = null!;
    private Label _timeText = null!;
    private RectNode _timeImage = null!;
    private RectNode _endlessText = null!;
    private RectNode _endlessImage = null!;

    private RectNode _powerCounter = null!;
    private RectNode _addPowerButton = null!;
    private Label _tipsText = null!;
    private RectNode _startImage = null!;
    private Button _helpInfoButton = null!;
    private Button _closeButton = null!;
    private ExploreMagnifier _magnifier = null!;
    private string[] _tipIDsArray = [];
    /// <summary>
    /// Index into _tipIDsArray of the tip now in the label.
    /// </summary>
    private int _curTipID;
    /// <summary>
    /// The tip's resting place, taken before any tip has moved; a failed search puts the label back
    /// here.
    /// </summary>
    private Vector2 _tipsPosition;
    private ScrollTextPanel? _helpTextPanel;
    private bool _listening;

    private static ExploreOnlineHelper Explore => ExploreOnlineHelper.Instance;

    public EActionType _magnifierType => _magnifier._magnifierType;

    public override void InitData()
    {
        base.InitData();
        DoPowerTextModified();
        AddEventListener();
        _tipIDsArray = SysConfig.Get<string[]>("EXPLORE_TIPS_LANGUAGE_ID");
        // Both ends of the draw are included, hence the minus one. The constant must list at least
        // one tip, because the entry is read right below.
        _curTipID = GFuncs.GetRandomNumBetween(0, _tipIDsArray.Length - 1);
        _tipsPosition = _tipsText.Node.LocalPosition;
        _tipsText.Say(_tipIDsArray[_curTipID]);
        // Hidden until ShowExploreTip runs, which happens when a search starts.
        _tipsText.Node.Active = false;
        _titleText.Say("LANG_EXPLORE_TITLE");
    }

    public override void InitOver()
    {
        base.InitOver();
        _magnifier.KeepRestingPosition();
        SetStartImageAction(EActionType.ActionScale);
        CheckCountdownTime();
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Impression", new() { ["Impression_Type"] = 1 });
    }

    /// <summary>As a dialog's, but from nothing, and the tutorial then points at the start button.</summary>
    public override void ShowAppearAni()
    {
        base.ShowAppearAni();
        _bgImage.Node.LocalScale = Vector2.Zero;
        Tweens.After(AppearSeconds, static () =>
            TutorialHelper.Instance.ActivateTutorialByType(TutorialType.TutorialExploreMatch)).WithTarget(Node);
    }

    public override void DisappearAniOver()
    {
        base.DisappearAniOver();
        // DoCloseDialog has already done this on its own path; here it covers a dialog that
        // disappears by another way.
        RemoveEventListener();
    }

    public Button GetMatchButton() => _startButton;

    public void OnHelperButtonClicked()
    {
        Sfx.ClickButton.Play();
        // One help panel at a time: the field stays set until its OK button is pressed.
        if (_helpTextPanel != null)
            return;
        _helpInfoButton.Interactable = false;
        _helpTextPanel = ResManager.Instantiate<ScrollTextPanel>(ScrollTextPanel.Path, Node);
        // The help text receives 1 and recovery[1] * 60 / recovery[0]; an entry of {2, 10} would
        // give 300. The first number must not be zero, as a float division would then put infinity
        // or NaN into the text.
        float[] recovery = SysConfig.Get<float[]>("EXPLORE_POWER_RECOVER_TIME");
        _helpTextPanel.InitText(JsonArgs.Of(
            ("title", Funcs.GetLang("LANG_EXPLORE_HELPINFO_TITLE")),
            ("contentText", Funcs.GetLang("LANG_EXPLORE_HELPINFO", 1, recovery[1] * 60 / recovery[0]))));
        // Clearing the field is what lets the help be opened again.
        _helpTextPanel.SetOkButtonCallback(_ =>
        {
            _helpTextPanel?.Node.DestroyLater();
            _helpTextPanel = null;
            _helpInfoButton.Interactable = true;
        });
    }

    public void OnAddExplorePowerButtonClicked()
    {
        Sfx.ClickButton.Play();
        Explore.OnGotoAddExplorePower(0, Origin);
    }

    public void OnCloseDialogButtonClicked()
    {
        Sfx.ClickButton.Play();
        DoCloseDialog(false);
    }

    public void OnPowerNumModified(CEvent evt) => OnPowerChanged(evt);

    public void OnPowerUpperLimitNumModified(CEvent evt) => OnPowerChanged(evt);

    /// <summary>
    /// Writes the amount and its limit, such as 3/10, as soon as the currency changes.
    /// RefreshCountdown replaces it within a second by the helper's own text.
    /// </summary>
    public void DoPowerTextModified()
    {
        CurrencyHelper store = CurrencyHelper.Instance;
        _powerText.Text = $"{store.GetCurrencyNum(CurrencyType.ExplorePower)}/{store.GetCurrencyUpperLimitNum(CurrencyType.ExplorePower)}";
    }

    public void SetStartImageAction(EActionType action) => _magnifier.SetAction(action);

    /// <summary>Every second: the power, and the time to its next point, whose clock shows only while there is one.</summary>
    public void CheckCountdownTime()
    {
        // Without this, a second call would leave two loops refreshing side by side.
        Tweens.Kill(_tweenTimeExplore);
        Tweens.Sequence().Call(RefreshCountdown).Wait(RefreshSeconds).WithLoops(Tween.Forever)
            .WithId(_tweenTimeExplore).WithTarget(Node);
    }

    /// <summary>Tips that rise out and come in from below, each unlike the last while there are several.</summary>
    public void ShowExploreTip()
    {
        // Three durations in seconds: how long a tip rests, how long it rises out, and how long
        // the next one takes to come in.
        float[] times = SysConfig.Get<float[]>("EXPLORE_TIPS_CHANGE_TIME");
        Node tips = _tipsText.Node;
        tips.Active = true;
        // Taken as the resting height, so a label left in mid-move has to be put back before this
        // runs again, or the tips would drift from their place.
        float y0 = tips.LocalPosition.Y;
        Tweens.Kill(TipsAction);
        // With a resting height of 0, the label waits, rises to 50 while fading out, jumps to -50,
        // changes its words and rises back to 0 while fading in. It ends where it began, so the
        // loop can repeat without a jump. For a rise of 0.4 seconds the fade takes 0.3, and a rise
        // shorter than the lead fades at once.
        Tweens.Sequence()
            .Wait(times[0])
            .Append(tips.TweenLocalPositionY(y0 + TipShift, times[1]))
            .Join(_tipsText.TweenAlpha(0, MathF.Max(0, times[1] - FadeLead)))
            .Call(() =>
            {
                // The label is fully faded by now, so neither the jump below nor the change of
                // words is seen.
                tips.LocalPosition = new Vector2(tips.LocalPosition.X, y0 - TipShift);
                AdvanceTip();
            })
            .Append(tips.TweenLocalPositionY(y0, times[2]))
            .Join(_tipsText.TweenAlpha(1, times[2]))
            .WithLoops(Tween.Forever).WithId(TipsAction).WithTarget(Node);
    }

    /// <summary>Stops everything the dialog runs, drops a match still in flight, and closes.</summary>
    public void DoCloseDialog(bool closeImmediately)
    {
        // Locked first, so that no click during the closing animation can start another search.
        _closeButton.Interactable = _startButton.Interactable = _helpInfoButton.Interactable = false;
        SetStartImageAction(EActionType.ActionNone);
        Tweens.Kill(TipsAction);
        Tweens.Kill(_tweenTimeExplore);
        // Both calls are needed: the first drops an answer that is still awaited, the second a
        // delay that is already running after one has come.
        DoStopMatchMap();
        StopMatchDelay();
        RemoveEventListener();
        if (closeImmediately)
            DisappearImmediately();
        else
            ShowDisappearAni();
    }

    public void DoStopMatchMap() => Explore.ClearMapDataCallback();

    public void AddEventListener()
    {
        // Guards against subscribing twice, which would leave a handler behind after a single
        // removal.
        if (_listening)
            return;
        _listening = true;
        this.Listen(CustomEventType.CurrencyNumModify, OnPowerNumModified);
        this.Listen(CustomEventType.CurrencyUpperLimitNumModify, OnPowerUpperLimitNumModified);
    }

    public void RemoveEventListener()
    {
        if (!_listening)
            return;
        _listening = false;
        CustomEventType.CurrencyNumModify.RemoveListener(OnPowerNumModified);
        CustomEventType.CurrencyUpperLimitNumModify.RemoveListener(OnPowerUpperLimitNumModified);
    }

    private void OnPowerChanged(CEvent evt)
    {
        // Events for other currencies, or without arguments, leave the text alone.
        if (evt._jsonArgs != null && evt._jsonArgs.Enum("currencyType", CurrencyType.None) == CurrencyType.ExplorePower)
            DoPowerTextModified();
    }

    private void RefreshCountdown()
    {
        _endlessText.Active = _endlessImage.Active = false;
        _addPowerButton.Active = true;
        _powerText.Node.Active = true;
        _powerText.Text = Explore.GetExplorePowerText();
        // An empty countdown text means that nothing is being counted, and hides the clock. The
        // counter's place is worked out last, since it depends on whether the clock shows.
        _timeText.Text = Explore._countdownTime;
        _timeImage.Active = _timeText.Text.Length > 0;
        _powerCounter.AnchoredPosition = new Vector2(_timeImage.Active ? PowerBesideTimeX : 0, 0);
    }

    private void AdvanceTip()
    {
        int count = _tipIDsArray.Length;
        // The step lies between 1 and count - 1, so it can't lead back to the same tip: with 4
        // tips, the last at index 3 and a step of 2, the next is (3 + 2) % 4 = 1. A single tip
        // simply stays.
        if (count > 1)
            _curTipID = (_curTipID + GFuncs.GetRandomNumBetween(1, count - 1)) % count;
        _tipsText.Say(_tipIDsArray[_curTipID]);
    }
}
