public sealed partial class ElvesAreaUnlockPanel
{
    private const float Width = 520;
    private const float Height = 250;
    /// <summary>
    /// Shared by the item slots and both role pictures. Four items with gaps of 18 take 4 * 76 + 3
    /// * 18 = 358, which fits the panel width of 520.
    /// </summary>
    private const float SlotSide = 76;

    [Template(ElvesUIHelper.Folder + nameof(ElvesAreaUnlockPanel))]
    private static Node Create() => new ElvesAreaUnlockPanel().Layout();

    /// <summary>
    /// The three groups all fill the same panel and overlap, each with its description in the same
    /// strip, so just one may be active at a time; UpdatePanel sees to that. Title and close button
    /// stay outside the groups and are visible for every kind of condition. The outs and binds fill
    /// the fields that the show methods write to.
    /// </summary>
    private RectNode Layout() => Theme.Panel(nameof(ElvesAreaUnlockPanel), Width, Height).Touchable().At(Anchor.Bottom, 0, 40)
        .With(this).Holding(
            Theme.Heading("Title", Words.Of("LANG_ELVES_AREA_CONDITION_TITLE"), 26).AlongTop(18, 34, sides: 30),
            Theme.RoundButton("CloseButton", Tone.Red, "ui/cross", OnShowUnlockBuildingButtonClicked, 44)
                .CenteredAt(Anchor.TopRight, -14, -14),
            Ui.Box("ProsperityGroup",
                Theme.Text("Desc", "", 22).AlongTop(62, 70, sides: 30).Bind(out _prosperityDesc),
                Ui.Icon("Icon", "icons/prosperity", 56).At(Anchor.Bottom, -190, 40),
                Theme.Bar("Bar", Tone.Orange, 320, 34, out _prosperityFill).At(Anchor.Bottom, 20, 50)
                    .Bind(out _prosperityProgress)).Fill().Bind(out _prosperityGroup),
            Ui.Box("OtherGroup",
                Theme.Text("Desc", "", 22).AlongTop(62, 70, sides: 30).Bind(out _otherDesc),
                Ui.Row("Items", 18, [.. Enumerable.Range(0, ItemSlots).Select(ItemSlot)]).At(Anchor.Bottom, 0, 34))
                .Fill().Bind(out _otherGroup),
            Ui.Box("RoleGroup",
                Theme.Text("Desc", "", 22).AlongTop(62, 70, sides: 30).Bind(out _roleDesc),
                Ui.Row("Roles", 24,
                    Theme.Showcase("OldRole", null, SlotSide, out _oldRole),
                    Ui.Icon("Arrow", "ui/chevron", 40),
                    Theme.Showcase("NewRole", null, SlotSide, out _newRole)).At(Anchor.Bottom, 0, 34))
                .Fill().Bind(out _roleGroup));

    /// <summary>
    /// Icon and frame are kept in separate arrays under the same index: the icon is given a sprite,
    /// while the frame is what gets hidden when there is no item for it.
    /// </summary>
    private RectNode ItemSlot(int index) => Theme.Showcase($"Item{index}", null, SlotSide, out _itemIcons[index])
        .Bind(out _itemSlots[index]);
}
