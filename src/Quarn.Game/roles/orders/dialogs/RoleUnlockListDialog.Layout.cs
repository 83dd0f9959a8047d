public sealed partial class RoleUnlockListDialog
{
    private const float NotOwnedAlpha = 0.5f;

    [Template("Prefabs/Dialogs/RoleUnlockListDialog")]
    private static Node Create() => new RoleUnlockListDialog().Layout();

    private static RectNode Arrow() => Ui.Icon("Arrow", "ui/chevron", 16).Tinted(Palette.SoftInk);

    /// <summary>
    /// Both labels start empty and the strip without cards; InitView fills them from the role's row
    /// and the save.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 940, 500,
        Theme.Title(Words.Of("LANG_ORDER_ROLECONDITION_DIALOG_TITLE"), 440),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Heading("UnlockTipText", "", 26).Sized(800, 44).At(0, 160).Bind(out _unlockTipText),
        Theme.Note("RoleNameText", "", 20).Sized(800, 30).At(0, 112).Bind(out _roleNameText),
        IconStrip.Build("Roles", 850, 190).At(0, -4).Bind(out _roles),
        Theme.Button("OKButton", Tone.Green, Words.Of("LANG_OK"), OnCloseButtonClicked).At(Anchor.Bottom, 0, 58));

    private RectNode RoleItem(int roleID, bool isOwned)
    {
        // The states are tried in order: egg, needed, locked, owned. An egg is never marked as
        // needed or locked, and the needed role is marked as such even if it is owned.
        bool isEgg = IsRoleEgg(roleID);
        bool isNeeded = !isEgg && roleID == _unlockRoleID;
        bool isLocked = !isEgg && !isNeeded && !isOwned;
        RectNode item = Theme.Card($"Role_{roleID}", 106, 160);
        if (isNeeded)
            item.Holding(Ui.Picture("UnlockBgImage", "ui/chosen").Fill(-4));
        // Needed and locked roles are drawn at half strength, while eggs and owned roles are drawn
        // in full. An egg also gets a smaller picture, 70 instead of 96.
        item.Holding(IconStrip.ItemIcon("RoleHeadImage", Defs.GoodsType.Role, roleID, isEgg ? 70 : 96).At(0, 18)
            .Tinted(Color.White.WithAlpha(isNeeded || isLocked ? NotOwnedAlpha : 1)));
        // The needed role takes the second branch, so its level stays readable although its
        // picture is faded. An egg gets neither lock nor level.
        if (isLocked)
            item.Holding(Ui.Icon("LockImage", "icons/lock", 40).At(Anchor.Bottom, 0, 8));
        else if (!isEgg)
            item.Holding(Theme.Heading("LVText", LevelText(roleID), 20).AlongBottom(10, 28));
        return item;
    }
}
