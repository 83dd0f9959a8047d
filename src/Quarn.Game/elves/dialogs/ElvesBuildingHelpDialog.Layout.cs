public sealed partial class ElvesBuildingHelpDialog
{
    /// <summary>
    /// The window and each page share this size and the row has no gap, so the pages start at 0,
    /// 660 and 1320 and a page at rest fills the masked window exactly.
    /// </summary>
    private const float PageWidth = 660;
    private const float PageHeight = 360;
    /// <summary>
    /// Three cards of 190 with two gaps of 30 take 630, which fits the page's 660. A fourth card
    /// would not.
    /// </summary>
    private const float MockSignpostWidth = 190;

    // The name may run nearly to the card's edges: the longest Spanish name needs all but a few pixels of it.
    private const float NameSides = 3;

    [Template("Prefabs/Dialogs/" + nameof(ElvesBuildingHelpDialog))]
    private static Node Create() => new ElvesBuildingHelpDialog().Layout();

    /// <summary>
    /// Building the tree also fills _pageView and both arrow fields, which InitControl and Proc use
    /// without a null check.
    /// </summary>
    private RectNode Layout()
    {
        var content = Ui.Row("Content", 0,
            Page(0, Ui.Row("Signposts", 30, [.. SignpostLevels.Select(MockSignpost)])),
            Page(1, Ui.Row("Buttons", 30,
                Theme.Button("MockRepair1", Tone.Green, Words.Of("LANG_ELVES_DECORATION_REPAIRE"), null, 180),
                Theme.Button("MockRepair2", Tone.Green, Words.Of("LANG_ELVES_DECORATION_REPAIRE"), null, 180))),
            Page(2, Theme.Button("MockOutput", Tone.Orange, Words.Of("LANG_ELVES_DECORATION_OUTPUT"), null, 200)));
        _pageView = new PageView();
        // The clear fill is touchable, so a drag can begin anywhere in the window and not only on
        // a mock-up.
        RectNode window = Ui.Solid("Pages", Color.Clear).Touchable().With(new Mask()).Holding(content.At(Anchor.Left))
            .With(new ScrollView { Content = content, Horizontal = true, Vertical = false }).With(_pageView);
        // The window is 660 wide in a frame of 780, which leaves 60 on each side for the arrows.
        // Both arrows use the same chevron picture, and the left one's image is mirrored by its
        // scale of -1.
        return Theme.Dialog(this, 780, 560,
            Theme.Title(Words.Of("LANG_ELVESHELP_TITLE")),
            Theme.CloseButton(OnCloseButtonClicked),
            window.Sized(PageWidth, PageHeight).At(0, 0),
            Theme.RoundButton("PreButton", Tone.Blue, "ui/chevron", OnPreButtonClicked).At(Anchor.Left, 20, 0)
                .Set<Image>(static image => image.Node.LocalScale = new Vector2(-1, 1)).Bind(out _preButton),
            Theme.RoundButton("NextButton", Tone.Blue, "ui/chevron", OnNextButtonClicked).At(Anchor.Right, -20, 0)
                .Bind(out _nextButton));
    }

    /// <summary>
    /// Each page takes two neighbouring entries of PageKeys, the upper text first: page 2 reads
    /// entries 4 and 5. The index must therefore follow the page's place in the row.
    /// </summary>
    private static RectNode Page(int index, RectNode mockUp) => Ui.Box($"Page_{index}",
        Theme.Text("Text1", Words.Of(PageKeys[index * 2]), 22).AlongTop(6, 96, sides: 20),
        mockUp.At(0, 10),
        Theme.Text("Text2", Words.Of(PageKeys[index * 2 + 1]), 22).AlongBottom(6, 96, sides: 20)).Sized(PageWidth, PageHeight);

    // The post stands over its two lines, clear of them.
    private static RectNode MockSignpost(string level, int index) => Theme.Card($"Signpost{index}", MockSignpostWidth, 126).Holding(
        Ui.Icon("Post", "elves/signpost", 56).At(Anchor.Top, 0, -6),
        Theme.Text("Name", Words.Of("LANG_ELVES_HOUSE_AREA_NAME_2"), 18).AlongBottom(30, 24, sides: NameSides)
            .Set<Label>(static label => label.BestFit = true),
        Theme.Text("Level", Funcs.GetLang("LANG_ELVES_BUILDING_UNLOCK_AREA_LEVEL") + level, 18).AlongBottom(6, 24));
}
