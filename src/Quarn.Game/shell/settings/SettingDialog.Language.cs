public sealed partial class SettingDialog
{
    private const float LanguageWidth = 208;
    private const float LanguageHeight = 56;
    private const int MostLanguagesInView = 6;

    private Image _countryIconImg = null!;
    private Label _countryLangText = null!;
    private RectNode _languageField = null!;
    private RectNode _languagePanel = null!;
    private RectNode _languageList = null!;
    private ScrollView _languageScroll = null!;

    /// <summary>The first item of the list, laid out in the template; the others are copies of it.</summary>
    private RectNode _defaultLangPanelItem = null!;

    private readonly List<RectNode> _langPanelItemLists = [];

    /// <summary>The languages as the list shows them: the current one first, then the others in table order.</summary>
    private List<TableLanguageOrderData> _langePanelItemListDatas = [];

    /// <summary>The current language's row. The table numbers its rows by their places, so this is also its ID.</summary>
    private int _curLangeIndex;

    private static List<TableLanguageOrderData> Languages =>
        [.. TableManager.Instance.GetArrayDatasGroup<TableLanguageOrderData>().Values];

    private TableLanguageOrderData CurrentLanguage => Languages[_curLangeIndex];

    private static RectNode Flagged(RectNode row, out Image flag, out Label name) =>
        row.Sized(LanguageWidth, LanguageHeight).Holding(
            Ui.Icon("Country", null, 48).At(Anchor.Left, 12).Bind(out flag),
            Theme.Heading("Text", "", 22).Aligned(Anchor.Left).Fill(new Insets(70, 4, 36, 4)).Bind(out name));

    private RectNode LanguageField()
    {
        RectNode arrow = Ui.Icon("Arrow", "ui/chevron", 22).Tinted(Palette.SoftInk).CenteredAt(Anchor.Right, -24, 0);
        arrow.LocalRotation = -90;
        return Flagged(Ui.Picture("LanguageButton", "ui/field"), out _countryIconImg, out _countryLangText)
            .Holding(arrow).Pressable(UpdateLangePanelData).Bind(out _languageField);
    }

    /// <summary>The list that unfolds over its field. A press beside it folds it again.</summary>
    private RectNode LanguagePanel() => Ui.Box("LanguagePanel",
            Ui.Blocker("Outside").Pressable(OnLangePanelClicked),
            Ui.Picture("List", "ui/field").Sized(LanguageWidth, LanguageHeight * MostLanguagesInView)
                .Pinned(Anchor.Center, Anchor.Top).Bind(out _languageList).Holding(
                    Theme.Scroll("Scroll", Ui.Column("Rows", 0,
                            Flagged(Ui.Solid("Item", Color.Clear), out _, out _).Pressable(null).Bind(out _defaultLangPanelItem)))
                        .Fill().Bind(out _languageScroll)))
        .Fill().Bind(out _languagePanel);

    /// <summary>Makes one item for each language; the list only fills them.</summary>
    private void MakeLanguageItems()
    {
        _langPanelItemLists.Add(_defaultLangPanelItem);
        for (int i = 1; i < Languages.Count; i++)
            _langPanelItemLists.Add((RectNode)_defaultLangPanelItem.Clone(_defaultLangPanelItem.Parent));
        for (int i = 0; i < _langPanelItemLists.Count; i++)
        {
            int place = i;
            _langPanelItemLists[i].Require<ButtonEx>().Clicked.Add(() => OnLangeSetingChanged(place));
        }
    }

    private void ShowLanguage() => ShowFlagged(_countryIconImg, _countryLangText, CurrentLanguage);

    private void ShowFlagged(Image flag, Label name, TableLanguageOrderData language)
    {
        flag.Sprite = _spriteAtlas.GetSprite(language.Icon);
        name.Text = language.Desc;
    }

    /// <summary>Unfolds the list over its field, with the current language first.</summary>
    private void UpdateLangePanelData()
    {
        PlaySound(Sfx.ClickButton);
        _languagePanel.Active = true;
        _languageScroll.NormalizedPosition = new Vector2(0, 1);

        List<TableLanguageOrderData> languages = Languages;
        TableLanguageOrderData current = languages[_curLangeIndex];
        languages.RemoveAt(_curLangeIndex);
        _langePanelItemListDatas = [current, .. languages];
        for (int k = 0; k < _langPanelItemLists.Count; k++)
        {
            RectNode item = _langPanelItemLists[k];
            TableLanguageOrderData language = _langePanelItemListDatas[k];
            item.Name = language.LangValue;
            ShowFlagged(item.Require("Country").Require<Image>(), item.Require("Text").Require<Label>(), language);
        }

        // No taller than its rows, so that a short list shows no empty space.
        float rowsHeight = LanguageHeight * _langePanelItemListDatas.Count;
        if (_languageList.Size.Y > rowsHeight)
            _languageList.Sized(LanguageWidth, rowsHeight);
        _languageList.Position = _languageField.Position;
        _languageList.AnchoredPosition += new Vector2(0, LanguageHeight / 2);
    }

    private void OnLangePanelClicked()
    {
        PlaySound(Sfx.ClickButton);
        CloseLanguageList();
    }

    private void CloseLanguageList() => _languagePanel.Active = false;

    /// <summary>Chooses the language at a place in the list. Choosing the current one tells everyone again all the same.</summary>
    private void OnLangeSetingChanged(int place)
    {
        PlaySound(Sfx.SettingSwitch);
        TableLanguageOrderData language = _langePanelItemListDatas[place];
        _curLangeIndex = language.ID;
        ShowLanguage();
        OnLangePanelClicked();
        Funcs.UseLanguage(language);
        Defs.CustomEventType.FacebookUserNameRequested.Dispatch();
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Language", new() { ["Language_Type"] = Defs.curUseLange });
    }
}
