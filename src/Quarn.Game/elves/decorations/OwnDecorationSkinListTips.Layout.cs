public sealed partial class OwnDecorationSkinListTips
{
    private const float SlotSide = 112;

    [Template(ElvesUIHelper.Folder + nameof(OwnDecorationSkinListTips))]
    private static Node Create() => new OwnDecorationSkinListTips().Layout();

    /// <summary>
    /// The mask is placed first and fills the whole box, so the panel and its buttons lie over it.
    /// Panel width follows the slot count: 4 * (112 + 16) + 48 = 560.
    /// </summary>
    private RectNode Layout() => Ui.Box(nameof(OwnDecorationSkinListTips),
        Ui.Solid("Mask", default).Fill().Bind(out _maskBgImage),
        Theme.Panel("ListPanel", Slots * (SlotSide + 16) + 48, 290).Touchable().At(Anchor.Bottom, 0, 24).Holding(
            Theme.Heading("Title", Words.Of("LANG_ELVES_DECORATION_SKIN_TITLE"), 24).AlongTop(14, 32, sides: 30),
            Ui.Row("Skins", 16, [.. Enumerable.Range(0, Slots).Select(Slot)]).At(0, 14),
            Ui.Row("Buttons", 24,
                Theme.Button("CloseButton", Tone.Blue, Words.Of("LANG_ELVES_DECORATION_SKIN_CLOSE"), OnControlButtonClicked, 180, 54),
                Theme.Button("SaveButton", Tone.Green, Words.Of("LANG_ELVES_DECORATION_SKIN_SAVE"), OnSaveSureButtonClicked, 180, 54))
                .At(Anchor.Bottom, 0, 18)))
        .Fill().With(this);

    /// <summary>
    /// The two marks sit on the same corner, so only one may be active at a time; UpdateTipsPanel
    /// keeps that rule. The icon is 112 * 0.82, about 92 wide, and grows to about 110 when chosen,
    /// which still fits the card. The index is captured by the press handler and must match the
    /// arrays' index.
    /// </summary>
    private RectNode Slot(int index) => Theme.Card($"Skin{index}", SlotSide, SlotSide)
        .Pressable(() => OnSkinButtonClicked(index)).Bind(out _slots[index]).Holding(
            Ui.Picture("Chosen", "ui/chosen").Fill().Bind(out _chosenFrames[index]),
            Ui.Icon("Icon", null, SlotSide * 0.82f).Bind(out _allIconImages[index]),
            Ui.Icon("Lock", ElvesSkinArt.Lock, 40).CenteredAt(Anchor.BottomRight, -16, 16).Bind(out _lockMarks[index]),
            Ui.Icon("CanUnlock", ElvesSkinArt.CanUnlock, 40).CenteredAt(Anchor.BottomRight, -16, 16)
                .Bind(out _canUnlockMarks[index]));
}
