/// <summary>A list of the settings' switches. Each change is written at once, so both buttons only close.</summary>
public abstract class SwitchDialog : Dialog
{
    private const float RowWidth = 540;
    private const float RowPitch = 66;
    private const float CardPadding = 12;
    private const float FrameExtra = 204;

    protected static SaveSettingData Switches => SaveManager.Instance._rootSaveData.settingData;

    public override void OnCloseButtonClicked()
    {
        Sfx.ClickButton.Play();
        base.OnCloseButtonClicked();
    }

    /// <summary>Tells analytics of the switches after one has changed.</summary>
    protected virtual void Report() { }

    protected RectNode Layout(string titleKey, params ReadOnlySpan<Node> rows)
    {
        float height = rows.Length * RowPitch + 2 * CardPadding;
        return Theme.Dialog(this, 660, height + FrameExtra,
            Theme.Title(Funcs.GetLang(titleKey)),
            Theme.CloseButton(OnCloseButtonClicked),
            Theme.Card("Switches", RowWidth + 2 * CardPadding, height).At(Anchor.Top, 0, -62).Holding(Ui.Column("Rows", 4, rows)),
            Ui.Row("Buttons", 32,
                Theme.Button("CancelButton", Tone.Blue, Funcs.GetLang("LANG_CANCEL"), OnCloseButtonClicked),
                Theme.Button("SureButton", Tone.Green, Funcs.GetLang("LANG_BUTTON_SURE"), OnCloseButtonClicked))
                .At(Anchor.Bottom, 0, 56));
    }

    protected RectNode Row(string name, string icon, string key, bool isOn, Action<bool> write)
    {
        return Theme.SwitchRow(name, icon, Funcs.GetLang(key), RowWidth, OnChanged)
            .Set<Toggle>(toggle => toggle.SetQuietly(isOn));

        void OnChanged(bool value)
        {
            Sfx.SettingSwitch.Play();
            write(value);
            Report();
        }
    }
}
