public sealed partial class AwakenRoleDialog
{
    private const float ItemIconSide = 136;
    private const float CurrencyIconSide = 64;

    private static readonly Color Backdrop = Palette.Night.WithAlpha(0.92f);

    /// <summary>The controls that slide in, each with the place where it starts.</summary>
    private readonly List<(RectNode Control, Vector2 OffScreen)> _sliders = [];

    private CanvasGroup _canvasGroup = null!;
    private Image _magicCircle = null!;
    private Image _roleStoneImage = null!;
    private RectNode _helpPanel = null!;
    private RectNode _releaseArea = null!;

    [Template("Prefabs/Dialogs/AwakenRoleDialog")]
    private static Node Create() => new AwakenRoleDialog().Layout();

    private RectNode Layout() => Theme.Layer(this,
        Ui.Icon("MagicCircle", "pics/fazhen", 430).At(0, 164).Bind(out _magicCircle),
        Ui.Icon("Stone", null, 380).At(0, 186).Bind(out _roleStoneImage),
        Ui.Row("Costs", 18, [.. Enumerable.Range(0, SlotCount).Select(CostSlot)]).At(0, -62),
        Sliding(0, -430, Theme.Outlined("DescText", Words.Of("LANG_AWAKEN_ROLE_DIALOG_DESC_WORDS"), 24, Palette.Night)
            .Sized(860, 68).At(0, -177)),
        Sliding(0, -123, Theme.Button("AwakenButton", Tone.Green, Words.Of("LANG_AWAKEN_ROLE_DIALOG_AWAKEN"),
            OnAwakenButtonClicked, 280, 80).CenteredAt(Anchor.Bottom, 0, 123)),
        Sliding(35, -60, Theme.CloseButton(OnCloseButtonClicked).CenteredAt(Anchor.TopRight, -60, -60)),
        Ui.Blocker("ReleaseButton").Pressable(OnReleaseButtonClicked).Hidden().Bind(out _releaseArea),
        Sliding(-80, -60, Theme.RoundButton("HelpButton", Tone.Blue, "ui/question", OnHelpButtonClicked)
            .CenteredAt(Anchor.TopLeft, 80, -60)),
        Theme.Panel("HelpPanel", 440, 330).At(Anchor.TopLeft, 44, -104).Hidden().Bind(out _helpPanel).Holding(
            Theme.Text("HelpText", Words.Of("LANG_AWAKEN_ROLE_HELP_DIALOG_CONTENT_WORDS"), 22).Fill(new Insets(30, 24))))
        .With(_canvasGroup = new CanvasGroup());

    private Node CostSlot(int index)
    {
        RectNode card = Theme.Card($"Cost{index}", 156, 150).Hidden().Holding(
            Ui.Icon("Icon", null, ItemIconSide).At(0, 24).Bind(out Image icon),
            Ui.Row("Count", 0,
                Theme.Heading("CurNumText", "", 24).Hugging(84).Bind(out Label held),
                Theme.Heading("MaxNumText", "", 24).Hugging(64).Bind(out Label needed)).At(0, -46));
        _items.Add(new Slot(card, icon, held, needed));
        return card;
    }

    private RectNode Sliding(float fromX, float fromY, RectNode control)
    {
        _sliders.Add((control, new Vector2(fromX, fromY)));
        return control;
    }
}
