public sealed partial class TimeActivityGiftDialog
{
    public const string BagPicture = "shop/event-bag";

    /// <summary>How many reward rows a bag shows.</summary>
    public const int CellCount = 4;

    public const int SkinCount = 5;

    private const float CellSide = 100;
    private const float StageWidth = 700;
    private const float StageHeight = 196;

    /// <summary>The gloss frames the bag with a little room to spare.</summary>
    private const float HighlightSpan = 1.05f;

    /// <summary>Room kept between the gloss and the stage's top and bottom.</summary>
    private const float HighlightInset = 14;

    /// <summary>
    /// The rays' colour and the bag's place and size in each skin. The rays reach about 0.6 of the bag's side from its middle,
    /// and keep clear of the time left, which begins 70 right of the stage's middle.
    /// </summary>
    private static readonly (Color Rays, float X, float Side)[] SkinLooks =
    [
        (Palette.Gold, -200, 190),
        (Color.Hex(0xff9fc8), -80, 200),
        (Color.Hex(0x9fe0ff), -200, 200),
        (Color.Hex(0xb6f08a), -210, 170),
        (Color.Hex(0xd6b4ff), -210, 150),
    ];

    private Label _titleDesc = null!;
    private Label _cdTimeText = null!;
    private Label _priceDesc = null!;
    private RectNode _background = null!;
    private Vector2 _backgroundHome;
    private RectNode _skinFourBgImage = null!;
    private RectNode _skinFiveBgImage = null!;
    private RectNode _highlight = null!;
    private readonly Node[] _skins = new Node[SkinCount];
    private readonly Node[] _rewardCells = new Node[CellCount];
    private readonly Image[] _rewardCellImage = new Image[CellCount];
    private readonly Label[] _rewardCellCountText = new Label[CellCount];
    private readonly Label[] _rewardNameText = new Label[CellCount];

    [Template("Prefabs/Dialogs/" + nameof(TimeActivityGiftDialog))]
    private static Node Create() => new TimeActivityGiftDialog().Layout();

    private RectNode Layout()
    {
        RectNode dialog = Theme.Dialog(this, 780, 640,
            Ui.Picture("SkinFiveBgImage", "shop/buy-backdrop").Sized(StageWidth, 236).At(0, 118)
                .Bind(out _skinFiveBgImage),
            Theme.Well("Background", StageWidth, StageHeight).At(0, 120).Holding(
                Ui.Icon("SkinFourBgImage", "effects/ring", 230).Tinted(Palette.Gold).At(SkinLooks[3].X, 0)
                    .Bind(out _skinFourBgImage)).Holding(Skins()).Holding(
                // One gloss for every skin, laid over the bag of the skin on show.
                Ui.Picture("Highlight", "shop/highlight").Hidden().Bind(out _highlight)).Bind(out _background),
            Theme.Title(width: 460).Bind(out _titleDesc),
            Theme.CloseButton(OnCloseButtonClicked),
            Ui.Box("TimePart",
                Theme.Note("TimeCaption", Words.Of("LANG_TIME_ACTIVITY_TIME_REMAIN"), 20).Sized(240, 28).At(0, 22),
                Theme.Timer("CdTimeText", 200).At(0, -14).Bind(out _cdTimeText)).Sized(240, 80).At(190, 104),
            Theme.Well("Rewards", StageWidth, 190).At(0, -104).Holding(
                Ui.Row("Cells", 24, Cells()).At(0, 0)),
            Theme.Button("PurchaseButton", Tone.Green, "", OnPurchaseButtonClicked, 280, 76)
                .CenteredAt(Anchor.Bottom, 0, 70).Bind(out _priceDesc));
        _backgroundHome = _background.AnchoredPosition;
        return dialog;
    }

    /// <summary>Lays the gloss over the bag of a skin.</summary>
    private void PlaceHighlight(int skin)
    {
        (_, float x, float side) = SkinLooks[skin];
        _highlight.Size = new Vector2(Math.Min(side * HighlightSpan, StageHeight - HighlightInset));
        _highlight.AnchoredPosition = new Vector2(x, 0);
    }

    private Node[] Skins()
    {
        for (int i = 0; i < SkinCount; i++)
        {
            (Color rays, float x, float side) = SkinLooks[i];
            RectNode skin = Ui.Box($"Skin{i}",
                Ui.Icon("Rays", "effects/rays", side * 1.3f).Tinted(rays).At(x, 0),
                Ui.Icon("Bag", BagPicture, side).At(x, 0)).Sized(StageWidth, StageHeight);
            _skins[i] = skin;
        }

        return _skins;
    }

    private Node[] Cells()
    {
        var cells = new Node[CellCount];
        for (int i = 0; i < CellCount; i++)
        {
            RectNode showcase = Theme.Showcase("Cell", null, CellSide, out _rewardCellImage[i]);
            // The glints play behind the count, which a canvas draws after them.
            _rewardCellEffect.Add(Effects.Attach(Effects.SparkleLoop, showcase).Node);
            showcase.Holding(Theme.Outlined("CountText", "", 22).Sized(CellSide * 1.2f, 30).CenteredAt(Anchor.Bottom, 0, 4)
                .Bind(out _rewardCellCountText[i]));
            _rewardCells[i] = showcase;
            cells[i] = Ui.Box($"RewardCell{i}",
                showcase.At(0, 20),
                Theme.Note("NameText", "", 17).Sized(150, 40).At(0, -62).Bind(out _rewardNameText[i])).Sized(150, 170);
        }

        return cells;
    }
}
