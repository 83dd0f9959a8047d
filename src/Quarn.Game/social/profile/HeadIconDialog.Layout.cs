public sealed partial class HeadIconDialog
{
    private const float CellSide = 124;
    /// <summary>
    /// The frame is 8 wider, 108 in a cell of 124, which leaves 8 on each side for the chosen mark
    /// behind it to show.
    /// </summary>
    private const float HeadSide = 100;
    /// <summary>
    /// Four cells of 124 with three gaps of 14 take 538 of the 560 that the well leaves inside its
    /// insets; two rows take 262 of its 268 in height.
    /// </summary>
    private const int CellsInARow = 4;
    private const int NameLength = 16;

    [Template("Prefabs/Dialogs/HeadIconDialog")]
    private static Node Create() => new HeadIconDialog().Layout();

    /// <summary>
    /// The grid starts empty. InitView adds the cells and fills the name field, through the two
    /// fields bound here.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 700, 620,
        Theme.Title(Words.Of("LANG_SETTING_HEADICON_TITLE")),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Input("NameInput", 420).At(Anchor.Top, 0, -84)
            .Set<TextInput>(static field => field.MaxLength = NameLength).Bind(out _nameText),
        Theme.Well("Heads", 592, 300).At(Anchor.Top, 0, -160).Holding(
            Ui.Grid("Cells", CellsInARow, new Vector2(CellSide), 14).Fill(new Insets(16, 16)).Bind(out _cells)),
        Ui.Row("Buttons", 28,
            Theme.Button("ReturnButton", Tone.Blue, Words.Of("LANG_RETURN"), OnCloseButtonClicked),
            Theme.Button("SaveButton", Tone.Green, Words.Of("LANG_SETTING_SAVE"), OnSaveButtonClicked))
            .At(Anchor.Bottom, 0, 56));

    /// <summary>One portrait to choose, with the frame behind it and the tick "ImgRight" over it that mark the chosen one.</summary>
    private RectNode Cell(int cell, Sprite? picture, out Mark mark)
    {
        // The press handler captures the cell's place in the grid, not the portrait's stored
        // value; StoredValueOf converts between them at saving.
        RectNode node = Ui.Box($"Head{cell}",
            Ui.Picture("Chosen", "ui/chosen").Fill().Hidden().Bind(out RectNode chosen),
            Ui.Picture("Frame", "ui/portrait").Sized(HeadSide + 8).At(0, 0).Holding(
                Ui.Box("Image", Ui.Icon("HeadIcon", null, HeadSide).Set<Image>(head => head.Sprite = picture)
                        .Pressable(() => HeadSpriteButtonClicked(cell)))
                    .Sized(HeadSide).At(0, 1).With(new Mask { CornerRadius = HeadSide / 2 })),
            Ui.Icon("ImgRight", "ui/check", 34).Tinted(Palette.Good).CenteredAt(Anchor.TopRight, -16, -16).Hidden()
                .Bind(out RectNode tick))
            .Sized(CellSide);
        mark = new Mark(chosen, tick);
        return node;
    }

    /// <summary>What shows that a cell is the chosen one.</summary>
    private sealed record Mark(Node Frame, Node Tick)
    {
        /// <summary>
        /// Write-only, so that the frame and the tick can only change together.
        /// </summary>
        public bool Shown
        {
            set => Frame.Active = Tick.Active = value;
        }
    }
}
