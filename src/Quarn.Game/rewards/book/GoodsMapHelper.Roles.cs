// The book remembers every level that it has seen of each family of roles.
public sealed partial class GoodsMapHelper
{
    private const int IdsInAFamily = 1_000_000;

    public void CheckUnlockCellIdIsRoleCell(int goodsId)
    {
        if (!IsRoleCell(goodsId))
            return;
        Saved.RoleCellOnceHaveUnlock = true;
        SetGoodsMapRoleUnlock(goodsId);
    }

    public void SetGoodsMapRoleUnlock(int goodsId)
    {
        Saved.GoodsMapActiveRoleIds.TryAdd(goodsId / IdsInAFamily, []);
        List<int> family = Saved.GoodsMapActiveRoleIds[goodsId / IdsInAFamily];
        if (!family.Contains(goodsId))
            family.Add(goodsId);
    }

    /// <summary>Builds the families afresh from everything that has been seen.</summary>
    public void ConvertGoodsMapRoleIds()
    {
        Saved.GoodsMapActiveRoleIds = [];
        foreach (IGrouping<int, int> family in Saved.GoodsOpenInfo.Keys.Where(IsRoleCell).GroupBy(static id => id / IdsInAFamily))
            Saved.GoodsMapActiveRoleIds[family.Key] = [.. family.Order()];
    }

    /// <summary>The highest level seen of a role's family; failing that, the id itself.</summary>
    public int GetOneRoleMaxCellId(int goodsId) =>
        IsRoleCell(goodsId) && Saved.GoodsMapActiveRoleIds.GetValueOrDefault(goodsId / IdsInAFamily) is [_, ..] family
            ? family.Max()
            : goodsId;

    /// <summary>The highest level seen of each family.</summary>
    public List<int> GetCurUnlockRoleIds() =>
        [.. Saved.GoodsMapActiveRoleIds.Values.Where(static family => family.Count > 0).Select(static family => family.Max())];

    private static bool IsRoleCell(int goodsId) => Funcs.GetGoodsTypeByGoodsID(goodsId) == Defs.GoodsType.Role
        && TableManager.Instance.GetArrayData<TableCellData>(goodsId) is { IsRole: 1 };
}
