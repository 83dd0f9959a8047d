/// <summary>Explains a locked good by the line of the role that unlocks it. It takes "UnlockRoleID".</summary>
public sealed partial class RoleUnlockListDialog : Dialog
{
    /// <summary>
    /// The digits above the last six of an id give its family: 12000340 / 1,000,000 = 12.
    /// </summary>
    private const int IdsPerFamily = 1_000_000;

    private Label _unlockTipText = null!;
    private Label _roleNameText = null!;
    private IconStrip _roles = null!;
    private int _unlockRoleID;

    /// <summary>
    /// Levels in the table count from 0, so an egg is a role at the first level whose id also ends
    /// in 0. The remainder is tested first, which spares most ids the lookup.
    /// </summary>
    public static bool IsRoleEgg(int roleID) => roleID % 10 == 0 && GoodsOrderHelper.Item(roleID).Level == 0;

    /// <summary>A role's level as the player sees it.</summary>
    public static string LevelText(int roleID) => $"LV.{GoodsOrderHelper.Item(roleID).Level + 1}";

    public override void InitData() => _unlockRoleID = _jsonArgs.Int("UnlockRoleID");

    public override void InitView()
    {
        base.InitView();
        TableCellData needed = GoodsOrderHelper.Item(_unlockRoleID);
        int family = _unlockRoleID / IdsPerFamily;
        // A page belongs to the family of the second number in its first goods entry, so each page
        // tried must have that entry. If no page matches, the role's own name stands in for the
        // name of the line.
        TableGoodsMapData? page = TableManager.Instance.GetArrayDatasGroup<TableGoodsMapData>().Values
            .FirstOrDefault(page => page.GoodsList[0][1] / IdsPerFamily == family);
        string lineKey = page?.NameLangkey ?? needed.NameLangkey;
        SaveGameGoodsMapData book = SaveManager.Instance._rootSaveData.gameData.goodsMapData;
        // Null means that the book has no entry for this family. The tip then asks the player to
        // get such a role at all; otherwise it names the level to reach, counted from 1.
        List<int>? owned = book.GoodsMapActiveRoleIds.GetValueOrDefault(family);

        _unlockTipText.Say(() => owned == null
            ? Funcs.GetLang("LANG_ORDER_GOODUNLOCK_CONDITION_HASROLE", Funcs.GetLang(lineKey))
            : Funcs.GetLang("LANG_ORDER_GOODUNLOCK_CONDITION_ROLELV", Funcs.GetLang(lineKey), needed.Level + 1));
        _roleNameText.Say(() => Funcs.GetLang("LANG_ORDER_ROLE_EVOLUTION", Funcs.GetLang(lineKey)));
        List<RectNode> cards = [];
        foreach (TableCellData role in TableManager.Instance.GetArrayDatasGroup<TableCellData>().Values)
        {
            if (role.IsRole != 1 || !GoodsOrderHelper.Instance.IsSameRoleType(role.ID, _unlockRoleID))
                continue;
            // An arrow goes before each card but the first, so three roles give five nodes. The
            // cards keep the order of the table.
            if (cards.Count > 0)
                cards.Add(Arrow());
            // With no entry in the book the comparison is false, and the role counts as not owned.
            cards.Add(RoleItem(role.ID, owned?.Contains(role.ID) == true));
        }

        _roles.Show(cards);
    }
}
