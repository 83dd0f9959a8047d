/// <summary>The HUD's settings button.</summary>
public sealed class SettingMainUI : BaseMainUI
{
    private Label _titleText = null!;

    public override void Init(JObject? jsonArgs = null) => Defs.CustomEventType.LangeChangeNotice.AddListener(OnLanguageChanged);

    public override void Destroy() => Defs.CustomEventType.LangeChangeNotice.RemoveListener(OnLanguageChanged);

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
            Theme.Outlined("Text", Words.Of("LANG_SETTING"), 17).Sized(100, 24).CenteredAt(Anchor.Bottom)
                .Bind(out _titleText)))
        .Sized(80).With(this);

    private void OnLanguageChanged(CEvent evt) => _titleText.Text = Funcs.GetLang("LANG_SETTING");
}
