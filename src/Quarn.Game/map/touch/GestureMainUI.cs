/// <summary>The HUD's button that locks and unlocks panning.</summary>
public sealed class GestureMainUI : BaseMainUI
{
    public ButtonEx _gestureSwitchButton = null!;

    /// <summary>
    /// Found through the button's child named "Icon"; under another name, Create could not bind it.
    /// </summary>
    private Image _gestureImage = null!;

    private static SaveSettingData Settings => SaveManager.Instance._rootSaveData.settingData;

    [Template(Folder + nameof(GestureMainUI))]
    private static Node Create()
    {
        var panel = new GestureMainUI();
        return Ui.Box(nameof(GestureMainUI),
            Theme.RoundButton("GestureButton", Tone.Blue, "icons/moveicon2", panel.OnGestureButtonClicked, 68)
                .Bind(out panel._gestureSwitchButton)
                .Set<Image>(button => panel._gestureImage = button.Node.Require("Icon").Require<Image>()))
            .Sized(68, 72).With(panel);
    }

    /// <summary>
    /// The template starts with moveicon2, so the saved setting has to be applied here.
    /// </summary>
    public override void Init(JObject? jsonArgs = null) => SetGestureFlagVisible(Settings.gestureSwitch);

    public void SetGestureFlagVisible(bool visible) =>
        _gestureImage.Sprite = Art.Get(visible ? "icons/moveicon1" : "icons/moveicon2");

    public void OnGestureButtonClicked()
    {
        Sfx.ClickButton.Play();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        // Flips the saved setting and keeps the new value for the steps below: from true to false,
        // swiping goes off, the icon becomes moveicon2 and the words are those for a locked
        // screen.
        bool allowed = Settings.gestureSwitch = !Settings.gestureSwitch;
        // The controller has its own switch, so changing the setting alone would not reach it.
        GestureHelper.Instance._touchGestures2D.SetSwipeSwitch(allowed);
        SetGestureFlagVisible(allowed);
        ViewManager.Instance.ShowFloatWords(Funcs.GetLang(allowed ? "LANG_SCREEN_UNLOCK" : "LANG_SCREEN_LOCK"));
        // A press in either direction completes the map-dragging tutorial.
        TutorialHelper.Instance.FinishTutorialAndSaveData(Defs.TutorialType.TutorialDragMap, true);
    }
}
