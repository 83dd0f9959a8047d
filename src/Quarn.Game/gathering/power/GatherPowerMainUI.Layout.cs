public sealed partial class GatherPowerMainUI
{
    private const float RowWidth = 330;
    private const float RowTextLeft = 84;
    private const float RowHeadHeight = 62;

    /// <summary>
    /// The panel is RowWidth plus the horizontal margins wide, and its height is the content plus
    /// the vertical ones, so a change here resizes the pop-up as well as the space inside it.
    /// </summary>
    private static readonly Insets ListMargins = new(10, 10, 10, 14);

    [Template(Folder + nameof(GatherPowerMainUI))]
    private static Node Create() => new GatherPowerMainUI().Layout();

    private static RectNode RoleRow(TableCellData role, bool isLast)
    {
        const float textWidth = RowWidth - RowTextLeft - 8;
        RectNode desc = Theme.Text("DescText", size: 17).Says(() => BonusesOf(role)).Aligned(Anchor.TopLeft).Sized(textWidth, MaxListHeight)
            .At(Anchor.TopLeft, RowTextLeft, -RowHeadHeight).Bind(out Label bonuses);
        // MaxListHeight was a provisional height. The label wraps at textWidth (330 - 84 - 8 =
        // 238), and its measured height replaces it here, before the row below is sized from it. A
        // role without a positive bonus gets 0.
        desc.Height = bonuses.Text == "" ? 0 : bonuses.PreferredHeight;
        // The text starts RowHeadHeight below the top and has 12 left under it. Text 40 high gives
        // 62 + 40 + 12 = 114, and an empty one counts as 14, so a row is never lower than 88.
        RectNode row = Ui.Box("RoleItem",
            Theme.Showcase("Header", null, 64, out Image portrait).At(Anchor.TopLeft, 10, -12),
            Theme.Heading("NameText", Words.Of(role.NameLangkey), 20).Aligned(Anchor.Left).Sized(textWidth, 28)
                .At(Anchor.TopLeft, RowTextLeft, -8),
            Theme.Note("LvTitleText", $"Lv : {role.Level + 1}").Aligned(Anchor.Left).Sized(100, 26)
                .At(Anchor.TopLeft, RowTextLeft, -35),
            Theme.Amount("GatherPowerText", "icons/bolt", $"{role.RoleAdditionSettings.ElementAtOrDefault(0)}", 19)
                .At(Anchor.TopRight, -14, -34),
            desc).Sized(RowWidth, RowHeadHeight + MathF.Max(desc.Height, 14) + 12);
        portrait.FitsInk = true;
        portrait.Sprite = Funcs.GetGoodsIconByType(Defs.GoodsType.Role, role.ID);
        return isLast ? row : row.Holding(Ui.Solid("LineImage", Palette.Rule).AlongBottom(0, 2, sides: 10));
    }

    private RectNode Layout()
    {
        // Bind fills the fields while the tree is built, so _endlessTimeText has a node by the
        // time the effect is attached below. The timers and the list start hidden until the buff,
        // the countdown loop or the list button shows them.
        RectNode counter = CappedLayout("icons/bolt", OnGatherPowerAddButtonClicked, OnRoleListButtonClicked).Holding(
            Countdown.In(Theme.Heading("EndlessTimeText", "", 19).Tinted(Palette.Good)).Fill(NumberMargins).Hidden()
                .Bind(out _endlessTimeText)
                .Holding(Ui.Icon("EndlessImage", "icons/endless", 36).CenteredAt(Anchor.Left, -14, -16)),
            Theme.Timer("Countdown", 124).CenteredAt(Anchor.Bottom, 12, -18).Hidden()
                .Bind(out _countdown).Bind(out _countdownText),
            Theme.Panel("RoleList", RowWidth + ListMargins.Horizontal, MaxListHeight).Pinned(Anchor.Bottom, Anchor.Top, 0, -40)
                .Hidden().Bind(out _roleList).Holding(
                    Theme.Scroll("Scroll", Ui.Column("Content", 0).Bind(out _roleItems)).Fill(ListMargins)
                        .Bind(out _roleListScrollView)));
        Effects.Attach(Effects.SparkleLoop, _endlessTimeText.Node);
        Ui.Icon("VideoBadge", "icons/video", 26).CenteredAt(Anchor.BottomRight, -6, 4).Bind(out _videoBadge)
            .SetParent(counter.Require("AddButton"));
        return counter;
    }
}
