using static Defs;

// A search answers with the "JumpInfo" that the shop screen takes: [tab, index of the row, 1 if it was found].
public sealed partial class ShopHelper
{
    private const int IdsPerLine = 1_000_000;

    /// <summary>The first row on sale whose item yields a currency, or zeros.</summary>
    public int[] CheckAndGetCurrencyInfo(CurrencyType currencyType)
    {
        int[] lines = CurrencyHelper.Instance.GetCurrencyAddGoodsTypeId(currencyType);
        CheckAllShopGoodsOpenState();
        return Search(ShopType.None, row => SellsOneOf(lines, row)) ?? [0, 0, 0];
    }

    /// <summary>The first row with one of the goods, even if sold out, or an empty array. None searches every tab.</summary>
    public int[] CheckOneGoodsIdIsActive(int[] goodsIds, ShopType shopType, bool checkShopGoodsOpenState)
    {
        if (checkShopGoodsOpenState)
            CheckAllShopGoodsOpenState();
        return Search(shopType, row => goodsIds.Contains(row.GoodsID)) ?? [];
    }

    /// <summary>The first row on sale on the item tab that raises a currency's limit.</summary>
    public int[] GetAddCurrencyMaxCountAndStateIsUnlockCellId(CurrencyType currencyType)
    {
        int[] lines = CurrencyHelper.Instance.GetCurrencyAddLimitGoodsTypeId(currencyType);
        return Search(ShopType.Cell, row => SellsOneOf(lines, row)) ?? [(int)ShopType.Cell, 0, 0];
    }

    private bool SellsOneOf(int[] lines, TableShopData row) =>
        lines.Contains(row.GoodsID / IdsPerLine) && GetGoodsIsCanBuy((ShopType)row.Type, row.ID);

    private int[]? Search(ShopType where, Func<TableShopData, bool> isWanted)
    {
        foreach ((ShopType tab, List<int> ids) in _shopLayerShowList)
        {
            if (where != ShopType.None && where != tab)
                continue;
            int index = ids.FindIndex(id => GetOneGoodOpenState(id) != GoodsLockState.Lock && isWanted(RowOf(id)));
            if (index >= 0)
                return [(int)tab, index, 1];
        }

        return null;
    }
}
