/// <summary>
/// The game's one notice and question box. <see cref="Notice"/>, <see cref="Confirm"/> and <see cref="Offer"/> open its usual
/// forms. A callback runs at most once, before the alert starts to close.
/// </summary>
public sealed partial class AlertDialog : Dialog
{
    private Label _titeText = null!;
    private Label _contentText = null!;
    private Button _yesButton = null!;
    private Button _noButton = null!;
    private Button _closeButton = null!;
    private Label _yesButtonText = null!;
    private Label _noButtonText = null!;
    /// <summary>
    /// Stays true unless the arguments carry "needCloseAni". Only the yes button obeys it; the
    /// other two close with the animation.
    /// </summary>
    private bool _isNeedCloseAni = true;

    public string _alertName { get; private set; } = "AlertDefault";

    public GDefs.CallbackWithJObject? _yesButtonCallback { get; set; }

    public GDefs.CallbackWithJObject? _noButtonCallback { get; set; }

    /// <summary>Without one, the corner button answers no.</summary>
    public GDefs.CallbackWithJObject? _closeButtonCallback { get; set; }

    /// <summary>
    /// Set by the first answer and not cleared in this class, so an alert takes one answer in its
    /// life.
    /// </summary>
    public bool _inClose { get; private set; }

    public override void InitView()
    {
        base.InitView();
        Canvas canvas = Node.Require<Canvas>();
        canvas.SortingLayer = SortingLayer.UI;
        // Without "UIOrder" the canvas keeps the order that the layout gave it.
        canvas.SortingOrder = _jsonArgs.Int("UIOrder", canvas.SortingOrder);
        _alertName = _jsonArgs.Text("DialogName", _alertName);
        _isNeedCloseAni = _jsonArgs.Bool("needCloseAni", _isNeedCloseAni);
        _titeText.Say(() => _jsonArgs.Text("titleText", Funcs.GetLang("LANG_TITLE_DIALOG_DEFAULT")));
        _contentText.Text = Required("contentText");
        _yesButtonText.Text = Required("yesButtonText");

        // The no button shows only for a two-button alert laid out left to right, which is also
        // the default when neither argument is given. Notice fails the first test and Offer, being
        // UpDown, the second, so neither has to bring a "noButtonText".
        bool hasNo = !_jsonArgs.Bool("isSingleButton")
            && _jsonArgs.Enum("ButtonStyle", Defs.AlertDialogButtonLayout.LeftRight) == Defs.AlertDialogButtonLayout.LeftRight;
        _noButton.Node.Active = hasNo;
        _noButtonText.Text = hasNo ? Required("noButtonText") : "";
        _closeButton.Node.Active = _jsonArgs.Bool("showCloseButton");
        // The key's presence is what counts, so even a false value puts the yes button first in
        // its row.
        if (_jsonArgs?.ContainsKey("oppositeButton") == true)
            _yesButton.Node.SiblingIndex = 0;
        // Has to follow the setting of the content text, because the frame's height is measured
        // from it.
        FitToText();
    }

    public override void AppearAniOver()
    {
        base.AppearAniOver();
        GFuncs.SLog("Alert.AppearAniOver");
        // These two names, given as "DialogName", start a tutorial step, and only once the alert
        // has finished appearing. Renaming one at its caller silently loses the step.
        if (_alertName == "MakingMainUI")
            TutorialHelper.Instance.ActivateTutorialByType(Defs.TutorialType.TutorialBuildingAlert);
        else if (_alertName == "BuildingLayerOKButton")
            TutorialHelper.Instance.ActivateTutorialByType(Defs.TutorialType.TutorialBuildingSaveAlert);
    }

    public void OnYesButtonClicked() => Answer(_yesButtonCallback, _isNeedCloseAni);

    public void OnNoButtonClicked() => Answer(_noButtonCallback, animated: true);

    /// <summary>
    /// The usual forms set only the yes and no callbacks, so this fallback is what runs the onClose
    /// given to Offer.
    /// </summary>
    public void OnViewCloseButtonClicked() => Answer(_closeButtonCallback ?? _noButtonCallback, animated: true);

    /// <summary>
    /// All three buttons end here. A press during the closing animation still clicks, but neither
    /// calls back nor closes again.
    /// </summary>
    private void Answer(GDefs.CallbackWithJObject? callback, bool animated)
    {
        Sfx.ClickButton.Play();
        if (_inClose)
            return;
        // Set before the callback runs, so a callback that leads back to a button of this alert
        // cannot be run a second time.
        _inClose = true;
        try
        {
            callback?.Invoke(null);
        }
        finally
        {
            // No button works any more, so a callback that fails must not leave the alert standing.
            if (animated)
                ShowDisappearAni();
            else
                DisappearImmediately();
        }
    }

    /// <summary>
    /// A missing text throws while the view is being set up, so a badly built alert is noticed at
    /// once and not shown blank.
    /// </summary>
    private string Required(string key) =>
        _jsonArgs.Has(key) ? _jsonArgs.Text(key) : throw new ArgumentException($"An alert needs \"{key}\".");
}
