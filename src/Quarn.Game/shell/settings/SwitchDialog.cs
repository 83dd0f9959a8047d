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

    /// <summary>Writes the working copy into the settings and tells analytics of it.</summary>
    protected abstract void OnSaveButtonClicked();

    /// <summary>Sound for a change that the player made; the rows are set quietly while the dialog opens.</summary>
    protected static void PlaySwitchSound() => Sfx.SettingSwitch.Play();

    protected RectNode Layout(string titleKey, params ReadOnlySpan<Node> rows)
    {
        float height = rows.Length * RowPitch + 2 * CardPadding;
        return Theme.Dialog(this, 660, height + FrameExtra,
            Theme.Title(Words.Of(titleKey)),
            Theme.CloseButton(OnCloseButtonClicked),
            Theme.Card("Switches", RowWidth + 2 * CardPadding, height).At(Anchor.Top, 0, -62).Holding(Ui.Column("Rows", 4, rows)),
            Ui.Row("Buttons", 32,
                Theme.Button("CancelButton", Tone.Blue, Words.Of("LANG_CANCEL"), OnCloseButtonClicked),
                Theme.Button("SureButton", Tone.Green, Words.Of("LANG_BUTTON_SURE"), OnCloseButtonClicked))
                .At(Anchor.Bottom, 0, 56));
    }

    protected static RectNode Row(string name, string icon, string key, bool isOn, Action<bool> onChanged) =>
        Theme.SwitchRow(name, icon, Words.Of(key), RowWidth, onChanged).Set<Toggle>(toggle => toggle.SetQuietly(isOn));
}
