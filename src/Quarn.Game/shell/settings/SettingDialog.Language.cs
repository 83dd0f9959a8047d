public sealed partial class SettingDialog
{
    private const float LanguageWidth = 220;
    private const float LanguageHeight = 56;
    private const int MostLanguagesInView = 6;

    private Image _countryIconImg = null!;
    private Label _countryLangText = null!;
    private RectNode _languageField = null!;
    private Node? _languagePanel;

    private static TableLanguageOrderData CurrentLanguage => Funcs.FindLanguage(Defs.curUseLange)!;

    private static RectNode Flagged(RectNode row, TableLanguageOrderData language, out Image flag, out Label name) =>
        row.Sized(LanguageWidth, LanguageHeight).Holding(
            Ui.Icon("Country", language.Icon, 48).At(Anchor.Left, 12).Bind(out flag),
            Theme.Heading("Text", language.Desc, 22).Aligned(Anchor.Left).Fill(new Insets(70, 4, 36, 4)).Bind(out name));

    private RectNode LanguageField()
    {
        RectNode arrow = Ui.Icon("Arrow", "ui/chevron", 22).Tinted(Palette.SoftInk).CenteredAt(Anchor.Right, -24, 0);
        arrow.LocalRotation = -90;
        return Flagged(Ui.Picture("LanguageButton", "ui/field"), CurrentLanguage, out _countryIconImg, out _countryLangText)
            .Holding(arrow).Pressable(UpdateLangePanelData).Bind(out _languageField);
    }

    private void ShowLanguage()
    {
        _countryIconImg.Sprite = Art.Get(CurrentLanguage.Icon);
        _countryLangText.Text = CurrentLanguage.Desc;
    }

    /// <summary>Unfolds the list over its field, with the current language first. A press beside it folds it again.</summary>
    private void UpdateLangePanelData()
    {
        Sfx.ClickButton.Play();
        TableLanguageOrderData current = CurrentLanguage;
        var languages = TableManager.Instance.GetArrayDatasGroup<TableLanguageOrderData>().Values;
        Node[] rows = [.. languages.Where(language => language != current).Prepend(current).Select(LanguageRow)];
        RectNode list = Ui.Picture("List", "ui/field").Holding(Theme.Scroll("Scroll", Ui.Column("Rows", 0, rows)).Fill())
            .Sized(LanguageWidth, LanguageHeight * Math.Min(rows.Length, MostLanguagesInView)).Pinned(Anchor.Center, Anchor.Top);
        _languagePanel = Ui.Box("LanguagePanel", Ui.Blocker("Outside").Pressable(OnLangePanelClicked), list).Fill();
        _languagePanel.SetParent(Node);
        list.Position = _languageField.Position;
        list.AnchoredPosition += new Vector2(0, LanguageHeight / 2);
    }

    private RectNode LanguageRow(TableLanguageOrderData language) =>
        Flagged(Ui.Solid(language.LangValue, Color.Clear), language, out _, out _)
            .Pressable(() => OnLangeSetingChanged(language));

    private void OnLangePanelClicked()
    {
        Sfx.ClickButton.Play();
        _languagePanel.OrNull()?.DestroyLater();
    }

    private void OnLangeSetingChanged(TableLanguageOrderData language)
    {
        Sfx.SettingSwitch.Play();
        OnLangePanelClicked();
        Funcs.UseLanguage(language);
        ShowLanguage();
        Defs.CustomEventType.FacebookUserNameRequested.Dispatch();
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Language", new() { ["Language_Type"] = Defs.curUseLange });
    }
}
