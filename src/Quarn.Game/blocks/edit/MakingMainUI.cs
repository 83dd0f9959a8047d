/// <summary>The HUD's way into block edit mode.</summary>
public sealed class MakingMainUI : BaseMainUI
{
    private const float BobHeight = 20;
    private const float BobSeconds = 0.5f;

    public Image _iconImage = null!;

    private RectNode _makeButtonObj = null!;
    private Label _titleText = null!;
    private RectNode _arrowImageGameObject = null!;
    private Label _arrowEditDescText = null!;

    /// <summary>The language listener while it is registered: the HUD may set the panel up again.</summary>
    private Action<CEvent>? _langeUpdateNoticeAction;

    /// <summary>
    /// May run more than once on the same panel; the ref field lets ListenOnce see a listener that
    /// is already registered.
    /// </summary>
    public override void Init(JObject? jsonArgs = null)
    {
        Defs.CustomEventType.LangeChangeNotice.ListenOnce(ref _langeUpdateNoticeAction, OnLangeUpdataNotice);
        // Layout leaves both labels empty, so the handler is called by hand to give them their
        // first words; it does not read its argument.
        OnLangeUpdataNotice(null);
        // The move is relative to where Layout put the arrow: 20 units one way in 0.5 seconds and
        // back in another 0.5, so a full bob takes one second.
        _arrowImageGameObject.TweenAnchoredY(BobHeight, BobSeconds).Relative().WithEase(Ease.InOutSine)
            .WithLoops(Tween.Forever, LoopMode.BackAndForth);
        OnUpdateArrowImageGameObjectActive();
    }

    public override void Destroy() => Defs.CustomEventType.LangeChangeNotice.StopListening(ref _langeUpdateNoticeAction);

    public void OnUpdateArrowImageGameObjectActive() =>
        _arrowImageGameObject.Active = SaveManager.Instance._rootSaveData.gameData.shopData.getNewBlockFlag;

    /// <summary>
    /// The cell is deselected before the question appears. The null is the answer for declining, so
    /// a refusal changes nothing more here.
    /// </summary>
    public static void OnMakingButtonClicked()
    {
        Sfx.ClickButton.Play();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        AlertDialog.Confirm(Funcs.GetLang("LANG_BUILDING_ENTER_TIP"), BeginEdit, null, ("DialogName", nameof(MakingMainUI)));
    }

    /// <summary>
    /// Tip and selections are cleared before the layer opens, because opening it copies the
    /// helpers' data. The alert's tutorial is also finished first, as the layer activates the next
    /// one while it sets itself up.
    /// </summary>
    private static void BeginEdit()
    {
        UIHelper.Instance.HideBlockFillingTip();
        BubbleHelper.Instance.OnBubbleUnselected();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        TutorialHelper.Instance.FinishTutorialAndSaveData(Defs.TutorialType.TutorialBuildingAlert, true);
        ViewManager.Instance.ShowLayer<BuildingLayer>(blockInputs: false);
    }

    [Template(Folder + nameof(MakingMainUI))]
    private static Node Create() => new MakingMainUI().Layout();

    /// <summary>
    /// Fills the fields declared with null!, so it must run before Init, which uses the labels and
    /// the arrow.
    /// </summary>
    private RectNode Layout()
    {
        _makeButtonObj = Theme.HudButton("MakingButton", Tone.Green, "blocks/build", "", OnMakingButtonClicked)
            .Bind(out _titleText);
        // Found by name inside the button that Theme.HudButton builds, so the child there has to
        // keep the name "Icon".
        _iconImage = _makeButtonObj.Require("Icon").Require<Image>();
        return Ui.Box(nameof(MakingMainUI),
            _makeButtonObj,
            Ui.Icon("Arrow", "icons/arrow-down", 56).CenteredAt(Anchor.Top, 0, 32).Bind(out _arrowImageGameObject).Holding(
                Theme.Outlined("ArrowText", "", 20).Sized(220, 30).CenteredAt(Anchor.Top, -30, 16).Bind(out _arrowEditDescText)))
            .Sized(96).With(this);
    }

    private void OnLangeUpdataNotice(CEvent? evt)
    {
        _titleText.Say("LANG_MAKING");
        _arrowEditDescText.Say("LANG_BLOCK_EDIT_TIP");
    }
}
