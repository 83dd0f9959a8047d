public sealed partial class HelpExploreDialog
{
    /// <summary>
    /// The dialog leaves room around the 640 by 360 page window for the title, the arrows and the
    /// dots.
    /// </summary>
    private const float Width = 760;
    private const float Height = 540;
    /// <summary>
    /// One size serves both each page and the masked window over the row, so exactly one page fills
    /// the view. Giving the two different sizes would let a neighbour show or cut a page off.
    /// </summary>
    private const float PageWidth = 640;
    private const float PageHeight = 360;

    // Wide enough for the longest title, the Spanish one, on one line.
    private const float TitleWidth = 560;

    /// <summary>
    /// These stay null until Layout binds them, and the labels hold empty text until InitView fills
    /// them.
    /// </summary>
    private Label _title = null!;
    private Label _page1Words1 = null!, _page1Words2 = null!;
    private Label _page2Words1 = null!, _page2Words2 = null!;
    private Label _page3Words1 = null!, _page4Words1 = null!, _page5Words1 = null!;
    private Label _page6Words1 = null!, _page6Words2 = null!, _page6SmallWords1 = null!, _page6SmallWords2 = null!;
    private RectNode _preButton = null!;
    private RectNode _nextButton = null!;
    private PageView _pageView = null!;

    /// <summary>
    /// The template path is built from the class name, so renaming the class changes the path too.
    /// </summary>
    [Template("Prefabs/Dialogs/" + nameof(HelpExploreDialog))]
    private static Node Create() => new HelpExploreDialog().Layout();

    /// <summary>
    /// Builds the tree from the inside out: the row of pages, the window that clips it, then the
    /// dialog around both. The order of the pages is a contract with InitControl, which deletes by
    /// index and counts on the time page at 0 and the step page at 1.
    /// </summary>
    private RectNode Layout()
    {
        RectNode content = Ui.Row("Content", 0,
            Page("TimePage", "icons/clock", out _page1Words1, out _page1Words2),
            Page("StepPage", "icons/bolt", out _page2Words1, out _page2Words2),
            PicturePage("TargetPage", "pics/BZ1", out _page3Words1),
            PicturePage("BubblePage", "pics/BZ2", out _page4Words1),
            PicturePage("RewardPage", "pics/BZ3", out _page5Words1),
            WaysPage());
        // The 6 must equal the number of pages in the row above, since the page view is handed
        // these dots as its toggles.
        RectNode dots = Ui.Row("Dots", 6, [.. Enumerable.Range(0, 6).Select(Dot)]).With(new ToggleGroup());
        _pageView = new PageView { toggleList = dots };
        // The mask hides the pages beside the current one, and the row hangs from the left edge so
        // that the first page is the one in view.
        RectNode pages = Ui.Solid("Pages", Color.Clear).Touchable().With(new Mask()).Holding(content.At(Anchor.Left))
            .With(new ScrollView { Content = content, Horizontal = true, Vertical = false }).With(_pageView)
            .Sized(PageWidth, PageHeight);
        RectNode dialog = Theme.Dialog(this, Width, Height,
            Theme.Title(default, TitleWidth).Bind(out _title),
            Theme.CloseButton(OnCloseButtonClicked),
            Theme.Well("Window", PageWidth + 8, PageHeight + 8).At(0, 10).Holding(pages),
            dots.At(Anchor.Bottom, 0, 36),
            Theme.RoundButton("PreButton", Tone.Orange, "ui/chevron", OnPreButtonClicked, 64).CenteredAt(Anchor.Left, 10, 10).Bind(out _preButton),
            Theme.RoundButton("NextButton", Tone.Orange, "ui/chevron", OnNextButtonClicked, 64)
                .CenteredAt(Anchor.Right, -10, 10).Bind(out _nextButton));
        // Both arrows use the same chevron picture. Only the icon of the back arrow is mirrored,
        // which leaves the button's own scale alone.
        _preButton.Require("Icon").LocalScale = new Vector2(-1, 1);
        return dialog;
    }

    private static RectNode Page(string name, string icon, out Label words1, out Label words2) => Ui.Box(name,
        Ui.Icon("Icon", icon, 150).At(0, 90),
        Theme.Heading("Words1", "", 28).Sized(PageWidth - 60, 60).At(0, -30).Bind(out words1),
        Theme.Text("Words2", "", 22).Sized(PageWidth - 60, 90).At(0, -110).Bind(out words2)).Sized(PageWidth, PageHeight);

    /// <summary>
    /// Has a single label, unlike Page, because the picture takes the upper part.
    /// </summary>
    private static RectNode PicturePage(string name, string picture, out Label words) => Ui.Box(name,
        Ui.Icon("Picture", picture, 220).At(0, 60),
        Theme.Text("Words1", "", 23).Sized(PageWidth - 60, 100).At(0, -120).Bind(out words)).Sized(PageWidth, PageHeight);

    /// <summary>
    /// Not static, unlike the other page builders, because it binds its four labels straight into
    /// fields.
    /// </summary>
    private RectNode WaysPage() => Ui.Box("WaysPage",
        Theme.Heading("Words1", "", 26).Sized(PageWidth - 60, 44).At(0, 140).Bind(out _page6Words1),
        Theme.Text("Words2", "", 22).Sized(PageWidth - 60, 70).At(0, 80).Bind(out _page6Words2),
        Ui.Row("Ways", 40,
            Ui.Column("Video", 8, Ui.Icon("Icon", "icons/video", 90),
                Theme.Note("SmallWords1", "", 20).Sized(240, 70).Bind(out _page6SmallWords1)),
            Ui.Column("Diamond", 8, Ui.Icon("Icon", "icons/diamond", 90),
                Theme.Note("SmallWords2", "", 20).Sized(240, 70).Bind(out _page6SmallWords2))).At(0, -70))
        .Sized(PageWidth, PageHeight);

    /// <summary>
    /// The fixed 28 by 24 box is larger than either picture, so the row keeps its spacing when a
    /// dot swaps its 16 wide view for the 20 wide one.
    /// </summary>
    private static RectNode Dot(int page) => Ui.Solid($"Dot_{page}", Color.Clear).Sized(28, 24).Holding(
            Ui.Icon("Off", "ui/knob", 16).Bind(out Node off),
            Ui.Icon("On", "ui/round-orange", 20).Bind(out Node on))
        .With(new Toggle { OnView = on, OffView = off });
}
