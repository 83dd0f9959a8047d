using Kind = Defs.GoodsType;

// Every requirement, cost and reward of the house is a list of rows [kind, id, count], checked, spent and granted here.
public sealed partial class ElvesHouseBuildHelper
{
    private const int TreeRowLead = 1;

    private static readonly Dictionary<Kind, Defs.CurrencyType> GoodsTypeToCurrency = new()
    {
        [Kind.Coin] = Defs.CurrencyType.Coin,
        [Kind.Diamond] = Defs.CurrencyType.Diamond,
        [Kind.Score] = Defs.CurrencyType.Score,
        [Kind.Wood] = Defs.CurrencyType.Wood,
    };

    public IReadOnlyDictionary<Kind, Defs.CurrencyType> _goodsTypeToCurrency => GoodsTypeToCurrency;

    private static CurrencyHelper Currencies => CurrencyHelper.Instance;

    /// <summary>Whether every row is met, for the area that the rows belong to. An empty list is.</summary>
    public bool CheckOwnIsFullCondition(int[][] rows, int buildId)
    {
        foreach (int[] row in rows)
        {
            if (row.Length < 3 || !IsMet((Kind)row[0], row[1], row[2], buildId))
                return false;
        }

        return true;
    }

    /// <summary>Spends the rows. Callers have checked them: nothing here checks again.</summary>
    public void SubConstConditionConfig(int[][] rows)
    {
        foreach (int[] row in rows)
        {
            if (row.Length < 3)
                continue;
            (Kind kind, int id, int count) = ((Kind)row[0], row[1], row[2]);
            if (GoodsTypeToCurrency.TryGetValue(kind, out Defs.CurrencyType currency))
                Currencies.SubCurrencyNum(currency, count, Defs.ShopOpenUiType.ElvesHouse, openShopLayer: false);
            else if (kind is Kind.Cell or Kind.Role)
                SaveGameMapData.SubCellFromSaveByCellID(Defs.HomeMapType.Own, id, count);
        }
    }

    /// <summary>Grants the rows; items come in one colour bubble beside the altar on the own map.</summary>
    public void AddConstConditionConfig(
        int[][] rows, Defs.CurrencyAddSourceType source, bool sendModifyEvent, bool showNotice)
    {
        int lead = source == Defs.CurrencyAddSourceType.ElvesHouseTree ? TreeRowLead : 0;
        List<int> cells = [];
        foreach (int[] row in rows)
        {
            if (row.Length < lead + 3)
                continue;
            (Kind kind, int id, int count) = ((Kind)row[lead], row[lead + 1], row[lead + 2]);
            switch (kind)
            {
                case Kind.Cell:
                    cells.AddRange(Enumerable.Repeat(id, Math.Max(0, count)));
                    break;
                case Kind.Diamond or Kind.Coin or Kind.Score:
                    Currencies.AddCurrencyNum(GoodsTypeToCurrency[kind], count, source, ignoreUpperLimitNum: false);
                    break;
                case Kind.Prosperity:
                    Currencies.AddCurrencyNum(Defs.CurrencyType.Prosperity, count,
                        Defs.CurrencyAddSourceType.ElvesDecorationOrUpLevel, ignoreUpperLimitNum: false, sendModifyEvent);
                    break;
            }
        }

        if (cells.Count == 0)
            return;
        SaveGameMapBubbleData.AddColorBubblesToSave(Defs.HomeMapType.Own, [cells], BubbleGrid());
        if (showNotice)
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_ELVES_REWARD_0"));
    }

    // Two grids left of and two above the altar's.
    private static GridPos BubbleGrid() =>
        TableManager.Instance.GetArrayData<TableEntranceData>((int)Defs.EntranceType.HangUp)?.PosIndex is [int x, int y, ..]
            ? new GridPos(x - 2, y + 2)
            : GridPos.Zero;

    private bool IsMet(Kind kind, int id, int count, int buildId) => kind switch
    {
        Kind.Cell => GetOwnHaveOneCellCount(kind, id) >= count,
        Kind.Diamond or Kind.Coin or Kind.Score or Kind.Wood => Currencies.GetCurrencyNum(GoodsTypeToCurrency[kind]) >= count,
        Kind.Role => GetCurRoleOwnMaxLevelRoleId(id) % LevelsInAFamily >= id % LevelsInAFamily,
        Kind.Prosperity => Currencies.GetCurrencyNum(Defs.CurrencyType.Prosperity) >= count,
        Kind.AddRoleLv => GetBuildElvesAddLvById(buildId) >= count,
        Kind.ElvesBuildLv => GetBuildLevelById(buildId) + 1 >= count,

        // A met skin lets the check go on to the rows after it, so none of them is spent unmet.
        Kind.EvlesDecoration => ElvesHouseDecorationHelper.Instance.GetDecorationSkinUnlcokState(buildId, id, count),
        _ => true,
    };
}
