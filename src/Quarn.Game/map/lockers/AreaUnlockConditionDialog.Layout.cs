public sealed partial class AreaUnlockConditionDialog
{
    /// <summary>
    /// The most columns the chain may have; InitView uses fewer for a short chain. Six slots of 96
    /// take 576 of the well's 770, and the rest is left for gaps.
    /// </summary>
    private const int SlotsInRow = 6;
    private const float SlotSide = 96;

    [Template("Prefabs/Dialogs/AreaUnlockConditionDialog")]
    private static Node Create() => new AreaUnlockConditionDialog().Layout();

    /// <summary>
    /// AddMember finds the lock and the arrow by these node names, so a rename must be made in both
    /// places. The icon starts without a picture, which AddMember sets.
    /// </summary>
    private static RectNode Slot(bool isAskedFor, out Image icon)
    {
        RectNode arrow = Ui.Icon("CellArrowImage", "ui/chevron", 22).Tinted(Palette.SoftInk).CenteredAt(Anchor.Right, 14);
        return Ui.Box("Slot",
            Theme.Card("CellImageBg", SlotSide, SlotSide).Tinted(isAskedFor ? Palette.Gold : Color.White),
            Ui.Icon("CellImage", null, SlotSide).At(0, 6).Bind(out icon),
            Ui.Icon("BlackLockImage", "icons/lock", 36).CenteredAt(Anchor.BottomRight, -18, 22),
            arrow);
    }

    /// <summary>
    /// Fills _clickCellImage and _chain, which InitView needs.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 860, 620,
        Theme.Title(Words.Of("LANG_UNLOCK_AREA_CELL_TIP"), 520),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Showcase("Goods", null, 140, out _clickCellImage).At(0, 174),
        Theme.Well("Well", 770, 250).At(0, -36).Holding(
            Ui.Grid("Chain", SlotsInRow, new Vector2(SlotSide), 28).Bind(out _chain)),
        Theme.Button("SureButton", Tone.Green, Words.Of("LANG_OK"), OnCloseButtonClicked).At(Anchor.Bottom, 0, 58));
}
