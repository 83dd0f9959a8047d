/// <summary>The HUD's settings button.</summary>
public sealed class SettingMainUI : BaseMainUI
{
    /// <summary>
    /// Held in a field so that Destroy removes the same delegate that Init added.
    /// </summary>
    private readonly Action<CEvent> _langeUpdateNoticeAction;
    private readonly Action<CEvent> _headIconRedPointCountUpdateAction;
    private Label _titleText = null!;

    /// <summary>The button's mark; the settings have nothing new to point at, so it stays hidden.</summary>
    private RectNode _redmainImage = null!;

    /// <summary>
    /// True from Init until Destroy, so a Destroy without an Init, or a second one in a row,
    /// returns at once.
    /// </summary>
    private bool _isListening;

    public SettingMainUI()
    {
        _langeUpdateNoticeAction = ShowTitle;
        _headIconRedPointCountUpdateAction = HideMark;
    }

    /// <summary>
    /// Needs Layout to have run, because the two direct calls at the end write to the label and the
    /// mark that it binds.
    /// </summary>
    public override void Init(JObject? jsonArgs = null)
    {
        Node.Name = nameof(SettingMainUI);
        Defs.CustomEventType.LangeChangeNotice.AddListener(_langeUpdateNoticeAction);
        Defs.CustomEventType.HeadIconRedPointCountUpdate.AddListener(_headIconRedPointCountUpdateAction);
        _isListening = true;
        // Layout leaves the title empty, so the first text is set here rather than at the next
        // language change. Null will do, since neither handler reads its argument.
        ShowTitle(null);
        HideMark(null);
    }

    public override void Destroy()
    {
        if (!_isListening)
            return;
        Defs.CustomEventType.LangeChangeNotice.RemoveListener(_langeUpdateNoticeAction);
        Defs.CustomEventType.HeadIconRedPointCountUpdate.RemoveListener(_headIconRedPointCountUpdateAction);
        _isListening = false;
    }

    private static void OnSettingButtonClicked()
    {
        Sfx.ClickButton.Play();
        CellHelper.Instance.OnCellUnselected(null, onChangeSelected: true);
        ViewManager.Instance.ShowDialog<SettingDialog>();
    }

    [Template(Folder + nameof(SettingMainUI))]
    private static Node Create() => new SettingMainUI().Layout();

    private RectNode Layout() => Ui.Box(nameof(SettingMainUI),
        Theme.RoundButton("SettingButton", Tone.Blue, "settings/gear", OnSettingButtonClicked, 64).At(Anchor.Top).Holding(
            Theme.Outlined("Text", "", 17).Sized(100, 24).CenteredAt(Anchor.Bottom).Bind(out _titleText),
            Theme.RedPoint().Sized(20).Bind(out _redmainImage)))
        .Sized(80).With(this);

    /// <summary>
    /// Looks the key up anew on each call, which is how a language change reaches the label.
    /// </summary>
    private void ShowTitle(CEvent? evt) => _titleText.Text = Funcs.GetLang("LANG_SETTING");

    private void HideMark(CEvent? evt) => _redmainImage.Active = false;
}
