// What the goods table says.
public sealed partial class GoodsOrderHelper
{
    // A role's kind is the first five of its id's nine digits, found by a single-precision product: an id ending in about
    // 9950 or more rounds up into the next kind's key, so a family's levels stay far below that.
    private const float KindRate = 1e-4f;
    private const int KindDigits = 5;

    /// <summary>The goods of each kind of role, in the order shown.</summary>
    public OrderedDictionary<int, List<int>> _goodsGroupByRole { get; } = [];

    private static OrderedDictionary<int, TableGoodsData> Goods => TableManager.Instance.GetArrayDatasGroup<TableGoodsData>();

    public static TableGoodsData Good(int goodID) => Goods[goodID];

    /// <summary>The item row of a good, a material or a role.</summary>
    public static TableCellData Item(int cellID) => TableManager.Instance.GetArrayDatasGroup<TableCellData>()[cellID];

    public static double GetCDSecondByGoodIDAndRoleID(int goodID, int RoleID) =>
        ValueForRole(goodID, RoleID, static good => good.WorkCD);

    /// <summary>The ids' decimal texts agree in their first five characters (a shorter text as a whole).</summary>
    public bool IsSameRoleType(int role1ID, int role2ID) => HaveSameKindText(role1ID, role2ID);

    public bool IsMakedBySameRole(int ida, int idb) => ida != None && idb != None && KindOfGood(ida) == KindOfGood(idb);

    public List<int>? getGroupIdsByRoleType(int roleID) => _goodsGroupByRole.GetValueOrDefault(KindOfRole(roleID));

    public List<int>? GetGroupIdsByGoodID(int goodID) => _goodsGroupByRole.GetValueOrDefault(KindOfGood(goodID));

    /// <summary>Every good that this very role can make, locked or not. An egg makes none.</summary>
    public List<int> GetGoodsListByRoleIDInTable(int roleID)
    {
        List<int> goods = [.. Goods.Values.Where(good => good.WorkRoleIDs.Contains(roleID)).Select(static good => good.ID)];
        if (goods.Count == 0 && !RoleUnlockListDialog.IsRoleEgg(roleID))
            GFuncs.SLog($"good表格错误， roleid = {roleID} 无法制作物品");
        return goods;
    }

    public int GetAddExpByGoodIDAndRoleID(int checkGoodID, int checkRoleID) =>
        ValueForRole(checkGoodID, checkRoleID, static good => good.Experience);

    public int GetAddExpByWorkRoleID(int roleID) => GetAddExpByGoodIDAndRoleID(GetGoodIDByWorkRoleID(roleID), roleID);

    /// <summary>What the good earns the highest role of its kind that the player has owned.</summary>
    public int GetAddExpByUserHasMaxRoleIDAndGoodID(int goodID) =>
        GetAddExpByGoodIDAndRoleID(goodID, GoodsMapHelper.Instance.GetOneRoleMaxCellId(Good(goodID).WorkRoleIDs[0]));

    public int GetReduceSecondByGoodID(int goodID) => Goods.GetValueOrDefault(goodID)?.ReduceTime[0] ?? 0;

    internal static int KindOfRole(int roleID) => (int)MathF.Floor((float)roleID * KindRate);

    internal static bool HaveSameKindText(int role1ID, int role2ID) => KindText(role1ID).SequenceEqual(KindText(role2ID));

    private static ReadOnlySpan<char> KindText(int roleID)
    {
        string text = roleID.ToText();
        return text.AsSpan(0, Math.Min(KindDigits, text.Length));
    }

    private static int KindOfGood(int goodID) => KindOfRole(Good(goodID).WorkRoleIDs[0]);

    private static int ValueForRole(int goodID, int roleID, Func<TableGoodsData, int[]> column) =>
        Goods.TryGetValue(goodID, out TableGoodsData? good) && Array.IndexOf(good.WorkRoleIDs, roleID) is >= 0 and int index
            ? column(good)[index]
            : 0;

    private void InitGoodGroupByRoleIDInTable()
    {
        _goodsGroupByRole.Clear();
        IEnumerable<int> sorted = Goods.Values.OrderBy(static good => good.GoodsSort).Select(static good => good.ID);
        foreach (IGrouping<int, int> group in sorted.GroupBy(KindOfGood))
            _goodsGroupByRole[group.Key] = [.. group];
    }
}
